/*
 * UpdateEncounters compares the game day with the anchor kept in the owning model and decides
 * whether to fill, replace or wait. GenerateFiveEncounters then draws a point, map and title for
 * each new encounter and hands the record to the model's AddEncounter, so generated and loaded
 * encounters take the same path. The scheduler keeps no progress of its own; the anchor, the
 * encounters and the id counter all live in other models.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>
/// Gives a region five encounters when it has none and no anchor, and replaces them all 30 game days after the first
/// battle of a cycle. It runs only after loading, after a camp move and after a local survival match.
/// </summary>
public sealed class StoryRegionEncountersScheduler(IAppFeatureProvider features, StoryRegionEncountersModel encounters) : IDisposable
{
    public const int RegenIntervalGameDays = 30;
    const int EncountersPerRegion = 5;
    const int DurationHours = 24;

    public static readonly IReadOnlyList<string> ENCOUNTER_TITLES =
    [
        "Deadman's Crossing", "Rustbone Dunes", "Last Gasp Flats", "Coyote's Credit", "Tumblegrave Valley",
        "Old Battery Ridge", "Scorched Jack's Plain", "Red Ash Basin", "The Long Burn", "Gaslight Wastes",
        "Copperjaw Gorge", "Hollow Mercy", "Rattler's Rest", "Smokestack Mesa", "Bleeder's Notch",
        "Gearfall Caves", "Dryline Ridge", "The Hiss Below", "Grave Echo Pass", "Old Fuse Canyon",
    ];

    IAppFeatureProvider? features = features;
    StoryRegionEncountersModel? encounters = encounters;

    public void UpdateEncounters()
    {
        // A region in the Default state is left alone even when its interval has passed; the
        // replacement waits for the first call after it becomes SemiActive or Active.
        if (features == null || encounters == null || encounters.region.state == StoryMapRegionState.Default)
            return;
        int anchor = encounters.regenAnchorGameDay;
        int day = features.story.day;
        // With the anchor at 12, day 41 changes nothing and day 42 replaces the encounters.
        if (anchor >= 0 && day >= anchor + RegenIntervalGameDays)
        {
            encounters.ClearAllDynamicEncounters();
            GenerateFiveEncounters();
            // Without this reset the day would still be past the limit, and the next call would
            // replace the new encounters again.
            encounters.regenAnchorGameDay = -1;
            features.userProgress.SetChangedFlag(importantChange: true);
        }
        else if (encounters.encounters.Count == 0 && anchor < 0)
        {
            // Reached only with the anchor unset. A region emptied on day 20 with its anchor at 12
            // stays empty until day 42.
            GenerateFiveEncounters();
            features.userProgress.SetChangedFlag(importantChange: true);
        }
    }

    /// <summary>Each on a free "Mid" or "Center" dynamic point; fewer, with a warning, when the region runs out of them.</summary>
    public void GenerateFiveEncounters()
    {
        if (features == null || encounters == null)
            return;
        StoryEncountersModel all = features.story.encounters;
        StoryMapRegionPointsModel points = features.story.points.GetRegionPoints(encounters.region.id)!;
        for (int i = 0; i < EncountersPerRegion; i++)
        {
            // Collected again in each pass, so a point that received a target in the pass before
            // is no longer offered.
            List<StoryMapPointModel> candidates = [.. points.dynamicPoints.Where(IsFreeBattlePoint)];
            if (candidates.Count == 0)
            {
                Log.Warning("Point for encounter not found in region " + encounters.region.id);
                // Encounters added in earlier passes stay.
                return;
            }
            StoryMapPointModel point = RandomUtils.RandomListElement(candidates);
            // The counter belongs to the model shared by all regions, so ids do not repeat between
            // regions: after 7 the next one is 8.
            int id = ++all.lastItemId;
            // When the draw by terrain gives null, the map comes from the general list instead.
            string gameMap = RandomUtils.RandomElement(MapId.GetEncounterGameMapsByTerrain(point.config.terrainType))
                ?? RandomUtils.RandomListElement(MapId.ENCOUNTER_GAME_MAPS);
            encounters.AddEncounter(new StoryEncounterData
            {
                id = id,
                regionId = encounters.region.id,
                mapPointId = point.id,
                startTime = Stage.current.clock.GetLocalNow().DateTime,
                durationHours = DurationHours,
                state = StoryEncounterState.Default,
                isVisible = true,
                gameMap = gameMap,
                title = RandomUtils.RandomListElement(ENCOUNTER_TITLES),
            });
        }
    }

    /// <summary>
    /// Both public methods return at once after this, because they test these fields.
    /// </summary>
    public void Dispose() => (features, encounters) = (null, null);

    /// <summary>
    /// Any current target makes a point taken, whatever put it there. A point whose tags are null
    /// is refused.
    /// </summary>
    static bool IsFreeBattlePoint(StoryMapPointModel point) =>
        point.currentTarget == null
        && point.config.tags is { } tags
        && (tags.Contains(MapPointTag.Mid) || tags.Contains(MapPointTag.Center));
}
