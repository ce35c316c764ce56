/*
 * Keeps one CurrentAction per unit and passes each stage of it to the processor registered for its
 * type. StartAction, CompleteAction and InterruptAction raise signals, and the handlers here
 * answer by calling the processor while the action's data is still in place. Update advances the
 * elapsed time and completes timed actions; a reload is ended by the weapon's signals instead.
 * Completion goes on to the queued action, while interruption drops it.
 */
using Velkas.Simulation.Actions.Processors;

namespace Velkas.Simulation.Actions;

/// <summary>Runs each unit's one timed action, and starts its queued action when that comes due.</summary>
public sealed class UnitActionSystem : EntitySystem<CurrentAction>,
    IOnEntityActionAdded, IOnEntityActionCompleted, IOnEntityActionInterrupted,
    IOnWeaponRechargeInterrupted, IOnWeaponRecharged, IOnEntityDeath
{
    /// <summary>
    /// One processor instance serves all units, so state of a single unit belongs in CurrentAction.
    /// A new action type needs an entry here: start, update and completion throw for a missing
    /// type, and only interruption passes over it.
    /// </summary>
    private readonly Dictionary<EntityActionType, EntityActionProcessor> processors = new()
    {
        [EntityActionType.Attack] = new AttackActionProcessor(),
        [EntityActionType.CastAbility] = new CastAbilityActionProcessor(),
        [EntityActionType.ChangeWeapon] = new ChangeWeaponActionProcessor(),
        [EntityActionType.RechargeWeapon] = new RechargeWeaponActionProcessor(),
        [EntityActionType.GlowRecharge] = new GlowRechargeInteractActionProcessor(),
        [EntityActionType.OpenLootBox] = new OpenLootBoxInteractActionProcessor(),
        [EntityActionType.PickupLoot] = new PickupLootInteractActionProcessor(),
        [EntityActionType.CampBuilding] = new CampBuildingInteractActionProcessor(),
        [EntityActionType.Mount] = new MountInteractActionProcessor(),
        [EntityActionType.Unmount] = new UnmountInteractActionProcessor(),
        [EntityActionType.Revive] = new ReviveInteractActionProcessor(),
        [EntityActionType.LeaveArea] = new LeaveAreaActionProcessor(),
        [EntityActionType.PiercingDash] = new PiercingDashActionProcessor(),
        [EntityActionType.BladeTornado] = new BladeTornadoActionProcessor(),
        [EntityActionType.HealAlly] = new HealAllyActionProcessor(),
    };

    /// <summary>The unit must be idle. An action with a negative duration never ends by time.</summary>
    public static void StartAction(
        Frame frame, EntityId entity, EntityActionType actionType, Fixed actionDuration, in ActionData actionData)
    {
        frame.Add<CurrentAction>(entity);
        ref CurrentAction action = ref frame.Get<CurrentAction>(entity);
        if (action.actionType != EntityActionType.None)
            throw new InvalidOperationException($"{entity} cannot start {actionType} during {action.actionType}.");

        // Clears the times of the last action but keeps postActionDelay, which counts down again
        // only when the unit is idle.
        UnitActionUtils.ResetCurrentAction(ref action);
        action.actionType = actionType;
        action.actionDuration = actionDuration;
        action.actionData = actionData;
        // Raised last, because the handler reads the type and data from the component.
        frame.SignalEntityActionAdded(entity);
    }

    public static void CompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        // Kept for comparison, since the processor may change the type. A finished cast leaves
        // None or a follow-up such as BladeTornado; both differ from CastAbility, so the reset and
        // the queue are skipped.
        EntityActionType completed = action.actionType;
        frame.SignalEntityActionCompleted(entity);

        // The processor may have handed over to a follow-up action, which must go on.
        if (action.actionType != completed)
            return;
        // Must come before the queue, because StartAction throws unless the unit is idle.
        UnitActionUtils.ResetCurrentAction(ref action);
        TryStartPendingAction(frame, entity);
    }

    /// <summary>Ends the running action, if there is one, and drops the queued one with it.</summary>
    public static void InterruptAction(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool canAct);
        if (canAct && action.actionType != EntityActionType.None)
            InterruptAction(frame, entity, ref action);
    }

    public static void InterruptAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        // The signal goes first, because processors still read actionData, such as the previous
        // weapon's index, which the reset clears.
        frame.SignalEntityActionInterrupted(entity);
        UnitActionUtils.ResetCurrentAction(ref action);
        PendingActionUtils.ClearPending(frame, entity);
    }

    public static void InterruptCurrentActionAndRunPending(Frame frame, EntityId entity)
    {
        // An idle unit keeps its queued action, which then waits for the post-action delay.
        if (UnitActionUtils.GetActionType(frame, entity) == EntityActionType.None)
            return;

        // Read first: an interrupted reload nests a second interruption, which empties the queue.
        frame.TryGet(entity, out PendingAction pending);
        InterruptAction(frame, entity);
        // Starts the copy, as the interruption has emptied the queue by now.
        PendingActionUtils.Start(frame, entity, pending);
    }

    public static void TryStartPendingAction(Frame frame, EntityId entity)
    {
        if (!frame.TryGet(entity, out PendingAction pending))
            return;
        // Emptied before the start, so that anything queued during the start is not wiped.
        PendingActionUtils.ClearPending(frame, entity);
        PendingActionUtils.Start(frame, entity, pending);
    }

    /// <summary>
    /// Has to be called again and again during an interaction, which breaks off once the time since
    /// the last call exceeds interactCancelDelay.
    /// </summary>
    public static void ConfirmActionToContinue(ref CurrentAction action) => action.lastConfirmTimeElapsed = 0;

    /// <summary>
    /// Gives null for a type without an entry, such as None.
    /// </summary>
    public EntityActionProcessor? GetActionProcessor(EntityActionType actionType) => processors.GetValueOrDefault(actionType);

    public void OnEntityActionAdded(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Get<CurrentAction>(entity);
        processors[action.actionType].ProcessStartAction(frame, entity, ref action);
    }

    public void OnEntityActionCompleted(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Get<CurrentAction>(entity);
        processors[action.actionType].ProcessCompleteAction(frame, entity, ref action);
    }

    public void OnEntityActionInterrupted(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Get<CurrentAction>(entity);
        GetActionProcessor(action.actionType)?.ProcessInterruptAction(frame, entity, ref action);
    }

    public void OnWeaponRechargeInterrupted(Frame frame, EntityId entity, int weaponIndex)
    {
        // Ignores the signal unless the running action is the reload of this very weapon, so an
        // attack or another weapon's reload goes on.
        if (UnitActionUtils.IsReloading(frame, entity, weaponIndex))
            InterruptAction(frame, entity);
    }

    public void OnWeaponRecharged(Frame frame, EntityId entity, int weaponIndex)
    {
        if (!UnitActionUtils.IsReloading(frame, entity, weaponIndex))
            return;
        // CompleteAction keeps this delay through its reset, yet passes a queued action to
        // PendingActionUtils.Start at once, unlike after a cast.
        PostActionDelayUtils.AddDelay(frame, entity, MagicNumbers.postReloadDelay);
        CompleteAction(frame, entity, ref frame.Get<CurrentAction>(entity));
    }

    public void OnEntityDeath(Frame frame, EntityId entity, EntityId sourceEntity)
    {
        // Needed on its own, because InterruptAction returns early for an idle unit and would
        // leave the queue filled.
        PendingActionUtils.ClearPending(frame, entity);
        InterruptAction(frame, entity);
    }

    /// <summary>
    /// The post-action delay runs only while the unit is idle, and the queued action is tried when
    /// the countdown reports its end.
    /// </summary>
    protected override void Update(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (action.actionType != EntityActionType.None)
            Advance(frame, entity, ref action);
        else if (action.postActionDelay > 0 && Timer.CountDown(ref action.postActionDelay, frame.deltaTime))
            TryStartPendingAction(frame, entity);
    }

    private void Advance(Frame frame, EntityId entity, ref CurrentAction action)
    {
        action.actionTimeElapsed += frame.deltaTime;
        action.lastConfirmTimeElapsed += frame.deltaTime;
        processors[action.actionType].ProcessUpdateAction(frame, entity, ref action);

        // Tested after the processor's update, which may have interrupted the action. A reset
        // action has zero duration and zero elapsed time, so without the None test it would be
        // completed again. A duration of 0 ends in the first tick, and -1 runs until something
        // else ends it.
        bool isTimed = action.actionType != EntityActionType.None && action.actionDuration >= 0;
        if (isTimed && action.actionTimeElapsed >= action.actionDuration)
            CompleteAction(frame, entity, ref action);
    }
}
