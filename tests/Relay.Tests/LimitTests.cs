using CsCheck;
using Platform.Relay;

namespace Relay.Tests;

/// <summary>
/// Well-formed messages at and past the relay's limits, from a member of a room: what the limits allow reaches the room
/// whole, what they refuse reaches no one, and neither that room nor any other stops.
/// </summary>
public sealed class LimitTests : IDisposable
{
    const int Input = RelayLimits.MaxInput;
    const int Command = RelayLimits.MaxCommand;
    const int Join = RelayLimits.MaxJoin;
    const int Queue = RelayLimits.MaxQueuedCommands;
    const int LargestQueue = RelayLimits.MaxQueuedCommandBytes / Command;

    readonly RelayFixture relay = new();

    public void Dispose() => relay.Dispose();

    public static TheoryData<string, int[], int, int> limits => new()
    {
        // What the member sends for one tick, beside the largest input: commands of these sizes, a join of this size;
        // and how many of the commands reach the room.
        { "the largest command", [Command], 0, 1 },
        { "the largest join", [], Join, 0 },
        { "a burst of the largest commands", [.. Enumerable.Repeat(Command, LargestQueue)], 0, LargestQueue },
        { "a burst of small commands", [.. Enumerable.Repeat(10, Queue)], 0, Queue },
        { "four commands of 300 bytes", [300, 300, 300, 300], 0, 4 },
        { "a 900-byte command beside a 1,000-byte join", [900], 1000, 1 },
        { "a command past the limit", [Command + 1], 0, 0 },
        { "a join past the limit", [], Join + 1, 0 },
        { "one large command more than may wait", [.. Enumerable.Repeat(Command, LargestQueue + 1)], 0, LargestQueue },
        { "one small command more than may wait", [.. Enumerable.Repeat(10, Queue + 1)], 0, Queue },
    };

    [Theory]
    [MemberData(nameof(limits))]
    public void A_message_within_the_limits_reaches_the_room_whole_and_one_past_them_reaches_no_one(
        string what, int[] commandSizes, int joinSize, int delivered)
    {
        RelayClient honest = relay.Connect(user: "honest");
        RelayClient sender = relay.Connect(user: "sender");
        RelayClient elsewhere = relay.Connect(key: "Survival/04_Jungles", user: "elsewhere");
        var honestTicks = new TickRecorder(honest);
        var elsewhereTicks = new TickRecorder(elsewhere);

        int tick = sender.newestTick + 30;
        byte[][] commands = [.. commandSizes.Select((size, i) => Filled(size, i))];
        foreach (byte[] command in commands)
            sender.SendRaw(new WireWriter().Start(MessageKind.Command).Count(tick).Bytes(command).written);
        if (joinSize > 0)
            sender.SendRaw(new WireWriter().Start(MessageKind.Join).Bytes(Filled(joinSize, 7)).written);
        for (int i = 0; i < 30; i++)
            sender.SendInput(tick + i, Filled(Input, i), []);

        relay.PumpUntil(() =>
        {
            honestTicks.Drain();
            elsewhereTicks.Drain();
            return honestTicks.inputs.Count > tick + commands.Length + 30 && elsewhereTicks.inputs.Count > tick + 60;
        });

        Assert.True(honest.isConnected && sender.isConnected && elsewhere.isConnected, what);
        Assert.Equal(commands.Take(delivered), honestTicks.commands.Select(command => command.command));
        Assert.Equal(joinSize is > 0 and <= Join ? [Filled(joinSize, 7)] : [],
            honestTicks.joins.Where(join => join.player == sender.player).Select(join => join.bytes));
        Assert.Contains(honestTicks.inputs, inputs => inputs[sender.player].SequenceEqual(Filled(Input, 29)));
    }

    /// <summary>
    /// A member sends messages of every kind, with sizes, counts and ticks drawn across every limit, for a few seconds. A
    /// member cut off for it comes back in a new seat.
    /// </summary>
    [Fact]
    public void A_hostile_member_harms_no_one_else()
    {
        RelayClient ann = relay.Connect(seats: 8, user: "ann");
        RelayClient bob = relay.Connect(seats: 8, user: "bob");
        RelayClient hostile = relay.Connect(seats: 8, user: "hostile");
        RelayClient elsewhere = relay.Connect(key: "Survival/04_Jungles", user: "elsewhere");
        TickRecorder[] recorders = [new(ann), new(bob), new(elsewhere)];
        int[] checksumsSent = [0, 0];
        int cutOff = 0;
        long memoryBefore = GC.GetTotalMemory(forceFullCollection: true);

        HostileMessage.gen.Array[1, 4].Sample(burst =>
        {
            if (!hostile.isConnected)
            {
                hostile.Dispose();
                hostile = relay.Connect(seats: 8, user: $"hostile{++cutOff}", from: RelayFixture.Machine(cutOff));
            }
            foreach (HostileMessage message in burst)
                hostile.SendRaw(message.Write(hostile.newestTick));
            foreach (RelayClient honest in new[] { ann, bob, elsewhere })
                honest.SendInput(honest.newestTick + 10, [(byte)honest.newestTick, (byte)honest.player], []);
            relay.Pump(1.0 / 60);
            foreach (TickRecorder recorder in recorders)
                recorder.Drain();
            for (int i = 0; i < 2; i++)
            {
                // Checksums that ann and bob agree on, as peers that simulate alike report them.
                while (recorders[i].inputs.Count >= 60 * (checksumsSent[i] + 1))
                {
                    int checkedTick = 60 * ++checksumsSent[i];
                    (i == 0 ? ann : bob).SendChecksum(checkedTick, Checksum(recorders[i].inputs[checkedTick - 1]));
                }
            }
            Assert.True(ann.isConnected && bob.isConnected && elsewhere.isConnected);
        }, time: 4, threads: 1);

        int reached = recorders.Max(recorder => recorder.inputs.Count) + 30;
        relay.PumpUntil(() =>
        {
            foreach (TickRecorder recorder in recorders)
                recorder.Drain();
            return recorders.All(recorder => recorder.inputs.Count > reached);
        });
        long memoryAfter = GC.GetTotalMemory(forceFullCollection: true);

        int common = Math.Min(recorders[0].inputs.Count, recorders[1].inputs.Count);
        Assert.Equal(recorders[0].inputs.Take(common), recorders[1].inputs.Take(common));
        Assert.Equal(recorders[0].commands.Where(c => c.tick <= common), recorders[1].commands.Where(c => c.tick <= common));
        Assert.Equal(recorders[0].joins.Where(j => j.tick <= common), recorders[1].joins.Where(j => j.tick <= common));
        Assert.DoesNotContain(relay.log, line => line.Contains("at odds") && (line.Contains("\"ann\"") || line.Contains("\"bob\"")));
        Assert.DoesNotContain(relay.log, line => line.Contains("fault"));
        Assert.True(memoryAfter - memoryBefore < 64 << 20, $"{(memoryAfter - memoryBefore) >> 20} MB more after the run");
    }

