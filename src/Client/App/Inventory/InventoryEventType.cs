namespace Velkas.Client.App.Inventory;

public enum InventoryEventType
{
    _First = AppEventTypeOffsets.InventoryEventType,

    /// <summary>Carries the resource id, the new count and the old count.</summary>
    ResourceChanged,
}
