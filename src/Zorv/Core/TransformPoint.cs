/*
 * Moves ground positions between a parent's frame and the world. Transform turns the local point
 * by the parent's angle, then adds the parent's position and angle. TransformToLocal undoes this,
 * up to rounding, by subtracting the position first and then turning the opposite way. Angles are
 * summed without wrapping, so 270 and 180 give 450.
 */
namespace Zorv.Core;

/// <summary>A position on the ground with a rotation in degrees; a positive rotation turns +x toward +z.</summary>
public struct TransformPoint(float x, float z, float rot)
{
    public const float E = 0.001f;

    public float x = x;
    public float z = z;
    public float rot = rot;
    readonly bool _isValid = true;

    public TransformPoint(RealPoint point, float rot) : this(point.x, point.z, rot)
    {
    }

    public static TransformPoint Transform(TransformPoint parentPoint, TransformPoint localPoint)
    {
        // With the parent at (10, 5) turned 90 degrees, local (2, 0) gives dx = 0 and dz = 2, so
        // the result is (10, 7).
        var (sin, cos) = Math.SinCos(parentPoint.rot * Math.PI / 180);
        var dx = (float)(cos * localPoint.x - sin * localPoint.z);
        var dz = (float)(sin * localPoint.x + cos * localPoint.z);
        return new TransformPoint(parentPoint.x + dx, parentPoint.z + dz, parentPoint.rot + localPoint.rot);
    }

    public static void Transform(TransformPoint parentPoint, IList<TransformPoint> localPoints)
    {
        // The elements are structs, so each result is written back by index, replacing the
        // caller's local point.
        for (var i = 0; i < localPoints.Count; i++)
            localPoints[i] = Transform(parentPoint, localPoints[i]);
    }

    public static TransformPoint TransformToLocal(TransformPoint parentPoint, TransformPoint point) =>
        Transform(
            new TransformPoint(0, 0, -parentPoint.rot),
            new TransformPoint(point.x - parentPoint.x, point.z - parentPoint.z, point.rot));

    public readonly bool IsValid() => _isValid;

    public readonly RealPoint ToRealPoint() => new(x, z);

    public readonly CellPoint ToCellPoint() => new((int)x, (int)z);

    public override readonly string ToString() => $"[{x},{z},{rot}]";
}
