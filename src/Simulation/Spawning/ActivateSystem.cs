/*
 * Checks entities at intervals and flips them when the trigger for leaving their present state
 * holds. Update and the death handler both go through Toggle, which changes the flag and signals
 * it. Once marked dead, an entity is switched off and no longer checked.
 */
namespace Velkas.Simulation.Spawning;

/// <summary>Switches entities on and off by their triggers.</summary>
public sealed class ActivateSystem : EntitySystem<Activatable>, IComponentAdded<DeadMarker>
{
    protected override void Update(Frame frame, EntityId entity, ref Activatable state)
    {
        // The dead check comes first, so a corpse's timer stands still.
        if (frame.Has<DeadMarker>(entity) || !Timer.CountDown(ref state.checkDelay, frame.deltaTime))
            return;
        state.checkDelay = state.checkDelayMax;
        if (Holds(frame, entity, state.active ? state.triggerOff : state.triggerOn))
            Toggle(frame, entity, ref state);
    }

    public void OnAdded(Frame frame, EntityId entity, ref DeadMarker _)
    {
        ref Activatable state = ref frame.Find<Activatable>(entity, out bool found);
        if (found && state.active)
            Toggle(frame, entity, ref state);
    }

    /// <summary>
    /// The threat level must match exactly: an argument of 2.5 floors to 2, so level 2 holds and 3
    /// does not. Without a sensor, or with a Default trigger, the answer is false.
    /// </summary>
    static bool Holds(Frame frame, EntityId entity, TriggerData trigger) => trigger.type switch
    {
        TriggerType.EnemyAround => UnitBehaviorUtils.IsEnemyInRange(frame, entity, trigger.arg),
        TriggerType.EnemyNotAround => !UnitBehaviorUtils.IsEnemyInRange(frame, entity, trigger.arg),
        TriggerType.ThreatLevel =>
            frame.TryGet(entity, out ThreatSensor sensor) && sensor.threatLevel == FixedMath.FloorToInt(trigger.arg),
        _ => false,
    };

    static void Toggle(Frame frame, EntityId entity, ref Activatable state)
    {
        // Flipped before the signal, so that receivers read the new state.
        state.active = !state.active;
        if (state.active)
            frame.SignalEntityActivated(entity);
        else
            frame.SignalEntityDeactivated(entity);
    }
}
