/*
 * Moves units in two stages, first deciding where a unit looks and then how it walks and jumps. A
 * player's input leads; when it gives no direction, Update takes the one stored in the
 * CharacterController, which is where OnAgentMove leaves navigation's wish. ProcessMove turns that
 * direction into a stride scaled by the unit's move factors, and the stride goes back into the
 * same controller. The static lock checks decide how far Update gets: an action lock stops
 * everything, a mount stops walking and jumping but not looking.
 */
namespace Velkas.Simulation.Movement;

/// <summary>Turns a unit's intent, from its player or from navigation, into looking, walking and jumping.</summary>
public sealed class UnitMovementUniversalSystem : EntitySystem<MovementUniversal, FixedTransform, BodyProps, Look>,
    IOnWeaponHit, IAgentMove
{
    /// <summary>
    /// A unit without a CurrentAction is not locked. The reference from Find may be used only once
    /// canAct is true, so the order of the two tests matters.
    /// </summary>
    public static bool IsRotationLocked(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool canAct);
        return canAct && UnitActionUtils.IsMovementLockedByAction(frame, entity, action);
    }

    public static bool IsMoveLocked(Frame frame, EntityId entity) =>
        frame.Has<Mounted>(entity) || IsRotationLocked(frame, entity);

    /// <summary>
    /// Update leaves on IsMoveLocked before it reaches ProcessJump and does not ask this method, so
    /// a rule added here alone would not hold back a jump there.
    /// </summary>
    public static bool IsJumpLocked(Frame frame, EntityId entity) => IsMoveLocked(frame, entity);

    /// <summary>After a shot the body keeps its facing for a while, however the unit walks.</summary>
    public void OnWeaponHit(Frame frame, EntityId entity, int weaponIndex)
    {
        ref Look look = ref frame.Find<Look>(entity, out bool hasEyes);
        // The delay is refilled to its maximum, not added to, so rapid fire restarts the wait
        // without lengthening it.
        if (hasEyes)
            look.autoRotationDelay = look.autoRotationDelayMax;
    }

    public void OnAgentMove(Frame frame, EntityId entity, FixedVector2 direction)
    {
        if (frame.Has<FixedTransform>(entity) && frame.Has<Look>(entity))
            UnitLookUtils.TurnBody(frame, ref frame.Get<FixedTransform>(entity), frame.Get<Look>(entity), direction.onGround);
        if (frame.Has<CharacterController>(entity))
            frame.Get<CharacterController>(entity).SetInputDirection(direction.onGround);
    }

    protected override void Update(
        Frame frame, EntityId entity, ref MovementUniversal movement, ref FixedTransform transform, ref BodyProps _,
            ref Look look)
    {
        if (frame.Has<DeadMarker>(entity) || IsRotationLocked(frame, entity))
            return;
        Input input = ControlInput.Of(frame, entity);
        ref CharacterController controller = ref frame.Find<CharacterController>(entity, out bool canWalk);
        FixedVector3 walkDirection = input.moveDirection.onGround;
        if (walkDirection == FixedVector3.zero && canWalk)
            walkDirection = controller.inputDirection;

        // Looking comes before the mount test, so a rider can still look around, and before
        // ProcessMove, which measures the walk against the rotation left here.
        UnitLookUtils.ProcessLook(frame, entity, movement, ref transform, ref look, input.lookDirection, walkDirection);
        if (IsMoveLocked(frame, entity))
            return;

        // This unit walks by the input as it came; later readers get it no longer than 1.
        if (input.moveDirection.lengthSquared > 1)
            frame.InputOf(frame.Get<PlayerControlMarker>(entity).player).moveDirection = input.moveDirection.normalized;
        // For a unit with a controller, zero here means that the controller's stored direction was
        // zero too, so there is nothing to clear.
        if (walkDirection != FixedVector3.zero)
        {
            FixedVector3 stride = ProcessMove(frame, movement, ref transform, look, walkDirection);
            if (canWalk)
                controller.SetInputDirection(stride);
        }
        if (canWalk)
            ProcessJump(frame, entity, input, ref controller);
    }

    /// <summary>The direction to walk in, its length being the share of full speed.</summary>
    private static FixedVector3 ProcessMove(
        Frame frame, in MovementUniversal movement, ref FixedTransform transform, in Look look, FixedVector3 walkDirection)
    {
        // Undoing the yaw gives the direction as the body sees it: x to its right, z ahead.
        FixedVector3 local = FixedQuaternion.FromYaw(-transform.rotation.yaw) * walkDirection;
        // A unit that cannot strafe steers like a vehicle: the sideways part of the direction
        // becomes a turn instead of a step.
        if (movement.strafeMoveFactor <= 0 && local.x != 0 && local.lengthSquared >= FPVectorUtils.negligible)
        {
            // In reverse the turn is mirrored so that the tail swings towards the wanted side.
            // With local (0.6, 0, -0.8) the body turns left and its rear goes right. A unit with
            // no backward factor turns to face the direction instead.
            bool isReversing = local.z < -Fixed.quarter && movement.backwardMoveFactor > 0;
            Fixed turn = look.rotationSpeed * frame.deltaTime * (isReversing ? -local.x : local.x);
            transform.rotation = (transform.rotation * FixedQuaternion.FromYaw(turn)).normalized;
            // What is left runs along the body, so a purely sideways wish turns the unit on the
            // spot with a stride of zero.
            local = new FixedVector3(0, 0, local.z);
        }

        FixedVector3 world = transform.rotation * local;
        Fixed angle = UnitMotionUtils.GetRelativeMoveAngle(transform.rotation, world.xz);
        // The angle is taken after any turn above. Straight back with a backward factor of 0.5
        // halves the stride; at 45 degrees with a strafe factor of 0.6 the modifier is 1 - 0.4 *
        // 45 / 90 = 0.8.
        return world * UnitMotionUtils.GetMovementSpeedModifierByAngle(
            angle, Fixed.one, movement.backwardMoveFactor, movement.strafeMoveFactor);
    }

    private static void ProcessJump(Frame frame, EntityId entity, in Input input, ref CharacterController controller)
    {
        // wasPressed, unlike isDown, does not repeat the jump while the button is held. The event
        // below follows the controller's hasJumped, not the button.
        if (input.jump.wasPressed && controller.isGrounded)
            controller.Jump(FixedVector3.up);
        if (controller.hasJumped)
            frame.Raise(new EventOnEntityJump(entity));
    }
}
