/*
 * On completion moves the item into the Inventory of the unit's player entity, not of the unit
 * itself. A full take kills the loot entity, and a partial one only lowers its count.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Puts as much of an item as fits into the squad's backpack; the rest stays on the ground.</summary>
public sealed class PickupLootInteractActionProcessor : InteractActionProcessor
{
    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        if (frame.Has<Loot>(target))
            frame.Raise(new EventOnLootPickupStarted(target, entity));
    }

    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        ref Loot loot = ref frame.Find<Loot>(target, out bool isLoot);
        if (!isLoot || loot.collected || !frame.TryGet(entity, out PlayerLink link) || !frame.Has<Inventory>(link.playerEntity))
            return;
        int added = InventoryUtils.AddItemToInventoryPartial(frame, frame.Get<Inventory>(link.playerEntity), loot.item);
        // Nothing fitted, so the item stays as it was and no event is raised.
        if (added < 1)
            return;

        // The event must report what was taken: with 10 on the ground and room for 4, taken says 4
        // and loot.item keeps 6.
        InventoryItem taken = loot.item;
        if (taken.type == InventoryItemType.Simple)
            taken.data.simpleItemData.count = added;
        frame.Raise(new EventOnLootPickup(target, entity, taken, BodyUtils.GetCenter(frame, target)));

        if (added < InventoryUtils.GetItemCount(loot.item))
        {
            loot.item.data.simpleItemData.count -= added;
            return;
        }
        // Set before the kill, so a second unit that completes its pickup finds the item already
        // collected.
        loot.collected = true;
        HealthSystem.Kill(frame, target, target);
    }
}
