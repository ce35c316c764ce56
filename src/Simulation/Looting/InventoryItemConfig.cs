namespace Velkas.Simulation.Looting;

/// <summary>One kind of item.</summary>
public abstract class InventoryItemConfig : Asset
{
    /// <summary>The id under which results and the player's storage list the item.</summary>
    public string id = "";

    /// <summary>The item as it lies in the world.</summary>
    public AssetRef<EntityPrototype> lootPrototype;

    public abstract InventoryItemType type { get; }
    public abstract int limitPerSlot { get; }
}

public sealed class SimpleInventoryItemConfig : InventoryItemConfig
{
    public int maxPerSlot;

    public override InventoryItemType type => InventoryItemType.Simple;
    public override int limitPerSlot => maxPerSlot;
}

public sealed class UniqueInventoryItemConfig : InventoryItemConfig
{
    public override InventoryItemType type => InventoryItemType.Unique;
    public override int limitPerSlot => 1;
}
