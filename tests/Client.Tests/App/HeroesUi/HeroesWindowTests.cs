/*
 * Drives the heroes window and its popups as a player would, with drags, clicks and keys, and
 * checks the resulting deck, hero data and texts. The constructor opens the window on a fresh
 * TestApp, where the deck is RifleMan, TechDoc, SniperGirl. Cards lead to the hero menu, the menu
 * to the info popup, and the info popup to levelling up and spending skill points. Most checks
 * compare the squad or hero model with what the window shows, so both sides must stay in step.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.HeroesUi;
using Velkas.Client.App.Story.Model;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.App.HeroesUi;

public sealed class HeroesWindowTests : IDisposable
{
    readonly TestApp app = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with a newly opened
    /// window. The two frames let it settle before positions are read from it.
    /// </summary>
    public HeroesWindowTests()
    {
        app.features.heroesUi.ShowHeroesWindow();
        app.Step(2);
    }

    HeroesWindow window => app.features.heroesUi.heroesWindow;

    StorySquadModel squad => app.features.story.squads.currentSquad!;

    /// <summary>
    /// Writes the deck as ids in slot order with "-" for an empty slot, so a gap can be told from a
    /// shorter deck.
    /// </summary>
    string Deck() => string.Join(",", squad.battleDeck.Select(hero => hero?.id ?? "-"));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A drop on another slot swaps deck cards, and a drop on the list empties the slot without
    /// closing the gap. A list card replaces the hero in the slot it lands on. The title bar, the
    /// card's own slot, and the list for a list card change nothing.
    /// </summary>
    [Theory]
    [InlineData("deck 0", "slot 1", "TechDoc,RifleMan,SniperGirl")]
    [InlineData("deck 0", "slot 0", "RifleMan,TechDoc,SniperGirl")]
    [InlineData("deck 1", "list", "RifleMan,-,SniperGirl")]
    [InlineData("deck 2", "title", "RifleMan,TechDoc,SniperGirl")]
    [InlineData("list 0", "slot 2", "RifleMan,TechDoc,FemDroid")]
    [InlineData("list 0", "list", "RifleMan,TechDoc,SniperGirl")]
    public void Cards_are_dragged_between_the_deck_slots_and_the_list(string from, string to, string deck)
    {
        (string kind, int index) = (from.Split(' ')[0], int.Parse(from.Split(' ')[^1]));
        AppHeroCard card = kind == "deck" ? window.deckCards[index]! : window.listCards[index];
        // The title point, left of the close button, belongs to neither a slot nor the list. The
        // slot number is parsed only in the last arm, so "list" and "title" never reach int.Parse.
        Vector2 target = to switch
        {
            "list" => app.ScreenPoint(window.allHeroesScrollRect) + new Vector2(0, -150),
            "title" => app.ScreenPoint(window.closeButton) + new Vector2(-400, 0),
            // A little off the middle, so that a card dropped on its own slot has moved far enough to be dragged.
            _ => app.ScreenPoint(window.battleHeroSlots[int.Parse(to.Split(' ')[^1])]) + new Vector2(30, 20),
        };

        // A list card must be held before it can be picked up, because a quick move scrolls the
        // list. A deck card can be dragged at once.
        app.Drag(app.ScreenPoint(card), target, holdSeconds: kind == "list" ? 0.6f : 0);

        Assert.Equal(deck, Deck());
        Assert.False(window.isDragging);
        // Letting go of a dragged card must not count as a click, which would open the menu.
        Assert.False(window.heroMenuPopup.sceneObject.isActive);
        Assert.Equal(squad.battleDeck.Count(hero => hero != null), window.deckCards.Count(card => card != null));
        // A hero is shown either in the deck or in the list, never in both.
        Assert.All(window.listCards, listed => Assert.DoesNotContain(listed.hero, squad.battleDeck));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_quick_swipe_on_a_list_card_scrolls_instead_of_picking_it_up()
    {
        AppHeroCard card = window.listCards[0];
        // Moves without the hold time, so the list takes the gesture as a scroll.
        app.Drag(app.ScreenPoint(card), app.ScreenPoint(card) + new Vector2(0, 60));

        Assert.Equal("RifleMan,TechDoc,SniperGirl", Deck());
        Assert.False(window.isDragging);
    }

    [Fact]
    public void After_a_drag_the_next_tap_opens_the_menu_whose_buttons_edit_the_deck()
    {
        // A drag that changes nothing comes first: it must neither open the menu itself nor
        // swallow the tap that follows.
        app.Drag(app.ScreenPoint(window.deckCards[0]!), app.ScreenPoint(window.closeButton) + new Vector2(-400, 0));
        Assert.False(window.heroMenuPopup.sceneObject.isActive);

        app.Click(window.listCards[0]);
        Assert.True(window.heroMenuPopup.sceneObject.isActive);
        // The hero of a list card is not in the deck, so there is nothing to remove.
        Assert.False(window.heroMenuPopup.removeButton.sceneObject.isActive);
        app.Click(window.heroMenuPopup.useButton);
        // With no free slot, the use button leaves the deck alone and keeps the menu open.
        Assert.Equal("RifleMan,TechDoc,SniperGirl", Deck());
        Assert.True(window.heroMenuPopup.sceneObject.isActive);

        // The menu's blocker has to be clicked away before the cards behind it can be reached.
        app.Click(window.heroMenuPopup.backgroundBlocker);
        app.Click(window.deckCards[1]!);
        app.Click(window.heroMenuPopup.removeButton);
        Assert.Equal("RifleMan,-,SniperGirl", Deck());
        Assert.False(window.heroMenuPopup.sceneObject.isActive);

        app.Click(window.listCards.First(card => card.hero!.id == HeroId.FemDroid));
        app.Click(window.heroMenuPopup.useButton);
        // The hero goes into the gap left in the middle, not to the end of the deck.
        Assert.Equal("RifleMan,FemDroid,SniperGirl", Deck());
        Assert.Equal(3, window.squadModels.Count);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void The_info_popup_levels_a_hero_up_and_spends_its_skill_points()
    {
        AppHero hero = squad.battleDeck[0]!;
        // Gives exactly the cost of one level, which enables the level-up button.
        hero.AddExp(hero.expToLevelUp);
        hero.AddCards(hero.cardsToLevelUp);
        app.Click(window.deckCards[0]!);
        app.Click(window.heroMenuPopup.infoButton);
        HeroInfoPopup info = window.heroInfoPopup;
        Assert.Same(hero, info.hero);

        app.Click(info.levelUpButton);
        Assert.Equal((1, 1), (hero.level, hero.skillPoints));
        Assert.True(app.features.heroesUi.heroLevelUpPopup.sceneObject.isActive);
        // The popup's close button is not available at once, so its opening is played through
        // before the click.
        app.Play(2.5f);
        app.Click(app.features.heroesUi.heroLevelUpPopup.closeButton);
        Assert.False(app.features.heroesUi.heroLevelUpPopup.sceneObject.isActive);

        hero.AddExp(0);
        Assert.True(info.skillUpButton!.sceneObject.isActive);
        app.Click(info.skillUpButton);
        Assert.True(info.skillUpMode);
        app.Click(info.abilityUpgradeButtons[1]!);

        // Spending the last point ends the skill-up mode by itself and hides the button that
        // starts it.
        Assert.Equal((0, 1, false), (hero.skillPoints, hero.abilityLevels[1], info.skillUpMode));
        Assert.False(info.skillUpButton.sceneObject.isActive);
        // Texts count tiers from 1, so the stored level 1 reads as tier 2 of 3.
        Assert.Equal("Tier 2/3", info.cardView.abilities[1].tierLevelText!.text);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void While_skill_points_are_spent_each_upgrade_button_shows_the_tier_of_its_slot()
    {
        AppHero hero = squad.battleDeck[0]!;
        // As a hero with a single ability has it: the second ability slot is empty.
        hero.unitTemplate!.abilities.RemoveAt(1);
        // Two levels give two skill points. One is spent on the first weapon before the popup
        // opens and one is left, without which the skill-up mode could not be entered.
        for (int level = 0; level < 2; level++)
        {
            hero.AddExp(hero.expToLevelUp);
            hero.AddCards(hero.cardsToLevelUp);
            app.features.heroes.LevelUpHero(hero);
        }
        hero.TrySpendSkillPointOnWeapon(0);
        HeroInfoPopup info = window.heroInfoPopup;
        info.Show(hero);
        app.Click(info.skillUpButton!);

        string[] Tiers(Text?[] texts) => [.. texts.Select(text => text!.text)];
        // The first weapon has index 1 and reads 2/5, the untouched ones have index 0 and read
        // 1/5. The removed ability leaves an empty text, not a stale one.
        Assert.Equal(["2/5", "1/5", "1/5"], Tiers(info.weaponTierTexts));
        Assert.Equal(["1/3", ""], Tiers(info.abilityTierTexts));
        Assert.True(info.weaponTierTexts[0]!.sceneObject.isActiveInHierarchy);
        // The tier text sits inside its upgrade button, so it appears and disappears together with
        // it.
        Assert.Same(info.weaponTierTexts[0], info.weaponUpgradeButtons[0]!.sceneObject.GetInChildren<Text>(includeInactive: true));
        Assert.False(info.abilityTierTexts[1]!.sceneObject.isActiveInHierarchy);

        app.Click(info.weaponUpgradeButtons[0]!);
        // The click spends the last point. Both texts move to tier 3, and the one on the button is
        // then hidden because the mode has ended.
        Assert.Equal(("3/5", "Tier 3/5"), (info.weaponTierTexts[0]!.text, info.weaponViews[0].tierLevelText!.text));
        Assert.False(info.weaponTierTexts[0]!.sceneObject.isActiveInHierarchy);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void New_heroes_are_welcomed_one_after_another_on_the_home_screen_by_pointer_or_key()
    {
        // The welcome belongs to the home screen, so the heroes window is closed and home shown
        // before the heroes are unlocked.
        app.features.heroesUi.HideHeroesWindow();
        app.features.home.homeUi.Show();
        app.features.heroes.UnlockHero(HeroId.BigGuy);
        app.features.heroes.UnlockHero(HeroId.HackGirl);
        app.Step();
        HeroUnlockedPopup popup = app.features.heroesUi.heroUnlockedPopup;
        // A hero leaves newHeroes when its popup opens, not when it closes, so only HackGirl is
        // still waiting.
        Assert.Equal((HeroId.BigGuy, 1), (popup.hero?.id, app.features.heroes.newHeroes.Count));

        app.Play(1.5f);
        app.Click(popup.closeButton);
        app.Step();
        Assert.Equal((HeroId.HackGirl, 0), (popup.hero?.id, app.features.heroes.newHeroes.Count));

        // A player without a pointer gets past it with the confirm key, once the button is up.
        app.Tap(Key.Enter);
        // Pressed right after the popup opened, the key must do nothing, or the player could skip
        // a hero unseen.
        Assert.True(popup.sceneObject.isActive);
        app.Play(1.5f);
        app.Tap(Key.Enter);
        app.Step();
        Assert.False(popup.sceneObject.isActive);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Experience_gems_cover_what_they_can_of_the_missing_experience()
    {
        AppHero hero = squad.battleDeck[0]!;
        // Leaves 50 experience missing and owns 30 gems. A gem is worth one point, so the button
        // reads 30/50.
        hero.AddExp(hero.expToLevelUp - 50);
        app.features.inventory.resources.SetValue("ExpCommon", 30);
        LevelUpHeroMenuPopup missing = window.heroInfoPopup.levelUpHeroMenuPopup!;
        window.heroInfoPopup.Show(hero);
        missing.Show(hero);
        Assert.Equal("30/50", missing.addExpButtonText!.text);
        Assert.Equal(TemplatePathApp.rewardItemSmall, Assert.Single(missing.addExpPriceIcon!.itemsRO).itemTemplateKey);

        // Experience is not for sale, so its button is there but never offered.
        Assert.False(missing.buyExpButton!.sceneObject.isActiveInHierarchy);

        app.Click(missing.addExpButton!);

        // The 30 gems are used up although they do not cover the gap, and 20 points are still
        // missing. The popup therefore stays open and refreshes its texts.
        Assert.Equal((hero.expToLevelUp - 20, 0), (hero.exp, app.features.inventory.resources.GetValue("ExpCommon")));
        Assert.True(missing.sceneObject.isActive);
        Assert.Equal(("0/20", "Not Enough Exp (20)"), (missing.addExpButtonText.text, missing.notEnoughExpTitleText!.text));
    }
}
