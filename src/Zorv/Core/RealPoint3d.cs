namespace Zorv.Core;

/// <summary>A point in space. The default value is invalid and stands for "no point".</summary>
public struct RealPoint3d(float x, float y, float z) : IEquatable<RealPoint3d>
{
    /// <summary>Points closer than this on every axis are equal, though their hashes may differ.</summary>
    public const float E = 0.001f;

    public float x = x;
    public float y = y;
    public float z = z;
    readonly bool _isValid = true;

    public readonly bool IsValid() => _isValid;

    public readonly bool Equals(RealPoint3d other) =>
        Math.Abs(x - other.x) < E && Math.Abs(y - other.y) < E && Math.Abs(z - other.z) < E && _isValid == other._isValid;

    public override readonly bool Equals(object? obj) => obj is RealPoint3d other && Equals(other);

    public override readonly int GetHashCode() =>
        unchecked(206839 + 529 * x.GetHashCode() + 23 * y.GetHashCode() + z.GetHashCode());

    public override readonly string ToString() => $"[{x},{y},{z}]";

    public static RealPoint3d operator +(RealPoint3d a, RealPoint3d b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static RealPoint3d operator -(RealPoint3d a, RealPoint3d b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static bool operator ==(RealPoint3d a, RealPoint3d b) => a.Equals(b);

    public static bool operator !=(RealPoint3d a, RealPoint3d b) => !a.Equals(b);
}
