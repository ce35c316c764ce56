/*
 * Drives the life of the scene's host. OnStarted calls Initialize, which builds the base services
 * and lets a subclass fill the start-up queue, and then starts that queue. Afterwards the frame
 * callbacks dispatch ticks to the registered behaviours. Dispose, also reached through OnQuit,
 * tears down the queue, the singletons and finally the host's own object.
 */
using Platform.Scene.Input;
using Platform.Scene.Routines;
using Platform.Scene.Ui;
using Zorv.Core.Tasks;
using Zorv.Engine.Cameras;

namespace Zorv.Engine;

/// <summary>The one host of a scene: it builds the base services, runs the start-up queue and dispatches all ticks.</summary>
public class ZorvApplication : ZorvBehaviour
{
    public static ZorvApplication? instance { get; private set; }

    /// <summary>The start-up queue. It disposes itself once it completes or fails.</summary>
    public TaskQueue? initTasks { get; private set; }

    public bool isApplicationQuit { get; protected set; }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        // Set before the services and tasks are built, so that they can reach the host;
        // HostRoutineTask throws on starting without it.
        instance = this;
        isApplicationQuit = false;
        initTasks = new TaskQueue(TaskQueueMode.FailOnAnyTask);
        // Attached before the queue is started, so that its completion cannot be missed.
        initTasks.events.AddListener(TaskEventType.TaskComplete, _ => OnInitializationComplete());
        InitBaseObjects();
        SetupInitializationTasks();
        return true;
    }

    public override void Dispose()
    {
        // The base call destroys the object, which leads back here through OnDestroyed; this check
        // ends that second pass.
        if (isDisposed)
            return;
        isApplicationQuit = true;
        initTasks = Utils.SafeDispose(initTasks);
        Singleton.ReleaseAll();
        base.Dispose();
        // Cleared last, so that services released above can still find the host while they are
        // disposed.
        instance = null;
    }

    /// <summary>Runs the action once after a delay in scaled seconds. Stopping the routine cancels the call.</summary>
    public Routine DelayedCall(Action action, float delay) => StartRoutine(DelayedCallRoutine(action, delay));

    public virtual void FatalError(string message) => DebugUtils.LogError(message);

    protected virtual void InitBaseObjects()
    {
        var child = sceneObject.FindChild("UI");
        // Prefers a canvas on the "UI" child, then one found in the stage, then the child itself
        // without a canvas. It throws only if all three are missing.
        var canvasObject = (child?.Get<Canvas>() ?? stage.Find<Canvas>())?.sceneObject
            ?? child
            ?? throw new InvalidOperationException("No canvas found");
        sceneObject.Add<CameraManager>();
        canvasObject.Add<ZorvUi>();
        // The constructor registers the object in Singleton, which holds it until ReleaseAll.
        _ = new StandardWindows();
    }

    protected virtual void SetupInitializationTasks() { }

    protected virtual void OnInitializationComplete() { }

    protected virtual void OnNativeBackButton()
    {
        var ui = ZorvUi.instance;
        // An open window takes the back button, and the screen behind it is not told.
        if (ui?.windows.currentWindow is { } window)
            window.OnNativeBackButton();
        else if (ui?.screens.currentScreen is { } screen)
            screen.OnNativeBackButton();
    }

    protected override void OnAttached() => SceneLogSink.Install();

    protected override void OnStarted()
    {
        Initialize();
        initTasks?.Start();
    }

    protected override void OnFrame()
    {
        CallTick();
        if (stage.devices.keyboard[Key.Escape].wasReleased)
            OnNativeBackButton();
    }

    protected override void OnLateFrame() => CallLateTick();

    protected override void OnFixedStep()
    {
        CallFixedTick();
        // Compacting changes the behaviours' indices, so it runs after the dispatch has finished,
        // not during it.
        CleanupInstances();
    }

    protected override void OnQuit()
    {
        DebugUtils.Log("OnApplicationQuit");
        isApplicationQuit = true;
        Dispose();
    }

    static IEnumerable<Wait> DelayedCallRoutine(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
