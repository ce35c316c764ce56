using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// Moves items between a hero's own inventory, at the left, and the shared storage, at the right: by dragging, one at a
/// time, or all at once.
/// </summary>
public sealed class ExchangeInventoryWindow : ModalWindow
{
    public ExchangeInventoryPanel inventoryPanel = null!;

    IAppFeatureProvider features = null!;
    AudioFeature audio = null!;
    IViewsPool viewsPool = null!;
    ITemplateProvider templateProvider = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    InventoryItemInfoPopup? inventoryItemInfoPopup;
    DeleteInventoryItemsPopup? deleteInventoryItemsPopup;

    InventoryButtonsPanel buttons => inventoryPanel.inventoryButtonsPanel;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        audio = features.audio;
        viewsPool = features.app.viewsPool;
        templateProvider = features.app.templateProvider;
        (staticGameData, staticGameViewData) = (features.staticData.staticGameData, features.staticData.staticGameViewData);
        if (!Initialize())
            return;
        inventoryPanel.Init(audio, viewsPool, staticGameData, staticGameViewData);
        inventoryPanel.onCloseButtonTap += Hide;
        inventoryPanel.onLeftSourceButtonTap += OnLeftSourceButtonTap;
        inventoryPanel.onInventoryChanged += RefreshButtons;
        inventoryPanel.onSelectedSlotChanged += RefreshButtons;

        // Move all and take all follow what each side holds, whatever changed it.
        inventoryPanel.leftStorageView.onItemsChanged += RefreshButtons;
        inventoryPanel.rightStorageView.onItemsChanged += RefreshButtons;
        inventoryPanel.onSlotDrop += OnSlotDrop;
        inventoryPanel.onUseButtonTap += () => audio.PlaySound(SoundId.ButtonTap);
        inventoryPanel.onInfoButtonTap += OnInfoButtonTap;
        inventoryPanel.onTakeOneButtonTap += OnTakeOneButtonTap;
        inventoryPanel.onThrowAwayButtonTap += OnThrowAwayButtonTap;
        inventoryPanel.onMoveAllButtonTap += () => MoveAll(inventoryPanel.leftStorageView, inventoryPanel.rightStorageView);
        inventoryPanel.onTakeAllButtonTap += () => MoveAll(inventoryPanel.rightStorageView, inventoryPanel.leftStorageView);
    }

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

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            inventoryItemInfoPopup = Utils.SafeDispose(inventoryItemInfoPopup);
            deleteInventoryItemsPopup = Utils.SafeDispose(deleteInventoryItemsPopup);
        }
        base.Dispose();
    }

    /// <summary>The same move, merge and swap as the simple window, between any two slots of the two views.</summary>
    public void OnSlotDrop(InventorySlotView from, InventorySlotView to)
    {
        if (from == to || from.item is not { id: { } movingId } fromItem)
            return;
        DebugUtils.Log($"Drop {from.slotIndex} {to.slotIndex}");
        var fromStorage = StorageOf(from);
        var toStorage = StorageOf(to);
        int fromIndex = from.slotIndex, toIndex = to.slotIndex;
        var moving = new InventoryItemData(movingId, fromItem.count);
        var target = to.item is { } toItem ? new InventoryItemData(toItem.id, toItem.count) : default;

        fromStorage.RemoveItem(moving, fromIndex);
        if (target.IsValid() && target.id != moving.id)
        {
            toStorage.RemoveItem(target, toIndex);
            toStorage.AddItem(moving, toIndex);
            fromStorage.AddItem(target, fromIndex);
        }
        else
        {
            toStorage.AddItem(moving, toIndex);
        }
    }

    void RefreshButtons()
    {
        var hasItem = inventoryPanel.selectedSlot?.item != null;
        buttons.SetUseButtonActive(false);
        buttons.SetInfoButtonActive(hasItem);
        buttons.SetTakeOneButtonActive(hasItem);
        buttons.SetThrowAwayButtonActive(hasItem);
        buttons.SetMoveAllButtonActive(HoldsAny(inventoryPanel.leftStorageView));
        buttons.SetTakeAllButtonActive(HoldsAny(inventoryPanel.rightStorageView));
    }

    static bool HoldsAny(InventoryStorageView view) => view.slots.Any(slot => slot.item is { count: > 0 });

    /// <exception cref="InvalidOperationException">The slot belongs to neither view.</exception>
    IInventoryStorage StorageOf(InventorySlotView slot) =>
        inventoryPanel.ViewOf(slot)?.source?.storage
        ?? throw new InvalidOperationException($"Unknown storage {slot.slotIndex} {slot.sceneObject.name}");

    InventoryStorageView OtherView(InventorySlotView slot) =>
        inventoryPanel.ViewOf(slot) == inventoryPanel.leftStorageView ? inventoryPanel.rightStorageView : inventoryPanel.leftStorageView;

    void OnLeftSourceButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        var list = HeroInventories.List(features);
        var index = inventoryPanel.leftStorageView.source is { } current ? list.IndexOf(current) : -1;
        inventoryPanel.SetLeftInventorySource(list.Count == 0 ? null : list[index < 0 || index == list.Count - 1 ? 0 : index + 1]);
    }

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

    void OnInfoButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (inventoryPanel.selectedSlot?.item?.id is not { } id)
            return;
        inventoryItemInfoPopup ??= CreatePopup<InventoryItemInfoPopup>(TemplatePathApp.inventoryItemInfoPopup);
        inventoryItemInfoPopup.Show(id);
    }

    void OnThrowAwayButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (inventoryPanel.selectedSlot is not { item: { id: { } id } item } slot)
            return;
        var storage = StorageOf(slot);
        var index = slot.slotIndex;
        deleteInventoryItemsPopup ??= CreatePopup<DeleteInventoryItemsPopup>(TemplatePathApp.deleteInventoryItemsPopup);
        deleteInventoryItemsPopup.Show(new InventoryItemData(id, item.count), count =>
            storage.RemoveItem(new InventoryItemData(id, count), index));
    }

    T CreatePopup<T>(string key) where T : InventoryPopup, new()
    {
        var popup = Create<T>(templateProvider.GetTemplate(key), initialize: false, setActive: false);
        popup.Init(viewsPool, staticGameData, staticGameViewData);
        return popup;
    }
}
