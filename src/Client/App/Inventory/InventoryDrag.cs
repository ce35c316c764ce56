using VelkasShared.AppCommon.Data;
using Zorv.Engine.Widgets;

namespace Velkas.Client.App.Inventory;

/// <summary>
/// A stack on its way from one slot to another: its slot shows nothing while a copy follows the pointer on the drag layer.
/// The copy takes no hits, so that the slot under the pointer receives the drop.
/// </summary>
public sealed class InventoryDrag(IViewsPool viewsPool, StaticGameData staticGameData, StaticGameViewData staticGameViewData)
{
    public InventorySlotView? slot { get; private set; }

    public InventoryItemView? copy { get; private set; }

    /// <exception cref="InvalidOperationException">Another stack is being dragged.</exception>
    public bool Begin(InventorySlotView from)
    {
        if (copy != null)
            throw new InvalidOperationException("A stack is being dragged already");
        if (from.item is not { id: { } id } item)
            return false;
        slot = from;
        from.SetItemVisible(false);
        copy = viewsPool.Take(TemplatePathApp.inventoryItem).Get<InventoryItemView>()!;
        copy.sceneObject.SetParent(ZorvUi.required.GetLayer(UiLayerId.Drag).sceneObject);
        SceneObjectUtils.ResetTransform(copy.sceneObject);
        copy.rectTransform.size = from.rectTransform.size;
        copy.Init(viewsPool, staticGameData, staticGameViewData);
        copy.Setup(new InventoryItemData(id, item.count), -1);
        copy.sceneObject.GetOrAdd<CanvasGroup>().takesHits = false;
        return true;
    }

    public void Move(Pointer pointer) => copy?.rectTransform.screenPosition = pointer.position;

    /// <summary>Routes a slot's drag events: a drag starts from any slot (selecting a full one) and only its own slot moves or ends it.</summary>
    public void Follow(InventorySlotView from, DragState state, Pointer pointer, Action<InventorySlotView> select)
    {
        switch (state)
        {
            case DragState.BeginDrag:
                if (copy != null)
                    throw new InvalidOperationException("A stack is being dragged already");
                if (from.item != null)
                    select(from);
                Begin(from);
                break;
            case DragState.Drag when from == slot:
                Move(pointer);
                break;
            case DragState.EndDrag when from == slot:
                End();
                break;
        }
    }

    /// <summary>Safe to call at any time; a slot already given back to the pool is left alone.</summary>
    public void End()
    {
        if (slot is { slotIndex: >= 0 })
            slot.SetItemVisible(true);
        slot = null;
        if (copy == null)
            return;
        copy.ReleaseIcon();
        viewsPool.Release(TemplatePathApp.inventoryItem, copy.sceneObject);
        copy = null;
    }
}
