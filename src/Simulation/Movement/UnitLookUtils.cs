namespace Velkas.Simulation.Movement;

/// <summary>Where a unit's eyes and body turn. No turn is faster than the unit's rotation speed.</summary>
public static class UnitLookUtils
{
    /// <summary>One tick of looking. <paramref name="walkDirection"/> is where the player or navigation sends the unit.</summary>
    public static void ProcessLook(
        Frame frame, EntityId entity, in MovementUniversal movement, ref FixedTransform transform, ref Look look,
        FixedVector3 lookInput, FixedVector3 walkDirection)
    {
        bool isWalking = walkDirection != FixedVector3.zero;
        bool isMounted = frame.Has<Mounted>(entity);
        bool isLooking = TryGetGaze(frame, entity, transform, look, lookInput, out FixedVector3 gaze);

        Timer.CountDown(ref look.autoRotationDelay, frame.deltaTime);
        if (isLooking)
        {
            TurnEyes(frame, ref look, transform.rotation.inverse * gaze);
            look.autoRotationDelay = look.autoRotationDelayMax;
        }
        else if (isWalking && !isMounted && look.autoRotationDelay <= 0 && FacesWhereItWalks(frame, entity, movement))
        {
            TurnBody(frame, ref transform, look, walkDirection);
            TurnEyes(frame, ref look, new FixedVector3(0, 0, look.aimRange));
        }

        bool isSteering = isWalking && movement.strafeMoveFactor <= 0;
        if (movement.canRotateToLookDirection && !isMounted && !isSteering)
            FollowEyes(frame, ref transform, ref look);
    }

    public static void TurnEyes(Frame frame, ref Look look, FixedVector3 localDirection) =>
        look.lookDirection = FPVectorUtils.RotateTowards(look.lookDirection, localDirection, look.rotationSpeed, frame.deltaTime);

    public static void TurnBody(Frame frame, ref FixedTransform transform, in Look look, FixedVector3 worldDirection)
    {
        if (worldDirection == FixedVector3.zero)
            return;
        transform.rotation = FixedQuaternion.RotateTowards(
            transform.rotation, FixedQuaternion.LookRotation(worldDirection), look.rotationSpeed * frame.deltaTime);
    }

    /// <summary>The player's look input comes first, then the behaviour's target, then whatever the unit noticed.</summary>
    private static bool TryGetGaze(
        Frame frame, EntityId entity, in FixedTransform transform, in Look look, FixedVector3 lookInput, out FixedVector3 gaze)
    {
        EntityId target = KeepBehaviorTarget(frame, entity);
        gaze = lookInput;
        if (lookInput != FixedVector3.zero)
            return true;
        if (target.isNone && frame.TryGet(entity, out LookAround lookAround))
            target = lookAround.lookTarget;
        if (!frame.Has<FixedTransform>(target))
            return false;

        FixedVector3 eye = transform.position + WeaponUtils.GetAimRotation(transform, look) * look.eyePoint;
        gaze = BodyUtils.GetCenter(frame, target) - eye;
        return true;
    }

    /// <summary>The behaviour's target. One that has died or vanished is dropped, which costs the unit a pause.</summary>
    private static EntityId KeepBehaviorTarget(Frame frame, EntityId entity)
    {
        frame.TryGet(entity, out UnitBehavior behavior);
        EntityId target = behavior.currentTargetEntity;
        if (target.isNone || (frame.Exists(target) && !frame.Has<DeadMarker>(target)))
            return target;
        PostActionDelayUtils.AddDelay(frame, entity, MagicNumbers.postTargetLostDelay);
        UnitUtils.ResetUnitTarget(frame, entity);
        return EntityId.none;
    }

    private static bool FacesWhereItWalks(Frame frame, EntityId entity, in MovementUniversal movement)
    {
        frame.TryGet(entity, out PlayerLink link);
        return movement.canRotateToMoveDirection || UnitUtils.GetCameraMode(frame, link.playerEntity) == CameraMode.TopDown;
    }

    /// <summary>The eyes turn back as far as the body turns, so the look keeps its direction in the world.</summary>
    private static void FollowEyes(Frame frame, ref FixedTransform transform, ref Look look)
    {
        // Eyes that point dead behind have no sideways part either, yet the body must still come round.
        if (FixedMath.Abs(look.lookDirection.x) < FPVectorUtils.negligible && look.lookDirection.z > -FPVectorUtils.negligible)
            return;
        Fixed limit = look.rotationSpeed * frame.deltaTime;
        Fixed yaw = FixedMath.Atan2Degrees(look.lookDirection.x, look.lookDirection.z);
        FixedQuaternion turn = FixedQuaternion.FromYaw(FixedMath.Clamp(yaw, -limit, limit));
        look.lookDirection = turn.inverse * look.lookDirection;
        transform.rotation = (turn * transform.rotation).normalized;
    }
}
