/*
 * Keeps a list of pooled slot views in step with one storage source. Init must come first, because
 * filling a slot needs the pool and the static data it stores. SetSource then subscribes to the
 * storage's change event, and each change runs RefreshItems, which gives every slot back to the
 * pool and takes a new set. Taps, drags and drops on the slots are passed on through this view's
 * own events, so listeners need not follow single slots.
 */
using VelkasShared.AppCommon.Data;
using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// The slots of one storage source, rebuilt from the pool whenever the storage changes. Only the first
/// <see cref="IInventoryStorageViewSource.maxSlotCount"/> slots are shown.
/// </summary>
public sealed class InventoryStorageView : UiElement, IInventoryStorageView
{
    public Text? sourceTitle;
    public SceneObject? sourceIconContainer;
    public Button? sourceButton;
    public SceneObject itemContainer = null!;
    public SceneObject? quickSlotsHighlight;

    readonly List<InventorySlotView> slotViews = [];
    IViewsPool viewsPool = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    PooledIcon sourceIcon;

    /// <summary>The source button is left to the template; this view raises no source taps of its own.</summary>
    public event Action? onSourceButtonTap { add { } remove { } }

    /// <summary>Raised before the slot views are given back, so that a drag can end while they still stand.</summary>
    public event Action? onItemsRefreshing;

    public event Action? onItemsChanged;

    public event Action<InventorySlotView>? onSlotTap;

    public event Action<InventorySlotView, DragState, Pointer>? onSlotDrag;

    public event Action<InventorySlotView, InventorySlotView>? onSlotDrop;

    public IInventoryStorageViewSource? source { get; private set; }

    public IReadOnlyList<InventorySlotView> slots => slotViews;

    IReadOnlyList<IInventorySlotView> IInventoryStorageView.slots => slotViews;

    public void Init(IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        (viewsPool, staticGameData, staticGameViewData) = (pool, gameData, viewData);
        Initialize();
    }

    public void SetSource(IInventoryStorageViewSource? newSource)
    {
        // Setting the same source again does nothing, not even a redraw; call RefreshItems for
        // that.
        if (newSource == source)
            return;
        // The old storage is let go before the field changes, since afterwards it could no longer
        // be reached and would go on refreshing this view.
        source?.storage.onChanged -= RefreshItems;
        source = newSource;
        source?.storage.onChanged += RefreshItems;
        sourceTitle?.text = source?.name ?? "";
        RefreshItems();
    }

    public void RefreshItems()
    {
        onItemsRefreshing?.Invoke();
        foreach (var slot in slotViews)
            ReleaseSlot(slot);
        slotViews.Clear();

        if (source != null)
        {
            var items = source.items;
            // With 3 items and a maxSlotCount of 5, slots 0 to 2 get the items and slots 3 and 4
            // get a default stack, so free places can still be drop targets.
            for (var i = 0; i < source.maxSlotCount; i++)
                slotViews.Add(TakeSlot(i < items.Count ? items[i] : default, i));
        }
        onItemsChanged?.Invoke();
    }

    public void SetSourceIcon(string? key) => sourceIcon.Set(viewsPool, sourceIconContainer, key);

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
        {
            // Clearing the source ends the storage subscription and returns the slots to the pool,
            // which has to happen before the base class disposes this element.
            SetSource(null);
            SetSourceIcon(null);
        }
        base.Dispose();
    }

    InventorySlotView TakeSlot(InventoryItemData stack, int index)
    {
        var slot = viewsPool.Take(TemplatePathApp.inventorySlot).Get<InventorySlotView>()!;
        slot.sceneObject.SetParent(itemContainer);
        SceneObjectUtils.ResetTransform(slot.sceneObject);
        slot.Init(viewsPool, staticGameData, staticGameViewData);
        slot.onTap += OnSlotTap;
        // The drag component is added on each take and destroyed in ReleaseSlot, so a reused slot
        // doesn't gather several of them.
        var draggable = slot.sceneObject.Add<DraggableInventoryItemSlot>();
        draggable.onDrag += OnSlotDrag;
        draggable.onDrop += OnSlotDrop;
        // The index equals the slot's place in slotViews; SimpleInventoryWindow.StorageOf relies
        // on that match.
        slot.Setup(stack, index);
        return slot;
    }

    void ReleaseSlot(InventorySlotView slot)
    {
        if (slot.sceneObject.Get<DraggableInventoryItemSlot>() is { } draggable)
        {
            draggable.onDrag -= OnSlotDrag;
            draggable.onDrop -= OnSlotDrop;
            draggable.Destroy();
        }
        slot.ResetForPool();
        viewsPool.Release(TemplatePathApp.inventorySlot, slot.sceneObject);
    }

    void OnSlotTap(InventorySlotView slot) => onSlotTap?.Invoke(slot);

    void OnSlotDrag(InventorySlotView slot, DragState state, Pointer pointer) => onSlotDrag?.Invoke(slot, state, pointer);

    void OnSlotDrop(InventorySlotView from, InventorySlotView to)
    {
        DebugUtils.Log("OnSlotDrop");
        onSlotDrop?.Invoke(from, to);
    }
}
