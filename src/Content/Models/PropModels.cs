/*
 * Builds the models of chests, the glow well and vehicles as named joints, each with its own mesh
 * recipe. Find picks a builder by id, and Chest, Buggy and Truck hold what the variants have in
 * common, with colours, scale or load passed in. All of them are given the one animator
 * controller, which moves joints by name. A joint's name therefore ties a model to its animation,
 * and a model lacking that joint stands still.
 */
using Platform.Scene.Animation;
using Velkas.Content.Entities;
using Velkas.Content.Meshes;
using static Velkas.Content.Models.Model;
using static Velkas.Content.Models.Paints;

namespace Velkas.Content.Models;

/// <summary>Chests, the glow well and the convoy.</summary>
public static class PropModels
{
    public const string LootBurst = "LootBurst";

    /// <summary>
    /// The controller and the joints must use the same names. No model here has both joints, so the
    /// shared controller relies on poses accepting a name that the model lacks.
    /// </summary>
    const string Lid = "Lid", Spinner = "Spinner";

    /// <summary>
    /// The first function runs on the animator's clock, while clips get t from 0 to 1. Interact
    /// rattles the lid five times, since |sin(5πt)| peaks at t = 0.1, 0.3 and so on, and ends
    /// closed. Open passes -97.5 degrees at t = 0.5 and ends at exactly -115, the angle that Opened
    /// holds; change both together or the lid will jump.
    /// </summary>
    static readonly AnimatorController prop = new(
        (pose, animator) =>
        {
            pose.Turn(Spinner, 0, 50 * animator.time);
            // Bobs 0.08 up and down around the joint's own place, one cycle for each π of animator
            // time.
            pose.Shift(Spinner, 0.08f * MathF.Sin(2 * animator.time));
        },
        new("Interact", 0.8f, (pose, t) => pose.Turn(Lid, -10 * MathF.Abs(float.SinPi(5 * t)))),
        new("Open", 0.35f, (pose, t) => pose.Turn(Lid, -115 * t - 40 * float.SinPi(t)), holds: true)
        {
            // Attached to Open alone, so a chest put straight into Opened shows a raised lid
            // without going through this behaviour.
            behaviours = [new BurstOnClip(LootBurst)],
        },
        new("Opened", 0.01f, (pose, _) => pose.Turn(Lid, -115), holds: true));

    /// <summary>
    /// Makes a new Model on each call and returns null for an unknown id, so callers must check. A
    /// load is drawn around the middle of the truck bed: the tank of FuelTruck is tipped onto z and
    /// starts at -1.45, so its length of 2.9 ends at 1.45, and its red band, 0.7 long from 1.1, is
    /// centred too.
    /// </summary>
    public static Model? Find(string id) => id switch
    {
        "Chest" => Chest(wood, gold, 1),
        "RichChest" => Chest(Color.Hex(0x7438B8), gold, 1.2f),
        "GlowWell" => new Model(prop)
            .Joint(Body, null, default, well => well.Cylinder(default, 1, 0.35f, dark.Shade(1.6f), bevel: 0.08f)
                .Around(5, side => side.Rod(new(0, 0, 1), new(0, 1.2f, 0.75f), 0.24f, 0.08f, steel, 4))
                .Glowing(pool => pool.Cylinder(default, 0.7f, 0.38f, violet)))
            .Joint(Spinner, Body, new(0, 0.7f, 0), crystal => crystal
                .Glowing(gem => gem.Lathe(default, violet, 5, new(0, 0), new(0.4f, 0.55f), new(0, 1.5f)), 0.6f)),
        "Buggy" => Buggy(orange),
        "RaidBuggy" => Buggy(red),
        "FuelTruck" => Truck(orange, 1, bed => bed.At(new(0, 0.8f, -1.45f), new(90, 0, 0), tank => tank
            .Cylinder(default, 0.88f, 2.9f, pale, 10, 0.2f).Cylinder(new(0, 1.1f, 0), 0.91f, 0.7f, red, 10))
            .Cylinder(new(0, 1.6f, 0), 0.3f, 0.2f, dark)),
        "MedVan" => Truck(pale, 0.9f, bed => bed.Box(new(0, 0.8f, 0), new(2, 1.6f, 2.9f), pale, 0.15f)
            .Box(new(0, 0.6f, 0), new(2.04f, 0.3f, 2.6f), olive)
            .Box(new(0, 1.6f, 0), new(1.3f, 0.06f, 0.42f), olive).Box(new(0, 1.6f, 0), new(0.42f, 0.06f, 1.3f), olive)),
        "StorageTruck" => Truck(olive, 1, bed => bed.Box(new(0, 0.6f, 0.7f), new(1.8f, 1.2f, 1.3f), wood, 0.08f)
            .Box(new(0.2f, 1.5f, 0.7f), new(0.9f, 0.6f, 0.9f), gold, 0.06f)
            .Mirrored(side => side.Cylinder(new(0.48f, 0, -0.8f), 0.43f, 1.1f, blue, bevel: 0.06f))),
        "Mothercar" => Truck(Color.Hex(0x238C8C), 1.3f, bed => bed.Box(new(0, 0.75f, 0), new(2.1f, 1.5f, 2.9f), pale, 0.18f)
            .Glowing(windows => windows.Box(new(0, 0.95f, 0), new(2.13f, 0.35f, 2), gold), 0.7f)
            .Box(new(0, 1.55f, 0.6f), new(1.5f, 0.1f, 1.1f), blue).Cylinder(new(0, 1.5f, -0.7f), 0.08f, 0.5f, dark)
            .At(new(0, 1.95f, -0.7f), new(-35, 0, 0), dish => dish.Cylinder(default, 0.12f, 0.25f, steel, taper: 5.5f))),
        _ => null,
    };

