using Velkas.Content.Models;

namespace Velkas.Content.Entities;

/// <summary>The heroes' ways of moving, by address: one per kind of weapon and one per kind of ability.</summary>
public static class AnimControllers
{
    public const string Folder = "Game/AnimControllers/";

    public static void Register(AssetCatalog catalog)
    {
        foreach (var controller in HeroMotions.all)
            catalog.Add(Folder + controller.name, () => controller);
    }
}
