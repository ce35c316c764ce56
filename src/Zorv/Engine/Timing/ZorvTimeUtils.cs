namespace Zorv.Engine.Timing;

public static class ZorvTimeUtils
{
    /// <summary>Gives a watcher to each object that plays something and has none yet.</summary>
    public static void AddTimeWatcher(SceneObject target, bool addToChildren)
    {
        if (target.Get<IPlayback>() != null)
            target.GetOrAdd<ZorvTimeWatcher>();
        if (!addToChildren)
            return;
        foreach (var child in target.children)
            AddTimeWatcher(child, addToChildren: true);
    }
}