    /// <summary>
    /// The lid joint sits on the back edge of the box (z = -0.36, half the depth of 0.72), so
    /// turning it swings the lid as on a hinge. Lid shapes are therefore offset by 0.36 to lie over
    /// the box. The thin dark plate at the top of the box passes for the inside once the lid is up.
    /// </summary>
    static Model Chest(Color boards, Color bands, float scale) => new Model(prop, scale)
        .Joint(Body, null, default, box => box.Box(new(0, 0.27f, 0), new(1.1f, 0.54f, 0.72f), boards, 0.04f)
            .Box(new(0, 0.54f, 0), new(0.94f, 0.01f, 0.56f), dark)
            .Mirrored(side => side.Box(new(0.38f, 0.26f, 0), new(0.13f, 0.52f, 0.77f), bands)))
        .Joint(Lid, Body, new(0, 0.55f, -0.36f), lid => lid
            .Box(new(0, 0.14f, 0.36f), new(1.14f, 0.28f, 0.76f), boards.Shade(1.15f), 0.09f)
            .Mirrored(side => side.Box(new(0.38f, 0.15f, 0.36f), new(0.14f, 0.31f, 0.8f), bands, 0.06f))
            .Glowing(clasp => clasp.Box(new(0, 0, 0.76f), new(0.17f, 0.22f, 0.06f), gold)));

    /// <summary>
    /// Wheels and frame are all part of the Body joint, so nothing on the car moves by itself. The
    /// front is +z, where the lamps are.
    /// </summary>
    static Model Buggy(Color paint) => new Model(prop).Joint(Body, null, default, car => car
        .Box(new(0, 0.62f, 0), new(1.45f, 0.45f, 3), paint, 0.14f)
        .Box(new(0, 0.92f, 0.9f), new(1.2f, 0.22f, 1.1f), pale, 0.06f, 0.7f, new(0, -0.15f))
        .Box(new(0, 1.05f, -0.45f), new(1, 0.6f, 0.22f), dark, 0.06f)
        .Box(new(0, 1, -1.1f), new(0.9f, 0.45f, 0.6f), steel, 0.08f)
        .Box(new(0, 1.78f, -0.3f), new(1.2f, 0.07f, 0.8f), paint, 0.03f)
        .Mirrored(side => side.Wheel(0.9f, 1, 0.45f).Wheel(0.92f, -1, 0.55f)
            .Rod(new(0.65f, 0.8f, 0.55f), new(0.55f, 1.76f, 0.05f), 0.05f, 0.05f, dark)
            .Rod(new(0.65f, 0.8f, -1.3f), new(0.55f, 1.76f, -0.65f), 0.05f, 0.05f, dark)
            .Glowing(lamp => lamp.Box(new(0.45f, 0.68f, 1.5f), new(0.25f, 0.14f, 0.06f), gold))));

    /// <summary>
    /// The load is drawn with its origin at y = 0.92, a hair under the chassis top at 0.925, so a
    /// load standing on its own y = 0 leaves no gap. Behind the cab there is room for about 1.5
    /// either way along z. The scale applies to the load as well.
    /// </summary>
    static Model Truck(Color paint, float scale, Action<MeshBuilder> load) => new Model(prop, scale)
        .Joint(Body, null, default, truck => truck
            .Box(new(0, 0.75f, 0), new(1.95f, 0.35f, 4.9f), dark.Shade(1.4f), 0.06f)
            .Box(new(0, 1.2f, 1.55f), new(1.95f, 0.7f, 1.75f), paint, 0.12f)
            .Box(new(0, 1.8f, 1.25f), new(1.8f, 0.55f, 1.15f), Color.Hex(0x3F6F8C), 0.04f, 0.88f, new(0, -0.06f))
            .Box(new(0, 2.11f, 1.2f), new(1.75f, 0.13f, 1.2f), paint, 0.05f)
            .Box(new(0, 0.7f, 2.5f), new(2.1f, 0.28f, 0.25f), steel, 0.06f)
            .Box(new(0, 1.17f, 2.43f), new(0.8f, 0.38f, 0.04f), dark)
            .Box(new(0.4f, 1.55f, 2.05f), new(0.5f, 0.03f, 0.35f), brown)
            .Cylinder(new(0.98f, 0.9f, 0.62f), 0.08f, 1.6f, steel, 6)
            .Mirrored(side => side.Wheel(0.95f, 1.55f, 0.52f).Wheel(0.95f, -0.6f, 0.52f).Wheel(0.95f, -1.75f, 0.52f)
                .Glowing(lamp => lamp.Box(new(0.66f, 1.2f, 2.43f), new(0.26f, 0.2f, 0.06f), gold)))
            .At(new(0, 0.92f, -0.9f), load));

    /// <summary>
    /// Turning by -90 about z lays the cylinder along +x, from x - 0.2 to x + 0.22, and the hub
    /// reaches 0.03 further out. A centre height equal to the radius rests the tyre on y = 0. Call
    /// it inside Mirrored to get the wheel on the other side.
    /// </summary>
    static MeshBuilder Wheel(this MeshBuilder car, float x, float z, float radius) =>
        car.At(new(x - 0.2f, radius, z), new(0, 0, -90), wheel => wheel
            .Cylinder(default, radius, 0.42f, dark, 10, 0.08f).Cylinder(default, radius / 2, 0.45f, steel, 6));
}
