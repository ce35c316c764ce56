namespace Velkas.Simulation.World;

/// <summary>How the exploration grid lies over a map. Cells are whole metres wide.</summary>
public readonly struct ExplorationCells(Map map)
{
    public const int PerSide = ExplorationGrid.Length;

    readonly int sizeX = (int)map.sizeX;
    readonly int sizeZ = (int)map.sizeZ;

    int cellX => Math.Max(1, sizeX / PerSide);
    int cellZ => Math.Max(1, sizeZ / PerSide);

    /// <summary>May lie outside the grid.</summary>
    public (int x, int z) CellAt(FixedVector3 position) =>
        (FixedMath.FloorToInt((position.x + sizeX / 2) / cellX), FixedMath.FloorToInt((position.z + sizeZ / 2) / cellZ));

    public FixedVector3 CenterOf(int x, int z) =>
        new((x + Fixed.half) * cellX - sizeX / 2, 0, (z + Fixed.half) * cellZ - sizeZ / 2);
}
