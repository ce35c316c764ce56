/*
 * Shows an item's name and description until OK, the back button or a caller hides it, then tells
 * listeners through onClose.
 */
namespace Velkas.Client.App.Inventory;

/// <summary>An item's name and description.</summary>
public sealed class InventoryItemInfoPopup : InventoryPopup
{
    public Text itemDescriptionText = null!;

    public event Action? onClose;

    public void Show(string itemId)
    {
        itemDescriptionText.text = staticGameViewData.inventoryItems[itemId].description ?? "";
        ShowItem(itemId, 1);
    }

    public override void Hide()
    {
        // Read before the base call clears it, so hiding a closed popup raises nothing.
        var wasActive = sceneObject.isActive;
        base.Hide();
        if (wasActive)
            onClose?.Invoke();
    }

    protected override void OnOkButtonTap() => Hide();
}
