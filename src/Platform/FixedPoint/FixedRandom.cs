namespace Platform.FixedPoint;

/// <summary>
/// A seeded random source (SplitMix64). Every call takes exactly one draw, also for a range of one value.
/// It is a value: hold it by reference, or the draws are lost with the copy.
/// </summary>
public struct FixedRandom(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public Fixed Next() => Fixed.FromRaw((long)Below(Fixed.RawOne));

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min if that is empty.</summary>
    public int Next(int min, int max) => (int)(min + (long)Below((ulong)Math.Max(0, (long)max - min)));

    /// <summary>Both bounds can be drawn; they may come in either order.</summary>
    public int NextInclusive(int min, int max) => (int)Between(min, max);

    /// <inheritdoc cref="NextInclusive(int, int)"/>
    public Fixed NextInclusive(Fixed min, Fixed max) => Fixed.FromRaw(Between(min.raw, max.raw));

    private long Between(long a, long b) => Math.Min(a, b) + (long)Below((ulong)(Math.Max(a, b) - Math.Min(a, b)) + 1);

    private ulong Below(ulong count)
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return Math.BigMul(bits ^ (bits >> 31), count, out _);
    }
}
