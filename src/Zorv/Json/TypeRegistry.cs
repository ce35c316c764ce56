namespace Zorv.Json;

/// <summary>Functions keyed by record type, with links from a type to the one whose function serves it.</summary>
sealed class TypeRegistry<TFunc> where TFunc : Delegate
{
    readonly Dictionary<Type, TFunc> funcs = [];
    readonly Dictionary<Type, Type> subclasses = [];

    public void Add(Type type, TFunc func) => funcs.Add(type, func);

    public void Link(Type type, Type parent) => subclasses.Add(type, parent);

    public TFunc? Find(Type type, out Type lastTried)
    {
        lastTried = type;
        while (!funcs.ContainsKey(lastTried) && subclasses.TryGetValue(lastTried, out var parent))
            lastTried = parent;
        return funcs.GetValueOrDefault(lastTried);
    }
}
