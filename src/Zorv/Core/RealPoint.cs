/*
 * Holds ground coordinates and converts between them and cells one unit wide. Arithmetic builds
 * its results with the primary constructor, so sums and differences are valid even when an operand
 * is not. Equality goes through the tolerant Equals, which also compares validity.
 */
namespace Zorv.Core;

/// <summary>A point on the ground. The default value is invalid and stands for "no point".</summary>
public struct RealPoint(float x, float z) : IEquatable<RealPoint>
{
    /// <summary>Points closer than this on every axis are equal, though their hashes may differ.</summary>
    public const float E = 0.001f;

    public float x = x;
    public float z = z;
    /// <summary>
    /// The initializer runs only with the primary constructor; default values and new array
    /// elements skip it and stay false.
    /// </summary>
    readonly bool _isValid = true;

    public static RealPoint GetRandomPointInside(CellPoint cellPoint) =>
        new(cellPoint.x + RandomUtils.GetInRange(0.001f, 0.999f), cellPoint.z + RandomUtils.GetInRange(0.001f, 0.999f));

    public static RealPoint GetCenterPoint(CellPoint cellPoint) => new(cellPoint.x + 0.5f, cellPoint.z + 0.5f);

    public readonly bool IsValid() => _isValid;

    /// <summary>
    /// The cast drops the fraction toward zero: 2.7 gives 2.
    /// </summary>
    public readonly CellPoint ToCellPoint() => _isValid ? new CellPoint((int)x, (int)z) : default;

    /// <summary>
    /// The tolerance makes equality non-transitive: x values 0, 0.0006 and 0.0012 are equal in
    /// neighbouring pairs, but the first and last are not.
    /// </summary>
    public readonly bool Equals(RealPoint other) =>
        Math.Abs(x - other.x) < E && Math.Abs(z - other.z) < E && _isValid == other._isValid;

    public override readonly bool Equals(object? obj) => obj is RealPoint other && Equals(other);

    public override readonly int GetHashCode() => unchecked(8993 + 23 * x.GetHashCode() + z.GetHashCode());

    public override readonly string ToString() => $"[{x},{z}]";

    public static RealPoint operator +(RealPoint a, RealPoint b) => new(a.x + b.x, a.z + b.z);

    public static RealPoint operator -(RealPoint a, RealPoint b) => new(a.x - b.x, a.z - b.z);

    public static bool operator ==(RealPoint a, RealPoint b) => a.Equals(b);

    public static bool operator !=(RealPoint a, RealPoint b) => !a.Equals(b);
}
