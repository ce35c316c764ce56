namespace Platform.Desktop.Rendering;

/// <summary>
/// A picture and its smaller copies, each half the size of the one before down to one pixel, laid one after another as
/// the graphics library uploads them. Made here because software OpenGL takes a tenth of a second or more to make them
/// for a single large picture, and start-up uploads dozens.
/// </summary>
static class MipmapChain
{
    /// <summary>How many pictures the chain holds, the full-size one included.</summary>
    public static int Levels(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(Math.Max(width, height), 1));

    /// <summary>How many pixels the whole chain holds.</summary>
    public static int Length(int width, int height)
    {
        var (length, levels) = (0, Levels(width, height));
        for (var level = 0; level < levels; level++)
        {
            length += width * height;
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        }
        return length;
    }

    /// <summary>
    /// Fills the smaller copies after the first <paramref name="width"/> by <paramref name="height"/> pixels, which
    /// must have their alpha premultiplied: each pixel is the mean of the two by two it covers.
    /// </summary>
    /// <returns>The number of levels.</returns>
    public static int Fill(Span<uint> chain, int width, int height)
    {
        var levels = Levels(width, height);
        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            var (smallWidth, smallHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            var to = from + width * height;
            Halve(chain.Slice(from, width * height), width, height, chain.Slice(to, smallWidth * smallHeight), smallWidth, smallHeight);
            (from, width, height) = (to, smallWidth, smallHeight);
        }
        return levels;
    }

    static void Halve(ReadOnlySpan<uint> large, int width, int height, Span<uint> small, int smallWidth, int smallHeight)
    {
        for (var y = 0; y < smallHeight; y++)
        {
            var (row, nextRow) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < smallWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                small[y * smallWidth + x] =
                    Mean(large[row + left], large[row + right], large[nextRow + left], large[nextRow + right]);
            }
        }
    }

    static uint Mean(uint a, uint b, uint c, uint d)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var sum = (a >> shift & 255) + (b >> shift & 255) + (c >> shift & 255) + (d >> shift & 255);
            result |= (sum + 2) / 4 << shift;
        }
        return result;
    }
}
