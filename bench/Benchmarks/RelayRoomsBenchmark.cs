using BenchmarkDotNet.Attributes;
using Platform.Relay;

namespace Benchmarks;

/// <summary>
/// One second of a busy relay: 100 rooms of five players, each sending an input a tick that often changes, and every
/// confirmed tick sent to everyone. Under a second of work per second of play means one relay keeps up.
/// </summary>
[MemoryDiagnoser]
public class RelayRoomsBenchmark
{
    const int Rooms = 100;
    const int PlayersPerRoom = 5;

    readonly List<RelayRoom> rooms = [];
    readonly List<byte[]> inputs = [[]];
    double now;

    [GlobalSetup]
    public void SetUp()
    {
        for (int i = 0; i < Rooms; i++)
        {
            var room = new RelayRoom($"{i}", "", new RoomRequest { roomKey = "bench", humanSeats = PlayersPerRoom, config = new byte[2000] }, now);
            for (int player = 0; player < PlayersPerRoom; player++)
            {
                room.Admit(new CountingPeer(), $"player{player}");
                room.TakeJoin(player, new byte[200]);
            }
            rooms.Add(room);
        }
    }

    [Benchmark]
    public int OneSecondOfPlay()
    {
        int sent = 0;
        for (int tick = 0; tick < 60; tick++)
        {
            now += 1.0 / 60;
            foreach (RelayRoom room in rooms)
            {
                for (int player = 0; player < PlayersPerRoom; player++)
                {
                    // Most ticks a stick moves a little.
                    inputs[0] = [(byte)player, (byte)(tick * 7), (byte)(room.confirmedTick & 0xFF), 0, 0, 0, 0, 0, 0, 0];
                    room.TakeInputs(player, room.confirmedTick + 4, inputs);
                }
                room.RunClock(now);
                sent += room.confirmedTick;
            }
        }
        return sent;
    }

    sealed class CountingPeer : IRelayPeer
    {
        public long bytes;

        public int maxUnreliableBytes => 1023;

        public int queuedPackets => 0;

        public void Send(ReadOnlySpan<byte> message, bool reliable) => bytes += message.Length;

        public void CutOff(string why) => throw new InvalidOperationException($"An honest player was cut off: {why}");
    }
}
