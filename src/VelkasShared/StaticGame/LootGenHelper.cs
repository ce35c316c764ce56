/*
 * Turns a loot tree into a flat list of item stacks. GenerateLoot starts an empty list and
 * AddLootRecursive walks the tree, following ids into lootTemplates and taking one branch at each
 * random node, until AddItemLoot merges the leaves into the list. The draws come from the caller's
 * generator in the order of the walk, so changing that order changes what a seed gives.
 */
namespace VelkasShared.StaticGame;

/// <summary>Rolls loot trees with the caller's generator.</summary>
public sealed class LootGenHelper(StaticGameData staticGameData) : IDisposable
{
    /// <summary>
    /// The methods read this field, not the constructor parameter, so that Dispose can clear it.
    /// After Dispose only a predefined node throws; other nodes do not need the data.
    /// </summary>
    StaticGameData? staticGameData = staticGameData;

    /// <summary>One stack per item, in the order first rolled; null for no tree.</summary>
    public List<InventoryItemData>? GenerateLoot(LootGenData? lootGenData, Random random)
    {
        if (lootGenData is null)
            return null;
        List<InventoryItemData> loot = [];
        AddLootRecursive(lootGenData, loot, random);
        return loot;
    }

    public void AddLootRecursive(LootGenData? lootGenData, List<InventoryItemData> loot, Random random)
    {
        // Null matches no case and adds nothing, which is how an unknown predefined id ends its
        // branch.
        switch (lootGenData)
        {
            case CompositeLootGenData composite:
                foreach (var child in composite.items)
                    AddLootRecursive(child, loot, random);
                break;
            case PredefinedLootGenData predefined:
                AddLootRecursive(SelectPredefinedLoot(predefined), loot, random);
                break;
            case RandomLootGenData choice:
                AddLootRecursive(SelectRandomLoot(choice, random), loot, random);
                break;
            case ItemLootGenData item:
                AddItemLoot(item, loot, random);
                break;
        }
    }

    public LootGenData? SelectPredefinedLoot(PredefinedLootGenData lootGenData)
    {
        ObjectDisposedException.ThrowIf(staticGameData is null, this);
        // On a miss TryGetValue leaves the tree null, so a bad id costs a warning and its loot but
        // does not stop the roll.
        if (!staticGameData.lootTemplates.TryGetValue(lootGenData.id, out var tree))
            DebugUtils.LogWarning(lootGenData.id + " not found");
        return tree;
    }

    public static LootGenData? SelectRandomLoot(RandomLootGenData lootGenData, Random random) =>
        lootGenData.weights is { Count: > 0 } weights
            ? RandomUtils.ChanceRoulette(lootGenData.items, weights, random)
            : RandomUtils.RandomListElement(lootGenData.items, random);

    public static void AddItemLoot(ItemLootGenData lootGenData, List<InventoryItemData> loot, Random random)
    {
        // The generator is used only when the range is wider than one value: 3 to 3 gives 3
        // without a draw, and so does 5 to 2 with 5. Drawing here regardless would shift later
        // rolls of the same seed.
        var count = lootGenData.minCount < lootGenData.maxCount
            ? RandomUtils.GetInRange(lootGenData.minCount, lootGenData.maxCount, random)
            : lootGenData.minCount;
        // Stacks of one item merge at the place of the first: rolls of 2 and then 3 leave a single
        // stack of 5.
        var index = loot.FindIndex(stack => stack.id == lootGenData.itemId);
        if (index < 0)
            loot.Add(new InventoryItemData(lootGenData.itemId, count));
        else
            loot[index] = new InventoryItemData(lootGenData.itemId, loot[index].count + count);
    }

    public void Dispose() => staticGameData = null;
}
