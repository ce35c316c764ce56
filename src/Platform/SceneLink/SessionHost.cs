namespace Platform.SceneLink;

/// <summary>Runs the match from the frame loop: ticks and events, then entity views, then the session's components.</summary>
sealed class SessionHost : IStageService, IDisposable
{
    readonly List<SessionComponent> updating = [];
    EntityViewUpdater? views;

    public SessionHost() => SimLog.written += Forward;

    public SessionRunner? runner { get; private set; }
    public List<SessionComponent> components { get; } = [];

    public async Task Start(SessionRunner newRunner)
    {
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
        newRunner.gameStarted += game =>
        {
            if (!newRunner.isRunning)
                return;
            scene.isActive = true;
            updater.CreateViews(game);
        };

        // Before the tick's events, whose handlers look up the views of entities that the tick has made.
        newRunner.frameAdvanced += updater.CreateViews;
        newRunner.gameDestroyed += _ =>
        {
            updater.ReleaseAll();
            scene.Destroy();
            (runner, views) = (null, null);
        };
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

    public void Dispose() => SimLog.written -= Forward;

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
