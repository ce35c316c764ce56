/*
 * Draws each sign as a sum and difference of simple shapes, centred on the origin with y up and
 * reaching roughly 9 units each way, then turns it into a sprite with ToGlyph. Plus and minus work
 * from left to right, so a hole is cut only from what stands before it, while a call such as
 * Mirrored or Around binds to its own shape alone.
 */
using Platform.Scene.Ui;
using static Velkas.Content.Ui.Shape;

namespace Velkas.Content.Ui;

/// <summary>The bold white signs on buttons and beside labels. Each is painted when it is first shown.</summary>
public static class Glyphs
{
    /// <summary>
    /// Must stay above the arrows made from it: static fields are initialised in the order they are
    /// written, and it would still be null.
    /// </summary>
    static readonly Shape chevron = Stroke(3.2f, (-6, -3), (0, 3), (6, -3));

    public static readonly Sprite disc = Disc(0, 0, 9.9f).ToGlyph(256);
    public static readonly Sprite ring = Ring(0, 0, 9.5f, 0.7f).ToGlyph(256);
    public static readonly Sprite close = Stroke(3.2f, (-6, -6), (6, 6)).Mirrored().ToGlyph();
    public static readonly Sprite check = Stroke(3.4f, (-7, 0), (-2.5f, -5), (7, 5.5f)).ToGlyph();
    public static readonly Sprite plus = Stroke(3.4f, (-7, 0), (7, 0)).Around(4).ToGlyph();
    public static readonly Sprite up = chevron.ToGlyph();
    /// <summary>
    /// Turns run anticlockwise: a quarter turn takes the tip from (0, 3) to (-3, 0).
    /// </summary>
    public static readonly Sprite left = chevron.Turned(90).ToGlyph();
    public static readonly Sprite down = chevron.Turned(180).ToGlyph();
    public static readonly Sprite right = chevron.Turned(270).ToGlyph();
    public static readonly Sprite arrow = Polygon((0, 8), (7, -7.5f), (0, -3.5f), (-7, -7.5f)).Grown(0.8f).ToGlyph();
    /// <summary>
    /// Teeth reach from y 4.7 to 9.3, so their feet are buried in the disc of radius 6.8.
    /// </summary>
    public static readonly Sprite gear = (Disc(0, 0, 6.8f) + Box(0, 7, 3.8f, 4.6f, 0.9f).Around(8) - Disc(0, 0, 3)).ToGlyph();

    /// <summary>
    /// The body's top at y 2 covers the foot of the outlined box, which starts at -3, and leaves
    /// only the shackle showing.
    /// </summary>
    public static readonly Sprite padlock =
        (Box(0, 2.5f, 8, 11, 4).Edge(2.4f) + Box(0, -3.5f, 15, 11, 2) - Stroke(2.4f, (0, -2), (0, -5))).ToGlyph();

    public static readonly Sprite star = Polygon((0, 8.6f), (2.6f, 1.6f), (0, -1), (-2.6f, 1.6f)).Around(5).Grown(0.8f).ToGlyph();

    public static readonly Sprite heart =
        (Disc(4.1f, 3, 4.9f).Mirrored() + Polygon((0, -8.2f), (7.7f, -0.35f), (0, 3), (-7.7f, -0.35f))).ToGlyph();

    public static readonly Sprite bolt =
        Polygon((2.5f, 9), (-6, -1.2f), (-0.8f, -1.2f), (-2.5f, -9), (6, 1.8f), (0.8f, 1.8f)).Grown(0.5f).ToGlyph();

    public static readonly Sprite shield =
        Polygon((0, 8), (6.8f, 5.5f), (6.4f, -1), (4, -5.2f), (0, -8), (-4, -5.2f), (-6.4f, -1), (-6.8f, 5.5f))
        .Grown(1).ToGlyph();

    public static readonly Sprite crosshair =
        (Ring(0, 0, 6.2f, 2) + Stroke(2, (0, 4), (0, 8.6f)).Around(4) + Disc(0, 0, 1.4f)).ToGlyph();

    /// <summary>
    /// The arrowhead is added after the wedge is cut, or the cut would take part of it too.
    /// </summary>
    public static readonly Sprite reload =
        (Ring(0, 0, 6.5f, 2.8f) - Polygon((0, 0), (9, 7), (10, -3)) + Polygon((8.3f, 8), (8.3f, 1.8f), (2.1f, 1.8f)).Grown(0.5f))
        .ToGlyph();

    public static readonly Sprite clock = (Ring(0, 0, 8, 2.4f) + Stroke(2.2f, (0, 4.4f), (0, 0), (3.4f, -2))).ToGlyph();
    public static readonly Sprite info = (Disc(0, 0, 9.2f) - Disc(0, 4.4f, 1.6f) - Stroke(2.6f, (0, 0.4f), (0, -4.6f))).ToGlyph();

    public static readonly Sprite warning =
        (Polygon((0, 7), (8, -6.6f), (-8, -6.6f)).Grown(1.5f) - Stroke(2.2f, (0, 3), (0, -1.4f)) - Disc(0, -4.8f, 1.3f))
        .ToGlyph();

    public static readonly Sprite skull =
        (Disc(0, 1.6f, 7.6f) + Box(0, -5.5f, 9, 7, 1.6f) - Disc(3.2f, 0.6f, 2.2f).Mirrored() -
            Stroke(1, (1.5f, -6.4f), (1.5f, -9)).Mirrored() - Polygon((0, -1.8f), (1.1f, -4), (-1.1f, -4))).ToGlyph();

    public static readonly Sprite backpack =
        (Box(0, 6, 6, 5, 2).Edge(1.6f) + Box(0, -1.6f, 14.5f, 15, 3.6f) - Box(0, -3.8f, 8.4f, 5.4f, 1.2f).Edge(1.2f)).ToGlyph();

    /// <summary>
    /// The rounded box spans y -13 to -1; cutting away what lies below -8.5 gives the shoulders a
    /// flat base.
    /// </summary>
    public static readonly Sprite person = (Disc(0, 4.6f, 4.2f) + (Box(0, -7, 15, 12, 5.5f) - Box(0, -13, 20, 9))).ToGlyph();

    /// <summary>
    /// The triangle's lower corners lie on the disc's edge, 5.3 across and 3.2 above its centre,
    /// where its sides are tangent to the circle. Moving or resizing either shape alone leaves a
    /// kink.
    /// </summary>
    public static readonly Sprite fuel =
        (Disc(0, -2.8f, 6.2f) + Polygon((0, 9.2f), (5.3f, 0.4f), (-5.3f, 0.4f))).ToGlyph();

    public static readonly Sprite pin =
        (Disc(0, 2.8f, 6.2f) + Polygon((0, -9.2f), (5.3f, -0.4f), (-5.3f, -0.4f)) - Disc(0, 2.8f, 2.5f)).ToGlyph();
}
