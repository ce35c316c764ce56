/*
 * Encodes a tick as a mask byte of the players with something to send, then for each of them a
 * flags byte and the input, command and join it names, in that order. Write and TryRead each
 * update the last input per player, so both ends agree only while they handle the same ticks in
 * the same order. TrySkip walks the same layout without that memory, and EntryBytes measures an
 * entry against it without changing it.
 */
namespace Platform.Relay;

/// <summary>
/// Confirmed ticks on the wire. A player's input is sent only when it differs from that player's input in the tick
/// before, so a reader must see every tick from the first, in order, as every peer does.
/// </summary>
internal sealed class TickCodec
{
    const byte InputChanged = 1;
    const byte HasCommand = 2;
    const byte HasJoin = 4;

    /// <summary>
    /// Empty at the start for writer and reader alike, so a player's input takes no bytes until it
    /// first stops being empty.
    /// </summary>
    readonly byte[][] lastInputs = [.. Enumerable.Range(0, MatchSetup.MaxPlayers).Select(_ => Array.Empty<byte>())];

    public void Write(WireWriter writer, TickData tick)
    {
        // Flags are worked out for all players first, because the mask goes out ahead of the
        // entries. If only players 0 and 2 have something to send, the mask is 1 | 4 = 5.
        Span<byte> flags = stackalloc byte[MatchSetup.MaxPlayers];
        byte mask = 0;
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            PlayerTick entry = tick.players[player];
            flags[player] = (byte)((entry.input.SequenceEqual(lastInputs[player]) ? 0 : InputChanged)
                | (entry.command.IsEmpty ? 0 : HasCommand) | (entry.join.IsEmpty ? 0 : HasJoin));
            if (flags[player] != 0)
                mask |= (byte)(1 << player);
        }

        writer.Byte(mask);
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            if (flags[player] == 0)
                continue;
            PlayerTick entry = tick.players[player];
            writer.Byte(flags[player]);
            if ((flags[player] & InputChanged) != 0)
            {
                writer.Bytes(entry.input);
                // Copied, so that later changes to the tick's buffer cannot alter what the next
                // input is compared with.
                lastInputs[player] = entry.input.ToArray();
            }
            if ((flags[player] & HasCommand) != 0)
                writer.Bytes(entry.command);
            if ((flags[player] & HasJoin) != 0)
                writer.Bytes(entry.join);
        }
    }

    /// <summary>What a player's part of the next tick would take on the wire, without writing it.</summary>
    public int EntryBytes(int player, PlayerTick entry)
    {
        int bytes = 0;
        if (!entry.input.SequenceEqual(lastInputs[player]))
            bytes += WireWriter.BytesOf(entry.input.Length);
        if (!entry.command.IsEmpty)
            bytes += WireWriter.BytesOf(entry.command.Length);
        if (!entry.join.IsEmpty)
            bytes += WireWriter.BytesOf(entry.join.Length);
        // The extra byte is the player's flags; the mask, which all players share, is not counted.
        return bytes == 0 ? 0 : bytes + 1;
    }

    /// <summary>Reads past a tick already taken, leaving the state as it is.</summary>
    public static bool TrySkip(ref WireReader reader)
    {
        if (!reader.TryByte(out byte mask))
            return false;
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            if ((mask & 1 << player) == 0)
                continue;
            // Fields are passed in the order Write puts them, under the same limits as in TryRead.
            if (!reader.TryByte(out byte flags)
                || ((flags & InputChanged) != 0 && !reader.TryBytes(RelayLimits.MaxInput, out _))
                || ((flags & HasCommand) != 0 && !reader.TryBytes(RelayLimits.MaxCommand, out _))
                || ((flags & HasJoin) != 0 && !reader.TryBytes(RelayLimits.MaxJoin, out _)))
                return false;
        }
        return true;
    }

    public bool TryRead(ref WireReader reader, TickData tick)
    {
        if (!reader.TryByte(out byte mask))
            return false;
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            PlayerTick entry = tick.players[player];
            entry.command = entry.join = [];
            if ((mask & 1 << player) == 0)
            {
                // A clear bit means the input is unchanged, not empty, so the last one is
                // repeated; commands and joins never carry over.
                entry.input = lastInputs[player];
                continue;
            }

            if (!reader.TryByte(out byte flags))
                return false;
            if ((flags & InputChanged) != 0)
            {
                if (!reader.TryBytes(RelayLimits.MaxInput, out ReadOnlySpan<byte> input))
                    return false;
                // Remembered at once, so a read that fails further on leaves this input already
                // replaced.
                lastInputs[player] = input.ToArray();
            }
            entry.input = lastInputs[player];
            if ((flags & HasCommand) != 0)
            {
                if (!reader.TryBytes(RelayLimits.MaxCommand, out ReadOnlySpan<byte> command))
                    return false;
                entry.command = command;
            }
            if ((flags & HasJoin) != 0)
            {
                if (!reader.TryBytes(RelayLimits.MaxJoin, out ReadOnlySpan<byte> join))
                    return false;
                entry.join = join;
            }
        }
        return true;
    }
}
