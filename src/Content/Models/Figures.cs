using System.Collections.Concurrent;

namespace Velkas.Content.Models;

/// <summary>Every jointed model by its id: heroes, creatures, followers, chests and vehicles.</summary>
public static class Figures
{
    static readonly ConcurrentDictionary<string, Model> models = [];

    public static Figure Build(string id) => ModelOf(id).Build();

    public static Model ModelOf(string id) => models.GetOrAdd(id, static key =>
        HeroModels.Find(key) ?? CreatureModels.Find(key) ?? PropModels.Find(key)
        ?? throw new ArgumentException($"There is no model '{key}'.", nameof(id)));
}
