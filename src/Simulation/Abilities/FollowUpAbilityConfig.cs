/*
 * Turns a cast into a timed action on the unit. Execute needs an idle unit, lets TryPrepare fill
 * in the action's data or refuse, and then starts the action with the type and duration given by
 * the subclass.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>An ability whose effect is an action of its own. The cast fails if that action cannot start.</summary>
public abstract class FollowUpAbilityConfig : AbilityConfig
{
    protected abstract EntityActionType actionType { get; }
    protected abstract Fixed actionDuration { get; }

    public override void Cast(Frame frame, EntityId entity, ref Ability ability)
    {
        // Drops a target left in the slot; a subclass that aims does so in TryPrepare.
        ability.target = default;
        base.Cast(frame, entity, ref ability);
    }

    public override void Execute(Frame frame, EntityId entity, ref Ability ability)
    {
        ActionData data = default;
        // Reading abilityActionData also sets the tag, so TryPrepare fills the member that is
        // already active.
        data.abilityActionData.abilityIndex = SlotOf(frame, entity, ability);
        bool isIdle = UnitActionUtils.GetActionType(frame, entity) == EntityActionType.None;
        if (!isIdle || !TryPrepare(frame, entity, ref data.abilityActionData))
        {
            CastFail(frame, entity, ref ability);
            return;
        }
        UnitActionSystem.StartAction(frame, entity, actionType, actionDuration, data);
        base.Execute(frame, entity, ref ability);
    }

    protected virtual bool TryPrepare(Frame frame, EntityId entity, ref AbilityActionData data) => true;
}
