/*
 * Builds the region models from static data and passes loading, saving, daily threat decay and
 * state updates on to each of them. A region's state follows from where the current camp stands:
 * CalculateRegionState works it out and UpdateRegionStates writes it. UpdateRegionStates therefore
 * has to run after the camps are loaded and after each camp move.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>All regions, in the order of the static map, and the rule that derives their states from the camp.</summary>
public sealed class StoryMapRegionsModel : IDisposable
{
    readonly KeyedList<string, StoryMapRegionModel> byId = new();
    IAppFeatureProvider? features;

    public StoryMapRegionsModel(IAppFeatureProvider features)
    {
        this.features = features;
        foreach (StoryMapRegionConfig config in features.staticData.staticAppData.story.mapRegions.Values)
        {
            var region = new StoryMapRegionModel(features, config);
            byId.Add(region.id, region);
        }
    }

    public IReadOnlyList<StoryMapRegionModel> regions => byId.items;

    public bool isDisposed { get; private set; }

    public StoryMapRegionModel? GetRegion(string? regionId) =>
        string.IsNullOrEmpty(regionId) ? null : byId.Get(regionId);

    public List<StoryMapRegionData> GetData() => [.. byId.items.Select(region => region.GetData())];

    /// <summary>Records are matched by id; those of regions the map no longer has are ignored.</summary>
    public void SetData(List<StoryMapRegionData>? data)
    {
        // A region without a record gets null and falls back to the default state and threat 0. If
        // two records share an id, the first one counts.
        foreach (StoryMapRegionModel region in byId.items)
            region.SetData(data?.FirstOrDefault(record => record?.id == region.id));
    }

    public void ApplyThreatDecayForNonCampRegions(string? campRegionId)
    {
        // One call is one day: threat 3 becomes 2, and 0 stays 0 without an event. With a null
        // camp id every region decays.
        foreach (StoryMapRegionModel region in byId.items)
            region.TryDecayThreatAwayFromCamp(campRegionId);
    }

    /// <summary>Neighbourhood is read from the camp region's list only.</summary>
    public StoryMapRegionState CalculateRegionState(StoryMapRegionModel region)
    {
        StoryMapRegionModel? campRegion = features?.story.camps?.currentCamp?.region;
        if (campRegion == null)
            return StoryMapRegionState.Default;
        // Tested before the neighbour list, so the camp's own region is Active even if that list
        // names it.
        if (campRegion == region)
            return StoryMapRegionState.Active;
        // With the camp in A, and A listing B but not C, B is SemiActive and C is Default, even if
        // C lists A.
        return campRegion.config.neighbourRegions?.Contains(region.id) == true
            ? StoryMapRegionState.SemiActive
            : StoryMapRegionState.Default;
    }

    public void UpdateRegionStates()
    {
        // Only regions whose state differs raise an event. It is raised in mid-loop, when later
        // regions still hold their old state.
        foreach (StoryMapRegionModel region in byId.items)
            region.SetState(CalculateRegionState(region));
    }

    public void Clear()
    {
        byId.Clear();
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
