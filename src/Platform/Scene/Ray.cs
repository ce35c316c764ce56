/*
 * Turns distances into points; they are true lengths only for a unit direction.
 */
namespace Platform.Scene;

/// <param name="direction">Of length 1.</param>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 PointAt(float distance) => origin + direction * distance;
}
