namespace Velkas.Simulation.Movement;

/// <summary>Pushes, and the speed that a unit keeps when it does not walk the way it faces.</summary>
public static class UnitMotionUtils
{
    /// <summary>About 0.01. A move whose squared length is below it has no direction.</summary>
    private static Fixed negligibleMove => Fixed.FromRaw(655);

    /// <summary>Entities with neither a character controller nor a dynamic body stand firm.</summary>
    public static void Push(Frame frame, EntityId entity, FixedVector3 impulse)
    {
        if (frame.Has<CharacterController>(entity))
            frame.Get<CharacterController>(entity).AddImpulse(impulse);
        else if (frame.Has<DynamicBody>(entity))
            frame.Get<DynamicBody>(entity).AddImpulse(impulse);
    }

    /// <summary>Degrees between the facing and a direction on the ground, not wrapped.</summary>
    public static Fixed GetRelativeMoveAngle(FixedQuaternion rotation, FixedVector2 moveDirection) =>
        moveDirection.lengthSquared < negligibleMove
            ? 0 : rotation.yaw - FixedMath.Atan2Degrees(moveDirection.x, moveDirection.y);

    /// <summary>Runs linearly from the forward factor over the strafe factor at 90 degrees to the backward factor.</summary>
    public static Fixed GetMovementSpeedModifierByAngle(
        Fixed angle, Fixed forwardMoveFactor, Fixed backwardMoveFactor, Fixed strafeMoveFactor)
    {
        Fixed turn = FixedMath.Abs(angle) % 360;
        turn = FixedMath.Min(turn, 360 - turn);
        return turn <= 90
            ? forwardMoveFactor + (strafeMoveFactor - forwardMoveFactor) * turn / 90
            : strafeMoveFactor + (backwardMoveFactor - strafeMoveFactor) * (turn - 90) / 90;
    }
}
