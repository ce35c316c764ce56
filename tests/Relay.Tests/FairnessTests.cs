using System.Collections.Concurrent;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.Relay;
using Xunit.Abstractions;
using Thread = System.Threading.Thread;
using Volatile = System.Threading.Volatile;

namespace Relay.Tests;

/// <summary>
/// The relay's limits against what honest clients do for minutes on end, and against floods that try to fill its memory:
/// an honest player is never cut off nor loses a command, and a flood costs only its sender.
/// </summary>
public sealed class FairnessTests(ITestOutputHelper output) : IDisposable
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
    /// In each of many rooms, each from an address of its own, one member or several send the largest input and the
    /// largest command for every tick. Each is cut off within two seconds, logged once, having added no more to the history
    /// than it may at once, and the honest member plays on. Against the relay program (<c>VELKAS_RELAY</c>),
    /// <c>VELKAS_FLOOD_ROOMS</c> and <c>VELKAS_FLOODERS</c> make it the worst flood, <c>VELKAS_FLOOD_COMMAND</c> sets the
    /// size of the flooders' commands (below some 130 bytes they send less than they may, and take their share of the
    /// history instead), and with <c>VELKAS_FLOOD_DEAF</c> set the flooders take nothing the relay sends them. Two runs
    /// with the same <c>VELKAS_ROOMS</c> and <c>VELKAS_FLOOD_PART</c> of <c>honest</c> and then <c>flood</c> play the two
    /// sides in processes of their own, the honest members for <c>VELKAS_FLOOD_SECONDS</c> at least, as do deaf flooders.
    /// </summary>
    [Fact]
    public void A_flood_in_every_room_is_cut_off_within_seconds_and_every_room_plays_on()
    {
        int roomCount = Setting("VELKAS_FLOOD_ROOMS", 12);
        int floodersPerRoom = Setting("VELKAS_FLOODERS", 2);
        int commandSize = Setting("VELKAS_FLOOD_COMMAND", RelayLimits.MaxCommand);
        bool deaf = Setting("VELKAS_FLOOD_DEAF", 0) != 0;
        string part = Environment.GetEnvironmentVariable("VELKAS_FLOOD_PART") ?? "";
        (bool playsHonest, bool floods) = (part != "flood", part != "honest");
        int playTicks = Setting("VELKAS_FLOOD_SECONDS", 0) * MatchSetup.TicksPerSecond;
        var honest = new List<RelayClient>();
        var flood = new List<RelayClient>();
        var links = new List<DeafLink>();
        for (int room = 0; room < roomCount; room++)
        {
            string machine = RelayFixture.Machine(room);
            if (playsHonest)
                honest.Add(relay.Connect(key: $"flood/{room}", seats: 8, user: "honest", from: machine, pollHere: false));
            for (int i = 0; i < (floods ? floodersPerRoom : 0); i++)
            {
                DeafLink? link = deaf ? new DeafLink(relay.address.host, relay.address.port, from: machine) : null;
                if (link != null)
                    links.Add(link);
                flood.Add(relay.Connect(key: $"flood/{room}", seats: 8, user: $"flood{i}", from: machine, through: link?.port));
            }
        }
        List<TickRecorder> recorders = [.. honest.Select(client => new TickRecorder(client))];

        // Each flooder's part of a tick: its flags, its command and, in a fast flood, its input, each with its length. A
        // slow one keeps its input and sends less than it may add to the ticks in a second.
        bool isFastFlood = 1 + WireWriter.BytesOf(commandSize) > RelayRoom.MemberBytesPerSecond / MatchSetup.TicksPerSecond;
        int perTick = 1 + WireWriter.BytesOf(commandSize) + (isFastFlood ? WireWriter.BytesOf(RelayLimits.MaxInput) : 0);
        bool isOwn = relay.log.Any(line => line.Contains("listening"));

        // Against a relay elsewhere, whose clock runs on its own, the flood may come late and take a while longer.
        int cutOffBy = (isFastFlood ? 2 : RelayRoom.JoinWindowSeconds) * MatchSetup.TicksPerSecond + (isOwn ? 60 : 600);
        relay.Tick();
        foreach (RelayClient client in honest)
            client.Poll();
        int[] started = [.. Enumerable.Range(0, roomCount).Select(room => playsHonest ? honest[room].newestTick
            : flood[room * floodersPerRoom].newestTick)];
        long[] opened = [.. started.Select(tick => relay.clock - tick)];

        // Deaf from now on, having heard where the room's clock stands.
        links.ForEach(link => link.isDeaf = true);
        int RelayTick(int room) => (int)(relay.clock - opened[room]);

        // The honest members play on a thread of their own, as on machines of their own, so that what they wait for a
        // tick is the relay's doing and not the flooding clients'. A flooder is on until the relay lets it go, or, as a
        // deaf one never hears of that, until the ticks that carried its input give it neutral input, as for one who
        // left, or those that carried its commands carry them no more.
        var cutOffAfter = new ConcurrentDictionary<RelayClient, int>();
        int[] sent = [.. started];
        var waits = new HonestWaits(honest);
        bool isOver = false;
        var honestPlay = new Thread(() =>
        {
            var heard = new HashSet<RelayClient>();
            var lastCommand = new Dictionary<RelayClient, int>();
            int[] scanned = [.. started];
            int[] commandsScanned = new int[roomCount];
            while (!Volatile.Read(ref isOver))
            {
                for (int room = 0; room < honest.Count; room++)
                {
                    honest[room].Poll();
                    TickRecorder recorder = recorders[room];
                    recorder.Drain();
                    for (; sent[room] < RelayTick(room) + 10; sent[room]++)
                    {
                        int tick = sent[room] + 1;
                        honest[room].SendInput(tick, [(byte)(tick / 30)], tick % 60 == 0 ? [1, 2] : []);
                    }

                    List<RelayClient> flooders = [.. flood.Skip(room * floodersPerRoom).Take(floodersPerRoom)];
                    for (; commandsScanned[room] < recorder.commands.Count; commandsScanned[room]++)
                    {
                        var command = recorder.commands[commandsScanned[room]];
                        if (flooders.FirstOrDefault(flooder => flooder.player == command.player) is { } sender)
                            lastCommand[sender] = command.tick;
                    }
                    for (; scanned[room] < recorder.inputs.Count; scanned[room]++)
                    {
                        foreach (RelayClient flooder in flooders)
                        {
                            if (recorder.inputs[scanned[room]][flooder.player].Length > 0)
                                heard.Add(flooder);
                            else if (heard.Contains(flooder))
                                cutOffAfter.TryAdd(flooder, scanned[room] - started[room]);
                        }
                    }
                    foreach (RelayClient flooder in flooders)
                    {
                        if (lastCommand.TryGetValue(flooder, out int last) && last < recorder.inputs.Count - 60)
                            cutOffAfter.TryAdd(flooder, last - started[room]);
                    }
                }
                waits.Note();
                Thread.Sleep(1);
            }
        })
        { IsBackground = true };
        honestPlay.Start();

        bool IsOn(int room, RelayClient flooder)
        {
            if (deaf && !playsHonest)
                return RelayTick(room) - started[room] < playTicks;
            if (links.Count == 0 && !flooder.isConnected)
                cutOffAfter.TryAdd(flooder, RelayTick(room) - started[room]);
            return !cutOffAfter.ContainsKey(flooder);
        }
        int[] flooded = [.. started];
        var spare = new TickData();
        try
        {
            while (Enumerable.Range(0, roomCount).Any(room => flood.Skip(room * floodersPerRoom).Take(floodersPerRoom)
                .Any(flooder => IsOn(room, flooder))) || RelayTick(0) - started[0] < playTicks)
            {
                for (int room = 0; room < roomCount; room++)
                {
                    int relayTick = RelayTick(room);
                    Assert.True(relayTick - started[room] < Math.Max(cutOffBy, playTicks + 60),
                        $"flooders still on {relayTick - started[room]} ticks into the flood");
                    // Against a relay elsewhere, far enough ahead that a flood from a busy process still comes in time.
                    for (; flooded[room] < relayTick + (isOwn ? 10 : 40); flooded[room]++)
                    {
                        int tick = flooded[room] + 1;
                        foreach (RelayClient client in flood.Skip(room * floodersPerRoom).Take(floodersPerRoom))
                        {
                            if (!IsOn(room, client))
                                continue;
                            client.SendInput(tick, Filled(RelayLimits.MaxInput, isFastFlood ? tick : 0), []);
                            client.SendRaw(new WireWriter().Start(MessageKind.Command).Count(tick).Bytes(Filled(commandSize, tick)).written);
                        }
                    }
                }
                relay.Tick(5);

                // What the flooders take of the ticks they throw away, as a flooding client would.
                foreach (RelayClient client in flood)
                {
                    while (client.TryTakeTick(spare))
                    {
                    }
                }
            }
            relay.Pump(3);
        }
        finally
        {
            Volatile.Write(ref isOver, true);
            honestPlay.Join();
        }
        relay.PumpUntil(() =>
        {
            foreach (RelayClient client in honest)
                client.Poll();
            recorders.ForEach(recorder => recorder.Drain());
            return Enumerable.Range(0, honest.Count).All(room => recorders[room].inputs.Count >= sent[room] - 10);
        });
        links.ForEach(link => link.Dispose());
        if (playsHonest)
            output.WriteLine($"Honest members' longest waits for a tick, in ms: {waits}");
        int[] cuts = [.. cutOffAfter.Values.Order()];
        if (cuts.Length > 0)
            output.WriteLine($"Flooders cut off after this many ticks of the flood: median {cuts[cuts.Length / 2]}, most {cuts[^1]}");

        Assert.All(honest, client => Assert.True(client.isConnected));
        int share = isFastFlood ? RelayRoom.MemberBurstBytes + cutOffBy * RelayRoom.MemberBytesPerSecond / MatchSetup.TicksPerSecond
            : RelayRoom.MemberHistoryBytes;
        for (int room = 0; room < honest.Count; room++)
        {
            TickRecorder recorder = recorders[room];
            (long history, long[] parts) = HistoryOf(recorder);
            Assert.True(history <= RelayRoom.HistoryBytes, $"{history} bytes of history");
            Assert.All(parts, part => Assert.True(part <= share, $"a part of {part} bytes"));
            if (!isFastFlood)
                Assert.Equal(floodersPerRoom, parts.Count(part => part > RelayRoom.MemberHistoryBytes - perTick - 2));
            Assert.Equal(Math.Min(recorder.inputs.Count, sent[room]) / 60 - started[room] / 60,
                recorder.commands.Count(command => command.player == honest[room].player));
        }
        if (isOwn)
        {
            Assert.Equal(flood.Count, relay.log.Count(line => line.Contains("Disconnecting")));
            Assert.Equal(flood.Count, relay.log.Count(line => line.Contains(isFastFlood ? "within a few seconds" : "share of the room's history")));
        }
    }

    /// <summary>
    /// A member that costs the relay far more than any player is cut off with why, whatever way it does so, and the
    /// honest member beside it is never held up: its own input comes back on its tick, on and after the cut.
    /// </summary>
    [Theory]
    [InlineData(Cost.LargestEveryTick, "for the room's ticks within a few seconds", 2)]
    [InlineData(Cost.BelowTheRateForMinutes, "share of the room's history", RelayRoom.JoinWindowSeconds)]
    [InlineData(Cost.StopsReading, "packets that wait for it", 30)]
    [InlineData(Cost.TheLargestJoinOverAndOver, "sent more than 512 KB within a few seconds", 2)]
    public void A_member_that_costs_the_relay_too_much_is_cut_off_and_the_room_plays_on(Cost cost, string why, int withinSeconds)
    {
        RelayClient honest = relay.Connect(seats: 8, user: "honest");
        using var link = new DeafLink(relay.address.host, relay.address.port, from: "127.0.0.2");
        RelayClient costly = relay.Connect(seats: 8, user: "costly", from: "127.0.0.2", through: cost == Cost.StopsReading ? link.port : null);
        link.isDeaf = true;
        var ticks = new TickRecorder(honest);
        long opened = relay.clock - honest.newestTick;
        int started = honest.newestTick;
        int sent = started;
        int? cutOffAt = null;

        while (cutOffAt == null || relay.clock - opened < cutOffAt + 60)
        {
            int relayTick = (int)(relay.clock - opened);
            Assert.True(cutOffAt != null || relayTick - started < (withinSeconds + 1) * MatchSetup.TicksPerSecond, "not cut off in time");
            // Well ahead of the relay's clock, as a client's prediction runs, so that none of it comes late.
            for (; sent < relayTick + 60; sent++)
            {
                int tick = sent + 1;
                honest.SendInput(tick, [(byte)tick], []);

                // The costly member starts a second in, once the honest one's input runs well ahead.
                if (cutOffAt != null || tick <= started + 60)
                    continue;
                if (cost == Cost.TheLargestJoinOverAndOver)
                    costly.SendRaw(new WireWriter().Start(MessageKind.Join).Bytes(Filled(RelayLimits.MaxJoin, tick)).written);
                else
                {
                    costly.SendInput(tick, Filled(cost == Cost.LargestEveryTick ? RelayLimits.MaxInput : 100, tick), []);
                    if (cost == Cost.LargestEveryTick)
                        costly.SendRaw(new WireWriter().Start(MessageKind.Command).Count(tick).Bytes(Filled(RelayLimits.MaxCommand, tick)).written);
                }
            }
            relay.Tick(5);
            if (cutOffAt == null && relay.log.Any(line => line.Contains("Disconnecting")))
                cutOffAt = (int)(relay.clock - opened);
        }
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            return ticks.inputs.Count >= relay.clock - opened;
        });

        Assert.Contains(why, Assert.Single(relay.log, line => line.Contains("Disconnecting")));
        Assert.True(honest.isConnected);
        Assert.All(Enumerable.Range(started + 60, ticks.inputs.Count - started - 60),
            tick => Assert.Equal([(byte)(tick + 1)], ticks.inputs[tick][honest.player]));
    }

    public enum Cost
    {
        LargestEveryTick,
        BelowTheRateForMinutes,
        StopsReading,
        TheLargestJoinOverAndOver,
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

    /// <summary>
    /// The relay's total of history admits members by their full share until they leave, and rooms by their byte a tick
    /// while in their first minutes; past it, a new one is refused, with why.
    /// </summary>
    [Fact]
    public void A_member_past_the_relays_total_of_history_is_refused_until_one_leaves_or_a_room_leaves_its_first_minutes()
    {
        const long Share = RelayRoom.MemberHistoryBytes;
        using var small = new RelayFixture(maxHistoryBytes: 2 * RelayRoom.TickBytes + 3 * Share + Share / 2);
        small.Connect(key: "pair", seats: 2, user: "ann");
        RelayClient bob = small.Connect(key: "pair", seats: 2, user: "bob");
        small.Connect(key: "alone", seats: 1);

        Assert.Contains("The relay is full", Assert.ThrowsAny<RelayException>(() => small.Connect(key: "third")).Message);
        bob.Dispose();
        small.PumpUntil(() => small.server.connectionCount == 2);
        Assert.True(small.Connect(key: "third").isConnected);
        Assert.Contains("The relay is full", Assert.ThrowsAny<RelayException>(() => small.Connect(key: "fourth")).Message);
        for (int second = 0; second < RelayRoom.JoinWindowSeconds; second++)
            small.Tick(60);
        Assert.True(small.Connect(key: "fourth").isConnected);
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

    static int Setting(string name, int otherwise) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? int.Parse(value) : otherwise;

    static byte[] Order(int tick) => [.. BitConverter.GetBytes(tick), .. Enumerable.Repeat((byte)tick, 20)];

    static byte[] Filled(int size, int seed) => [.. Enumerable.Range(0, size).Select(i => (byte)(seed * 31 + i))];

    /// <summary>The longest time, in real time, that each honest member went without a new tick.</summary>
    sealed class HonestWaits(List<RelayClient> clients)
    {
        readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
        readonly int[] newest = [.. clients.Select(client => client.newestTick)];
        readonly double[] heardAt = new double[clients.Count];
        readonly double[] longest = new double[clients.Count];
        readonly DateTime[] longestEnded = new DateTime[clients.Count];

        public void Note()
        {
            double now = watch.Elapsed.TotalMilliseconds;
            for (int i = 0; i < clients.Count; i++)
            {
                if (clients[i].newestTick == newest[i])
                    continue;
                if (now - heardAt[i] > longest[i])
                    (longest[i], longestEnded[i]) = (now - heardAt[i], DateTime.UtcNow);
                (newest[i], heardAt[i]) = (clients[i].newestTick, now);
            }
        }

        public override string ToString()
        {
            double[] sorted = [.. longest.Order()];
            return $"median {sorted[sorted.Length / 2]:0}, 90th percentile {sorted[sorted.Length * 9 / 10]:0}, most {sorted[^1]:0}: "
                + string.Join(" ", longest.Select((wait, i) => $"{wait:0} (to {longestEnded[i]:HH:mm:ss.fff})"));
        }
    }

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
