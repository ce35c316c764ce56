using Platform.SceneLink;
using Velkas.Content.Meshes;
using Velkas.Simulation.Maps;

namespace Velkas.Content.Maps;

/// <summary>
/// Draws a map's roads flat on the ground. A town's are streets: asphalt between kerbs and pavements, with a broken middle
/// line; elsewhere they are tracks of packed earth. Where roads cross, the kerbs and lines of one stop at the other. The
/// pieces are gathered by chunk, so that the camera culls what it cannot see.
/// </summary>
internal static class RoadMeshes
{
    private const float Piece = 4, ChunkSize = 32, KerbWidth = 0.3f, KerbHeight = 0.12f, Pavement = 1.6f;

    private static readonly Color asphalt = Color.Hex(0x4E4C4E), kerb = Color.Hex(0xB9B2A6), paint = Color.Hex(0xE9E2C8);

    public static IEnumerable<Mesh> Build(GeneratedMap map, Biome biome)
    {
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        Color surface = biome.isTown ? asphalt : Color.Lerp(biome.patch, biome.stone, 0.3f).Shade(0.88f);
        Color paving = Color.Lerp(biome.stone, biome.soil, 0.5f).Shade(1.05f);
        for (int index = 0; index < map.roads.Length; index++)
        {
            MapRoad road = map.roads[index];
            Vector2 from = road.from.ToVector2(), to = road.to.ToVector2();
            float length = Vector2.Distance(from, to), half = road.width.ToFloat() / 2;
            if (length < 1)
                continue;
            Vector2 along = (to - from) / length;
            float yaw = MathF.Atan2(along.X, along.Y) * 180 / MathF.PI;

            // Each road lies a hair above the one before it, so that a crossing never flickers.
            float lift = 0.02f + 0.004f * index;
            for (int step = 0; step * Piece < length; step++)
            {
                float piece = MathF.Min(Piece, length - step * Piece), shade = step % 2 == 0 ? 0.97f : 1.03f;
                Vector2 middle = from + along * (step * Piece + piece / 2);
                MeshBuilder chunk = ChunkOf(chunks, middle);
                bool isCrossing = IsOnOtherRoad(map, index, middle);
                chunk.At(new Vector3(middle.X, lift, middle.Y), Vector3.UnitY * yaw, part =>
                {
                    Flat(part, 0, half, 0, piece / 2 + 0.01f, surface.Shade(shade));
                    if (!biome.isTown)
                        return;
                    if (!isCrossing)
                        Flat(part, 0.005f, 0.09f, 0, piece * 0.3f, paint);
                    foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                    {
                        if (!IsOnOtherRoad(map, index, middle + Across(along) * side * (half + Pavement / 2)))
                            Kerb(part, side, half, piece / 2, paving.Shade(shade));
                    }
                });
            }
        }

        return chunks.Values.Select(chunk => chunk.Build());
    }

    private static MeshBuilder ChunkOf(Dictionary<(int, int), MeshBuilder> chunks, Vector2 at)
    {
        var key = ((int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Y / ChunkSize));
        if (!chunks.TryGetValue(key, out MeshBuilder? chunk))
            chunks[key] = chunk = new MeshBuilder();
        return chunk;
    }

    // An upward face centred on x = centre, reaching halfX across and halfZ along.
    private static void Flat(MeshBuilder mesh, float y, float halfX, float centre, float halfZ, Color color) => mesh.Face(color,
        new(centre + halfX, y, halfZ), new(centre + halfX, y, -halfZ), new(centre - halfX, y, -halfZ), new(centre - halfX, y, halfZ));

    // The kerb's top and both faces, then the pavement behind it, on one side of the road.
    private static void Kerb(MeshBuilder mesh, int side, float half, float halfZ, Color paving)
    {
        float inner = side * half, outer = side * (half + KerbWidth);
        Flat(mesh, KerbHeight, KerbWidth / 2, (inner + outer) / 2, halfZ, kerb);
        foreach (float x in (ReadOnlySpan<float>)[inner, outer])
        {
            Vector3[] face =
            [
                new(x, 0, halfZ), new(x, 0, -halfZ), new(x, KerbHeight, -halfZ), new(x, KerbHeight, halfZ),
            ];

            // The face looks away from the kerb's middle.
            if ((x == inner) == (side > 0))
                Array.Reverse(face);
            mesh.Face(kerb.Shade(0.85f), face);
        }

        Flat(mesh, KerbHeight - 0.02f, Pavement / 2, side * (half + KerbWidth + Pavement / 2), halfZ - 0.05f, paving);
    }

    private static Vector2 Across(Vector2 along) => new(along.Y, -along.X);

    private static bool IsOnOtherRoad(GeneratedMap map, int index, Vector2 at)
    {
        for (int other = 0; other < map.roads.Length; other++)
        {
            MapRoad road = map.roads[other];
            Vector2 from = road.from.ToVector2(), to = road.to.ToVector2(), along = to - from;
            float share = Math.Clamp(Vector2.Dot(at - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
            if (other != index && Vector2.Distance(at, from + along * share) < road.width.ToFloat() / 2 + KerbWidth + Pavement)
                return true;
        }

        return false;
    }
}
