/*
 * Base for actions in which a unit handles a target entity. Each tick first asks IsNeedInterrupt
 * whether to break off, and only otherwise turns body and eyes to the target. Subclasses add their
 * start and completion steps and may replace the break-off rule, with HasLostTarget as a shared
 * test.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Faces the unit to what it handles, and breaks off when that is gone or too far away.</summary>
public abstract class InteractActionProcessor(bool rotateToTarget = true) : EntityActionProcessor
{
    public override void ProcessUpdateAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        // Interrupting resets the action and clears its target, so turning belongs in the else
        // branch.
        if (IsNeedInterrupt(frame, entity, ref action))
            UnitActionSystem.InterruptAction(frame, entity, ref action);
        else if (rotateToTarget && frame.Has<Look>(entity))
            TurnTowards(frame, entity, TargetOf(ref action));
    }

    protected static EntityId TargetOf(ref CurrentAction action) => action.actionData.interactData.targetEntity;

    /// <summary>The wait has grown too long, or the target is gone or out of reach.</summary>
    protected static bool HasLostTarget(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        // Both bodies are checked before the distance is measured, so a target that has lost its
        // transform or body counts as lost.
        if (action.lastConfirmTimeElapsed > InteractUtils.interactCancelDelay || !HasBody(frame, entity)
            || !HasBody(frame, target))
            return true;
        Fixed distance = FixedVector3.Distance(BodyUtils.GetCenter(frame, entity), BodyUtils.GetCenter(frame, target));
        return distance > MagicNumbers.interactBreakDistance;
    }

    protected virtual bool IsNeedInterrupt(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);

        // A corpse can be a loot box, and then nothing breaks the search off.
        if (frame.Has<DeadMarker>(target))
        {
            // For a dead target the distance is not tested. An unopened box may be searched while
            // confirmations keep coming; any other action type under this rule stops at once.
            return action.lastConfirmTimeElapsed > InteractUtils.interactCancelDelay
                || action.actionType != EntityActionType.OpenLootBox
                || !frame.TryGet(target, out LootBox box)
                || box.opened;
        }
        return HasLostTarget(frame, entity, ref action);
    }

    private static bool HasBody(Frame frame, EntityId entity) =>
        frame.Has<FixedTransform>(entity) && frame.Has<BodyProps>(entity);

    private static void TurnTowards(Frame frame, EntityId entity, EntityId target)
    {
        ref FixedTransform transform = ref frame.Get<FixedTransform>(entity);
        ref Look look = ref frame.Get<Look>(entity);
        frame.TryGet(entity, out BodyProps body);
        FixedQuaternion aim = WeaponUtils.GetAimRotation(transform, look);
        FixedVector3 center = transform.position + aim * body.center;
        FixedVector3 eye = transform.position + aim * look.eyePoint;
        FixedVector3 targetCenter = BodyUtils.GetCenter(frame, target);

        // The body turns first, because TurnEyes takes its direction relative to the new
        // transform.rotation: with the body now at 30 degrees and the target at 90, the eyes get
        // 60.
        UnitLookUtils.TurnBody(frame, ref transform, look, (targetCenter - center).flat);
        UnitLookUtils.TurnEyes(frame, ref look, transform.rotation.inverse * (targetCenter - eye).flat);
    }
}
