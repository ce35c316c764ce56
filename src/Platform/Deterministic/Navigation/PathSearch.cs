namespace Platform.Deterministic.Navigation;

/// <summary>
/// Finds paths on a grid: a best-first search that jumps over open ground from one possible turn to the next. It holds only
/// scratch memory, and a result never depends on earlier searches.
/// </summary>
public sealed class PathSearch(WalkableGrid grid)
{
    private const int Straight = 70, Diagonal = 99;

    /// <summary>How far, in metres, the start and the target may be moved to get them onto the grid.</summary>
    private const int ProjectionRange = 12;

    private readonly int columns = grid.layout.columns;
    private readonly Visit[] visits = new Visit[grid.layout.cellCount];

    /// <summary>Priorities are unique, because their low half is the cell.</summary>
    private readonly PriorityQueue<int, long> open = new(4096);
    private readonly List<int> turns = new(1024);
    private readonly List<FixedVector2> corners = new(256);
    private int search, goalColumn, goalRow;

    internal WalkableGrid grid { get; } = grid;

    /// <summary>
    /// The (x, z) corners of a path, ending at the target or at the nearest place to it that can be reached; empty when there is
    /// none. The path is at most an eighth longer than the shortest on the grid, and is valid until the next search.
    /// </summary>
    public ReadOnlySpan<FixedVector2> Find(FixedVector3 from, FixedVector3 to)
    {
        var layout = grid.layout;
        FixedVector2 origin = from.xz, target = to.xz;
        int start = grid.NearestCell(origin, ProjectionRange, area: 0);
        int goal = start < 0 ? -1 : grid.NearestCell(target, ProjectionRange, grid.AreaOf(start));
        if (goal < 0)
            return [];

        corners.Clear();
        if (!grid.IsClear(start, goal))
        {
            Search(start, goal);
            Straighten(start, goal);
        }
        corners.Add(goal == layout.CellOf(target) ? target : layout.CentreOf(goal));
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners);
    }

    /// <summary>The two cells share an area, so the goal is always found.</summary>
    private void Search(int start, int goal)
    {
        search++;
        (goalRow, goalColumn) = Math.DivRem(goal, columns);
        open.Clear();
        visits[start] = new Visit { search = search, parent = start };
        for (int cell = start; cell != goal; cell = open.Dequeue())
        {
            if (visits[cell].isClosed)
                continue;
            visits[cell].isClosed = true;
            Expand(cell);
        }
    }

    private void Expand(int cell)
    {
        var (row, column) = Math.DivRem(cell, columns);
        var (parentRow, parentColumn) = Math.DivRem(visits[cell].parent, columns);
        int cameX = Math.Sign(column - parentColumn), cameZ = Math.Sign(row - parentRow);
        for (int stepZ = -1; stepZ <= 1; stepZ++)
        {
            for (int stepX = -1; stepX <= 1; stepX++)
            {
                bool leadsBack = stepX * cameX < 0 || stepZ * cameZ < 0;
                if ((stepX != 0 || stepZ != 0) && !leadsBack)
                    Jump(cell, column, row, stepX, stepZ);
            }
        }
    }

    private void Jump(int from, int column, int row, int stepX, int stepZ)
    {
        int x = column, z = row;
        if (stepZ == 0)
        {
            x = RunAlongRow(x, z, stepX);
        }
        else if (stepX == 0)
        {
            z = RunAlongColumn(x, z, stepZ);
        }
        else
        {
            do
            {
                if (!grid.IsOpen(x + stepX, z) || !grid.IsOpen(x, z + stepZ) || !grid.IsOpen(x + stepX, z + stepZ))
                    return;
                x += stepX;
                z += stepZ;
            }
            while ((x != goalColumn || z != goalRow) && RunAlongRow(x, z, stepX) < 0 && RunAlongColumn(x, z, stepZ) < 0);
        }
        if (x >= 0 && z >= 0)
            Reach(from, x, z, visits[from].cost + Cost(x - column, z - row));
    }

    private int RunAlongRow(int x, int z, int step) => grid.blockedByRow.Run(z, x, step, z == goalRow ? goalColumn : -1);

    private int RunAlongColumn(int x, int z, int step) => grid.blockedByColumn.Run(x, z, step, x == goalColumn ? goalRow : -1);

    private void Reach(int from, int column, int row, int cost)
    {
        int cell = row * columns + column;
        ref var visit = ref visits[cell];
        if (visit.search == search && (visit.isClosed || visit.cost <= cost))
            return;
        visit = new Visit { search = search, parent = from, cost = cost };

        // Overrating what is left by an eighth spares the search the many equally good ways across open ground.
        long estimate = cost + Cost(goalColumn - column, goalRow - row) * 9 / 8;
        open.Enqueue(cell, estimate << 32 | (uint)cell);
    }

    /// <summary>Keeps only the turns that cannot be cut.</summary>
    private void Straighten(int start, int goal)
    {
        turns.Clear();
        for (int cell = goal; cell != start; cell = visits[cell].parent)
            turns.Add(cell);
        int anchor = start;
        for (int i = turns.Count - 1; i > 0; i--)
        {
            if (grid.IsClear(anchor, turns[i - 1]))
                continue;
            anchor = turns[i];
            corners.Add(grid.layout.CentreOf(anchor));
        }
    }

    private static int Cost(int acrossX, int acrossZ)
    {
        int x = Math.Abs(acrossX), z = Math.Abs(acrossZ);
        return Straight * Math.Abs(x - z) + Diagonal * Math.Min(x, z);
    }

    private struct Visit
    {
        public int search, parent, cost;
        public bool isClosed;
    }
}
