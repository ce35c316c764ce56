using System.Numerics;

namespace Platform.Deterministic.Navigation;

/// <summary>The blocked cells of a grid's rows, or of its columns, as bits: a search scans 64 cells at a time.</summary>
internal sealed class BitLines
{
    private readonly ulong[] words;
    private readonly int wordsPerLine;

    public BitLines(int lines, int length, Func<int, int, bool> isBlocked)
    {
        wordsPerLine = (length + 63) / 64;
        words = new ulong[lines * wordsPerLine];
        for (int line = 0; line < lines; line++)
        {
            for (int place = 0; place < length; place++)
            {
                if (isBlocked(line, place))
                    words[line * wordsPerLine + place / 64] |= 1UL << place;
            }
        }
    }

    /// <summary>
    /// Runs along a line from an open cell, by a step of 1 or -1, to the first place where a shortest path may turn: the goal, or
    /// a cell just past a blocked one on a neighbouring line. Gives -1 when it meets a wall first. The goal is -1 when it lies on
    /// another line.
    /// </summary>
    public int Run(int line, int start, int step, int goal)
    {
        int word = line * wordsPerLine + start / 64;
        ulong ahead = step > 0 ? ~1UL << start : ~(ulong.MaxValue << start);
        ulong carry = 0, otherCarry = 0;
        for (int first = start & ~63; ; first += 64 * step, word += step)
        {
            ulong blocked = words[word], side = words[word - wordsPerLine], otherSide = words[word + wordsPerLine];
            ulong corners = step > 0
                ? ((side << 1 | carry >> 63) & ~side) | ((otherSide << 1 | otherCarry >> 63) & ~otherSide)
                : ((side >> 1 | carry << 63) & ~side) | ((otherSide >> 1 | otherCarry << 63) & ~otherSide);
            ulong stops = (blocked | corners | ((goal & ~63) == first ? 1UL << goal : 0)) & ahead;
            if (stops != 0)
            {
                int bit = step > 0 ? BitOperations.TrailingZeroCount(stops) : BitOperations.Log2(stops);
                return (blocked >> bit & 1) != 0 ? -1 : first + bit;
            }
            (carry, otherCarry, ahead) = (side, otherSide, ulong.MaxValue);
        }
    }
}
