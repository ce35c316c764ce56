namespace Velkas.Client.App.Story.View;

/// <summary>A map view made for one region.</summary>
public interface IStoryRegionView
{
    void Initialize(IAppFeatureProvider features, StoryMapRegionModel region);
}

/// <summary>
/// One child view per region, named by the region id and made in the regions' order at every showing of the map. Disposing
/// disposes them all.
/// </summary>
public abstract class StoryRegionViews<TView> : ZorvBehaviour
    where TView : ZorvBehaviour, IStoryRegionView, new()
{
    readonly KeyedList<string, TView> byRegion = new();
    IAppFeatureProvider? features;

    protected IReadOnlyList<TView> views => byRegion.items;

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
            byRegion.Add(region.id, SceneObjectUtils.CreateObject<TView>(region.id, sceneObject)).Initialize(features!, region);

        return true;
    }

    protected TView? Find(string regionId) => byRegion.Get(regionId);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        byRegion.Clear();
        base.Dispose();
        features = null;
    }
}
