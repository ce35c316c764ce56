using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>Drags and drops of a slot of any storage view.</summary>
public sealed class DraggableInventoryItemSlot : DraggableItemSlot<InventorySlotView>;
