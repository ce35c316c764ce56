namespace Velkas.Simulation.Actions;

public enum EntityActionTargetType
{
    Entity,
    Direction,
    Point,
}

/// <summary>What an attack or an ability is aimed at.</summary>
public struct EntityActionTarget
{
    public EntityActionTargetType type;
    public EntityId entity;
    public FixedVector3 vec3;
}
