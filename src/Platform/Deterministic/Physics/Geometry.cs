namespace Platform.Deterministic.Physics;

/// <summary>Vector arithmetic on raw values, which keeps the millimetres that fixed-point squares round away.</summary>
internal static class Geometry
{
    /// <summary>Within this distance (4 mm) of a surface, a point is on it and not inside.</summary>
    public static Fixed skin => Fixed.FromRaw(256);

    public static FixedVector3 Raised(in FixedVector3 point, Fixed height) => new(point.x, point.y + height, point.z);

    public static bool IsZero(in FixedVector3 vector) => (vector.x.raw | vector.y.raw | vector.z.raw) == 0;

    /// <summary>Holds for vectors up to 25 km.</summary>
    public static long RawSquare(in FixedVector3 v) => v.x.raw * v.x.raw + v.y.raw * v.y.raw + v.z.raw * v.z.raw;

    /// <summary>The unit vector, or zero for zero.</summary>
    public static FixedVector3 Direction(in FixedVector3 vector, out Fixed length)
    {
        length = vector.length;
        return length.raw == 0 ? default : Scale(vector, 1, length);
    }

    public static FixedVector3 Scale(in FixedVector3 vector, Fixed numerator, Fixed denominator) => new(
        Fixed.FromRaw(vector.x.raw * numerator.raw / denominator.raw),
        Fixed.FromRaw(vector.y.raw * numerator.raw / denominator.raw),
        Fixed.FromRaw(vector.z.raw * numerator.raw / denominator.raw));

    public static FixedVector3 Limit(in FixedVector3 vector, Fixed maxLength) =>
        RawSquare(vector) <= maxLength.raw * maxLength.raw ? vector : Scale(vector, maxLength, vector.length);
}
