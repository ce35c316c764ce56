/*
 * Defines the events that observable collections raise through their EventMessenger, which picks
 * listeners by the integer event type. Item events carry only the key or value concerned, while a
 * value change carries both the new and the old amount.
 */
using Zorv.Core.Events;

namespace Zorv.Core.Collections;

public enum CollectionEventType
{
    /// <summary>
    /// The members after this one count up from it, ItemAdded being 20101 and Cleared 20105, so
    /// inserting one shifts those below.
    /// </summary>
    _First = 20100,
    ItemAdded,
    ItemRemoved,
    ItemChanged,
    ValueChanged,
    Cleared,
}

public sealed class ItemCollectionEvent<TKey>(int eventType, TKey itemId) : IEvent
{
    public int eventType { get; } = eventType;
    public TKey itemId { get; } = itemId;
}

public sealed class ValueChangedEvent<TValue>(string itemId, TValue itemValue, TValue oldItemValue) : IEvent
{
    public int eventType => (int)CollectionEventType.ValueChanged;
    public string itemId { get; } = itemId;
    public TValue itemValue { get; } = itemValue;
    public TValue oldItemValue { get; } = oldItemValue;
}
