using Newtonsoft.Json.Linq;
using Zorv.Core;

namespace Zorv.Json;

/// <summary>The process-wide parse functions. Registering a type twice throws.</summary>
public static class JsonParser
{
    static readonly TypeRegistry<Func<JToken, object?>> parserFuncs = new();

    public static void AddClassParser<T>(Func<JToken, object?> parserFunc) => parserFuncs.Add(typeof(T), parserFunc);

    public static void AddSubClass<T, TParent>() => parserFuncs.Link(typeof(T), typeof(TParent));

    /// <summary>Null (or the zero value) when the parse function builds nothing, or something that is no <c>T</c>.</summary>
    public static T? ParseObject<T>(JToken? node, T? defaultValue = default)
    {
        if (node is null)
            return defaultValue;
        if (parserFuncs.Find(typeof(T), out var lastTried) is { } parse)
            return parse(node) is T result ? result : default;
        DebugUtils.LogWarning("Parser not found: " + lastTried.Name);
        return defaultValue;
    }
}
