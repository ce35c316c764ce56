namespace VelkasShared.Parsing;

/// <summary>Reads the records nested under a key.</summary>
static class JsonRecords
{
    public static T? Read<T>(JToken? node, string key) => JsonParser.ParseObject<T>(GetNode(node, key));

    /// <summary>Every child of the value (array elements or an object's properties) that parses to something.</summary>
    public static List<T> ReadList<T>(JToken? node, string key) where T : class =>
        [.. (GetNode(node, key)?.Children() ?? Enumerable.Empty<JToken>()).Select(child => JsonParser.ParseObject<T>(child))
            .OfType<T>()];

    /// <summary>The elements of the value; none unless it is an array.</summary>
    public static IEnumerable<JToken> Elements(JToken? node, string key) => GetNode(node, key) as JArray ?? [];

    /// <summary>Null unless the value is an array with elements.</summary>
    public static List<T>? ReadNonEmpty<T>(JToken? node, string key, Func<JToken, T> parse) =>
        GetNode(node, key) is JArray { Count: > 0 } array ? [.. array.Select(parse)] : null;
}
