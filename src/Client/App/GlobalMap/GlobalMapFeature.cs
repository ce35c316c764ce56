namespace Velkas.Client.App.GlobalMap;

/// <summary>Loads the campaign map's scene on top of the main one, and unloads it again.</summary>
public sealed class GlobalMapFeature : AppFeatureBase, IHaveEventsAppFeature
{
    public const string MapSceneAddress = "GlobalMap";

    bool isShown;
    SceneObject? loadedScene;

    public EventMessenger events { get; } = new();

    /// <summary>False when the map is shown already or there is no such scene.</summary>
    public async Task<bool> ShowMap()
    {
        if (isShown || !stage.assets.Contains(MapSceneAddress))
            return false;
        isShown = true;
        loadedScene = await stage.scenes.LoadAdditive(MapSceneAddress);
        return true;
    }

    public async Task<bool> HideMap()
    {
        if (!isShown)
            return false;
        isShown = false;
        if (loadedScene != null)
            await stage.scenes.Unload(loadedScene);
        loadedScene = null;
        return true;
    }

    protected override void TearDown() => HideMap().LogFailure();
}
