/*
 * Builds an asset from JSON by walking the document and the C# types together. ReadAsset starts at
 * the root; Read picks a reader by the declared type of the field, and ReadObject creates an
 * instance and calls Read again for each member. The argument "at" grows along the way, so that a
 * fault can name the exact field. References are not looked up here but added to the shared list
 * of links, which the database checks once the whole batch is registered.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Deterministic.Assets;

/// <summary>
/// Turns one file's JSON into objects, refusing whatever it does not know. Numbers never pass through binary floating point.
/// Vectors are arrays, rotations are [pitch, yaw, roll] in degrees, enumerations are names ("A, B" for flags), and an
/// object picks a subclass with "type".
/// </summary>
sealed class AssetReader(TypeCatalog types, string path, List<AssetLink> links)
{
    /// <summary>
    /// The raw value of 1.0 in a Fixed. For example, 0.1 becomes 6553.6, which is rounded to 6554.
    /// </summary>
    const decimal FixedOne = 65536;

    /// <summary>
    /// Asset is abstract, so the document itself has to name a class in "type".
    /// </summary>
    public Asset ReadAsset(JsonObject document) => (Asset)ReadObject(document, typeof(Asset), "", null);

    /// <summary>
    /// The order of the tests matters: references and nullable values come before the null check
    /// because they accept null, and bool comes before the primitives because ReadInteger would
    /// refuse it. The value already in the field arrives as "current", so that structs and inline
    /// arrays keep what the JSON leaves out.
    /// </summary>
    object? Read(JsonNode? node, Type type, string at, object? current = null)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(AssetRef<>))
            return ReadReference(node, type, at);
        if (generic == typeof(Nullable<>))
            return node == null ? null : Read(node, type.GenericTypeArguments[0], at);
        if (node == null)
            throw Fault(at, "null is not allowed here");
        if (type == typeof(string))
            return Text(node, at);
        if (type == typeof(bool))
            return node is JsonValue flag && flag.TryGetValue(out bool value) ? value : throw Fault(at, "expected true or false");
        if (type.IsEnum)
            return ReadEnum(node, type, at);
        if (type.IsPrimitive)
            return ReadInteger(node, type, at);
        if (type == typeof(Fixed))
            return ReadFixed(node, at);
        if (node is JsonArray array)
            return ReadArray(array, type, at, current);
        if (type == typeof(ComponentSet))
            return ReadComponents(node, at);
        // Arrays have been dealt with above, so a collection that gets this far was given
        // something else. Without this check its members would be read as if it were a plain
        // object.
        if (type.IsAssignableTo(typeof(IEnumerable)) || type.IsDefined(typeof(InlineArrayAttribute)))
            throw Fault(at, "expected an array");
        if (type.IsAssignableTo(typeof(Asset)))
            throw Fault(at, "an asset cannot hold another; the field must be an AssetRef");
        // A bare text is short for an object with just a type: "Jump" reads like {"type": "Jump"}.
        if (type.IsAbstract && node is JsonValue)
            return ReadObject(new JsonObject { ["type"] = Text(node, at) }, type, at, null);
        return ReadObject(Members(node, at), type, at, current);
    }

    object ReadObject(JsonObject members, Type type, string at, object? current)
    {
        // In a struct, or in a class with a public field called "type", the key is an ordinary
        // field and does not choose a subclass.
        bool namesType = !type.IsValueType && Field(type, "type") == null && members.ContainsKey("type");
        if (namesType)
        {
            string name = Text(members["type"], Join(at, "type"));
            type = types.Find(name, type) ?? throw Fault(Join(at, "type"), $"unknown {type.Name} \"{name}\"");
        }
        if (type.IsAbstract)
            throw Fault(Join(at, "type"), "is missing");
        // A struct continues from the field's current value, which is a boxed copy, so the caller
        // has to store the result back. A class gets a new instance, and members that the JSON
        // omits keep the defaults of its initializers.
        object target = type.IsValueType && current != null ? current : Activator.CreateInstance(type)!;
        foreach ((string key, JsonNode? node) in members)
        {
            if (namesType && key == "type")
                continue;
            FieldInfo field = Field(type, key) ?? throw Fault(Join(at, key), $"{type.Name} has no such field");
            object? value = Read(node, field.FieldType, Join(at, key), field.GetValue(target));
            // Checks the number as written, before rounding: with a maximum of 1, 1.000001 is
            // refused although it would round to exactly 1 as a Fixed.
            CheckRange(field, node, Join(at, key));
            field.SetValue(target, value);
        }
        return target;
    }

    ComponentSet ReadComponents(JsonNode node, string at)
    {
        var set = new ComponentSet();
        foreach ((string name, JsonNode? inner) in Members(node, at))
        {
            Type type = types.Find(name, typeof(IComponent)) ?? throw Fault(Join(at, name), "unknown component");

            // Null takes back a component that the file's base has.
            if (inner == null)
                continue;
            JsonObject members = Members(inner, Join(at, name));
            // ReadObject runs first and refuses unknown keys, so each field lookup after it must
            // succeed. The list of fields lets a later overlay tell given values from defaults.
            set.SetBoxed(ReadObject(members, type, Join(at, name), null), [.. members.Select(each => Field(type, each.Key)!)]);
        }
        return set;
    }

    object ReadArray(JsonArray array, Type type, string at, object? current)
    {
        if (type == typeof(FixedVector2))
            return Numbers(array, at) is [var x, var y] ? new FixedVector2(x, y) : throw Fault(at, "expected [x, y]");
        if (type == typeof(FixedVector3))
        {
            return Numbers(array, at) is [var x, var y, var z]
                ? new FixedVector3(x, y, z)
                : throw Fault(at, "expected [x, y, z]");
        }
        if (type == typeof(FixedQuaternion))
        {
            return Numbers(array, at) is [var pitch, var yaw, var roll]
                ? FixedQuaternion.Euler(pitch, yaw, roll)
                : throw Fault(at, "expected [pitch, yaw, roll]");
        }
        if (type.IsArray)
            return Elements(array, type.GetElementType()!, at);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type, Elements(array, type.GenericTypeArguments[0], at))!;
        if (!type.IsDefined(typeof(InlineArrayAttribute)))
            throw Fault(at, $"expected a {type.Name}, not an array");
        (Type type, int)[] slots = [.. Layout.Members(type)];
        // Fewer elements than slots are fine, and the remaining slots keep their current values.
        // More must be stopped here, because Inline copies into a span that does not check the
        // array's real size.
        if (array.Count > slots.Length)
            throw Fault(at, $"holds at most {slots.Length} elements");
        // The types are known only at run time, so the generic method is built by reflection. A
        // null "current" arrives there as a zeroed array.
        return typeof(AssetReader).GetMethod(nameof(Inline), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type, slots[0].type)
            .Invoke(null, [current, Elements(array, slots[0].type, at)])!;
    }

    static TArray Inline<TArray, TElement>(TArray inline, TElement[] elements)
    {
        elements.CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.As<TArray, TElement>(ref inline), elements.Length));
        return inline;
    }

    Array Elements(JsonArray array, Type element, string at)
    {
        var elements = Array.CreateInstance(element, array.Count);
        for (int i = 0; i < array.Count; i++)
            elements.SetValue(Read(array[i], element, $"{at}[{i}]"), i);
        return elements;
    }

    Fixed[] Numbers(JsonArray array, string at) => (Fixed[])Elements(array, typeof(Fixed), at);

    object ReadReference(JsonNode? node, Type type, string at)
    {
        string target = node == null ? "" : Text(node, at);
        // Null gives an invalid reference without a link. A text adds a link, so a missing target
        // or one of the wrong type fails once the batch is registered, and assets may refer to
        // each other in a circle.
        if (node != null)
            links.Add(new AssetLink(path, at, target, type.GenericTypeArguments[0]));
        return Activator.CreateInstance(type, AssetDatabase.IdOf(target))!;
    }

    object ReadEnum(JsonNode node, Type type, string at)
    {
        string text = Text(node, at);
        // Each name is checked because Enum.Parse alone would also accept numbers such as "3".
        // Without the flags attribute the text stays whole, so "A, B" is refused.
        string[] names = type.IsDefined(typeof(FlagsAttribute)) ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        return names.All(name => Enum.IsDefined(type, name))
            ? Enum.Parse(type, text)
            : throw Fault(at, $"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    object ReadInteger(JsonNode node, Type type, string at)
    {
        // This span of type codes holds the integer types from 8 to 64 bits. It leaves out char,
        // float, double and nint.
        if (Type.GetTypeCode(type) is < TypeCode.SByte or > TypeCode.UInt64)
            throw Fault(at, $"a {type.Name} cannot be part of an asset");
        decimal number = Number(node, at);
        // The conversion below would round 2.5 silently, so fractions are refused first. A value
        // such as 3.0 passes.
        if (!decimal.IsInteger(number))
            throw Fault(at, "expected a whole number");
        try
        {
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Fault(at, $"{number} is out of range");
        }
    }

    Fixed ReadFixed(JsonNode node, string at)
    {
        decimal number = Number(node, at);
        return Math.Abs(number) <= int.MaxValue
            ? Fixed.FromRaw((long)decimal.Round(number * FixedOne, MidpointRounding.AwayFromZero))
            : throw Fault(at, $"{number} is out of range");
    }

    void CheckRange(FieldInfo field, JsonNode? node, string at)
    {
        if (field.GetCustomAttribute<InRangeAttribute>() is not { } range)
            return;
        decimal number = Number(node, at);
        if (number < range.min || number > range.max)
            throw Fault(at, $"{number} is out of range ({range.min} to {range.max})");
    }

    decimal Number(JsonNode? node, string at)
    {
        if (node?.GetValueKind() != JsonValueKind.Number)
            throw Fault(at, "expected a number");
        // A number too large for a decimal, such as 1e40, fails here. A number in quotes has
        // already been refused above.
        return node.AsValue().TryGetValue(out decimal number) ? number : throw Fault(at, $"{node} is out of range");
    }

    string Text(JsonNode? node, string at) =>
        node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : throw Fault(at, "expected a text");

    JsonObject Members(JsonNode node, string at) => node as JsonObject ?? throw Fault(at, "expected an object");

    /// <summary>
    /// Finds public instance fields by exact, case-sensitive name. Properties are not found, so
    /// JSON cannot set an asset's path or id.
    /// </summary>
    static FieldInfo? Field(Type type, string name) => type.GetField(name, BindingFlags.Instance | BindingFlags.Public);

    static string Join(string at, string key) => at.Length == 0 ? key : $"{at}.{key}";

    AssetException Fault(string at, string problem) => new(path, at, problem);
}
