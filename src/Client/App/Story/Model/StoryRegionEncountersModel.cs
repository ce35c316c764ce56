/*
 * Holds two kinds of encounter for one region: static ones, one for each landmark, made in the
 * constructor, and timed ones, which come from the save record or from the scheduler through
 * AddEncounter. The timed ones sit in a list for order and a dictionary for lookup by id, and each
 * change must reach both. The model listens for state changes of its region and then has all its
 * encounters update their place on the map. The points model must exist before this one is built.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>One region's timed and static encounters and the day from which its timed ones regenerate.</summary>
public sealed class StoryRegionEncountersModel : IDisposable
{
    readonly List<StoryEncounterModel> encountersList = [];
    readonly Dictionary<int, StoryEncounterModel> encountersDict = [];
    readonly List<StoryStaticEncounterModel> staticEncountersList = [];
    IAppFeatureProvider features;

    public StoryRegionEncountersModel(IAppFeatureProvider features, StoryMapRegionModel region)
    {
        this.features = features;
        this.region = region;
        // The scheduler receives this model half built, which works because it only stores the
        // reference.
        scheduler = new StoryRegionEncountersScheduler(features, this);
        features.story.events.AddListener(StoryEventType.MapRegionStateChanged, OnMapRegionStateChanged);
        // Comes last because it reads the region and, through the features, its landmark points.
        InitStaticEncounters();
    }

    public StoryMapRegionModel region { get; private set; }

    public StoryRegionEncountersScheduler scheduler { get; private set; }

    public IReadOnlyList<StoryEncounterModel> encounters => encountersList;

    public IReadOnlyList<StoryStaticEncounterModel> staticEncounters => staticEncountersList;

    /// <summary>The game day of the first battle of this cycle; -1 is unset.</summary>
    public int regenAnchorGameDay { get; set; } = -1;

    public bool isDisposed { get; private set; }

    /// <summary>
    /// Looked up at each use. The region must be known to the points model, since a null result
    /// would fail at the first access.
    /// </summary>
    StoryMapRegionPointsModel points => features.story.points.GetRegionPoints(region.id)!;

    /// <summary>Maps follow the landmark order; titles are drawn afresh at every start. Nothing is placed yet.</summary>
    public void InitStaticEncounters()
    {
        IReadOnlyList<StoryMapPointModel> landmarks = points.landmarkPoints;
        for (int i = 0; i < landmarks.Count; i++)
        {
            // The index wraps round: with three maps, landmarks 0 to 4 get maps 0, 1, 2, 0, 1.
            string map = MapId.TOWN_ENCOUNTER_GAME_MAPS[i % MapId.TOWN_ENCOUNTER_GAME_MAPS.Length];
            string title = RandomUtils.RandomListElement(StoryRegionEncountersScheduler.ENCOUNTER_TITLES);
            staticEncountersList.Add(new StoryStaticEncounterModel(region, landmarks[i], map, title));
        }
    }

    public void SetData(StoryRegionEncountersData? data)
    {
        // Only timed encounters are replaced; the static ones stay and are merely placed again
        // below. Null data leaves no timed encounters and an unset anchor.
        Clear();
        // Any negative value is read as unset, so -7 becomes -1, while 0 is a valid day and is
        // kept.
        regenAnchorGameDay = data == null || data.regenAnchorGameDay < 0 ? -1 : data.regenAnchorGameDay;
        foreach (StoryEncounterData? record in data?.items ?? [])
        {
            if (record != null)
                AddEncounter(record);
        }
        // Placement follows the region state at this moment. When the state is derived anew later
        // in loading, a change comes back through OnMapRegionStateChanged.
        foreach (StoryStaticEncounterModel encounter in staticEncountersList)
            encounter.UpdateMapPointTarget();
    }

    /// <summary>Null when the saved point is gone from the map: such an encounter is dropped with a warning.</summary>
    /// <exception cref="InvalidOperationException">The id is already taken.</exception>
    public StoryEncounterModel? AddEncounter(StoryEncounterData data)
    {
        if (points.GetPoint(data.mapPointId) is not { } point)
        {
            Log.Warning($"[Story] Encounter {data.id} dropped: region {region.id} has no point {data.mapPointId}");
            return null;
        }
        // Checked before the encounter is created, so a duplicate leaves the list, the dictionary
        // and the map as they were.
        if (encountersDict.ContainsKey(data.id))
            throw new InvalidOperationException("Encounter id " + data.id + " is already in region " + region.id);
        var encounter = new StoryEncounterModel(features, data.id, region, point, data.state, data.isVisible, data.startTime,
            data.durationHours, data.gameMap, data.title);
        encountersList.Add(encounter);
        encountersDict.Add(encounter.id, encounter);
        encounter.UpdateMapPointTarget();
        return encounter;
    }

    public StoryEncounterModel? GetEncounter(int id) => encountersDict.GetValueOrDefault(id);

    public void TrySetRegenAnchorIfUnset(int gameDay)
    {
        // The first call of a cycle wins: an unset anchor becomes 12 on day 12, and a call on day
        // 15 leaves it at 12.
        if (regenAnchorGameDay >= 0)
            return;
        regenAnchorGameDay = gameDay;
        features.userProgress.SetChangedFlag(importantChange: true);
    }

    public void RemoveStartedEncounters() => RemoveEncounters(StoryEncounterState.Started);

    public void RemoveFinishedEncounters() => RemoveEncounters(StoryEncounterState.Finished);

    /// <summary>
    /// Unlike Clear, this marks the change for saving, but only if there was something to remove.
    /// </summary>
    public void ClearAllDynamicEncounters()
    {
        if (encountersList.Count == 0)
            return;
        Clear();
        features.userProgress.SetChangedFlag(importantChange: true);
    }

    /// <summary>
    /// Marks no change by itself.
    /// </summary>
    public void ClearRegenAnchor() => regenAnchorGameDay = -1;

    public void UpdateMapPointTargets()
    {
        foreach (StoryStaticEncounterModel encounter in staticEncountersList)
            encounter.UpdateMapPointTarget();
        foreach (StoryEncounterModel encounter in encountersList)
            encounter.UpdateMapPointTarget();
    }

    /// <summary>
    /// Static encounters are left out, because InitStaticEncounters makes them anew from the
    /// landmarks.
    /// </summary>
    public StoryRegionEncountersData GetData() => new()
    {
        regionId = region.id,
        items = encountersList.ConvertAll(encounter => encounter.GetData()),
        regenAnchorGameDay = regenAnchorGameDay,
    };

    /// <summary>Marks no change.</summary>
    public void Clear()
    {
        // The anchor and the static encounters are not touched, so a caller that starts a new
        // cycle must reset the anchor itself.
        foreach (StoryEncounterModel encounter in encountersList)
            encounter.Dispose();
        encountersList.Clear();
        encountersDict.Clear();
    }

    public void ClearStaticEncounters()
    {
        foreach (StoryStaticEncounterModel encounter in staticEncountersList)
            encounter.Dispose();
        staticEncountersList.Clear();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        ClearStaticEncounters();
        Clear();
        // Needs the features, so it runs before they are set to null. The story may already be
        // gone, hence the null check.
        features.story?.events.RemoveListener(StoryEventType.MapRegionStateChanged, OnMapRegionStateChanged);
        scheduler.Dispose();
        (features, region, scheduler) = (null!, null!, null!);
    }

    void OnMapRegionStateChanged(IEvent e)
    {
        // The event is raised for every region, so changes of the others are filtered out by
        // reference.
        if (e is SimpleEvent<StoryMapRegionModel> { value: var changed } && changed == region)
            UpdateMapPointTargets();
    }

    void RemoveEncounters(StoryEncounterState state)
    {
        // The predicate also does the clean-up, so the dictionary entry and the encounter go in
        // the same pass as the list entry. It must not change the list itself while RemoveAll is
        // walking it.
        int removed = encountersList.RemoveAll(encounter =>
        {
            if (encounter.state != state)
                return false;
            encountersDict.Remove(encounter.id);
            encounter.Dispose();
            return true;
        });
        // Flagged once for the whole batch, and not at all when nothing matched.
        if (removed > 0)
            features.userProgress.SetChangedFlag();
    }
}
