namespace Platform.FixedPoint;

/// <summary>A rotation. Angles are degrees; positive yaw turns +z to +x and positive pitch looks down.</summary>
public struct FixedQuaternion(Fixed x, Fixed y, Fixed z, Fixed w) : IEquatable<FixedQuaternion>
{
    public Fixed x = x;
    public Fixed y = y;
    public Fixed z = z;
    public Fixed w = w;

    public static FixedQuaternion identity => new(0, 0, 0, 1);

    /// <summary>The opposite rotation, given length one.</summary>
    public readonly FixedQuaternion inverse => new(-x, -y, -z, w);

    /// <summary>The same rotation with length one; all zeroes give the identity.</summary>
    public readonly FixedQuaternion normalized => FromRaw(x.raw, y.raw, z.raw, w.raw);

    public readonly FixedVector3 forward => new(2 * (x * z + w * y), 2 * (y * z - w * x), 1 - 2 * (x * x + y * y));
    internal readonly FixedVector3 right => new(1 - 2 * (y * y + z * z), 2 * (x * y + w * z), 2 * (x * z - w * y));
    internal readonly FixedVector3 up => new(2 * (x * y - w * z), 1 - 2 * (x * x + z * z), 2 * (y * z + w * x));

    /// <summary>The heading of the forward direction, -180 to 180.</summary>
    public readonly Fixed yaw => FixedMath.Atan2Degrees(forward.x, forward.z);

    internal static FixedQuaternion AngleAxis(Fixed degrees, FixedVector3 axis)
    {
        if (axis == FixedVector3.zero)
            return identity;
        var part = axis.normalized * FixedMath.SinDegrees(degrees / 2);
        return new(part.x, part.y, part.z, FixedMath.CosDegrees(degrees / 2));
    }

    public static FixedQuaternion FromYaw(Fixed degrees) =>
        new(0, FixedMath.SinDegrees(degrees / 2), 0, FixedMath.CosDegrees(degrees / 2));

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static FixedQuaternion Euler(Fixed pitch, Fixed yaw, Fixed roll) =>
        FromYaw(yaw) * AngleAxis(pitch, FixedVector3.right) * AngleAxis(roll, FixedVector3.forward);

    /// <summary>Turns +z to a direction of any length without rolling. Zero gives the identity.</summary>
    public static FixedQuaternion LookRotation(FixedVector3 direction)
    {
        var heading = FromYaw(FixedMath.Atan2Degrees(direction.x, direction.z));
        if (direction.y == 0)
            return heading;
        direction = direction.normalized;
        var halfPitch = FixedMath.Atan2Degrees(-direction.y, direction.xz.length) / 2;
        return heading * new FixedQuaternion(FixedMath.SinDegrees(halfPitch), 0, 0, FixedMath.CosDegrees(halfPitch));
    }

    /// <summary>The shortest rotation between two directions of any length. A zero direction gives the identity.</summary>
    public static FixedQuaternion FromTo(FixedVector3 from, FixedVector3 to)
    {
        var a = from.normalized;
        var b = to.normalized;

        // The cross product keeps all 32 fraction bits: near opposite directions it is tiny, yet it must give the axis.
        var axis = new FixedVector3(
            Fixed.FromRaw(a.y.raw * b.z.raw - a.z.raw * b.y.raw),
            Fixed.FromRaw(a.z.raw * b.x.raw - a.x.raw * b.z.raw),
            Fixed.FromRaw(a.x.raw * b.y.raw - a.y.raw * b.x.raw));
        var cosine = Fixed.FromRaw(a.x.raw * b.x.raw + a.y.raw * b.y.raw + a.z.raw * b.z.raw);
        var degrees = FixedMath.Atan2Degrees(axis.length, cosine);
        if (axis == FixedVector3.zero && cosine < 0)
            axis = FixedMath.Abs(a.y) < Fixed.half ? FixedVector3.up - a * a.y : new FixedVector3(0, a.z, -a.y);
        return AngleAxis(degrees, axis);
    }

