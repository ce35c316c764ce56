/*
 * Finds the kind of land at a world position. The position is mapped to the nearest alphamap cell,
 * and the name of the heaviest layer there goes to StoryTerrainTypeResolver. Height is ignored.
 */
using System.Numerics;

namespace VelkasShared.Story.Naming;

public static class StoryTerrainAlphamapSampler
{
    /// <summary>The kind of land named by the heaviest layer at a position; the first layer wins a tie.</summary>
    public static StoryTerrainType SampleAtWorldPosition(Vector3 worldPos, IPaintedTerrain? terrain)
    {
        if (terrain is null || terrain.layerNames.Count == 0)
            return StoryTerrainType.Unknown;
        var offset = worldPos - terrain.position;
        var weights = terrain.GetWeights(
            NearestCell(offset.X, terrain.size.X, terrain.alphamapWidth),
            NearestCell(offset.Z, terrain.size.Z, terrain.alphamapHeight));
        var heaviest = 0;
        for (var layer = 1; layer < weights.Count; layer++)
        {
            if (weights[layer] > weights[heaviest])
                heaviest = layer;
        }
        // A weight index beyond the list of names gives null, which the resolver accepts.
        return StoryTerrainTypeResolver.FromLayerName(terrain.layerNames.ElementAtOrDefault(heaviest));
    }

    static int NearestCell(float offset, float size, int cellCount)
    {
        // Positions outside are clamped to the edge, and the minimum divisor avoids dividing by
        // zero. With size 100 and 5 cells, offset 30 gives 0.3 * 4 = 1.2, so cell 1.
        var fraction = Math.Clamp(Math.Clamp(offset, 0, size) / Math.Max(size, 0.001f), 0, 1);
        return Math.Clamp((int)MathF.Round(fraction * (cellCount - 1)), 0, cellCount - 1);
    }
}
