/*
 * Runs real clients against a relay and checks how it fills rooms, gives every player the same
 * ticks, and treats a departure or an address that stays silent. xUnit makes a new instance of the
 * class for each test, so each has a RelayFixture of its own, disposed afterwards. The fixture
 * polls the clients while it pumps, so a test sends first, then pumps, and drains its TickRecorder
 * inside the awaited condition before it looks at the counts.
 */
using Platform.Relay;

namespace Relay.Tests;

public sealed class RoomTests : IDisposable
{
    readonly RelayFixture relay = new();

    public void Dispose() => relay.Dispose();

    [Fact]
    public void Two_players_meet_and_every_tick_reaches_both_alike_also_the_one_who_came_late()
    {
        RelayClient first = relay.Connect(user: "ann");
        var firstTicks = new TickRecorder(first);
        first.SendJoin([9]);

        // Well ahead of the relay's clock, as a client's prediction runs, so that none of it is late.
        int start = first.newestTick + 60;
        // Only the fifth of the thirty inputs carries a command, so the check below expects
        // exactly one, at start + 5.
        for (int tick = 1; tick <= 30; tick++)
            first.SendInput(start + tick, [(byte)tick], tick == 5 ? [42] : []);
        // Lets the room run before bob connects, so his list can equal ann's only if he is also
        // sent the ticks he missed.
        relay.Pump(0.4);

        RelayClient second = relay.Connect(user: "bob");
        var secondTicks = new TickRecorder(second);
        Assert.Equal((0, 1), (first.player, second.player));
        Assert.Equal(first.roomId, second.roomId);
        Assert.Equal(new byte[] { 1, 2, 3 }, second.roomConfig);

        second.SendJoin([8]);
        relay.PumpUntil(() =>
        {
            firstTicks.Drain();
            secondTicks.Drain();
            // Waiting past start + 40 goes beyond the last input, at start + 30; that player 0
            // still shows 30 there means the relay repeats a player's last input.
            return secondTicks.joins.Count > 1 && firstTicks.inputs.Count > start + 40
                && secondTicks.inputs.Count >= firstTicks.inputs.Count;
        });

        Assert.Equal(firstTicks.inputs.Count, secondTicks.inputs.Count);
        Assert.Equal(firstTicks.inputs, secondTicks.inputs);
        Assert.Equal([0, 1], secondTicks.joins.Select(join => join.player));
        Assert.Equal([(start + 5, 0)], firstTicks.commands.Select(c => (c.tick, c.player)));
        Assert.Equal(new byte[] { 30 }, firstTicks.inputs[^1][0]);
    }

    [Fact]
    public void A_full_room_or_another_map_opens_a_room_of_its_own()
    {
        RelayClient[] pair = [relay.Connect(seats: 2), relay.Connect(seats: 2)];
        RelayClient third = relay.Connect(seats: 2);
        RelayClient elsewhere = relay.Connect(key: "Survival/04_Jungles", seats: 2);

        Assert.Equal(pair[0].roomId, pair[1].roomId);
        Assert.NotEqual(pair[0].roomId, third.roomId);
        Assert.NotEqual(third.roomId, elsewhere.roomId);
        Assert.Equal((0, 0), (third.player, elsewhere.player));
        Assert.Equal(3, relay.server.roomCount);
    }

    [Fact]
    public void A_player_who_leaves_sends_nothing_from_then_on_and_the_room_plays_on()
    {
        RelayClient stays = relay.Connect();
        RelayClient leaves = relay.Connect();
        var ticks = new TickRecorder(stays);
        leaves.SendInput(1, [7], []);
        for (int tick = 2; tick < 40; tick++)
            leaves.SendInput(tick, [7], []);
        relay.Pump(0.3);
        leaves.Dispose();
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            return ticks.inputs.Count > 0 && ticks.inputs[^1][1].Length == 0;
        });

        // The wait above would also end if no input of player 1 had ever arrived, so this shows
        // that the 7s did.
        Assert.Contains(ticks.inputs, tick => tick[1].SequenceEqual(new byte[] { 7 }));
        Assert.True(stays.isConnected);
        int before = ticks.inputs.Count;
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            return ticks.inputs.Count > before + 10;
        });
    }

    [Fact]
    public void A_relay_that_does_not_answer_fails_the_connection_with_a_message_for_the_player()
    {
        // Bypasses the fixture and counts on no relay answering at this port; the timeout keeps
        // the wait to a second.
        var nowhere = new RelayAddress { host = "127.0.0.1", port = 9, timeout = TimeSpan.FromSeconds(1) };
        var failure = Assert.ThrowsAny<RelayException>(() =>
            RelayClient.ConnectToRoom(nowhere, new RoomRequest { roomKey = "x" }).GetAwaiter().GetResult());
        Assert.Contains("relay", failure.Message);
    }
}
