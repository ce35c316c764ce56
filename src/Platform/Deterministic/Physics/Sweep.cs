namespace Platform.Deterministic.Physics;

/// <summary>A sphere moved along a line; with radius zero, the line itself.</summary>
internal readonly struct Sweep
{
    public readonly FixedVector3 from, delta, direction;
    public readonly Fixed length, radius;
    public readonly Extent extent;

    public Sweep(in FixedVector3 from, in FixedVector3 to, Fixed radius)
    {
        this.from = from;
        this.radius = radius;
        delta = to - from;
        direction = Geometry.Direction(delta, out length);
        extent = Extent.Between(from, to).Grown(radius + Geometry.skin);
    }

    /// <summary>Scales the whole line and not its direction, whose rounding comes to a centimetre over 600 m.</summary>
    public FixedVector3 At(Fixed distance) => distance.raw == 0 ? from : from + Geometry.Scale(delta, distance, length);

    /// <summary>False when the sweep surely misses the box: their extents are apart, or it passes beside it.</summary>
    public bool MayTouch(in Extent box)
    {
        if (!extent.Overlaps(box))
            return false;
        long margin = 2 * (radius.raw + Geometry.skin.raw);
        long centreX = box.minX + box.maxX - 2 * from.x.raw;
        long centreZ = box.minZ + box.maxZ - 2 * from.z.raw;
        long aside = Math.Abs(centreX * delta.z.raw - centreZ * delta.x.raw);
        long width = box.maxX - box.minX + margin, depth = box.maxZ - box.minZ + margin;
        return aside <= width * Math.Abs(delta.z.raw) + depth * Math.Abs(delta.x.raw);
    }
}
