/*
 * Holds the data of an inventory item. MemberwiseClone picks up new fields by itself, while
 * CopyParametersTo lists them by hand and must be extended with them.
 */
namespace VelkasShared.StaticGame;

public sealed class InventoryItemTemplate : IClonable<InventoryItemTemplate>
{
    public string id = "";

    /// <summary>A key of <see cref="StaticGameViewData.inventoryItems"/>.</summary>
    public string viewId = "";

    public int maxPerSlot;

    public InventoryItemTemplate MakeClone() => (InventoryItemTemplate)MemberwiseClone();

    public void CopyParametersTo(InventoryItemTemplate target)
    {
        target.id = id;
        target.viewId = viewId;
        target.maxPerSlot = maxPerSlot;
    }
}
