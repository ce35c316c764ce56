using Platform.Deterministic.Frames;
using Velkas.Simulation.Looting;

namespace Velkas.Client.View.Backpack;

/// <summary>What the HUD reads of a backpack.</summary>
public static class InventoryFrameUtils
{
    /// <summary>A stack counts its size, a unique item 1, an empty entry nothing; 0 without an inventory.</summary>
    public static int CountInventoryItems(Frame frame, EntityId entity)
    {
        if (!frame.TryGet(entity, out Inventory inventory))
            return 0;
        int total = 0;
        foreach (InventoryItem item in frame.List(inventory.items))
            total += CountOf(item);
        return total;
    }

    /// <summary>How many items an entry holds.</summary>
    public static int CountOf(in InventoryItem item) => item.type switch
    {
        InventoryItemType.Simple => item.data.simpleItemData.count,
        InventoryItemType.Unique => 1,
        _ => 0,
    };
}
