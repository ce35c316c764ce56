/*
 * Registers a template for each icon, under an address made of a folder and the id of a unit,
 * weapon, loot item, resource or ability. Abilities are flat shapes turned into glyphs; the rest
 * are meshes that MeshPortrait paints into a texture. Both ways end in the local function Add,
 * which keeps the sprite lazy, so registering paints nothing and a sprite is made when its
 * template is first built. Resource meshes are modelled here, while the others are fetched by id.
 */
using Velkas.Content.Meshes;
using Velkas.Content.Models;
using static Velkas.Client.View.TemplatePathGame;
using static Velkas.Content.Ui.Shape;

namespace Velkas.Content.Icons;

/// <summary>The icons of units, weapons, loot, resources and abilities. Each fills the rectangle it is put in.</summary>
public static class IconTemplates
{
    const string ResourceFolder = "Market/ResourceIcons/";
    /// <summary>
    /// Passed on as framedAbove: only vertices at or above this height decide the zoom and the
    /// centre, so a hero's upper part fills the icon and the rest runs off its lower edge.
    /// </summary>
    const float BustHeight = 1.15f;

    /// <summary>
    /// Yaw stands first, as MeshPortrait reads it, while the turns given to At on a mesh builder
    /// have it in Y. A yaw of 180 faces the viewer, so 205 shows a mesh 25 degrees off its front.
    /// </summary>
    static readonly Vector3 threeQuarters = new(205, 22, 0);

    /// <summary>
    /// Each entry is a function, so a shape is built only when its icon is painted. Method calls
    /// bind before + and -, which then run from left to right: in AcidFlask the last disc is cut
    /// from flask and neck together, while Around and Mirrored act only on the shape or bracket
    /// that they follow.
    /// </summary>
    static readonly Dictionary<string, Func<Shape>> abilities = new()
    {
        ["Grenade"] = () => Disc(0, -2.5f, 6.3f) + Box(0, 5.5f, 4, 4, 0.6f) + Stroke(1.5f, (0, 7.5f), (5, 7), (8, 2)),
        ["GrenadeLauncher"] = () => Disc(5, -4, 4) + Stroke(2, (-8, -7), (-7, 1), (-3, 6), (1, 6), (3.5f, 2.5f)),
        ["Stimpack"] = () => (Box(0, 0, 5, 10, 1) + Stroke(1.2f, (0, -10), (0, 8)) + Box(0, 8, 6, 1.8f)).Turned(-45),
        ["RepairRush"] = () => Ring(0, 0, 8.5f, 1.6f) + Box(0, 0, 11, 3.6f, 0.6f).Around(4),
        ["Guardian"] = () => Polygon((0, 9), (7.5f, 6), (6.5f, -3), (0, -9), (-6.5f, -3), (-7.5f, 6)) - Ring(0, 1, 3, 1.6f),
        ["Drone"] = () => (Ring(5.3f, 5.3f, 3, 1.4f) + Stroke(1.8f, (0, 0), (5, 5))).Around(4) + Disc(0, 0, 3),
        ["PiercingDash"] = () => Stroke(2.8f, (-7, 6), (-1, 0), (-7, -6)) + Stroke(2.8f, (1, 6), (7, 0), (1, -6)),
        ["BladeTornado"] = () => (Disc(0, 4.5f, 4.8f) - Disc(2.6f, 4.5f, 4.2f)).Around(4),
        ["StickyBomb"] = () => Disc(0, 0, 5) + (Stroke(1.6f, (0, 0), (0, 7)) + Disc(0, 7.5f, 1.8f)).Around(6),
        ["Mine"] = () => Box(0, -4, 17, 5.5f, 2) + Box(0, 0, 7, 4, 1) + Stroke(1.6f, (0, 4.5f), (0, 8))
            + Stroke(1.6f, (4.5f, 3.5f), (7, 6)).Mirrored(),
        ["AcidFlask"] = () => Polygon((0, 5), (7, -7.5f), (-7, -7.5f)).Grown(1) + Box(0, 5, 4.5f, 8, 0.6f) - Disc(1, -4, 1.7f),
        ["Firebomb"] = () => Disc(0, -3, 6) + Polygon((1, 9.5f), (5.7f, -1), (-5.7f, -1)) - Disc(0, -5, 2.7f),
    };

