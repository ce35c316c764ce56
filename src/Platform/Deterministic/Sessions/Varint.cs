/*
 * Maps signed numbers to unsigned ones so that small magnitudes of either sign are short, then
 * emits seven bits at a time, lowest first, with the high bit meaning more follow. 64 becomes 128
 * and is written as 0x80 0x01.
 */
using System.Buffers;

namespace Platform.Deterministic.Sessions;

/// <summary>Signed integers in as few bytes as their size needs: zigzag, seven bits to a byte.</summary>
static class Varint
{
    /// <summary>
    /// Nine bytes carry only 63 bits, so a full 64-bit value needs a tenth.
    /// </summary>
    const int MaxBytes = 10;

    public static void Write(ArrayBufferWriter<byte> output, long value)
    {
        Span<byte> bytes = output.GetSpan(MaxBytes);
        int length = 0;
        ulong rest = (ulong)(value << 1 ^ value >> 63);
        for (; rest >= 0x80; rest >>= 7)
            bytes[length++] = (byte)(rest | 0x80);
        bytes[length++] = (byte)rest;
        output.Advance(length);
    }

    public static bool TryRead(ref ReadOnlySpan<byte> input, out long value)
    {
        ulong bits = 0;
        for (int i = 0; i < Math.Min(input.Length, MaxBytes); i++)
        {
            bits |= (ulong)(input[i] & 0x7F) << 7 * i;
            if (input[i] >= 0x80)
                continue;
            // The input moves only once a final byte is found, so a truncated number leaves it
            // untouched.
            input = input[(i + 1)..];
            // The low bit holds the sign: 3 gives 1 ^ -1, which is -2.
            value = (long)(bits >> 1) ^ -(long)(bits & 1);
            return true;
        }
        value = 0;
        return false;
    }
}
