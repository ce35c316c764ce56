namespace Zorv.Core.Events;

/// <summary>
/// Something that happened. Each area numbers its events in an enumeration of its own, counting up from a <c>_First</c>
/// that no other area shares, so a listener of all events can tell them apart by number.
/// </summary>
public interface IEvent
{
    int eventType { get; }
}
