/*
 * Displays one weapon slot and borrows its icon from a views pool. Initialize supplies the pool
 * and has to come before SetIcon, which without a pool puts up no icon. The icon must go back to
 * that pool, so both ResetView and Dispose release it.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>One weapon slot of a hero: icon, name, description and tier.</summary>
public sealed class WeaponUiView : UiElement
{
    public Text? nameText;
    public Text? descriptionText;
    public Text? tierLevelText;
    public SceneObject? iconContainer;

    IViewsPool? viewsPool;
    /// <summary>
    /// PooledIcon is a mutable struct, so this field must not be readonly: Set and Reset would then
    /// change a copy and the icon would be lost track of.
    /// </summary>
    PooledIcon icon;

    public string? weaponId { get; private set; }

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    public void SetSlotVisible(bool visible) => sceneObject.isActive = visible;

    public void SetWeaponId(string? id) => weaponId = id;

    public void SetName(string? name) => HeroCardTexts.Set(nameText, name);

    public void SetDescription(string? description) => HeroCardTexts.Set(descriptionText, description);

    public void SetIcon(string? key) => icon.Set(viewsPool, iconContainer, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    public void SetTierLevel(int currentTierIndex, int maxTierIndex) =>
        HeroCardTexts.Set(tierLevelText, HeroCardTexts.Tier(currentTierIndex, maxTierIndex));

    public void ClearTierLevel() => HeroCardTexts.Set(tierLevelText, null);

    /// <summary>
    /// Empties the contents but leaves the slot's visibility as it was.
    /// </summary>
    public void ResetView()
    {
        weaponId = null;
        SetName(null);
        SetDescription(null);
        ClearTierLevel();
        ResetIcon();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        ResetIcon();
        base.Dispose();
    }
}
