/*
 * Allocates the item list when an Inventory is added and frees it when that component goes, so
 * InventoryUtils finds a list behind every handle.
 */
namespace Velkas.Simulation.Looting;

/// <summary>Gives each backpack its list of items.</summary>
public sealed class InventorySystem : GameSystem, IComponentAdded<Inventory>, IComponentRemoved<Inventory>
{
    public void OnAdded(Frame frame, EntityId entity, ref Inventory inventory) =>
        inventory.items = frame.AllocateList<InventoryItem>();

    public void OnRemoved(Frame frame, EntityId entity, ref Inventory inventory) => frame.FreeList(ref inventory.items);
}
