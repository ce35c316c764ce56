/*
 * Shows and hides the home controls and opens the settings window from their button. Init must
 * come before a tap can work, as it stores the features that the window is built from.
 */
namespace Velkas.Client.App.Home;

/// <summary>The home screen's own controls, which lie over the campaign map.</summary>
public sealed class HomeUi : UiElement
{
    IAppFeatureProvider features = null!;

    public Button settingsButton = null!;

    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        // The handler is added on the first initialization only, so one tap opens one window.
        if (Initialize())
            settingsButton.clicked += OnSettingsButtonTap;
    }

    public void Show() => sceneObject.isActive = true;

    public void Hide() => sceneObject.isActive = false;

    public override void Dispose()
    {
        if (isDisposed)
            return;
        Hide();
        settingsButton.clicked -= OnSettingsButtonTap;
        base.Dispose();
    }

    void OnSettingsButtonTap()
    {
        var window = ModalWindow.Create<AppSettingsWindow>(features.app.templateProvider.GetTemplate(TemplatePathApp.settingsWindow));
        window.Initialize(features);
        window.Show();
    }
}
