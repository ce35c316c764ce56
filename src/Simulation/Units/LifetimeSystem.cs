/*
 * Counts down only while the entity is not dead, then adds the marker before signalling a death
 * whose source is the entity itself.
 */
namespace Velkas.Simulation.Units;

/// <summary>Kills entities whose time has run out.</summary>
public sealed class LifetimeSystem : EntitySystem<Lifetime>
{
    protected override void Update(Frame frame, EntityId entity, ref Lifetime life)
    {
        if (frame.Has<DeadMarker>(entity) || !Timer.CountDown(ref life.lifetime, frame.deltaTime))
            return;
        frame.Add<DeadMarker>(entity);
        frame.SignalEntityDeath(entity, entity);
    }
}
