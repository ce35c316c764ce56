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
    public SceneObject? iconObject;
    public string? iconTemplateKey;
    public IViewsPool? viewsPool;

    public void Initialize(IViewsPool pool) => viewsPool = pool;

    public void Setup(string? iconId, int ammo, int ammoMax, bool showAmmoPanel)
    {
        if (string.IsNullOrEmpty(iconId))
            ResetIcon();
        else
            SetIcon(TemplatePathGame.weaponIconsFolder + iconId);
        ammoPanel?.isActive = showAmmoPanel;
        bool noAmmo = ammoMax <= 0 || !showAmmoPanel;
        ammoText?.text = noAmmo ? "" : ammo <= 0 ? $"<color=\"red\">{ammo}</color>" : ammo.ToString();
        ammoMaxText?.text = noAmmo ? "" : ammoMax.ToString();
    }

    public void SetIcon(string key) => PooledIcon.Show(viewsPool, iconContainer, key, ref iconTemplateKey, ref iconObject);

    public void ResetIcon() => PooledIcon.Hide(viewsPool, ref iconTemplateKey, ref iconObject);
}
