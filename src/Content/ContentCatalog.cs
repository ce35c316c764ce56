/*
 * Gathers the game's content into one AssetCatalog and can start a Stage on it. Build hands a new
 * catalog to each Register method in turn, and those add factories or assets under string
 * addresses; CreateStage then passes the filled catalog to the stage and asks for the bootstrap
 * scene.
 */
namespace Velkas.Content;

/// <summary>Everything that the game can load by address.</summary>
public static class ContentCatalog
{
    /// <summary>
    /// Taken from the program's own directory and not the working directory, so content is found
    /// wherever the game is started from.
    /// </summary>
    public static string folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A stage that starts the game at its first frame, in a window or without one.</summary>
    public static Stage CreateStage(string dataFolder)
    {
        var stage = new Stage(Build(), dataFolder);
        // The stage is returned whatever becomes of this load: its outcome goes to LogFailure and
        // not to the caller.
        stage.scenes.LoadSingle(BootstrapLoader.SceneAddress).LogFailure();
        return stage;
    }

    public static AssetCatalog Build()
    {
        var catalog = new AssetCatalog(folder);
        Backpack.BackpackTemplates.Register(catalog);
        Results.ResultTemplates.Register(catalog);
        Shell.ShellTemplates.Register(catalog);
        Shell.DebugTemplates.Register(catalog);
        Sounds.SoundTemplates.Register(catalog);
        Icons.IconTemplates.Register(catalog);
        Markers.MarkerTemplates.Register(catalog);
        Tasks.TaskTemplates.Register(catalog);
        AimMarkers.AimMarkerTemplates.Register(catalog);
        Backpack.PickupTemplates.Register(catalog);
        Backpack.BackpackWindowTemplates.Register(catalog);
        MapWindow.MapWindowTemplates.Register(catalog);
        Inventory.InventoryTemplates.Register(catalog);
        Rewards.RewardTemplates.Register(catalog);
        Heroes.PreviewStudios.Register(catalog);
        Heroes.HeroCardTemplates.Register(catalog);
        Heroes.HeroesWindowTemplates.Register(catalog);
        Heroes.HeroPopupTemplates.Register(catalog);
        GameUi.GameUiTemplates.Register(catalog);
        // Besides the catalog, the match scene needs the content folder itself.
        MatchScene.MatchSceneTemplates.Register(catalog, folder);
        Entities.EntityTemplates.Register(catalog);
        GlobalMap.GlobalMapScene.Register(catalog);
        GlobalMap.MapMarkerTemplates.Register(catalog);
        GlobalMap.StoryUiTemplates.Register(catalog);
        return catalog;
    }
}
