/*
 * Adds pieces of clothing and gear to the mesh that HeroModels.Hero is shaping for a head or a
 * torso. Each method draws into the builder it is given and hands a builder back, so calls chain
 * inside the headgear and gear callbacks. The sizes take no account of a hero's bulk, so a piece
 * is as wide on a broad hero as on a slim one until the model's scale is applied.
 */
using Velkas.Content.Meshes;

namespace Velkas.Content.Models;

/// <summary>What heroes wear, in the space of the head (from the neck up) or of the torso (from the belt up).</summary>
static class HeroGear
{
    public static MeshBuilder Dome(this MeshBuilder head, Color color) =>
        head.Lathe(new(0, 0.28f, -0.01f), color, 8, new(0.26f, 0), new(0.24f, 0.13f), new(0.12f, 0.22f));

    /// <summary>
    /// The crown stands on the brim: 0.33 + 0.04 = 0.37. The caller sets the brim's radius, while
    /// the crown's is fixed; a taper of 0 brings it to a point.
    /// </summary>
    public static MeshBuilder Hat(this MeshBuilder head, Color color, float brim, float height, float taper) => head
        .Cylinder(new(0, 0.33f, 0), brim, 0.04f, color, 10)
        .Cylinder(new(0, 0.37f, 0), 0.23f, height, color.Shade(0.85f), taper: taper);

    public static MeshBuilder Hair(this MeshBuilder head, Color color) =>
        head.Box(new(0, 0.17f, -0.09f), new(0.44f, 0.36f, 0.28f), color, 0.05f, 0.92f);

    public static MeshBuilder Visor(this MeshBuilder head, Color color) =>
        head.Glowing(glass => glass.Box(new(0, 0.22f, 0.16f), new(0.34f, 0.095f, 0.1f), color, 0.02f));

    public static MeshBuilder Horns(this MeshBuilder head, Color color, Vector3 tip) =>
        head.Mirrored(side => side.Rod(new(0.15f, 0.28f, 0), tip, 0.09f, 0.01f, color, 5));

    public static MeshBuilder Pack(this MeshBuilder torso, Color color) =>
        torso.Box(new(0, 0.28f, -0.27f), new(0.42f, 0.44f, 0.25f), color, 0.05f, 0.9f);

    public static MeshBuilder Coat(this MeshBuilder torso, Color color) =>
        torso.Cylinder(new(0, -0.42f, -0.03f), 0.35f, 0.45f, color, taper: 0.58f);

    public static MeshBuilder Cape(this MeshBuilder torso, Color color) =>
        torso.Box(new(0, 0.08f, -0.4f), new(0.72f, 0.85f, 0.05f), color, taper: 0.55f, skew: new(0, 0.24f));

    public static MeshBuilder Wings(this MeshBuilder torso, Color color) =>
        torso.Mirrored(side => side.Rod(new(0.1f, 0.35f, -0.15f), new(0.62f, 0.62f, -0.5f), 0.11f, 0.02f, color, 3));

    /// <summary>
    /// The flame starts at the foot of its tank and narrows to nothing 0.2 lower.
    /// </summary>
    public static MeshBuilder Tanks(this MeshBuilder torso, Color color, Color flame) => torso.Mirrored(side => side
        .Cylinder(new(0.16f, 0.08f, -0.33f), 0.14f, 0.58f, color, bevel: 0.05f)
        .Glowing(jet => jet.Rod(new(0.16f, 0.08f, -0.33f), new(0.16f, -0.12f, -0.35f), 0.08f, 0, flame)));
}
