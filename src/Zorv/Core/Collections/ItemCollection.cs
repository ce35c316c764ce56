/*
 * Keeps items in insertion order under the id each has when added, and reports changes through its
 * messenger. Adding, removing and clearing alter the map first and raise the event after, so
 * listeners see the new state. The collection owns its items: removal and clearing dispose them
 * unless keepAlive is set, and Dispose clears before it drops the listeners.
 */
using Zorv.Core.Events;

namespace Zorv.Core.Collections;

/// <summary>Items under their own ids. The collection disposes what it drops unless told to keep it alive.</summary>
public class ItemCollection<TKey, TItem>(string? id = null) : IItemCollection
    where TKey : notnull
    where TItem : IHaveId<TKey>
{
    readonly OrderedDictionary<TKey, TItem> items = [];

    public string? id { get; set; } = id;
    public EventMessenger events { get; } = new();
    public bool isDisposed { get; private set; }

    public bool IsEmpty() => items.Count == 0;

    public int GetItemCount() => items.Count;

    /// <summary>
    /// A null item, a null id or an id already present throws before anything is stored or raised.
    /// The id is read only here, so an item whose id changes later stays under the old key.
    /// </summary>
    public void AddItem(TItem item, bool fireEvent = true)
    {
        ArgumentNullException.ThrowIfNull(item);
        var key = item.id ?? throw new ArgumentException(null, nameof(item));
        items.Add(key, item);
        if (fireEvent)
            Raise(CollectionEventType.ItemAdded, key);
    }

    /// <summary>
    /// An absent key throws at the lookup, before any disposal. The item is disposed while still in
    /// the map, and if that throws it stays there and no event is raised.
    /// </summary>
    public void RemoveItem(TKey key, bool keepAlive = false)
    {
        var item = items[key];
        if (!keepAlive)
            (item as IDisposable)?.Dispose();
        items.Remove(key);
        Raise(CollectionEventType.ItemRemoved, key);
    }

    /// <summary>
    /// For a value type, default looks like a stored item; ContainsItem tells the two apart.
    /// </summary>
    public TItem? GetItem(TKey? key) => key != null && items.TryGetValue(key, out var item) ? item : default;

    public bool ContainsItem(TKey? key) => key != null && items.ContainsKey(key);

    /// <summary>A live view: the collection must not change while it is walked.</summary>
    public IReadOnlyCollection<TKey> GetAllKeys() => items.Keys;

    /// <inheritdoc cref="GetAllKeys"/>
    public IReadOnlyCollection<TItem> GetAllItems() => items.Values;

    /// <summary>Disposal stops at the first item that is not disposable.</summary>
    public void Clear(bool keepAlive = false)
    {
        if (!keepAlive)
        {
            // This walks the live map, so an item must not add to or remove from this collection
            // while it is being disposed.
            foreach (var item in items.Values)
            {
                if (item is not IDisposable disposable)
                    break;
                disposable.Dispose();
            }
        }
        items.Clear();
        // One event stands for the whole clearing, raised even if the collection was empty; no
        // ItemRemoved events are sent.
        events.Raise(new SimpleEvent(CollectionEventType.Cleared));
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        // Set before clearing, so a call back into Dispose from an item or a Cleared listener
        // returns at once.
        isDisposed = true;
        Clear();
        events.Dispose();
    }

    void Raise(CollectionEventType eventType, TKey key) => events.Raise(new ItemCollectionEvent<TKey>((int)eventType, key));
}
