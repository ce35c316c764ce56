using Platform.FixedPoint;

namespace Platform.Relay;

/// <summary>
/// Plays a session through a relay room. The relay's clock is the match's; this peer keeps its own clock far enough ahead
/// of it that its input reaches the relay before the tick it is meant for.
/// </summary>
public sealed class RelayTransport(RelayClient client) : ITransport
{
    /// <summary>Ticks of slack on top of the round trip, against jitter.</summary>
    const double SafetyTicks = 3;

    /// <summary>Past this distance the clock jumps instead of easing, as when a late joiner starts.</summary>
    const double JumpTicks = 30;

    /// <summary>How far ahead of the relay's clock this peer's clock runs, in ticks; learnt from the relay's reports.</summary>
    double ahead = double.NaN;

    double clock = double.NaN;

    internal RelayClient client { get; } = client;

    public bool isConnected => client.isConnected;

    /// <summary>Raised with each verified checksum that this peer reports, for comparing peers.</summary>
    public event Action<int, ulong>? checksumReported;

    public int PlayerOf(int localSlot) => localSlot == 0 ? client.player : -1;

    public Fixed Advance(Fixed elapsed)
    {
        client.Poll();
        double relayNow = client.newestTick + (client.now - client.newestTickAt) * MatchSetup.TicksPerSecond;
        if (double.IsNaN(ahead))
            ahead = Math.Min(client.roundTripSeconds * MatchSetup.TicksPerSecond, 30) + SafetyTicks;
        if (client.inputLead is int lead)
            ahead = Math.Clamp(ahead + (SafetyTicks - lead) * 0.02, 1, SessionRunner.MaxPrediction / 2);
        double target = relayNow + ahead;
        if (double.IsNaN(clock) || Math.Abs(target - clock) > JumpTicks)
            clock = target;
        else
            clock += elapsed.raw / (double)Fixed.RawOne + (target - clock) * 0.05;
        return Fixed.FromRaw((long)(clock * Fixed.RawOne));
    }

    public void SendJoin(int player, ReadOnlySpan<byte> joinData)
    {
        if (player == client.player)
            client.SendJoin(joinData);
    }

    public void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command)
    {
        if (player == client.player)
            client.SendInput(tick, input, command);
    }

    public bool TryReceive(TickData tick) => client.TryTakeTick(tick);

    public void ReportChecksum(int tick, ulong checksum)
    {
        client.SendChecksum(tick, checksum);
        checksumReported?.Invoke(tick, checksum);
    }

    public void Dispose() => client.DisconnectAsync().ContinueWith(_ => { }, TaskScheduler.Default);
}
