/*
 * Computes launch velocities for lobbed shots from the parabola through the start and the target.
 * One solver takes the speed and finds the angle, the other takes the angle and finds the speed;
 * TryGetBallisticShotVelocity chooses between them, and Elevate turns the angle into a direction.
 * The overloads that take a shooter first work out the start from its position and aim. Both
 * solvers treat a target almost straight above or below apart, because the flat way to it gives no
 * usable heading. Gravity counts by its strength only and is taken to pull straight down.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>Where a lobbed shot starts, where it should land, and the launch velocity that takes it there.</summary>
public static class BallisticUtils
{
    private const int HighArcDegrees = 55;
    private const int LowArcDegrees = 35;

    /// <summary>Nearer than this over the ground, a target counts as straight above or below.</summary>
    private static Fixed minFlatDistance => Fixed.FromRaw(656);

    /// <summary>Twice the squared cosine of the steepest fixed angle that is solved.</summary>
    private static Fixed steepnessLimit => Fixed.FromRaw(1310);

    /// <summary>
    /// The offset is turned with the aim, so its z runs along the aim and the start moves as the
    /// shooter looks up or down.
    /// </summary>
    public static FixedVector3 GetBallisticSourcePosition(Frame frame, EntityId shooter, FixedVector3 shootPositionOffset) =>
        frame.Get<FixedTransform>(shooter).position + WeaponUtils.GetAimRotation(frame, shooter) * shootPositionOffset;

    /// <summary>The aim target's body, or else the first thing along the aim.</summary>
    public static FixedVector3 GetBallisticTargetPosition(
        Frame frame, EntityId shooter, FixedVector3 shootPositionOffset, Fixed maxDistance, FixedVector3 sourcePosition,
        int layerMask = MagicNumbers.allCollidersLayerMask, UnitTags requiredUnitTags = UnitTags.None)
    {
        frame.TryGet(shooter, out Look look);
        EntityId target = look.aimTargetEntity;
        if (frame.Has<FixedTransform>(target) && frame.Has<BodyProps>(target)
            && AbilityTargetingResolve.UnitMatchesTags(frame, target, requiredUnitTags))
        {
            return BodyUtils.GetCenter(frame, target);
        }
        // The distance is added to z before the turn, which puts the far point on the aim line
        // through the shooter's offset; the cast itself begins at the given source position.
        FixedVector3 far = GetBallisticSourcePosition(frame, shooter, shootPositionOffset + new FixedVector3(0, 0, maxDistance));
        return LineOfSightUtils.GetCollisionPoint(frame, sourcePosition, far, layerMask, shooter, requiredUnitTags);
    }

    /// <summary>Solves the angle for a given speed. False when the target is out of reach.</summary>
    public static bool CalculateBallisticDirection(
        FixedVector3 startPosition, FixedVector3 targetPosition, Fixed launchSpeed, FixedVector3 gravity, bool useHighArc,
        out FixedVector3 launchVelocity)
    {
        FixedVector3 way = targetPosition - startPosition;
        Fixed distance = way.flat.length;
        // There is no angle to solve here, so the shot goes straight up at full speed and counts
        // as solved.
        if (distance < minFlatDistance)
        {
            launchVelocity = FixedVector3.up * launchSpeed;
            return true;
        }

        Fixed g = gravity.length;
        Fixed speedSquared = launchSpeed * launchSpeed;
        // Below zero, no angle reaches the target at this speed. With gravity 10, speed 10 and a
        // level target 8 away it is 10000 - 6400 = 3600.
        Fixed discriminant = speedSquared * speedSquared - g * (g * distance * distance + 2 * way.y * speedSquared);
        if (discriminant < 0)
        {
            launchVelocity = FixedVector3.zero;
            return false;
        }

        Fixed root = FixedMath.Sqrt(discriminant);
        Fixed run = g * distance;
        // The two roots are the two arcs that hit. In the example the root is 60 and the run 80,
        // so the low arc is atan(40 / 80), about 27 degrees, and the high one atan(160 / 80),
        // about 63. Without gravity the run is 0 and the shot leaves level.
        Fixed angle = run == 0 ? 0 : FixedMath.Atan2(speedSquared + (useHighArc ? root : -root), run);
        launchVelocity = Elevate(way, angle) * launchSpeed;
        return true;
    }

    /// <summary>Solves the speed for a given angle. False when the angle is too steep or passes below the target.</summary>
    public static bool TryCalculateBallisticVelocityByAngle(
        FixedVector3 startPosition, FixedVector3 targetPosition, FixedVector3 gravity, Fixed angleRad,
        out FixedVector3 launchVelocity)
    {
        FixedVector3 way = targetPosition - startPosition;
        Fixed distance = way.flat.length;
        if (distance < minFlatDistance)
        {
            // The speed that just rises to the target's height plus a tenth: with gravity 10 and a
            // target 4.9 above, the square root of 2 * 10 * 5 is 10. A target further below than
            // that tenth gives a speed of 0.
            Fixed height = FixedMath.Max(0, way.y + Fixed.tenth);
            launchVelocity = FixedVector3.up * FixedMath.Sqrt(2 * FixedMath.Abs(gravity.y) * height);
            return true;
        }

        launchVelocity = FixedVector3.zero;
        Fixed cos = FixedMath.Cos(angleRad);
        Fixed flatness = 2 * cos * cos;
        // Near the vertical this factor approaches 0, and dividing by it would send the speed out
        // of hand.
        if (flatness <= steepnessLimit)
            return false;
        // The bracket is how far the straight launch line passes above the target; at 0 or less no
        // speed can hit. At 45 degrees, a level target 10 away and gravity 10, the divisor is 10
        // and the squared speed 1000 / 10 = 100, so the speed is 10.
        Fixed divisor = flatness * (FixedMath.Tan(angleRad) * distance - way.y);
        Fixed speedSquared = divisor > 0 ? gravity.length * distance * distance / divisor : 0;
        if (speedSquared <= 0)
            return false;
        launchVelocity = Elevate(way, angleRad) * FixedMath.Sqrt(speedSquared);
        return true;
    }

    /// <summary>
    /// A dynamic throw keeps its angle and fits the speed; failing that, the speed is kept and the angle fitted.
    /// </summary>
    public static bool TryGetBallisticShotVelocity(
        FixedVector3 from, FixedVector3 target, Fixed launchForce, bool useHighArc, bool useDynamicLaunchForce,
        Fixed throwAngleDeg, out FixedVector3 velocity)
    {
        // A given angle of 0 or less means none is set, and the arc choice picks 55 or 35 degrees.
        Fixed degrees = throwAngleDeg > 0 ? throwAngleDeg : useHighArc ? HighArcDegrees : LowArcDegrees;
        Fixed angle = degrees * FixedMath.degreesToRadians;
        if (useDynamicLaunchForce
            && TryCalculateBallisticVelocityByAngle(from, target, MagicNumbers.gravity, angle, out velocity))
            return true;
        // This path ignores the throw angle; only the speed and the choice of arc count.
        return CalculateBallisticDirection(from, target, launchForce, MagicNumbers.gravity, useHighArc, out velocity);
    }

    public static bool TryGetBallisticShotVelocity(
        Frame frame, EntityId shooter, FixedVector3 shootPositionOffset, FixedVector3 target, Fixed launchForce, bool useHighArc,
        bool useDynamicLaunchForce, Fixed throwAngleDeg, out FixedVector3 from, out FixedVector3 velocity)
    {
        from = GetBallisticSourcePosition(frame, shooter, shootPositionOffset);
        return TryGetBallisticShotVelocity(
            from, target, launchForce, useHighArc, useDynamicLaunchForce, throwAngleDeg, out velocity);
    }

    /// <summary>
    /// Despite its name, targetDirection receives the launch velocity, so its length is the launch
    /// force and not 1; it is zero when the target is out of reach.
    /// </summary>
    public static bool TryGetBallisticShotDirection(
        Frame frame, EntityId shooter, FixedVector3 shootPositionOffset, FixedVector3 targetPosition, Fixed launchForce,
        bool useHighArc, out FixedVector3 fromPoint, out FixedVector3 targetDirection)
    {
        fromPoint = GetBallisticSourcePosition(frame, shooter, shootPositionOffset);
        return CalculateBallisticDirection(
            fromPoint, targetPosition, launchForce, MagicNumbers.gravity, useHighArc, out targetDirection);
    }

    /// <summary>
    /// The result has length 1, so callers just multiply by speed. The way must have a flat part,
    /// which both solvers check first.
    /// </summary>
    private static FixedVector3 Elevate(FixedVector3 way, Fixed angle) =>
        way.flat.normalized * FixedMath.Cos(angle) + FixedVector3.up * FixedMath.Sin(angle);
}
