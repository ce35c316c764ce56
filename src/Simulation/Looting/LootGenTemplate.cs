namespace Velkas.Simulation.Looting;

/// <summary>What a chest or a corpse drops.</summary>
public sealed class LootGenTemplate : Asset
{
    public string id = "";

    /// <summary>The number of items dropped.</summary>
    [InRange(0)]
    public int rolls;

    /// <summary>All entries are equally likely: repeat one to make it more common.</summary>
    public List<LootGenItem> items = [];

    public override void OnLoaded(AssetDatabase assets) => Require(items.Count > 0, nameof(items), "must not be empty");
}

/// <summary>An entry of a loot table. The roll reads only the item; the count dropped is that of its loot prototype.</summary>
public sealed class LootGenItem
{
    public Fixed weight;
    public AssetRef<InventoryItemConfig> itemConfig;
    public int itemCount;
}
