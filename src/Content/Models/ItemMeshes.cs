/*
 * Builds weapon and loot meshes from code: two tables map an id to a recipe that adds simple
 * shapes to a MeshBuilder. Weapon and Loot look an id up, run its recipe through Model.MeshOf on
 * the first request and keep the result in one cache that both share. The extension methods are
 * parts for the recipes to chain, each returning the builder for the next call. Muzzle reads the
 * finished mesh and relies on Gun laying its barrel at the same height.
 */
using System.Collections.Concurrent;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Paints;

namespace Velkas.Content.Models;

/// <summary>Weapons, gripped at the origin and pointing along +z, and loot, standing on y = 0.</summary>
public static class ItemMeshes
{
    /// <summary>
    /// Boxes and balls are placed by their centre, cylinders by the middle of their base. Cylinder
    /// and Around work about the y axis, so the Minigun tips its drum 90 degrees about x to bring y
    /// onto z: barrels 0.7 long that start at z = 0.3 then reach z = 1.0, past the 0.9 of the
    /// barrel laid by Gun.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> weapons = new()
    {
        ["Rifle"] = gun => gun.Gun(olive, 0.5f, 0.85f, 0.03f).Stock(dark).Magazine(orange),
        ["Shotgun"] = gun => gun.Gun(steel, 0.3f, 0.75f, 0.05f).Stock(wood).Box(new(0, 0.05f, 0.45f), new(0.12f, 0.1f, 0.26f), wood),
        ["SniperRifle"] = gun => gun.Gun(wood, 0.55f, 1.25f, 0.025f).Stock(wood).Tube(0.23f, 0, 0.38f, 0.05f, gold),
        ["Pistol"] = gun => gun.Gun(steel, 0.34f, 0.38f, 0.025f),
        ["Smg"] = gun => gun.Gun(pink, 0.38f, 0.52f, 0.035f).Magazine(dark),
        ["PulseGun"] = gun => gun.Gun(pale, 0.4f, 0.68f, 0.05f).Glowing(coil => coil.Tube(0.11f, 0.34f, 0.58f, 0.085f, cyan)),
        ["ArcPistol"] = gun => gun.Gun(pink, 0.3f, 0.42f, 0.03f)
            .Glowing(coil => coil.Tube(0.11f, 0.3f, 0.4f, 0.055f, lime).Tube(0.11f, 0.12f, 0.2f, 0.055f, lime)),
        ["NeedleGun"] = gun => gun.Gun(blue, 0.46f, 0.72f, 0.018f).Magazine(gold)
            .Tube(0.19f, -0.02f, 0.36f, 0.035f, gold).Glowing(sight => sight.Ball(new(0, 0.19f, 0.4f), new(0.03f), cyan, 5)),
        ["HexWand"] = wand => wand.Gun(dark, 0.22f, 0.5f, 0.022f).Tube(0.11f, 0.36f, 0.42f, 0.045f, gold)
            .Glowing(crystal => crystal.Ball(new(0, 0.11f, 0.56f), new(0.06f, 0.06f, 0.11f), violet, 5)),
        ["MindLance"] = lance => lance.Gun(violet, 0.32f, 0.95f, 0.03f).Tube(0.11f, 0.3f, 0.8f, 0.05f, dark)
            .Glowing(tip => tip.Ball(new(0, 0.11f, 0.98f), new(0.09f), pink, 6).Ball(new(0, 0.11f, 0.45f), new(0.06f), violet, 6)),
        ["Minigun"] = gun => gun.Gun(gold, 0.45f, 0.9f, 0.03f).Tube(-0.05f, 0.1f, 0.35f, 0.14f, dark)
            .Tube(0.11f, 0.85f, 0.92f, 0.12f, gold)
            .At(new(0, 0.11f, 0.3f), new(90, 0, 0), drum => drum
                .Around(5, barrel => barrel.Cylinder(new(0.07f, 0, 0), 0.028f, 0.7f, steel, 4))),
        ["Mortar"] = gun => gun.Gun(dark, 0.3f, 0.82f, 0.09f).Tube(0.14f, -0.25f, 0.7f, 0.13f, olive)
            .Tube(0.14f, 0.66f, 0.8f, 0.16f, orange),
        ["Knife"] = knife => knife.Blade(0.5f, pale),
        ["Blades"] = sword => sword.Blade(0.95f, cyan),
        ["Wrench"] = tool => tool.Tube(0, -0.12f, 0.55f, 0.04f, red).Box(new(0, 0, 0.57f), new(0.07f, 0.26f, 0.12f), steel, 0.02f)
            .Box(new(0, 0.09f, 0.68f), new(0.07f, 0.07f, 0.16f), steel).Box(new(0, -0.09f, 0.68f), new(0.07f, 0.07f, 0.16f), steel),
        ["Hammer"] = tool => tool.Tube(0, -0.2f, 0.85f, 0.035f, wood).Box(new(0, 0, 0.85f), new(0.24f, 0.48f, 0.26f), steel, 0.04f)
            .Box(new(0, 0, 0.85f), new(0.26f, 0.14f, 0.28f), orange),
        ["Staff"] = staff => staff.Tube(0, -0.6f, 0.9f, 0.03f, wood).Tube(0, 0.8f, 0.92f, 0.07f, gold)
            .Glowing(orb => orb.Ball(new(0, 0, 1.02f), new(0.13f), cyan, 6)),
    };

