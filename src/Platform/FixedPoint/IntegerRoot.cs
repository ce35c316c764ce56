using System.Numerics;

namespace Platform.FixedPoint;

/// <summary>Exact integer square roots, and the vector lengths built on them.</summary>
internal static class IntegerRoot
{
    private const int IndexShift = 55;

    // Roots of i << IndexShift. Interpolating them gives 19 good bits, so one Newton step reaches all 32.
    private static readonly long[] seeds = BuildSeeds();

    /// <summary>The largest integer whose square is at most <paramref name="value"/>.</summary>
    public static long Floor(ulong value)
    {
        if (value == 0)
            return 0;
        int shift = BitOperations.LeadingZeroCount(value) & ~1;
        ulong scaled = value << shift;
        int index = (int)(scaled >> IndexShift);
        long fraction = (long)(scaled >> (IndexShift - 16)) & 0xFFFF;
        long below = seeds[index];
        ulong guess = (ulong)(below + (((seeds[index + 1] - below) * fraction) >> 16)) >> (shift / 2);
        ulong root = Math.Min((guess + value / guess) >> 1, uint.MaxValue);
        return (long)(root * root > value ? root - 1 : root);
    }

    /// <summary>The length of a raw vector. The squares are not rounded, so tiny vectors keep their length.</summary>
    internal static long Length(long x, long y, long z)
    {
        int shift = Math.Max(0, BitLength(Size(x) | Size(y) | Size(z)) - 31);
        x >>= shift;
        y >>= shift;
        z >>= shift;
        return Floor((ulong)(x * x) + (ulong)(y * y) + (ulong)(z * z)) << shift;
    }

    /// <summary>Scales a raw vector of any size to length one. Zero stays zero.</summary>
    internal static (Fixed x, Fixed y, Fixed z, Fixed w) Normalize(long x, long y, long z, long w)
    {
        if ((x | y | z | w) == 0)
            return default;
        int bits = BitLength(Size(x) | Size(y) | Size(z) | Size(w));
        int up = Math.Max(0, 30 - bits);
        int down = Math.Max(0, bits - 30);
        x = x << up >> down;
        y = y << up >> down;
        z = z << up >> down;
        w = w << up >> down;
        long inverse = (1L << 61) / Floor((ulong)(x * x + y * y + z * z + w * w));
        return (Scale(x, inverse), Scale(y, inverse), Scale(z, inverse), Scale(w, inverse));
    }

    internal static int BitLength(long value) => 64 - BitOperations.LeadingZeroCount((ulong)value);

    /// <summary>The absolute value, one short for negative numbers so that the smallest long has one too.</summary>
    internal static long Size(long value) => value ^ (value >> 63);

    private static Fixed Scale(long value, long inverse) => Fixed.FromRaw((value * inverse + (1L << 44)) >> 45);

    private static long[] BuildSeeds()
    {
        var roots = new long[(1 << (64 - IndexShift)) + 1];
        for (int i = 0; i < roots.Length; i++)
        {
            for (long bit = 1L << 32; bit > 0; bit >>= 1)
            {
                Int128 candidate = roots[i] | bit;
                if (candidate * candidate <= (Int128)i << IndexShift)
                    roots[i] |= bit;
            }
        }
        return roots;
    }
}
