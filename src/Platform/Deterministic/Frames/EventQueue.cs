/*
 * Keeps each event in a typed lane and records its lane and index in one shared order list, so
 * SendTo can replay mixed types in sequence with their static type intact. Clear empties both
 * together, since the recorded indices are only good while the lanes keep their contents.
 */
namespace Platform.Deterministic.Frames;

/// <summary>Marks an unmanaged struct as something the simulation tells the view.</summary>
public interface IEvent;

public interface IEventSink
{
    void Receive<T>(in T happened) where T : unmanaged, IEvent;
}

/// <summary>Events of mixed types in the order they were raised, stored without boxing.</summary>
public sealed class EventQueue
{
    readonly List<(ILane lane, int index)> order = [];
    readonly Dictionary<Type, ILane> lanes = [];

    interface ILane
    {
        void Send(int index, IEventSink sink);

        void Clear();
    }

    internal IReadOnlyList<T> OfType<T>() where T : unmanaged, IEvent => LaneOf<T>();

    internal void Add<T>(in T happened) where T : unmanaged, IEvent
    {
        Lane<T> lane = LaneOf<T>();
        // Read before the add, the count is the index the event is about to get.
        order.Add((lane, lane.Count));
        lane.Add(happened);
    }

    public void SendTo(IEventSink sink)
    {
        for (int i = 0; i < order.Count; i++)
            order[i].lane.Send(order[i].index, sink);
    }

    internal void Clear()
    {
        // A lane with several events is cleared repeatedly, which is harmless; lanes stay
        // registered for reuse.
        foreach ((ILane lane, _) in order)
            lane.Clear();
        order.Clear();
    }

    Lane<T> LaneOf<T>() where T : unmanaged, IEvent
    {
        if (!lanes.TryGetValue(typeof(T), out ILane? lane))
            lanes[typeof(T)] = lane = new Lane<T>();
        return (Lane<T>)lane;
    }

    sealed class Lane<T> : List<T>, ILane where T : unmanaged, IEvent
    {
        public void Send(int index, IEventSink sink) => sink.Receive(this[index]);
    }
}
