namespace Zorv.Core.Events;

/// <summary>Calls listeners synchronously, in the order they were added. Main thread only.</summary>
public sealed class EventMessenger : IDisposable
{
    public delegate void EventDelegate(IEvent e);

    // Delegates are immutable lists: a running dispatch keeps walking the one it took, whatever its listeners change.
    readonly Dictionary<int, EventDelegate> delegates = [];
    EventDelegate? anyEventDelegate;

    /// <summary>How many subscriptions are held, a listener added twice counting twice.</summary>
    public int listenerCount =>
        delegates.Values.Sum(listeners => listeners.GetInvocationList().Length) + (anyEventDelegate?.GetInvocationList().Length ?? 0);

    public void AddListener(int eventType, EventDelegate listener) =>
        delegates[eventType] = delegates.GetValueOrDefault(eventType) + listener;

    public void AddListener(Enum eventType, EventDelegate listener) => AddListener(EnumUtils.ToInt(eventType), listener);

    public void AddAnyEventListener(EventDelegate listener) => anyEventDelegate += listener;

    public void RemoveListener(int eventType, EventDelegate listener)
    {
        if (delegates.GetValueOrDefault(eventType) - listener is { } remaining)
            delegates[eventType] = remaining;
        else
            delegates.Remove(eventType);
    }

    public void RemoveListener(Enum eventType, EventDelegate listener) => RemoveListener(EnumUtils.ToInt(eventType), listener);

    public void RemoveAnyEventListener(EventDelegate listener) => anyEventDelegate -= listener;

    /// <summary>Calls the type's listeners, then those of all events. A listener's exception ends the dispatch.</summary>
    public void Raise(IEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (delegates.TryGetValue(e.eventType, out var listeners))
            listeners(e);
        anyEventDelegate?.Invoke(e);
    }

    /// <summary>Drops every listener. The messenger stays usable.</summary>
    public void Dispose()
    {
        delegates.Clear();
        anyEventDelegate = null;
    }
}
