namespace Velkas.Simulation.Looting;

public enum InventoryItemType
{
    None,
    Simple,
    Unique,
}

/// <summary>A stack of simple items or one unique item.</summary>
public struct InventoryItem
{
    public InventoryItemType type;
    public AssetRef<InventoryItemConfig> config;
    public InventoryItemData data;
}
