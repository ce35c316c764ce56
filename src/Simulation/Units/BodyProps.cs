namespace Velkas.Simulation.Units;

/// <summary>The body's radius and its centre in the entity's own space.</summary>
public struct BodyProps : IComponent
{
    public Fixed sizeRadius;
    public FixedVector3 center;
}
