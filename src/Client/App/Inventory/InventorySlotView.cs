/*
 * Shows one storage slot, borrowing an item view from the pool while the slot holds a valid stack
 * and returning it when the slot empties. Init comes first, Setup may then run repeatedly with new
 * stacks, and ResetForPool prepares the slot for reuse. Selection and item visibility are set from
 * outside; a tap is only reported.
 */
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>One slot of a storage view: a tap target that holds at most one stack.</summary>
public sealed class InventorySlotView : UiElement, IInventorySlotView
{
    public SceneObject itemContainer = null!;
    public SceneObject selectHighlight = null!;
    public Button button = null!;

    IViewsPool viewsPool = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;

    public event Action<InventorySlotView>? onTap;

    public bool isItemVisible { get; private set; } = true;

    public bool isSelected { get; private set; }

    /// <summary>
    /// Stays -1 until Setup and again after ResetForPool, which lets the panel and the drag
    /// recognise a pooled slot and leave it alone.
    /// </summary>
    public int slotIndex { get; private set; } = -1;

    public InventoryItemView? item { get; private set; }

    IInventoryItemView? IInventorySlotView.item => item;

    public void Init(IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        (viewsPool, staticGameData, staticGameViewData) = (pool, gameData, viewData);
        if (!Initialize())
            return;
        button.clicked += OnButtonTap;
        selectHighlight.isActive = false;
    }

    public void Setup(InventoryItemData stack, int slotIndex)
    {
        this.slotIndex = slotIndex;
        sceneObject.name = $"Slot {slotIndex}";
        if (!stack.IsValid())
        {
            ReleaseItem();
            return;
        }

        // A slot that already holds an item view reuses it, so refilling takes nothing from the
        // pool.
        if (item == null)
        {
            item = viewsPool.Take(TemplatePathApp.inventoryItem).Get<InventoryItemView>()!;
            item.sceneObject.SetParent(itemContainer);
            SceneObjectUtils.StretchRectTransform(item.rectTransform);
            item.Init(viewsPool, staticGameData, staticGameViewData);
        }
        item.Setup(stack, -1);
        // Keeps a stack hidden if the slot is set up again while its item is being dragged.
        item.sceneObject.isActive = isItemVisible;
    }

    public void SetSelected(bool isSelected)
    {
        this.isSelected = isSelected;
        selectHighlight.isActive = isSelected;
    }

    public void SetItemVisible(bool visible)
    {
        isItemVisible = visible;
        item?.sceneObject.isActive = visible;
    }

    /// <summary>Back to the state of a fresh slot, ready for the pool.</summary>
    public void ResetForPool()
    {
        // Drops the subscribers, so a reused slot does not report taps to its former owner.
        onTap = null;
        slotIndex = -1;
        SetSelected(false);

        // A slot pooled in the middle of a drag must not come back with its item hidden.
        SetItemVisible(true);
        ReleaseItem();
    }

    void ReleaseItem()
    {
        if (item == null)
            return;
        // The icon is pooled separately, so it is released before the item view that contains it.
        item.ReleaseIcon();
        viewsPool.Release(TemplatePathApp.inventoryItem, item.sceneObject);
        item = null;
    }

    void OnButtonTap() => onTap?.Invoke(this);
}
