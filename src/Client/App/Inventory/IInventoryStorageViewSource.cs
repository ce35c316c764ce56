using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>A storage that the inventory views can show: the shared storage or a hero's own.</summary>
public interface IInventoryStorageViewSource
{
    string name { get; }

    /// <summary>The view-template key of the source's icon.</summary>
    string icon { get; }

    /// <summary>How many slots the views show; stacks beyond them are kept and counted, but not shown.</summary>
    int maxSlotCount { get; }

    IReadOnlyList<InventoryItemData> items { get; }

    IInventoryStorage storage { get; }

    bool hasQuickSlots { get; }
}
