/*
 * Shows how many cards and how much experience a hero still lacks for its next level, and lets the
 * player spend the matching resource on the experience. Init wires the buttons, then Show binds
 * one hero and subscribes to its changes and to the inventory's. Those events lead to Refresh, or
 * to Hide once the hero can level up. Show, Hide and Dispose go through StopListening, which needs
 * the bound hero and the features still in place to unsubscribe.
 */
using Velkas.Client.App.Rewards;

namespace Velkas.Client.App.HeroesUi;

/// <summary>Tells what a hero lacks to level up, and turns the rarity's experience resource into experience.</summary>
public sealed class LevelUpHeroMenuPopup : UiElement
{
    public Button? backgroundBlocker;
    public SceneObject? notEnoughCardsPanel;
    public Text? notEnoughCardsTitleText;
    public Button? buyCardsButton;
    public SceneObject? notEnoughExpPanel;
    public Text? notEnoughExpTitleText;
    public Button? addExpButton;
    public Text? addExpButtonText;
    public RewardView? addExpPriceIcon;
    public Button? buyExpButton;

    IAppFeatureProvider? features;
    bool isListening;

    public AppHero? hero { get; private set; }

    public void Init(IAppFeatureProvider registry)
    {
        features = registry;
        // Keeps a repeated call from adding the tap handlers again, which would make one tap act
        // twice.
        if (!Initialize())
            return;
        backgroundBlocker?.clicked += OnBackgroundBlockerTap;
        addExpButton?.clicked += OnAddExpButtonTap;
        buyCardsButton?.clicked += OnBuyCardsButtonTap;
        buyExpButton?.clicked += OnBuyExpButtonTap;
        addExpPriceIcon?.Initialize(registry);
    }

    public void Show(AppHero shown)
    {
        features?.audio.PlaySound(SoundId.PopupShow);
        // Must run before the hero field is replaced, because StopListening unsubscribes from
        // whichever hero the field holds; otherwise the earlier hero would go on calling this
        // popup.
        StopListening();
        hero = shown;
        sceneObject.isActive = true;
        // The value of 1 only serves to show which resource is used; the real amounts are in the
        // button text that Refresh writes.
        if (HeroesFeature.GetExpResourceByRarity(shown.rarity) is { } resource)
            addExpPriceIcon?.Setup(new OpenedRewardData { items = [new ResourceRewardData { itemId = resource, value = 1 }] });
        Refresh();
        shown.onChanged += OnHeroChanged;
        features?.inventory.events.AddListener(InventoryEventType.ResourceChanged, OnResourceChanged);
        isListening = true;
    }

    public void Hide()
    {
        features?.audio.PlaySound(SoundId.PopupHide);
        StopListening();
        hero = null;
        sceneObject.isActive = false;
    }

    /// <summary>As much as the player owns, up to what is missing.</summary>
    public void OnAddExpButtonTap()
    {
        features?.audio.PlaySound(SoundId.ButtonTap);
        if (hero != null && features != null && AddableExp(hero) is > 0 and var amount)
            features.heroes.AddExpForResource(hero, amount);
    }

    public void OnBuyCardsButtonTap() => features?.audio.PlaySound(SoundId.ButtonTap);

    /// <summary>Experience is not for sale, so the template keeps this button out of sight and a tap does nothing.</summary>
    public void OnBuyExpButtonTap()
    {
    }

    public void OnBackgroundBlockerTap() => Hide();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        StopListening();
        (hero, features) = (null, null);
        base.Dispose();
    }

    /// <summary>
    /// With 30 owned and 50 missing this gives 30, and with 80 owned it gives 50. It is zero or
    /// less when nothing is owned or nothing is missing, and the tap handler then spends nothing.
    /// </summary>
    int AddableExp(AppHero shown) =>
        Math.Min(OwnedExpResource(shown), shown.expToLevelUp - shown.exp);

    int OwnedExpResource(AppHero shown) =>
        HeroesFeature.GetExpResourceByRarity(shown.rarity) is { } resource ? features?.inventory.resources.GetValue(resource) ?? 0 : 0;

    void Refresh()
    {
        if (hero == null)
            return;
        int missingCards = hero.cardsToLevelUp - hero.cardsCount;
        notEnoughCardsPanel?.isActive = missingCards > 0;
        HeroCardTexts.Set(notEnoughCardsTitleText, $"Not Enough Cards ({missingCards})");
        int missingExp = hero.expToLevelUp - hero.exp;
        notEnoughExpPanel?.isActive = missingExp > 0;
        HeroCardTexts.Set(notEnoughExpTitleText, $"Not Enough Exp ({missingExp})");
        // Reads as what can be added now out of what is missing: 30 owned and 50 missing give
        // "30/50".
        HeroCardTexts.Set(addExpButtonText, $"{Math.Min(OwnedExpResource(hero), missingExp)}/{missingExp}");
    }

    void OnHeroChanged(AppHero changed)
    {
        if (changed.CanLevelUp())
            Hide();
        else
            Refresh();
    }

    void OnResourceChanged(IEvent _) => Refresh();

    void StopListening()
    {
        // Show calls this with nothing bound yet, and Dispose may follow Hide, so a repeated call
        // has to do nothing.
        if (!isListening)
            return;
        isListening = false;
        if (hero != null)
            hero.onChanged -= OnHeroChanged;
        features?.inventory?.events.RemoveListener(InventoryEventType.ResourceChanged, OnResourceChanged);
    }
}
