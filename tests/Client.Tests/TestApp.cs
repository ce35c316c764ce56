using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Threading;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Launching;
using Velkas.Content;
using VelkasShared.Ids;
using Zorv.Core;

namespace Velkas.Client.Tests;

/// <summary>The real application without a window, in a data folder of its own, with a manual clock and scripted devices.</summary>
public sealed class TestApp : IDisposable
{
    const float FrameSeconds = 1 / 30f;

    readonly bool isNewPlayer;
    readonly SynchronizationContext? testContext = SynchronizationContext.Current;

    /// <param name="isNewPlayer">
    /// Leaves a new profile in the first-time camp, where the game puts it. Otherwise the camp is ended with "Home" open,
    /// as completing it does, so that the test starts on the home screen.
    /// </param>
    public TestApp(bool isNewPlayer = false)
    {
        this.isNewPlayer = isNewPlayer;
        // Encounters, match seeds and the guest id repeat from run to run.
        RandomUtils.Seed(1);
        Log.written += Record;
        Start();
    }

    public string dataFolder { get; } = Directory.CreateTempSubdirectory("velkas").FullName;

    public ManualClock clock { get; } = new();

    public List<string> errors { get; } = [];

    public Stage stage { get; private set; } = null!;

    public AppFeatureProvider features => VelkasApp.instance!.features;

    /// <summary>Quits as the window's close button does and starts again on the same files.</summary>
    public void Restart(Action? whileClosed = null)
    {
        SynchronizationContext.SetSynchronizationContext(testContext);
        stage.Dispose();
        whileClosed?.Invoke();
        Start();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.now += TimeSpan.FromSeconds(FrameSeconds);
            stage.RunFrame(FrameSeconds);
        }
    }

    public void Play(float seconds) => Step((int)(seconds / FrameSeconds));

    public void PlayUntil(Func<bool> condition, float withinSeconds = 10)
    {
        for (float played = 0; !condition(); played += FrameSeconds)
        {
            if (played > withinSeconds)
                Assert.Fail($"Still waiting after {withinSeconds} s. Errors:\n{string.Join('\n', errors.Distinct())}");
            Step();
        }
    }

    /// <summary>Plays frames while real time passes, for the relay, which answers in real time.</summary>
    public void PumpUntil(Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail($"Still waiting after {seconds} s. Errors:\n{string.Join('\n', errors.Distinct())}");
            Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>A port that nothing listens on now, for a relay of the test's own.</summary>
    public static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    public void Tap(Key key)
    {
        stage.devices.keyboard[key].Tap();
        Step(2);
    }

    public void Click(Vector2 screenPoint)
    {
        stage.devices.mouse.Click(screenPoint);
        Step(3);
    }

    /// <summary>Clicks where the widget is, so whatever covers it gets the click instead.</summary>
    public void Click(Component widget) => Click(ScreenPoint(widget));

    public Vector2 ScreenPoint(Component widget)
    {
        UiSystem.current.UpdateLayout();
        return widget.sceneObject.ToWorld(new Vector3(LayoutRect.Of(widget.sceneObject).area.center, 0)).AsVector2();
    }

    /// <summary>Presses, holds still for a while, moves over in even steps and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0, int steps = 8)
    {
        Mouse mouse = stage.devices.mouse;
        mouse.ReportPosition(from);
        mouse.ReportLeft(true);
        Step();
        Play(holdSeconds);
        for (int i = 1; i <= steps; i++)
        {
            mouse.ReportPosition(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        mouse.ReportLeft(false);
        Step(3);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(testContext);
        stage.Dispose();
        Log.written -= Record;
        Directory.Delete(dataFolder, recursive: true);
    }

    void Start()
    {
        stage = ContentCatalog.CreateStage(dataFolder);
        stage.clock = clock;

        // What the test starts resumes inside a later frame, as it does for the game's own code.
        SynchronizationContext? mainThread = null;
        stage.RunOnMainThread(() => mainThread = SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        PlayUntil(() => VelkasApp.instance is { isAppInitialized: true } && !features.loadingSplash.IsAnimating());
        if (!isNewPlayer && features.gameLauncher.currentGame is FtueCampLocalGameLauncher)
            LeaveFirstTimeCamp();
    }

    void LeaveFirstTimeCamp()
    {
        GameLauncherFeature launcher = features.gameLauncher;
        PlayUntil(() => launcher.isGameRunning);
        features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.Home);
        Session.Shutdown();
        PlayUntil(() => launcher.currentGame == null && features.home.isReadyToBeSeen && !features.loadingSplash.IsAnimating());
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    public sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset now = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;
    }
}
