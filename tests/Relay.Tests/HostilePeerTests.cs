using Platform.Relay;

namespace Relay.Tests;

/// <summary>Whatever one peer sends, only that peer can suffer for it.</summary>
public sealed class HostilePeerTests : IDisposable
{
    readonly RelayFixture relay = new();

    public void Dispose() => relay.Dispose();

    public static TheoryData<string, byte[]> hostileMessages => new()
    {
        { "empty", [] },
        { "unknown kind", [200, 1, 2, 3] },
        { "truncated inputs", [(byte)MessageKind.Inputs, 5] },
        { "a length past the end", [(byte)MessageKind.Command, 10, 0xFF, 0xFF, 0x03, 1] },
        { "an endless varint", [(byte)MessageKind.Inputs, .. Enumerable.Repeat((byte)0xFF, 40)] },
        { "too many inputs", [(byte)MessageKind.Inputs, 1, 50, .. Enumerable.Repeat((byte)0, 50)] },
        { "an oversized input", [(byte)MessageKind.Inputs, 1, 1, 0x80, 0x10, .. new byte[2048]] },
        { "a second room request", [(byte)MessageKind.JoinRoom, 0, 0, 1, 1, 0, 0] },
        { "a relay's own message", [(byte)MessageKind.Ticks, 1, 1, 0xFF] },
        { "input for a far-off tick", [(byte)MessageKind.Inputs, 0xFF, 0xFF, 0xFF, 0x0F, 1, 1, 66] },
    };

    [Theory]
    [MemberData(nameof(hostileMessages))]
    public void A_malformed_or_out_of_place_message_harms_no_one(string what, byte[] message)
    {
        RelayClient honest = relay.Connect(user: "honest");
        RelayClient hostile = relay.Connect(user: "hostile");
        var honestTicks = new TickRecorder(honest);
        var hostileTicks = new TickRecorder(hostile);
        for (int i = 0; i < 20; i++)
            Raw(hostile, message);
        honest.SendInput(3, [1], []);
        relay.PumpUntil(() =>
        {
            honestTicks.Drain();
            hostileTicks.Drain();
            return honestTicks.inputs.Count > 20 && hostileTicks.inputs.Count >= honestTicks.inputs.Count;
        });

        Assert.True(honest.isConnected, what);
        Assert.Equal(honestTicks.inputs, hostileTicks.inputs.Take(honestTicks.inputs.Count));
        Assert.All(honestTicks.inputs, tick => Assert.True(tick[1].Length == 0, what));
    }

    [Fact]
    public void A_flood_of_commands_and_junk_is_cut_off_and_the_room_goes_on()
    {
        RelayClient honest = relay.Connect(user: "honest");
        RelayClient flood = relay.Connect(user: "flood");
        var ticks = new TickRecorder(honest);
        for (int i = 0; i < 3000; i++)
            flood.SendInput(i + 1, [1, 2], [3]);
        for (int i = 0; i < 200; i++)
            relay.SendJunk([.. Enumerable.Range(0, 64).Select(b => (byte)(b * i))]);
        relay.PumpUntil(() =>
        {
            ticks.Drain();
            return ticks.inputs.Count > 60;
        });

        Assert.True(honest.isConnected);
        Assert.True(ticks.commands.Count <= RelayLimits.MaxQueuedCommands, $"{ticks.commands.Count} commands got through");
    }

    static void Raw(RelayClient client, byte[] message) => client.SendRaw(message);
}
