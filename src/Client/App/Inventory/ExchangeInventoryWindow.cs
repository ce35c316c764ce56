using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// Moves items between a hero's own inventory, at the left, and the shared storage, at the right: by dragging, one at a
/// time, or all at once.
/// </summary>
public sealed class ExchangeInventoryWindow : InventoryWindowBase
{
    public ExchangeInventoryPanel inventoryPanel = null!;

    InventoryButtonsPanel buttons => inventoryPanel.inventoryButtonsPanel;

    protected override InventoryPanelBase panel => inventoryPanel;

    public void Show()
    {
        sceneObject.isActive = true;
        inventoryPanel.SetLeftInventorySource(HeroInventories.List(features).FirstOrDefault());
        inventoryPanel.SetRightInventorySource(features.inventory);
        RefreshButtons();
    }

    public void Hide()
    {
        inventoryPanel.Clear();
        sceneObject.isActive = false;
    }

    public override void OnNativeBackButton() => Hide();

    /// <summary>The same move, merge and swap as the simple window, between any two slots of the two views.</summary>
    public void OnSlotDrop(InventorySlotView from, InventorySlotView to) => MoveStack(from, to);

    protected override void Connect()
    {
        inventoryPanel.onCloseButtonTap += Hide;

        // Move all and take all follow what each side holds, whatever changed it.
        inventoryPanel.leftStorageView.onItemsChanged += RefreshButtons;
        inventoryPanel.rightStorageView.onItemsChanged += RefreshButtons;
        inventoryPanel.onSlotDrop += OnSlotDrop;
        inventoryPanel.onUseButtonTap += () => audio.PlaySound(SoundId.ButtonTap);
        inventoryPanel.onTakeOneButtonTap += OnTakeOneButtonTap;
        inventoryPanel.onMoveAllButtonTap += () => MoveAll(inventoryPanel.leftStorageView, inventoryPanel.rightStorageView);
        inventoryPanel.onTakeAllButtonTap += () => MoveAll(inventoryPanel.rightStorageView, inventoryPanel.leftStorageView);
    }

    protected override void RefreshButtons()
    {
        var hasItem = inventoryPanel.selectedSlot?.item != null;
        buttons.SetUseButtonActive(false);
        buttons.SetInfoButtonActive(hasItem);
        buttons.SetTakeOneButtonActive(hasItem);
        buttons.SetThrowAwayButtonActive(hasItem);
        buttons.SetMoveAllButtonActive(HoldsAny(inventoryPanel.leftStorageView));
        buttons.SetTakeAllButtonActive(HoldsAny(inventoryPanel.rightStorageView));
    }

    /// <exception cref="InvalidOperationException">The slot belongs to neither view.</exception>
    protected override IInventoryStorage StorageOf(InventorySlotView slot) =>
        inventoryPanel.ViewOf(slot)?.source?.storage
        ?? throw new InvalidOperationException($"Unknown storage {slot.slotIndex} {slot.sceneObject.name}");

    static bool HoldsAny(InventoryStorageView view) => view.slots.Any(slot => slot.item is { count: > 0 });

    InventoryStorageView OtherView(InventorySlotView slot) =>
        inventoryPanel.ViewOf(slot) == inventoryPanel.leftStorageView ? inventoryPanel.rightStorageView : inventoryPanel.leftStorageView;

    void OnTakeOneButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (inventoryPanel.selectedSlot is not { item.id: { } id } slot || OtherView(slot).source is not { } other)
            return;
        DebugUtils.Log($"TakeOne {slot.slotIndex}");
        var one = new InventoryItemData(id, 1);
        var storage = StorageOf(slot);
        storage.RemoveItem(one, slot.slotIndex);
        other.storage.AddItem(one, -1);
    }

    /// <exception cref="InvalidOperationException">Either side refused its part of the move.</exception>
    void MoveAll(InventoryStorageView from, InventoryStorageView to)
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (from.source is not { } source || to.source is not { } target)
            return;
        InventoryItemData[] all = [.. source.items.Where(item => item.IsValid() && item.count > 0)];
        if (!source.storage.RemoveItems(all) || !target.storage.AddItems(all))
            throw new InvalidOperationException("Can't move the items");
    }
}
