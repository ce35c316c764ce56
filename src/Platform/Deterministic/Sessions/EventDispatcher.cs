namespace Platform.Deterministic.Sessions;

/// <summary>Hands simulation events to the view's listeners. A handler may subscribe and unsubscribe.</summary>
public sealed class EventDispatcher : IEventSink
{
    // The arrays are replaced, never changed, so a delivery in progress keeps its own.
    readonly Dictionary<Type, Subscription[]> subscriptions = [];
    bool isClosed;

    public IDisposable Subscribe<T>(object listener, Action<T> handler) where T : unmanaged, IEvent
    {
        var subscription = new Subscription(listener, handler);
        subscriptions[typeof(T)] = [.. subscriptions.GetValueOrDefault(typeof(T), []).Where(each => each.isLive), subscription];
        return subscription;
    }

    /// <summary>Ends all of a listener's subscriptions.</summary>
    public void Unsubscribe(object listener)
    {
        foreach (Subscription[] ofType in subscriptions.Values)
        {
            foreach (Subscription subscription in ofType)
            {
                if (subscription.listener == listener)
                    subscription.Dispose();
            }
        }
    }

    public void Receive<T>(in T happened) where T : unmanaged, IEvent
    {
        foreach (Subscription subscription in subscriptions.GetValueOrDefault(typeof(T), []))
        {
            if (isClosed || subscription.handler is not Action<T> handler)
                continue;
            try
            {
                handler(happened);
            }
            catch (Exception error)
            {
                // One faulty view must not cost the others their events.
                SimLog.Error($"A handler of {typeof(T).Name} failed: {error}");
            }
        }
    }

    internal void Close() => isClosed = true;

    sealed class Subscription(object listener, Delegate handler) : IDisposable
    {
        public object? listener { get; private set; } = listener;
        public Delegate? handler { get; private set; } = handler;
        public bool isLive => handler != null;

        public void Dispose() => (listener, handler) = (null, null);
    }
}
