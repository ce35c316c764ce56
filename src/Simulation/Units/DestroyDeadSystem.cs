namespace Velkas.Simulation.Units;

/// <summary>Removes corpses once their delay has run out.</summary>
public sealed class DestroyDeadSystem : EntitySystem<DestroyDead, DeadMarker>
{
    protected override void Update(Frame frame, EntityId entity, ref DestroyDead corpse, ref DeadMarker _)
    {
        if (Timer.CountDown(ref corpse.destroyDelay, frame.deltaTime))
            frame.Destroy(entity);
    }
}
