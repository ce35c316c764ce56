using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>
/// A flat shape, given by how far a point lies outside it (negative inside). Add and subtract shapes to build a glyph.
/// Glyphs are drawn in a square from -10 to 10, y up.
/// </summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    const float GlyphSpan = 20;

    public float DistanceTo(Vector2 point) => distance(point);

    public static Shape Disc(float x, float y, float radius) => new(p => Vector2.Distance(p, new Vector2(x, y)) - radius);

    public static Shape Ring(float x, float y, float radius, float thickness) => Disc(x, y, radius).Edge(thickness);

    /// <summary>Centred on (x, y).</summary>
    public static Shape Box(float x, float y, float width, float height, float radius = 0) => new(p =>
    {
        var beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width / 2 - radius, height / 2 - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    });

    /// <summary>A round-ended line through the points.</summary>
    public static Shape Stroke(float thickness, params (float x, float y)[] points)
    {
        var path = Array.ConvertAll(points, point => new Vector2(point.x, point.y));
        return new Shape(p => DistanceToPath(p, path) - thickness / 2);
    }

    public static Shape Polygon(params (float x, float y)[] corners)
    {
        var path = Array.ConvertAll([.. corners, corners[0]], corner => new Vector2(corner.x, corner.y));
        return new Shape(p => DistanceToPath(p, path) * (Encloses(path, p) ? -1 : 1));
    }

    public static Shape operator +(Shape a, Shape b) => new(p => Math.Min(a.DistanceTo(p), b.DistanceTo(p)));

    public static Shape operator -(Shape a, Shape b) => new(p => Math.Max(a.DistanceTo(p), -b.DistanceTo(p)));

    /// <summary>Larger all round, which also softens its corners.</summary>
    public Shape Grown(float by) => new(p => distance(p) - by);

    public Shape Edge(float thickness) => new(p => Math.Abs(distance(p)) - thickness / 2);

    /// <summary>Counter-clockwise about the origin.</summary>
    public Shape Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees));
        return new Shape(p => distance(Vector2.Transform(p, back)));
    }

    /// <summary>Copies spaced evenly around the origin.</summary>
    public Shape Around(int copies) =>
        Enumerable.Range(0, copies).Select(i => Turned(360f * i / copies)).Aggregate((a, b) => a + b);

    /// <summary>Together with its left-right mirror image.</summary>
    public Shape Mirrored() => this + new Shape(p => distance(p with { X = -p.X }));

    /// <summary>A white picture of the glyph square, to be tinted.</summary>
    public Sprite ToGlyph(int pixels = 128) => new(Paint(pixels, GlyphSpan));

    /// <param name="span">The side of the square around the origin that the picture shows.</param>
    /// <param name="softness">The width of the edge, in pixels.</param>
    /// <param name="brightness">From 0 to 1 at a point; white without it.</param>
    public Texture Paint(int pixels, float span, float softness = 1.2f, Func<Vector2, float>? brightness = null) =>
        new(pixels, pixels, texture =>
        {
            var pixel = span / pixels;
            for (var i = 0; i < texture.pixels.Length; i++)
            {
                var point = new Vector2(i % pixels + 0.5f, i / pixels + 0.5f) * pixel - new Vector2(span / 2);
                var inside = Math.Clamp(0.5f - distance(point) / (pixel * softness), 0, 1);
                var grey = brightness?.Invoke(point) ?? 1;
                texture.pixels[i] = new Color(grey, grey, grey, inside * inside * (3 - 2 * inside)).packed;
            }
        });

    static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (along, toPoint) = (path[i] - path[i - 1], point - path[i - 1]);
            var t = Math.Clamp(Vector2.Dot(toPoint, along) / along.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (toPoint - along * t).Length());
        }

        return nearest;
    }

    static bool Encloses(Vector2[] path, Vector2 point)
    {
        var isInside = false;
        for (var i = 1; i < path.Length; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return isInside;
    }
}
