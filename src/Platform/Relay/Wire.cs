/*
 * Builds a binary message in a reusable buffer and reads one back field by field. Nothing on the
 * wire marks a field's type or order, so the Try methods have to be called in the sequence in
 * which the fields were appended, with Count matched by TryCount and Bytes by TryBytes. Writer
 * calls chain on one shared buffer, while the reader keeps only the unread tail and cuts each
 * field off its front.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Platform.Relay;

/// <summary>Writes a message: unsigned varints, fixed-size little-endian words and length-prefixed bytes.</summary>
internal sealed class WireWriter
{
    readonly ArrayBufferWriter<byte> buffer = new(256);

    /// <summary>
    /// A view into the buffer, not a copy, so it has to be used before the next Start or append.
    /// </summary>
    public ReadOnlySpan<byte> written => buffer.WrittenSpan;

    public WireWriter Start(MessageKind kind)
    {
        buffer.ResetWrittenCount();
        return Byte((byte)kind);
    }

    public WireWriter Byte(byte value)
    {
        buffer.GetSpan(1)[0] = value;
        buffer.Advance(1);
        return this;
    }

    public WireWriter Count(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        Span<byte> bytes = buffer.GetSpan(10);
        int length = 0;
        ulong rest = (ulong)value;
        // The lowest seven bits go first, and a set high bit says that another byte follows: 300
        // becomes 0xAC, 0x02.
        for (; rest >= 0x80; rest >>= 7)
            bytes[length++] = (byte)(rest | 0x80);
        bytes[length++] = (byte)rest;
        buffer.Advance(length);
        return this;
    }

    /// <summary>What length-prefixed bytes of this length take.</summary>
    public static int BytesOf(int length)
    {
        int prefix = 1;
        for (uint rest = (uint)length; rest >= 0x80; rest >>= 7)
            prefix++;
        return prefix + length;
    }

    public WireWriter Word(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.GetSpan(8), value);
        buffer.Advance(8);
        return this;
    }

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        Count(bytes.Length);
        buffer.Write(bytes);
        return this;
    }

    /// <summary>Bytes already in wire form, without a length.</summary>
    public WireWriter Raw(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    public WireWriter Text(string text) => Bytes(Encoding.UTF8.GetBytes(text));
}

/// <summary>
/// Reads a message that came from outside, so nothing in it is trusted: every read is bounded, and a message that runs
/// short or breaks a limit is refused whole by the caller.
/// </summary>
internal ref struct WireReader(ReadOnlySpan<byte> message)
{
    ReadOnlySpan<byte> rest = message;

    public readonly bool isAtEnd => rest.IsEmpty;

    public bool TryByte(out byte value)
    {
        value = 0;
        if (rest.IsEmpty)
            return false;
        value = rest[0];
        rest = rest[1..];
        return true;
    }

    public bool TryCount(long max, out long value)
    {
        value = 0;
        ulong bits = 0;
        // Nine bytes carry 63 bits, enough for any count that the writer accepts, so the result
        // cannot turn negative as a long. A message that ends while the high bit is still set
        // falls out of the loop and fails with nothing consumed.
        for (int i = 0; i < Math.Min(rest.Length, 9); i++)
        {
            bits |= (ulong)(rest[i] & 0x7F) << 7 * i;
            if (rest[i] >= 0x80)
                continue;
            rest = rest[(i + 1)..];
            if (bits > (ulong)max)
                return false;
            value = (long)bits;
            return true;
        }
        return false;
    }

    public bool TryCount(int max, out int value)
    {
        bool read = TryCount((long)max, out long wide);
        value = (int)wide;
        return read;
    }

    public bool TryWord(out ulong value)
    {
        value = 0;
        if (rest.Length < 8)
            return false;
        value = BinaryPrimitives.ReadUInt64LittleEndian(rest);
        rest = rest[8..];
        return true;
    }

    public bool TryBytes(int maxLength, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        // The length is compared with what is left before slicing, which would throw otherwise. It
        // may already be consumed on failure, so the same field cannot be read again.
        if (!TryCount(maxLength, out int length) || length > rest.Length)
            return false;
        bytes = rest[..length];
        rest = rest[length..];
        return true;
    }

    public bool TryText(int maxBytes, out string text)
    {
        text = "";
        if (!TryBytes(maxBytes, out ReadOnlySpan<byte> bytes))
            return false;
        try
        {
            // On malformed UTF-8 GetString throws before the assignment, so the text stays empty
            // although its bytes are consumed.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
