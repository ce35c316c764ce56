namespace Velkas.Simulation.Movement;

/// <summary>The vector operations of looking and shooting.</summary>
public static class FPVectorUtils
{
    /// <summary>About 0.001. A look vector whose squared length is below it points nowhere.</summary>
    public static Fixed negligible => Fixed.FromRaw(67);

    public static FixedVector3 LocalToGlobal(FixedVector3 localPoint, FixedVector3 parentPoint, FixedQuaternion parentRotation) =>
        parentPoint + parentRotation * localPoint;

    public static FixedVector3 GlobalToLocal(FixedVector3 globalPoint, FixedVector3 parentPoint,
        FixedQuaternion parentRotation) =>
        parentRotation.inverse * (globalPoint - parentPoint);

    /// <summary>Turns at a speed in degrees per second. The length moves the same share of its way as the direction.</summary>
    public static FixedVector3 RotateTowards(
        FixedVector3 lookDirection, FixedVector3 targetDirection, Fixed rotationSpeed, Fixed deltaTime)
    {
        if (lookDirection == FixedVector3.zero)
            lookDirection = FixedVector3.forward;
        if (targetDirection == FixedVector3.zero)
            targetDirection = FixedVector3.forward;
        if (lookDirection == targetDirection)
            return targetDirection;
        Fixed maxAngle = FixedMath.Max(0, rotationSpeed * deltaTime);
        Fixed angle = FixedVector3.Angle(lookDirection, targetDirection);
        if (angle <= maxAngle)
            return targetDirection;

        Fixed share = maxAngle / angle;
        FixedQuaternion turned = FixedQuaternion.Lerp(
            FixedQuaternion.LookRotation(lookDirection), FixedQuaternion.LookRotation(targetDirection), share);
        return turned.forward * FixedMath.Lerp(lookDirection.length, targetDirection.length, share);
    }

    /// <summary>A unit direction within a cone, denser towards its axis. It always takes two draws.</summary>
    public static FixedVector3 VRandCone(FixedVector3 baseDirection, Fixed coneHalfAngleRad, ref FixedRandom random)
    {
        Fixed around = random.NextInclusive(Fixed.zero, FixedMath.twoPi);
        Fixed aside = random.NextInclusive(Fixed.zero, coneHalfAngleRad);
        Fixed radius = FixedMath.Sin(aside);
        var drawn = new FixedVector3(FixedMath.Cos(around) * radius, FixedMath.Sin(around) * radius, FixedMath.Cos(aside));
        if (baseDirection == FixedVector3.back)
            return (drawn with { z = -drawn.z }).normalized;
        return (FixedQuaternion.FromTo(FixedVector3.forward, baseDirection) * drawn).normalized;
    }

    /// <summary>Removes the vertical part and keeps the length; a vertical vector becomes zero.</summary>
    public static FixedVector3 HorizontalizeDirection(FixedVector3 direction) =>
        direction.y == 0 ? direction : direction.flat.normalized * direction.length;
}
