using Zorv.Core.Events;

namespace Zorv.Engine;

/// <summary>
/// A component with a once-only <see cref="Initialize"/> and <see cref="Dispose"/>, and opt-in ticks that the
/// <see cref="ZorvApplication"/> dispatches in creation order.
/// </summary>
public class ZorvBehaviour : Component, IDisposable, IPerishable
{
    const int Unregistered = -1;

    // A destroyed behaviour leaves its entry empty, so that no index shifts under a running dispatch.
    static readonly List<ZorvBehaviour?> instances = [];
    static bool needInstancesCleanup;

    int instanceIndex = Unregistered;

    public bool callTick;
    public bool callLateTick;
    public bool callFixedTick;

    /// <summary>Makes <see cref="Dispose"/> destroy this component alone instead of its whole object.</summary>
    public bool dontDestroyOnDispose;

    public bool isInitialized { get; private set; }
    public bool isDisposed { get; private set; }

    bool IPerishable.hasPerished => !this.IsAlive();

    /// <summary>True on the first call only. An override calls this first and returns at once on false.</summary>
    public virtual bool Initialize()
    {
        if (isInitialized)
            return false;
        isInitialized = true;
        return true;
    }

    public virtual void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (dontDestroyOnDispose)
            Destroy();
        else
            sceneObject.Destroy();
    }

    public void DontDestroyOnDispose() => dontDestroyOnDispose = true;

    protected virtual void Tick() { }

    protected virtual void LateTick() { }

    protected virtual void FixedTick() { }

    protected override void OnCreated() => RegisterInstance(this);

    protected override void OnDestroyed()
    {
        dontDestroyOnDispose = true;
        try
        {
            Dispose();
        }
        finally
        {
            UnregisterInstance(this);
        }
    }

    internal static void CallTick() => Dispatch(behaviour => behaviour.callTick, behaviour => behaviour.Tick());

    internal static void CallLateTick() => Dispatch(behaviour => behaviour.callLateTick, behaviour => behaviour.LateTick());

    internal static void CallFixedTick() => Dispatch(behaviour => behaviour.callFixedTick, behaviour => behaviour.FixedTick());

    internal static void CleanupInstances()
    {
        if (!needInstancesCleanup)
            return;
        var kept = 0;
        for (var i = 0; i < instances.Count; i++)
        {
            if (instances[i] is not { } behaviour)
                continue;
            behaviour.instanceIndex = behaviour.isDisposed ? Unregistered : kept;
            if (!behaviour.isDisposed)
                instances[kept++] = behaviour;
        }
        instances.RemoveRange(kept, instances.Count - kept);
        needInstancesCleanup = false;
    }

    static void RegisterInstance(ZorvBehaviour behaviour)
    {
        if (behaviour.instanceIndex != Unregistered)
            throw new InvalidOperationException($"already registered {behaviour.sceneObject.name}");
        behaviour.instanceIndex = instances.Count;
        instances.Add(behaviour);
    }

    static void UnregisterInstance(ZorvBehaviour behaviour)
    {
        if (behaviour.instanceIndex == Unregistered)
            return;
        instances[behaviour.instanceIndex] = null;
        behaviour.instanceIndex = Unregistered;
        needInstancesCleanup = true;
    }

    static void Dispatch(Func<ZorvBehaviour, bool> optedIn, Action<ZorvBehaviour> call)
    {
        // The count is read once: a behaviour created on the way waits for the next dispatch.
        for (int i = 0, count = instances.Count; i < count; i++)
        {
            if (instances[i] is not { isDisposed: false } behaviour || !optedIn(behaviour) || !behaviour.isRunning)
                continue;
            try
            {
                call(behaviour);
            }
            catch (Exception exception)
            {
                // One broken behaviour must not starve those behind it, such as the autosave.
                Log.Error(exception);
            }
        }
    }
}
