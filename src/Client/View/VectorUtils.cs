/*
 * Converts points from a parent's space by rotating and then translating, with no scale, and turns
 * flat vectors by an angle.
 */
namespace Velkas.Client.View;

public static class VectorUtils
{
    public static Vector3 LocalToGlobal(Vector3 localPoint, Vector3 parentPoint, Quaternion parentRotation) =>
        parentPoint + Vector3.Transform(localPoint, parentRotation);

    /// <summary>Counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // For example, (1, 0) turned by 90 degrees becomes (0, 1).
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
