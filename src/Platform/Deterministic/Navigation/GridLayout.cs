using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Navigation;

/// <summary>
/// Square cells over a map that is centred on the origin, numbered row by row. A rim of one cell lies outside the map and is
/// never walkable, so every inner cell has all eight neighbours.
/// </summary>
internal readonly struct GridLayout
{
    public readonly Fixed cellSize;
    public readonly int columns, rows;
    private readonly FixedVector2 origin;

    public GridLayout(Fixed sizeX, Fixed sizeZ, Fixed cellSize)
    {
        this.cellSize = cellSize;
        columns = (int)(sizeX.raw / cellSize.raw) + 2;
        rows = (int)(sizeZ.raw / cellSize.raw) + 2;
        origin = new FixedVector2(-cellSize * columns / 2, -cellSize * rows / 2);
    }

    public int cellCount => columns * rows;

    public int ColumnOf(Fixed x) => (int)Math.Clamp((x - origin.x).raw / cellSize.raw, 0, columns - 1);

    public int RowOf(Fixed z) => (int)Math.Clamp((z - origin.y).raw / cellSize.raw, 0, rows - 1);

    /// <summary>Points off the map fall into the rim.</summary>
    public int CellOf(in FixedVector2 point) => RowOf(point.y) * columns + ColumnOf(point.x);

    public FixedVector2 CentreOf(int cell) => CentreOf(cell % columns, cell / columns);

    public FixedVector2 CentreOf(int column, int row) => new(
        Fixed.FromRaw(origin.x.raw + column * cellSize.raw + cellSize.raw / 2),
        Fixed.FromRaw(origin.y.raw + row * cellSize.raw + cellSize.raw / 2));

    public IEnumerable<int> InnerCells() => InnerCells(0, 0, columns, rows);

    public IEnumerable<int> InnerCells(Extent box, Fixed margin) => InnerCells(
        ColumnOf(Fixed.FromRaw(box.minX) - margin), RowOf(Fixed.FromRaw(box.minZ) - margin),
        ColumnOf(Fixed.FromRaw(box.maxX) + margin), RowOf(Fixed.FromRaw(box.maxZ) + margin));

    private IEnumerable<int> InnerCells(int firstColumn, int firstRow, int lastColumn, int lastRow)
    {
        for (int row = Math.Max(1, firstRow); row <= Math.Min(rows - 2, lastRow); row++)
        {
            for (int column = Math.Max(1, firstColumn); column <= Math.Min(columns - 2, lastColumn); column++)
                yield return row * columns + column;
        }
    }
}
