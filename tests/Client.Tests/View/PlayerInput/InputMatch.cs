/*
 * Starts the application with a one-player session and gives tests short ways to press controls,
 * run frames and read the outcome. The constructor registers the scene and hero views, starts the
 * runner and plays until input, player entity and the leader's view all exist, so a test can act
 * at once. From then on Record stores each input polled for local slot 0, and During cuts out the
 * part that belongs to one action. The asset database is loaded once and shared between matches,
 * while the application, runner and transport belong to one instance and end with Dispose.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.PlayerInput;
using Velkas.Content.MatchScene;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using VelkasShared.Game;
using Map = Platform.Deterministic.Assets.Map;
using SimInput = Velkas.Simulation.Players.Input;

namespace Velkas.Client.Tests.View.PlayerInput;

/// <summary>
/// The application with a local match of three heroes on flat, empty ground, played with scripted devices. It keeps
/// every input that the match received. A sparring match adds a tough, harmless creature 6 m in front of the squad.
/// </summary>
public sealed class InputMatch : IDisposable
{
    const string SceneAddress = "Tests/InputMatch";
    static readonly string[] startSquad = ["RifleMan", "TechDoc", "SniperGirl"];
    /// <summary>
    /// Loaded on first use and then shared by every match in the test process, so a test that
    /// changed it would affect the others.
    /// </summary>
    static readonly Lazy<AssetDatabase> assets = new(LoadAssets);

    /// <summary>
    /// Has to agree with the target's position in the Sparring map below, where it is written out
    /// again as [0, 0, 6].
    /// </summary>
    public static readonly FixedVector3 sparringTargetPosition = new(0, 0, 6);

    readonly string[] heroIds;

    readonly bool isLeaderTopTier;

    /// <param name="squad">The heroes' ids; the first is controlled.</param>
    /// <param name="isLeaderTopTier">The first hero brings its weapons and abilities at their highest tiers.</param>
    public InputMatch(
        GameType gameType = GameType.Survival, string[]? squad = null, bool isSparring = false, bool isLeaderTopTier = false)
    {
        // The order matters: the first id becomes the controlled hero and the only one that
        // isLeaderTopTier raises.
        heroIds = squad ?? startSquad;
        this.isLeaderTopTier = isLeaderTopTier;
        app.stage.assets.AddTemplate(SceneAddress, BuildScene);
        foreach (string id in heroIds)
        {
            // Heroes whose view is missing from the content get an empty object under the same
            // address, so that the leader's view can appear and the wait below can end.
            if (!app.stage.assets.Contains($"Game/Views/{id}"))
                app.stage.assets.AddTemplate($"Game/Views/{id}", () => new SceneObject(id));
        }

        var config = new RuntimeConfig
        {
            gameType = gameType,
            seed = 1,
            map = new(isSparring ? "Sparring" : "Plain"),
            simulationConfig = new("VelkasConfigSimulation"),
            systemsConfig = new("VelkasConfigSystems"),
        };
        runner = new SessionRunner(new VelkasSimulationGame(), assets.Value, config, transport: transport);
        // Subscribed before the session starts, because the player joins from this event and the
        // wait below needs the player's entity.
        runner.gameStarted += game => game.AddPlayer(0, Squad());
        try
        {
            // The session starts on the stage's main thread, so the real task is known only after
            // the step. The completed task stands in until then, and a start that has failed by
            // that point is thrown here instead of ending as a timeout.
            Task started = Task.CompletedTask;
            app.stage.RunOnMainThread(() => started = Session.Start(runner));
            app.Step();
            if (started.IsFaulted)
                throw started.Exception!;
            // The tests run from left to right: view and leader are looked up only once input is
            // running, by which time BuildScene has set view, and the player exists.
            app.PlayUntil(() => input is { isRunning: true } && !player.isNone && view.entityViewUpdater?.GetView(leader) != null);
        }
        catch
        {
            // A half-started application would stand in the way of every later test.
            app.Dispose();
            throw;
        }

        ((SimulationGame<SimInput>)runner.game).pollInput += Record;
    }

    public TestApp app { get; } = new();

    public SessionRunner runner { get; }

    /// <summary>Every tick the match confirmed, with what each player sent in it.</summary>
    public RecordingTransport transport { get; } = new();

    /// <summary>
    /// Set by BuildScene when the stage builds the scene, as is input, so both are null until the
    /// session has loaded it.
    /// </summary>
    public GameView view { get; private set; } = null!;

    public GameInput input { get; private set; } = null!;

    public GameCameraController camera => view.cameraController!;

    public List<SimInput> received { get; } = [];

    /// <summary>
    /// The predicted frame, not the verified one. Tests that write to the simulation state change
    /// both.
    /// </summary>
    public Frame frame => runner.game.predictedFrame;

    public Devices devices => app.stage.devices;

    public EntityId player => VelkasSimulationGame.FindPlayerEntityBySlot(frame, runner.game.localPlayer);

    /// <summary>
    /// Returned by ref into the current frame, so a caller should fetch it again after stepping
    /// instead of keeping it.
    /// </summary>
    public ref PlayerController controller => ref frame.Get<PlayerController>(player);

    /// <summary>
    /// Gives none while the player has no controller, which lets the constructor ask for it during
    /// start-up.
    /// </summary>
    public EntityId leader => frame.TryGet(player, out PlayerController found) ? found.controlEntity : EntityId.none;

    public EntityId[] heroes => frame.List(controller.units).ToArray();

    /// <summary>
    /// Throws when nothing has been recorded, for example right after During clears the list and
    /// before a tick has run.
    /// </summary>
    public SimInput last => received[^1];

    public void Dispose() => app.Dispose();

    /// <summary>Holds the keys down for the frames, then lets them go.</summary>
    public void Hold(int frames, params Key[] keys)
    {
        // All keys go down before the first frame, so they act together. The two extra frames
        // carry the release into the match: Hold(3, key) runs five frames in all.
        foreach (Key key in keys)
            devices.keyboard[key].Report(true);
        app.Step(frames);
        foreach (Key key in keys)
            devices.keyboard[key].Report(false);
        app.Step(2);
    }

    /// <summary>Taps each key in turn, all within one frame.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (Key key in keys)
            devices.keyboard[key].Tap();
        app.Step(2);
    }

    /// <summary>
    /// Empties the shared record first, so earlier inputs are lost to later readers. The result is
    /// a copy, which a following During does not clear.
    /// </summary>
    public List<SimInput> During(Action action)
    {
        received.Clear();
        action();
        return [.. received];
    }

    /// <summary>
    /// Only listens: the polled input stays as it was, and other local slots are ignored.
    /// </summary>
    bool Record(int localSlot, ref SimInput polled)
    {
        if (localSlot == 0)
            received.Add(polled);
        return false;
    }

    /// <summary>
    /// Runs when the stage asks for SceneAddress. Both maps name that address, so a sparring match
    /// gets the scene of Plain too; the target comes from the map's entities, not from the scene.
    /// </summary>
    SceneObject BuildScene()
    {
        SceneObject root = MatchSceneTemplates.Scene(assets.Value.Get<Map>("Plain"));
        view = root.GetInChildren<GameView>(includeInactive: true)!;
        input = view.input!;
        return root;
    }

    RuntimePlayer Squad() => new()
    {
        playerAvatar = new("Game/Entities/PlayerEntityPrototype"),
        autoFireOn = true,
        heroes = [.. heroIds.Select((id, index) => Loadout(id, isLeaderTopTier && index == 0))],
    };

    static HeroLoadout Loadout(string heroId, bool isTopTier)
    {
        // Tiers count from 0, so the highest is the maximum level minus one.
        int weaponTier = isTopTier ? MagicNumbers.maxWeaponLevel - 1 : 0;
        int abilityTier = isTopTier ? MagicNumbers.maxAbilityLevel - 1 : 0;
        return new HeroLoadout
        {
            entityPrototype = new($"Game/Entities/Heroes/{heroId}EntityPrototype"),
            weaponLevel0 = weaponTier,
            weaponLevel1 = weaponTier,
            weaponLevel2 = weaponTier,
            abilityLevel0 = abilityTier,
            abilityLevel1 = abilityTier,
        };
    }

    static AssetDatabase LoadAssets()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder);
        AssetDatabase loaded = AssetDatabase.Load(folder, typeof(Unit).Assembly);
        const string spawnPoint = """{ "prototype": "Game/Entities/Objects/SpawnPointEntityPrototype", "position": [0, 0, 0] }""";
        // In these $$ strings single braces are plain JSON and double braces insert a value, so
        // the scene address and spawn point are the same in both maps.
        loaded.AddJson(("Plain", $$"""
            { "type": "GeneratedMap", "seed": 1, "biome": "Desert", "worldSize": 192, "scene": "{{SceneAddress}}",
              "entities": [{{spawnPoint}}] }
            """));

        // It neither moves nor fights back, and outlasts any test.
        loaded.AddJson(("Tests/SparringTarget", """
            {
              "type": "EntityPrototype",
              "components": {
                "Unit": { "config": "Game/Units/Brute UnitConfig" },
                "Team": { "teamId": 2 },
                "Health": { "health": 1000000, "healthMax": 1000000 },
                "BodyProps": { "sizeRadius": 0.6, "center": [0, 0.9, 0] },
                "Collider": { "shape": { "kind": "Capsule", "radius": 0.6, "height": 1.8, "offset": [0, 0.9, 0] }, "layer": 20 }
              }
            }
            """));
        // Equal to Plain but for the second entity, the target that was registered just above.
        loaded.AddJson(("Sparring", $$"""
            { "type": "GeneratedMap", "seed": 1, "biome": "Desert", "worldSize": 192, "scene": "{{SceneAddress}}",
              "entities": [{{spawnPoint}}, { "prototype": "Tests/SparringTarget", "position": [0, 0, 6] }] }
            """));
        return loaded;
    }
}
