/*
 * Destroys an entity, with an error in the log, once its position on any one axis is more than
 * 10000 from the origin; exactly 10000 still counts as inside.
 */
namespace Velkas.Simulation.Units;

/// <summary>Removes whatever has fallen or flown out of the world.</summary>
public sealed class DestroyOutsideEntitiesSystem : EntitySystem<FixedTransform>
{
    public static Fixed outsideRange => 10000;

    protected override void Update(Frame frame, EntityId entity, ref FixedTransform transform)
    {
        FixedVector3 at = transform.position;
        if (FixedMath.Abs(at.x) <= outsideRange && FixedMath.Abs(at.y) <= outsideRange && FixedMath.Abs(at.z) <= outsideRange)
            return;
        SimLog.Error($"Destroy outside entity {entity} at {at}");
        frame.Destroy(entity);
    }
}
