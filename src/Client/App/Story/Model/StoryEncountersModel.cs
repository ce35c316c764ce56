namespace Velkas.Client.App.Story.Model;

/// <summary>The encounters of every region, and the counter that gives each timed encounter its id.</summary>
public sealed class StoryEncountersModel : IDisposable
{
    readonly KeyedList<string, StoryRegionEncountersModel> byRegion = new();
    IAppFeatureProvider? features;

    public StoryEncountersModel(IAppFeatureProvider features)
    {
        this.features = features;
        foreach (StoryMapRegionModel region in features.story.regions.regions)
            byRegion.Add(region.id, new StoryRegionEncountersModel(features, region));
    }

    public IReadOnlyList<StoryRegionEncountersModel> regionEncounters => byRegion.items;

    /// <summary>The last id handed out; ids are never reused.</summary>
    public int lastItemId { get; set; }

    public bool isDisposed { get; private set; }

    public StoryRegionEncountersModel? GetRegionEncounters(string? regionId) =>
        string.IsNullOrEmpty(regionId) ? null : byRegion.Get(regionId);

    /// <summary>The first battle of a cycle starts the region's 30 days.</summary>
    public void NotifyBattleStartedInRegion(string? regionId)
    {
        if (features != null)
            GetRegionEncounters(regionId)?.TrySetRegenAnchorIfUnset(features.story.day);
    }

    public void UpdateEncounters()
    {
        foreach (StoryRegionEncountersModel encounters in byRegion.items)
        {
            encounters.RemoveStartedEncounters();
            encounters.RemoveFinishedEncounters();
            encounters.scheduler.UpdateEncounters();
        }
    }

    public int AcquireItemId() => ++lastItemId;

    public StoryEncountersData GetData() => new()
    {
        items = [.. byRegion.items.Select(encounters => encounters.GetData())],
        lastItemId = lastItemId,
    };

    public void SetData(StoryEncountersData? data)
    {
        lastItemId = data?.lastItemId ?? 0;
        foreach (StoryRegionEncountersModel encounters in byRegion.items)
        {
            encounters.SetData(data?.items?.FirstOrDefault(record => record?.regionId == encounters.region.id));
            // A counter behind its own encounters would hand out a taken id and stop the next scheduling.
            foreach (StoryEncounterModel encounter in encounters.encounters)
                lastItemId = Math.Max(lastItemId, encounter.id);
        }
    }

    public void Clear()
    {
        byRegion.Clear();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Clear();
        features = null;
    }
}
