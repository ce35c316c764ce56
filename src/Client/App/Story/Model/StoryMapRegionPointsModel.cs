/*
 * Creates the point models of one region from its config and owns them until Clear or Dispose.
 * Both kinds of point go through Add, which registers the point by id, listens to it and appends
 * it to the ordered list. A target change in a point travels through RepeatTargetChanged to this
 * model's own event, so a listener needs one subscription for the whole region.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>The landmark and dynamic points of one region, each in the order of the static map.</summary>
public sealed class StoryMapRegionPointsModel : IDisposable
{
    readonly List<StoryMapPointModel> landmarkPointsList = [];
    readonly Dictionary<string, StoryMapPointModel> landmarkPointsDict = [];
    readonly List<StoryMapPointModel> dynamicPointsList = [];
    /// <summary>
    /// Ids are unique within a kind only: a landmark and a dynamic point may share one, since each
    /// kind has its own dictionary.
    /// </summary>
    readonly Dictionary<string, StoryMapPointModel> dynamicPointsDict = [];

    public StoryMapRegionPointsModel(IAppFeatureProvider features, StoryMapRegionModel region)
    {
        _ = features;
        // Must be set before the loops, because Add hands it to every new point.
        this.region = region;
        foreach (StoryMapPointConfig config in region.config.landmarkPoints.Values)
            AddLandmarkPoint(config);
        foreach (StoryMapPointConfig config in region.config.dynamicPoints.Values)
            AddDynamicPoint(config);
    }

    /// <summary>Repeats the change of the current target of any of its points.</summary>
    public event Action<StoryMapPointModel>? onTargetChanged;

    public StoryMapRegionModel region { get; private set; }

    public IReadOnlyList<StoryMapPointModel> landmarkPoints => landmarkPointsList;

    public IReadOnlyList<StoryMapPointModel> dynamicPoints => dynamicPointsList;

    public bool isDisposed { get; private set; }

    public StoryMapPointModel AddLandmarkPoint(StoryMapPointConfig config) => Add(config, landmarkPointsList, landmarkPointsDict);

    public StoryMapPointModel AddDynamicPoint(StoryMapPointConfig config) => Add(config, dynamicPointsList, dynamicPointsDict);

    /// <summary>A landmark wins over a dynamic point of the same id.</summary>
    public StoryMapPointModel? GetPoint(string? pointId) =>
        string.IsNullOrEmpty(pointId)
            ? null
            : landmarkPointsDict.GetValueOrDefault(pointId) ?? dynamicPointsDict.GetValueOrDefault(pointId);

    /// <summary>
    /// Drops the points but keeps the region and the outside listeners, so points can be added
    /// again afterwards.
    /// </summary>
    public void Clear()
    {
        // Concat reads the two lists lazily, so they may be emptied only after the loop.
        foreach (StoryMapPointModel point in landmarkPointsList.Concat(dynamicPointsList))
        {
            point.onTargetChanged -= RepeatTargetChanged;
            point.Dispose();
        }
        landmarkPointsList.Clear();
        landmarkPointsDict.Clear();
        dynamicPointsList.Clear();
        dynamicPointsDict.Clear();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Clear();
        onTargetChanged = null;
        region = null!;
    }

    StoryMapPointModel Add(StoryMapPointConfig config, List<StoryMapPointModel> list, Dictionary<string, StoryMapPointModel> dict)
    {
        var point = new StoryMapPointModel(config, region);
        // A config without an id becomes a point with the id "", so a second such point of the
        // same kind throws too. The check comes before the subscription and the list, which stay
        // untouched on failure.
        if (!dict.TryAdd(point.id, point))
            throw new InvalidOperationException();
        point.onTargetChanged += RepeatTargetChanged;
        list.Add(point);
        return point;
    }

    void RepeatTargetChanged(StoryMapPointModel point) => onTargetChanged?.Invoke(point);
}
