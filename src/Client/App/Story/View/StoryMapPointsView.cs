namespace Velkas.Client.App.Story.View;

/// <summary>The map points' views by region, bound to the points at every showing of the map.</summary>
public sealed class StoryMapPointsView : ZorvBehaviour
{
    readonly KeyedList<string, StoryMapRegionPointsView> byRegion = new();
    IAppFeatureProvider? features;

    public IReadOnlyList<StoryMapRegionPointsView> regionPoints => byRegion.items;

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
            var view = SceneObjectUtils.CreateObject<StoryMapRegionPointsView>(region.id, sceneObject);
            byRegion.Add(region.id, view);
            view.Initialize(features!, region);
        }

        return true;
    }

    /// <exception cref="KeyNotFoundException">The map has no such region.</exception>
    public StoryMapRegionPointsView GetRegionPoints(string regionId) =>
        byRegion.Get(regionId) ?? throw new KeyNotFoundException($"No points view for region {regionId}");

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        features = null;
    }
}
