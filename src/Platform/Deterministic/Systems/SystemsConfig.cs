namespace Platform.Deterministic.Systems;

/// <summary>Lists a match's systems by type name, in the order in which they run and receive signals.</summary>
public sealed class SystemsConfig : Asset
{
    public string[] systems = [];

    /// <summary>Those of <see cref="systems"/> that start disabled.</summary>
    public string[] disabled = [];

    Type[] types = [];

    public override void OnLoaded(AssetDatabase assets)
    {
        Require(systems.Length <= SystemList.MaxSystems, nameof(systems), $"more than {SystemList.MaxSystems} systems");
        types = [.. systems.Select((name, i) =>
            assets.types.Find(name, typeof(GameSystem)) ?? throw Fault($"systems[{i}]", $"unknown system \"{name}\""))];
        foreach (string name in disabled)
            Require(systems.Contains(name), nameof(disabled), $"\"{name}\" is not in the list of systems");
    }

    internal IEnumerable<GameSystem> CreateSystems()
    {
        foreach (Type type in types)
        {
            var system = (GameSystem)Activator.CreateInstance(type)!;
            system.startsDisabled |= disabled.Contains(type.Name);
            yield return system;
        }
    }
}