    public static void Register(AssetCatalog catalog)
    {
        // The lambda runs later than the loop, but foreach makes a new id for each turn, so each
        // template keeps its own.
        foreach (var id in HeroModels.ids)
            AddMesh(unitIconsFolder + id, () => Figures.ModelOf(id).Merge(), new(200, 6, 0), BustHeight);
        foreach (var id in CreatureModels.ids)
            AddMesh(unitIconsFolder + id, () => Figures.ModelOf(id).Merge(), threeQuarters);
        foreach (var id in ItemMeshes.weaponIds)
            AddMesh(weaponIconsFolder + id, () => ItemMeshes.Weapon(id), new(100, 8, 25));
        foreach (var id in ItemMeshes.lootIds)
            AddMesh(inventoryIconsFolder + id, () => ItemMeshes.Loot(id), threeQuarters);
        foreach (var (id, shape) in abilities)
            Add(abilityIconsFolder + id, () => shape().ToGlyph());

        // A star stands on the coin, since the resource bar counts bits under a star.
        AddResource("Bits", coin => coin.At(default, new(90, 0, 0), face => face
            .Cylinder(default, 1, 0.3f, Paints.gold, 10, 0.08f).Star(0.33f, 0.78f, 0.34f, Paints.orange)));
        // The bands have radii of 0.52 and 0.54 over a can of 0.5, so each shows instead of being
        // buried in the one beneath.
        AddResource("EnergyDrink", can => can.Cylinder(default, 0.5f, 1.6f, Paints.steel, 10, 0.1f)
            .Cylinder(new(0, 0.15f, 0), 0.52f, 1.3f, Paints.blue, 10).Cylinder(new(0, 0.6f, 0), 0.54f, 0.4f, Paints.lime, 10));
        // The screen is 0.3 deep and its front lies at 0.15, so the mark at 0.17 stands just ahead
        // of it.
        AddResource("WatchAd", screen => screen.Box(default, new(1.6f, 1.2f, 0.3f), Paints.blue, 0.1f)
            .At(new(0, 0, 0.17f), new(90, 0, 0), face => face
                .Slab(default, 0.05f, Paints.pale, new(0.25f, 0.35f), new(0.25f, -0.35f), new(-0.35f, 0))));
        AddGem("ExpCommon", Paints.lime);
        AddGem("ExpRare", Paints.blue);
        AddGem("ExpEpic", Paints.violet);
        AddGem("ExpLegendary", Paints.gold);

        void AddGem(string id, Color color) =>
            AddResource(id, gem => gem.Lathe(default, color, 6, new(0, 0), new(0.7f, 0.9f), new(0.4f, 1.25f)));

        void AddResource(string id, Action<MeshBuilder> shape) => AddMesh(ResourceFolder + id, () => Model.MeshOf(shape), threeQuarters);

        void AddMesh(string address, Func<Mesh> mesh, Vector3 turn, float framedAbove = float.MinValue) =>
            Add(address, () => new Sprite(MeshPortrait.Of(mesh, turn, framedAbove)));

        void Add(string address, Func<Sprite> paint)
        {
            // The first request runs paint and later ones share the finished sprite. Lazy keeps an
            // exception too, so a mesh that fails to build fails again at each later request
            // without another try.
            var sprite = new Lazy<Sprite>(paint);
            catalog.AddTemplate(address, () => Pictures.Picture(sprite.Value, Color.white).Stretched());
        }
    }

    /// <summary>A five-pointed star lying flat at height y, built of convex pieces: a pentagon and its five points.</summary>
    static MeshBuilder Star(this MeshBuilder mesh, float y, float outer, float inner, Color color)
    {
        static Vector2 At(float radius, float degrees) =>
            new(radius * MathF.Cos(degrees * MathF.PI / 180), radius * MathF.Sin(degrees * MathF.PI / 180));

        var centre = new Vector3(0, y, 0);
        // The inner corners lie at 126, 54, -18, -90 and -162 degrees, each halfway between two
        // tips.
        Vector2[] hollow = [.. Enumerable.Range(0, 5).Select(k => At(inner, 90 + 36 - 72 * k))];
        mesh.Slab(centre, 0.08f, color, hollow);
        // Each point is a triangle on one side of the pentagon. For k = 0 the tip at 162 degrees
        // lies between hollow[4] at -162, which is also 198, and hollow[0] at 126. Adding 4 before
        // the remainder gives k - 1 without ever reaching -1.
        for (int k = 0; k < 5; k++)
            mesh.Slab(centre, 0.08f, color, hollow[(k + 4) % 5], At(outer, 90 - 72 * k + 72), hollow[k]);
        return mesh;
    }
}
