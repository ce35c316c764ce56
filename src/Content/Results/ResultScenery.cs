/*
 * Generates the desert around the squad and the two sets of props that tell a win from a loss,
 * each once, as static meshes. Land lays a height field, scatters stones and tufts over it and
 * sets mesas at the back. HeightAt is the one source of ground height, for the field and for
 * Scatter, so loose things sit on the surface. Camp builds both outcomes from one description,
 * with a lean that is either 0 or 1.
 */
using Velkas.Content.Meshes;

namespace Velkas.Content.Results;

/// <summary>The rise in the desert where the squad stands after a match. The squad is at the origin, seen from -z.</summary>
static class ResultScenery
{
    static readonly Color sand = Color.Hex(0xD9AE6F);
    static readonly Color dune = Color.Hex(0xC08D55);
    static readonly Color stone = Color.Hex(0xA8694A);
    static readonly Color shrub = Color.Hex(0x8C9455);
    static readonly Color steel = Color.Hex(0x55606E);
    static readonly Color crate = Color.Hex(0x8A6A42);

    /// <summary>
    /// Static fields are set from top to bottom, so these must stay below the colours; placed above
    /// them, the meshes would be built with unset colours.
    /// </summary>
    public static readonly Mesh land = Land();
    public static readonly Mesh spoils = Camp(isWon: true);
    public static readonly Mesh wreckage = Camp(isWon: false);

    static Mesh Land()
    {
        MeshBuilder mesh = new MeshBuilder().Ground(new Vector2(-90, -24), new Vector2(90, 96), 2, HeightAt, ColorAt);
        // The fixed seed gives the same land on each run. Adding or removing a draw in the loop
        // changes everything scattered after it.
        var random = new Random(7);
        for (int i = 0; i < 260; i++)
        {
            // The first 120 pieces fall close to the squad, the other 140 over a wider area.
            Vector3 at = Scatter(random, reach: i < 120 ? 12 : 40);
            // Grows with distance so that far pieces still show: a factor of 2 at 9 units, 5 at
            // 36.
            float size = (0.05f + 0.12f * random.NextSingle()) * (1 + at.Length() / 9);
            // Keeps the strip where the heroes stand free.
            if (MathF.Abs(at.X) < 3 && MathF.Abs(at.Z) < 1.2f)
                continue;
            if (i % 3 == 0)
                mesh.At(at, tuft => Tuft(tuft, size));
            else
                mesh.Rock(at, new Vector3(1.3f, 0.8f, 1) * size, Color.Lerp(stone, sand, random.NextSingle() * 0.6f), i);
        }

        (float, float, float)[] mesas = [(-44, 52, 11), (-22, 74, 8), (30, 60, 12), (58, 56, 8), (8, 88, 7)];
        foreach ((float x, float z, float radius) in mesas)
        {
            // The lowest ground is -2.7, so a foot at -4 stays buried all round.
            var foot = new Vector3(x, -4, z);
            mesh.Cylinder(foot, radius * 1.5f, radius * 0.5f, dune, sides: 9, taper: 0.6f)
                .Cylinder(foot, radius, radius * 1.15f, stone, sides: 7, bevel: 0.8f, taper: 0.7f);
        }

        return mesh.Build();
    }

    /// <summary>A banner and crates on either side of the squad: upright and full, or toppled.</summary>
    static Mesh Camp(bool isWon)
    {
        // Multiplies each tilt, so 0 leaves everything upright. The cloth hangs from the crossbar
        // at 2.8 in both cases: 2.1 + 1.4 / 2 when won, 2.3 + 1.0 / 2 when lost.
        float lean = isWon ? 0 : 1;
        Color cloth = isWon ? Theme.ally : Theme.danger.Shade(0.7f);
        return new MeshBuilder().Mirrored(side => side
            .At(new Vector3(3.9f, 0, 2.6f), new Vector3(0, 15, -24 * lean), banner => banner
                .Rod(default, new Vector3(0, 3, 0), 0.05f, 0.035f, steel)
                .Rod(new Vector3(-0.45f, 2.8f, 0), new Vector3(0.45f, 2.8f, 0), 0.03f, 0.03f, steel)
                .Box(new Vector3(0, 2.1f + 0.2f * lean, -0.06f), new Vector3(0.5f, 1.4f - 0.4f * lean, 0.03f), cloth, taper: 1.6f))
            .At(new Vector3(3.7f, 0.33f, 1.2f), new Vector3(20 * lean, 25, 35 * lean), box => Crate(box, isWon))
            .At(new Vector3(4.7f, 0.33f, 1.7f), new Vector3(0, -12, -15 * lean), box => Crate(box, isFull: false)))
            .Build();
    }

    static void Tuft(MeshBuilder mesh, float size) =>
        mesh.Around(5, blade => blade.Rod(default, new Vector3(1, 2.4f, 0) * size, size / 4, 0, shrub, sides: 3));

    /// <summary>
    /// The crate is centred on the origin, so one standing upright is placed at y = 0.33, half its
    /// height.
    /// </summary>
    static void Crate(MeshBuilder mesh, bool isFull)
    {
        mesh.Box(default, new Vector3(0.9f, 0.66f, 0.7f), crate, bevel: 0.05f)
            .Mirrored(strap => strap.Box(new Vector3(0.28f, 0, 0), new Vector3(0.09f, 0.69f, 0.73f), steel, bevel: 0.02f));
        if (isFull)
            mesh.Glowing(gold => gold.Rock(new Vector3(0, 0.36f, 0), new Vector3(0.36f, 0.16f, 0.27f), Theme.action, 3), 0.4f);
    }

    static Vector3 Scatter(Random random, float reach)
    {
        var at = new Vector2((random.NextSingle() * 2 - 1) * reach, random.NextSingle() * reach - 3);
        return new Vector3(at.X, HeightAt(at), at.Y);
    }

    /// <summary>
    /// The Y of the argument is the world's z. Within 7 units the ground is exactly 0, which lets
    /// heroes, banners and crates use fixed heights; from 23 units on it rolls between -2.7 and
    /// -0.5.
    /// </summary>
    static float HeightAt(Vector2 at)
    {
        float away = Math.Clamp((at.Length() - 7) / 16, 0, 1);
        return away * (MathF.Sin(at.X * 0.21f + MathF.Sin(at.Y * 0.13f) * 2) * MathF.Cos(at.Y * 0.17f) * 1.1f - 1.6f);
    }

    static Color ColorAt(Vector3 at) =>
        Color.Lerp(sand, dune,
            0.4f + 0.25f * MathF.Sin(at.X * 0.5f + at.Z * 0.9f) + 0.12f * MathF.Sin(at.X * 7.3f + at.Z * 4.1f));
}
