/*
 * Keeps the resource counts and the fuel countdown up to date. Initialize subscribes to unlocks,
 * resources and storage and turns on ticking. Events refresh the panels or just the counts, while
 * Tick polls the countdown. Dispose undoes the subscriptions, because the features it listened to
 * can outlive the panel.
 */
namespace Velkas.Client.App.Home;

/// <summary>The resource bar: Bits, energy drinks and fuel with its regeneration countdown.</summary>
public sealed class TopPanel : UiElement
{
    IAppFeatureProvider features = null!;
    /// <summary>
    /// Starts at a value no countdown has, so the first call writes the display even for 0 seconds.
    /// </summary>
    int lastFuelRegenCooldown = int.MinValue;

    public SceneObject bitsPanel = null!, energyPanel = null!, fuelPanel = null!;
    public Button bitsButton = null!, energyButton = null!, fuelButton = null!;
    public Text bitsValueText = null!, energyValueText = null!, fuelValueText = null!;
    public Text? fuelAddCooldown;

    bool isMarketUnlocked => features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Market);

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        if (!Initialize())
            return;
        callTick = true;
        foreach (Button button in (Button[])[bitsButton, energyButton, fuelButton])
            button.clicked += OnButtonTap;
        features.unlocks.events.AddListener(UnlocksEventType.FeatureUnlocked, OnChanged);
        features.inventory.events.AddListener(InventoryEventType.ResourceChanged, OnChanged);
        // Fuel is counted as an item in storage, not as a resource, so ResourceChanged alone would
        // not cover it.
        features.inventory.storage.onChanged += RefreshCounts;
        RefreshResourcePanels();
    }

    public void RefreshResourcePanels()
    {
        // The three panels appear together, and only once the market is unlocked.
        bitsPanel.isActive = energyPanel.isActive = fuelPanel.isActive = isMarketUnlocked;
        RefreshCounts();
        SetFuelRegenCooldownDisplay(features.inventory.fuelRegenCooldownSeconds);
    }

    public void RefreshCounts()
    {
        InventoryFeature inventory = features.inventory;
        bitsValueText.text = inventory.resources.GetValue(ResourceId.Bits).ToString();
        energyValueText.text = inventory.resources.GetValue(ResourceId.EnergyDrink).ToString();
        fuelValueText.text = inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId).ToString();
    }

    public void SetFuelRegenCooldownDisplay(int seconds)
    {
        // Locked regeneration counts as 0 seconds, which hides the countdown below.
        if (!features.unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen))
            seconds = 0;
        // Tick comes here constantly, so the text is formatted and set only when the number
        // changes: 90 followed by 90 does nothing, 89 rewrites it.
        if (fuelAddCooldown == null || seconds == lastFuelRegenCooldown)
            return;
        lastFuelRegenCooldown = seconds;
        fuelAddCooldown.sceneObject.isActive = seconds >= 1;
        fuelAddCooldown.text = VisUtils.FormatTime(seconds);
    }

    public override void Dispose()
    {
        // Before Initialize the features are null and nothing is subscribed, and after a first
        // Dispose the listeners are already gone.
        if (isInitialized && !isDisposed)
        {
            features.unlocks.events.RemoveListener(UnlocksEventType.FeatureUnlocked, OnChanged);
            features.inventory.events.RemoveListener(InventoryEventType.ResourceChanged, OnChanged);
            features.inventory.storage.onChanged -= RefreshCounts;
        }

        base.Dispose();
    }

    protected override void Tick() => SetFuelRegenCooldownDisplay(features.inventory.fuelRegenCooldownSeconds);

    void OnChanged(IEvent e) => RefreshResourcePanels();

    void OnButtonTap()
    {
        if (isMarketUnlocked)
            features.audio.PlaySound(SoundId.ButtonTap);
    }
}
