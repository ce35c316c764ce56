/*
 * Turns a map name and hero ids into the two inputs of a local match, looking up the assets in the
 * database it is given. ShotSession.StartMatch passes both results to its launcher.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Systems;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Workbench;

/// <summary>A match on a shipped map under the shipped rules, and a squad of named heroes, set up as the launcher does.</summary>
static class ShippedMatch
{
    /// <summary>
    /// The squad StartMatch uses when given no heroes; the reward picture also takes its hero card
    /// from index 1, so order matters.
    /// </summary>
    public static readonly string[] startHeroes = ["RifleMan", "TechDoc", "SniperGirl"];

    /// <summary>
    /// The map is a bare name: "02_Desert" is looked up as "Maps/02_Desert".
    /// </summary>
    public static RuntimeConfig Config(AssetDatabase assets, string map, GameType type, int seed, int enemyLevelModifier = 0) => new()
    {
        gameType = type,
        seed = seed,
        enemyLevelModifier = enemyLevelModifier,
        map = assets.Get<Map>($"Maps/{map}"),
        simulationConfig = assets.Get<SimulationConfig>("VelkasConfigSimulation"),
        systemsConfig = assets.Get<SystemsConfig>("VelkasConfigSystems"),
    };

    /// <exception cref="KeyNotFoundException">A hero id has no prototype.</exception>
    public static RuntimePlayer Squad(AssetDatabase assets, IEnumerable<string> heroIds, bool isBot) => new()
    {
        playerAvatar = assets.Get<EntityPrototype>("Game/Entities/PlayerEntityPrototype"),
        heroes = [.. heroIds.Select(id => new HeroLoadout { entityPrototype = HeroPrototype(assets, id) })],
        autoFireOn = true,
        teamId = GameControllerSystem.playerTeamId,
        isBot = isBot,
    };

    /// <summary>
    /// Matches the unit config's id, case-sensitively, not the asset path. Prototypes without a
    /// Unit or a findable config are passed over, and the first match wins.
    /// </summary>
    static EntityPrototype HeroPrototype(AssetDatabase assets, string heroId) =>
        assets.All<EntityPrototype>().FirstOrDefault(prototype =>
            prototype.components.TryGet(out Unit unit) && assets.Find(unit.config)?.id == heroId)
        ?? throw new KeyNotFoundException($"There is no hero \"{heroId}\".");
}
