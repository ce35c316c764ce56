/*
 * Pairs the landmark and dynamic point models of a region with the scene views of the same id,
 * which the map view has collected. Initialize stores the region and binds the pairs. From then on
 * a view follows its own target, while a camp move refreshes them all. The map view must have
 * filled allPoints beforehand, or no point finds its view. Dispose unbinds the views without
 * disposing them, since they belong to the map's scene.
 */
namespace Velkas.Client.App.Story.View;

/// <summary>The point views of one region, found on the map scene by the points' ids.</summary>
public sealed class StoryMapRegionPointsView : ZorvBehaviour, IStoryRegionView
{
    readonly List<StoryMapPointView> landmarkPointsList = [];
    readonly Dictionary<string, StoryMapPointView> landmarkPointsDict = [];
    readonly List<StoryMapPointView> dynamicPointsList = [];
    readonly Dictionary<string, StoryMapPointView> dynamicPointsDict = [];
    IAppFeatureProvider? features;
    /// <summary>
    /// Set once the camp listener is added, so Dispose removes it only if binding got that far.
    /// </summary>
    bool isListening;

    public StoryMapRegionModel? region { get; private set; }

    public IReadOnlyList<StoryMapPointView> landmarkPoints => landmarkPointsList;

    public IReadOnlyList<StoryMapPointView> dynamicPoints => dynamicPointsList;

    /// <summary>
    /// The fields are set first because the parameterless Initialize reads them and binds nothing
    /// while either is null.
    /// </summary>
    public void Initialize(IAppFeatureProvider features, StoryMapRegionModel region)
    {
        (this.features, this.region) = (features, region);
        Initialize();
    }

    public override bool Initialize()
    {
        if (!base.Initialize())
            return false;
        if (features == null || region == null)
            return true;
        IReadOnlyList<StoryMapPointView> allPoints = features.storyView.mapView?.allPoints ?? [];
        StoryMapRegionPointsModel? models = features.story.points.GetRegionPoints(region.id);
        Bind(models?.landmarkPoints ?? [], landmarkPointsList, landmarkPointsDict, allPoints);
        Bind(models?.dynamicPoints ?? [], dynamicPointsList, dynamicPointsDict, allPoints);
        features.story.events.AddListener(StoryEventType.CampMoved, OnCampMoved);
        isListening = true;
        return true;
    }

    /// <summary>
    /// Landmarks are searched before dynamic points, so a landmark wins if both hold the id. A
    /// null, empty or unknown id gives null.
    /// </summary>
    public StoryMapPointView? GetPoint(string? pointId) =>
        string.IsNullOrEmpty(pointId) ? null : landmarkPointsDict.GetValueOrDefault(pointId) ?? dynamicPointsDict.GetValueOrDefault(pointId);

    public void RefreshAllPoints()
    {
        if (region?.config.regionIndex == 0)
            Log.Info("RefreshAllPoints");
        foreach (StoryMapPointView view in landmarkPointsList.Concat(dynamicPointsList))
        {
            if (view.IsAlive())
                view.RefreshPointView();
        }
    }

    /// <summary>The mean height of the region's point views, or null without any.</summary>
    public float? GetAveragePointWorldY()
    {
        List<float> heights = [.. landmarkPointsList.Concat(dynamicPointsList).Where(view => view.IsAlive()).Select(view => view.sceneObject.position.Y)];
        return heights.Count > 0 ? heights.Average() : null;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Unbinding drops each view's subscription to its model and hides the point, as a view
        // without a model has no region in play.
        foreach (StoryMapPointView view in landmarkPointsList.Concat(dynamicPointsList))
        {
            if (view.IsAlive())
                view.SetModel(null);
        }

        landmarkPointsList.Clear();
        landmarkPointsDict.Clear();
        dynamicPointsList.Clear();
        dynamicPointsDict.Clear();
        if (isListening)
            features?.story.events.RemoveListener(StoryEventType.CampMoved, OnCampMoved);
        base.Dispose();
        (features, region) = (null, null);
    }

    /// <summary>
    /// A view hears only of its own target. Its visibility depends on the region's state, which is
    /// read again only on a refresh.
    /// </summary>
    void OnCampMoved(IEvent _) => RefreshAllPoints();

    void Bind(
        IReadOnlyList<StoryMapPointModel> models, List<StoryMapPointView> list, Dictionary<string, StoryMapPointView> dict,
        IReadOnlyList<StoryMapPointView> allPoints)
    {
        foreach (StoryMapPointModel model in models)
        {
            StoryMapPointView? view = allPoints.FirstOrDefault(candidate => candidate.id == model.id);
            if (view == null)
            {
                Log.Error("Point view " + model.id + " not found");
                continue;
            }

            list.Add(view);
            dict[view.id] = view;
            // Init must precede SetModel: it supplies the marker pool and hides the object, and
            // SetModel then shows it and takes a marker. In the other order the template would be
            // recorded without a marker, and later refreshes would see nothing to change.
            view.Init(features!);
            view.SetModel(model);
        }
    }
}
