using Platform.Deterministic.Sessions;
using Platform.FixedPoint;

namespace Velkas.Simulation.Tests.Rules;

/// <summary>
/// A room in memory that several peers play through: it confirms each tick a few ticks late, so that the peers predict
/// and roll back. Anything may also be written into a player's share of a tick directly, as a hostile peer would.
/// </summary>
internal sealed class SharedRoom(int lag)
{
    private readonly List<TickData> ticks = [];

    public int now { get; set; }
    public int confirmedTick => now - lag;

    public Peer Connect(int player) => new(this, player);

    public PlayerTick At(int tick, int player)
    {
        while (ticks.Count <= tick)
            ticks.Add(new TickData());
        return ticks[tick].players[player];
    }

    public sealed class Peer(SharedRoom room, int number) : ITransport
    {
        private int received;

        public bool isConnected { get; private set; } = true;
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
            if (received >= room.confirmedTick)
                return false;
            received++;
            for (int player = 0; player < tick.players.Length; player++)
            {
                PlayerTick from = room.At(received, player), to = tick.players[player];
                to.input = from.input;
                to.command = from.command;
                to.join = from.join;
            }

            return true;
        }

        public void ReportChecksum(int tick, ulong checksum) => checksums.Add(tick, checksum);

        public void Dispose() => isConnected = false;
    }
}
