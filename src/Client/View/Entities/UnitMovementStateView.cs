using Platform.Deterministic.Characters;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Navigation;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Simulation.Events;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Movement;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Drives a unit's walk: "MoveSpeed" is the forward share and "MoveSpeedX" the share to the right of its facing, each from
/// -1 to 1 of the full run. Both ease, so the legs never snap from a run to a stand.
/// </summary>
public sealed class UnitMovementStateView : EntityStateView
{
    public Animator? animator;

    /// <summary>Turned to the unit's look yaw each frame, e.g. an upper body or a turret.</summary>
    public SceneObject? lookTransform;

    /// <summary>The walk is measured against the look, not the body: a unit that aims while it runs backwards.</summary>
    public bool isOrientedToLook;

    /// <summary>Metres per second that play the full run; 0 means the default.</summary>
    public float movementAnimSpeedMax;

    /// <summary>x to the right, y forward.</summary>
    public Vector2 lastMoveSpeed;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        SubscribeOwn<EventOnEntityJump>(OnJump);
    }

    public override void ResetObject()
    {
        Unsubscribe();
        base.ResetObject();
    }

    public void OnJump(EventOnEntityJump _) => animator?.SetTrigger(MagicNumbersVis.jumpParamName);

    public void UpdateLookTransform(Frame frame)
    {
        if (lookTransform == null || !frame.TryGet(entity, out FixedTransform transform))
            return;
        lookTransform.rotation = YawOnly(Facing(frame, transform, toLook: true));
    }

    public void UpdateAnimator(Frame frame)
    {
        if (animator == null || entityView == null || !frame.Exists(entity))
            return;
        bool isMounted = frame.Has<Mounted>(entity);
        if (frame.Has<Interactor>(entity))
            animator.SetBool(MagicNumbersVis.mountedParamName, isMounted);
        AnimatorControllerOverride? controllers = entityView.sceneObject.Get<BaseEntityView>()?.AnimatorControllerOverride;
        if (isMounted || controllers is { HasActiveOverride: true } && !controllers.IsCurrentOverrideSource(AnimatorControllerOverride.WeaponSource))
        {
            // An ability plays its own motion.
            animator.SetFloat(MagicNumbersVis.moveSpeedParamName, 0);
            animator.SetFloat(MagicNumbersVis.moveSpeedXParamName, 0);
            return;
        }

        Vector3 velocity = default;
        bool isAirborne = false;
        if (frame.TryGet(entity, out CharacterController character))
            (velocity, isAirborne) = (character.realVelocity.ToVector3(), !character.isGrounded);
        if (frame.TryGet(entity, out NavigationAgent agent))
        {
            Vector2 planar = agent.velocity.ToVector2();
            if (planar.LengthSquared() > velocity.LengthSquared())
                velocity = new Vector3(planar.X, 0, planar.Y);
        }

        float full = movementAnimSpeedMax > 0 ? movementAnimSpeedMax : MagicNumbersVis.SPEED_MAX;
        frame.TryGet(entity, out FixedTransform transform);
        Vector3 facing = Vector3.Transform(Vector3.UnitZ, YawOnly(Facing(frame, transform, isOrientedToLook)));
        Vector2 target = isAirborne ? default : MoveShares(velocity / full, facing);
        lastMoveSpeed = Ease(lastMoveSpeed, target, frame.deltaTime.ToFloat() * 2);
        animator.SetFloat(MagicNumbersVis.moveSpeedParamName, lastMoveSpeed.Y);
        animator.SetFloat(MagicNumbersVis.moveSpeedXParamName, lastMoveSpeed.X);
    }

    /// <summary>A velocity, as a share of the full run, split into the part to the right of the facing and the part along it.</summary>
    public static Vector2 MoveShares(Vector3 share, Vector3 facing)
    {
        float angle = MathF.Atan2(Vector3.Cross(share, facing).Y, Vector3.Dot(share, facing));
        float speed = share.Length();
        return new Vector2(-speed * MathF.Sin(angle), speed * MathF.Cos(angle));
    }

    /// <summary>Moves at most <paramref name="step"/> toward the target.</summary>
    public static Vector2 Ease(Vector2 from, Vector2 to, float step)
    {
        Vector2 toGo = to - from;
        return toGo.Length() <= step ? to : from + Vector2.Normalize(toGo) * step;
    }

    protected override void OnFrame()
    {
        if (RunningFrame() is not { } frame)
            return;
        UpdateLookTransform(frame);
        UpdateAnimator(frame);
    }

    /// <summary>The body's rotation, or with the look direction (kept in the body's space) when asked and known.</summary>
    Quaternion Facing(Frame frame, FixedTransform transform, bool toLook)
    {
        Quaternion body = transform.rotation.ToQuaternion();
        if (!toLook || !frame.TryGet(entity, out Look look) || look.lookDirection.lengthSquared.raw <= 66)
            return body;
        Vector3 local = Vector3.Normalize(look.lookDirection.ToVector3());
        return body * Rotation.Facing(local);
    }

    static Quaternion YawOnly(Quaternion rotation)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
