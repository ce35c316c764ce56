/*
 * Gives access to item stacks by slot; raiseEvent lets a caller make several changes and announce
 * them once.
 */
namespace VelkasShared.AppCommon.Data;

public interface IInventoryStorage
{
    event Action? onChanged;

    IReadOnlyList<InventoryItemData> items { get; }

    /// <summary>
    /// InventoryStorage takes a negative index as leave to pick the slot itself.
    /// </summary>
    bool AddItem(InventoryItemData item, int slotIndex, bool raiseEvent = true);

    bool RemoveItem(InventoryItemData item, int slotIndex, bool raiseEvent = true);

    void MergeItems(IReadOnlyList<InventoryItemData> mergeItems);

    bool AddItems(IReadOnlyList<InventoryItemData>? newItems, bool raiseEvent = true);

    bool RemoveItems(IReadOnlyList<InventoryItemData>? removeItems, bool raiseEvent = true);
}
