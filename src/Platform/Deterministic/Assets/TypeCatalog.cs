using System.Reflection;

namespace Platform.Deterministic.Assets;

/// <summary>The types that content may name: the public, concrete ones of the engine and of the game's assemblies.</summary>
public sealed class TypeCatalog(IEnumerable<Assembly> assemblies)
{
    readonly ILookup<string, Type> byName = assemblies.Append(typeof(TypeCatalog).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => !type.IsAbstract && !type.IsGenericType)
        .ToLookup(type => type.Name);

    /// <summary>Every type content may name, in no particular order.</summary>
    internal IEnumerable<Type> all => byName.SelectMany(group => group);

    internal Type? Find(string name, Type kind) => byName[name].FirstOrDefault(kind.IsAssignableFrom);
}
