/*
 * Turns a struct into a run of varints and back, without field names, counts or sizes in the
 * bytes. The static list is built once per T by walking the type down to its primitives, and both
 * Write and TryRead follow it in order. Writer and reader therefore need the same struct
 * definition, since a changed field order shifts every later number.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Sessions;

/// <summary>Writes and reads an unmanaged struct as one number for each primitive in it, without allocating.</summary>
static class StructCodec<T> where T : unmanaged
{
    static readonly (int offset, int size, bool isFlag)[] primitives = [.. Primitives(typeof(T), 0)];

    public static void Write(ArrayBufferWriter<byte> output, T value)
    {
        foreach ((int offset, int size, _) in primitives)
        {
            // Reading as signed keeps small negatives short, and unsigned fields survive too: a
            // byte of 200 is read as -56, travels as one byte, and the cast in TryRead restores
            // the same eight bits.
            Varint.Write(output, size switch
            {
                1 => At<sbyte>(ref value, offset),
                2 => At<short>(ref value, offset),
                4 => At<int>(ref value, offset),
                _ => At<long>(ref value, offset),
            });
        }
    }

    public static bool TryRead(ref ReadOnlySpan<byte> input, out T value)
    {
        value = default;
        foreach ((int offset, int size, bool isFlag) in primitives)
        {
            // On failure the numbers already read stay consumed and value is only partly filled,
            // so the caller should use neither.
            if (!Varint.TryRead(ref input, out long number))
                return false;
            if (isFlag)
                At<bool>(ref value, offset) = number != 0;
            else if (size == 1)
                At<sbyte>(ref value, offset) = (sbyte)number;
            else if (size == 2)
                At<short>(ref value, offset) = (short)number;
            else if (size == 4)
                At<int>(ref value, offset) = (int)number;
            else
                At<long>(ref value, offset) = number;
        }
        return true;
    }

    /// <summary>
    /// Nothing checks the offset here; it must come from the primitives list, with TField matching
    /// the size stored beside it.
    /// </summary>
    static ref TField At<TField>(ref T value, int offset) =>
        ref Unsafe.As<T, TField>(ref Unsafe.AddByteOffset(ref value, offset));

    static IEnumerable<(int, int, bool)> Primitives(Type type, int offset)
    {
        if (type.IsPrimitive || type.IsEnum)
            return [(offset, Layout.SizeOf(type), type == typeof(bool))];

        // Only a button's held state travels; its edges are derived on arrival.
        return Layout.Members(type).Take(type == typeof(Button) ? 1 : int.MaxValue)
            .SelectMany(member => Primitives(member.type, offset + member.offset));
    }
}
