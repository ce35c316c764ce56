using System.Numerics;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;

namespace Deterministic.Tests.Physics;

/// <summary>A placed shape in floating point, to hold the engine's answers against.</summary>
public sealed class ReferenceSolid(Shape shape, FixedVector3 position, FixedQuaternion rotation)
{
    private readonly Quaternion turn =
        Quaternion.Normalize(new Quaternion(rotation.x.raw, rotation.y.raw, rotation.z.raw, rotation.w.raw));

    private readonly float radius = shape.radius.raw / 65536f;
    private readonly Vector3 half = shape.kind == ShapeKind.Box
        ? ToFloat(shape.size) / 2
        : new Vector3(0, Math.Max(0, (shape.height / 2 - shape.radius).raw / 65536f), 0);

    public Vector3 centre => ToFloat(position) + Vector3.Transform(ToFloat(shape.offset), turn);

    public static Vector3 ToFloat(FixedVector3 v) => new Vector3(v.x.raw, v.y.raw, v.z.raw) / 65536f;

    public float DistanceTo(Vector3 point)
    {
        var beyond = Vector3.Abs(ToLocal(point)) - half;
        float inside = Math.Min(0, Math.Max(beyond.X, Math.Max(beyond.Y, beyond.Z)));
        return Vector3.Max(beyond, Vector3.Zero).Length() + inside - radius;
    }

    /// <summary>The least distance of any point of the line; negative when it passes through.</summary>
    public float DistanceTo(Vector3 a, Vector3 b)
    {
        while (Vector3.Distance(a, b) > 0.001f)
        {
            Vector3 first = Vector3.Lerp(a, b, 0.4f), second = Vector3.Lerp(a, b, 0.6f);
            (a, b) = DistanceTo(first) < DistanceTo(second) ? (a, second) : (first, b);
        }
        return DistanceTo(a);
    }

    /// <summary>Projects a point back and forth between the two cores, which settles on their nearest points.</summary>
    public float DistanceTo(ReferenceSolid other)
    {
        var ours = centre;
        for (int i = 0; i < 500; i++)
            ours = NearestOfCore(other.NearestOfCore(ours));
        return Vector3.Distance(ours, other.NearestOfCore(ours)) - radius - other.radius;
    }

    private Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - centre, Quaternion.Conjugate(turn));

    private Vector3 NearestOfCore(Vector3 point) => centre + Vector3.Transform(Vector3.Clamp(ToLocal(point), -half, half), turn);
}
