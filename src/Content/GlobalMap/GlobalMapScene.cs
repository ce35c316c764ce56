/*
 * Builds the scene object tree of the campaign map on request. Register hands the catalogue a
 * factory that reads the story's static data, works out the landscape and its meshes, and passes
 * both to Build. The factory keeps the last landscape and pieces in a static field, so a later
 * request with the same description reuses them and makes new scene objects only. Build hangs
 * light, camera, terrain, sea, borders, growth, clouds and points under one root, and wires the
 * terrain and clouds into the views that use them.
 */
using Platform.Scene.Picking;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Story.View;
using Velkas.Content.Meshes;
using VelkasShared.Game;
using VelkasShared.StaticApp;
using VelkasShared.Story;

namespace Velkas.Content.GlobalMap;

/// <summary>
/// The campaign map's scene: a miniature landscape with relief and the colours of its lands, region borders, clouds over
/// every region, one view per map point and the camera that looks down on it all.
/// </summary>
public static class GlobalMapScene
{
    /// <summary>
    /// Shared by every point's highlight. The faint outer ring starts at 3.3, where the solid one
    /// ends, and fades to nothing at 4.4, so it has to be drawn with a transparent material.
    /// </summary>
    static readonly Mesh pointHighlight = new MeshBuilder()
        .Ring(Vector3.UnitY * 0.15f, 2.6f, 3.3f, Theme.action, Theme.action)
        .Ring(Vector3.UnitY * 0.12f, 3.3f, 4.4f, Theme.action.WithAlpha(0.6f), Theme.action.WithAlpha(0))
        .Build();

    // The land takes a while to work out, so it is kept for as long as the regions and points stay the same.
    static (string source, CampaignLandscape land, MapPieces pieces)? made;

    public static void Register(AssetCatalog catalog) => catalog.AddTemplate(GlobalMapFeature.MapSceneAddress, () =>
    {
        // Either a missing app instance or a missing story ends in this exception, because nothing
        // can be built without the regions.
        StoryConfig story = VelkasApp.instance?.features.staticData.staticAppData.story
            ?? throw new InvalidOperationException("The campaign map needs the static data of the story");
        // The description is the cache key and is compared by content. On the first request made
        // is null, so the comparison differs and the landscape is built.
        string source = CampaignLandscape.Describe(story);
        if (made?.source != source)
        {
            var land = new CampaignLandscape(story);
            made = (source, land, new MapPieces(land));
        }

        return Build(made.Value.land, made.Value.pieces);
    });

    /// <summary>
    /// The pieces must come from this same landscape: their region indices are matched below with
    /// its regions texture, and the points stand on its heights.
    /// </summary>
    internal static SceneObject Build(CampaignLandscape land, MapPieces pieces)
    {
        var root = new SceneObject("GlobalMap");
        AddLight(root);
        AddCamera(root, land);
        var mapObject = new SceneObject("Map", root);
        StoryMapView map = mapObject.Add(new StoryMapView());
        var terrainObject = new SceneObject("Terrain", mapObject) { layer = (int)LayerId.Ground };
        // Picking asks the same height function that shaped the terrain meshes, so a picked spot
        // lies on the relief and not on a flat plane.
        map.terrain = terrainObject.Add(new PickGround(new Rect(0, 0, CampaignLandscape.Size, CampaignLandscape.Size), land.HeightAt));
        var terrainView = terrainObject.Add(new StoryMapRegionsTerrainView { terrain = terrainObject, regionsTexture = land.regionsTexture });
        map.regionsTerrainView = terrainView;
        foreach ((Mesh mesh, int regionIndex) in pieces.terrainTiles)
        {
            MeshView tile = new SceneObject("Tile", terrainObject).Add(new MeshView { mesh = mesh, castsShadow = false });
            // Each tile covers one region within its square, so the material is told which region
            // index the tile belongs to.
            terrainView.originalTerrainMaterial.AddTile(tile, regionIndex);
        }

        var sea = new SceneObject("Sea", mapObject);
        new SceneObject("Floor", sea).Add(new MeshView { mesh = MapPieces.seaFloor, castsShadow = false });
        new SceneObject("Water", sea).Add(new MeshView { mesh = MapPieces.water, material = Material.transparent, castsShadow = false });

        var borders = new SceneObject("Borders", mapObject);
        foreach (Mesh mesh in pieces.borderTiles)
            new SceneObject("Border", borders).Add(new MeshView { mesh = mesh, material = Material.unlit, castsShadow = false });
        // Growth leaves castsShadow at its default, while the tiles, sea and borders turn it off.
        var scatter = new SceneObject("Scatter", mapObject);
        foreach (Mesh mesh in pieces.scatterTiles)
            new SceneObject("Growth", scatter).Add(new MeshView { mesh = mesh });

        // The view gets the root of the clouds, whose children are ordered by region index.
        terrainView.cloudsRoot = AddClouds(mapObject, land, pieces);
        AddPoints(mapObject, land);
        return root;
    }

