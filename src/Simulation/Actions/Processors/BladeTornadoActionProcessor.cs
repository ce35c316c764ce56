/*
 * The center is read anew in each tick, so the hits follow a caster that moves.
 * ApplyPeriodicAoeTick gets the elapsed time and the interval, and without a
 * BladeTornadoAbilityConfig the tick does nothing.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Hits everything hostile around the unit, again and again.</summary>
public sealed class BladeTornadoActionProcessor : EntityActionProcessor
{
    public override void ProcessUpdateAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (UnitActionUtils.FindAbilityConfig(frame, entity, action) is not BladeTornadoAbilityConfig config)
            return;
        AreaHitUtils.ApplyPeriodicAoeTick(
            frame, entity, action.actionTimeElapsed, frame.deltaTime, config.pushInterval,
            BodyUtils.GetCenter(frame, entity), config.hitPower, config.impulsePower, config.pushRadius);
    }
}
