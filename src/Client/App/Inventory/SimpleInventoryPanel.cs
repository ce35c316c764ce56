namespace Velkas.Client.App.Inventory;

/// <summary>One storage view with its selection and dragging.</summary>
public sealed class SimpleInventoryPanel : InventoryPanelBase
{
    public InventoryStorageView leftStorageView = null!;
    public InventoryButtonsPanel? inventoryButtonsPanel;

    /// <summary>This panel has no right storage view, so it never raises this.</summary>
    public event Action? onRightSourceButtonTap { add { } remove { } }

    protected override InventoryStorageView leftView => leftStorageView;

    protected override IReadOnlyList<InventoryStorageView> storageViews => [leftStorageView];

    protected override InventoryButtonsPanel? buttons => inventoryButtonsPanel;

    public void Setup(IInventoryStorageViewSource? source)
    {
        leftStorageView.SetSource(source);
        RaiseInventoryChanged();
    }
}
