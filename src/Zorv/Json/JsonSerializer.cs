/*
 * Serializes an object through the function registered for its type, or for the nearest type its
 * links lead to.
 */
using Newtonsoft.Json.Linq;

namespace Zorv.Json;

/// <summary>The process-wide hand-written serialize functions. Registering a type twice throws.</summary>
public static class JsonSerializer
{
    static readonly TypeRegistry<Func<object, JToken?>> serializerFuncs = new();

    public static void AddClassSerializer<T>(Func<object, JToken?> serializerFunc) =>
        serializerFuncs.Add(typeof(T), serializerFunc);

    public static void AddSubClass<T, TParent>() => serializerFuncs.Link(typeof(T), typeof(TParent));

    /// <summary>
    /// The lookup goes by the compile-time T, not obj.GetType(); without a function the result is
    /// null.
    /// </summary>
    public static JToken? SerializeObject<T>(T? obj) => obj is null ? null : serializerFuncs.Find(typeof(T), out _)?.Invoke(obj);
}
