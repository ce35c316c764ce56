using System.Buffers;

namespace Platform.Deterministic.Sessions;

/// <summary>What all players did in one tick, as bytes. Its buffers are reused from tick to tick.</summary>
public sealed class TickData
{
    public PlayerTick[] players { get; } = [.. Enumerable.Range(0, MatchSetup.MaxPlayers).Select(_ => new PlayerTick())];

    internal void Clear()
    {
        foreach (PlayerTick player in players)
            player.input = player.command = player.join = [];
    }

    public void CopyFrom(TickData source)
    {
        for (int i = 0; i < players.Length; i++)
        {
            players[i].input = source.players[i].input;
            players[i].command = source.players[i].command;
            players[i].join = source.players[i].join;
        }
    }
}

/// <summary>One player's share of a tick. Empty means neutral input, no command, no join. The setters copy.</summary>
public sealed class PlayerTick
{
    readonly ArrayBufferWriter<byte> inputBytes = new();
    readonly ArrayBufferWriter<byte> commandBytes = new();
    readonly ArrayBufferWriter<byte> joinBytes = new();

    public ReadOnlySpan<byte> input
    {
        get => inputBytes.WrittenSpan;
        set => Replace(inputBytes, value);
    }

    public ReadOnlySpan<byte> command
    {
        get => commandBytes.WrittenSpan;
        set => Replace(commandBytes, value);
    }

    public ReadOnlySpan<byte> join
    {
        get => joinBytes.WrittenSpan;
        set => Replace(joinBytes, value);
    }

    static void Replace(ArrayBufferWriter<byte> buffer, ReadOnlySpan<byte> bytes)
    {
        buffer.ResetWrittenCount();
        if (!bytes.IsEmpty)
            buffer.Write(bytes);
    }
}
