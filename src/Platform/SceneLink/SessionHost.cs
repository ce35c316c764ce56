using System.Runtime;

namespace Platform.SceneLink;

/// <summary>Runs the match from the frame loop: ticks and events, then entity views, then the session's components.</summary>
sealed class SessionHost : IStageService, IDisposable
{
    readonly List<SessionComponent> updating = [];
    EntityViewUpdater? views;
    int framesToCollection;

    public SessionHost() => SimLog.written += Forward;

    public SessionRunner? runner { get; private set; }
    public List<SessionComponent> components { get; } = [];

    public async Task Start(SessionRunner newRunner)
    {
        CompactIfFragmented();

        Map map = newRunner.game.verifiedFrame.map;
        SceneObject scene = await Stage.current.scenes.LoadAdditive(map.scene == "" ? map.path : map.scene, isActive: false);
        if (!newRunner.isRunning)
        {
            scene.Destroy();
            return;
        }

        runner?.Shutdown();
        EntityViewUpdater updater = scene.GetInChildren<EntityViewUpdater>(includeInactive: true)
            ?? new SceneObject("Entities", scene).Add<EntityViewUpdater>();
        (runner, views) = (newRunner, updater);
        newRunner.gameStarted += OnStarted;
        // Before the tick's events, whose handlers look up the views of entities that the tick has made.
        newRunner.frameAdvanced += updater.CreateViews;
        newRunner.gameDestroyed += OnDestroyed;

        void OnStarted(SimulationGame game)
        {
            if (!newRunner.isRunning)
                return;
            scene.isActive = true;
            updater.CreateViews(game);
        }

        // The ended runner outlives its match with whoever launched it, and must not keep the scene alive meanwhile.
        void OnDestroyed(SimulationGame _)
        {
            newRunner.gameStarted -= OnStarted;
            newRunner.frameAdvanced -= updater.CreateViews;
            newRunner.gameDestroyed -= OnDestroyed;
            updater.ReleaseAll();
            scene.Destroy();
            (runner, views) = (null, null);
            framesToCollection = 2;
        }
    }

    public void OnBeforeFrame()
    {
        runner?.Update(TimeSpan.FromSeconds(Stage.current.time.delta));
        if (runner is not { hasStarted: true, game: var game })
            return;
        views!.UpdateViews(game);
        updating.AddRange(components);
        foreach (SessionComponent component in updating)
        {
            if (runner != null && component.isRunning)
                Guarded.Call(component.updateView, game);
        }

        updating.Clear();
    }

    /// <summary>
    /// A frame after the ended match's scene has been destroyed, when the stage has let go of it too, collects what it
    /// leaves: its frames, grids and scenery meshes are only garbage, but the collector counts managed bytes alone and
    /// would keep them, with the renderer's copies of the meshes behind them, until some later match filled the heap.
    /// </summary>
    public void OnAfterFrame()
    {
        if (framesToCollection == 0 || --framesToCollection > 0 || runner != null)
            return;
        // Aggressive also compacts the large objects and gives the emptied pages back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Dispose() => SimLog.written -= Forward;

    /// <summary>Free space between live objects, in bytes, above which a new match first compacts the heap.</summary>
    const long MostFragmentation = 64 << 20;

    /// <summary>
    /// A match leaves large buffers behind (frames, navigation, scenery meshes) in holes that the next one's need not fit,
    /// so the process would grow match after match. Compacting once, behind the loading screen, lets the new match reuse
    /// that space; below the threshold the pause is not worth it.
    /// </summary>
    static void CompactIfFragmented()
    {
        if (GC.GetGCMemoryInfo().FragmentedBytes < MostFragmentation)
            return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    static void Forward(SimLogLevel level, string line)
    {
        if (level == SimLogLevel.Error)
            Log.Error(line);
        else if (level == SimLogLevel.Warning)
            Log.Warning(line);
        else
            Log.Info(line);
    }
}
