namespace Velkas.Client.App.Common;

/// <summary>Items in the order they were added, found by their key as well.</summary>
public sealed class KeyedList<TKey, T>
    where TKey : notnull
    where T : class
{
    readonly List<T> list = [];
    readonly Dictionary<TKey, T> byKey = [];

    public IReadOnlyList<T> items => list;

    /// <exception cref="ArgumentException">An item under this key is there already.</exception>
    public T Add(TKey key, T item)
    {
        byKey.Add(key, item);
        list.Add(item);
        return item;
    }

    public T? Get(TKey? key) => key is null ? null : byKey.GetValueOrDefault(key);

    /// <summary>Disposes every item that is disposable, then forgets them all.</summary>
    public void Clear()
    {
        foreach (var item in list)
            (item as IDisposable)?.Dispose();
        list.Clear();
        byKey.Clear();
    }
}
