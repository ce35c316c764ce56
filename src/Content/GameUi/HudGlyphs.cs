/*
 * Draws each sign once, when the class is initialised, by adding and subtracting simple shapes
 * around a centre at 0, 0 and turning the result into a sprite. The operators run from left to
 * right, so a subtraction cuts only what stands before it.
 */
using static Velkas.Content.Ui.Shape;

namespace Velkas.Content.GameUi;

/// <summary>The signs on the match HUD's buttons that the shared kit has no use for elsewhere.</summary>
static class HudGlyphs
{
    public static readonly Sprite jump =
        (Stroke(3, (-6, 1), (0, 7), (6, 1)) + Stroke(3, (-6, -6), (0, 0), (6, -6))).ToGlyph();

    public static readonly Sprite hand =
        (Box(0, -2.5f, 11, 10, 3) + Box(-3.8f, 4.5f, 2.6f, 8, 1.3f) + Box(-1.2f, 5.5f, 2.6f, 9, 1.3f)
            + Box(1.4f, 5, 2.6f, 8.5f, 1.3f) + Box(4, 3.5f, 2.6f, 6.5f, 1.3f)
            + Stroke(2.6f, (-5.5f, -1), (-8.5f, 2.5f))).ToGlyph();

    /// <summary>
    /// The lower arrow is the upper one turned by half and moved 1 down: the tip at 8, 3 becomes
    /// -8, -4.
    /// </summary>
    public static readonly Sprite swap =
        (Stroke(2.4f, (-7, 3), (6, 3)) + Polygon((8, 3), (3, 7.5f), (3, -1.5f))
            + Stroke(2.4f, (7, -4), (-6, -4)) + Polygon((-8, -4), (-3, 0.5f), (-3, -8.5f))).ToGlyph();

    /// <summary>
    /// The 4.2 disc cuts a hole in the body and the 2.4 disc refills its middle, leaving a ring 1.8
    /// wide.
    /// </summary>
    public static readonly Sprite camera =
        (Box(0, -1, 17, 11, 2.2f) + Box(-3, 5.5f, 6, 3, 1) - Disc(0, -1, 4.2f) + Disc(0, -1, 2.4f)).ToGlyph();

    public static readonly Sprite map =
        (Polygon((-8, 6), (-3, 8), (3, 6), (8, 8), (8, -6), (3, -8), (-3, -6), (-8, -8))
            - Stroke(1.2f, (-3, 7.5f), (-3, -6.5f)) - Stroke(1.2f, (3, 6.5f), (3, -7.5f))).ToGlyph();

    public static readonly Sprite menu = (Box(0, 5.5f, 15, 2.8f, 1.4f) + Box(0, 0, 15, 2.8f, 1.4f) + Box(0, -5.5f, 15, 2.8f, 1.4f)).ToGlyph();

    /// <summary>
    /// The second box covers -13 to -7 in height, so it trims the body's rounded bottom flat at -7.
    /// </summary>
    public static readonly Sprite nextHero =
        (Disc(-2.5f, 4, 3.5f) + (Box(-2.5f, -5, 11, 8, 4) - Box(-2.5f, -10, 14, 6)) + Polygon((9, 0), (4, 4.5f), (4, -4.5f))).ToGlyph();

    public static readonly Sprite bot =
        (Box(0, -1, 14, 11, 3) - Disc(-3, 0, 1.8f) - Disc(3, 0, 1.8f) + Stroke(1.8f, (0, 4.5f), (0, 8)) + Disc(0, 8.5f, 1.6f)
            + Box(-8, -1, 2, 5, 1) + Box(8, -1, 2, 5, 1)).ToGlyph();

    public static readonly Sprite leave =
        (Stroke(2.6f, (2, 8), (-6, 8), (-6, -8), (2, -8)) + Stroke(2.6f, (-1, 0), (7, 0)) + Polygon((9.5f, 0), (5, 4.5f), (5, -4.5f)))
        .ToGlyph();
}
