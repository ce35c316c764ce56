namespace Velkas.Client.App.Story.Model;

/// <summary>The co-operative battle on a landmark point. Rebuilt at every start, never saved and never consumed.</summary>
public sealed class StoryStaticEncounterModel(StoryMapRegionModel region, StoryMapPointModel mapPoint, string? gameMap, string? title)
    : IMapPointTarget, IDisposable
{
    /// <summary>Never raised: a static encounter has no state of its own.</summary>
    public event Action<IMapPointTarget>? onMapPointTargetStateChanged { add { } remove { } }

    public int priority => 1;

    public StoryMapRegionModel region { get; private set; } = region;

    public StoryMapPointModel mapPoint { get; private set; } = mapPoint;

    public string? gameMap { get; } = gameMap;

    public string? title { get; } = title;

    public bool isDisposed { get; private set; }

    public void UpdateMapPointTarget() => PlaceOnPoint(this, region, mapPoint);

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        mapPoint.RemoveTarget(this);
        (region, mapPoint) = (null!, null!);
    }

    internal static void PlaceOnPoint(IMapPointTarget target, StoryMapRegionModel region, StoryMapPointModel point)
    {
        if (region.state is StoryMapRegionState.SemiActive or StoryMapRegionState.Active)
            point.AddTarget(target);
        else
            point.RemoveTarget(target);
    }
}
