using System.Numerics;
using Platform.Scene;

namespace Velkas.Content.Meshes;

/// <summary>The closed shapes that models are made of. All stand along the y axis; turn them with MeshBuilder.At.</summary>
public static class Solids
{
    /// <param name="bevel">Metres cut off every edge.</param>
    /// <param name="taper">The top's width and depth as a share of the bottom's.</param>
    /// <param name="skew">Metres that the top is pushed along x and z.</param>
    public static MeshBuilder Box(
        this MeshBuilder mesh, Vector3 centre, Vector3 size, Color color,
        float bevel = 0, float taper = 1, Vector2 skew = default)
    {
        var half = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return bevel > 0
            ? mesh.Loft(color,
                Ring(-half.Y, bevel, 0), Ring(bevel - half.Y, 0, bevel), Ring(half.Y - bevel, 0, bevel), Ring(half.Y, bevel, 0))
            : mesh.Loft(color, Ring(-half.Y, 0, 0), Ring(half.Y, 0, 0));

        Vector3[] Ring(float y, float inset, float cut)
        {
            var rise = (y + half.Y) / size.Y;
            var scale = float.Lerp(1, taper, rise);
            var (x, z) = (half.X - inset, half.Z - inset);
            Vector2[] outline =
            [
                new(x - cut, z), new(x, z - cut), new(x, cut - z), new(x - cut, -z),
                new(cut - x, -z), new(-x, cut - z), new(-x, z - cut), new(cut - x, z),
            ];
            return [.. outline.Select(point => centre + Level(point * scale + skew * rise, y))];
        }
    }

    /// <summary>A column standing on <paramref name="foot"/>. A taper of 0 makes a cone.</summary>
    public static MeshBuilder Cylinder(
        this MeshBuilder mesh, Vector3 foot, float radius, float height, Color color,
        int sides = 8, float bevel = 0, float taper = 1)
    {
        var top = radius * taper;
        return mesh.Lathe(foot, color, sides,
            new(MathF.Max(radius - bevel, 0), 0), new(radius, bevel),
            new(top, height - bevel), new(MathF.Max(top - bevel, 0), height));
    }

    /// <summary>A tapering rod between two points: a limb, a branch, a barrel.</summary>
    public static MeshBuilder Rod(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 6)
    {
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        var ahead = Vector3.Cross(across, along);
        var frame = Matrix4x4.Create(new Vector4(across, 0), new Vector4(along, 0), new Vector4(ahead, 0), new Vector4(from, 1));
        var length = Vector3.Distance(from, to);
        return mesh.Placed(frame, rod => rod.Lathe(default, color, sides, new(fromRadius, 0), new(toRadius, length)));
    }

    /// <summary>A faceted ellipsoid.</summary>
    public static MeshBuilder Ball(this MeshBuilder mesh, Vector3 centre, Vector3 radii, Color color, int sides = 8)
    {
        var bands = Math.Max(3, sides * 2 / 3);
        var profile = Enumerable.Range(0, bands + 1)
            .Select(i => new Vector2(float.SinPi((float)i / bands), -float.CosPi((float)i / bands)));
        var stretch = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre);
        return mesh.Placed(stretch, ball => ball.Lathe(default, color, sides, [.. profile]));
    }

    /// <summary>An uneven lump with unevenly shaded facets: a boulder, a bush, a tree's crown. Each seed gives its own.</summary>
    public static MeshBuilder Rock(
        this MeshBuilder mesh, Vector3 centre, Vector3 radii, Color color, int seed, float roughness = 0.2f)
    {
        const int Sides = 7;
        var random = new Random(seed);
        Vector2[] profile = [new(0, -1), new(0.8f, -0.65f), new(1, 0), new(0.7f, 0.7f), new(0, 1)];
        var rings = profile.Select((step, level) => step.X == 0
            ? Circle(step, Sides, 0)
            : [.. Circle(step, Sides, level / 2f).Select(point => point * Vary(roughness))]).ToArray();

        for (var level = 1; level < rings.Length; level++)
        {
            for (var i = 0; i < Sides; i++)
            {
                var next = (i + 1) % Sides;
                Facet(rings[level - 1][i], rings[level - 1][next], rings[level][i]);
                Facet(rings[level - 1][next], rings[level][next], rings[level][i]);
            }
        }
        return mesh;

        float Vary(float amount) => 1 + (random.NextSingle() * 2 - 1) * amount;

        void Facet(Vector3 a, Vector3 b, Vector3 c) =>
            mesh.Face(color.Shade(Vary(0.05f)), centre + a * radii, centre + b * radii, centre + c * radii);
    }

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public static MeshBuilder Lathe(this MeshBuilder mesh, Vector3 foot, Color color, int sides, params Vector2[] profile) =>
        mesh.At(foot, part => part.Loft(color, [.. profile.Select(step => Circle(step, sides, 0.5f))]));

    /// <summary>A plate with a convex outline of (x, z) points, clockwise from above: a blade, a fin, a roof's gable.</summary>
    public static MeshBuilder Slab(
        this MeshBuilder mesh, Vector3 centre, float thickness, Color color, params Vector2[] outline) =>
        mesh.Loft(color,
            [.. outline.Select(point => centre + Level(point, -thickness / 2))],
            [.. outline.Select(point => centre + Level(point, thickness / 2))]);

    /// <summary>
    /// Skins rings of equally many points, from the bottom up and each clockwise from above, and caps both ends.
    /// </summary>
    public static MeshBuilder Loft(this MeshBuilder mesh, Color color, params Vector3[][] rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                mesh.Face(color, lower[i], lower[next], upper[next], upper[i]);
            }
        }
        return mesh.Face(color, [.. Enumerable.Reverse(rings[0])]).Face(color, rings[^1]);
    }

    static Vector3[] Circle(Vector2 radiusAndHeight, int sides, float stepsTurned) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => float.SinCosPi(2 * (i + stepsTurned) / sides))
            .Select(turn => Level(new Vector2(turn.SinPi, turn.CosPi) * radiusAndHeight.X, radiusAndHeight.Y)),
    ];

    static Vector3 Level(Vector2 point, float y) => new(point.X, y, point.Y);
}
