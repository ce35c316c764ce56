/*
 * Builds the drawable scenery of the game's maps and checks the objects that come out. Both tests
 * load the map assets from the content folder while a test app is running, pass a map to
 * MapScenery.Build, inspect the children of the returned root and destroy it.
 */
using Platform.Deterministic.Assets;
using Platform.Scene;
using Platform.Scene.Graphics;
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
            // Any counts a child once however many pick boxes it has, so the scenery needs one
            // pickable child for each collider and one more.
            Assert.Equal(map.colliders.Count + 1, scenery.children.Count(child => child.components.OfType<PickBox>().Any()));
            // Destroyed inside the loop, so that sceneries do not pile up while the next map is
            // built.
            scenery.Destroy();
        });
    }

    [Theory]
    [InlineData("06_DesertTown", false)]
    [InlineData("07_NightDesertTown", true)]
    public void Street_lamps_light_the_ground_only_by_night(string name, bool isLit)
    {
        string folder = Path.Combine(ContentCatalog.folder, EntityPrototypePaths.contentFolder);
        using var app = new TestApp();
        Map map = AssetDatabase.Load(folder, typeof(GeneratedMap).Assembly).All<Map>().Single(map => map.name == name);
        SceneObject scenery = MapScenery.Build(map);
        MeshView[] pools = [.. scenery.children.Where(child => child.name == "Lamplight").SelectMany(child => child.components.OfType<MeshView>())];
        // The day map must have no pools at all, so the checks below pass over an empty list there
        // and only bite for the night map.
        Assert.Equal(isLit, pools.Length > 0);
        Assert.All(pools, pool => Assert.Same(Material.additive, pool.material));

        // A pool fades to nothing at its rim, so none ends in a visible edge.
        Assert.All(pools, pool => Assert.Contains(pool.mesh!.vertices, vertex => vertex.color.a == 0));
        scenery.Destroy();
    }
}
