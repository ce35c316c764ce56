/*
 * Fills one weapon's HUD entry from the values passed to Setup. Initialize must come first, since
 * the icon is taken from and returned to the pool it stores.
 */
namespace Velkas.Client.View.Ui;

/// <summary>One weapon on the HUD: its icon, its cooldown gauge and its ammunition.</summary>
public sealed class WeaponPanel : UiElement
{
    public LayoutRect iconContainer = null!;

    /// <summary>Set each rendered frame for the current weapon.</summary>
    public Image? cooldownProgress;

    public SceneObject? ammoPanel;
    public Text? ammoText;
    public Text? ammoMaxText;
    public IViewsPool? viewsPool;

    PooledIcon icon;

    public void Initialize(IViewsPool pool) => viewsPool = pool;

    public void Setup(string? iconId, int ammo, int ammoMax, bool showAmmoPanel)
    {
        if (string.IsNullOrEmpty(iconId))
            ResetIcon();
        else
            SetIcon(TemplatePathGame.weaponIconsFolder + iconId);
        ammoPanel?.isActive = showAmmoPanel;
        // Both texts go blank for a weapon without a maximum or with its panel hidden. Otherwise 0
        // of 30 shows a red 0 beside 30, and 7 of 30 a plain 7.
        bool noAmmo = ammoMax <= 0 || !showAmmoPanel;
        ammoText?.text = noAmmo ? "" : ammo <= 0 ? $"<color=\"red\">{ammo}</color>" : ammo.ToString();
        ammoMaxText?.text = noAmmo ? "" : ammoMax.ToString();
    }

    public SceneObject? iconObject => icon.instance;

    public string? iconTemplateKey => icon.key;

    public void SetIcon(string key) => icon.Set(viewsPool, iconContainer.sceneObject, key);

    public void ResetIcon() => icon.Reset(viewsPool);
}
