/*
 * Rasterises a glyph by summing signed areas. Rasterise gets edges in pixels from
 * GlyphOutline.Trace, AddEdge stores the change of coverage that each one causes, and SumRows
 * turns the changes into coverage. Both live in the same array, so the edges must all be in before
 * SumRows runs, and Fattened must come after it.
 */
namespace Platform.Scene.Ui.Fonts;

/// <summary>How much of each pixel a glyph covers, row 0 at the bottom. The corner is measured from the pen.</summary>
sealed record GlyphBitmap(int left, int bottom, int width, int height, float[] coverage)
{
    /// <param name="shift">The pen's distance from the pixel grid, 0 to 1.</param>
    /// <param name="spread">Pixels by which to fatten the glyph, for outlines.</param>
    public static GlyphBitmap? Rasterise(Font font, int glyph, float pixelSize, float shift, float spread)
    {
        var edges = new List<(Vector2 from, Vector2 to)>();
        var toPixels = Matrix3x2.CreateScale(pixelSize * font.emsPerUnit) * Matrix3x2.CreateTranslation(shift, 0);
        GlyphOutline.Trace(font, glyph, toPixels, edges);
        if (edges.Count == 0)
            return null;

        // Leaves a free pixel on each side plus the reach of the fattening, so that Fattened does
        // not carry ink into a neighbouring row.
        var margin = new Vector2(1 + MathF.Ceiling(spread));
        // Contours are closed, so the starting points of the edges are enough to find the bounds.
        var min = Vector2.Round(edges.Select(edge => edge.from).Aggregate(Vector2.Min), MidpointRounding.ToNegativeInfinity);
        var max = Vector2.Round(edges.Select(edge => edge.from).Aggregate(Vector2.Max), MidpointRounding.ToPositiveInfinity);
        min -= margin;
        var size = max + margin - min;
        var bitmap = new GlyphBitmap((int)min.X, (int)min.Y, (int)size.X, (int)size.Y, new float[(int)size.X * (int)size.Y]);
        foreach (var (from, to) in edges)
            bitmap.AddEdge(from - min, to - min);

        bitmap.SumRows();
        return spread > 0 ? bitmap.Fattened(spread) : bitmap;
    }

    /// <summary>Records, pixel by pixel, the change in covered area that the edge makes along a row.</summary>
    void AddEdge(Vector2 from, Vector2 to)
    {
        const int slicesPerPixel = 4;
        if (from.Y == to.Y)
            return;

        // Upward and downward edges count with opposite signs, so the running sum falls back to
        // zero beyond the far side of the shape.
        var sign = from.Y < to.Y ? 1 : -1;
        var (low, high) = sign > 0 ? (from, to) : (to, from);
        var slope = (high.X - low.X) / (high.Y - low.Y);
        for (var row = (int)low.Y; row < high.Y; row++)
        {
            var start = Math.Max(row, low.Y);
            var rise = Math.Min(row + 1, high.Y) - start;
            // Each slice moves less than a quarter pixel sideways, which lets it be treated as a
            // vertical edge at its middle.
            var slices = 1 + (int)(Math.Abs(slope * rise) * slicesPerPixel);
            var share = rise / slices;
            for (var slice = 0; slice < slices; slice++)
            {
                // The upper limit keeps column + 1 inside the row.
                var x = Math.Clamp(low.X + slope * (start - low.Y + share * (slice + 0.5f)), 0, width - 1.001f);
                var column = (int)x;
                // With x at 2.25 and a share of 1, column 2 gets 0.75 and column 3 the other 0.25,
                // so the running sum is 1 from column 3 onwards.
                coverage[row * width + column] += sign * share * (column + 1 - x);
                coverage[row * width + column + 1] += sign * share * (x - column);
            }
        }
    }

    void SumRows()
    {
        for (var row = 0; row < height; row++)
        {
            var sum = 0f;
            foreach (ref var pixel in coverage.AsSpan(row * width, width))
            {
                sum += pixel;
                // The absolute value makes the contour's direction irrelevant, and the cap handles
                // overlapping contours.
                pixel = Math.Min(1, Math.Abs(sum));
            }
        }
    }

    GlyphBitmap Fattened(float spread)
    {
        var reach = (int)MathF.Ceiling(spread);
        var result = new float[coverage.Length];
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                // Full weight up to the spread, then a fall to zero over one pixel. With a spread
                // of 1.5, distance 1 weighs 1 and distance 2 weighs 0.5; negative weights lose to
                // the zeros already in the result.
                var weight = Math.Min(1, spread + 1 - MathF.Sqrt(dx * dx + dy * dy));
                var offset = dy * width + dx;
                for (var i = Math.Max(0, -offset); i < Math.Min(result.Length, result.Length - offset); i++)
                    result[i + offset] = Math.Max(result[i + offset], coverage[i] * weight);
            }
        }

        return this with { coverage = result };
    }
}
