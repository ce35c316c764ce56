/*
 * Describes each plate as a Shape around the origin, then has Sliced paint it into a small texture
 * and wrap that as a sprite with a fixed border. The square always leaves a plain strip between
 * the corners, which is the part that can stretch.
 */
using System.Numerics;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>White rounded rectangles that stretch to any size with their corners intact.</summary>
public static class Plates
{
    const float TexelsPerUnit = 1.5f;

    public static Sprite Solid(float radius) => Sliced(Plate(radius), radius);

    public static Sprite Frame(float radius, float width) => Sliced(Plate(radius) - Plate(radius).Grown(-width), radius);

    /// <summary>Lit from above, with a darker lip along the bottom.</summary>
    public static Sprite Raised(float radius, float lip)
    {
        var plate = Plate(radius);
        return Sliced(plate, radius, brightness: point =>
        {
            // Measures against the plate moved up by the lip. With radius 12 and lip 5 the bottom
            // edge is at -14 and the moved one at -9, so points below about -9.5 are fully lip.
            var onLip = point.Y < 0 ? Math.Clamp(plate.DistanceTo(point - new Vector2(0, lip)) + 0.5f, 0, 1) : 0;
            return float.Lerp(0.96f + 0.04f * Math.Clamp(point.Y, -1, 1), 0.68f, onLip);
        });
    }

    /// <summary>Fades out across its whole border.</summary>
    public static Sprite Blurred(float reach) => Sliced(Plate(reach).Grown(-reach / 2), reach, softness: reach * TexelsPerUnit);

    static float Side(float radius) => 2 * radius + 4;

    static Shape Plate(float radius) => Shape.Box(0, 0, Side(radius), Side(radius), radius);

    static Sprite Sliced(Shape shape, float radius, float softness = 2, Func<Vector2, float>? brightness = null)
    {
        // Radius 12 gives a side of 28 units and 42 pixels; borders of 19.5 texels leave 3 in the
        // middle.
        var texture = shape.Paint((int)(Side(radius) * TexelsPerUnit), Side(radius), softness, brightness);
        return new Sprite(texture, (radius + 1) * TexelsPerUnit, TexelsPerUnit);
    }
}
