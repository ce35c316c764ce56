using Platform.SceneLink;
using Velkas.Content.Meshes;
using Velkas.Simulation.Maps;

namespace Velkas.Content.Maps;

/// <summary>
/// Draws a map's roads flat on the ground. A town's are streets: asphalt between kerbs and pavements, with a broken middle
/// line; elsewhere they are tracks of packed earth. Where roads cross, the kerbs and lines of one stop at the other.
/// </summary>
internal static class RoadMeshes
{
    private const float Piece = 2, KerbWidth = 0.3f, KerbHeight = 0.12f, Pavement = 1.6f;

    private static readonly Color asphalt = Color.Hex(0x4E4C4E), kerb = Color.Hex(0xB9B2A6), paint = Color.Hex(0xE9E2C8);

    public static Mesh Build(GeneratedMap map, Biome biome)
    {
        var mesh = new MeshBuilder();
        Color surface = biome.isTown ? asphalt : Color.Lerp(biome.patch, biome.stone, 0.3f).Shade(0.88f);
        Color paving = Color.Lerp(biome.stone, biome.soil, 0.5f).Shade(1.05f);
        for (int index = 0; index < map.roads.Length; index++)
        {
            MapRoad road = map.roads[index];
            var from = road.from.ToVector2();
            var to = road.to.ToVector2();
            float length = Vector2.Distance(from, to), half = road.width.ToFloat() / 2;
            if (length < Piece)
                continue;
            Vector2 along = (to - from) / length;
            float yaw = MathF.Atan2(along.X, along.Y) * 180 / MathF.PI;

            // Each road lies a hair above the one before it, so that a crossing never flickers.
            float lift = 0.02f + 0.004f * index;
            for (float walked = 0; walked < length; walked += Piece)
            {
                float step = MathF.Min(Piece, length - walked);
                Vector2 middle = from + along * (walked + step / 2);
                bool isCrossing = IsOnOtherRoad(map, index, middle, 0);
                mesh.At(new Vector3(middle.X, lift, middle.Y), Vector3.UnitY * yaw, piece =>
                {
                    piece.Box(default, new Vector3(2 * half, 0.01f, step + 0.02f), surface.Shade(0.97f + 0.06f * (int)(walked / Piece % 2)));
                    if (!biome.isTown)
                        return;
                    if (!isCrossing && (int)(walked / Piece) % 2 == 0)
                        piece.Box(Vector3.UnitY * 0.01f, new Vector3(0.18f, 0.01f, step * 0.6f), paint);
                    foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                    {
                        if (IsOnOtherRoad(map, index, middle + Across(along) * side * (half + Pavement / 2), 0))
                            continue;
                        piece.Box(new Vector3(side * (half + KerbWidth / 2), KerbHeight / 2, 0), new Vector3(KerbWidth, KerbHeight, step), kerb)
                            .Box(new Vector3(side * (half + KerbWidth + Pavement / 2), KerbHeight - 0.02f, 0),
                                new Vector3(Pavement, 0.04f, step - 0.1f), paving.Shade(0.95f + 0.1f * ((int)(walked / Piece) % 2)));
                    }
                });
            }
        }

        return mesh.Build();
    }

    private static Vector2 Across(Vector2 along) => new(along.Y, -along.X);

    private static bool IsOnOtherRoad(GeneratedMap map, int index, Vector2 at, float margin)
    {
        for (int other = 0; other < map.roads.Length; other++)
        {
            MapRoad road = map.roads[other];
            Vector2 from = road.from.ToVector2(), to = road.to.ToVector2(), along = to - from;
            float share = Math.Clamp(Vector2.Dot(at - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
            if (other != index && Vector2.Distance(at, from + along * share) < road.width.ToFloat() / 2 + KerbWidth + Pavement + margin)
                return true;
        }

        return false;
    }
}