    static ulong Checksum(byte[][] inputs) =>
        inputs.SelectMany(input => input.Append((byte)0xFF)).Aggregate(14695981039346656037, (hash, b) => (hash ^ b) * 1099511628211);

    static byte[] Filled(int size, int seed) => [.. Enumerable.Range(0, size).Select(i => (byte)(seed * 31 + i))];

    /// <summary>
    /// One well-formed message. Its tick is drawn around the relay's clock, from past the checksums that are still
    /// compared to past how far ahead input may come, at times on the ticks that honest members check, or at either end
    /// of the wire's range.
    /// </summary>
    sealed record HostileMessage(MessageKind kind, TickChoice tick, int[] sizes, ulong word)
    {
        static readonly Gen<TickChoice> ticks = Gen.Frequency(
            (8, Gen.Int[-700, 400].Select(offset => new TickChoice(offset, TickChoice.Near))),
            (4, Gen.Int[-10, 2].Select(offset => new TickChoice(offset * 60, TickChoice.Checked))),
            (1, Gen.OneOf(Gen.Const(TickChoice.First), Gen.Const(TickChoice.Last)).Select(end => new TickChoice(0, end))));

        static Gen<int> Size(int limit) => Gen.Frequency((6, Gen.Int[0, limit]), (2, Gen.Const(limit)), (1, Gen.Int[limit + 1, limit + 64]));

        public static readonly Gen<HostileMessage> gen = Gen.OneOf(
            Gen.Select(ticks, Gen.Int[0, RelayLimits.InputsPerMessage + 2], Size(RelayLimits.MaxInput).Array[RelayLimits.InputsPerMessage + 2])
                .Select((tick, count, sizes) => new HostileMessage(MessageKind.Inputs, tick, sizes[..count], 0)),
            Gen.Select(ticks, Size(RelayLimits.MaxCommand)).Select((tick, size) => new HostileMessage(MessageKind.Command, tick, [size], 0)),
            Size(RelayLimits.MaxJoin).Select(size => new HostileMessage(MessageKind.Join, default, [size], 0)),
            Gen.Select(ticks, Gen.ULong[0, 3]).Select((tick, word) => new HostileMessage(MessageKind.Checksum, tick, [], word)),
            Gen.Select(Size(RelayLimits.MaxText), Size(RelayLimits.MaxConfig))
                .Select((text, config) => new HostileMessage(MessageKind.JoinRoom, default, [text, config], 0)));

        public byte[] Write(int relayTick)
        {
            long tick = this.tick.On(relayTick);
            var writer = new WireWriter().Start(kind);
            switch (kind)
            {
                case MessageKind.Inputs:
                    writer.Count(tick).Count(sizes.Length);
                    foreach (int size in sizes)
                        writer.Bytes(Filled(size, (int)tick));
                    break;
                case MessageKind.Command:
                    writer.Count(tick).Bytes(Filled(sizes[0], (int)tick));
                    break;
                case MessageKind.Join:
                    writer.Bytes(Filled(sizes[0], 3));
                    break;
                case MessageKind.Checksum:
                    writer.Count(tick).Word(word);
                    break;
                default:
                    writer.Text(new string('a', sizes[0])).Text(new string('b', sizes[0])).Count(8).Count(600).Text("again")
                        .Bytes(Filled(sizes[1], 4));
                    break;
            }
            return writer.written.ToArray();
        }
    }

    readonly record struct TickChoice(int offset, int mode)
    {
        public const int Near = 0;
        public const int Checked = 1;
        public const int First = 2;
        public const int Last = 3;

        public long On(int relayTick) => mode switch
        {
            First => 0,
            Last => int.MaxValue,
            Checked => Math.Max(0, relayTick / 60 * 60 + offset),
            _ => Math.Max(0, relayTick + offset),
        };
    }
}
