/*
 * Shows at most one pooled item view in a grid cell and passes button presses on to onTap. Both
 * setups name the slot by its index, then either release the item view or take one on demand and
 * fill it. ResetObject readies the slot for the pool but leaves its button bound; only Dispose
 * unbinds it. Initialize must run first, since it supplies the pool.
 */
using Platform.Deterministic.Frames;
using Velkas.Simulation.Looting;

namespace Velkas.Client.View.Backpack;

/// <summary>One cell of a backpack's grid.</summary>
public sealed class GameInventorySlotView : UiElement
{
    public SceneObject itemContainer = null!;
    public SceneObject? selectHighlight;
    public Button? button;

    /// <summary>Called with the slot when its button is pressed.</summary>
    public Action<GameInventorySlotView>? onTap;

    /// <summary>
    /// Held by the slot rather than the item view, so an item placed later takes the same
    /// visibility.
    /// </summary>
    public bool isItemVisible = true;

    IViewsPool viewsPool = null!;
    bool isBound;

    public bool isSelected { get; private set; }

    public int slotIndex { get; private set; } = -1;

    public GameInventoryItemView? item { get; private set; }

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
        // A slot reused from the pool is initialized again; without this check each reuse would
        // add another Tap and one press would call onTap several times.
        if (isBound || button == null)
            return;
        button.clicked += Tap;
        isBound = true;
    }

    /// <summary>An empty entry empties the slot.</summary>
    public void Setup(Frame frame, in InventoryItem entry, int index)
    {
        Name(index);
        if (entry.type == InventoryItemType.None)
        {
            ReleaseItem();
            return;
        }

        // The prefix of -1 asks for a plain count, without an amount at hand.
        EnsureItem().Setup(frame, entry, -1);
        // Set on each fill, because the item view may be fresh from the pool.
        item!.sceneObject.isActive = isItemVisible;
    }

    /// <summary>No id, or a count below 1, empties the slot.</summary>
    public void SetupFromLoot(string? itemId, int count, int index)
    {
        Name(index);
        if (string.IsNullOrEmpty(itemId) || count <= 0)
        {
            ReleaseItem();
            return;
        }

        EnsureItem().SetupFromConfig(itemId, count, -1);
        item!.sceneObject.isActive = isItemVisible;
    }

    public void SetItemVisible(bool visible)
    {
        isItemVisible = visible;
        // An empty slot only remembers the choice; the next setup applies it.
        item?.sceneObject.isActive = visible;
    }

    public void SetSelected(bool selected)
    {
        if (selected == isSelected)
            return;
        isSelected = selected;
        selectHighlight?.isActive = selected;
    }

    public void ResetObject()
    {
        // Dropped so that a slot waiting in the pool holds no reference to its former owner and
        // cannot call it.
        onTap = null;
        slotIndex = -1;
        SetSelected(false);
        ReleaseItem();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        ResetObject();
        if (isBound)
            button!.clicked -= Tap;
        isBound = false;
        base.Dispose();
    }

    /// <summary>
    /// Reads onTap at the moment of the press, so the handler can be swapped without binding the
    /// button again.
    /// </summary>
    void Tap() => onTap?.Invoke(this);

    void Name(int index)
    {
        slotIndex = index;
        sceneObject.name = $"Slot {index}";
    }

    GameInventoryItemView EnsureItem()
    {
        // An item view already in the slot is kept, so refreshing a filled slot takes nothing from
        // the pool.
        if (item == null)
        {
            item = viewsPool.Take(TemplatePathGame.inventoryItem).Get<GameInventoryItemView>()!;
            item.sceneObject.SetParent(itemContainer);
            item.Initialize(viewsPool);
        }

        return item;
    }

    void ReleaseItem()
    {
        // A view that is missing or no longer alive is not handed to the pool; only the reference
        // is dropped. A live one is reset first, which returns its icon.
        if (item.IsAlive())
        {
            item.ResetObject();
            viewsPool.Release(TemplatePathGame.inventoryItem, item.sceneObject);
        }

        item = null;
    }
}
