namespace Workbench.Matches;

sealed record MatchRequest(string map, int seed, string[] heroes, int enemyLevelModifier, int maxTicks, int rollback);

/// <param name="outcome">"evacuated", "wiped", "timeout" or "stopped".</param>
/// <param name="loot">The backpack at the end, by item id.</param>
sealed record MatchReport(
    string outcome,
    int ticks,
    string checksum,
    SortedDictionary<string, int> loot,
    Dictionary<string, int> exp,
    int kills,
    int peakEntities,
    double meanTickMs,
    double p99TickMs,
    double bytesPerTick);
