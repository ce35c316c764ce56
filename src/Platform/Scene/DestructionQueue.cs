namespace Platform.Scene;

/// <summary>Holds destructions back until the end of the frame, so that no loop loses what it is walking.</summary>
sealed class DestructionQueue
{
    readonly Queue<IDestroyable> pending = new();
    readonly HashSet<IDestroyable> requested = new(ReferenceEqualityComparer.Instance);

    /// <summary>False when it had been asked for already.</summary>
    public bool Request(IDestroyable doomed)
    {
        if (!requested.Add(doomed))
            return false;
        pending.Enqueue(doomed);
        return true;
    }

    public bool IsRequested(IDestroyable thing) => requested.Contains(thing);

    /// <summary>Also carries out what the destroy hooks ask for. False when there was nothing to do.</summary>
    public bool Flush()
    {
        if (pending.Count == 0)
            return false;
        while (pending.TryDequeue(out IDestroyable? doomed))
        {
            if (doomed is SceneObject sceneObject)
            {
                sceneObject.DestroyNow();
            }
            else if (doomed is Component { isDestroyed: false } component)
            {
                component.RunDestroyHooks();
                component.MarkDestroyed();
                component.sceneObject.Remove(component);
            }
        }

        requested.Clear();
        return true;
    }
}
