namespace Velkas.Client.App.Inventory;

/// <summary>The shared storage as a grid of slots, on the meta screens.</summary>
public sealed class SimpleInventoryWindow : ModalWindow
{
    IAppFeatureProvider features = null!;

    public Button closeButton = null!;

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        if (!Initialize())
            return;
        closeButton.clicked += OnCloseButtonTap;
    }

    public void Show()
    {
        if (sceneObject.isActive)
            Hide();
        sceneObject.isActive = true;
    }

    public void Hide() => sceneObject.isActive = false;

    public override void OnNativeBackButton() => OnCloseButtonTap();

    public override void Dispose()
    {
        if (isInitialized && !isDisposed)
            closeButton.clicked -= OnCloseButtonTap;
        base.Dispose();
    }

    void OnCloseButtonTap()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        Hide();
    }
}
