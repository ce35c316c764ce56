using Platform.Deterministic.Physics;

namespace Platform.Deterministic.Navigation;

/// <summary>Works out the floor of every cell of a grid, and whether a walker can stand there.</summary>
internal sealed class GridBaker(StaticWorld world, GridLayout layout, WalkSettings settings)
{
    private const int NoFloor = int.MinValue;

    private readonly Fixed flatEnough = FixedMath.CosDegrees(settings.maxSlope);

    /// <summary>Raw height of the highest floor in each cell.</summary>
    public int[] floors { get; } = new int[layout.cellCount];

    public bool[] walkable { get; } = new bool[layout.cellCount];

    public void Bake()
    {
        LayGround();
        for (int i = 0; i < world.colliders.Count; i++)
        {
            if (IsOn(i, settings.floorMask))
                LayFloor(world[i]);
        }
        CloseLedges();
        for (int i = 0; i < world.colliders.Count; i++)
        {
            if (IsOn(i, settings.obstacleMask | settings.floorMask))
                CloseAround(world[i], IsOn(i, settings.floorMask));
        }
    }

    private bool IsOn(int collider, int mask) => (mask & (1 << world.colliders[collider].layer)) != 0;

    private void LayGround()
    {
        Array.Fill(floors, NoFloor);
        if (world.ground == null)
            return;
        foreach (int cell in layout.InnerCells())
        {
            var centre = layout.CentreOf(cell);
            floors[cell] = (int)world.ground.HeightAt(centre.x, centre.y, out var normal).raw;
            walkable[cell] = normal.y >= flatEnough;
        }
    }

    private void LayFloor(in Solid solid)
    {
        var box = solid.extent;
        foreach (int cell in layout.InnerCells(box, 0))
        {
            var centre = layout.CentreOf(cell);
            var above = new FixedVector3(centre.x, Fixed.FromRaw(box.maxY) + 1, centre.y);
            var drop = new Sweep(above, new FixedVector3(centre.x, Fixed.FromRaw(box.minY), centre.y), 0);
            if (!solid.Cast(drop, out var depth, out var normal) || (above.y - depth).raw <= floors[cell])
                continue;
            floors[cell] = (int)(above.y - depth).raw;
            walkable[cell] = normal.y >= flatEnough;
        }
    }

    /// <summary>Closes both sides of every rise that is too much for a step and for a slope.</summary>
    private void CloseLedges()
    {
        var slopeRise = settings.cellSize * FixedMath.Tan(settings.maxSlope * FixedMath.degreesToRadians);
        long maxRise = FixedMath.Max(settings.stepHeight, slopeRise).raw;
        foreach (int cell in layout.InnerCells())
        {
            foreach (int next in (ReadOnlySpan<int>)[cell + 1, cell + layout.columns])
            {
                if (floors[cell] != NoFloor && floors[next] != NoFloor && Math.Abs((long)floors[cell] - floors[next]) > maxRise)
                    walkable[cell] = walkable[next] = false;
            }
        }
    }

    private void CloseAround(in Solid solid, bool isFloor)
    {
        var box = solid.extent;
        foreach (int cell in layout.InnerCells(box, settings.radius))
        {
            var floor = Fixed.FromRaw(floors[cell]);
            if (!walkable[cell] || box.maxY <= (floor + settings.stepHeight).raw)
                continue;
            var centre = layout.CentreOf(cell);

            // Obstacles are measured from knee height, so that low ones keep the walker at its full radius. Floors are measured
            // from higher up, or a ramp would be in the way of those who stand on it.
            var bottom = floor + settings.stepHeight + (isFloor ? settings.radius : 0);
            var top = FixedMath.Max(bottom, floor + settings.height - settings.radius);
            var nearest = solid.NearestOnLine(Geometry.Raised(centre.onGround, bottom), Geometry.Raised(centre.onGround, top));
            if (solid.DistanceTo(nearest, out _) < settings.radius)
                walkable[cell] = false;
        }
    }
}
