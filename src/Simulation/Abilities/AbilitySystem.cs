/*
 * Turns button releases into casts. Update picks the slot, and TryCastAbility either casts at once
 * through the slot's config or, during a weapon change, queues the slot with PendingActionUtils.
 * The queue later comes back through ExecutePendingCastAbility, which checks the slot, cooldown
 * and config again because they may have changed during the wait.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>Casts the controlled unit's abilities when their buttons are released.</summary>
public sealed class AbilitySystem : EntitySystem<PlayerControlMarker, AbilityInventory>
{
    /// <summary>The longest that a cast waits for a weapon change, in seconds.</summary>
    public const int PendingCastMaxWait = 2;

    /// <summary>A cast interrupts any action but a weapon change, which it awaits.</summary>
    public static void TryCastAbility(Frame frame, EntityId entity, int abilityIndex)
    {
        if (!HasSlot(frame, entity, abilityIndex))
        {
            SimLog.Debug($"UseAbilityCommand slot {abilityIndex} FAILED (ability not found)");
            return;
        }
        ref Ability ability = ref frame.Get<AbilityInventory>(entity).abilities[abilityIndex];
        if (!ability.config.isValid)
        {
            SimLog.Debug($"UseAbilityCommand slot {abilityIndex} FAILED (no ability assigned to this slot; "
                + $"assign an ability config in the hero's template)");
            return;
        }
        if (ability.cooldown > 0)
        {
            SimLog.Debug($"UseAbilityCommand {ability.config} FAILED (ability is not ready)");
            return;
        }
        if (UnitActionUtils.GetActionType(frame, entity) == EntityActionType.ChangeWeapon)
        {
            QueueCast(frame, entity, abilityIndex, ability.config);
            return;
        }

        // The checks above leave the running action alone, so a refused or queued cast does not
        // interrupt it.
        UnitActionSystem.InterruptAction(frame, entity);
        if (frame.Find(ability.config) is { } config)
            config.Cast(frame, entity, ref ability);
        else
            SimLog.Debug($"UseAbilityCommand slot {abilityIndex} {ability.config} FAILED (ability config not in DB; bad path)");
    }

    /// <summary>
    /// True means that Cast was called, not that the ability took effect. A slot that is missing,
    /// cooling down or without a loaded config gives false, and nothing is queued again.
    /// </summary>
    public static bool ExecutePendingCastAbility(Frame frame, EntityId entity, int abilitySlot)
    {
        if (!HasSlot(frame, entity, abilitySlot))
            return false;
        ref Ability ability = ref frame.Get<AbilityInventory>(entity).abilities[abilitySlot];
        if (ability.cooldown > 0 || frame.Find(ability.config) is not { } config)
            return false;
        config.Cast(frame, entity, ref ability);
        return true;
    }

    protected override void Update(Frame frame, EntityId entity, ref PlayerControlMarker control, ref AbilityInventory _)
    {
        Input input = frame.InputOf(control.player);
        if (input.isUiOver || frame.Has<DeadMarker>(entity))
            return;
        // If both buttons are released in the same tick, slot 0 goes first and slot 1 is tried
        // against whatever state that left.
        if (input.ability1.wasReleased)
            TryCastAbility(frame, entity, 0);
        if (input.ability2.wasReleased)
            TryCastAbility(frame, entity, 1);
    }

    /// <summary>
    /// Both callers index the slots right after this test, so it must cover the range as well as
    /// the component.
    /// </summary>
    private static bool HasSlot(Frame frame, EntityId entity, int slot) =>
        slot is >= 0 and < AbilitySlots.Length && frame.Has<AbilityInventory>(entity);

    private static void QueueCast(Frame frame, EntityId entity, int slot, AssetRef<AbilityConfig> config)
    {
        CurrentAction action = frame.Get<CurrentAction>(entity);
        // With a duration of 3 and 0.5 elapsed, 2.5 seconds remain and the cast is refused; with 1
        // elapsed, exactly 2 remain and it is queued.
        Fixed remaining = action.actionDuration - action.actionTimeElapsed;
        // A negative duration means that the action has no end. It is tested first because its
        // remaining time is negative too and would pass as short enough.
        if (action.actionDuration < 0)
            SimLog.Debug($"UseAbilityCommand {config} NOT QUEUED (current action {action.actionType} has infinite duration)");
        else if (remaining > PendingCastMaxWait)
            SimLog.Debug($"UseAbilityCommand {config} NOT QUEUED (current action remaining {remaining} > {PendingCastMaxWait})");
        else
            PendingActionUtils.TrySetPendingCastAbility(frame, entity, slot);
    }
}
