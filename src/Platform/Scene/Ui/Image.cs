/*
 * Paints a sprite or plain rectangle, cut down to its fill fraction. Paint takes one of three
 * routes: a fan of triangles for a partly filled radial image, nine quads for a sprite with a
 * border, and one quad otherwise. Nothing is kept between calls.
 */
namespace Platform.Scene.Ui;

public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A tinted sprite, or a plain rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool keepsAspect { get; set; }

    public FillMode fillMode { get; set; }
    /// <summary>
    /// Testing for above zero turns NaN into 0 along with the negatives; 1.5 is stored as 1.
    /// </summary>
    public float fillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    internal override void Paint(in UiPainter painter)
    {
        var frame = keepsAspect && sprite != null ? Fitted(painter.area, sprite) : painter.area;
        if (fillMode == FillMode.Radial && fillAmount < 1)
        {
            PaintSector(painter, frame);
            return;
        }

        // Frame and texture shrink by the same fraction, so a plain quad is cropped, not squeezed:
        // 0.25 of a 200 wide frame shows the sprite's left quarter in 50 units. A full radial fill
        // also comes here and loses nothing.
        var filled = fillMode == FillMode.Vertical ? new Rect(0, 0, 1, fillAmount) : new Rect(0, 0, fillAmount, 1);
        frame = new Rect(frame.x, frame.y, frame.width * filled.width, frame.height * filled.height);
        if (sprite is { border: > 0 })
            PaintSlices(painter, frame, sprite);
        else
            painter.Quad(sprite?.texture, frame, filled, color);
    }

    static Rect Fitted(Rect frame, Sprite sprite)
    {
        var size = new Vector2(sprite.texture.width, sprite.texture.height);
        // The smaller ratio wins: a 200 by 100 sprite in a 100 by 100 frame scales by 0.5 to 100
        // by 50.
        size *= Math.Min(frame.width / size.X, frame.height / size.Y);
        return new Rect(frame.center.X - size.X / 2, frame.center.Y - size.Y / 2, size.X, size.Y);
    }

    void PaintSlices(in UiPainter painter, Rect frame, Sprite sliced)
    {
        // Capped at half the shorter side so that opposite borders meet instead of crossing in a
        // small frame.
        var edge = Math.Min(sliced.border / sliced.texelsPerUnit, Math.Min(frame.width, frame.height) / 2);
        var (u, v) = (sliced.border / sliced.texture.width, sliced.border / sliced.texture.height);
        ReadOnlySpan<float> xs = [frame.x, frame.x + edge, frame.max.X - edge, frame.max.X];
        ReadOnlySpan<float> ys = [frame.y, frame.y + edge, frame.max.Y - edge, frame.max.Y];
        ReadOnlySpan<float> us = [0, u, 1 - u, 1];
        ReadOnlySpan<float> vs = [0, v, 1 - v, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.Quad(sliced.texture, Cell(xs[column..], ys[row..]), Cell(us[column..], vs[row..]), color);
        }

        static Rect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y) => new(x[0], y[0], x[1] - x[0], y[1] - y[0]);
    }

    void PaintSector(in UiPainter painter, Rect frame)
    {
        // An eighth of a turn never passes a corner, so one triangle covers it.
        const float eighth = 0.125f;
        // A fill of 0.3 ends its triangles at 0.125, 0.25 and 0.3; a fill of 0 draws none.
        for (var turn = 0f; turn < fillAmount; turn += eighth)
        {
            var end = Math.Min(turn + eighth, fillAmount);
            painter.Triangle(sprite?.texture, frame, new Vector2(0.5f), OnEdge(turn), OnEdge(end), color);
        }

        // Sine serves as x, so turns run clockwise from the top. Dividing by twice the larger
        // component pushes the point out to the unit square's edge: an eighth of a turn lands on
        // the corner (1, 1).
        static Vector2 OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
