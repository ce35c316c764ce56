/*
 * Shared base of the item popups: Init wires the OK button once and then calls SetUp for the
 * subclass's own controls. A subclass opens itself through ShowItem, so Init must come first to
 * supply the view data.
 */
namespace Velkas.Client.App.Inventory;

/// <summary>A small window over the inventory that shows one item.</summary>
public abstract class InventoryPopup : ModalWindow
{
    public Text itemNameText = null!;
    public InventoryItemView itemView = null!;
    public Button okButton = null!;

    protected StaticGameViewData staticGameViewData { get; private set; } = null!;

    public void Init(IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        // Set ahead of the guard, so SetUp can already use it.
        staticGameViewData = viewData;
        if (!Initialize())
            return;
        itemView.Init(pool, gameData, viewData);
        okButton.clicked += OnOkButtonTap;
        SetUp();
    }

    public virtual void Hide() => sceneObject.isActive = false;

    public override void OnNativeBackButton() => Hide();

    public override void Dispose()
    {
        // A popup that was never initialized has no pool to return the icon to.
        if (isInitialized && !isDisposed)
            itemView.ReleaseIcon();
        base.Dispose();
    }

    protected virtual void SetUp() { }

    protected abstract void OnOkButtonTap();

    protected void ShowItem(string itemId, int count)
    {
        itemNameText.text = staticGameViewData.inventoryItems[itemId].name ?? itemId;
        itemView.Setup(new(itemId, count), -1);
        sceneObject.isActive = true;
    }
}
