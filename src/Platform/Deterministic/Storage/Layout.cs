using System.IO.Hashing;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Deterministic.Storage;

/// <summary>Finds where a struct's fields lie in memory.</summary>
static class Layout
{
    static readonly Dictionary<Type, byte[]> masks = [];
    static readonly HashSet<Type> prepared = [];

    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    public static ulong HashText(string text) => XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(text));

    /// <summary>A struct's fields, or an inline array's elements.</summary>
    public static IEnumerable<(Type type, int offset)> Members(Type type)
    {
        FieldInfo[] fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (type.IsDefined(typeof(InlineArrayAttribute)) || type.IsDefined(typeof(UnsafeValueTypeAttribute)))
        {
            Type element = fields[0].FieldType;
            return Enumerable.Range(0, SizeOf(type) / SizeOf(element)).Select(i => (element, i * SizeOf(element)));
        }
        return fields.Select(field => (field.FieldType, OffsetOf(field)));
    }

    /// <summary>
    /// 0xFF for each byte that holds data, 0 for padding, which the compiler fills as it pleases. In a union a byte
    /// that is padding to any member counts as padding.
    /// </summary>
    public static byte[] DataMask(Type type)
    {
        lock (masks)
        {
            if (!masks.TryGetValue(type, out byte[]? mask))
                masks[type] = mask = MeasureDataMask(type);
            return mask;
        }
    }

    /// <summary>
    /// Works out the layouts of all these types that a frame could hash, so that the reflection behind them runs while a
    /// match loads and not in the middle of one of its ticks.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        MethodInfo containsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;
        foreach (Type type in types)
        {
            if (!type.IsValueType || type.IsByRefLike || type.ContainsGenericParameters)
                continue;
            lock (prepared)
            {
                if (!prepared.Add(type) || (bool)containsReferences.MakeGenericMethod(type).Invoke(null, null)!)
                    continue;
            }
            try
            {
                RuntimeHelpers.RunClassConstructor(typeof(Layout<>).MakeGenericType(type).TypeHandle);
            }
            catch (TypeInitializationException)
            {
                // A type that cannot be laid out fails the same way on its first real use, if it ever has one.
            }
        }
    }

    static byte[] MeasureDataMask(Type type)
    {
        var mask = new byte[SizeOf(type)];
        if (type.IsPrimitive || type.IsEnum)
        {
            Array.Fill(mask, byte.MaxValue);
            return mask;
        }
        var covered = new bool[mask.Length];
        foreach ((Type member, int offset) in Members(type))
        {
            byte[] inner = DataMask(member);
            for (int i = 0; i < inner.Length; i++)
            {
                mask[offset + i] = covered[offset + i] ? (byte)(mask[offset + i] & inner[i]) : inner[i];
                covered[offset + i] = true;
            }
        }
        return mask;
    }

    // Marshal.OffsetOf describes the interop layout, where a bool takes four bytes; only the JIT knows the real one.
    static int OffsetOf(FieldInfo field)
    {
        var method = new DynamicMethod("OffsetOf", typeof(int), [], typeof(Layout).Module, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        LocalBuilder value = code.DeclareLocal(field.DeclaringType!);
        code.Emit(OpCodes.Ldloca, value);
        code.Emit(OpCodes.Ldflda, field);
        code.Emit(OpCodes.Ldloca, value);
        code.Emit(OpCodes.Sub);
        code.Emit(OpCodes.Conv_I4);
        code.Emit(OpCodes.Ret);
        return (int)method.Invoke(null, null)!;
    }
}

/// <summary>Hashes values by their data bytes alone.</summary>
static class Layout<T> where T : unmanaged
{
    static readonly byte[] mask = Layout.DataMask(typeof(T));
    static readonly bool isPadded = mask.Contains((byte)0);

    /// <summary>Tells types apart in the same way in every process.</summary>
    public static readonly ulong typeHash = Layout.HashText(typeof(T).ToString());

    public static ulong Hash(in T value, ulong seed)
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
        if (!isPadded)
            return XxHash3.HashToUInt64(bytes, (long)seed);
        Span<byte> data = stackalloc byte[bytes.Length];
        for (int i = 0; i < data.Length; i++)
            data[i] = (byte)(bytes[i] & mask[i]);
        return XxHash3.HashToUInt64(data, (long)seed);
    }

    public static ulong Hash(ReadOnlySpan<T> values, ulong seed)
    {
        if (!isPadded)
            return XxHash3.HashToUInt64(MemoryMarshal.AsBytes(values), (long)seed);
        foreach (ref readonly T value in values)
            seed = Hash(value, seed);
        return seed;
    }
}
