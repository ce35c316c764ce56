/*
 * Keeps targets in the order they were added and reads the current one from the end of that list,
 * so no second field has to be kept in step. Adding, removing and a state change of the current
 * target all lead to onTargetChanged, which tells views to read the point again. Each held target
 * carries one subscription, made on adding and dropped on removal or disposal.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>A place on the map with a stack of targets; the one added last is the point's current target.</summary>
public sealed class StoryMapPointModel(StoryMapPointConfig config, StoryMapRegionModel region) : IDisposable
{
    readonly List<IMapPointTarget> targetsList = [];

    public event Action<StoryMapPointModel>? onTargetChanged;

    public string id { get; } = config.id ?? "";

    public StoryMapPointConfig config { get; private set; } = config;

    public StoryMapRegionModel region { get; private set; } = region;

    public IReadOnlyList<IMapPointTarget> targets => targetsList;

    public IMapPointTarget? currentTarget => targetsList.Count > 0 ? targetsList[^1] : null;

    public bool isDisposed { get; private set; }

    public void AddTarget(IMapPointTarget target)
    {
        // A repeated add neither subscribes twice nor moves the target up: with A, B in the list,
        // adding A again leaves B current.
        if (targetsList.Contains(target))
            return;
        IMapPointTarget? previous = currentTarget;
        target.onMapPointTargetStateChanged += OnTargetStateChanged;
        targetsList.Add(target);
        if (currentTarget != previous)
            onTargetChanged?.Invoke(this);
    }

    public void RemoveTarget(IMapPointTarget target)
    {
        if (!targetsList.Contains(target))
            return;
        IMapPointTarget? previous = currentTarget;
        target.onMapPointTargetStateChanged -= OnTargetStateChanged;
        targetsList.Remove(target);
        // With A, B in the list, removing A raises nothing, while removing B uncovers A and raises
        // the event.
        if (currentTarget != previous)
            onTargetChanged?.Invoke(this);
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        // The point only lets go of its targets; it does not dispose them, and it raises nothing
        // here.
        foreach (IMapPointTarget target in targetsList)
            target.onMapPointTargetStateChanged -= OnTargetStateChanged;
        targetsList.Clear();
        onTargetChanged = null;
        config = null!;
        region = null!;
    }

    void OnTargetStateChanged(IMapPointTarget target)
    {
        // A change in a covered target is not passed on, because it does not alter what the point
        // shows.
        if (target == currentTarget)
            onTargetChanged?.Invoke(this);
    }
}
