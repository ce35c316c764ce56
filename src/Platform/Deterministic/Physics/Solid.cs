namespace Platform.Deterministic.Physics;

/// <summary>
/// A shape placed in the world. Every kind is a box-shaped core grown by a radius: the core of a sphere is a point, that of a
/// capsule a line, and a box has no radius. One distance function therefore serves all casts and contacts.
/// </summary>
internal readonly struct Solid
{
    private const int MaxCastSteps = 32;
    private const int Bisections = 14;

    public readonly FixedVector3 centre, half, axisX, axisY, axisZ;
    public readonly Fixed radius;
    public readonly bool isBox;

    public Solid(in Shape shape, in FixedVector3 position, in FixedQuaternion rotation)
    {
        isBox = shape.kind == ShapeKind.Box;
        radius = isBox ? 0 : shape.radius;
        half = shape.kind switch
        {
            ShapeKind.Box => shape.size / 2,
            ShapeKind.Capsule => new FixedVector3(0, FixedMath.Max(0, shape.height / 2 - radius), 0),
            _ => default,
        };
        axisX = new FixedVector3(1, 0, 0);
        axisY = new FixedVector3(0, 1, 0);
        axisZ = new FixedVector3(0, 0, 1);

        // Most colliders are upright capsules on their carrier's axis, which its yaw does not change.
        bool onlyYaws = (rotation.x.raw | rotation.z.raw) == 0;
        bool isOnAxis = (shape.offset.x.raw | shape.offset.z.raw) == 0;
        centre = position + (onlyYaws && isOnAxis ? shape.offset : Turn(rotation, shape.offset));
        if (shape.kind == ShapeKind.Sphere || (!isBox && onlyYaws && (shape.rotation.x.raw | shape.rotation.z.raw) == 0))
            return;
        axisX = Turn(rotation, Turn(shape.rotation, axisX));
        axisY = Turn(rotation, Turn(shape.rotation, axisY));
        axisZ = Turn(rotation, Turn(shape.rotation, axisZ));
    }

    public bool isUpright => (axisY.x.raw | axisY.z.raw) == 0;

    public Extent extent => Extent.Around(
        centre, Reach(axisX.x, axisY.x, axisZ.x), Reach(axisX.y, axisY.y, axisZ.y), Reach(axisX.z, axisY.z, axisZ.z));

    /// <summary>Distance from the surface, negative inside, and the direction that leads away from the solid.</summary>
    public Fixed DistanceTo(in FixedVector3 point, out FixedVector3 normal)
    {
        var local = ToLocal(point);
        var outside = new FixedVector3(Beyond(local.x, half.x), Beyond(local.y, half.y), Beyond(local.z, half.z));
        if (Geometry.IsZero(outside))
            return -DepthInCore(local, mayLeadDown: true, out normal) - radius;
        var away = Geometry.Direction(outside, out var distance);
        normal = axisX * away.x + axisY * away.y + axisZ * away.z;
        return distance - radius;
    }

    /// <summary>As <see cref="DistanceTo"/>, but from inside a box the way out is never through its underside.</summary>
    public Fixed EscapeFrom(in FixedVector3 point, out FixedVector3 normal)
    {
        var distance = DistanceTo(point, out normal);
        return isBox && distance <= 0 ? -DepthInCore(ToLocal(point), mayLeadDown: false, out normal) : distance;
    }

    /// <summary>The point of a line that is nearest to this solid, or deepest in it.</summary>
    public FixedVector3 NearestOnLine(FixedVector3 a, FixedVector3 b)
    {
        if (isUpright && a.x == b.x && a.z == b.z)
            return new FixedVector3(a.x, FixedMath.Clamp(centre.y, FixedMath.Min(a.y, b.y), FixedMath.Max(a.y, b.y)), a.z);

        // The distance to a convex solid has one minimum along a line, so its slope tells which half holds it.
        var along = b - a;
        for (int i = 0; i < Bisections; i++)
        {
            var middle = (a + b) / 2;
            DistanceTo(middle, out var normal);
            if (FixedVector3.Dot(normal, along) < 0)
                a = middle;
            else
                b = middle;
        }
        return (a + b) / 2;
    }

    /// <summary>A sweep that starts inside, or starts on the surface and leaves it, does not hit.</summary>
    public bool Cast(in Sweep sweep, out Fixed travelled, out FixedVector3 normal)
    {
        travelled = 0;
        var gap = DistanceTo(sweep.from, out normal) - sweep.radius;
        if (gap < -Geometry.skin)
            return false;

        // Steps to the plane that touches the solid at its nearest point, which can never overshoot a convex solid.
        for (int i = 0; i < MaxCastSteps; i++)
        {
            var approach = -FixedVector3.Dot(normal, sweep.direction);
            if (gap.raw <= 16)
                return i > 0 || approach.raw > 64;
            if (approach <= 0)
                return false;
            travelled += gap / approach;
            if (travelled > sweep.length)
                return false;
            gap = DistanceTo(sweep.At(travelled), out normal) - sweep.radius;
        }
        return false;
    }

    /// <summary>Whether the two touch, and the point of this solid that is nearest to the other.</summary>
    public bool Overlaps(in Solid other, out FixedVector3 point, out FixedVector3 normal)
    {
        var probe = other.isBox ? other.centre : other.NearestOfCore(this);
        var distance = DistanceTo(probe, out normal);
        point = probe - normal * FixedMath.Max(distance, 0);
        if (!other.isBox)
            return distance <= other.radius;
        return isBox ? !IsSeparatedFrom(other) : other.DistanceTo(NearestOfCore(other), out _) <= radius;
    }

    /// <summary>One of the eight corners of the core.</summary>
    public FixedVector3 Corner(int index) =>
        centre + axisX * ((index & 1) == 0 ? half.x : -half.x) + axisY * ((index & 2) == 0 ? half.y : -half.y) +
        axisZ * ((index & 4) == 0 ? half.z : -half.z);

    private FixedVector3 NearestOfCore(in Solid other) =>
        half.y == 0 ? centre : other.NearestOnLine(centre - axisY * half.y, centre + axisY * half.y);

    private bool IsSeparatedFrom(in Solid box)
    {
        ReadOnlySpan<FixedVector3> ours = [axisX, axisY, axisZ];
        ReadOnlySpan<FixedVector3> theirs = [box.axisX, box.axisY, box.axisZ];
        for (int i = 0; i < 3; i++)
        {
            if (IsSeparatedAlong(ours[i], box) || IsSeparatedAlong(theirs[i], box))
                return true;
            foreach (var edge in theirs)
            {
                var axis = Geometry.Direction(FixedVector3.Cross(ours[i], edge), out _);
                if (IsSeparatedAlong(axis, box))
                    return true;
            }
        }
        return false;
    }

    private bool IsSeparatedAlong(in FixedVector3 axis, in Solid box) =>
        FixedMath.Abs(FixedVector3.Dot(box.centre - centre, axis)) > ReachAlong(axis) + box.ReachAlong(axis);

    private Fixed ReachAlong(in FixedVector3 axis) =>
        Reach(FixedVector3.Dot(axisX, axis), FixedVector3.Dot(axisY, axis), FixedVector3.Dot(axisZ, axis));

    private Fixed Reach(Fixed x, Fixed y, Fixed z) =>
        FixedMath.Abs(x) * half.x + FixedMath.Abs(y) * half.y + FixedMath.Abs(z) * half.z + radius;

    private FixedVector3 ToLocal(in FixedVector3 point)
    {
        var offset = point - centre;
        return new(FixedVector3.Dot(offset, axisX), FixedVector3.Dot(offset, axisY), FixedVector3.Dot(offset, axisZ));
    }

    private Fixed DepthInCore(in FixedVector3 local, bool mayLeadDown, out FixedVector3 normal)
    {
        Fixed least = Fixed.maxValue;
        normal = axisX;
        Consider(axisX, half.x - local.x, ref normal);
        Consider(-axisX, half.x + local.x, ref normal);
        Consider(axisY, half.y - local.y, ref normal);
        Consider(-axisY, half.y + local.y, ref normal);
        Consider(axisZ, half.z - local.z, ref normal);
        Consider(-axisZ, half.z + local.z, ref normal);
        return least;

        void Consider(FixedVector3 face, Fixed depth, ref FixedVector3 best)
        {
            if (depth >= least || (!mayLeadDown && face.y * 2 < -1))
                return;
            least = depth;
            best = face;
        }
    }

    private static Fixed Beyond(Fixed value, Fixed limit) => value - FixedMath.Clamp(value, -limit, limit);

    private static FixedVector3 Turn(in FixedQuaternion rotation, in FixedVector3 vector) =>
        (rotation.x.raw | rotation.y.raw | rotation.z.raw) == 0 ? vector : rotation * vector;
}
