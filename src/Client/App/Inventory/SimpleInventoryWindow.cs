using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// The shared storage as a grid of slots. Stacks are selected by a tap and rearranged by dragging one slot onto another:
/// onto a free slot the stack moves, onto the same item it merges, onto another item the two swap places.
/// </summary>
public sealed class SimpleInventoryWindow : ModalWindow
{
    public SimpleInventoryPanel inventoryPanel = null!;
    public Button closeButton = null!;
    public Button heroesButton = null!;

    readonly DialogKey cancelKey = DialogKey.Cancel();
    IAppFeatureProvider features = null!;
    AudioFeature audio = null!;
    IViewsPool viewsPool = null!;
    ITemplateProvider templateProvider = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    InventoryItemInfoPopup? inventoryItemInfoPopup;
    DeleteInventoryItemsPopup? deleteInventoryItemsPopup;

    public bool isSubsribedEvents { get; private set; }

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        audio = features.audio;
        viewsPool = features.app.viewsPool;
        templateProvider = features.app.templateProvider;
        (staticGameData, staticGameViewData) = (features.staticData.staticGameData, features.staticData.staticGameViewData);
        if (!Initialize())
            return;
        closeButton.clicked += OnCloseButtonTap;
        heroesButton.clicked += OnHeroesButtonTap;
        inventoryPanel.Init(audio, viewsPool, staticGameData, staticGameViewData);
        inventoryPanel.onLeftSourceButtonTap += OnLeftSourceButtonTap;
        inventoryPanel.onRightSourceButtonTap += OnRightSourceButtonTap;
        inventoryPanel.onInventoryChanged += RefreshButtons;
        inventoryPanel.onSelectedSlotChanged += RefreshButtons;
        inventoryPanel.onSlotDrop += OnSlotDrop;
        inventoryPanel.onUseButtonTap += OnUseButtonTap;
        inventoryPanel.onInfoButtonTap += OnInfoButtonTap;
        inventoryPanel.onTakeOneButtonTap += OnTakeOneButtonTap;
        inventoryPanel.onThrowAwayButtonTap += OnThrowAwayButtonTap;
        inventoryPanel.onMoveAllButtonTap += OnMoveAllButtonTap;
        inventoryPanel.onTakeAllButtonTap += OnTakeAllButtonTap;
    }

    public void Show()
    {
        if (sceneObject.isActive)
            Hide();
        sceneObject.isActive = true;
        inventoryPanel.Setup(features.inventory);
        RefreshButtons();
        isSubsribedEvents = true;
    }

    public void Hide()
    {
        isSubsribedEvents = false;
        inventoryPanel.Clear();
        sceneObject.isActive = false;
    }

    public override void OnNativeBackButton() => OnCloseButtonTap();

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            closeButton.clicked -= OnCloseButtonTap;
            heroesButton.clicked -= OnHeroesButtonTap;
            inventoryPanel.onLeftSourceButtonTap -= OnLeftSourceButtonTap;
            inventoryPanel.onRightSourceButtonTap -= OnRightSourceButtonTap;
            inventoryPanel.onInventoryChanged -= RefreshButtons;
            inventoryPanel.onSelectedSlotChanged -= RefreshButtons;
            inventoryPanel.onSlotDrop -= OnSlotDrop;
            inventoryPanel.onUseButtonTap -= OnUseButtonTap;
            inventoryPanel.onInfoButtonTap -= OnInfoButtonTap;
            inventoryPanel.onTakeOneButtonTap -= OnTakeOneButtonTap;
            inventoryPanel.onThrowAwayButtonTap -= OnThrowAwayButtonTap;
            inventoryPanel.onMoveAllButtonTap -= OnMoveAllButtonTap;
            inventoryPanel.onTakeAllButtonTap -= OnTakeAllButtonTap;
            inventoryItemInfoPopup = Utils.SafeDispose(inventoryItemInfoPopup);
            deleteInventoryItemsPopup = Utils.SafeDispose(deleteInventoryItemsPopup);
        }
        base.Dispose();
    }

    /// <summary>Moves, merges or swaps the two stacks. Both places and stacks are read before anything changes.</summary>
    /// <exception cref="InvalidOperationException">A slot is missing or belongs to no storage shown here.</exception>
    public void OnSlotDrop(InventorySlotView? from, InventorySlotView? to)
    {
        if (from == null)
            throw new InvalidOperationException("fromSlot is null");
        if (to == null)
            throw new InvalidOperationException("toSlot is null");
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
        inventoryPanel.leftStorageView.RefreshItems();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        cancelKey.Forget();
    }

    protected override void OnLateFrame()
    {
        if (DialogKey.IsOnTop(this) && cancelKey.Poll())
            OnCloseButtonTap();
    }

    IInventoryStorage StorageOf(InventorySlotView slot)
    {
        var view = inventoryPanel.leftStorageView;
        if (view.source != null && slot.slotIndex >= 0 && slot.slotIndex < view.slots.Count && view.slots[slot.slotIndex] == slot)
            return view.source.storage;
        throw new InvalidOperationException($"Unknown storage {slot.slotIndex} {slot.sceneObject.name}");
    }

    void OnCloseButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        Hide();
    }

    void OnHeroesButtonTap()
    {
        Hide();
        audio.PlaySound(SoundId.ButtonTap);
        features.heroesUi.ShowHeroesWindow();
    }

    /// <summary>Steps through the heroes' own inventories; the simple window's view raises no source taps of its own.</summary>
    void OnLeftSourceButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        var list = HeroInventories.List(features);
        var index = inventoryPanel.leftStorageView.source is { } current ? list.IndexOf(current) : -1;
        inventoryPanel.SetLeftInventorySource(list.Count == 0 ? null : list[index < 0 || index == list.Count - 1 ? 0 : index + 1]);
    }

    void OnRightSourceButtonTap() { }

    void RefreshButtons() => DebugUtils.Log("RefreshButtons");

    void OnUseButtonTap() => audio.PlaySound(SoundId.ButtonTap);

    void OnInfoButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (inventoryPanel.selectedSlot?.item?.id is not { } id)
            return;
        inventoryItemInfoPopup ??= CreatePopup<InventoryItemInfoPopup>(TemplatePathApp.inventoryItemInfoPopup);
        inventoryItemInfoPopup.Show(id);
    }

    void OnTakeOneButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (inventoryPanel.selectedSlot is { item: not null } slot)
            DebugUtils.Log($"TakeOne {slot.slotIndex}");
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

    void OnMoveAllButtonTap() => audio.PlaySound(SoundId.ButtonTap);

    void OnTakeAllButtonTap() => audio.PlaySound(SoundId.ButtonTap);

    T CreatePopup<T>(string key) where T : InventoryPopup, new()
    {
        var popup = Create<T>(templateProvider.GetTemplate(key), initialize: false, setActive: false);
        popup.Init(viewsPool, staticGameData, staticGameViewData);
        return popup;
    }
}
