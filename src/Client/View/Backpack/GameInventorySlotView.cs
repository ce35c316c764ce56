namespace Velkas.Client.View.Backpack;

/// <summary>One cell of a backpack's grid.</summary>
public sealed class GameInventorySlotView : UiElement
{
    public SceneObject itemContainer = null!;

    IViewsPool viewsPool = null!;

    public GameInventoryItemView? item { get; private set; }

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    /// <summary>No id, or a count below 1, empties the slot.</summary>
    public void SetupFromLoot(string? itemId, int count, int slotIndex)
    {
        sceneObject.name = $"Slot {slotIndex}";
        if (string.IsNullOrEmpty(itemId) || count <= 0)
        {
            ResetObject();
            return;
        }

        if (item == null)
        {
            item = viewsPool.Take(TemplatePathGame.inventoryItem).Get<GameInventoryItemView>()!;
            item.sceneObject.SetParent(itemContainer);
            item.Initialize(viewsPool);
        }

        item.SetupFromConfig(itemId, count);
    }

    public void ResetObject()
    {
        if (item.IsAlive())
        {
            item.ResetObject();
            viewsPool.Release(TemplatePathGame.inventoryItem, item.sceneObject);
        }

        item = null;
    }
}