    /// <summary>
    /// A box meets the ground when its centre is at half its height. Round pieces need their
    /// radius: the two lower logs of Wood have radius 0.12 and lie at height 0.12 and x = ±0.12, so
    /// they just touch. The third, at 0.31, sinks a little between them, its centre about 0.22 from
    /// theirs where 0.24 would only touch.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> loot = new()
    {
        ["Wood"] = pile => pile.Mirrored(side => side.At(new(0.12f, 0, 0), log => log.Tube(0.12f, -0.3f, 0.3f, 0.12f, wood)))
            .Tube(0.31f, -0.3f, 0.3f, 0.12f, wood.Shade(1.25f)),
        ["Metal"] = pile => pile.Mirrored(side => side.Box(new(0.13f, 0.07f, 0), new(0.24f, 0.14f, 0.55f), steel, taper: 0.8f))
            .Box(new(0, 0.21f, 0), new(0.52f, 0.14f, 0.24f), steel.Shade(1.35f), taper: 0.8f),
        ["Fabrics"] = pile => pile.Box(new(0, 0.07f, 0), new(0.5f, 0.14f, 0.5f), blue, 0.05f).Tube(0.26f, -0.27f, 0.27f, 0.14f, pink),
        ["Plastics"] = pile => pile.Box(new(0, 0.1f, 0), new(0.5f, 0.2f, 0.36f), cyan, 0.04f)
            .Box(new(0.07f, 0.29f, 0), new(0.28f, 0.18f, 0.3f), gold, 0.04f),
        ["Organics"] = plant => plant.Ball(new(0, 0.17f, 0), new(0.22f, 0.18f, 0.22f), orange)
            .Around(5, leaf => leaf.Rod(new(0, 0.3f, 0), new(0, 0.55f, 0.2f), 0.07f, 0, lime, 4)),
        ["Electronics"] = board => board.Card(olive, gold),
        ["Chemicals"] = flask => flask.Cylinder(default, 0.24f, 0.36f, lime, taper: 0.25f).Cylinder(new(0, 0.34f, 0), 0.07f, 0.16f, pale),
        ["Fuel"] = can => can.JerryCan(red, steel),
        ["DirtWater"] = bottle => bottle.Bottle(brown, dark),
        ["PureWater"] = bottle => bottle.Bottle(cyan, pale),
        ["MedPills"] = bottle => bottle.Cylinder(default, 0.15f, 0.3f, orange).Cylinder(new(0, 0.3f, 0), 0.17f, 0.1f, pale),
        ["MedPack"] = pack => pack.Case(olive, pale),
        ["MedKit"] = kit => kit.Case(pale, olive),
        ["PowerCell"] = cell => cell.Cell(0.12f, lime),
        ["PowerBattery"] = cell => cell.Cell(0.2f, gold),
        ["PowerCore"] = cell => cell.Cell(0.27f, violet),
        ["MedData"] = disk => disk.Card(pale, red),
        ["TechData"] = disk => disk.Card(blue, cyan),
        ["ReconData"] = disk => disk.Card(orange, lime),
    };

    /// <summary>
    /// Serves both tables, so an id may stand in only one of them; with a duplicate, the mesh built
    /// first would answer for both. Callers asking for the same id share one Mesh object.
    /// </summary>
    static readonly ConcurrentDictionary<string, Mesh> built = [];

    public static IEnumerable<string> weaponIds => weapons.Keys;
    public static IEnumerable<string> lootIds => loot.Keys;

    /// <summary>
    /// An id that is neither cached nor in the table throws KeyNotFoundException, and nothing is
    /// stored. Two threads may run the same recipe at once, but GetOrAdd gives both the one mesh it
    /// kept, so a recipe must touch nothing but its builder.
    /// </summary>
    public static Mesh Weapon(string id) => built.GetOrAdd(id, key => Model.MeshOf(weapons[key]));

    public static Mesh Loot(string id) => built.GetOrAdd(id, key => Model.MeshOf(loot[key]));

    /// <summary>
    /// The height 0.11 must match the barrel in Gun. The depth comes from the whole mesh, not the
    /// barrel: the Pistol gives 0.38, where its barrel ends, while the crystal of HexWand, centred
    /// at 0.56, carries the point beyond its barrel end at 0.5.
    /// </summary>
    public static Vector3 Muzzle(string weaponId) => new(0, 0.11f, Weapon(weaponId).max.Z);

