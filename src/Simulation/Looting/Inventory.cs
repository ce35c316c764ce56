namespace Velkas.Simulation.Looting;

/// <summary>A squad's backpack. The capacity counts single items, not stacks.</summary>
public struct Inventory : IComponent
{
    public int capacity;
    public ListHandle<InventoryItem> items;
}
