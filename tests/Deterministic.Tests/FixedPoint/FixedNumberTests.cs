/*
 * Checks fixed-point arithmetic, roots, trigonometry, text and random draws against exact integers
 * or doubles. UpToBits supplies numbers of every size up to a limit, and each test picks a limit
 * that keeps its result within 64 bits. Rounding is tested to the last raw bit where an exact
 * answer exists, and otherwise to one or two raw steps. The random tests use fixed seeds, so they
 * give the same draws on every run.
 */
using System.Numerics;
using CsCheck;
using Platform.FixedPoint;

namespace Deterministic.Tests.FixedPoint;

public class FixedNumberTests
{
    private const double Step = 1.0 / Fixed.RawOne;

    /// <summary>
    /// Shifting by a random amount spreads the values over all sizes instead of leaving nearly all
    /// of them huge. The sign survives; the largest shift leaves 0 or -1.
    /// </summary>
    private static Gen<Fixed> UpToBits(int bits) =>
        Gen.Select(Gen.Long, Gen.Int[63 - bits, 63], (raw, shift) => Fixed.FromRaw(raw >> shift));

    private static double Real(Fixed value) => value.raw * Step;

    [Fact]
    public void Products_round_and_quotients_truncate_beyond_64_bit_intermediates()
    {
        // Adding 32768, half a unit, before the shift rounds to the nearest, with halves going up:
        // raw 1 * 32768 gives 1, and -1 * 32768 gives 0.
        Gen.Select(UpToBits(39), UpToBits(39)).Sample(
            (a, b) => (a * b).raw == ((BigInteger)a.raw * b.raw + 32768) >> 16, iter: 20_000);
        // The shifted dividend needs up to 72 bits. Divisors above 1024 keep the quotient below
        // 2^62, and integer division drops the remainder towards zero.
        Gen.Select(UpToBits(56), UpToBits(40).Where(b => Math.Abs(b.raw) > 1024)).Sample(
            (a, b) => (a / b).raw == ((BigInteger)a.raw << 16) / b.raw, iter: 20_000);
    }

    [Fact]
    public void Integer_roots_are_exact_also_next_to_perfect_squares()
    {
        // For root 5 the inputs are 24 and 16, and both must give 4. The largest root is 2^32,
        // whose square wraps to 0; subtracting 1 then gives the largest 64-bit value, with root
        // 2^32 - 1 as expected.
        Gen.Select(Gen.UInt, Gen.Int[0, 31], (bits, shift) => (ulong)(bits >> shift) + 1).Sample(
            root => IntegerRoot.Floor(root * root - 1) == (long)root - 1
                && IntegerRoot.Floor((root - 1) * (root - 1)) == (long)root - 1,
            iter: 100_000);
        Assert.Equal(uint.MaxValue, IntegerRoot.Floor(ulong.MaxValue));
        // A negative input yields zero instead of an exception.
        Assert.Equal(Fixed.zero, FixedMath.Sqrt(-1));
    }

    [Fact]
    public void Square_roots_are_within_one_step() =>
        UpToBits(47).Sample(
            x => Assert.Equal(Math.Sqrt(Math.Abs(Real(x))), Real(FixedMath.Sqrt(FixedMath.Abs(x))), Step), iter: 10_000);

    [Fact]
    public void Trigonometry_is_within_one_step()
    {
        UpToBits(28).Sample(x =>
        {
            Assert.Equal(Math.Sin(Real(x)), Real(FixedMath.Sin(x)), Step);
            Assert.Equal(Math.Cos(Real(x)), Real(FixedMath.Cos(x)), Step);
            Assert.Equal(double.SinPi(Real(x) / 180), Real(FixedMath.SinDegrees(x)), Step);
            // Near its poles the tangent magnifies the smallest error, so those angles are
            // skipped.
            if (Math.Abs(Math.Cos(Real(x))) > 0.2)
                Assert.Equal(Math.Tan(Real(x)), Real(FixedMath.Tan(x)), 2 * Step);
        }, iter: 10_000);
        Gen.Select(UpToBits(63), UpToBits(63)).Sample((y, x) =>
        {
            // Raw values serve directly, since the angle depends only on their ratio.
            Assert.Equal(Math.Atan2(y.raw, x.raw), Real(FixedMath.Atan2(y, x)), Step);
            Assert.Equal(double.RadiansToDegrees(Math.Atan2(y.raw, x.raw)), Real(FixedMath.Atan2Degrees(y, x)), 2 * Step);
        }, iter: 10_000);
    }

    /// <summary>
    /// 0.55 * 65536 is 36044.8 and becomes 36045, while 655.36 becomes 655.
    /// </summary>
    [Theory]
    [InlineData("0.1", 6554), InlineData("-0.1", -6554), InlineData("0.55", 36045), InlineData("1e-2", 655)]
    [InlineData("1200", 1200L << 16)]
    public void Text_parses_to_the_nearest_number(string text, long raw) => Assert.Equal(raw, Fixed.Parse(text).raw);

    /// <summary>
    /// The range ends near 1.4e14 (2^47), so 1e15 is already too large. A comma is not accepted as
    /// a decimal point.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("1,5"), InlineData("NaN"), InlineData("1e15"), InlineData("1e99")]
    public void Bad_or_oversized_text_is_refused(string text) => Assert.False(Fixed.TryParse(text, out _));

    [Fact]
    public void Printed_numbers_parse_back() => UpToBits(60).Sample(x => Fixed.Parse(x.ToString()) == x, iter: 5_000);

    [Fact]
    public void Random_ranges_reach_their_ends_and_no_further()
    {
        var random = new FixedRandom(-7);
        Assert.Equal([-1, 0, 1], Draws(() => random.NextInclusive(-1, 1)));
        Assert.Equal([-1, 0], Draws(() => random.Next(-1, 1)));
        Assert.Equal([0, 1], Draws(() => (int)random.NextInclusive(Fixed.zero, Fixed.epsilon).raw));
        // This range holds 2^31 values, one more than an int can count. The shift leaves only the
        // top bit, so seeing 0 and 1 shows that both halves are reached.
        Assert.Equal([0, 1], Draws(() => random.NextInclusive(0, int.MaxValue) >> 30));

        // 200 draws reduced to the sorted set of values seen, which catches a missing end as well
        // as a value outside the range.
        static int[] Draws(Func<int> draw) => [.. Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order()];
    }

    [Fact]
    public void A_range_of_one_value_still_takes_a_draw()
    {
        var narrow = new FixedRandom(1);
        var wide = new FixedRandom(1);
        narrow.NextInclusive(3, 3);
        wide.NextInclusive(0, 1000);
        // Both began with the same seed, so equal next values prove that the range of one value
        // consumed as much of the sequence as the wide one.
        Assert.Equal(wide.Next(), narrow.Next());
    }
}
