/*
 * Picks a display name for a map region in two steps. PredominantTerrainFromPixels samples the
 * painted ground under the region and takes a vote on its type; AssignUniqueDisplayName maps that
 * type to a pool and takes a free name by hash. The caller owns the set of used names, which grows
 * with each call, so the order in which regions are named affects the result.
 */
using System.Numerics;

namespace VelkasShared.Story.Naming;

/// <summary>Names a region after the land it covers: the same inputs always give the same name.</summary>
public static class StoryRegionNaming
{
    public const string PoolDesertSteppe = "desert_steppe";
    public const string PoolMountainHighland = "mountain_highland";
    public const string PoolGlacierAlpine = "glacier_alpine";
    public const string PoolPlainsForest = "plains_forest";
    public const string PoolSwampCoastal = "swamp_coastal";
    public const int MaxSamplesPerRegion = 2048;

    /// <summary>
    /// With equal votes the earlier type wins. A type missing from this list cannot win at all,
    /// whatever its votes, and Unknown is left out.
    /// </summary>
    public static readonly StoryTerrainType[] VoteTieBreakOrder =
    [
        StoryTerrainType.Swamp, StoryTerrainType.Coastal, StoryTerrainType.SnowyMountains, StoryTerrainType.MountainPass,
        StoryTerrainType.Desert, StoryTerrainType.Steppe, StoryTerrainType.Forest, StoryTerrainType.Prairie,
    ];

    static readonly string[] allPools =
        [PoolDesertSteppe, PoolMountainHighland, PoolGlacierAlpine, PoolPlainsForest, PoolSwampCoastal];

    public static string PoolKeyForTerrainType(StoryTerrainType t) => t switch
    {
        StoryTerrainType.Desert or StoryTerrainType.Steppe => PoolDesertSteppe,
        StoryTerrainType.MountainPass => PoolMountainHighland,
        StoryTerrainType.SnowyMountains => PoolGlacierAlpine,
        StoryTerrainType.Swamp or StoryTerrainType.Coastal => PoolSwampCoastal,
        _ => PoolPlainsForest,
    };

    public static IReadOnlyList<string> PoolForKey(StoryRegionNamesData data, string poolKey) => NonNull(poolKey switch
    {
        PoolDesertSteppe => data.desert_steppe,
        PoolMountainHighland => data.mountain_highland,
        PoolGlacierAlpine => data.glacier_alpine,
        PoolPlainsForest => data.plains_forest,
        PoolSwampCoastal => data.swamp_coastal,
        _ => null,
    });

    public static IReadOnlyList<string> NonNull(IReadOnlyList<string>? list) => list ?? [];

    /// <param name="regionPixels">Indexes (row * width + column) into a mask that covers a square of side mapSize.</param>
    public static StoryTerrainType PredominantTerrainFromPixels(
        IReadOnlyCollection<int>? regionPixels, int width, int height, float mapSize, IPaintedTerrain? terrain)
    {
        if (regionPixels is null || terrain is null)
            return StoryTerrainType.Unknown;
        // Integer division makes the limit approximate: 4095 pixels give stride 1 and are all
        // sampled, while 5000 give stride 2 and 2500 samples.
        var stride = Math.Max(1, regionPixels.Count / MaxSamplesPerRegion);
        // Sorting first makes the stride pick the same pixels however the collection is ordered.
        // With mapSize 100 and a 50 by 50 mask, pixel 103 is column 3, row 2, and lands at x 6, z
        // 4.
        var votes = regionPixels.Order()
            .Where((_, index) => index % stride == 0)
            .Select(pixel => new Vector3(mapSize / width * (pixel % width), 0, mapSize / height * (pixel / width)))
            .CountBy(position => StoryTerrainAlphamapSampler.SampleAtWorldPosition(position, terrain))
            .ToDictionary();
        // OrderByDescending is stable, so ties keep the order of VoteTieBreakOrder. Votes for
        // Unknown are skipped: 900 of them against one for Swamp still give Swamp. With no other
        // votes the result is the enum's default value.
        return VoteTieBreakOrder.Where(votes.ContainsKey).OrderByDescending(type => votes[type]).FirstOrDefault();
    }

    /// <summary>Takes a free name from the terrain's pool, else from any pool, and adds it to the used ones.</summary>
    public static string AssignUniqueDisplayName(
        string regionId, StoryTerrainType predominant, StoryRegionNamesData pools, ISet<string> used)
    {
        var available = AvailableSorted(PoolForKey(pools, PoolKeyForTerrainType(predominant)), used);
        if (available.Count == 0)
            available = AllNamesSorted(pools, used);
        // Reached only when no pool has a free name left; the list must not be empty for
        // TakeAtHash.
        if (available.Count == 0)
            available = ["Region " + regionId];
        return TakeAtHash(regionId, predominant, available, used);
    }

    /// <summary>
    /// The ordinal sort makes the hashed index independent of the pool's order and of the machine's
    /// culture.
    /// </summary>
    public static List<string> AvailableSorted(IEnumerable<string> pool, ISet<string> used) =>
        [.. pool.Where(name => !string.IsNullOrWhiteSpace(name) && !used.Contains(name)).Order(StringComparer.Ordinal)];

    public static List<string> AllNamesSorted(StoryRegionNamesData pools, ISet<string> used) =>
        AvailableSorted(allPools.SelectMany(key => PoolForKey(pools, key)).Distinct(), used);

    public static string TakeAtHash(
        string regionId, StoryTerrainType predominant, IReadOnlyList<string> available, ISet<string> used)
    {
        // The cast to uint keeps the remainder from going negative: a hash of -1 becomes
        // 4294967295, which with 10 names gives index 5. The type's name is part of the hashed
        // text, so renaming an enum member can change region names.
        var hash = unchecked((uint)StringHash.GetDeterministicHashCode($"{regionId}|{predominant}"));
        var name = available[(int)(hash % (uint)available.Count)];
        used.Add(name);
        return name;
    }
}
