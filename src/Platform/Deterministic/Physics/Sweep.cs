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
        extent = Extent.Between(from, to, radius + Geometry.skin);
    }

    /// <summary>Scales the whole line rather than its direction, whose rounding would add up to a centimetre over 600 m.</summary>
    public FixedVector3 At(Fixed distance) => distance.raw == 0 ? from : from + Geometry.Scale(delta, distance, length);

    /// <summary>False when the sweep surely misses the box: by their extents, or by passing beside it as seen from above.</summary>
    public bool MayTouch(in Extent box)
    {
        if (!extent.Overlaps(box))
            return false;
        long margin = 2 * (radius.raw + Geometry.skin.raw);
        long centreX = box.minX + box.maxX - 2 * from.x.raw;
        long centreZ = box.minZ + box.maxZ - 2 * from.z.raw;
        long aside = Math.Abs(centreX * delta.z.raw - centreZ * delta.x.raw);
        return aside <= (box.maxX - box.minX + margin) * Math.Abs(delta.z.raw) + (box.maxZ - box.minZ + margin) * Math.Abs(delta.x.raw);
    }
}
