namespace Platform.Deterministic.Sessions;

/// <summary>Play on one machine: local slots are player numbers, and whatever is sent is confirmed.</summary>
public sealed class LocalTransport : ITransport
{
    /// <summary>After a longer hitch the match falls behind the wall clock instead of racing to catch up.</summary>
    const int MaxTicksPerUpdate = 15;

    readonly int confirmationDelay;
    readonly TickData[] ring;
    Fixed clock;
    int sent;
    int received;
    int lastJoinTick;

    /// <param name="confirmationDelay">
    /// Ticks by which confirmation lags. Above 0 the session restores and re-simulates that many ticks at every tick, which
    /// shows up any state kept outside the frame.
    /// </param>
    public LocalTransport(int confirmationDelay = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(confirmationDelay);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(confirmationDelay, SessionRunner.MaxPrediction);
        this.confirmationDelay = confirmationDelay;
        ring = [.. Enumerable.Range(0, confirmationDelay + 2).Select(_ => new TickData())];
    }

    public bool isConnected => true;

    public int PlayerOf(int localSlot) => localSlot;

    public Fixed Advance(Fixed elapsed) => clock += FixedMath.Min(elapsed, MaxTicksPerUpdate);

    public void SendJoin(int player, ReadOnlySpan<byte> joinData)
    {
        lastJoinTick = sent + 1;
        At(lastJoinTick).players[player].join = joinData;
    }

    public void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command)
    {
        sent = tick;
        At(tick).players[player].input = input;
        At(tick).players[player].command = command;
    }

    public bool TryReceive(TickData tick)
    {
        // Joins are not predicted, so they skip the delay: a delayed run then plays the very same match as a straight one.
        if (received >= Math.Max(sent - confirmationDelay, Math.Min(lastJoinTick, sent)))
            return false;
        tick.CopyFrom(At(++received));
        At(received).Clear();
        return true;
    }

    public void ReportChecksum(int tick, ulong checksum)
    {
    }

    public void Dispose()
    {
    }

    TickData At(int tick) => ring[tick % ring.Length];
}
