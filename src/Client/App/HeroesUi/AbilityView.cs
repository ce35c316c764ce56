/*
 * Fills the widgets of one ability slot and works out the cooldown overlay and the frames each
 * time a cooldown is set. The owner calls Initialize with the icon pool first and the setters
 * after it; ResetView empties the slot so that it can show another ability. Text, image and frame
 * fields may be null, and a missing one is skipped.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>One ability slot of a hero: icon, name, description, tier and, in a match, its cooldown.</summary>
public sealed class AbilityView : UiElement
{
    public Text? nameText;
    public Text? descriptionText;
    public Text? tierLevelText;
    public SceneObject? iconContainer;
    public Image? cooldownImage;
    public SceneObject? frameDefault;
    public SceneObject? frameActive;

    IViewsPool? viewsPool;
    PooledIcon icon;

    public string? abilityId { get; private set; }

    public float cooldown { get; private set; }

    public float cooldownMax { get; private set; }

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        Initialize();
    }

    public void SetSlotVisible(bool visible) => sceneObject.isActive = visible;

    public void SetAbiltyId(string? id) => abilityId = id;

    public void SetName(string? name) => HeroCardTexts.Set(nameText, name);

    public void SetDescription(string? description) => HeroCardTexts.Set(descriptionText, description);

    /// <summary>
    /// Takes indices that count from 0: 1 and 4 read as Tier 2/5.
    /// </summary>
    public void SetTierLevel(int currentTierIndex, int maxTierIndex) =>
        HeroCardTexts.Set(tierLevelText, HeroCardTexts.Tier(currentTierIndex, maxTierIndex));

    public void ClearTierLevel() => HeroCardTexts.Set(tierLevelText, null);

    public void SetIcon(string? key) => icon.Set(viewsPool, iconContainer, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    public void SetCooldown(float value, float valueMax)
    {
        (cooldown, cooldownMax) = (value, valueMax);
        UpdateView();
    }

    public void ResetView()
    {
        abilityId = null;
        SetName(null);
        SetDescription(null);
        ClearTierLevel();
        ResetIcon();
        SetCooldown(0, 0);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // The icon is reset through the pool while this element and its container still stand.
        ResetIcon();
        base.Dispose();
    }

    void UpdateView()
    {
        // Ready needs a maximum above 0: 0 of 12 is ready, while 0 of 0, as after ResetView, is
        // not and shows the default frame.
        bool ready = cooldownMax > 0 && cooldown <= 0;
        // 3 of 12 fills a quarter. The clamp holds values outside the range, and the test for 0
        // avoids the division.
        cooldownImage?.fillAmount = cooldownMax > 0 ? Math.Clamp(cooldown / cooldownMax, 0, 1) : 0;
        cooldownImage?.sceneObject.isActive = !ready;
        frameDefault?.isActive = !ready;
        frameActive?.isActive = ready;
    }
}