    /// <summary>
    /// The back of the body stays at z = -0.08 whatever the length, so the grip keeps its place in
    /// the hand. For length 0.5 the centre is 0.17 and the body runs from -0.08 to 0.42; muzzle
    /// must exceed length - 0.08 for the barrel to show.
    /// </summary>
    static MeshBuilder Gun(this MeshBuilder gun, Color paint, float length, float muzzle, float bore) => gun
        .Box(new(0, -0.02f, -0.02f), new(0.06f, 0.18f, 0.08f), dark, skew: new(0, 0.04f))
        .Box(new(0, 0.11f, length / 2 - 0.08f), new(0.1f, 0.14f, length), paint, 0.02f)
        .Tube(0.11f, 0, muzzle, bore, steel.Shade(0.7f));

    static MeshBuilder Tube(this MeshBuilder mesh, float y, float fromZ, float toZ, float radius, Color color) =>
        mesh.Rod(new(0, y, fromZ), new(0, y, toZ), radius, radius, color);

    /// <summary>
    /// Spans z = -0.33 to -0.07, which overlaps the back of the Gun body by 0.01 and leaves no gap.
    /// </summary>
    static MeshBuilder Stock(this MeshBuilder gun, Color color) => gun.Box(new(0, 0.07f, -0.2f), new(0.07f, 0.17f, 0.26f), color, 0.02f);

    /// <summary>
    /// The top reaches y = 0.06, just inside a body whose underside is at 0.04. Before the skew it
    /// ends at z = 0.27, so the body needs a length of at least 0.35 to cover it.
    /// </summary>
    static MeshBuilder Magazine(this MeshBuilder gun, Color color) =>
        gun.Box(new(0, -0.04f, 0.22f), new(0.06f, 0.2f, 0.1f), color, skew: new(0, -0.04f));

    /// <summary>
    /// The length is measured from the grip, not from the guard: a Knife of 0.5 shows 0.4 of blade,
    /// as the first 0.1 is handle.
    /// </summary>
    static MeshBuilder Blade(this MeshBuilder blade, float length, Color color) => blade
        .Tube(0, -0.1f, 0.1f, 0.035f, wood).Box(new(0, 0, 0.1f), new(0.07f, 0.18f, 0.04f), gold)
        .Rod(new(0, 0, 0.1f), new(0, 0, length), 0.07f, 0.008f, color, 4);

    /// <summary>
    /// The chip is 0.11 deep in a body of 0.08, so one box shows 0.015 proud on both front and
    /// back.
    /// </summary>
    static MeshBuilder Card(this MeshBuilder card, Color color, Color chip) => card
        .Box(new(0, 0.25f, 0), new(0.44f, 0.5f, 0.08f), color, 0.03f).Box(new(0, 0.06f, 0), new(0.28f, 0.12f, 0.1f), steel)
        .Glowing(light => light.Box(new(0, 0.31f, 0), new(0.24f, 0.2f, 0.11f), chip));

    /// <summary>
    /// Two crossed bars make the mark. At 0.24 deep they stand 0.01 out of each face of the 0.22
    /// body and so do not flicker against it.
    /// </summary>
    static MeshBuilder Case(this MeshBuilder box, Color color, Color mark) => box
        .Box(new(0, 0.2f, 0), new(0.5f, 0.4f, 0.22f), color, 0.05f).Box(new(0, 0.44f, 0), new(0.22f, 0.07f, 0.06f), steel)
        .Box(new(0, 0.2f, 0), new(0.25f, 0.08f, 0.24f), mark).Box(new(0, 0.2f, 0), new(0.08f, 0.25f, 0.24f), mark);

    // Taller than wide, with a handle and a spout, so that it never reads as one of the square medical cases.
    static MeshBuilder JerryCan(this MeshBuilder can, Color color, Color metal) => can
        .Box(new(0, 0.26f, 0), new(0.34f, 0.52f, 0.2f), color, 0.04f)
        .Box(new(0, 0.26f, 0), new(0.36f, 0.06f, 0.22f), color.Shade(0.7f))
        .Box(new(-0.05f, 0.56f, 0), new(0.2f, 0.06f, 0.07f), metal, 0.02f)
        .Rod(new(0.11f, 0.5f, 0), new(0.17f, 0.64f, 0), 0.045f, 0.03f, metal);

    /// <summary>
    /// The Lathe points are pairs of radius and height. The cap starts at 0.45, just below the top
    /// of the neck at 0.46, and is wider than the neck, which hides the join.
    /// </summary>
    static MeshBuilder Bottle(this MeshBuilder bottle, Color color, Color cap) => bottle
        .Lathe(default, color, 8, new(0.16f, 0), new(0.18f, 0.32f), new(0.06f, 0.46f)).Cylinder(new(0, 0.45f, 0), 0.08f, 0.09f, cap);

    /// <summary>
    /// Only the width follows radius; the height stays 0.5. The core ends at 0.4, inside the upper
    /// cap that starts at 0.38, so it shows as a glowing band between 0.12 and 0.38.
    /// </summary>
    static MeshBuilder Cell(this MeshBuilder cell, float radius, Color charge) => cell
        .Cylinder(default, radius, 0.12f, steel).Cylinder(new(0, 0.38f, 0), radius, 0.12f, steel, bevel: 0.03f)
        .Glowing(core => core.Cylinder(default, radius * 0.85f, 0.4f, charge), 0.7f);
}
