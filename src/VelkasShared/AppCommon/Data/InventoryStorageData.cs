namespace VelkasShared.AppCommon.Data;

/// <summary>The saved form of a storage: its slots in order, free ones included.</summary>
public sealed class InventoryStorageData : IClonable<InventoryStorageData>
{
    public List<InventoryItemData>? items;

    public InventoryStorageData MakeClone() => new() { items = CloneUtils.CloneListSimple(items) };
}
