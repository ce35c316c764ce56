/*
 * Runs a seeded session against a real scene stage, so that view tests can look at the entity
 * views a simulation produces. The constructor builds the catalog, assets and session in that
 * order, then steps the stage until enough views are bound, so a test starts with its entities
 * visible. From there the test steps time itself with Play or PlayUntil and reads views, the
 * predicted frame and the match view. Errors logged between construction and Dispose collect in
 * one list, which PlayUntil prints when it times out. Dispose has to be called, because the log
 * event would otherwise keep this instance recording.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Deterministic.Systems;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Entities;
using Velkas.Content;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using VelkasShared.Game;

namespace Velkas.Client.Tests.View;

/// <summary>
/// A match with its real match scene and entity views, but no application, on flat ground: the squad at the origin, played
/// by the autopilot, and whatever the test places beside it. The stage runs 30 frames of 60 ticks a second.
/// </summary>
public sealed class ViewedMatch : IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    readonly AssetDatabase assets;

    public readonly Stage stage;
    public readonly SessionRunner runner;
    public readonly List<string> errors = [];

    public ViewedMatch(string[] heroes, params (string prototype, double x, double z)[] placed)
    {
        // Subscribed before anything is loaded, so that errors from building content are recorded
        // too.
        Log.written += Record;
        var catalog = ContentCatalog.Build();
        // The template's name must equal the "scene" of the map below.
        catalog.AddTemplate("Plain", Scene);
        stage = new Stage(catalog);
        string entities = string.Join(",", placed.Select(entity =>
            $$"""{ "prototype": "Game/Entities/{{entity.prototype}}EntityPrototype", "position": [{{entity.x}}, 0, {{entity.z}}] }"""));
        assets = AssetDatabase.Load(Path.Combine(ContentCatalog.folder, EntityPrototypePaths.contentFolder), typeof(VelkasSimulationGame).Assembly);
        // The map comes after the content it refers to. Its floorMask 1024 is 1 << 10, the bit of
        // ground layer 10, so the flat ground counts as floor for the mesh.
        assets.AddJson(("Plain", $$"""
            {
              "type": "Map", "scene": "Plain", "worldSize": 96, "ground": { "layer": 10 },
              "meshes": [{ "name": "NavMesh", "floorMask": 1024 }], "entities": [{{entities}}]
            }
            """));
        var config = new RuntimeConfig
        {
            gameType = GameType.Survival,
            seed = 1,
            map = assets.Get<Map>("Plain"),
            simulationConfig = assets.Get<SimulationConfig>("VelkasConfigSimulation"),
            systemsConfig = assets.Get<SystemsConfig>("VelkasConfigSystems"),
        };
        var player = new RuntimePlayer
        {
            playerAvatar = assets.Get<EntityPrototype>("Game/Entities/PlayerEntityPrototype"),
            heroes = [.. heroes.Select(id => new HeroLoadout
            {
                entityPrototype = assets.Get<EntityPrototype>($"Game/Entities/Heroes/{id}EntityPrototype"),
            })],
            autoFireOn = true,
            teamId = 1,
            isBot = true,
        };
        runner = new SessionRunner(new VelkasSimulationGame(), assets, config, 1);
        // Attached before the session starts; a later handler could miss the event and leave the
        // match without a player.
        runner.gameStarted += game => game.AddPlayer(0, player);
        // The result is not awaited, so the constructor goes on at once and the frames run below
        // carry the start forward.
        stage.RunOnMainThread(() => _ = Session.Start(runner));
        // One hero and two placed entities need 3 views. "At least" keeps views of other entities
        // from blocking the wait.
        PlayUntil(() => Views().Count() >= heroes.Length + placed.Length);
    }

    public Frame frame => runner.game.predictedFrame;

    public EntityViewUpdater updater => stage.Find<EntityViewUpdater>(includeInactive: true)!;

    public GameView gameView => GameView.instance!;

    /// <summary>
    /// Empty while no updater exists yet, which lets the constructor poll it from the first frame.
    /// </summary>
    public IEnumerable<EntityView> Views() => stage.Find<EntityViewUpdater>(includeInactive: true)?.views ?? [];

    /// <summary>The first bound view of that prototype's template.</summary>
    public EntityView View(string template) => Views().First(view => view.sceneObject.name == template);

    /// <summary>
    /// Runs whole frames, rounding up: 0.05 s takes two frames, as 0.033 is still below it. Zero
    /// runs none.
    /// </summary>
    public void Play(float seconds)
    {
        for (float played = 0; played < seconds; played += FrameSeconds)
            stage.RunFrame(FrameSeconds);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs no frame. The limit
    /// counts stage time, not wall-clock time.
    /// </summary>
    public void PlayUntil(Func<bool> condition, float withinSeconds = 20)
    {
        for (float played = 0; !condition(); played += FrameSeconds)
        {
            if (played > withinSeconds)
                Assert.Fail($"Still waiting after {withinSeconds} s. Errors:\n{string.Join('\n', errors.Distinct())}");
            stage.RunFrame(FrameSeconds);
        }
    }

    public void Dispose()
    {
        // The session ends while its stage still exists, and recording stops last, so errors
        // logged during shutdown are still caught.
        runner.Shutdown();
        stage.Dispose();
        Log.written -= Record;
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    /// <summary>The shared set-up of a match scene without the scenery: entity views, the match view and a camera.</summary>
    static SceneObject Scene()
    {
        var root = new SceneObject("Plain");
        new SceneObject("Entities", root).Add<EntityViewUpdater>();
        new SceneObject("Camera", root) { position = new(0, 20, -15) }.Add(new Camera { isMain = true });
        // Built before the match view, which takes it as its gameCanvas.
        var canvas = new SceneObject("HUD", root);
        canvas.Add(new Canvas());
        new SceneObject("GameView", root).Add(new GameView { gameCanvas = canvas });
        return root;
    }
}
