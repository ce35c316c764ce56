using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Deterministic.Systems;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.App.Launching;
using Velkas.Client.View;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.Tests.View;

/// <summary>A local match started the way the game starts one, played in the headless application.</summary>
public sealed class TestMatch : IDisposable
{
    public static readonly string[] startHeroes = ["RifleMan", "TechDoc", "SniperGirl"];

    /// <param name="type">Tutorial on "01_Camp" is the first-time camp, which the game starts by itself for a new player.</param>
    public TestMatch(string map = "02_Desert", GameType type = GameType.Survival, string[]? heroes = null)
    {
        bool isFirstTimeCamp = type == GameType.Tutorial && map == "01_Camp";
        app = new TestApp(isNewPlayer: isFirstTimeCamp);
        launcher = isFirstTimeCamp ? (LocalGameLauncher)app.features.gameLauncher.currentGame! : Launch(map, type, heroes);
        app.PlayUntil(() => view?.localPlayerUiController is { controlEntity.isNone: false });
    }

    public TestApp app { get; }

    public LocalGameLauncher launcher { get; }

    public GameView? view => GameView.instance;

    public GameUi ui => view!.ui!;

    public PlayerUiController hud => view!.localPlayerUiController!;

    public Frame frame => Session.frame!;

    public SimulationGame game => Session.game!;

    /// <summary>Errors other than the entity views that no template shows yet.</summary>
    public IEnumerable<string> errors => app.errors.Where(error => !error.Contains("there is no template"));

    public PlayerController controller => frame.Get<PlayerController>(hud.playerEntity);

    public void Dispose()
    {
        if (launcher.IsAlive())
            launcher.Dispose();
        app.Dispose();
    }

    /// <summary>A match on a shipped map under the shipped rules, configured as the launcher does, on a fixed seed.</summary>
    public static RuntimeConfig Config(string map, GameType type = GameType.Survival, int seed = 7)
    {
        AssetDatabase assets = SimulationAssets.database;
        return new RuntimeConfig
        {
            gameType = type,
            seed = seed,
            map = assets.Get<Map>($"Maps/{map}"),
            simulationConfig = assets.Get<SimulationConfig>("VelkasConfigSimulation"),
            systemsConfig = assets.Get<SystemsConfig>("VelkasConfigSystems"),
        };
    }

    /// <summary>The player's squad of these heroes, the start three unless named, as the launcher sends it.</summary>
    public static RuntimePlayer Squad(string[]? heroes = null)
    {
        AssetDatabase assets = SimulationAssets.database;
        return new RuntimePlayer
        {
            playerAvatar = assets.Get<EntityPrototype>("Game/Entities/PlayerEntityPrototype"),
            heroes = [.. (heroes ?? startHeroes).Select(id => new HeroLoadout { entityPrototype = HeroPrototype(assets, id) })],
            autoFireOn = true,
            teamId = GameControllerSystem.playerTeamId,
        };
    }

    LocalGameLauncher Launch(string map, GameType type, string[]? heroes)
    {
        var launched = new SceneObject("Launcher").Add(new LocalGameLauncher
        {
            runtimeConfig = Config(map, type),
            localPlayerConfig = Squad(heroes),
        });
        launched.Initialize(app.features);
        _ = launched.LaunchGame();
        return launched;
    }

    static EntityPrototype HeroPrototype(AssetDatabase assets, string heroId) =>
        assets.All<EntityPrototype>().First(prototype =>
            prototype.components.TryGet(out Unit unit) && assets.Find(unit.config)?.id == heroId);
}
