namespace Velkas.Client.App.Inventory;

/// <summary>
/// Two storage views side by side, a hero's own inventory at the left and the shared storage at the right, with the
/// action buttons and the selection and dragging across both.
/// </summary>
public sealed class ExchangeInventoryPanel : InventoryPanelBase
{
    public InventoryStorageView leftStorageView = null!;
    public InventoryStorageView rightStorageView = null!;
    public InventoryButtonsPanel inventoryButtonsPanel = null!;
    public Button closeButton = null!;

    public event Action? onRightSourceButtonTap;
    public event Action? onCloseButtonTap;

    protected override InventoryStorageView leftView => leftStorageView;

    protected override IReadOnlyList<InventoryStorageView> storageViews => [leftStorageView, rightStorageView];

    protected override InventoryButtonsPanel? buttons => inventoryButtonsPanel;

    public override void Init(AudioFeature audio, IViewsPool pool, StaticGameData gameData, StaticGameViewData viewData)
    {
        if (isInitialized)
            return;
        base.Init(audio, pool, gameData, viewData);
        rightStorageView.onSourceButtonTap += () => onRightSourceButtonTap?.Invoke();
        closeButton.clicked += OnCloseButtonTap;
    }

    public void SetRightInventorySource(IInventoryStorageViewSource? source) => SetSource(rightStorageView, source);

    void OnCloseButtonTap()
    {
        PlayTap();
        onCloseButtonTap?.Invoke();
    }
}
