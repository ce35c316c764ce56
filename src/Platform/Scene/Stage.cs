using Platform.Scene.Assets;
using Platform.Scene.Input;
using Platform.Scene.Routines;
using Platform.Scene.Storage;
using SynchronizationContext = System.Threading.SynchronizationContext;

namespace Platform.Scene;

/// <summary>
/// Everything that is running: the tree of scene objects and the frame loop over it. It knows no window: a host feeds
/// <see cref="devices"/>, calls <see cref="RunFrame"/> and draws the result, and a test does the same without drawing.
/// </summary>
public sealed class Stage : IDisposable
{
    static Stage? active;

    readonly Dictionary<Type, object> services = [];
    readonly List<IStageService> frameServices = [];
    readonly Stack<List<Component>> spareLists = new();
    readonly MainThreadContext mainThread = new();
    int templateDepth;
    bool isDisposed;

    /// <summary>The window's size in pixels.</summary>
    public Vector2 screenSize = new(1280, 720);

    public int targetFrameRate = 30;

    /// <summary>The date and time of day for game code; tests replace it.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <param name="dataFolder">Where the player's files go; without one, preferences last only for this run.</param>
    public Stage(AssetCatalog? assets = null, string? dataFolder = null)
    {
        active = this;
        this.assets = assets ?? new AssetCatalog();
        this.dataFolder = dataFolder;
        preferences = new Preferences(dataFolder == null ? null : Path.Combine(dataFolder, "Preferences.json"));
        routines = new RoutineScheduler(time);
        scenes = new SceneLoader(this);
    }

    public static Stage current => active ?? throw new InvalidOperationException("No stage is running");

    public FrameTime time { get; } = new();

    public Devices devices { get; } = new();

    public AssetCatalog assets { get; }

    public SceneLoader scenes { get; }

    public Preferences preferences { get; }

    public string? dataFolder { get; }

    public IReadOnlyList<SceneObject> roots => rootList;

    /// <summary>The part of the window that nothing covers: on a desktop, all of it.</summary>
    public Rect safeArea => new(0, 0, screenSize.X, screenSize.Y);

    /// <summary>The host leaves its loop and disposes the stage when it sees this.</summary>
    public bool isQuitRequested { get; private set; }

    internal List<SceneObject> rootList { get; } = [];

    internal HookDispatcher hooks { get; } = new();

    internal DestructionQueue destruction { get; } = new();

    internal RoutineScheduler routines { get; }

    internal bool isBuildingTemplate => templateDepth > 0;

    /// <summary>The stage's one object of that class, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out object? existing))
            return (T)existing;
        var service = new T();
        services[typeof(T)] = service;
        if (service is IStageService perFrame)
            frameServices.Add(perFrame);
        return service;
    }

    public void RequestQuit() => isQuitRequested = true;

    public void RunFrame(float seconds)
    {
        SynchronizationContext? outer = EnterMainThread();
        time.Advance(seconds);
        devices.TakeSnapshot();
        ForEachService(service => service.OnInput());
        hooks.StartNewcomers();
        while (time.TakeFixedStep())
            hooks.Send(Hook.FixedStep);
        ForEachService(service => service.OnBeforeFrame());
        hooks.Send(Hook.Frame);
        routines.Resume();
        mainThread.RunPosted();
        hooks.Send(Hook.Animate);
        hooks.Send(Hook.LateFrame);
        routines.ResumeAtEndOfFrame();
        FlushDestructions();
        scenes.CarryOutRequests();
        preferences.FlushWhenDue(time.unscaledNow);
        ForEachService(service => service.OnAfterFrame());
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    /// <summary>Runs code from outside the loop so that its awaits resume inside a later frame.</summary>
    public void RunOnMainThread(Action action)
    {
        SynchronizationContext? outer = EnterMainThread();
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Quits: tells every component while all are still alive, then destroys everything.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        RunOnMainThread(() =>
        {
            hooks.Send(Hook.Quit);
            DestroyRoots(_ => true);
        });
        preferences.Flush();
        foreach (IDisposable service in services.Values.OfType<IDisposable>())
            service.Dispose();
        active = null;
    }

    internal void DestroyRoots(Predicate<SceneObject> mustGo)
    {
        while (rootList.Exists(mustGo))
        {
            foreach (SceneObject root in rootList.FindAll(mustGo))
                root.Destroy();
            FlushDestructions();
        }
    }

    internal void FlushDestructions()
    {
        if (destruction.Flush())
            hooks.ForgetDestroyed();
    }

    internal SceneObject BuildDormant(Func<SceneObject> build)
    {
        templateDepth++;
        try
        {
            return build();
        }
        finally
        {
            templateDepth--;
        }
    }

    internal List<Component> RentComponentList() => spareLists.TryPop(out List<Component>? list) ? list : [];

    internal void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    SynchronizationContext? EnterMainThread()
    {
        active = this;
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        return outer;
    }

    void ForEachService(Action<IStageService> call)
    {
        for (int i = 0; i < frameServices.Count; i++)
        {
            try
            {
                call(frameServices[i]);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
