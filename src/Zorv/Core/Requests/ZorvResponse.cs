/*
 * Carries the outcome of a request and copies itself field by field. MakeClone creates the target
 * and CopyPropertiesTo fills it, so a derived class with fields of its own overrides both, the
 * second calling its base.
 */
namespace Zorv.Core.Requests;

public class ZorvResponse : IClonable<ZorvResponse>
{
    public byte opCode;
    public string? roomId;
    public int requestId;

    /// <summary>Local wall-clock time of creation, in ticks of 100 ns.</summary>
    public long ts = DateTime.Now.Ticks;

    /// <summary>0 means success.</summary>
    public short returnCode;

    public string? debugMessage;

    public virtual ZorvResponse MakeClone()
    {
        var clone = new ZorvResponse();
        CopyPropertiesTo(clone);
        return clone;
    }

    public virtual void CopyPropertiesTo(ZorvResponse target)
    {
        target.opCode = opCode;
        target.roomId = roomId;
        target.requestId = requestId;
        // Replaces the time the clone stamped on itself when created, so it keeps the source's.
        target.ts = ts;
        target.returnCode = returnCode;
        target.debugMessage = debugMessage;
    }

    public override string ToString() =>
        $"[{GetType().Name} opCode={opCode}, roomId={roomId}, requestId={requestId}, " +
        $"returnCode={returnCode}, debugMessage={debugMessage}]";
}
