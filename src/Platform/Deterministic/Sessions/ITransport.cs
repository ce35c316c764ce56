namespace Platform.Deterministic.Sessions;

/// <summary>
/// The authority on time and on what each player did in each tick. It carries bytes and knows no rules. Every peer must
/// receive the same ticks, in order from tick 1.
/// </summary>
public interface ITransport : IDisposable
{
    /// <summary>The session shuts down when this turns false.</summary>
    bool isConnected { get; }

    /// <summary>The session's player number for one of this peer's slots; -1 if there is no such slot.</summary>
    int PlayerOf(int localSlot);

    /// <summary>Lets time pass and returns how far this peer should have simulated by now. Both are in ticks.</summary>
    Fixed Advance(Fixed elapsed);

    /// <summary>Asks for a join; the transport picks its tick.</summary>
    void SendJoin(int player, ReadOnlySpan<byte> joinData);

    /// <summary>A late input may be dropped. A command, empty for none, must then be confirmed in a later tick.</summary>
    void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command);

    /// <summary>Overwrites <paramref name="tick"/> with the next confirmed tick, if it has arrived.</summary>
    bool TryReceive(TickData tick);

    /// <summary>Gives the checksum of a verified frame, once a second, for comparing with other peers.</summary>
    void ReportChecksum(int tick, ulong checksum);
}
