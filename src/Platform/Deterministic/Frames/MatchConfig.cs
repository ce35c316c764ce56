namespace Platform.Deterministic.Frames;

/// <summary>What all peers agree on before the first tick. A game derives from it to add settings of its own.</summary>
public class MatchConfig
{
    public int seed;
    public AssetRef<Map> map;
    public AssetRef<SimulationConfig> simulationConfig;
    public AssetRef<SystemsConfig> systemsConfig;
}
