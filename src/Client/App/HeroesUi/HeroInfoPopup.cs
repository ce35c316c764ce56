/*
 * Shows one AppHero at a time and redraws it whenever that hero raises onChanged. Init binds the
 * buttons and has to run before Show, which draws the hero and subscribes to it; Hide and Dispose
 * unsubscribe again. SetupView fills in the name, icon, rarity and abilities, while UpdateView
 * redraws levels, tiers, stats and the skill-up layout. In skillUpMode the normal buttons give way
 * to the upgrade buttons, and UpdateSkillUpLayout ends the mode once no points are left.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>One owned hero in detail: its card, weapon slots, health and attack, and the level-up and skill-point controls.</summary>
public sealed class HeroInfoPopup : UiElement
{
    public HeroCardView cardView = null!;
    public List<WeaponUiView> weaponViews = [];
    public Text? healthText;
    public Text? attackDpsText;
    public Button? backgroundBlocker;
    public Button closeButton = null!;
    public Button levelUpButton = null!;
    public Button? skillUpButton;
    public Button? cancelSkillUpButton;
    public SceneObject? buttonsPanel;
    public SceneObject? skillUpPanel;
    public LevelUpHeroMenuPopup? levelUpHeroMenuPopup;
    public Text? skillPointsText;
    public Text?[] weaponTierTexts = new Text?[AppHero.WeaponSlotCount];
    public Button?[] weaponUpgradeButtons = new Button?[AppHero.WeaponSlotCount];
    public Text?[] abilityTierTexts = new Text?[AppHero.AbilitySlotCount];
    public Button?[] abilityUpgradeButtons = new Button?[AppHero.AbilitySlotCount];

    IAppFeatureProvider features = null!;
    /// <summary>
    /// The template the weapon views were last filled from. While it matches the hero's template,
    /// UpdateView leaves names and icons alone and redraws only the tiers; ResetView clears it so
    /// that the next Show fills the views again.
    /// </summary>
    UnitEntityTemplate? weaponSlotsBoundTemplate;

    public AppHero? hero { get; private set; }

    public bool skillUpMode { get; private set; }

    public void Init(IAppFeatureProvider features)
    {
        sceneObject.isActive = false;
        this.features = features;
        // When Initialize returns false the handlers stay as they are; binding them a second time
        // would run each click twice.
        if (!Initialize())
            return;
        backgroundBlocker?.clicked += Hide;
        closeButton.clicked += Hide;
        levelUpButton.clicked += OnLevelUp;
        skillUpButton?.clicked += OnSkillUp;
        cancelSkillUpButton?.clicked += OnCancelSkillUp;
        levelUpHeroMenuPopup?.Init(features);
        cardView.Initialize(features.app.viewsPool);
        weaponViews.ForEach(view => view.Initialize(features.app.viewsPool));
        // The lambda reads hero at the time of the click, so one binding serves whichever hero is
        // shown later. With no hero the comparison with true fails and no point is spent.
        for (int i = 0; i < weaponUpgradeButtons.Length; i++)
            Bind(weaponUpgradeButtons[i], i, slot => hero?.TrySpendSkillPointOnWeapon(slot) == true);
        for (int i = 0; i < abilityUpgradeButtons.Length; i++)
            Bind(abilityUpgradeButtons[i], i, slot => hero?.TrySpendSkillPointOnAbility(slot) == true);
    }

    public void Show(AppHero shown)
    {
        features.audio.PlaySound(SoundId.PopupShow);
        // Show may be called while another hero is still displayed; without this step that hero's
        // changes would go on redrawing the popup.
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        hero = shown;
        skillUpMode = false;
        sceneObject.isActive = true;
        SetupView();
        UpdateView();
        hero.onChanged += OnHeroChanged;
        callTick = true;
    }

    public void Hide()
    {
        // HeroesWindow.Hide calls this whether or not the popup is open, and the early return
        // keeps a closed popup from playing the sound.
        if (!sceneObject.isActive && hero == null)
            return;
        features.audio.PlaySound(SoundId.PopupHide);
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        hero = null;
        skillUpMode = false;
        if (levelUpHeroMenuPopup?.sceneObject.isActive == true)
            levelUpHeroMenuPopup.Hide();
        ResetView();
        sceneObject.isActive = false;
        callTick = false;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        hero = null;
        // ResetView reaches into the card and weapon views, so it runs only once Initialize has
        // succeeded, and before the base class disposes.
        if (isInitialized)
        {
            skillUpButton?.ClearListeners();
            cancelSkillUpButton?.ClearListeners();
            foreach (Button? button in weaponUpgradeButtons.Concat(abilityUpgradeButtons))
                button?.ClearListeners();
            ResetView();
        }
        base.Dispose();
    }

    /// <summary>
    /// The recovery cooldown runs down with time rather than through onChanged, so it is polled
    /// here; Show and Hide switch callTick on and off.
    /// </summary>
    protected override void Tick()
    {
        if (hero != null)
            cardView.SetEnergyRecoveryCooldown(hero.recoveryCooldown);
    }

    /// <summary>
    /// Taking slot as a parameter gives each handler its own number. A lambda that captured the
    /// loop variable of Init would see its final value, one past the last slot. The tap sounds only
    /// when the point was really spent.
    /// </summary>
    void Bind(Button? button, int slot, Func<int, bool> spend) =>
        button?.clicked += () =>
        {
            if (spend(slot))
                features.audio.PlaySound(SoundId.ButtonTap);
        };

    void OnHeroChanged(AppHero _) => UpdateView();

    void SetupView()
    {
        if (hero == null)
            return;
        cardView.SetName(hero.name);
        cardView.SetNameColor(VisUtils.GetRarityColor(hero.rarity));
        cardView.SetIcon(hero.icon);
        // Levels count from 0 in the data and from 1 on screen, so level 0 shows as 1.
        cardView.SetLevel(hero.level + 1);
        cardView.SetRarity(hero.rarity);
        cardView.SetupAbilities(hero.unitTemplate, hero.unitViewData);
    }

    void UpdateView()
    {
        if (hero == null)
            return;
        StaticGameData staticGameData = features.staticData.staticGameData;
        if (hero.unitTemplate != weaponSlotsBoundTemplate)
        {
            weaponSlotsBoundTemplate = hero.unitTemplate;
            RebuildWeaponSlots();
        }
        cardView.SetLevel(hero.level + 1);
        cardView.SetExp(hero.exp, hero.expToLevelUp);
        cardView.SetCardsCount(hero.cardsCount, hero.cardsToLevelUp);
        cardView.SetEnergy(hero.energy, hero.energyMax);
        cardView.SetHighlight(hero.CanLevelUp() || hero.skillPoints > 0);
        levelUpButton.sceneObject.isActive = hero.CanLevelUp();

        for (int i = 0; i < weaponViews.Count; i++)
        {
            // Slots that RebuildWeaponSlots hid for lack of a weapon are passed over.
            if (!weaponViews[i].sceneObject.isActive || hero.unitTemplate?.weapons.ElementAtOrDefault(i) is not { } weapon)
                continue;
            int max = HeroLoadoutTierUtils.GetWeaponMaxTierIndex(weapon, staticGameData);
            // A stored level past the last tier shows as the last one. With max 3, a stored 5
            // becomes 3 and reads 4/4, while a stored 0 or a missing entry reads 1/4.
            int current = Math.Clamp(hero.weaponLevels.ElementAtOrDefault(i), 0, max);
            weaponViews[i].SetTierLevel(current, max);
            HeroCardTexts.Set(weaponTierTexts.ElementAtOrDefault(i), $"{current + 1}/{max + 1}");
        }
        cardView.UpdateAbilityTiers(hero.abilityLevels, staticGameData, hero.unitTemplate);
        for (int i = 0; i < abilityTierTexts.Length; i++)
        {
            // Null when the hero has fewer abilities than there are slots; the tier text is then
            // set to null instead of a fraction.
            AbilityTemplate? ability = hero.unitTemplate?.abilities.ElementAtOrDefault(i);
            int max = HeroLoadoutTierUtils.GetAbilityMaxTierIndex(ability, staticGameData);
            int current = Math.Clamp(hero.abilityLevels.ElementAtOrDefault(i), 0, max);
            HeroCardTexts.Set(abilityTierTexts[i], string.IsNullOrEmpty(ability?.id) ? null : $"{current + 1}/{max + 1}");
        }
        UpdateStats(staticGameData);
        UpdateSkillUpLayout(staticGameData);
    }

    void RebuildWeaponSlots()
    {
        for (int i = 0; i < weaponViews.Count; i++)
        {
            WeaponUiView view = weaponViews[i];
            // The pattern fails for a missing template, for a slot past the last weapon and for an
            // empty id. All three clear and hide the slot, which also makes UpdateView skip it.
            if (hero?.unitTemplate?.weapons.ElementAtOrDefault(i) is not { id: { Length: > 0 } id })
            {
                view.ResetView();
                view.SetSlotVisible(false);
                HeroCardTexts.Set(weaponTierTexts.ElementAtOrDefault(i), null);
                continue;
            }
            CardViewData? texts = hero.unitViewData?.weapons?.ElementAtOrDefault(i);
            view.SetSlotVisible(true);
            view.SetWeaponId(id);
            // The weapon id serves as the name when the view data has none, and the icon path
            // falls back to the id in the same way.
            view.SetName(string.IsNullOrEmpty(texts?.name) ? id : texts.name);
            view.SetDescription(texts?.description);
            view.SetIcon(string.IsNullOrEmpty(texts?.icon) ? TemplatePathGame.weaponIconsFolder + id : texts.icon);
        }
    }

    /// <summary>
    /// Uses hero without a null check because UpdateView, its caller, has already returned when
    /// there is none.
    /// </summary>
    void UpdateStats(StaticGameData staticGameData)
    {
        string? health = HeroInfoStatsUtils.TryGetScaledMaxHealth(hero!.unitTemplate?.entityPrototype, hero.level, out float healthMax)
            ? ((int)MathF.Round(healthMax)).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;
        HeroCardTexts.Set(healthText, health);
        string? attack = null;
        // The attack figure covers the first weapon alone, at its current tier. Without a weapon
        // id or a damage figure the text is set to null.
        if (hero.unitTemplate?.weapons.FirstOrDefault() is { id: { Length: > 0 } weaponId } weapon)
        {
            int tier = Math.Clamp(hero.weaponLevels[0], 0, HeroLoadoutTierUtils.GetWeaponMaxTierIndex(weapon, staticGameData));
            if (HeroInfoStatsUtils.TryGetFirstWeaponDps(weaponId, tier, out float dps))
                attack = ((int)MathF.Round(dps)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        HeroCardTexts.Set(attackDpsText, attack);
    }

    void UpdateSkillUpLayout(StaticGameData staticGameData)
    {
        // Spending the last point drops the popup out of the mode on the next redraw. This has to
        // come before the lines below, which all read skillUpMode.
        if (hero!.skillPoints <= 0)
            skillUpMode = false;
        HeroCardTexts.Set(skillPointsText, $"Skill Points: {hero.skillPoints}");
        buttonsPanel?.isActive = !skillUpMode;
        skillUpPanel?.isActive = skillUpMode;
        skillUpButton?.sceneObject.isActive = !skillUpMode && hero.skillPoints > 0;
        for (int i = 0; i < weaponUpgradeButtons.Length; i++)
        {
            WeaponTemplate? weapon = hero.unitTemplate?.weapons.ElementAtOrDefault(i);
            int max = HeroLoadoutTierUtils.GetWeaponMaxTierIndex(weapon, staticGameData);
            // The button appears only while a higher tier is left: with max 3, level 2 shows it
            // and level 3 hides it.
            weaponUpgradeButtons[i]?.sceneObject.isActive = skillUpMode && !string.IsNullOrEmpty(weapon?.id)
                && Math.Clamp(hero.weaponLevels[i], 0, max) < max;
        }
        for (int i = 0; i < abilityUpgradeButtons.Length; i++)
        {
            AbilityTemplate? ability = hero.unitTemplate?.abilities.ElementAtOrDefault(i);
            int max = HeroLoadoutTierUtils.GetAbilityMaxTierIndex(ability, staticGameData);
            abilityUpgradeButtons[i]?.sceneObject.isActive = skillUpMode && !string.IsNullOrEmpty(ability?.id)
                && Math.Clamp(hero.abilityLevels[i], 0, max) < max;
        }
    }

    void ResetView()
    {
        weaponSlotsBoundTemplate = null;
        HeroCardTexts.Set(healthText, null);
        HeroCardTexts.Set(attackDpsText, null);
        cardView.ResetView();
        foreach (WeaponUiView view in weaponViews)
        {
            view.ResetView();
            view.SetSlotVisible(false);
        }
    }

    void OnSkillUp()
    {
        if (hero is not { skillPoints: > 0 })
            return;
        features.audio.PlaySound(SoundId.ButtonTap);
        skillUpMode = true;
        UpdateView();
    }

    void OnCancelSkillUp()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        skillUpMode = false;
        UpdateView();
    }

    void OnLevelUp()
    {
        // A hero at the top level, or no hero at all, makes the click do nothing.
        if (hero is not { isMaxLevel: false } shown)
            return;
        features.audio.PlaySound(SoundId.ButtonTap);
        if (!shown.CanLevelUp())
        {
            levelUpHeroMenuPopup?.Show(shown);
            return;
        }
        // A refused level-up leaves the view untouched and shows no celebration.
        if (!features.heroes.LevelUpHero(shown))
            return;
        SetupView();
        UpdateView();
        features.heroesUi.ShowHeroLevelUpPopup(shown);
    }
}
