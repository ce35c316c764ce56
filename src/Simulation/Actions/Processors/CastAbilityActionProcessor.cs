/*
 * When the cast ends, makes the unit idle and executes the ability; when it is broken off, tells
 * the ability that it failed.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>The cast before an ability takes effect.</summary>
public sealed class CastAbilityActionProcessor : EntityActionProcessor
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (UnitActionUtils.FindAbilityConfig(frame, entity, action) is not { } config)
            return;
        // Taken before the reset, which clears the actionData that holds abilityIndex.
        ref Ability ability = ref AbilityOf(frame, entity, ref action);

        // Idle first, so that the ability can start a follow-up action.
        UnitActionUtils.ResetCurrentAction(ref action);
        // With the type now None, CompleteAction returns without starting the queue, so a queued
        // action waits until Update has counted this delay down.
        PostActionDelayUtils.AddDelay(frame, entity, MagicNumbers.postAbilityDelay);
        config.Execute(frame, entity, ref ability);
    }

    public override void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        UnitActionUtils.FindAbilityConfig(frame, entity, action)
            ?.CastFail(frame, entity, ref AbilityOf(frame, entity, ref action));

    /// <summary>
    /// Valid only after FindAbilityConfig has returned a config, which proves that the inventory
    /// exists and the slot is in range.
    /// </summary>
    private static ref Ability AbilityOf(Frame frame, EntityId entity, scoped ref CurrentAction action) =>
        ref frame.Get<AbilityInventory>(entity).abilities[action.actionData.abilityActionData.abilityIndex];
}
