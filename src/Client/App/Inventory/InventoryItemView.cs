using Velkas.Client.View.Backpack;
using VelkasShared.AppCommon.Data;

namespace Velkas.Client.App.Inventory;

/// <summary>A stack's icon and count. It also serves as the copy that follows the pointer in a drag.</summary>
public sealed class InventoryItemView : UiElement, IInventoryItemView
{
    public SceneObject iconContainer = null!;
    public Text countText = null!;

    IViewsPool viewsPool = null!;
    StaticGameData staticGameData = null!;
    StaticGameViewData staticGameViewData = null!;
    PooledIcon icon;

    public string? id { get; private set; }

    public int count { get; private set; }

    /// <summary>-1 shows the plain count; 0 or more shows it as held over needed.</summary>
    public int countPrefix { get; private set; } = -1;

    public InventoryItemTemplate? template { get; private set; }

    public void Init(IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        (viewsPool, staticGameData, staticGameViewData) = (pool, gameData, viewData);
        Initialize();
    }

    /// <exception cref="KeyNotFoundException">The item is missing from the static item table.</exception>
    public void Setup(InventoryItemData item, int countPrefix)
    {
        ReleaseIcon();
        (id, count, this.countPrefix) = (item.id, item.count, countPrefix);
        if (item.IsValid())
        {
            template = staticGameData.inventoryItemTemplates[item.id];
            icon.Set(viewsPool, iconContainer, staticGameViewData.inventoryItems[item.id].icon);
        }

        countText.text = GameInventoryItemView.CountText(count, countPrefix);
    }

    public void ReleaseIcon()
    {
        icon.Reset(viewsPool);
        (id, count, template) = (null, 0, null);
    }
}
