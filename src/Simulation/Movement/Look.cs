namespace Velkas.Simulation.Movement;

/// <summary>A unit's view and aim. The points and the direction are in the unit's own space.</summary>
public struct Look : IComponent
{
    public EntityId aimTargetEntity;
    public Fixed aimRange;
    public Fixed autoRotationDelay;
    public Fixed autoRotationDelayMax;
    public Fixed rotationSpeed;
    public Fixed sightRange;
    public FixedVector3 aimTargetPoint;
    public FixedVector3 eyePoint;
    public FixedVector3 lookDirection;
}
