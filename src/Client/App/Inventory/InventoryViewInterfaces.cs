namespace Velkas.Client.App.Inventory;

/// <summary>Slots of one storage source, so that a panel can work with the slots of any storage view.</summary>
public interface IInventoryStorageView
{
    event Action? onSourceButtonTap;

    IInventoryStorageViewSource? source { get; }

    IReadOnlyList<IInventorySlotView> slots { get; }

    void SetSource(IInventoryStorageViewSource? source);

    void RefreshItems();
}

public interface IInventorySlotView
{
    /// <summary>-1 while the slot is not in use.</summary>
    int slotIndex { get; }

    IInventoryItemView? item { get; }

    SceneObject sceneObject { get; }

    void SetItemVisible(bool visible);

    void SetSelected(bool isSelected);
}

public interface IInventoryItemView
{
    string? id { get; }

    int count { get; }

    InventoryItemTemplate? template { get; }

    SceneObject sceneObject { get; }
}
