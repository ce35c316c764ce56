namespace Zorv.Core.Requests;

/// <summary>A numbered operation addressed to a room.</summary>
public class ZorvRequest : IClonable<ZorvRequest>
{
    public byte opCode;
    public string? roomId;
    public int requestId;

    /// <summary>Local wall-clock time of creation, in ticks of 100 ns.</summary>
    public long ts = DateTime.Now.Ticks;

    public virtual ZorvRequest MakeClone()
    {
        var clone = new ZorvRequest();
        CopyPropertiesTo(clone);
        return clone;
    }

    public virtual void CopyPropertiesTo(ZorvRequest target)
    {
        target.opCode = opCode;
        target.roomId = roomId;
        target.requestId = requestId;
        target.ts = ts;
    }

    public override string ToString() => $"[{GetType().Name} opCode={opCode}, roomId={roomId}, requestId={requestId}]";
}
