/*
 * Holds two Fixed components and builds its operators from theirs, so it inherits their rounding.
 * Length and direction instead go to IntegerRoot, which takes the raw values, with zeroes for the
 * axes that a plane lacks.
 */
namespace Platform.FixedPoint;

/// <summary>A point or direction in a plane. On the ground, (x, y) stands for the world's (x, z).</summary>
public struct FixedVector2(Fixed x, Fixed y) : IEquatable<FixedVector2>
{
    public Fixed x = x;
    public Fixed y = y;

    public static FixedVector2 zero => default;

    /// <summary>
    /// Each square is rounded before the sum, so a component of raw 181 or less adds nothing. The
    /// length keeps such tiny vectors.
    /// </summary>
    public readonly Fixed lengthSquared => x * x + y * y;
    public readonly Fixed length => Fixed.FromRaw(IntegerRoot.Length(x.raw, y.raw, 0));

    /// <summary>The same direction with length one; zero stays zero.</summary>
    public readonly FixedVector2 normalized
    {
        // Components are rounded one by one, so the length can miss one slightly. Zero needs no
        // test here, because Normalize returns zeroes for it.
        get
        {
            var unit = IntegerRoot.Normalize(x.raw, y.raw, 0, 0);
            return new(unit.x, unit.y);
        }
    }

    /// <summary>The world vector (x, 0, y).</summary>
    public readonly FixedVector3 onGround => new(x, 0, y);

    public static Fixed Distance(FixedVector2 a, FixedVector2 b) => (a - b).length;

    public static FixedVector2 operator +(FixedVector2 a, FixedVector2 b) => new(a.x + b.x, a.y + b.y);
    public static FixedVector2 operator -(FixedVector2 a, FixedVector2 b) => new(a.x - b.x, a.y - b.y);
    public static FixedVector2 operator -(FixedVector2 a) => new(-a.x, -a.y);
    public static FixedVector2 operator *(FixedVector2 a, Fixed b) => new(a.x * b, a.y * b);
    public static FixedVector2 operator *(Fixed a, FixedVector2 b) => b * a;
    /// <summary>
    /// A zero divisor throws, even for a zero vector.
    /// </summary>
    public static FixedVector2 operator /(FixedVector2 a, Fixed b) => new(a.x / b, a.y / b);
    public static bool operator ==(FixedVector2 a, FixedVector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(FixedVector2 a, FixedVector2 b) => !(a == b);

    public readonly bool Equals(FixedVector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector2 other && this == other;
    public override readonly int GetHashCode() => x.GetHashCode() * 397 ^ y.GetHashCode();
    public override readonly string ToString() => $"({x}, {y})";
}
