using System.Diagnostics;
using System.Numerics;
using Platform.Desktop;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Launching;
using Velkas.Client.View;
using Velkas.Content;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Signals;
using Velkas.Simulation.Spawning;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;
using VelkasShared.Ids;

namespace Workbench.Shots;

/// <summary>
/// The real game on a stage of its own, drawn into the window frame by frame at the game's pace, so that what a shot
/// shows is what a player would see after the same steps.
/// </summary>
sealed class ShotSession : IDisposable
{
    const float FrameSeconds = 1 / 30f;


    readonly GameWindow window;
    readonly string dataFolder = Directory.CreateTempSubdirectory("velkas-shots").FullName;
    readonly List<double> frameMs = [];
    readonly List<double> gameMs = [];
    readonly List<double> gameCpuMs = [];
    readonly List<double> drawCpuMs = [];
    readonly List<FrameCost> costs = [];

    public ShotSession(GameWindow window, bool isNewPlayer)
    {
        this.window = window;
        stage = ContentCatalog.CreateStage(dataFolder);
        PlayUntil(() => VelkasApp.instance is { isAppInitialized: true } && !VelkasApp.instance.features.loadingSplash.IsAnimating(), 30);
        if (!isNewPlayer)
            LeaveFirstTimeCamp();
    }

    public Stage stage { get; }

    /// <summary>Plays the devices in place of the real ones, given the frame's number from the script's start.</summary>
    public Action<Devices, int>? script
    {
        get => scriptValue;
        set => (scriptValue, scriptFrame) = (value, 0);
    }

    Action<Devices, int>? scriptValue;
    int scriptFrame;

