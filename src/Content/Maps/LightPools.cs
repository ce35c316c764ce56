using Platform.SceneLink;
using Velkas.Content.Meshes;
using Velkas.Simulation.Maps;

namespace Velkas.Content.Maps;

/// <summary>
/// The warm glow that street lamps and fires throw on the ground by night, as soft discs added onto whatever lies
/// beneath. Pools are gathered by the chunk they lie in, so that a camera draws only those near it.
/// </summary>
internal static class LightPools
{
    private const float ChunkSize = 32, Lift = 0.14f;
    private const int Segments = 12;

    public static readonly Color lampLight = Color.Hex(0xFFC56E), fireLight = Color.Hex(0xFF9A3C);

    /// <summary>None by day, when the sun drowns them out.</summary>
    public static IEnumerable<Mesh> Build(GeneratedMap map, Biome biome)
    {
        if (!biome.isNight)
            yield break;
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        foreach (MapProp prop in map.props)
        {
            (Vector3 offset, float radius, Color light)? pool = prop.kind switch
            {
                // Under the lamp's head, which hangs half a metre out along its arm.
                "Lamp" => (new Vector3(0.5f, Lift, 0), 4.5f, lampLight.WithAlpha(0.8f)),
                "FireBarrel" => (new Vector3(0, Lift, 0), 3.6f, fireLight.WithAlpha(0.9f)),
                _ => null,
            };
            if (pool is not var (offset, radius, light))
                continue;
            Vector3 at = prop.position.ToVector3();
            var key = ((int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Z / ChunkSize));
            if (!chunks.TryGetValue(key, out MeshBuilder? mesh))
                chunks[key] = mesh = new MeshBuilder();
            mesh.At(at, Vector3.UnitY * prop.yaw.ToFloat(), part => Disc(part, offset, radius, light));
        }

        foreach (MeshBuilder mesh in chunks.Values)
            yield return mesh.Build();
    }

    // Brightest at the middle, half as bright a little under halfway out, and nothing at the rim, so no edge shows.
    private static void Disc(MeshBuilder mesh, Vector3 centre, float radius, Color light)
    {
        Color middle = light.WithAlpha(light.a * 0.5f), clear = light.WithAlpha(0);
        for (int i = 0; i < Segments; i++)
        {
            Vector3 inner0 = centre + Spoke(i) * radius * 0.42f, inner1 = centre + Spoke(i + 1) * radius * 0.42f;
            Vector3 outer0 = centre + Spoke(i) * radius, outer1 = centre + Spoke(i + 1) * radius;
            mesh.Triangle((centre, light), (inner1, middle), (inner0, middle))
                .Triangle((inner0, middle), (inner1, middle), (outer1, clear))
                .Triangle((inner0, middle), (outer1, clear), (outer0, clear));
        }
    }

    private static Vector3 Spoke(int i)
    {
        float angle = MathF.Tau * i / Segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }
}
