namespace Velkas.Client.App.Story.Model;

/// <summary>All regions, in the order of the static map, and the rule that derives their states from the camp.</summary>
public sealed class StoryMapRegionsModel : IDisposable
{
    readonly List<StoryMapRegionModel> regionsList = [];
    readonly Dictionary<string, StoryMapRegionModel> regionsDict = [];
    IAppFeatureProvider? features;

    public StoryMapRegionsModel(IAppFeatureProvider features)
    {
        this.features = features;
        foreach (StoryMapRegionConfig config in features.staticData.staticAppData.story.mapRegions.Values)
        {
            var region = new StoryMapRegionModel(features, config);
            if (!regionsDict.TryAdd(region.id, region))
                throw new InvalidOperationException();
            regionsList.Add(region);
        }
    }

    public IReadOnlyList<StoryMapRegionModel> regions => regionsList;

    public bool isDisposed { get; private set; }

    public StoryMapRegionModel? GetRegion(string? regionId) =>
        string.IsNullOrEmpty(regionId) ? null : regionsDict.GetValueOrDefault(regionId);

    public List<StoryMapRegionData> GetData() => regionsList.ConvertAll(region => region.GetData());

    /// <summary>Records are matched by id; those of regions the map no longer has are ignored.</summary>
    public void SetData(List<StoryMapRegionData>? data)
    {
        foreach (StoryMapRegionModel region in regionsList)
            region.SetData(data?.FirstOrDefault(record => record?.id == region.id));
    }

    public void ApplyThreatDecayForNonCampRegions(string? campRegionId)
    {
        foreach (StoryMapRegionModel region in regionsList)
            region.TryDecayThreatAwayFromCamp(campRegionId);
    }

    /// <summary>Neighbourhood is read from the camp region's list only.</summary>
    public StoryMapRegionState CalculateRegionState(StoryMapRegionModel region)
    {
        StoryMapRegionModel? campRegion = features?.story.camps?.currentCamp?.region;
        if (campRegion == null)
            return StoryMapRegionState.Default;
        if (campRegion == region)
            return StoryMapRegionState.Active;
        return campRegion.config.neighbourRegions?.Contains(region.id) == true
            ? StoryMapRegionState.SemiActive
            : StoryMapRegionState.Default;
    }

    public void UpdateRegionStates()
    {
        foreach (StoryMapRegionModel region in regionsList)
            region.SetState(CalculateRegionState(region));
    }

    public void Clear()
    {
        foreach (StoryMapRegionModel region in regionsList)
            region.Dispose();
        regionsList.Clear();
        regionsDict.Clear();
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
