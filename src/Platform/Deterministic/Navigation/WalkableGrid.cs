using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Navigation;

/// <summary>Where a walker can stand on a map, with one floor in each place. It never changes once baked.</summary>
public sealed class WalkableGrid
{
    private const int RandomAttempts = 8;

    internal readonly GridLayout layout;
    private readonly int[] floors;

    /// <summary>Cells that can reach one another share a number; blocked cells have zero.</summary>
    private readonly int[] areas;

    /// <summary>Bakes the grid of a map that is centred on the origin and has the given full size.</summary>
    public WalkableGrid(StaticWorld world, Fixed sizeX, Fixed sizeZ, WalkSettings settings)
    {
        layout = new GridLayout(sizeX, sizeZ, settings.cellSize);
        var baker = new GridBaker(world, layout, settings);
        baker.Bake();
        floors = baker.floors;
        areas = NumberAreas(baker.walkable, layout.columns);
        blockedByRow = new BitLines(layout.rows, layout.columns, (row, column) => !IsOpen(column, row));
        blockedByColumn = new BitLines(layout.columns, layout.rows, (column, row) => !IsOpen(column, row));
    }

    internal BitLines blockedByRow { get; }
    internal BitLines blockedByColumn { get; }

    internal bool IsWalkable(FixedVector3 point) => AreaAt(point) != 0;

    /// <summary>Whether both points are walkable and a path joins them.</summary>
    internal bool AreConnected(FixedVector3 a, FixedVector3 b) => IsWalkable(a) && AreaAt(a) == AreaAt(b);

    /// <summary>Draws a walkable point within a horizontal radius; fails only when there is none.</summary>
    public bool TryGetRandomPoint(FixedVector3 centre, Fixed radius, ref FixedRandom random, out FixedVector3 point)
    {
        radius = FixedMath.Max(radius, 0);
        for (int i = 0; i < RandomAttempts; i++)
        {
            var offset = new FixedVector3(random.NextInclusive(-radius, radius), 0, random.NextInclusive(-radius, radius));
            if (Geometry.RawSquare(offset) > radius.raw * radius.raw || !IsWalkable(centre + offset))
                continue;
            point = OnFloor(new FixedVector2(centre.x + offset.x, centre.z + offset.z));
            return true;
        }

        // Little of the circle is walkable: choose among its cells.
        var middle = centre.xz;
        int count = CountOpenCells(middle, radius, stopAt: -1, out _);
        point = default;
        if (count == 0)
            return false;
        CountOpenCells(middle, radius, random.NextInclusive(0, count - 1), out var chosen);
        point = OnFloor(chosen);
        return true;
    }

    internal bool IsOpen(int column, int row) => areas[row * layout.columns + column] != 0;

    internal int AreaOf(int cell) => areas[cell];

    internal FixedVector3 OnFloor(in FixedVector2 point) => new(point.x, Fixed.FromRaw(floors[layout.CellOf(point)]), point.y);

    /// <summary>The open cell nearest to a point within about the range, or -1. Area zero accepts any area.</summary>
    internal int NearestCell(in FixedVector2 point, Fixed range, int area)
    {
        int centreColumn = layout.ColumnOf(point.x), centreRow = layout.RowOf(point.y);
        int best = -1;
        long least = long.MaxValue;
        for (int ring = 0; ring * layout.cellSize.raw <= range.raw; ring++)
        {
            long inner = (ring - 1) * layout.cellSize.raw;
            if (best >= 0 && (ring == 1 || inner * inner > least))
                break;
            for (int row = Math.Max(0, centreRow - ring); row <= Math.Min(layout.rows - 1, centreRow + ring); row++)
            {
                int stride = Math.Abs(row - centreRow) == ring ? 1 : 2 * ring;
                for (int column = centreColumn - ring; column <= centreColumn + ring; column += stride)
                {
                    int cell = row * layout.columns + column;
                    if ((uint)column >= layout.columns || areas[cell] == 0 || (area != 0 && areas[cell] != area))
                        continue;
                    long square = RawSquareBetween(layout.CentreOf(column, row), point);
                    if (square < least)
                        (best, least) = (cell, square);
                }
            }
        }
        return best;
    }

    /// <summary>Whether every cell under the line between two cells' centres is open.</summary>
    internal bool IsClear(int from, int to) => CountBlocked(from, to, limit: 1) == 0;

    /// <summary>Counts, up to a limit, the blocked cells on the line from one cell to another, the first left out.</summary>
    internal int CountBlocked(int from, int to, int limit)
    {
        int columns = layout.columns;
        int acrossX = to % columns - from % columns, acrossZ = to / columns - from / columns;
        int stepX = Math.Sign(acrossX), stepZ = Math.Sign(acrossZ) * columns;
        int spanX = Math.Abs(acrossX), spanZ = Math.Abs(acrossZ);
        int lead = spanX - spanZ;
        int blocked = 0;
        for (int cell = from; cell != to && blocked < limit;)
        {
            int side = lead;
            if (side == 0 && (areas[cell + stepX] == 0 || areas[cell + stepZ] == 0))
                blocked++;
            if (side >= 0)
                (cell, lead) = (cell + stepX, lead - 2 * spanZ);
            if (side <= 0)
                (cell, lead) = (cell + stepZ, lead + 2 * spanX);
            if (areas[cell] == 0)
                blocked++;
        }
        return Math.Min(blocked, limit);
    }

    private int AreaAt(in FixedVector3 point) => areas[layout.CellOf(point.xz)];

    private int CountOpenCells(in FixedVector2 centre, Fixed radius, int stopAt, out FixedVector2 last)
    {
        int count = 0;
        last = default;
        int firstColumn = layout.ColumnOf(centre.x - radius), lastColumn = layout.ColumnOf(centre.x + radius);
        for (int row = layout.RowOf(centre.y - radius); row <= layout.RowOf(centre.y + radius); row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                last = layout.CentreOf(column, row);
                if (IsOpen(column, row) && RawSquareBetween(last, centre) <= radius.raw * radius.raw && count++ == stopAt)
                    return count;
            }
        }
        return count;
    }

    private static long RawSquareBetween(in FixedVector2 a, in FixedVector2 b) =>
        Geometry.RawSquare(new FixedVector3(a.x - b.x, 0, a.y - b.y));

    private static int[] NumberAreas(bool[] walkable, int columns)
    {
        var areas = new int[walkable.Length];
        var pending = new Stack<int>();
        int area = 0;
        for (int seed = 0; seed < areas.Length; seed++)
        {
            if (!walkable[seed] || areas[seed] != 0)
                continue;
            areas[seed] = ++area;
            pending.Push(seed);
            while (pending.TryPop(out int cell))
            {
                foreach (int next in (ReadOnlySpan<int>)[cell - 1, cell + 1, cell - columns, cell + columns])
                {
                    if (!walkable[next] || areas[next] != 0)
                        continue;
                    areas[next] = area;
                    pending.Push(next);
                }
            }
        }
        return areas;
    }
}
