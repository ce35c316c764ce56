/*
 * Describes a rectangle by corner and size, computing the other corner on demand.
 */
namespace Platform.Scene;

/// <summary>An upright rectangle; (x, y) is its bottom-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + width / 2, y + height / 2);

    public bool isEmpty => width <= 0 || height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The right and top edges are excluded, so a point on the border of two adjoining rectangles
    /// belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>
    /// Rectangles that lie apart give a negative size, which isEmpty reports: x spans 0 to 1 and 3
    /// to 4 give width -2.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(min, other.min), Vector2.Min(max, other.max));
}
