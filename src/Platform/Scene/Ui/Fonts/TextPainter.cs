/*
 * Draws a laid-out TextBlock as quads, in the order outline, fill and strike bars. Paint chooses
 * the size to rasterise at, and PaintGlyphs fetches each glyph at that size from the shared atlas.
 * Upright text at the canvas's own scale is placed on whole pixels through painter.inPixels; other
 * text is placed in the label's units. Pen supplies the baseline position for glyphs and strikes
 * alike.
 */
namespace Platform.Scene.Ui.Fonts;

/// <summary>Draws a label with glyphs rasterised at the size they have on the screen.</summary>
static class TextPainter
{
    const float LargestPixelSize = 256;
    const float SizeStepsPerDoubling = 4;
    const float StrikeThickness = 0.07f;
    const int PenShifts = 3;

    public static void Paint(in UiPainter painter, Text label, TextBlock block)
    {
        // The length of the transformed y axis, which gives pixels per unit even when the text is
        // turned.
        var scale = new Vector2(painter.toScreen.M21, painter.toScreen.M22).Length();
        if (block.fontSize * scale < 1)
            return;

        // Text that is turned or being scaled borrows the next of a few sizes, or an animation would flood the atlas.
        var isExact = painter.isUpright && block.fontSize * scale <= LargestPixelSize &&
            Math.Abs(scale / Canvas.screenScale - 1) < 0.001f;
        if (!isExact)
        {
            // Rounds up to a quarter of a doubling: 20 pixels has a logarithm of about 4.32, which
            // becomes 4.5, or about 22.6 pixels.
            var step = MathF.Ceiling(MathF.Log2(block.fontSize * scale) * SizeStepsPerDoubling) / SizeStepsPerDoubling;
            scale = Math.Min(float.Exp2(step), LargestPixelSize) / block.fontSize;
        }

        if (label.outlineWidth > 0)
            PaintGlyphs(painter, label, block, scale, isExact, isOutline: true);

        PaintGlyphs(painter, label, block, scale, isExact, isOutline: false);
        PaintStrikes(painter, label, block);
    }

    static void PaintGlyphs(in UiPainter painter, Text label, TextBlock block, float scale, bool isExact, bool isOutline)
    {
        var atlas = UiSystem.current.glyphs;
        var target = isExact ? painter.inPixels : painter;
        // Converts the glyph's box from raster pixels back to label units where the target is not
        // in pixels.
        var unitsPerPixel = isExact ? 1 : 1 / scale;
        var spread = isOutline ? label.outlineWidth * scale : 0;
        foreach (var letter in block.letters)
        {
            var pen = Pen(painter.area, label, block, letter);
            var shift = 0f;
            if (isExact)
            {
                pen = Vector2.Transform(pen, painter.toScreen);
                // Snaps the pen to thirds of a pixel, so a glyph needs at most three variants per
                // size. A pen at 10.4 becomes 31 thirds: pixel 10 with a shift of 1/3.
                var x = MathF.Round(pen.X * PenShifts);
                pen = new Vector2(MathF.Floor(x / PenShifts), MathF.Round(pen.Y));
                shift = (x - pen.X * PenShifts) / PenShifts;
            }

            if (atlas.Find(new GlyphKey(label.font, letter.glyph, block.fontSize * scale, shift, spread)) is not { } glyph)
                continue;

            var corner = pen + glyph.box.min * unitsPerPixel;
            var quad = new Rect(corner.X, corner.Y, glyph.box.width * unitsPerPixel, glyph.box.height * unitsPerPixel);
            // The outline has one colour for the whole label; colour tags affect only the fill and
            // the strikes.
            var color = isOutline ? label.outlineColor with { a = label.outlineColor.a * label.alpha } : ColorOf(letter, label);
            target.Quad(glyph.page, quad, glyph.uv, color);
        }
    }

    static void PaintStrikes(in UiPainter painter, Text label, TextBlock block)
    {
        foreach (var letter in block.letters)
        {
            // Letters that start at or beyond the line's width are trailing white space and get no
            // bar.
            if (!(letter.isStruck || label.isStruckThrough) || letter.x >= block.lineWidths[letter.line])
                continue;

            var pen = Pen(painter.area, label, block, letter);
            var y = pen.Y + (label.font.capHeight - StrikeThickness) * 0.4f * block.fontSize;
            var bar = new Rect(pen.X, y, letter.advance * block.fontSize, StrikeThickness * block.fontSize);
            painter.Quad(null, bar, UiPainter.wholeTexture, ColorOf(letter, label));
        }
    }

    /// <summary>The start of the letter's baseline. Capitals are centred in their line.</summary>
    static Vector2 Pen(Rect area, Text label, TextBlock block, in Letter letter)
    {
        // Each line is aligned sideways by its own width, whereas the next statement aligns the
        // block vertically as a whole.
        var left = area.x + (area.width - block.lineWidths[letter.line] * block.fontSize) * label.alignment.X;
        var top = area.y + (area.height - block.size.Y) * label.alignment.Y + block.size.Y;
        var drop = (letter.line + 0.5f) * TextBlock.LineHeight + label.font.capHeight / 2;
        return new Vector2(left + letter.x * block.fontSize, top - drop * block.fontSize);
    }

    static Color ColorOf(in Letter letter, Text label) => letter.color?.WithAlpha(label.alpha) ?? label.color;
}
