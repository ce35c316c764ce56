namespace Velkas.Client.View.Backpack;

/// <summary>An item's icon with the size of its stack.</summary>
public sealed class GameInventoryItemView : UiElement
{
    public SceneObject iconContainer = null!;
    public Text countText = null!;

    IViewsPool viewsPool = null!;
    SceneObject? icon;

    public string? id { get; private set; }
    public int count { get; private set; }

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    public void SetupFromConfig(string itemId, int itemCount)
    {
        if (itemId != id)
        {
            ResetObject();
            icon = viewsPool.Take(TemplatePathGame.inventoryIconsFolder + itemId);
            id = itemId;
            icon.SetParent(iconContainer);

            // Icons fill the container; centring the anchors would shrink them to nothing.
            if (icon.Get<LayoutRect>() is { } rect)
                SceneObjectUtils.StretchRectTransform(rect);
            else
                SceneObjectUtils.ResetTransform(icon);
        }

        count = itemCount;
        countText.text = count == 1 ? "" : $"{count}";
    }

    public void ResetObject()
    {
        if (icon.IsAlive())
            viewsPool.Release(TemplatePathGame.inventoryIconsFolder + id, icon);
        (icon, id, count) = (null, null, 0);
    }
}
