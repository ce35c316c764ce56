/*
 * Decodes a glyph's outline into directed straight edges, which it appends to the caller's list
 * after applying the transform. Trace chooses by the contour count: a simple glyph has its points
 * decoded and each contour flattened, while a composite calls Trace again for each part with a
 * combined transform. The data is read sequentially, so the order in which the position advances
 * must follow the file's layout.
 */
namespace Platform.Scene.Ui.Fonts;

/// <summary>Reads a glyph's contours and flattens them into straight edges.</summary>
static class GlyphOutline
{
    /// <summary>
    /// Flag bits of a point in a simple glyph. The SameOrPositive bits have two meanings: beside
    /// the short bit they give the sign of a one-byte step, without it they say that the coordinate
    /// does not change.
    /// </summary>
    const int OnCurve = 1, ShortX = 2, ShortY = 4, Repeated = 8, SameOrPositiveX = 16, SameOrPositiveY = 32;
    const int WordOffsets = 1, UniformScale = 8, MoreParts = 32, AxisScales = 64, FullMatrix = 128;
    const int HeaderBytes = 10;

    /// <param name="transform">From font units to pixels.</param>
    public static void Trace(Font font, int glyph, Matrix3x2 transform, List<(Vector2 from, Vector2 to)> edges)
    {
        var at = font.GlyphData(glyph);
        if (at < 0)
            return;

        // A negative count marks a composite glyph; zero adds no edges.
        var contours = font.I16(at);
        if (contours < 0)
            TraceComposite(font, at + HeaderBytes, transform, edges);
        else if (contours > 0)
            TraceSimple(font, at + HeaderBytes, contours, transform, edges);
    }

    static void TraceComposite(Font font, int at, Matrix3x2 transform, List<(Vector2, Vector2)> edges)
    {
        int flags;
        do
        {
            flags = font.U16(at);
            var glyph = font.U16(at + 2);
            var words = (flags & WordOffsets) != 0;
            // The offset is a pair of words or of signed bytes behind the flags and the glyph
            // index, hence the 8 or 6 bytes skipped below.
            var part = words
                ? Matrix3x2.CreateTranslation(font.I16(at + 4), font.I16(at + 6))
                : Matrix3x2.CreateTranslation((sbyte)font.U8(at + 4), (sbyte)font.U8(at + 5));
            at += words ? 8 : 6;
            if ((flags & UniformScale) != 0)
                part.M11 = part.M22 = NextFactor();
            else if ((flags & AxisScales) != 0)
                (part.M11, part.M22) = (NextFactor(), NextFactor());
            else if ((flags & FullMatrix) != 0)
                (part.M11, part.M12, part.M21, part.M22) = (NextFactor(), NextFactor(), NextFactor(), NextFactor());

            // The part's own matrix comes first in the product, so its scale and offset act in
            // font units before the parent's transform.
            Trace(font, glyph, part * transform, edges);
        }
        while ((flags & MoreParts) != 0);

        // Reads a fixed-point number with 14 fraction bits and steps past it: a raw 8192 gives
        // 0.5. Each call moves the position, so the order of calls above is the order in the file.
        float NextFactor() => font.I16((at += 2) - 2) / 16384f;
    }

    static void TraceSimple(Font font, int ends, int contours, Matrix3x2 transform, List<(Vector2, Vector2)> edges)
    {
        // The table holds the last point index of each contour, so final entries of 3 and 7 mean 8
        // points.
        var count = font.U16(ends + 2 * contours - 2) + 1;
        var at = ends + 2 * contours;
        // Skips the hinting instructions: a two-byte length, then that many bytes.
        at += 2 + font.U16(at);

        var flags = new byte[count];
        for (var i = 0; i < count;)
        {
            var flag = font.U8(at++);
            // A repeated flag is followed by the number of extra copies, so a 3 there covers 4
            // points.
            var times = (flag & Repeated) != 0 ? font.U8(at++) + 1 : 1;
            flags.AsSpan(i, times).Fill(flag);
            i += times;
        }

        // The x steps are stored before the y steps, so this call has to leave the position where
        // the second one begins.
        var xs = ReadAxis(font, ref at, flags, ShortX, SameOrPositiveX);
        var ys = ReadAxis(font, ref at, flags, ShortY, SameOrPositiveY);
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
            points[i] = Vector2.Transform(new Vector2(xs[i], ys[i]), transform);

        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = font.U16(ends + 2 * contour) + 1;
            Flatten(points.AsSpan(first..end), flags.AsSpan(first..end), edges);
            first = end;
        }
    }

    static int[] ReadAxis(Font font, ref int at, byte[] flags, int isShort, int sameOrPositive)
    {
        var values = new int[flags.Length];
        // Coordinates are stored as steps from the previous point, so value carries over from
        // point to point, starting at 0.
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            if ((flags[i] & isShort) != 0)
            {
                value += (flags[i] & sameOrPositive) != 0 ? font.U8(at++) : -font.U8(at++);
            }
            else if ((flags[i] & sameOrPositive) == 0)
            {
                value += font.I16(at);
                at += 2;
            }

            values[i] = value;
        }

        return values;
    }

    static void Flatten(Span<Vector2> points, Span<byte> flags, List<(Vector2, Vector2)> edges)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var previous = (i + points.Length - 1) % points.Length;
            var next = (i + 1) % points.Length;
            var nextOnCurve = (flags[next] & OnCurve) != 0;
            if ((flags[i] & OnCurve) != 0)
            {
                // A stretch next to a control point is left to that control point's turn, which
                // draws the whole curve.
                if (nextOnCurve)
                    edges.Add((points[i], points[next]));
                continue;
            }

            // Between two control points the curve passes through their middle.
            var start = (flags[previous] & OnCurve) != 0 ? points[previous] : (points[previous] + points[i]) / 2;
            var end = nextOnCurve ? points[next] : (points[next] + points[i]) / 2;
            // More bend gives more steps: a bend vector 12 pixels long gives 2 + 6 = 8, a flat
            // curve 2.
            var steps = 2 + (int)MathF.Sqrt(3 * (start + end - 2 * points[i]).Length());
            var from = start;
            for (var step = 1; step <= steps; step++)
            {
                var t = (float)step / steps;
                var to = (1 - t) * (1 - t) * start + 2 * t * (1 - t) * points[i] + t * t * end;
                edges.Add((from, to));
                from = to;
            }
        }
    }
}
