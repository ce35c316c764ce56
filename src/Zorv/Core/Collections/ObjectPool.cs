namespace Zorv.Core.Collections;

/// <summary>Reusable objects, last released first taken. The name tells the pool apart in warnings.</summary>
public class ObjectPool<T>(
    Func<T> createFunc, Action<T>? releaseAction, Action<T>? destroyAction = null, int poolLimit = 0, string? name = null)
    : IDisposable
    where T : class
{
    readonly Stack<T> objectStack = new();

    /// <summary>The most idle elements kept; 0 or less keeps all.</summary>
    public int poolLimit { get; } = poolLimit;

    public int countAll { get; private set; }
    public int countInactive => objectStack.Count;
    public int countActive => countAll - countInactive;

    public T Take()
    {
        if (objectStack.TryPop(out var idle))
            return idle;
        var element = createFunc();
        countAll++;
        return element;
    }

    public void Release(T element)
    {
        if (objectStack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            DebugUtils.LogError("Internal error. Trying to destroy object that is already released to pool.");
        }
        else if (poolLimit > 0 && countInactive >= poolLimit)
        {
            Drop(element);
        }
        else
        {
            releaseAction?.Invoke(element);
            objectStack.Push(element);
        }
    }

    /// <summary>Counts taken elements as gone for good, as when their users destroyed them.</summary>
    public void ForgetTaken(int count) => countAll -= Math.Min(count, countActive);

    /// <summary>Drops the idle elements. A pool with no destroy action forgets the taken ones as well.</summary>
    public void ClearAll()
    {
        while (objectStack.TryPop(out var idle))
            Drop(idle);
        if (destroyAction == null)
            countAll = 0;
    }

    public void Dispose()
    {
        ClearAll();
        if (countAll > 0)
            DebugUtils.LogWarning($"Some objects not released properly in pool {name ?? typeof(T).Name} ({countAll})");
    }

    void Drop(T element)
    {
        destroyAction?.Invoke(element);
        countAll--;
    }
}
