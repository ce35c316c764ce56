/*
 * Builds one points model for each region found in the regions model at construction, so that
 * model must be filled first. The list keeps the order and the dictionary serves lookup by region
 * id; both hold the same models. Disposing this model disposes them all.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>The points of every region, in the order of the regions model.</summary>
public sealed class StoryMapPointsModel : IDisposable
{
    readonly List<StoryMapRegionPointsModel> regionPointsList = [];
    readonly Dictionary<string, StoryMapRegionPointsModel> regionPointsDict = [];

    public StoryMapPointsModel(IAppFeatureProvider features)
    {
        foreach (StoryMapRegionModel region in features.story.regions.regions)
        {
            var points = new StoryMapRegionPointsModel(features, region);
            // A repeated region id throws before the list is touched, so the two collections
            // cannot drift apart.
            if (!regionPointsDict.TryAdd(region.id, points))
                throw new InvalidOperationException();
            regionPointsList.Add(points);
        }
    }

    public IReadOnlyList<StoryMapRegionPointsModel> regionPoints => regionPointsList;

    public bool isDisposed { get; private set; }

    /// <summary>
    /// A null or empty id gives null without a lookup, and so does an id that no region has.
    /// </summary>
    public StoryMapRegionPointsModel? GetRegionPoints(string? regionId) =>
        string.IsNullOrEmpty(regionId) ? null : regionPointsDict.GetValueOrDefault(regionId);

    /// <summary>The points themselves go with their regions' points models.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        foreach (StoryMapRegionPointsModel points in regionPointsList)
            points.Dispose();
        regionPointsList.Clear();
        regionPointsDict.Clear();
    }
}
