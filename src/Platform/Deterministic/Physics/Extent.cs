/*
 * Keeps a box as its lowest and highest corner in raw integers, so building, merging and comparing
 * boxes takes only whole-number sums and comparisons, with no rounding; Overlaps relies on min not
 * exceeding max on each axis.
 */
namespace Platform.Deterministic.Physics;

/// <summary>An axis-aligned box in raw fixed-point units, for cheap rejection.</summary>
internal readonly struct Extent(long minX, long minY, long minZ, long maxX, long maxY, long maxZ)
{
    public readonly long minX = minX, minY = minY, minZ = minZ, maxX = maxX, maxY = maxY, maxZ = maxZ;

    public static Extent Around(in FixedVector3 centre, Fixed halfX, Fixed halfY, Fixed halfZ) => new(
        centre.x.raw - halfX.raw, centre.y.raw - halfY.raw, centre.z.raw - halfZ.raw,
        centre.x.raw + halfX.raw, centre.y.raw + halfY.raw, centre.z.raw + halfZ.raw);

    /// <summary>
    /// Sorts each axis by itself, so the ends may come in either order: raw x of 5 and 2 gives 2 to
    /// 5.
    /// </summary>
    public static Extent Between(in FixedVector3 a, in FixedVector3 b) => new(
        Math.Min(a.x.raw, b.x.raw), Math.Min(a.y.raw, b.y.raw), Math.Min(a.z.raw, b.z.raw),
        Math.Max(a.x.raw, b.x.raw), Math.Max(a.y.raw, b.y.raw), Math.Max(a.z.raw, b.z.raw));

    public Extent Grown(Fixed margin) => new(
        minX - margin.raw, minY - margin.raw, minZ - margin.raw, maxX + margin.raw, maxY + margin.raw, maxZ + margin.raw);

    public Extent Union(in Extent other) => new(
        Math.Min(minX, other.minX), Math.Min(minY, other.minY), Math.Min(minZ, other.minZ),
        Math.Max(maxX, other.maxX), Math.Max(maxY, other.maxY), Math.Max(maxZ, other.maxZ));

    /// <summary>
    /// Boxes that only touch count as overlapping, as when one ends at 10 and the other starts
    /// there; a gap on one axis is enough to reject.
    /// </summary>
    public bool Overlaps(in Extent other) =>
        minX <= other.maxX && maxX >= other.minX && minZ <= other.maxZ && maxZ >= other.minZ &&
        minY <= other.maxY && maxY >= other.minY;
}
