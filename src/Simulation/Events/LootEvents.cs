/*
 * Reports changes to a backpack and the stages of opening a box or picking up loot, each tied
 * through IEntityEvent to one entity. Only the finished pickup carries the item itself and a
 * point; the others identify things by index or entity.
 */
namespace Velkas.Simulation.Events;

public readonly record struct EventOnInventoryItemAdded(EntityId entity, int itemIndex) : IEntityEvent;

public readonly record struct EventOnInventoryItemRemoving(EntityId entity, int itemIndex) : IEntityEvent;

public readonly record struct EventOnLootBoxOpening(EntityId entity, EntityId sourceEntity) : IEntityEvent;

public readonly record struct EventOnLootBoxOpened(EntityId entity, EntityId sourceEntity) : IEntityEvent;

public readonly record struct EventOnLootPickupStarted(EntityId entity, EntityId sourceEntity) : IEntityEvent;

public readonly record struct EventOnLootPickup(
    EntityId entity, EntityId sourceEntity, InventoryItem item, FixedVector3 point) : IEntityEvent;
