namespace Platform.Deterministic.Frames;

/// <summary>Everything about a match that never changes, shared by all frames of one session.</summary>
public sealed class MatchSetup
{
    public const int TicksPerSecond = 60;
    public const int MaxPlayers = 8;

    /// <param name="systems">Takes the place of the configuration's systems list when given.</param>
    public MatchSetup(AssetDatabase assets, MatchConfig config, int playerCount = 1, IEnumerable<GameSystem>? systems = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(playerCount, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(playerCount, MaxPlayers);
        this.assets = assets;
        this.config = config;
        this.playerCount = playerCount;
        map = config.map.isValid ? assets.Get(config.map) : new Map();
        settings = assets.Find(config.simulationConfig) ?? new SimulationConfig();
        this.systems = new SystemList(systems ?? assets.Get(config.systemsConfig).CreateSystems());
        PrepareLayouts(assets);
    }

    /// <summary>
    /// Works out how the state types that these assets can name are hashed. Each match does it, once per process; a
    /// program may do it ahead, on any thread, to spare its first match the reflection.
    /// </summary>
    public static void PrepareLayouts(AssetDatabase assets) =>
        Layout.Prepare([.. assets.types.all, .. typeof(MatchSetup).Assembly.GetTypes(), typeof(int), typeof(long)]);

    internal AssetDatabase assets { get; }
    internal MatchConfig config { get; }
    internal int playerCount { get; }
    internal Map map { get; }
    internal SimulationConfig settings { get; }
    internal SystemList systems { get; }
}
