using System.Numerics;

namespace VelkasShared.Story.Naming;

/// <summary>Ground painted with named texture layers, whose weights are kept in a grid (the alphamap).</summary>
public interface IPaintedTerrain
{
    Vector3 position { get; }
    Vector3 size { get; }
    int alphamapWidth { get; }
    int alphamapHeight { get; }
    IReadOnlyList<string?> layerNames { get; }

    IReadOnlyList<float> GetWeights(int column, int row);
}
