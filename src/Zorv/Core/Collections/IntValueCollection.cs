using Zorv.Core.Events;

namespace Zorv.Core.Collections;

/// <summary>Observable amounts by key. An absent key and the amount 0 are the same thing; 0 is never stored.</summary>
public class IntValueCollection(string? id = null) : IItemCollection
{
    readonly OrderedDictionary<string, int> items = [];

    public string? id { get; set; } = id;
    public EventMessenger events { get; } = new();

    /// <summary>A live view: the collection must not change while it is walked.</summary>
    public IReadOnlyDictionary<string, int> itemsRO => items;

    public bool IsEmpty() => items.Count == 0;

    public int GetItemCount() => items.Count;

    public int GetValue(string? key) => !string.IsNullOrEmpty(key) && items.TryGetValue(key, out var value) ? value : 0;

    public Dictionary<string, int> GetAllValues() => new(items);

    public Dictionary<string, int>? GetAllValues(bool nullIfEmpty) => nullIfEmpty && IsEmpty() ? null : GetAllValues();

    /// <summary>Setting a stored amount again is still announced; setting an absent key to 0 is not.</summary>
    public void SetValue(string key, int value, bool raiseEvent = true)
    {
        items.TryGetValue(key, out var oldValue);
        if (value != 0)
            items[key] = value;
        else if (!items.Remove(key))
            return;
        if (raiseEvent)
            events.Raise(new ValueChangedEvent<int>(key, value, oldValue));
    }

    public void AddValue(string key, int addValue, bool raiseEvent = true) =>
        SetValue(key, unchecked(GetValue(key) + addValue), raiseEvent);

    /// <summary>Removes the keys that the map lacks or zeroes, then sets each of its entries.</summary>
    public void SetValues(IReadOnlyDictionary<string, int>? values, bool raiseEvent = true)
    {
        foreach (var stale in items.Keys.Where(key => (values?.GetValueOrDefault(key) ?? 0) == 0).ToList())
            SetValue(stale, 0, raiseEvent);
        if (values == null)
            return;
        foreach (var (key, value) in values)
            SetValue(key, value, raiseEvent);
    }

    public void Clear(bool raiseEvent = true)
    {
        if (IsEmpty())
            return;
        SetValues(null, raiseEvent);
        if (raiseEvent)
            events.Raise(new SimpleEvent(CollectionEventType.Cleared));
    }

    public void Dispose()
    {
        Clear(raiseEvent: false);
        events.Dispose();
    }
}
