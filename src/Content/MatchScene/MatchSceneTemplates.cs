using Platform.SceneLink;
using Velkas.Client.App.Launching;
using Velkas.Client.View;
using Velkas.Client.View.MatchCamera;
using Velkas.Client.View.PlayerInput;
using Velkas.Content.Maps;
using VelkasShared.Game;
using Map = Platform.Deterministic.Assets.Map;

namespace Velkas.Content.MatchScene;

/// <summary>
/// One scene per map, at the address the match loads: the map's scenery, and the set-up that every match shares, which is
/// the match view with its HUD canvas, the entity views and the main camera.
/// </summary>
public static class MatchSceneTemplates
{
    public const string mapsFolder = "Maps";

    /// <summary>Draws over the shell's world camera, which waits behind the match.</summary>
    public const int cameraOrder = 10;

    /// <summary>The maps are found by their files, so that none is generated before it is played.</summary>
    public static IEnumerable<string> MapAddresses(string contentFolder)
    {
        string folder = Path.Combine(contentFolder, EntityPrototypePaths.contentFolder, mapsFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.json")
            .Select(file => $"{mapsFolder}/{Path.GetFileNameWithoutExtension(file)}")
            .Order(StringComparer.Ordinal);
    }

    public static void Register(AssetCatalog catalog, string contentFolder)
    {
        foreach (string address in MapAddresses(contentFolder))
            catalog.AddTemplate(address, () => Scene(SimulationAssets.database.Get<Map>(address)));
    }

    public static SceneObject Scene(Map map)
    {
        var root = new SceneObject(map.name);
        MapScenery.Build(map).SetParent(root);
        new SceneObject("Entities", root).Add<EntityViewUpdater>();

        GameCameraController camera = GameCameraSetup.Build(root, cameraOrder);
        var hud = Boxes.Box().Named("HUD").With(new Canvas { sortOrder = 0 });
        hud.SetParent(root);
        var viewObject = new SceneObject("GameView", root);
        var input = new GameInput();
        var view = new GameView { gameCanvas = hud, cameraController = camera, input = input };
        input.gameView = view;
        GameCameraSetup.ConnectInput(camera, input);
        viewObject.Add(input);
        viewObject.Add(view);
        return root;
    }
}
