/*
 * Reads loosely typed JSON trees and writes objects as text. Text enters through Parse, which
 * gives a container or null. The Get methods then fetch a child with GetNode and hand it to the
 * matching To method, so a missing parent, a missing child and a wrong type all end in the
 * caller's default. Numbers, and text standing for them, go through ConvertScalar, which logs the
 * values it cannot convert.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorv.Core;

namespace Zorv.Json;

/// <summary>Lenient reading: a missing or unusable value gives the caller's default. Writing omits default values.</summary>
public static class JsonUtils
{
    static readonly List<JsonConverter> defaultConverters = [new CellPointJsonConverter()];

    /// <summary>
    /// A member equal to its type's default is left out: an int of 0 is not written, and GetInt
    /// gives 0 back for the missing name. A reader that passes another default would get that
    /// instead.
    /// </summary>
    static readonly JsonSerializerSettings jsonSerializerSettings = new()
    {
        DefaultValueHandling = DefaultValueHandling.Ignore,
        Converters = defaultConverters,
    };

    public static string Serialize(object? dataObject, bool useFormatting = false) =>
        JsonConvert.SerializeObject(dataObject, useFormatting ? Formatting.Indented : Formatting.None, jsonSerializerSettings);

    /// <summary>The object or array in the text, or null. Text that looks like an ISO date and time becomes a date.</summary>
    public static JToken? Parse(string? jsonText)
    {
        // Blank text counts as absent and logs nothing, unlike malformed text.
        if (string.IsNullOrWhiteSpace(jsonText))
            return null;
        try
        {
            var root = JToken.Parse(jsonText);
            // The text "null" is valid JSON for nothing, so it gives null without a warning.
            if (root.Type == JTokenType.Null)
                return null;
            // A bare scalar such as 5 is thrown as a JsonException so that it takes the same
            // warn-and-return-null path as a syntax error.
            return root as JContainer ?? throw new JsonReaderException($"Expected an object or an array, found {root.Type}.");
        }
        catch (JsonException error)
        {
            DebugUtils.LogWarning("Json parse error: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Text converts too: "12" gives 12, while "1.5" as text fails and gives the default. A
    /// fractional number is rounded, with halves going to the even neighbour: 2.5 gives 2 and 3.5
    /// gives 4.
    /// </summary>
    public static int ToInt(JToken? node, int defaultValue = 0) => ConvertScalar(node, defaultValue, value => (int)value);

    public static long ToLong(JToken? node, long defaultValue = 0) => ConvertScalar(node, defaultValue, value => (long)value);

    /// <summary>
    /// Narrowing 1e300 to float yields infinity rather than an exception, so the overflow is raised
    /// here to make ConvertScalar log it and use the default.
    /// </summary>
    public static float ToFloat(JToken? node, float defaultValue = 0) =>
        ConvertScalar(node, defaultValue, value => float.IsFinite((float)value) ? (float)value : throw new OverflowException());

    /// <summary>
    /// ConvertScalar turns away boolean tokens, so they are read first. Other input follows
    /// Convert.ToBoolean: 2 and "true" give true, but the text "1" fails and gives the default.
    /// </summary>
    public static bool ToBool(JToken? node, bool defaultValue = false) =>
        node?.Type == JTokenType.Boolean ? (bool)node : ConvertScalar(node, defaultValue, value => (bool)value);

    /// <summary>
    /// Accepts just the date tokens that Parse makes from ISO text; a date in another format stays
    /// a string and gives the default.
    /// </summary>
    public static DateTime ToDateTime(JToken? node, DateTime defaultValue = default) =>
        node?.Type == JTokenType.Date ? (DateTime)node : defaultValue;

    public static bool IsString([NotNullWhen(true)] JToken? node) => node?.Type == JTokenType.String;

    public static bool IsNumber([NotNullWhen(true)] JToken? node) => node?.Type is JTokenType.Integer or JTokenType.Float;

    public static bool IsList([NotNullWhen(true)] JToken? node) => node is JArray;

    /// <summary>
    /// A child holding a JSON null still counts, because the indexer returns a token for it.
    /// </summary>
    public static bool HasNode(JToken? node, string child) => GetNode(node, child) is not null;

    /// <summary>
    /// True for a non-empty object or array. A scalar such as 5 has no child tokens and gives
    /// false, as [] does.
    /// </summary>
    public static bool HasNodeWithValue(JToken? node, string child) => GetNode(node, child) is { HasValues: true };

    public static JToken? GetNode(JToken? node, string child) => (node as JObject)?[child];

    /// <summary>
    /// Nothing is converted: a number gives the default, and so does text that Parse has turned
    /// into a date.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(JToken? node, string child, string? defaultValue = null) =>
        GetNode(node, child) is JValue { Type: JTokenType.String, Value: string text } ? text : defaultValue;

    public static int GetInt(JToken? node, string child, int defaultValue = 0) => ToInt(GetNode(node, child), defaultValue);

    public static long GetLong(JToken? node, string child, long defaultValue = 0) => ToLong(GetNode(node, child), defaultValue);

    public static float GetFloat(JToken? node, string child, float defaultValue = 0) =>
        ToFloat(GetNode(node, child), defaultValue);

    public static bool GetBool(JToken? node, string child, bool defaultValue = false) =>
        ToBool(GetNode(node, child), defaultValue);

    public static DateTime GetDateTime(JToken? node, string child, DateTime defaultValue = default) =>
        ToDateTime(GetNode(node, child), defaultValue);

    public static List<string>? GetStringList(JToken? node, string child, bool nullIfEmpty = false)
    {
        var list = GetStringList(GetNode(node, child));
        return nullIfEmpty && list is [] ? null : list;
    }

    /// <summary>A JSON null keeps its place as a null entry (an empty deck slot), and so does a nested container.</summary>
    public static List<string>? GetStringList(JToken? node) =>
        (node as JArray)?.Select(element => (element is JValue value ? (string?)value : null)!).ToList();

    /// <summary>
    /// An unusable element becomes 0 instead of being dropped, so positions hold: [1, "x", 3] gives
    /// 1, 0, 3.
    /// </summary>
    public static List<float>? GetFloatList(JToken? node) => (node as JArray)?.Select(element => ToFloat(element)).ToList();

    public static List<int>? GetIntList(JToken? node) => (node as JArray)?.Select(element => ToInt(element)).ToList();

    public static IEnumerable<string>? Keys(JToken? node) => (node as JObject)?.Properties().Select(property => property.Name);

    public static T ParseEnum<T>(string? text, T defaultValue = default) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        if (EnumUtils.TryParseValue(text, out T member))
            return member;
        DebugUtils.LogWarning($"JsonUtils.ToEnum<{typeof(T).Name}> unknown value: {text}");
        return defaultValue;
    }

    /// <summary>Reads a member's name, or any number whether declared or not.</summary>
    public static T ParseEnum<T>(JToken? node, T defaultValue = default) where T : struct, Enum =>
        IsNumber(node) ? (T)Enum.ToObject(typeof(T), ToInt(node)) : ParseEnum(node?.ToString(), defaultValue);

    /// <summary>The entries in document order, leaving out those that parse to null; null when none is left.</summary>
    public static OrderedDictionary<string, TValue>? ParseObjectDict<TValue>(
        JToken? dictNode, Func<string, JToken, TValue?> itemParseFunc)
    {
        if (dictNode is not JObject entries)
            return null;
        var result = new OrderedDictionary<string, TValue>();
        foreach (var entry in entries.Properties())
        {
            if (itemParseFunc(entry.Name, entry.Value) is { } item)
                result.Add(entry.Name, item);
        }
        return result.Count > 0 ? result : null;
    }

    /// <summary>
    /// Null, boolean, date and container tokens give the default silently; a warning is kept for a
    /// number or text that fails to convert, such as 3000000000 read as an int. Other exception
    /// types reach the caller.
    /// </summary>
    static T ConvertScalar<T>(JToken? node, T defaultValue, Func<JToken, T> convert)
    {
        if (!IsNumber(node) && !IsString(node))
            return defaultValue;
        try
        {
            return convert(node);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            DebugUtils.LogWarning(string.Create(
                CultureInfo.InvariantCulture, $"Json value '{node}' at '{node.Path}' is not a valid {typeof(T).Name}"));
            return defaultValue;
        }
    }
}
