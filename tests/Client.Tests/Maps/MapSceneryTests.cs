using Platform.Deterministic.Assets;
using Platform.Scene;
using Platform.Scene.Picking;
using Velkas.Content;
using Velkas.Content.Maps;
using Velkas.Simulation.Maps;
using VelkasShared.Game;

namespace Velkas.Client.Tests.Maps;

public class MapSceneryTests
{
    [Fact]
    public void Every_map_can_be_drawn_and_the_cursor_hits_what_units_do()
    {
        string folder = Path.Combine(ContentCatalog.folder, EntityPrototypePaths.contentFolder);
        using var app = new TestApp();
        Assert.All(AssetDatabase.Load(folder, typeof(GeneratedMap).Assembly).All<Map>(), map =>
        {
            SceneObject scenery = MapScenery.Build(map);
            Assert.Equal(map.colliders.Count + 1, scenery.children.Count(child => child.components.OfType<PickBox>().Any()));
            scenery.Destroy();
        });
    }
}
