namespace Platform.Deterministic.Physics;

/// <summary>A map's ground as data: a grid of heights centred on the origin. Left as it is, it is flat at height zero.</summary>
public sealed class Ground
{
    [InRange(0, 31)]
    public int layer;

    /// <summary>Metres between samples.</summary>
    public Fixed spacing = 1;

    public int columns = 2;

    /// <summary>Row by row, from -z to +z; within a row from -x to +x.</summary>
    public Fixed[] heights = [0, 0, 0, 0];

    internal bool isComplete => columns >= 2 && heights.Length >= 2 * columns && heights.Length % columns == 0;

    public HeightField ToHeightField()
    {
        var size = new FixedVector2(spacing * (columns - 1), spacing * (heights.Length / columns - 1));
        return new HeightField(-size / 2, spacing, columns, heights, layer);
    }
}
