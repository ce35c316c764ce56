namespace VelkasShared.StaticGame;

/// <summary>How entities and items are named and shown. Loaded once, then only read.</summary>
public sealed class StaticGameViewData
{
    public OrderedDictionary<string, EntityViewData> entities = [];
    public OrderedDictionary<string, InventoryItemViewData> inventoryItems = [];
}
