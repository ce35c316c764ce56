namespace Velkas.Client.App.Story.View;

/// <summary>The map points' views by region, bound to the points at every showing of the map.</summary>
public sealed class StoryMapPointsView : StoryRegionViews<StoryMapRegionPointsView>
{
    public IReadOnlyList<StoryMapRegionPointsView> regionPoints => views;

    /// <exception cref="KeyNotFoundException">The map has no such region.</exception>
    public StoryMapRegionPointsView GetRegionPoints(string regionId) =>
        Find(regionId) ?? throw new KeyNotFoundException($"No points view for region {regionId}");
}
