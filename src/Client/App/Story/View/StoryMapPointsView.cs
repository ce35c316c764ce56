namespace Velkas.Client.App.Story.View;

/// <summary>The map points' views by region, bound to the points at every showing of the map.</summary>
public sealed class StoryMapPointsView : ZorvBehaviour
{
    readonly List<StoryMapRegionPointsView> regionPointsList = [];
    readonly Dictionary<string, StoryMapRegionPointsView> regionPointsDict = [];
    IAppFeatureProvider? features;

    public IReadOnlyList<StoryMapRegionPointsView> regionPoints => regionPointsList;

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
            regionPointsList.Add(view);
            regionPointsDict[region.id] = view;
            view.Initialize(features!, region);
        }

        return true;
    }

    public StoryMapRegionPointsView GetRegionPoints(string regionId) => regionPointsDict[regionId];

    public override void Dispose()
    {
        if (isDisposed)
            return;
        base.Dispose();
        features = null;
    }
}
