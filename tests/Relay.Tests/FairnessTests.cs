using Platform.Deterministic.Sessions;
using Platform.Relay;

namespace Relay.Tests;

/// <summary>
/// The relay's limits against what honest clients do for minutes on end, and against floods that try to fill its memory:
/// an honest player is never cut off nor loses a command, and a flood costs only its sender.
/// </summary>
public sealed class FairnessTests : IDisposable
{
    readonly RelayFixture relay = new();

    public void Dispose() => relay.Dispose();

    /// <summary>
    /// A command every tick for a minute of ticks, each sent this many ticks before the relay confirms it, with the
    /// relay's clock moving five ticks at a time: every one is confirmed, in order, on its own tick when it came early.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(90)]
    [InlineData(170)]
    public void An_honest_client_at_any_lead_has_every_command_delivered_in_order_and_is_never_cut_off(int lead)
    {
        const int Ticks = 60 * 60;
        const int Step = 5;
        RelayClient honest = relay.Connect(user: "honest");
        RelayClient other = relay.Connect(user: "other");
        var ticks = new TickRecorder(other);
        long opened = relay.clock - honest.newestTick;

        int given = 0;
        while (given < Ticks)
        {
            int next = (int)(relay.clock - opened) + 1;
            for (; given < Math.Min(Ticks, next + lead); given++)
                honest.SendInput(given + 1, [(byte)(given + 1)], Order(given + 1));
            relay.Tick(Step);
            ticks.Drain();
            Assert.True(honest.isConnected, $"cut off after {given} commands");
        }
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            return ticks.commands.Count >= Ticks || !honest.isConnected;
        }, maxTicks: lead + 600);

        Assert.True(honest.isConnected);
        Assert.Equal(Enumerable.Range(1, Ticks).Select(Order), ticks.commands.Select(command => command.command));
        Assert.All(ticks.commands, command => Assert.Equal(honest.player, command.player));
        if (lead >= Step)
            Assert.Equal(Enumerable.Range(1, Ticks), ticks.commands.Select(command => command.tick));
        Assert.DoesNotContain(relay.log, line => line.Contains("Disconnecting"));
        Assert.Equal(0, honest.heldCommandCount);
    }

    /// <summary>
    /// In each of many rooms one member, or several, send the largest input and the largest command for every tick. Each
    /// is cut off once its part of the history would pass its share, logged once, and the honest member plays on. Against
    /// the relay program (<c>VELKAS_RELAY</c>), <c>VELKAS_FLOOD_ROOMS</c> and <c>VELKAS_FLOODERS</c> make it the worst flood.
    /// </summary>
    [Fact]
    public void A_flood_in_every_room_is_cut_off_at_its_share_of_the_history_and_every_room_plays_on()
    {
        int roomCount = Environment.GetEnvironmentVariable("VELKAS_FLOOD_ROOMS") is { } rooms ? int.Parse(rooms) : 12;
        int floodersPerRoom = Environment.GetEnvironmentVariable("VELKAS_FLOODERS") is { } flooders ? int.Parse(flooders) : 2;
        var honest = new List<RelayClient>();
        var flood = new List<RelayClient>();
        for (int room = 0; room < roomCount; room++)
        {
            honest.Add(relay.Connect(key: $"flood/{room}", seats: 8, user: "honest"));
            for (int i = 0; i < floodersPerRoom; i++)
                flood.Add(relay.Connect(key: $"flood/{room}", seats: 8, user: $"flood{i}"));
        }
        List<TickRecorder> recorders = [.. honest.Select(client => new TickRecorder(client))];

        // Each flooder's part of a tick: its flags, its input and its command, each with its length. Should its input or
        // some commands come late, as against a relay elsewhere, it takes a while longer to pass its share.
        int perTick = 1 + WireWriter.BytesOf(RelayLimits.MaxInput) + WireWriter.BytesOf(RelayLimits.MaxCommand);
        int cutOffBy = 2 * RelayRoom.MemberHistoryBytes / (1 + WireWriter.BytesOf(RelayLimits.MaxCommand)) + 120;
        relay.Tick();
        int[] started = [.. honest.Select(client => client.newestTick)];
        int[] sent = [.. started];
        while (flood.Any(client => client.isConnected))
        {
            for (int room = 0; room < roomCount; room++)
            {
                int relayTick = honest[room].newestTick;
                Assert.True(relayTick - started[room] < cutOffBy,
                    $"{flood.Count(client => client.isConnected)} flooders still on {relayTick - started[room]} ticks into the flood");
                for (; sent[room] < relayTick + 10; sent[room]++)
                {
                    int tick = sent[room] + 1;
                    foreach (RelayClient client in flood.Skip(room * floodersPerRoom).Take(floodersPerRoom))
                    {
                        if (!client.isConnected)
                            continue;
                        client.SendInput(tick, Filled(RelayLimits.MaxInput, tick), []);
                        client.SendRaw(new WireWriter().Start(MessageKind.Command).Count(tick)
                            .Bytes(Filled(RelayLimits.MaxCommand, tick)).written);
                    }
                    honest[room].SendInput(tick, [(byte)(tick / 30)], tick % 60 == 0 ? [1, 2] : []);
                }
            }
            relay.Tick(5);
            recorders.ForEach(recorder => recorder.Drain());
        }

        int floodEnded = recorders.Max(recorder => recorder.inputs.Count);
        relay.PumpUntil(() =>
        {
            recorders.ForEach(recorder => recorder.Drain());
            return recorders.All(recorder => recorder.inputs.Count > floodEnded + 120);
        });

        Assert.All(honest, client => Assert.True(client.isConnected));
        for (int room = 0; room < roomCount; room++)
        {
            TickRecorder recorder = recorders[room];
            (long history, long[] parts) = HistoryOf(recorder);
            Assert.True(history <= RelayRoom.HistoryBytes, $"{history} bytes of history");
            Assert.All(parts, part => Assert.True(part <= RelayRoom.MemberHistoryBytes, $"a part of {part} bytes"));
            Assert.Equal(floodersPerRoom, parts.Count(part => part > RelayRoom.MemberHistoryBytes - perTick - 2));
            Assert.Equal(sent[room] / 60 - started[room] / 60,
                recorder.commands.Count(command => command.player == honest[room].player));
        }
        if (relay.log.Any(line => line.Contains("listening")))
        {
            Assert.Equal(flood.Count, relay.log.Count(line => line.Contains("Disconnecting")));
            Assert.Equal(flood.Count, relay.log.Count(line => line.Contains("share of the room's history")));
        }
    }

    public static TheoryData<string, RoomRequest, string> overLimits => new()
    {
        { "a configuration over 64 KB", new RoomRequest { config = new byte[RelayLimits.MaxConfig + 1] }, "configuration is over 64 KB" },
        { "a key over 128 bytes", new RoomRequest { roomKey = new string('k', RelayLimits.MaxText + 1) }, "key is over 128 bytes" },
        { "no seats", new RoomRequest { humanSeats = 0 }, "1 to 8 seats, not 0" },
        { "nine seats", new RoomRequest { humanSeats = 9 }, "1 to 8 seats, not 9" },
        { "a round over a day", new RoomRequest { roundSeconds = 86_401 }, "at most 86400 s, not 86401" },
    };

    [Theory]
    [MemberData(nameof(overLimits))]
    public void A_room_request_past_a_limit_is_refused_with_its_reason(string what, RoomRequest request, string reason)
    {
        var failure = Assert.ThrowsAny<RelayException>(() =>
            RelayClient.ConnectToRoom(relay.address, request).GetAwaiter().GetResult());

        Assert.Contains(reason, failure.Message);
        Assert.Equal(0, relay.server.roomCount);
        Assert.True(relay.Connect().isConnected, what);
    }

    /// <summary>The relay's total of history admits so many rooms in their first minutes; the next is refused, with why.</summary>
    [Fact]
    public void A_room_past_the_relays_total_of_history_is_refused_until_a_room_leaves_its_first_minutes()
    {
        using var small = new RelayFixture(maxHistoryBytes: 3 * RelayRoom.HistoryBytes + RelayRoom.HistoryBytes / 2);
        for (int room = 0; room < 3; room++)
            small.Connect(key: $"room/{room}", seats: 1);

        var failure = Assert.ThrowsAny<RelayException>(() => small.Connect(key: "one too many", seats: 1));
        Assert.Contains("The relay is full", failure.Message);
        small.Tick(RelayRoom.JoinWindowSeconds * 60);
        Assert.True(small.Connect(key: "one too many").isConnected);
        Assert.Equal(4, small.server.roomCount);
    }

    /// <summary>Bad messages now and then, for minutes, are no reason to cut anyone off; a burst of them is, logged once.</summary>
    [Fact]
    public void Only_many_bad_messages_in_a_short_time_cut_a_peer_off_and_once()
    {
        RelayClient careless = relay.Connect(user: "careless");
        for (int second = 0; second < 60; second++)
        {
            for (int i = 0; i < 4; i++)
                careless.SendRaw([200, (byte)i]);
            relay.Tick(60);
            Assert.True(careless.isConnected, $"cut off after {second} s");
        }

        for (int i = 0; i < 3 * RelayLimits.MaxBadMessages; i++)
            careless.SendRaw([200, (byte)i]);
        relay.PumpUntil(() => !careless.isConnected);
        relay.Tick(60);
        Assert.Single(relay.log, line => line.Contains("Disconnecting"));
    }

    static byte[] Order(int tick) => [.. BitConverter.GetBytes(tick), .. Enumerable.Repeat((byte)tick, 20)];

    static byte[] Filled(int size, int seed) => [.. Enumerable.Range(0, size).Select(i => (byte)(seed * 31 + i))];

    /// <summary>The room's history as the relay keeps it, written again from what a member took, and each player's part.</summary>
    static (long history, long[] parts) HistoryOf(TickRecorder recorder)
    {
        var codec = new TickCodec();
        var writer = new WireWriter();
        var tick = new TickData();
        long history = 0;
        long[] parts = new long[tick.players.Length];
        for (int i = 0; i < Math.Min(recorder.inputs.Count, RelayRoom.JoinWindowSeconds * 60 - 1); i++)
        {
            for (int player = 0; player < tick.players.Length; player++)
            {
                PlayerTick entry = tick.players[player];
                entry.input = recorder.inputs[i][player];
                entry.command = recorder.commands.FirstOrDefault(c => c.tick == i + 1 && c.player == player).command ?? [];
                entry.join = recorder.joins.FirstOrDefault(j => j.tick == i + 1 && j.player == player).bytes ?? [];
                parts[player] += codec.EntryBytes(player, entry);
            }
            codec.Write(writer.Start(MessageKind.Ticks), tick);
            history += writer.written.Length - 1;
        }
        return (history, parts);
    }
}
