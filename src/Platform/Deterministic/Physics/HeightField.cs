namespace Platform.Deterministic.Physics;

/// <summary>
/// Ground as a grid of heights. Each cell is two triangles, split from its (0, 0) to its (1, 1) corner. Beyond the grid the
/// ground goes on at the height of its edge, so nothing falls off the world.
/// </summary>
public sealed class HeightField
{
    private const long One = 1 << 16;

    private readonly Fixed[] heights;
    private readonly Fixed lowest, highest;

    /// <param name="origin">World (x, z) of the first sample.</param>
    /// <param name="heights">Samples row by row: x runs fastest.</param>
    internal HeightField(FixedVector2 origin, Fixed spacing, int columns, Fixed[] heights, int layer)
    {
        this.origin = origin;
        this.spacing = spacing;
        this.columns = columns;
        this.heights = heights;
        this.layer = layer;
        rows = heights.Length / columns;
        lowest = heights.MinBy(height => height.raw);
        highest = heights.MaxBy(height => height.raw);
    }

    internal FixedVector2 origin { get; }
    internal Fixed spacing { get; }
    internal int columns { get; }
    internal int rows { get; }
    internal int layer { get; }

    public Fixed HeightAt(Fixed x, Fixed z) => Sample(x, z, out _, out _);

    public Fixed HeightAt(Fixed x, Fixed z, out FixedVector3 normal)
    {
        var height = Sample(x, z, out var riseX, out var riseZ);
        normal = Geometry.Direction(new FixedVector3(-riseX, spacing, -riseZ), out _);
        return height;
    }

    /// <summary>Hits only where the sweep goes from on or above the ground to clearly below it.</summary>
    internal bool Cast(in Sweep sweep, out Fixed travelled, out FixedVector3 normal)
    {
        travelled = 0;
        normal = FixedVector3.up;
        if (sweep.extent.minY - sweep.radius.raw > highest.raw || sweep.length == 0)
            return false;

        // A sphere is cast as its lowest point above the slope it starts over.
        Fixed lift = 0;
        if (sweep.radius > 0)
        {
            HeightAt(sweep.from.x, sweep.from.z, out var slope);
            lift = sweep.radius / slope.y;
        }

        // The clearance is linear between the places where the line crosses the edge of a triangle.
        long u = (sweep.from.x - origin.x).raw, v = (sweep.from.z - origin.y).raw;
        var acrossX = new Crossings(u, sweep.delta.x.raw, spacing.raw, sweep.length.raw);
        var acrossZ = new Crossings(v, sweep.delta.z.raw, spacing.raw, sweep.length.raw);
        var acrossDiagonal = new Crossings(u - v, sweep.delta.x.raw - sweep.delta.z.raw, spacing.raw, sweep.length.raw);
        var before = Clearance(sweep.from) - lift;
        while (travelled < sweep.length)
        {
            long next = sweep.length.raw;
            if (lowest != highest)
                next = Math.Min(Math.Min(next, acrossX.next), Math.Min(acrossZ.next, acrossDiagonal.next));
            var point = sweep.At(Fixed.FromRaw(next));
            var after = Clearance(point) - lift;
            if (before >= -Geometry.skin && after < -Geometry.skin)
            {
                if (before > 0)
                    travelled += Fixed.FromRaw((next - travelled.raw) * before.raw / (before - after).raw);
                point = sweep.At(travelled);
                HeightAt(point.x, point.z, out normal);
                return true;
            }
            acrossX.Pass(next);
            acrossZ.Pass(next);
            acrossDiagonal.Pass(next);
            travelled = Fixed.FromRaw(next);
            before = after;
        }
        return false;
    }

    /// <summary>Tests the ends or corners of the solid against the slope beneath each.</summary>
    internal bool Overlaps(in Solid solid, out FixedVector3 point, out FixedVector3 normal)
    {
        point = default;
        normal = default;
        for (int corner = 0; corner < (solid.isBox ? 8 : 3); corner += solid.isBox ? 1 : 2)
        {
            var probe = solid.Corner(corner);
            point = new FixedVector3(probe.x, HeightAt(probe.x, probe.z, out normal), probe.z);
            if ((probe.y - point.y) * normal.y <= solid.radius)
                return true;
        }
        return false;
    }

    private Fixed Clearance(in FixedVector3 point) => point.y - HeightAt(point.x, point.z);

    private Fixed Sample(Fixed x, Fixed z, out Fixed riseX, out Fixed riseZ)
    {
        long freeU = (x - origin.x).raw * One / spacing.raw, freeV = (z - origin.y).raw * One / spacing.raw;
        long u = Math.Clamp(freeU, 0, (columns - 1) * One - 1), v = Math.Clamp(freeV, 0, (rows - 1) * One - 1);
        int first = (int)(v / One) * columns + (int)(u / One);
        Fixed alongX = Fixed.FromRaw(u % One), alongZ = Fixed.FromRaw(v % One);
        Fixed near = heights[first], far = heights[first + columns + 1];
        riseX = alongX >= alongZ ? heights[first + 1] - near : far - heights[first + columns];
        riseZ = far - near - riseX;
        var height = near + riseX * alongX + riseZ * alongZ;
        if (u != freeU)
            riseX = 0;
        if (v != freeV)
            riseZ = 0;
        return height;
    }

    /// <summary>The raw distances along a line at which it crosses a family of evenly spaced edges.</summary>
    private struct Crossings
    {
        private readonly long span, spacing, length;
        private long toEdge;

        public Crossings(long start, long delta, long spacing, long length)
        {
            this.spacing = spacing;
            this.length = length;
            span = Math.Abs(delta);
            long intoCell = ((delta < 0 ? -start : start) % spacing + spacing) % spacing;
            toEdge = spacing - intoCell;
            next = span == 0 ? long.MaxValue : toEdge * length / span;
        }

        public long next { get; private set; }

        public void Pass(long distance)
        {
            if (next > distance)
                return;
            toEdge += spacing;
            next = toEdge * length / span;
        }
    }
}
