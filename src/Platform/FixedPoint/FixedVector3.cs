/*
 * Does the vector arithmetic of the world's three axes on top of the rounded operators of Fixed.
 * Dot and Cross are the shared steps: squared lengths and distances come from Dot, and Angle needs
 * both. Length and direction hand the raw components to IntegerRoot instead, which scales large
 * ones down before it squares them.
 */
using System.Runtime.CompilerServices;

namespace Platform.FixedPoint;

/// <summary>A point or direction in the world: x right, y up, z forward.</summary>
public struct FixedVector3(Fixed x, Fixed y, Fixed z) : IEquatable<FixedVector3>
{
    public Fixed x = x;
    public Fixed y = y;
    public Fixed z = z;

    public static FixedVector3 zero => default;
    public static FixedVector3 right => new(1, 0, 0);
    public static FixedVector3 left => new(-1, 0, 0);
    public static FixedVector3 up => new(0, 1, 0);
    public static FixedVector3 down => new(0, -1, 0);
    public static FixedVector3 forward => new(0, 0, 1);
    public static FixedVector3 back => new(0, 0, -1);

    /// <summary>
    /// Takes no root, but the result has to stay below 2^47, which a single component reaches near
    /// 11.8 million.
    /// </summary>
    public readonly Fixed lengthSquared => Dot(this, this);
    public readonly Fixed length => Fixed.FromRaw(IntegerRoot.Length(x.raw, y.raw, z.raw));

    /// <summary>The same direction with length one; zero stays zero.</summary>
    public readonly FixedVector3 normalized
    {
        get
        {
            var unit = IntegerRoot.Normalize(x.raw, y.raw, z.raw, 0);
            return new(unit.x, unit.y, unit.z);
        }
    }

    public readonly FixedVector2 xz => new(x, z);

    /// <summary>This vector without its vertical part.</summary>
    public readonly FixedVector3 flat => new(x, 0, z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed Dot(FixedVector3 a, FixedVector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The order of the factors sets the sign: Cross(forward, right) is up, and Cross(right,
    /// forward) is down.
    /// </summary>
    public static FixedVector3 Cross(FixedVector3 a, FixedVector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static Fixed Distance(FixedVector3 a, FixedVector3 b) => (a - b).length;
    public static Fixed DistanceSquared(FixedVector3 a, FixedVector3 b) => (a - b).lengthSquared;
    /// <summary>
    /// A product with one is exact, so a share of 1 gives b itself and not a near miss.
    /// </summary>
    public static FixedVector3 Lerp(FixedVector3 a, FixedVector3 b, Fixed share) => a + (b - a) * FixedMath.Clamp01(share);

    /// <summary>
    /// A vector within the limit comes back unchanged, without the rounding of normalizing. With a
    /// limit of 1, (3, 4, 0) becomes about (0.6, 0.8, 0).
    /// </summary>
    public static FixedVector3 ClampLength(FixedVector3 vector, Fixed max) =>
        vector.length > max ? vector.normalized * max : vector;

    /// <summary>The angle between two directions in degrees, 0 to 180; zero if either is zero.</summary>
    public static Fixed Angle(FixedVector3 a, FixedVector3 b)
    {
        // Length one keeps long inputs from overflowing the products and short ones from rounding
        // away. The cross product's length is then the sine and the dot product the cosine. The
        // sine is not negative, so the angle stays within 0 to 180: right and forward give 1 and
        // 0, hence 90. A zero vector makes both zero, for which Atan2 returns 0.
        a = a.normalized;
        b = b.normalized;
        return FixedMath.Atan2Degrees(Cross(a, b).length, Dot(a, b));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedVector3 operator +(FixedVector3 a, FixedVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedVector3 operator -(FixedVector3 a, FixedVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixedVector3 operator *(FixedVector3 a, Fixed b) => new(a.x * b, a.y * b, a.z * b);

    public static FixedVector3 operator *(Fixed a, FixedVector3 b) => b * a;
    public static FixedVector3 operator -(FixedVector3 a) => new(-a.x, -a.y, -a.z);
    /// <summary>
    /// A zero divisor throws; use normalized where the length may be zero.
    /// </summary>
    public static FixedVector3 operator /(FixedVector3 a, Fixed b) => new(a.x / b, a.y / b, a.z / b);
    public static bool operator ==(FixedVector3 a, FixedVector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(FixedVector3 a, FixedVector3 b) => !(a == b);

    public readonly bool Equals(FixedVector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector3 other && this == other;
    public override readonly int GetHashCode() => (x.GetHashCode() * 397 ^ y.GetHashCode()) * 397 ^ z.GetHashCode();
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
