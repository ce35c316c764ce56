/*
 * Stores a number as a long that counts 1/65536ths, so arithmetic is integer work on the raw
 * value. Sums, comparisons and products with an int act on it directly, while a product or
 * quotient of two numbers must shift by 16 bits to keep the scale. Both try 64 bits first and turn
 * to an Int128 helper when an intermediate might not fit. Text goes through decimal in both
 * directions, and ToString repeats the rounding of TryParse to find its shortest form.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform.FixedPoint;

/// <summary>A 64-bit number with 16 fraction bits. Products round to nearest; quotients truncate toward zero.</summary>
public readonly struct Fixed : IEquatable<Fixed>, IComparable<Fixed>
{
    public const int FractionBits = 16;
    public const long RawOne = 1L << FractionBits;

    public readonly long raw;

    private Fixed(long raw) => this.raw = raw;

    public static Fixed zero => default;
    public static Fixed one => new(RawOne);
    public static Fixed half => new(RawOne / 2);
    public static Fixed quarter => new(RawOne / 4);
    /// <summary>
    /// 65536 / 3 is 21845.33, so three of these make 65535, one unit short of one.
    /// </summary>
    public static Fixed third => new(21845);
    public static Fixed tenth => new(6554);
    internal static Fixed epsilon => new(1);
    public static Fixed maxValue => new(long.MaxValue);
    public static Fixed minValue => new(long.MinValue);

    public static Fixed FromRaw(long raw) => new(raw);

    /// <summary>The number nearest to a fraction: <c>Ratio(1, 10)</c> equals <c>Parse("0.1")</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed Ratio(int numerator, int denominator)
    {
        // Takes twice the answer, then steps one away from zero before halving, which rounds to
        // nearest. For 1/10, 131072 / 10 = 13107 and 13108 / 2 = 6554. A zero denominator throws.
        long doubled = ((long)numerator << (FractionBits + 1)) / denominator;
        return new((doubled + (doubled < 0 ? -1 : 1)) / 2);
    }

    internal static Fixed Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"'{text}' is not a fixed-point number.");

    /// <summary>Reads decimal text, with an optional exponent, to the nearest number. Fails when it is out of range.</summary>
    internal static bool TryParse(ReadOnlySpan<char> text, out Fixed value)
    {
        // The limit of 2^47 - 1 is tested before scaling, so that the product with 65536 fits a
        // long.
        bool isValid = decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number)
            && Math.Abs(number) <= long.MaxValue >> FractionBits;
        value = isValid ? new((long)Math.Round(number * RawOne, MidpointRounding.AwayFromZero)) : default;
        return isValid;
    }

    public static implicit operator Fixed(int value) => new((long)value << FractionBits);

    /// <summary>Rounds down, as <see cref="FixedMath.FloorToInt"/> does.</summary>
    public static explicit operator int(Fixed value) => (int)(value.raw >> FractionBits);

    public static Fixed operator +(Fixed a, Fixed b) => new(a.raw + b.raw);
    public static Fixed operator -(Fixed a, Fixed b) => new(a.raw - b.raw);
    public static Fixed operator -(Fixed a) => new(-a.raw);
    public static Fixed operator *(Fixed a, int b) => new(a.raw * b);
    public static Fixed operator *(int a, Fixed b) => new(a * b.raw);
    /// <summary>
    /// Truncates, where a shift would round down: raw -3 / 2 gives -1, not -2.
    /// </summary>
    public static Fixed operator /(Fixed a, int b) => new(a.raw / b);
    /// <summary>
    /// The remainder takes the sign of the dividend: -1.5 % 1 is -0.5.
    /// </summary>
    public static Fixed operator %(Fixed a, Fixed b) => new(a.raw % b.raw);

    /// <summary>
    /// The offset of 2^31 maps the short range onto 0..uint.MaxValue, so one comparison of the OR
    /// tests both factors. Half a unit added before the shift rounds to nearest with ties going up:
    /// raw 1 * 32768 gives 1, and raw -1 * 32768 gives 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator *(Fixed a, Fixed b)
    {
        // Nearly every factor is below 32768 in size, and then the product fits 64 bits.
        if ((ulong)((a.raw + 0x8000_0000L) | (b.raw + 0x8000_0000L)) <= uint.MaxValue)
            return new((a.raw * b.raw + RawOne / 2) >> FractionBits);
        return new(MultiplyWide(a.raw, b.raw));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator /(Fixed a, Fixed b)
    {
        // Shifting back shows whether the top bits survived, which they do while the dividend is
        // below 2^31 in size. 1 / 3 gives 2^32 / 196608 = 21845. A zero divisor throws on either
        // path.
        long scaled = a.raw << FractionBits;
        return new(scaled >> FractionBits == a.raw ? scaled / b.raw : DivideWide(a.raw, b.raw));
    }

    public static bool operator ==(Fixed a, Fixed b) => a.raw == b.raw;
    public static bool operator !=(Fixed a, Fixed b) => a.raw != b.raw;
    public static bool operator <(Fixed a, Fixed b) => a.raw < b.raw;
    public static bool operator >(Fixed a, Fixed b) => a.raw > b.raw;
    public static bool operator <=(Fixed a, Fixed b) => a.raw <= b.raw;
    public static bool operator >=(Fixed a, Fixed b) => a.raw >= b.raw;

    public bool Equals(Fixed other) => raw == other.raw;
    public override bool Equals(object? obj) => obj is Fixed other && Equals(other);
    public override int GetHashCode() => raw.GetHashCode();
    public int CompareTo(Fixed other) => raw.CompareTo(other.raw);

    /// <summary>The shortest decimal text that parses back to this number.</summary>
    public override string ToString()
    {
        decimal exact = (decimal)raw / RawOne;
        int digits = 0;
        // Stops at the first count of decimals that scales back to raw: 6554 is 0.100006, and 0.1
        // * 65536 = 6553.6 already rounds to it. Five decimals are enough, as their error of
        // 0.000005 is below half a unit.
        while (digits < 5 && Math.Round(Math.Round(exact, digits) * RawOne, MidpointRounding.AwayFromZero) != raw)
            digits++;
        return Math.Round(exact, digits).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Has to round exactly as the short path does, or results would jump where one path takes over
    /// from the other.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long MultiplyWide(long a, long b) => (long)(((Int128)a * b + RawOne / 2) >> FractionBits);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long DivideWide(long a, long b) => (long)(((Int128)a << FractionBits) / b);
}
