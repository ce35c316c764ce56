namespace Velkas.Simulation.Units;

public static class BodyUtils
{
    public static FixedVector3 GetPosition(Frame frame, EntityId entity) => frame.Get<FixedTransform>(entity).position;

    /// <summary>The centre of the body in world space; the position for an entity without a body.</summary>
    public static FixedVector3 GetCenter(Frame frame, EntityId entity)
    {
        ref FixedTransform transform = ref frame.Get<FixedTransform>(entity);
        return frame.TryGet(entity, out BodyProps body) ? transform.ToWorld(body.center) : transform.position;
    }

    /// <summary>0 for an entity without a body.</summary>
    public static Fixed GetRadius(Frame frame, EntityId entity) => frame.TryGet(entity, out BodyProps body) ? body.sizeRadius : 0;
}
