/*
 * Tests what the relay lets a single address hold and how fast it may take it, with real clients
 * on loopback addresses. Each test first uses up one allowance and then checks the reason given in
 * the refusal, so the order of connects and waits matters: a limit can be seen only while no other
 * one answers first. Refused makes the failing attempt and waits for its connection to go, which
 * keeps the counts exact for the next step.
 */
using Platform.Relay;

namespace Relay.Tests;

/// <summary>No one address can keep the others out: what it may hold and how fast it may take it are bounded, and it is told why.</summary>
public sealed class AddressTests : IDisposable
{
    const int Rooms = RemoteAddresses.MaxRooms;
    const int Connections = RemoteAddresses.MaxConnections;
    /// <summary>
    /// Long enough that no room ends by itself while a test moves the relay's clock.
    /// </summary>
    const int DayLong = RelayLimits.MaxRoundSeconds;

    /// <summary>Room for the history of no more full rooms than one address may open.</summary>
    readonly RelayFixture relay = new(maxHistoryBytes: Rooms * RelayRoom.HistoryBytes);

    public void Dispose() => relay.Dispose();

    [Fact]
    public void An_address_that_holds_all_the_idle_rooms_and_connections_it_may_keeps_no_one_else_out()
    {
        for (int room = 0; room < Rooms; room++)
            relay.Connect(key: $"idle/{room}", seats: 8, roundSeconds: DayLong);
        // Fills the connections left over by joining rooms that are already open, so the count of
        // rooms stays at its limit.
        List<RelayClient> joined = [.. Enumerable.Range(Rooms, Connections - Rooms)
            .Select(i => relay.Connect(key: $"idle/{i % Rooms}", seats: 8, roundSeconds: DayLong))];
        Refused($"already has {Connections} connections", key: "idle/0");
        // This client shares its room with the one that opened it, so a connection comes free but
        // no room does.
        joined[0].Dispose();
        relay.PumpUntil(() => relay.server.connectionCount < Connections);
        // Without this wait the limit on how often an address connects could answer instead of the
        // one on rooms.
        relay.Pump(RemoteAddresses.SecondsPerConnection);
        Refused($"already has {Rooms} rooms open", key: "one room more");

        RelayClient other = relay.Connect(key: "elsewhere", user: "other", from: "127.0.0.2");
        var ticks = new TickRecorder(other);
        // Aimed 20 ticks ahead, so that it arrives before the relay reaches its tick.
        other.SendInput(other.newestTick + 20, [5], []);
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            // The only member of its room is player 0, and seeing its input come back shows that
            // the room really plays.
            return ticks.inputs.Count > 0 && ticks.inputs[^1][0].SequenceEqual(new byte[] { 5 });
        });
        Assert.Equal(Rooms + 1, relay.server.roomCount);
    }

    [Fact]
    public void An_address_that_connects_or_opens_rooms_too_often_is_told_to_wait_and_may_once_it_has()
    {
        RelayClient[] open = [.. Enumerable.Range(0, Rooms).Select(room => relay.Connect(key: $"open/{room}"))];
        // Refused attempts count as well: with the rooms opened above they make Connections
        // attempts in all, so the next one is too many.
        for (int i = Rooms; i < Connections; i++)
            Refused("rooms open", key: "one room more");
        Refused("connects to the relay too often", key: "one room more");
        // Buys one more attempt, which gets past the connection rate and meets the room limit
        // again.
        relay.Pump(RemoteAddresses.SecondsPerConnection);
        Refused("rooms open", key: "one room more");

        open[0].Dispose();
        relay.PumpUntil(() => relay.server.roomCount == Rooms - 1);
        // Now a room and a connection are free, which leaves the rate of opening rooms as the only
        // reason to refuse.
        relay.Pump(RemoteAddresses.SecondsPerConnection);
        Refused("opens rooms on the relay too often", key: "open/again");
        relay.Pump(RemoteAddresses.SecondsPerRoom);
        Assert.True(relay.Connect(key: "open/again").isConnected);
        Assert.Equal(Rooms, relay.server.roomCount);
    }

    /// <summary>Asks from 127.0.0.1 and is refused; waits until the relay has let go of the connection.</summary>
    void Refused(string why, string key)
    {
        int connections = relay.server.connectionCount;
        var failure = Assert.ThrowsAny<RelayException>(() => relay.Connect(key: key, seats: 8, roundSeconds: DayLong));
        Assert.Contains(why, failure.Message);
        // A refused connection may linger for a moment and would otherwise count against the next
        // attempt.
        relay.PumpUntil(() => relay.server.connectionCount <= connections);
    }
}
