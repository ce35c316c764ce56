namespace Zorv.Core.Events;

/// <summary>An event addressed to a room, stamped with its creation time.</summary>
public class ZorvEvent : IEvent, IClonable<ZorvEvent>
{
    public virtual int eventType { get; set; }
    public string? roomId;

    /// <summary>Local wall-clock time, in ticks of 100 ns.</summary>
    public long ts = DateTime.Now.Ticks;

    public override string ToString() => $"[{GetType().Name} eventType={eventType}, roomId={roomId}]";

    public virtual ZorvEvent MakeClone()
    {
        var clone = new ZorvEvent();
        CopyPropertiesTo(clone);
        return clone;
    }

    protected virtual void CopyPropertiesTo(ZorvEvent target)
    {
        target.roomId = roomId;
        target.eventType = eventType;
        target.ts = ts;
    }
}
