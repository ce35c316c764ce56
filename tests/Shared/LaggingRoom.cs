using Platform.Deterministic.Sessions;
using Platform.FixedPoint;

namespace TestSupport;

/// <summary>
/// A relay in memory: it confirms each tick a fixed time late, so that its peers predict and roll back, and keeps the
/// history for late joiners. Anything may be written into a player's share of a tick directly, as a hostile peer would.
/// </summary>
sealed class LaggingRoom(int lag)
{
    readonly List<TickData> ticks = [];

    public int now { get; set; }
    public int confirmedTick => now - lag;

    public Peer Connect(int player) => new(this, player);

    public PlayerTick At(int tick, int player) => At(tick).players[player];

    TickData At(int tick)
    {
        while (ticks.Count <= tick)
            ticks.Add(new TickData());
        return ticks[tick];
    }

    public sealed class Peer(LaggingRoom room, int number) : ITransport
    {
        int received;

        public bool isConnected { get; set; } = true;
        public bool isSilent { get; set; }
        public Dictionary<int, ulong> checksums { get; } = [];

        public int PlayerOf(int localSlot) => localSlot == 0 ? number : -1;

        public Fixed Advance(Fixed elapsed) => room.now;

        public void SendJoin(int player, ReadOnlySpan<byte> joinData) => room.At(room.now + 1, player).join = joinData;

        public void SendInput(int tick, int player, ReadOnlySpan<byte> input, ReadOnlySpan<byte> command)
        {
            if (tick <= room.confirmedTick)
                return;
            room.At(tick, player).input = input;
            room.At(tick, player).command = command;
        }

        public bool TryReceive(TickData tick)
        {
            if (isSilent || received >= room.confirmedTick)
                return false;
            tick.CopyFrom(room.At(++received));
            return true;
        }

        public void ReportChecksum(int tick, ulong checksum) => checksums.Add(tick, checksum);

        public void Dispose() => isConnected = false;
    }
}
