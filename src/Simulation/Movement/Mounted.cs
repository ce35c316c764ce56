namespace Velkas.Simulation.Movement;

/// <summary>On a unit that sits in a vehicle.</summary>
public struct Mounted : IComponent
{
    public int mountSlotIndex;
    public EntityId mountHostEntity;
}
