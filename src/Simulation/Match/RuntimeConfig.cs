namespace Velkas.Simulation.Match;

/// <summary>The settings of one match.</summary>
public sealed class RuntimeConfig : MatchConfig
{
    public GameType gameType;

    /// <summary>Added to the level of every unit but the players' heroes.</summary>
    public int enemyLevelModifier;

    public string Dump() => $"\nSeed: {seed}\nMap.Guid: {map}\nSimulationConfig.Guid: {simulationConfig} \n";
}
