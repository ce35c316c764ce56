/*
 * Turns an object into bytes and back by walking its type with reflection. Write and Read are
 * mirror images that branch on the type in the same order: text, array, unmanaged value, then
 * record, which recurses into its fields. No names or types are written, so both sides must have
 * the same fields in the same order. Bad input surfaces inside Read as InvalidDataException, which
 * Decode turns into null.
 */
using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Platform.Deterministic.Sessions;

/// <summary>
/// Carries configurations, join data and commands between peers: their public fields in declared order, which may be
/// unmanaged values, texts, arrays and other records. The reader names the type; the bytes never do.
/// </summary>
public static class RecordCodec
{
    /// <summary>
    /// Limits the elements of each array and the UTF-8 bytes of each text, not the size of the
    /// whole record.
    /// </summary>
    const int MaxLength = 1024;

    public static byte[] Encode(object record)
    {
        var output = new ArrayBufferWriter<byte>();
        Write(output, record.GetType(), record);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>Null when the bytes are not exactly one record of that type.</summary>
    public static object? Decode(Type type, ReadOnlySpan<byte> bytes)
    {
        try
        {
            object record = Read(ref bytes, type);
            // Read moves bytes forward, so anything left over means the input was longer than one
            // record.
            return bytes.IsEmpty ? record : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Goes through the bytes, so only public fields are carried over, and null texts and arrays
    /// come back empty.
    /// </summary>
    public static T Clone<T>(T record) where T : class => (T)Decode(record.GetType(), Encode(record))!;

    static void Write(ArrayBufferWriter<byte> output, Type type, object? value)
    {
        if (type == typeof(string))
        {
            // Text travels as a byte array, so the limit counts bytes: 600 characters of two bytes
            // each make 1200 and throw.
            Write(output, typeof(byte[]), Encoding.UTF8.GetBytes((string?)value ?? ""));
        }
        else if (type.IsArray)
        {
            Array elements = (Array?)value ?? Array.Empty<object>();
            ArgumentOutOfRangeException.ThrowIfGreaterThan(elements.Length, MaxLength, nameof(value));
            Varint.Write(output, elements.Length);
            foreach (object? element in elements)
                Write(output, type.GetElementType()!, element);
        }
        else if (IsUnmanaged(type))
        {
            ValueCodec.Of(type).Write(output, value!);
        }
        else
        {
            // A null record is sent as a newly constructed one, so its type needs a parameterless
            // constructor.
            value ??= Activator.CreateInstance(type);
            foreach (FieldInfo field in Fields(type))
                Write(output, field.FieldType, field.GetValue(value));
        }
    }

    static object Read(ref ReadOnlySpan<byte> input, Type type)
    {
        if (type == typeof(string))
            return Encoding.UTF8.GetString((byte[])Read(ref input, typeof(byte[])));
        if (type.IsArray)
        {
            // The length is checked before the array is allocated, so a few bytes cannot ask for a
            // huge one.
            if (!Varint.TryRead(ref input, out long length) || length is < 0 or > MaxLength)
                throw new InvalidDataException();
            var elements = Array.CreateInstanceFromArrayType(type, (int)length);
            for (int i = 0; i < length; i++)
                elements.SetValue(Read(ref input, type.GetElementType()!), i);
            return elements;
        }
        if (IsUnmanaged(type))
            return ValueCodec.Of(type).Read(ref input);
        // No constructor or field initialiser runs here; whatever the loop below does not set
        // stays zero or null.
        object record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo field in Fields(type))
            field.SetValue(record, Read(ref input, field.FieldType));
        return record;
    }

    /// <summary>
    /// Base class fields come first. Reflection promises no order, so each level is sorted by
    /// metadata token.
    /// </summary>
    static IEnumerable<FieldInfo> Fields(Type? type) => type == null
        ? []
        : Fields(type.BaseType).Concat(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken));

    /// <summary>
    /// Primitives must be tested first: Int32 itself holds an int field, and the recursion would
    /// not end. A struct with a text field is not unmanaged and is handled as a record.
    /// </summary>
    static bool IsUnmanaged(Type type) =>
        type.IsPrimitive || type.IsValueType && type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => IsUnmanaged(field.FieldType));

    abstract class ValueCodec
    {
        /// <summary>
        /// The type is known only at run time, while StructCodec needs it as a type argument; the
        /// generic subclass bridges the two.
        /// </summary>
        public static ValueCodec Of(Type type) =>
            (ValueCodec)Activator.CreateInstance(typeof(ValueCodec<>).MakeGenericType(type))!;

        public abstract void Write(ArrayBufferWriter<byte> output, object value);

        public abstract object Read(ref ReadOnlySpan<byte> input);
    }

    sealed class ValueCodec<T> : ValueCodec where T : unmanaged
    {
        public override void Write(ArrayBufferWriter<byte> output, object value) => StructCodec<T>.Write(output, (T)value);

        public override object Read(ref ReadOnlySpan<byte> input) =>
            StructCodec<T>.TryRead(ref input, out T value) ? value : throw new InvalidDataException();
    }
}
