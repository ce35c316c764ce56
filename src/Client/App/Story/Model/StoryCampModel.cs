/*
 * Keeps a camp's place on the map, its heroes and its building levels. SetMapPointTarget moves it
 * from one map point to another and, when asked, announces the move and flags the progress.
 * TryUpgradeBuilding repeats the checks of CanUpgradeBuilding, charges the price through the
 * rewards feature and only then raises the level. SetData and GetData exchange the state with a
 * save record, and the building rules come from the static templates.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>The player's moving base: it stands on one point, makes its region Active and keeps the camp buildings.</summary>
public sealed class StoryCampModel : IMapPointTarget, IDisposable
{
    public const string Title = "Velkas' Camp";

    readonly List<AppHero?> heroesList = [];
    /// <summary>
    /// Filled with clones of the saved records and cloned again by GetData, so a level raised here
    /// does not alter a record held by the caller.
    /// </summary>
    readonly Dictionary<string, StoryCampBuildingData> buildingsById = [];
    /// <summary>
    /// Null after Dispose; the building templates then read as an empty table.
    /// </summary>
    IAppFeatureProvider? features;

    public StoryCampModel(int id, string? regionId, string? mapPointId, IAppFeatureProvider features)
    {
        this.id = id;
        // Must be set before the two calls below, which find templates, regions and points through
        // it.
        this.features = features;
        SetBuildingsData(null);
        SetMapPointTarget(regionId, mapPointId, raiseEvent: false);
    }

    public event Action<IMapPointTarget>? onMapPointTargetStateChanged;

    public int priority => 0;

    public int id { get; }

    public StoryMapRegionModel? region { get; private set; }

    public StoryMapPointModel? mapPoint { get; private set; }

    /// <summary>An entry is null where the saved hero is not owned.</summary>
    public IReadOnlyList<AppHero?> heroes => heroesList;

    public IReadOnlyDictionary<string, StoryCampBuildingData> buildings => buildingsById;

    public string title => Title;

    public bool isDisposed { get; private set; }

    public void SetMapPointTarget(string? newRegionId, string? newMapPointId, bool raiseEvent)
    {
        // Null and empty ids count as equal, so a camp without a place that is sent to null stops
        // here, with no error and no event. StoryCampsModel relies on this when it constructs a
        // camp with null ids.
        if (Same(region?.id, newRegionId) && Same(mapPoint?.id, newMapPointId))
            return;
        // The old point is left before the field is overwritten; otherwise it would keep this camp
        // as a target.
        mapPoint?.RemoveTarget(this);
        region = features?.story.regions.GetRegion(newRegionId);
        // A point is searched for only within its region, so an unknown region leaves the point
        // null whatever its id.
        mapPoint = region == null ? null : features!.story.points.GetRegionPoints(region.id)?.GetPoint(newMapPointId);
        if (mapPoint != null)
            mapPoint.AddTarget(this);
        else if (!isDisposed)
            Log.Error("SetMapPointTarget NULL " + newRegionId + " " + newMapPointId);
        // Construction, loading and disposal pass false: they place or remove the camp without
        // announcing a move or flagging the progress.
        if (!raiseEvent || features == null)
            return;
        onMapPointTargetStateChanged?.Invoke(this);
        features.story.events.Raise(new SimpleEvent<StoryCampModel>(StoryEventType.CampMoved, this));
        features.userProgress.SetChangedFlag(importantChange: true);
    }

    /// <summary>Every static building is present afterwards, never below its start level; unknown saved ones stay.</summary>
    public void SetBuildingsData(IEnumerable<StoryCampBuildingData?>? source)
    {
        buildingsById.Clear();
        foreach (StoryCampBuildingData? record in source ?? [])
        {
            // Records without an id are dropped, and of two with the same id the later one wins.
            if (!string.IsNullOrEmpty(record?.id))
                buildingsById[record.id] = record.MakeClone();
        }
        foreach (CampBuildingTemplate template in Templates().Values)
        {
            if (!buildingsById.TryGetValue(template.id, out StoryCampBuildingData? building))
                buildingsById[template.id] = building = new StoryCampBuildingData { id = template.id };
            // With a start level of 2, a saved level 1 becomes 2 and a saved 3 stays 3. Likewise,
            // a saved unlock holds even where the template starts locked.
            building.level = Math.Max(building.level, template.startLevel);
            building.isUnlocked |= template.startUnlocked;
        }
    }

    /// <summary>Unowned heroes are left out.</summary>
    public StoryCampData GetData() => new()
    {
        id = id,
        regionId = region?.id,
        mapPointId = mapPoint?.id,
        heroes = [.. heroesList.Where(hero => hero != null).Select(hero => hero!.id)],
        buildings = [.. buildingsById.Values.Select(building => building.MakeClone())],
    };

    public void SetData(StoryCampData? data)
    {
        if (data == null)
            return;
        // A record for another camp is refused before anything has changed.
        if (data.id != id)
            throw new InvalidOperationException($"StoryCampModel SetData {id} data id invalid ({data.id})");
        heroesList.Clear();
        foreach (string? heroId in data.heroes ?? [])
            heroesList.Add(features?.heroes.heroes.GetItem(heroId));
        SetBuildingsData(data.buildings);
        SetMapPointTarget(data.regionId, data.mapPointId, raiseEvent: false);
        // The campaign map cannot show a camp without a point, so a camp whose point left the map starts over.
        if (mapPoint == null)
            SetMapPointTarget(MagicNumbersApp.startMapRegionId, MagicNumbersApp.startMapPointId, raiseEvent: false);
    }

    public bool IsBuildingUnlocked(string? buildingId) => Building(buildingId)?.isUnlocked == true;

    /// <summary>
    /// A null or unknown id reads as level 0.
    /// </summary>
    public int GetBuildingLevel(string? buildingId) => Building(buildingId)?.level ?? 0;

    public CampBuildingTemplate? GetBuildingTemplate(string? buildingId) =>
        buildingId == null ? null : Templates().GetValueOrDefault(buildingId);

    /// <summary>Only the level right after the current one counts: a gap in the table ends the upgrades.</summary>
    public CampBuildingLevelTemplate? GetNextBuildingLevel(string? buildingId)
    {
        // With levels 1, 2 and 4 in the table, a building at 2 looks for 3 and gets null, although
        // 4 exists.
        int next = GetBuildingLevel(buildingId) + 1;
        return GetBuildingTemplate(buildingId)?.levels.FirstOrDefault(level => level.level == next);
    }

    public bool CanUpgradeBuilding(string? buildingId, out string? reason)
    {
        // The first test that fails gives the reason, so the price is looked at only for an
        // unlocked building that has a next level. A level with a null price is affordable.
        reason = Building(buildingId) is not { } building ? "Building is unavailable."
            : !building.isUnlocked ? "Building is locked."
            : GetNextBuildingLevel(buildingId) is not { } next ? "Max level reached."
            : features?.rewards.CheckPrice(next.price) != true ? "Not enough resources."
            : null;
        return reason == null;
    }

    public bool TryUpgradeBuilding(string? buildingId, out string? reason)
    {
        if (!CanUpgradeBuilding(buildingId, out reason))
            return false;
        if (GetNextBuildingLevel(buildingId) is not { } next)
        {
            reason = "Max level reached.";
            return false;
        }
        // Payment comes before the level change, so a refused payment leaves the building at its
        // old level.
        if (features?.rewards.PayPrice(next.price) != true)
        {
            reason = "Not enough resources.";
            return false;
        }
        // CanUpgradeBuilding has passed, so the id is not null and its record exists.
        buildingsById[buildingId!].level = next.level;
        features?.userProgress.SetChangedFlag(importantChange: true);
        return true;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        // Set before the camp leaves its point, so that SetMapPointTarget does not report the
        // missing point as an error.
        isDisposed = true;
        SetMapPointTarget(null, null, raiseEvent: false);
        heroesList.Clear();
        buildingsById.Clear();
        onMapPointTargetStateChanged = null;
        features = null;
    }

    static bool Same(string? a, string? b) => (a ?? "") == (b ?? "");

    StoryCampBuildingData? Building(string? buildingId) =>
        buildingId == null ? null : buildingsById.GetValueOrDefault(buildingId);

    OrderedDictionary<string, CampBuildingTemplate> Templates() =>
        features?.staticData.staticAppData.campBuildings ?? [];
}
