namespace Velkas.Client.App.Story.View;

/// <summary>One view per region, in the regions' order, made at every showing of the map.</summary>
public sealed class StoryMapRegionsView : ZorvBehaviour
{
    readonly KeyedList<string, StoryMapRegionView> byId = new();
    IAppFeatureProvider? features;

    public IReadOnlyList<StoryMapRegionView> regions => byId.items;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        foreach (StoryMapRegionModel region in features?.story.regions.regions ?? [])
        {
            var view = SceneObjectUtils.CreateObject<StoryMapRegionView>(region.id, sceneObject);
            view.Initialize(features!, region);
            byId.Add(region.id, view);
        }

        return true;
    }

    public StoryMapRegionView? GetRegion(string regionId) => byId.Get(regionId);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        byId.Clear();
        base.Dispose();
        features = null;
    }
}

/// <summary>A region as the map knows it; it draws nothing of its own.</summary>
public sealed class StoryMapRegionView : ZorvBehaviour
{
    public StoryMapRegionModel? region { get; private set; }

    public string id => region?.id ?? "";

    public void Initialize(IAppFeatureProvider features, StoryMapRegionModel region)
    {
        this.region = region;
        Initialize();
    }
}
