/*
 * Keeps distinct values in the order they were added and reports changes through its messenger. A
 * hash set answers lookups and a list holds the order, so each change must touch both. SetValues
 * works through RemoveItem and AddItem, and a clearing that raises events works through SetValues,
 * so listeners hear of each value. The values themselves are never disposed.
 */
using Zorv.Core.Events;

namespace Zorv.Core.Collections;

/// <summary>An observable set.</summary>
public class UniqueValueCollection<TValue>(string? id = null) : IItemCollection
{
    /// <summary>
    /// While true, adding or removing the type's default, such as null or the number 0, throws.
    /// </summary>
    public bool exceptionOnDefaultValue = true;
    /// <summary>
    /// When false, adding a value already present does nothing and raises no event.
    /// </summary>
    public bool exceptionOnDublicate;

    readonly HashSet<TValue> items = [];
    readonly List<TValue> order = [];

    public string? id { get; set; } = id;
    public EventMessenger events { get; } = new();
    public bool isDisposed { get; private set; }

    public bool IsEmpty() => items.Count == 0;

    public int GetItemCount() => items.Count;

    public void AddItem(TValue item, bool raiseEvent = true)
    {
        RefuseDefault(item);
        if (!items.Add(item))
        {
            if (exceptionOnDublicate)
                throw new ArgumentException(null, nameof(item));
            return;
        }
        order.Add(item);
        if (raiseEvent)
            Raise(CollectionEventType.ItemAdded, item);
    }

    public void RemoveItem(TValue item, bool raiseEvent = true)
    {
        RefuseDefault(item);
        if (!items.Remove(item))
            return;
        // Searches the list from the start, so removal takes longer as the set grows.
        order.Remove(item);
        if (raiseEvent)
            Raise(CollectionEventType.ItemRemoved, item);
    }

    /// <summary>
    /// A default value is answered false without a lookup.
    /// </summary>
    public bool ContainsItem(TValue? item) => !IsDefault(item) && items.Contains(item!);

    /// <summary>
    /// Returns a new list, so a caller may change the set while walking it.
    /// </summary>
    public List<TValue> GetAllItems() => [.. order];

    public List<TValue>? GetAllItems(bool nullIfEmpty) => nullIfEmpty && IsEmpty() ? null : GetAllItems();

    /// <summary>Removes what the list lacks, then adds what the set lacks.</summary>
    public void SetValues(IReadOnlyList<TValue>? values, bool raiseEvent = true)
    {
        values ??= [];
        // The list is needed because Except reads the order lazily while RemoveItem changes it.
        // Kept values hold their places: a, b, c set to c, d, a becomes a, c, d.
        foreach (var stale in order.Except(values).ToList())
            RemoveItem(stale, raiseEvent);
        foreach (var value in values)
        {
            // Skips values already present, so a repeated one in the list does not throw even when
            // duplicates are refused.
            if (!items.Contains(value))
                AddItem(value, raiseEvent);
        }
    }

    /// <summary>
    /// An empty set raises nothing. Otherwise each value gets its ItemRemoved, in order, and one
    /// Cleared follows; the silent path empties both containers directly.
    /// </summary>
    public void Clear(bool raiseEvent = true)
    {
        if (IsEmpty())
            return;
        if (raiseEvent)
        {
            SetValues(null);
            events.Raise(new SimpleEvent(CollectionEventType.Cleared));
        }
        else
        {
            items.Clear();
            order.Clear();
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        // Runs before the messenger is disposed, so listeners still hear the removals.
        Clear();
        events.Dispose();
    }

    static bool IsDefault(TValue? item) => EqualityComparer<TValue>.Default.Equals(item, default);

    void RefuseDefault(TValue item)
    {
        if (exceptionOnDefaultValue && IsDefault(item))
            throw new ArgumentException(null, nameof(item));
    }

    void Raise(CollectionEventType eventType, TValue item) => events.Raise(new ItemCollectionEvent<TValue>((int)eventType, item));
}
