/*
 * Tests the application host in a running stage: ticking of behaviours, start-up, shutdown, scene
 * reload and timed tasks. The base class supplies the stage, the current app and the log, and Run
 * moves the stage on by frames. Ticker counts its calls so that a test can tell which frames
 * reached it, and Booting shows whether start-up got to its end. Since changes take effect as
 * frames pass, the number of frames between steps matters.
 */
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Zorv.Core.Tasks;
using Zorv.Engine;
using Zorv.Engine.Cameras;
using Zorv.Engine.Tasks;
using Zorv.Engine.Touches;

namespace Zorv.Tests.Engine;

public class ApplicationTests : TestHost
{
    sealed class Ticker : ZorvBehaviour
    {
        public Action? onTick;
        public int ticks;
        public int lateTicks;

        /// <summary>
        /// Both flags ask for per-frame calls. Set in the constructor, they are in place before the
        /// component joins its object.
        /// </summary>
        public Ticker() => callTick = callLateTick = true;

        protected override void Tick()
        {
            ticks++;
            onTick?.Invoke();
        }

        protected override void LateTick() => lateTicks++;
    }

    /// <summary>
    /// Puts the test's own task among the start-up tasks, so that the test controls when, or
    /// whether, isUp is set.
    /// </summary>
    sealed class Booting(ITask task) : ZorvApplication
    {
        public bool isUp;

        protected override void SetupInitializationTasks() => initTasks!.AddTask(task);

        protected override void OnInitializationComplete() => isUp = true;
    }

    static Ticker NewTicker() => new SceneObject().Add<Ticker>();

    /// <summary>
    /// Replaces the running host by a Booting one. The old host goes first, with a frame to finish,
    /// because the application is reached through one static instance. The last frame gives the new
    /// host time to begin its tasks.
    /// </summary>
    Booting BootAgain(ITask task, bool withCanvas = true)
    {
        app.Dispose();
        Run();
        if (withCanvas)
            new SceneObject("Some canvas").Add<Canvas>();
        var host = new SceneObject().Add(new Booting(task));
        Run();
        return host;
    }

    [Fact]
    public void A_tick_may_create_and_destroy_behaviours()
    {
        var (first, victim, last) = (NewTicker(), NewTicker(), NewTicker());
        Ticker? newcomer = null;
        // Runs in each tick of the first behaviour, but ??= creates a newcomer only once.
        first.onTick = () =>
        {
            victim.sceneObject.Destroy();
            newcomer ??= NewTicker();
        };

        Run();
        // The victim stood later in the order and must miss both of its calls in this frame. The
        // one after it must not be skipped, and the newcomer has to wait for the next frame.
        Assert.Equal((0, 0, 1, 0), (victim.ticks, victim.lateTicks, last.ticks, newcomer!.ticks));
        Assert.True(victim.isDisposed);

        // By now the list is compacted, and the last one must still leave its own entry.
        Run();
        last.Dispose();
        Run(2);
        // First ticks in all four frames, last in the two before its disposal, and the newcomer in
        // the three after its creation.
        Assert.Equal((4, 2, 3), (first.ticks, last.ticks, newcomer.ticks));
    }

    [Fact]
    public void Only_enabled_behaviours_on_active_objects_tick_and_a_throwing_one_stops_no_other()
    {
        var (broken, disabled, hidden) = (NewTicker(), NewTicker(), NewTicker());
        disabled.isEnabled = hidden.sceneObject.isActive = false;
        Run();
        disabled.isEnabled = hidden.sceneObject.isActive = true;
        // The broken one was created first, so its exception comes before the other two tick. It
        // throws in the second frame only, hence a single error.
        broken.onTick = () => throw new FormatException();
        Run();

        Assert.Equal((1, 1), (disabled.ticks, hidden.ticks));
        Assert.Single(TakeLog(LogLevel.Error));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Disposal_takes_the_object_along_unless_told_not_to(bool keepsObject)
    {
        var behaviour = NewTicker();
        behaviour.dontDestroyOnDispose = keepsObject;
        behaviour.Dispose();
        Run();
        Assert.Equal((false, keepsObject), (behaviour.IsAlive(), behaviour.sceneObject.IsAlive()));
    }

    [Fact]
    public void An_idle_frame_of_the_host_allocates_nothing()
    {
        NewTicker();
        app.sceneObject.Add<TouchInput>();
        ModalWindow.Create<ModalWindow>(new("Window", () => new SceneObject()));
        // Warm-up frames let one-time allocations happen before counting starts.
        Run(5);

        // The counter covers this thread only, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Quitting_releases_the_services_last_first()
    {
        // Kept in a local because the static instance is null once the stage is gone.
        var host = app;
        stage.Dispose();

        // The warnings serve as the record of the order: windows, then the UI, then the cameras.
        Assert.Equal(
            ["StandardWindows is not registered", "ZorvUi is not registered", "CameraManager is not registered"],
            TakeLog(LogLevel.Warning));
        Assert.True(host.isApplicationQuit);
        Assert.Null(ZorvApplication.instance);
    }

    [Fact]
    public void Loading_the_scene_again_starts_a_fresh_host()
    {
        var old = app;
        ModalWindow.Create<ModalWindow>(new("Window", () => new SceneObject()));
        _ = stage.scenes.LoadSingle("Main");
        Run(2);

        Assert.True(old.isApplicationQuit);
        Assert.False(app.isApplicationQuit);
        Assert.Null(ui.windows.currentWindow);
        Assert.Same(Camera.main, CameraManager.instance!.worldCamera);
        // The constructor refuses a second registration, which proves that the fresh host has
        // registered its own windows.
        Assert.Equal("StandardWindows already registered", Assert.ThrowsAny<Exception>(() => new StandardWindows()).Message);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Start_up_ends_only_when_its_tasks_complete(bool succeeds)
    {
        var task = new WaitUntilTask(() => succeeds);
        var host = BootAgain(task);
        Assert.False(host.isUp);

        Run();
        // If the condition held, the task has already ended and this late Fail changes nothing.
        // Otherwise it ends the start-up without completing it.
        task.Fail();
        Assert.Equal(succeeds, host.isUp);
    }

    [Fact]
    public void Without_a_canvas_start_up_stops()
    {
        Assert.False(BootAgain(new SimpleTask(() => { }), withCanvas: false).isUp);
        Assert.Contains("No canvas found", Assert.Single(TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void A_wait_runs_on_scaled_time_and_ends_with_its_task()
    {
        // keepAlive leaves the finished task in the Complete state, which the last assertion
        // reads.
        var (kept, dropped) = (new WaitTask(0.1f) { keepAlive = true }, new WaitTask(0.1f));
        // At half speed the wait of 0.1 seconds takes 0.2 seconds of real time.
        stage.time.scale = 0.5f;
        kept.Start();
        dropped.Start();
        Run(3);
        // Starting a running task must not begin the wait again, or the single frame that follows
        // would not be enough to finish it.
        kept.Start();
        dropped.Dispose();
        Assert.Equal(TaskState.Running, kept.state);

        Run();
        Assert.Equal(TaskState.Complete, kept.state);
    }
}
