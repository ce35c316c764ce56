using Platform.Deterministic.Sessions;
using Platform.FixedPoint;

namespace Velkas.Client.Tests.View;

/// <summary>
/// Plays on this machine as the local transport does, and keeps every confirmed tick and every checksum the session
/// reported, so that a second session can be fed exactly what the first one played.
/// </summary>
public sealed class RecordingTransport : ITransport
{
    readonly LocalTransport local = new();

    public List<TickData> ticks { get; } = [];

    /// <summary>Tick to checksum of the verified frame, one a second of play.</summary>
    public SortedDictionary<int, ulong> checksums { get; } = [];

    public bool isConnected => true;

    public int PlayerOf(int localSlot) => local.PlayerOf(localSlot);

    public Fixed Advance(Fixed elapsed) => local.Advance(elapsed);

    public void SendJoin(int player, ReadOnlySpan<byte> joinData) => local.SendJoin(player, joinData);

    public void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command) =>
        local.SendInput(tick, player, input, command);

    public bool TryReceive(TickData tick)
    {
        if (!local.TryReceive(tick))
            return false;
        var kept = new TickData();
        kept.CopyFrom(tick);
        ticks.Add(kept);
        return true;
    }

    public void ReportChecksum(int tick, ulong checksum) => checksums[tick] = checksum;

    public void Dispose() => local.Dispose();
}

/// <summary>Confirms the ticks another session recorded, one for each tick of time, and nothing it sends itself.</summary>
public sealed class ReplayTransport(IReadOnlyList<TickData> ticks) : ITransport
{
    Fixed clock;
    int received;

    public SortedDictionary<int, ulong> checksums { get; } = [];

    public bool isConnected => true;

    public int PlayerOf(int localSlot) => localSlot;

    public Fixed Advance(Fixed elapsed) => clock += elapsed;

    public void SendJoin(int player, ReadOnlySpan<byte> joinData)
    {
    }

    public void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command)
    {
    }

    public bool TryReceive(TickData tick)
    {
        if (received >= ticks.Count || received >= clock)
            return false;
        tick.CopyFrom(ticks[received++]);
        return true;
    }

    public void ReportChecksum(int tick, ulong checksum) => checksums[tick] = checksum;

    public void Dispose()
    {
    }
}
