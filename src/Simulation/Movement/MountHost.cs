namespace Velkas.Simulation.Movement;

/// <summary>A vehicle's seats; seat 0 is the driver's.</summary>
public struct MountHost : IComponent
{
    public int mountSlotCount;
    public MountSlots mountSlots;
}

/// <summary>A seat, placed in the host's space.</summary>
public struct MountSlot
{
    public EntityId mountedEntity;
    public FixedVector3 pos;
    public FixedVector3 rot;
}

[InlineArray(Length)]
public struct MountSlots
{
    public const int Length = 4;

    MountSlot first;
}
