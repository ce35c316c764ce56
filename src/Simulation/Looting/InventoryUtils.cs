/*
 * Counts, adds and removes backpack items. Inventory can be passed as a readonly reference because
 * it holds only a handle: the changes go to the list that the frame keeps behind it. Capacity is
 * checked against the sum of all stacks, not their number.
 */
namespace Velkas.Simulation.Looting;

public static class InventoryUtils
{
    /// <summary>
    /// The item is a copy, so reading its data changes nothing in the list. Anything but a simple
    /// stack counts as 1.
    /// </summary>
    public static int GetItemCount(InventoryItem item) =>
        item.type == InventoryItemType.Simple ? item.data.simpleItemData.count : 1;

    public static int GetTotalItemsCount(Frame frame, in Inventory inventory)
    {
        int total = 0;
        foreach (InventoryItem item in frame.List(inventory.items))
            total += GetItemCount(item);
        return total;
    }

    /// <summary>Adds as much of the item as there is room for, and returns how much that was.</summary>
    public static int AddItemToInventoryPartial(Frame frame, in Inventory inventory, InventoryItem item)
    {
        // With a capacity of 10 and 8 items held, a stack of 5 gives 2. A full backpack gives zero
        // or less, and nothing is added.
        int taken = Math.Min(GetItemCount(item), inventory.capacity - GetTotalItemsCount(frame, inventory));
        if (taken < 1)
            return 0;
        FrameList<InventoryItem> items = frame.List(inventory.items);
        if (item.type == InventoryItemType.Simple)
        {
            // Iterates by reference so that the new count lands in the list and not in a copy.
            foreach (ref InventoryItem held in items)
            {
                if (held.type != InventoryItemType.Simple || held.config != item.config)
                    continue;
                held.data.simpleItemData.count += taken;
                return taken;
            }

            // Changes only the local copy; the caller must take the returned amount off its own
            // stack.
            item.data.simpleItemData.count = taken;
        }

        items.Add(item);
        return taken;
    }

    /// <summary>False when some of the item did not fit; the rest has been added all the same.</summary>
    public static bool AddItemToInventory(Frame frame, in Inventory inventory, InventoryItem item) =>
        AddItemToInventoryPartial(frame, inventory, item) == GetItemCount(item);

    public static bool RemoveItemFromInventory(Frame frame, int index, in Inventory inventory)
    {
        FrameList<InventoryItem> items = frame.List(inventory.items);
        if (index < 0 || index >= items.count)
            return false;
        // Removes the whole stack at the index, not a single item.
        items.RemoveAt(index);
        return true;
    }
}