    public VelkasApp app => VelkasApp.instance!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            double cpuBefore = ThreadClock.NowMs;
            window.Poll(stage, readDevices: script == null);
            script?.Invoke(stage.devices, scriptFrame++);
            stage.RunFrame(FrameSeconds);
            gameMs.Add(watch.Elapsed.TotalMilliseconds);
            double drawCpuBefore = ThreadClock.NowMs;
            gameCpuMs.Add(drawCpuBefore - cpuBefore);
            window.Draw(stage);
            drawCpuMs.Add(ThreadClock.NowMs - drawCpuBefore);
            frameMs.Add(watch.Elapsed.TotalMilliseconds);
            costs.Add(window.lastFrameCost);
        }
    }

    public void Play(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void PlayUntil(Func<bool> condition, float withinSeconds = 20)
    {
        for (float played = 0; !condition(); played += FrameSeconds)
        {
            if (played > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s");
            Step();
        }
    }

    /// <summary>Starts a local match as the launcher does and waits until the HUD shows the controlled hero.</summary>
    public void StartMatch(string map, GameType type = GameType.Survival, string[]? heroes = null, int seed = 7)
    {
        AssetDatabase assets = SimulationAssets.database;
        var launcher = new SceneObject("Launcher", app.sceneObject).Add(new LocalGameLauncher
        {
            runtimeConfig = ShippedMatch.Config(assets, map, type, seed),
            localPlayerConfig = ShippedMatch.Squad(assets, heroes ?? ShippedMatch.startHeroes, isBot: false),
            maxPlayerCount = 1,
        });
        launcher.Initialize(app.features);
        app.features.gameLauncher.LaunchGame(launcher);
        PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }
            && !app.features.loadingSplash.IsAnimating());
    }

    /// <summary>Ends the camp that a new player starts in with "Home" open, as completing it does.</summary>
    void LeaveFirstTimeCamp()
    {
        GameLauncherFeature launcher = app.features.gameLauncher;
        if (launcher.currentGame is not FtueCampLocalGameLauncher)
            return;
        PlayUntil(() => launcher.isGameRunning);
        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.Home);
        Session.Shutdown();
        PlayUntil(() => launcher.currentGame == null && app.features.home.isReadyToBeSeen
            && !app.features.loadingSplash.IsAnimating());
    }

    public void CameraMode(VelkasShared.Game.CameraMode mode)
    {
        if (GameView.instance?.localPlayerUiController is { } hud && Session.game is { } game)
            game.SendCommand(new SetCameraModeCommand { playerEntity = hud.playerEntity, cameraMode = mode });
        Play(0.5f);
    }

    /// <summary>Puts creatures of the given kinds in a ring round the controlled hero, at most as far as the edge of view.</summary>
    public void SurroundSquad(int count, string[] kinds, int nearest, int farthest)
    {
        Frame frame = Session.frame!;
        EntityId leader = GameView.instance!.localPlayerUiController!.controlEntity;
        FixedVector3 centre = frame.Get<FixedTransform>(leader).position;
        for (int i = 0; i < count; i++)
        {
            Fixed angle = FixedMath.pi * 2 * i / count;
            Fixed radius = nearest + (farthest - nearest) * (i % 4) / 3;
            var at = centre + new FixedVector3(FixedMath.Sin(angle) * radius, 0, FixedMath.Cos(angle) * radius);
            var prototype = new AssetRef<EntityPrototype>($"Game/Entities/Units/{kinds[i % kinds.Length]}EntityPrototype");
            EntityId creature = SpawnUtils.SpawnEntity(frame, at, FixedQuaternion.identity, EntityId.none, prototype, true, 0);
            frame.Set(creature, new Team { teamId = GameControllerSystem.nonPlayerTeamId });
            CombatFamilyResolveUtils.ApplyFamiliesForEntity(frame, creature);
            frame.SignalEntitySpawned(creature);
        }

        Step();
    }

    /// <summary>Puts an entity of that prototype on the ground under a screen point, as the map would have placed it.</summary>
    public EntityId PlaceOnGround(string prototype, Camera camera, Vector2 screenPoint)
    {
        Ray ray = camera.ScreenRay(screenPoint);
        Vector3 ground = ray.PointAt(-ray.origin.Y / ray.direction.Y);
        Frame frame = Session.frame!;
        var at = new Vector3(ground.X, 0, ground.Z).ToFixed();
        var asset = new AssetRef<EntityPrototype>($"Game/Entities/{prototype}EntityPrototype");
        EntityId placed = SpawnUtils.SpawnEntity(frame, at, FixedQuaternion.identity, EntityId.none, asset, true, 0);
        frame.SignalEntitySpawned(placed);
        Step();
        return placed;
    }

    /// <summary>Walking units alive within 30 m of the controlled hero: of the squad's team, and of every other team.</summary>
    (int heroes, int creatures) CountFighters()
    {
        if (Session.frame is not { } frame || GameView.instance?.localPlayerUiController is not { controlEntity.isNone: false } hud
            || !frame.TryGet(hud.controlEntity, out FixedTransform leader))
            return (0, 0);
        int heroes = 0, creatures = 0;
        foreach (EntityId unit in frame.With<Unit, Team, FixedTransform>())
        {
            FixedVector3 offset = frame.Get<FixedTransform>(unit).position - leader.position;
            if (frame.Has<DeadMarker>(unit) || !frame.Has<CharacterController>(unit) || offset.length > 30)
                continue;
            if (frame.Get<Team>(unit).teamId == GameControllerSystem.playerTeamId)
                heroes++;
            else if (frame.Get<Team>(unit).teamId != 0)
                creatures++;
        }

        return (heroes, creatures);
    }

    /// <summary>Lets the squad's autopilot play, so that a fight comes about by itself.</summary>
    public void Autopilot(bool on = true)
    {
        if (GameView.instance?.localPlayerUiController is { } hud && Session.game is { } game)
            game.SendCommand(new SetBotActiveCommand { playerEntity = hud.playerEntity, active = on });
    }

    /// <summary>
    /// The 95th percentile of the time a frame took, drawing included, over the given frames, with the medians of its
    /// parts in milliseconds and of what it drew.
    /// </summary>
    public FrameReport Measure(int frames = 60)
    {
        frameMs.Clear();
        gameMs.Clear();
        gameCpuMs.Clear();
        drawCpuMs.Clear();
        costs.Clear();
        (int heroes, int creatures) = CountFighters();
        TimeSpan processCpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        Step(frames);
        double processCpuMs = (Process.GetCurrentProcess().TotalProcessorTime - processCpuBefore).TotalMilliseconds / frames;
        return new FrameReport(
            Percentile(frameMs, 0.95),
            Percentile(gameMs, 0.5),
            Percentile(gameMs, 0.95),
            Percentile(gameCpuMs, 0.5),
            Percentile(gameCpuMs, 0.95),
            Percentile([.. costs.Select(cost => cost.submitMs)], 0.5),
            Percentile([.. costs.Select(cost => cost.presentMs)], 0.5),
            Percentile(drawCpuMs, 0.5),
            Math.Round(processCpuMs, 1),
            (int)Percentile([.. costs.Select(cost => (double)cost.drawCalls)], 0.5),
            (long)Percentile([.. costs.Select(cost => (double)cost.triangles)], 0.5),
            (int)Percentile([.. costs.Select(cost => (double)cost.shadowCalls)], 0.5),
            (long)Percentile([.. costs.Select(cost => (double)cost.shadowTriangles)], 0.5),
            GC.GetTotalMemory(false) >> 20,
            Environment.WorkingSet >> 20,
            Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            heroes,
            creatures);
    }

    static double Percentile(List<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return Math.Round(sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * share) - 1)], 1);
    }

    public void Capture(string path)
    {
        RenderWorld.current.CaptureScreen(path);
        Step();
    }

    public void Dispose()
    {
        stage.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