    static void AddLight(SceneObject root)
    {
        // The fog is complete at 520, well inside the camera's far distance of 1200, so land fades
        // out before it would be cut off.
        root.Add(new Sky { zenith = Color.Hex(0x5B9BD5), horizon = Color.Hex(0xD8E6EA), fogStart = 170, fogEnd = 520 });
        new SceneObject("Sun", root) { localRotation = Rotation.FromEuler(50, 30) }.Add(new Sun { shadowDistance = 60 });
    }

    static void AddCamera(SceneObject root, CampaignLandscape land)
    {
        var holder = new SceneObject("MapCamera", root);
        Camera camera = holder.Add(new Camera { isMain = true, fieldOfView = 60, nearDistance = 0.5f, farDistance = 1200 });
        MapCameraController controller = holder.Add(new MapCameraController { camera = camera });
        // The camera starts over the first region of the list. Without regions it falls back to a
        // fixed spot, and in both cases the target lies at height 0, whatever the relief there.
        StoryMapRegionConfig? first = land.regions.FirstOrDefault();
        controller.targetPoint = first is null ? new Vector3(256, 0, 256) : new Vector3(first.center.x, 0, first.center.z);
        controller.SetupCamera(0.25f);
    }

    // Child i of the root covers region index i; an index without land gets an empty child, so that the order holds.
    static SceneObject AddClouds(SceneObject mapObject, CampaignLandscape land, MapPieces pieces)
    {
        var cloudsRoot = new SceneObject("Clouds", mapObject);
        // The highest index plus one, not the number of regions: indices 0 and 3 give four
        // children. DefaultIfEmpty makes a map without regions give 0, where Max alone would
        // throw.
        int count = land.regions.Select(region => region.regionIndex + 1).DefaultIfEmpty(0).Max();
        for (int index = 0; index < count; index++)
        {
            var cloud = new SceneObject("Cloud " + GlobalMapUtils.GetRegionIdByIndex(index), cloudsRoot);
            if (pieces.clouds.TryGetValue(index, out Mesh? mesh))
                cloud.Add(new MeshView { mesh = mesh, castsShadow = false });
        }

        return cloudsRoot;
    }

    static void AddPoints(SceneObject mapObject, CampaignLandscape land)
    {
        var pointsRoot = new SceneObject("Points", mapObject);
        foreach (StoryMapRegionConfig region in land.regions)
        {
            foreach (StoryMapPointConfig point in region.landmarkPoints.Values.Concat(region.dynamicPoints.Values))
            {
                // Only x and z come from the configuration. The height is read from the landscape,
                // so that the pin stands on the relief.
                var position = new Vector3(point.position.x, 0, point.position.z);
                position.Y = land.HeightAt(new Vector2(position.X, position.Z));
                var holder = new SceneObject(point.id ?? "", pointsRoot) { localPosition = position, layer = (int)LayerId.Building };
                // The point's type picks the view, not the dictionary it was listed in.
                StoryMapPointView view = point.type == StoryMapPointType.Landmark
                    ? holder.Add(new StaticStoryMapPointView())
                    : holder.Add(new DynamicStoryMapPointView());
                view.basePointView = new SceneObject("Base", holder);
                // The highlight starts switched off, apart from the holder's own state, so a point
                // can be shown without it.
                view.highlight = new SceneObject("Highlight", holder) { isActive = false };
                view.highlight.Add(new MeshView { mesh = pointHighlight, material = Material.transparent, castsShadow = false });
                holder.Add(new PickBox { center = new Vector3(0, 3, 0), size = new Vector3(6, 7, 6) });
                // Every point starts hidden and shows only once its holder is made active.
                holder.isActive = false;
            }
        }
    }
}