    internal static Fixed Dot(FixedQuaternion a, FixedQuaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle between two rotations, 0 to 180.</summary>
    internal static Fixed Angle(FixedQuaternion a, FixedQuaternion b) => (a.inverse * b).ShortAngle();

    /// <summary>Turns by the shorter way, by at most <paramref name="maxDegrees"/>.</summary>
    public static FixedQuaternion RotateTowards(FixedQuaternion from, FixedQuaternion to, Fixed maxDegrees)
    {
        var turn = from.inverse * to;
        if (turn.ShortAngle() <= maxDegrees)
            return to;
        return (from * AngleAxis(turn.w < 0 ? -maxDegrees : maxDegrees, new(turn.x, turn.y, turn.z))).normalized;
    }

    /// <summary>A normalised blend by the shorter way; the share is clamped to 0..1.</summary>
    public static FixedQuaternion Lerp(FixedQuaternion a, FixedQuaternion b, Fixed share)
    {
        long ofB = FixedMath.Clamp01(share).raw;
        long ofA = Fixed.RawOne - ofB;
        if (Dot(a, b) < 0)
            ofB = -ofB;
        return FromRaw(
            a.x.raw * ofA + b.x.raw * ofB,
            a.y.raw * ofA + b.y.raw * ofB,
            a.z.raw * ofA + b.z.raw * ofB,
            a.w.raw * ofA + b.w.raw * ofB);
    }

    /// <summary>The rotation that applies <paramref name="b"/> first and then <paramref name="a"/>.</summary>
    public static FixedQuaternion operator *(FixedQuaternion a, FixedQuaternion b) => new(
        Narrow(a.w.raw * b.x.raw + a.x.raw * b.w.raw + a.y.raw * b.z.raw - a.z.raw * b.y.raw),
        Narrow(a.w.raw * b.y.raw - a.x.raw * b.z.raw + a.y.raw * b.w.raw + a.z.raw * b.x.raw),
        Narrow(a.w.raw * b.z.raw + a.x.raw * b.y.raw - a.y.raw * b.x.raw + a.z.raw * b.w.raw),
        Narrow(a.w.raw * b.w.raw - a.x.raw * b.x.raw - a.y.raw * b.y.raw - a.z.raw * b.z.raw));

    public static FixedVector3 operator *(FixedQuaternion rotation, FixedVector3 v)
    {
        // Most things stand upright, and a pure yaw takes a third of the work.
        if ((rotation.x.raw | rotation.z.raw) == 0)
        {
            var sin = Narrow(2 * rotation.w.raw * rotation.y.raw);
            var cos = 1 - Narrow(2 * rotation.y.raw * rotation.y.raw);
            return new(v.x * cos + v.z * sin, v.y, v.z * cos - v.x * sin);
        }
        var axis = new FixedVector3(rotation.x, rotation.y, rotation.z);
        var swing = FixedVector3.Cross(axis, v + v);
        return v + swing * rotation.w + FixedVector3.Cross(axis, swing);
    }

    public static bool operator ==(FixedQuaternion a, FixedQuaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
    public static bool operator !=(FixedQuaternion a, FixedQuaternion b) => !(a == b);

    public readonly bool Equals(FixedQuaternion other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedQuaternion other && this == other;
    public override readonly int GetHashCode() => new FixedVector3(x, y, z).GetHashCode() * 397 ^ w.GetHashCode();
    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";

    private readonly Fixed ShortAngle() => 2 * FixedMath.Atan2Degrees(new FixedVector3(x, y, z).length, FixedMath.Abs(w));

    private static Fixed Narrow(long product) => Fixed.FromRaw((product + Fixed.RawOne / 2) >> Fixed.FractionBits);

    private static FixedQuaternion FromRaw(long x, long y, long z, long w)
    {
        if ((x | y | z | w) == 0)
            return identity;
        var unit = IntegerRoot.Normalize(x, y, z, w);
        return new(unit.x, unit.y, unit.z, unit.w);
    }
}
