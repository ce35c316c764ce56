using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// A window over an inventory panel: it moves, merges and swaps dropped stacks, steps the left view through the heroes'
/// inventories, and shows an item's info or asks how many to throw away.
/// </summary>
public abstract class InventoryWindowBase : ModalWindow
{
    InventoryItemInfoPopup? inventoryItemInfoPopup;
    DeleteInventoryItemsPopup? deleteInventoryItemsPopup;
    IViewsPool viewsPool = null!;
    ITemplateProvider templateProvider = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;

    protected IAppFeatureProvider features { get; private set; } = null!;

    protected AudioFeature audio { get; private set; } = null!;

    protected abstract InventoryPanelBase panel { get; }

    public virtual void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        audio = features.audio;
        viewsPool = features.app.viewsPool;
        templateProvider = features.app.templateProvider;
        (staticGameData, staticGameViewData) = (features.staticData.staticGameData, features.staticData.staticGameViewData);
        if (!Initialize())
            return;
        panel.Init(audio, viewsPool, staticGameData, staticGameViewData);
        panel.onLeftSourceButtonTap += OnLeftSourceButtonTap;
        panel.onInventoryChanged += RefreshButtons;
        panel.onSelectedSlotChanged += RefreshButtons;
        panel.onInfoButtonTap += OnInfoButtonTap;
        panel.onThrowAwayButtonTap += OnThrowAwayButtonTap;
        Connect();
    }

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            panel.onLeftSourceButtonTap -= OnLeftSourceButtonTap;
            panel.onInventoryChanged -= RefreshButtons;
            panel.onSelectedSlotChanged -= RefreshButtons;
            panel.onInfoButtonTap -= OnInfoButtonTap;
            panel.onThrowAwayButtonTap -= OnThrowAwayButtonTap;
            inventoryItemInfoPopup = Utils.SafeDispose(inventoryItemInfoPopup);
            deleteInventoryItemsPopup = Utils.SafeDispose(deleteInventoryItemsPopup);
        }
        base.Dispose();
    }

    /// <summary>Wires the window's own buttons and the panel events it answers, once, after the panel is set up.</summary>
    protected abstract void Connect();

    protected abstract void RefreshButtons();

    /// <exception cref="InvalidOperationException">The slot belongs to no storage shown here.</exception>
    protected abstract IInventoryStorage StorageOf(InventorySlotView slot);

    /// <summary>
    /// Onto a free slot the stack moves, onto the same item it merges, onto another item the two swap places. Both places
    /// and stacks are read before anything changes.
    /// </summary>
    protected void MoveStack(InventorySlotView from, InventorySlotView to)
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

    /// <summary>Steps the left view to the next hero's inventory, from the last one back to the first.</summary>
    void OnLeftSourceButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        var list = HeroInventories.List(features);
        var index = panel.leftSource is { } current ? list.IndexOf(current) : -1;
        panel.SetLeftInventorySource(list.Count == 0 ? null : list[index < 0 || index == list.Count - 1 ? 0 : index + 1]);
    }

    void OnInfoButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (panel.selectedSlot?.item?.id is not { } id)
            return;
        inventoryItemInfoPopup ??= CreatePopup<InventoryItemInfoPopup>(TemplatePathApp.inventoryItemInfoPopup);
        inventoryItemInfoPopup.Show(id);
    }

    void OnThrowAwayButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        if (panel.selectedSlot is not { item: { id: { } id } item } slot)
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
