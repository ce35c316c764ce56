namespace Velkas.Simulation.Movement;

/// <summary>What a unit that nobody steers is looking at.</summary>
public struct LookAround : IComponent
{
    public EntityId lookTarget;
    public Fixed searchDelay;
}
