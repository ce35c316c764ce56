using static Platform.FixedPoint.Trigonometry;

namespace Platform.FixedPoint;

/// <summary>Functions of <see cref="Fixed"/> numbers. Angles are radians unless the name says degrees.</summary>
public static class FixedMath
{
    public static Fixed pi => Fixed.FromRaw(205887);
    public static Fixed twoPi => Fixed.FromRaw(411774);
    public static Fixed degreesToRadians => Fixed.FromRaw(1144);

    public static Fixed Abs(Fixed value) => value.raw < 0 ? -value : value;
    internal static int Sign(Fixed value) => Math.Sign(value.raw);
    public static Fixed Min(Fixed a, Fixed b) => a.raw < b.raw ? a : b;
    public static Fixed Max(Fixed a, Fixed b) => a.raw > b.raw ? a : b;
    public static Fixed Clamp(Fixed value, Fixed min, Fixed max) => value < min ? min : Min(value, max);
    public static Fixed Clamp01(Fixed value) => Clamp(value, Fixed.zero, Fixed.one);

    public static Fixed Floor(Fixed value) => Fixed.FromRaw(value.raw & -Fixed.RawOne);

    /// <summary>Halves round up.</summary>
    internal static Fixed Round(Fixed value) => Floor(value + Fixed.half);

    public static int FloorToInt(Fixed value) => (int)value;
    internal static int RoundToInt(Fixed value) => (int)Round(value);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; the share is clamped to 0..1.</summary>
    public static Fixed Lerp(Fixed a, Fixed b, Fixed share) => a + (b - a) * Clamp01(share);

    /// <summary>Rounds down. Negative numbers, which rounding can make of a true zero, give zero.</summary>
    public static Fixed Sqrt(Fixed value)
    {
        if (value.raw <= 0)
            return Fixed.zero;
        return Fixed.FromRaw(value.raw < 1L << 48
            ? IntegerRoot.Floor((ulong)value.raw << Fixed.FractionBits)
            : IntegerRoot.Floor((ulong)value.raw) << (Fixed.FractionBits / 2));
    }

    public static Fixed Sin(Fixed radians) => ToFixed(Trigonometry.Sin(PhaseOfRadians(radians)));
    public static Fixed Cos(Fixed radians) => ToFixed(Trigonometry.Cos(PhaseOfRadians(radians)));
    internal static Fixed SinDegrees(Fixed degrees) => ToFixed(Trigonometry.Sin(PhaseOfDegrees(degrees)));
    public static Fixed CosDegrees(Fixed degrees) => ToFixed(Trigonometry.Cos(PhaseOfDegrees(degrees)));

    /// <summary>Very large, never an error, at a right angle.</summary>
    public static Fixed Tan(Fixed radians)
    {
        long phase = PhaseOfRadians(radians);
        long cos = Trigonometry.Cos(phase);
        return Fixed.FromRaw((Trigonometry.Sin(phase) << Fixed.FractionBits) / (cos == 0 ? 1 : cos));
    }

    /// <summary>The angle of the point (x, y), from -pi to pi; zero for the origin.</summary>
    public static Fixed Atan2(Fixed y, Fixed x) => ToFixed(Trigonometry.Atan2(y.raw, x.raw));

    public static Fixed Atan2Degrees(Fixed y, Fixed x) => ToDegrees(Trigonometry.Atan2(y.raw, x.raw));
}
