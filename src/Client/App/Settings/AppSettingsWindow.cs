/*
 * Lets the player change auto-fire and the region, writing each change through SettingsFeature.
 * Initialize(features) fills the controls from the stored values and then binds their events, and
 * Show makes the window visible. The close button, a click outside, the back button and the
 * confirm key all end in Dispose, so a closed window cannot be reused.
 */
namespace Velkas.Client.App.Settings;

/// <summary>Built afresh for each opening. A control writes its setting the moment it changes.</summary>
public sealed class AppSettingsWindow : ModalWindow
{
    readonly DialogKey okKey = DialogKey.Confirm();
    SettingsFeature settings = null!;

    public Button closeButton = null!;
    public Toggle autoFireToggle = null!;
    public Dropdown regionDropdown = null!;

    public void Initialize(IAppFeatureProvider features)
    {
        settings = features.settings;
        Initialize();
        regionDropdown.options.Clear();
        regionDropdown.options.AddRange(MagicNumbersApp.regions.Select(region => region.name));
        // The dropdown index is the position in MagicNumbersApp.regions, and OnRegionValueChanged
        // turns it back into an id through the same table, so the options must keep its order. A
        // stored id missing from the table gives -1.
        regionDropdown.value = MagicNumbersApp.regions.Select(region => region.id).ToList().IndexOf(settings.GetRegion());
        autoFireToggle.isOn = settings.GetAutoFire();

        // Bound only now, so that opening the window writes nothing.
        autoFireToggle.valueChanged += OnAutoFireValueChanged;
        regionDropdown.valueChanged += OnRegionValueChanged;
        onOutsideClick += CloseWindow;
        closeButton.clicked += CloseWindow;
    }

    public void Show() => sceneObject.isActive = true;

    public void CloseWindow() => Dispose();

    public override void OnNativeBackButton() => Dispose();

    protected override void OnActivated()
    {
        base.OnActivated();
        okKey.Forget();
    }

    protected override void OnLateFrame()
    {
        if (!DialogKey.IsOnTop(this))
            Log.Error("Window invalid update");
        if (okKey.Poll())
            CloseWindow();
    }

    void OnAutoFireValueChanged(bool value)
    {
        Log.Info($"OnAutoFireValueChanged {value}");
        settings.SetAutoFire(value);
    }

    void OnRegionValueChanged(int valueIndex)
    {
        Log.Info($"OnRegionValueChanged {valueIndex}");
        settings.SetRegion(MagicNumbersApp.regions[valueIndex].id);
    }
}
