/*
 * Computes sines and arctangents with integers alone, as polynomials evaluated from the innermost
 * term outwards. An angle is first turned into a phase for Sin or Cos, while Atan2 takes raw
 * coordinates and returns radians; ToFixed or ToDegrees then drops the extra bits.
 */
namespace Platform.FixedPoint;

/// <summary>Series with 30 fraction bits, so that rounding to <see cref="Fixed"/> is the only error that shows.</summary>
internal static class Trigonometry
{
    public const int Bits = 30;

    /// <summary>Phases are fractions of a turn, 2^64 to the turn: overflow does the range reduction.</summary>
    public const long QuarterTurn = 1L << 62;

    private const long One = 1L << Bits;
    private const long Pi = 3373259426;
    private const long TanOfEighthPi = 444758426;

    /// <summary>
    /// The factor is 2^48 / (2 pi): 2^64 to the turn, less the 16 fraction bits of the input.
    /// </summary>
    public static long PhaseOfRadians(Fixed radians) => radians.raw * 44798133900177;

    public static long PhaseOfDegrees(Fixed degrees) => degrees.raw * 781874935307;

    public static Fixed ToFixed(long value) => Fixed.FromRaw((value + (1L << 13)) >> 14);

    public static Fixed ToDegrees(long radians) => Fixed.FromRaw((radians * 961263669 + (1L << 37)) >> 38);

    public static long Cos(long phase) => Sin(phase + QuarterTurn);

    public static long Sin(long phase)
    {
        // The sine of 180 - a equals that of a, so the wrapping subtraction folds 135 degrees to
        // 45 and keeps the series near zero, where it is accurate.
        if (phase > QuarterTurn || phase < -QuarterTurn)
            phase = long.MinValue - phase;
        long x = ((phase >> 32) * Pi) >> 31;
        long square = (x * x) >> Bits;
        // The divisors run from 10 * 11 down to 2 * 3, the steps between Taylor terms.
        long sum = One - square / 110;
        sum = One - ((square * sum) >> Bits) / 72;
        sum = One - ((square * sum) >> Bits) / 42;
        sum = One - ((square * sum) >> Bits) / 20;
        sum = One - ((square * sum) >> Bits) / 6;
        return (x * sum) >> Bits;
    }

    public static long Atan2(long y, long x)
    {
        if ((x | y) == 0)
            return 0;
        // One shift for both keeps their ratio and leaves room for the 30-bit shifts below.
        int shift = Math.Max(0, IntegerRoot.BitLength(IntegerRoot.Size(x) | IntegerRoot.Size(y)) - 31);
        long run = Math.Abs(x >> shift);
        long rise = Math.Abs(y >> shift);
        long angle = rise <= run ? AtanUpToOne((rise << Bits) / run) : Pi / 2 - AtanUpToOne((run << Bits) / rise);
        if (x < 0)
            angle = Pi - angle;
        return y < 0 ? -angle : angle;
    }

    /// <summary>
    /// Above tan(pi/8) the argument moves into -0.414..0, where few terms suffice; a ratio of 1
    /// gives pi/4 + 0.
    /// </summary>
    private static long AtanUpToOne(long ratio) =>
        ratio > TanOfEighthPi ? Pi / 4 + AtanSeries(((ratio - One) << Bits) / (ratio + One)) : AtanSeries(ratio);

    private static long AtanSeries(long x)
    {
        long square = (x * x) >> Bits;
        long sum = One / 11 - square / 13;
        sum = One / 9 - ((square * sum) >> Bits);
        sum = One / 7 - ((square * sum) >> Bits);
        sum = One / 5 - ((square * sum) >> Bits);
        sum = One / 3 - ((square * sum) >> Bits);
        sum = One - ((square * sum) >> Bits);
        return (x * sum) >> Bits;
    }
}
