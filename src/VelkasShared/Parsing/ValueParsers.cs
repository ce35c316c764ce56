/*
 * Reads vectors, points, hashes, colors and lerp amounts from the compact forms used in JSON. Most
 * methods ask GetIntList or GetFloatList for an array first; a null list means another form, which
 * the point parsers then read by key. JsonParserRegister registers the methods, so nested records
 * reach them through JsonParser.
 */
using System.Numerics;

namespace VelkasShared.Parsing;

public record struct IntVector2(int x, int y);

/// <summary>The small value types. A point is an array of its coordinates or an object; too short an array is nothing.</summary>
public static class ValueParsers
{
    /// <summary>
    /// Takes only the array form: a null list does not match the pattern either, so an object gives
    /// null. Elements after the second are ignored.
    /// </summary>
    public static Vector2? ParseVector2(JToken node) => GetFloatList(node) is [var x, var y, ..] ? new Vector2(x, y) : null;

    public static IntVector2? ParseIntVector2(JToken node) =>
        GetIntList(node) is [var x, var y, ..] ? new IntVector2(x, y) : null;

    /// <summary>
    /// Accepts the bare number or an object that holds it under "hash".
    /// </summary>
    public static StringHash ParseStringHash(JToken node) => new(IsNumber(node) ? ToInt(node) : GetInt(node, "hash"));

    /// <summary>
    /// [4, 7] and [4, 7, 9] both give x 4 and z 7, while [4] gives null.
    /// </summary>
    public static CellPoint? ParseCellPoint(JToken node) => GetIntList(node) switch
    {
        null => new CellPoint(GetInt(node, "x"), GetInt(node, "z")),
        [var x, var z, ..] => new CellPoint(x, z),
        _ => null,
    };

    public static RealPoint? ParseRealPoint(JToken node) => GetFloatList(node) switch
    {
        null => new RealPoint(GetFloat(node, "x"), GetFloat(node, "z")),
        [var x, var z, ..] => new RealPoint(x, z),
        _ => null,
    };

    public static RealPoint3d? ParseRealPoint3d(JToken node) => GetFloatList(node) switch
    {
        null => new RealPoint3d(GetFloat(node, "x"), GetFloat(node, "y"), GetFloat(node, "z")),
        [var x, var y, var z, ..] => new RealPoint3d(x, y, z),
        _ => null,
    };

    /// <summary>
    /// The rotation may be left out of an array: [1, 2] gets rotation 0, and [1, 2, 90] gets 90.
    /// </summary>
    public static TransformPoint? ParseTransformPoint(JToken node) => GetFloatList(node) switch
    {
        null => new TransformPoint(GetFloat(node, "x"), GetFloat(node, "z"), GetFloat(node, "rot")),
        [var x, var z, var rot, ..] => new TransformPoint(x, z, rot),
        [var x, var z] => new TransformPoint(x, z, 0),
        _ => null,
    };

    /// <summary>"RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static ColorData ParseColorData(JToken node)
    {
        var text = node.ToString();
        var digits = text.StartsWith('#') ? text[1..] : text;
        // Counted without the "#". The short three-digit form is refused.
        if (digits.Length is not (6 or 8))
            throw new FormatException("Color not valid " + text);
        // Two digits make one byte, in either letter case; a character that is not a hex digit
        // throws a FormatException.
        var bytes = Convert.FromHexString(digits);
        // Six digits leave out alpha, which is then opaque: "#FF8000" gives 255, 128, 0, 255.
        return new ColorData(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : byte.MaxValue);
    }

    public static LerpAmount? ParseLerpAmount(JToken node)
    {
        if (IsNumber(node))
            return new LerpAmount(ToFloat(node));
        if (GetFloatList(node) is { } values)
            return new LerpAmount(values);
        // Both keys must be present; one alone gives null, not a half-filled amount.
        return HasNode(node, "a") && HasNode(node, "b") ? new LerpAmount(GetFloat(node, "a"), GetFloat(node, "b")) : null;
    }
}
