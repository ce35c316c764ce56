/*
 * At each due pulse collects the candidates in range, draws one and heals it; ticks between pulses
 * do nothing.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Heals one wounded ally, drawn at random, at every pulse.</summary>
public sealed class HealAllyActionProcessor : EntityActionProcessor
{
    public override void ProcessUpdateAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (UnitActionUtils.FindAbilityConfig(frame, entity, action) is not HealAllyAbilityConfig config
            || !UnitActionUtils.IsPulseDue(action.actionTimeElapsed, frame.deltaTime, config.tickInterval))
        {
            return;
        }

        Span<EntityId> wounded = stackalloc EntityId[HealAllyUtils.MaxTargets];
        int count = HealAllyUtils.CollectHealAllyTargets(frame, entity, config.healRadius, config.requiredTargetTags, wounded);
        if (count == 0)
            return;
        // The upper end is inclusive, hence count - 1: three wounded give 0, 1 or 2. An empty list
        // must have returned before this.
        EntityId target = wounded[frame.random.NextInclusive(0, count - 1)];
        // The event goes out only when Heal reports success.
        if (HealthSystem.Heal(frame, target, config.healPerTick))
            frame.Raise(new EventOnHealAllyTick(entity, action.actionData.abilityActionData.abilityIndex, target));
    }
}
