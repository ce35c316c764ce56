namespace Velkas.Simulation.Looting;

/// <summary>An item lying in the world.</summary>
public struct Loot : IComponent
{
    public bool collected;
    public InventoryItem item;
}
