namespace Zorv.Core.Events;

/// <summary>An object that can cease to exist while references to it remain, such as a destroyed behaviour.</summary>
public interface IPerishable
{
    bool hasPerished { get; }
}

/// <summary>A reference that does not keep its target alive, and reads null once that is collected or has perished.</summary>
public struct WeakRef<T> where T : class
{
    WeakReference<T>? _reference;

    public readonly T? Obj =>
        _reference != null && _reference.TryGetTarget(out var target) && target is not IPerishable { hasPerished: true }
            ? target
            : null;

    public void Set(T? reference) => _reference = reference == null ? null : new WeakReference<T>(reference);

    public void Null() => _reference = null;
}
