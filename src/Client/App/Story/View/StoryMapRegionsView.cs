namespace Velkas.Client.App.Story.View;

/// <summary>One view per region, in the regions' order, made at every showing of the map.</summary>
public sealed class StoryMapRegionsView : StoryRegionViews<StoryMapRegionView>
{
    public IReadOnlyList<StoryMapRegionView> regions => views;

    public StoryMapRegionView? GetRegion(string regionId) => Find(regionId);
}

/// <summary>A region as the map knows it; it draws nothing of its own.</summary>
public sealed class StoryMapRegionView : ZorvBehaviour, IStoryRegionView
{
    public StoryMapRegionModel? region { get; private set; }

    public string id => region?.id ?? "";

    public void Initialize(IAppFeatureProvider features, StoryMapRegionModel region)
    {
        this.region = region;
        Initialize();
    }
}
