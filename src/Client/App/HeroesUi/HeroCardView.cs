/*
 * Writes hero data into the widgets of a card and knows nothing of where the data comes from;
 * AppHeroCard and AppHeroHud push the values in. Initialize must come first, since icons are taken
 * through the pool it stores. The ability slots are filled in two steps: SetupAbilities gives each
 * slot its id, texts and icon, and UpdateAbilityTiers then writes tiers only for slots that have
 * an id. Single widgets may be null, and a missing one is skipped, so a template can leave out
 * parts of the card. ResetView empties the card before it shows another hero.
 */
using Zorv.Engine.Widgets;

namespace Velkas.Client.App.HeroesUi;

/// <summary>What a hero card shows: icon, name, level, rarity, the level-up and energy bars and the ability slots.</summary>
public sealed class HeroCardView : UiElement
{
    public SceneObject? iconContainer;
    public Text? nameText;
    public Text? levelText;
    public Image? rarityFrame;
    public Image? rarityFrame2;
    public List<AbilityView> abilities = [];
    public SimpleProgressBar? healthBar;
    public SimpleProgressBar? cardsCountBar;
    public SimpleProgressBar? expBar;
    public SimpleProgressBar? energyBar;
    public Text? energyRecoveryCooldown;
    public SceneObject? highlight;
    public SceneObject? delight;
    public SceneObject? inRaid;

    IViewsPool? viewsPool;
    PooledIcon icon;
    /// <summary>
    /// Last value given to SetEnergyRecoveryCooldown. It starts at -1 so that a first call with 0
    /// is not taken for a repeat and does hide the countdown.
    /// </summary>
    int lastEnergyRecoveryCooldown = -1;

    public void Initialize(IViewsPool pool)
    {
        viewsPool = pool;
        // The slots get the pool on the first call only; later calls just replace the card's own.
        if (!Initialize())
            return;
        foreach (AbilityView ability in abilities)
            ability.Initialize(pool);
    }

    public void SetIcon(string? key) => icon.Set(viewsPool, iconContainer, key);

    public void ResetIcon() => icon.Reset(viewsPool);

    public void SetName(string? name) => HeroCardTexts.Set(nameText, name);

    public void SetNameColor(Color color) => nameText?.color = color;

    /// <summary>As players count it.</summary>
    public void SetLevel(int level) => HeroCardTexts.Set(levelText, level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetRarity(CardRarity rarity)
    {
        Color color = VisUtils.GetRarityColor(rarity);
        rarityFrame?.color = color;
        rarityFrame2?.color = color;
    }

    public void SetHealth(int value, int valueMax) => healthBar?.SetValue(value, valueMax);

    public void SetHighlight(bool isHighlight) => highlight?.isActive = isHighlight;

    public void SetDelight(bool isDelight) => delight?.isActive = isDelight;

    public void SetInRaid(bool isInRaid) => inRaid?.isActive = isInRaid;

    /// <summary>Ability names have no fallback; icons fall back to the ability's own icon.</summary>
    public void SetupAbilities(UnitEntityTemplate? unitTemplate, HeroViewData? unitViewData)
    {
        for (int i = 0; i < abilities.Count; i++)
        {
            AbilityView view = abilities[i];
            // Slots match the unit's abilities by position. With four slots and two abilities, the
            // last two slots are reset, as is a slot whose ability has an empty id; abilities
            // beyond the last slot are not shown.
            if (unitTemplate?.abilities.ElementAtOrDefault(i) is not { id: { Length: > 0 } id })
            {
                view.ResetView();
                continue;
            }
            CardViewData? texts = unitViewData?.abilities?.ElementAtOrDefault(i);
            view.SetAbiltyId(id);
            view.SetName(texts?.name);
            view.SetDescription(texts?.description);
            // An ability without an icon of its own in the view data uses the one named by its id
            // in the icons folder.
            view.SetIcon(string.IsNullOrEmpty(texts?.icon) ? TemplatePathGame.abilityIconsFolder + id : texts.icon);
        }
    }

    public void UpdateAbilityTiers(int[]? abilityLevels, StaticGameData? staticGameData, UnitEntityTemplate? unitTemplate)
    {
        for (int i = 0; i < abilities.Count; i++)
        {
            AbilityView view = abilities[i];
            // The id is the one stored by SetupAbilities, so that method has to run first; an
            // empty slot shows no tier.
            if (view.abilityId == null || unitTemplate?.abilities.ElementAtOrDefault(i) is not { } entry)
            {
                view.ClearTierLevel();
                continue;
            }
            int max = HeroLoadoutTierUtils.GetAbilityMaxTierIndex(entry, staticGameData);
            // A missing level counts as 0, and one above the range is cut. For an ability with
            // five levels max is 4, so a stored 7 becomes 4 and reads Tier 5/5. The maximum is at
            // least 0, which Math.Clamp needs, as it throws when the upper bound is below the
            // lower.
            int current = Math.Clamp(abilityLevels?.ElementAtOrDefault(i) ?? 0, 0, max);
            view.SetTierLevel(current, max);
        }
    }

    /// <exception cref="InvalidOperationException">No slot shows that ability.</exception>
    public void SetAbilityCooldown(string abilityId, float cooldown, float cooldownMax) =>
        abilities.First(view => view.abilityId == abilityId).SetCooldown(cooldown, cooldownMax);

    public void SetCardsCount(int cardsCount, int cardsToLevelUp) => cardsCountBar?.SetValue(cardsCount, cardsToLevelUp);

    public void SetExp(int exp, int expMax) => expBar?.SetValue(exp, expMax);

    public void SetEnergy(int energy, int energyMax) => energyBar?.SetValue(energy, energyMax);

    /// <summary>Seconds; none or less hides the countdown.</summary>
    public void SetEnergyRecoveryCooldown(int cooldown)
    {
        // The HUD calls this on every tick; the early return spares formatting the same text
        // again.
        if (cooldown == lastEnergyRecoveryCooldown)
            return;
        lastEnergyRecoveryCooldown = cooldown;
        if (energyRecoveryCooldown == null)
            return;
        energyRecoveryCooldown.sceneObject.isActive = cooldown > 0;
        if (cooldown > 0)
            energyRecoveryCooldown.text = VisUtils.FormatTime(cooldown);
    }

    /// <summary>
    /// Highlight, delight, raid mark and recovery countdown are not part of the reset and keep
    /// their last state until their setters are called.
    /// </summary>
    public void ResetView()
    {
        ResetIcon();
        SetName(null);
        HeroCardTexts.Set(levelText, null);
        foreach (AbilityView ability in abilities)
            ability.ResetView();
        SetRarity(CardRarity.Unknown);
        foreach (SimpleProgressBar? bar in (SimpleProgressBar?[])[healthBar, cardsCountBar, expBar, energyBar])
            bar?.SetValue(0, 0);
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        // Only the card's own icon is reset here; each ability slot resets its icon in its own
        // Dispose.
        ResetIcon();
        base.Dispose();
    }
}
