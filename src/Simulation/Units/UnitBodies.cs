namespace Velkas.Simulation.Units;

/// <summary>The units that targeting looks at, each placed at the centre of its body with its radius around it.</summary>
public readonly struct UnitBodies : IPlacement
{
    public EntityFilter Filter(Frame frame) => frame.With<Health, Team, FixedTransform, BodyProps>();

    public void Place(Frame frame, EntityId entity, out FixedVector3 point, out Fixed reach)
    {
        point = BodyUtils.GetCenter(frame, entity);
        reach = frame.Get<BodyProps>(entity).sizeRadius;
    }
}
