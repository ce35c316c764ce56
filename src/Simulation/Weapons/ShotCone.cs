namespace Velkas.Simulation.Weapons;

/// <summary>
/// Everywhere the bullets of one shot can go: every direction within the spread's half angle of the look, from the weapon
/// point out to the distance the bullets fly. A bullet meets what the line of its centre meets, so it adds no width.
/// The half angle is at most a right angle, which keeps the cone convex.
/// </summary>
internal readonly struct ShotCone
{
    /// <summary>
    /// The rounding of a bullet's direction, radians: a drawn direction strays up to about 0.00006 beyond the half angle.
    /// </summary>
    private static Fixed stray => Fixed.FromRaw(6);

    /// <summary>About a millimetre: the rounding of a bullet's steps and of these sums.</summary>
    private static Fixed tolerance => Fixed.FromRaw(66);

    /// <summary>Enough halvings to find the nearest point of a body's axis to well under a millimetre.</summary>
    private const int Bisections = 14;

    public readonly FixedVector3 apex, axis;
    public readonly Fixed sin, cos, tan;

    /// <summary>How far the bullets fly, or where all of them are stopped.</summary>
    public Fixed length { get; init; }

    /// <param name="axis">Of length one.</param>
    /// <param name="halfAngle">Radians.</param>
    public ShotCone(FixedVector3 apex, FixedVector3 axis, Fixed halfAngle, Fixed length)
    {
        halfAngle = FixedMath.Clamp(halfAngle + stray, 0, FixedMath.pi / 2);
        this.apex = apex;
        this.axis = axis;
        this.length = length;
        sin = FixedMath.Sin(halfAngle);
        cos = FixedMath.Cos(halfAngle);
        tan = FixedMath.Tan(halfAngle);
    }

    /// <summary>The middle of a ball that holds the whole cone, and its radius.</summary>
    public (FixedVector3 centre, Fixed radius) bounds => (apex + axis * (length / 2), length / 2 + length * sin + tolerance);

    /// <summary>
    /// Whether a body touches the cone: the points within the radius of the segment from one end of its axis to the other
    /// (one point for a ball).
    /// </summary>
    public bool Touches(FixedVector3 from, FixedVector3 to, Fixed radius)
    {
        radius += tolerance;
        FixedVector3 along = to - from;
        FixedVector3 middle = from + along / 2;
        Fixed gap = FromNearest(middle).length;
        if (gap <= radius)
            return true;
        if (along == FixedVector3.zero || gap > radius + along.length / 2)
            return false;

        // The distance to a convex shape has one minimum along a line, so its slope tells which half holds it.
        for (int i = 0; i < Bisections; i++)
        {
            FixedVector3 away = FromNearest(middle);
            if (away.length <= radius)
                return true;
            if (FixedVector3.Dot(away, along) < 0)
                from = middle;
            else
                to = middle;
            middle = (from + to) / 2;
        }
        return FromNearest(middle).length <= radius;
    }

    /// <summary>
    /// From the point of the cone nearest to the point to the point; zero inside. Worked out in the plane through the axis
    /// and the point: there the cone is a circle's sector, the arc at its length.
    /// </summary>
    private FixedVector3 FromNearest(FixedVector3 point)
    {
        FixedVector3 offset = point - apex;
        Fixed ahead = FixedVector3.Dot(offset, axis);
        FixedVector3 aside = offset - axis * ahead;
        Fixed wide = aside.length;
        Fixed nearAhead, nearWide;
        if (wide * cos <= ahead * sin)
        {
            Fixed distance = offset.length;
            if (distance <= length)
                return FixedVector3.zero;
            nearAhead = ahead * length / distance;
            nearWide = wide * length / distance;
        }
        else
        {
            Fixed onEdge = FixedMath.Clamp(ahead * cos + wide * sin, 0, length);
            nearAhead = onEdge * cos;
            nearWide = onEdge * sin;
        }
        FixedVector3 outward = wide > 0 ? aside / wide : FixedVector3.zero;
        return axis * (ahead - nearAhead) + outward * (wide - nearWide);
    }
}
