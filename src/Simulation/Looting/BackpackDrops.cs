/*
 * Takes a share of the items out of a player's backpack and spawns them as loot round a point.
 * DropInventory works out how many to drop and cuts them into piles, and SpawnLootItem places each
 * pile.
 */
namespace Velkas.Simulation.Looting;

/// <summary>Spills a fallen hero's share of the backpack on the ground.</summary>
public static class BackpackDrops
{
    const int PileSize = 5;
    const int ScatterRadius = 2;

    /// <summary>Drops one in <paramref name="dropDivisor"/> of the items, those picked up last first.</summary>
    public static void DropInventory(
        Frame frame, EntityId playerEntity, int dropDivisor, EntityId spawnerEntity, FixedVector3 spawnPoint)
    {
        if (!frame.TryGet(playerEntity, out Inventory backpack))
            return;
        FrameList<InventoryItem> items = frame.List(backpack.items);
        // Integer division rounds down: 7 items with a divisor of 2 drop 3. A divisor of zero or
        // less counts as 1 and drops everything.
        int toDrop = InventoryUtils.GetTotalItemsCount(frame, backpack) / Math.Max(1, dropDivisor);
        // Walking backwards keeps the indices still to be visited valid after RemoveAt.
        for (int i = items.count - 1; i >= 0 && toDrop > 0; i--)
        {
            if (items[i].type == InventoryItemType.None)
                continue;
            if (frame.Find(items[i].config) is not { } config)
                return;
            int held = InventoryUtils.GetItemCount(items[i]);
            int dropped = Math.Min(held, toDrop);
            // Twelve items become piles of 5, 5 and 2.
            for (int left = dropped; left > 0; left -= PileSize)
                SpawnLootItem(frame, spawnerEntity, spawnPoint, config.lootPrototype, Math.Min(left, PileSize));
            if (dropped == held)
                items.RemoveAt(i);
            else
                items[i].data.simpleItemData.count -= dropped;
            toDrop -= dropped;
        }
    }

    public static void SpawnLootItem(
        Frame frame, EntityId spawnerEntity, FixedVector3 spawnPoint, AssetRef<EntityPrototype> prototype, int itemCount)
    {
        // If no random spot is found, the pile lands on the spawn point itself.
        if (!SpawnUtils.FindRandomPositionOnGroud(frame, spawnPoint, FixedVector3.up, ScatterRadius, out var position, true))
            position = spawnPoint;
        EntityId pile = SpawnUtils.SpawnEntity(frame, position, FixedQuaternion.identity, spawnerEntity, prototype, true, 0);
        ref Loot loot = ref frame.Find<Loot>(pile, out bool found);
        // The type is tested first because touching simpleItemData on a unique item would wipe its
        // uid.
        if (found && loot.item.type == InventoryItemType.Simple)
            loot.item.data.simpleItemData.count = itemCount;
    }
}
