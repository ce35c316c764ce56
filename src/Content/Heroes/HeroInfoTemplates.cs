/*
 * Builds the hero info popup and, on top of it, the dialog that says what is missing for a
 * level-up. Popup makes one card view and shares it between the card's face, the popup's title and
 * the ability rows, so whatever fills that view fills all three. WeaponRow and AbilityRow both lay
 * out their line with SlotRow, and differ in the view they attach and the arrays they fill. Popup
 * and Missing return their screens hidden, with the view objects attached after their fields are
 * set.
 */
using Velkas.Client.App.HeroesUi;
using Velkas.Client.App.Rewards;

namespace Velkas.Content.Heroes;

/// <summary>The hero info popup: the card, health and attack, and a row for each weapon and ability with its tier.</summary>
public static class HeroInfoTemplates
{
    const float Step = Theme.Step;
    // Room for the icon, the texts, the tier and, while skill points are spent, the upgrade button.
    const float SlotWidth = 84 * Step;

    public static SceneObject Popup(HeroInfoPopup popup)
    {
        // The face is asked for no abilities because it would add its own small icons to this
        // view's list. Left out, the list holds just the ability rows made below, in slot order.
        var view = popup.cardView = new HeroCardView();
        var card = HeroCardTemplates.Face(view, withAbilities: false, locked: false)
            .Sized(HeroCardTemplates.CardWidth * 1.4f, HeroCardTemplates.CardHeight * 1.3f);
        var stats = Column(
            Stat(Glyphs.heart, Theme.danger, "Health", out popup.healthText),
            Stat(Glyphs.crosshair, Theme.action, "Attack", out popup.attackDpsText),
            Label(out popup.skillPointsText, "Skill Points: 0").Bold().Tinted(Theme.ally));

        // The popup's button arrays decide how many rows there are, so they must exist before this
        // runs. The tier text arrays are filled with the same index and must be at least as long,
        // or the row throws.
        var slots = Column(Caption("Weapons"));
        for (int i = 0; i < popup.weaponUpgradeButtons.Length; i++)
            slots.Holding(WeaponRow(popup, i));
        slots.Holding(Caption("Abilities"));
        for (int i = 0; i < popup.abilityUpgradeButtons.Length; i++)
            slots.Holding(AbilityRow(popup, view, i));

        var buttons = Row(
                Spacer(),
                Button(Row(Icon(Glyphs.star, 4 * Step), Label("Skills")).Spaced(Step), Theme.ally, out Button skillUp),
                Button(Row(Icon(Glyphs.up, 4 * Step).Tinted(Theme.ink), Label("Level up").Tinted(Theme.ink)).Spaced(Step), Theme.action,
                    out popup.levelUpButton))
            .As(out popup.buttonsPanel);
        popup.skillUpButton = skillUp;
        // Shares one box with the normal buttons and starts hidden. Both are stretched over the
        // same strip, so swapping them leaves the panel's height alone, but they would overlap if
        // shown together.
        var skillUpPanel = Row(
                Caption("Pick a weapon or ability to improve"), Spacer(), Button("Done", out Button cancel))
            .Hidden().As(out popup.skillUpPanel);
        popup.cancelSkillUpButton = cancel;

        // Title runs after the face was built and takes over the view's name field, so the hero's
        // name appears in the popup's heading and the card's own label stays empty. The width in
        // steps is 84 for the slots, 30.8 for the card (22 times 1.4) and 12 more, of which 4 are
        // the gap between the columns.
        var panel = Panel(
                Row(Title(out view.nameText), Spacer(), GlyphButton(Glyphs.close, out popup.closeButton)),
                Divider(),
                Row(Column(card, stats).Wide(HeroCardTemplates.CardWidth * 1.4f), slots.Wide(SlotWidth)).Spaced(4 * Step),
                Box(buttons.Stretched(), skillUpPanel.Stretched()).Tall(Theme.ControlHeight))
            .Spaced(2 * Step).Wide(SlotWidth + HeroCardTemplates.CardWidth * 1.4f + 12 * Step).At(middle);
        var blocker = Pressable(Picture(null, Theme.scrim), out Button background).Stretched();
        popup.backgroundBlocker = background;
        // The missing-items dialog comes last so that it lies over the panel, and it has a hidden
        // state of its own: showing the popup doesn't show the dialog.
        return Screen(blocker, panel, Missing(popup.levelUpHeroMenuPopup = new LevelUpHeroMenuPopup())).Hidden().With(popup);
    }

    /// <summary>What the hero still lacks to level up, with a way to turn experience gems into experience.</summary>
    static SceneObject Missing(LevelUpHeroMenuPopup menu)
    {
        // Cards and experience each have a row with its own panel object, so the menu can show
        // either one alone or both.
        var cards = Row(Icon(Glyphs.person, 4 * Step).Tinted(Theme.action), Label(out Text cardsTitle, ""), Spacer(),
                Button("Get cards", out Button buyCards))
            .As(out SceneObject cardsPanel);
        var price = Row().Tall(5 * Step).As(out SimpleRewardView priceIcon);
        // Set before the view is handed on, so the price is drawn with the small reward item,
        // which has to fit a row five steps tall.
        priceIcon.customItemTemplateKey = TemplatePathApp.rewardItemSmall;
        menu.addExpPriceIcon = priceIcon;
        var addExp = Button(Row(price, Label(out Text addExpText, "0/0")).Spaced(Step), Theme.ally, out Button addExpButton);

        // Experience can't be bought anywhere in the game, so this button would lead nowhere: it stays out of sight.
        var buyExp = Button("Buy exp", out Button buyExpButton).Hidden();
        var exp = Row(Icon(Glyphs.star, 4 * Step).Tinted(Theme.ally), Label(out Text expTitle, ""), Spacer(), addExp, buyExp)
            .As(out SceneObject expPanel);
        (menu.notEnoughCardsPanel, menu.notEnoughCardsTitleText, menu.buyCardsButton) = (cardsPanel, cardsTitle, buyCards);
        (menu.notEnoughExpPanel, menu.notEnoughExpTitleText, menu.addExpButton, menu.addExpButtonText) = (expPanel, expTitle, addExpButton, addExpText);
        menu.buyExpButton = buyExpButton;
        var panel = Panel(Title("Not ready yet"), Divider(), cards, exp).Wide(Theme.DialogWidth).At(middle);
        var blocker = Pressable(Picture(null, Theme.scrim), out Button background).Stretched();
        menu.backgroundBlocker = background;
        return Screen(blocker, panel).Hidden().With(menu);
    }

    /// <summary>
    /// The spacer pushes the number to the right edge, so the values of health and attack line up
    /// whatever their captions.
    /// </summary>
    static SceneObject Stat(Sprite glyph, Color color, string caption, out Text? value)
    {
        var row = Row(Icon(glyph, 4 * Step).Tinted(color), Caption(caption), Spacer(), Label(out Text text, "").Bold());
        value = text;
        return row.Tall(5 * Step);
    }

    /// <summary>
    /// The slot index must be below the length of both upgrade arrays. The view is appended to a
    /// list instead, so rows have to be made in slot order for the two to agree.
    /// </summary>
    static SceneObject WeaponRow(HeroInfoPopup popup, int slot)
    {
        var weapon = new WeaponUiView();
        popup.weaponViews.Add(weapon);
        var row = SlotRow(out weapon.iconContainer, out weapon.nameText, out weapon.descriptionText, out weapon.tierLevelText,
            out popup.weaponUpgradeButtons[slot], out popup.weaponTierTexts[slot]);
        return row.With(weapon);
    }

    /// <summary>The card's own ability view, so that its name, icon and tier are kept by the card.</summary>
    static SceneObject AbilityRow(HeroInfoPopup popup, HeroCardView card, int slot)
    {
        // This view joins the card's list, not a list of the popup, and the same slot order rule
        // holds. The upgrade button and its tier badge still belong to the popup.
        var ability = new AbilityView();
        card.abilities.Add(ability);
        var row = SlotRow(out ability.iconContainer, out ability.nameText, out ability.descriptionText, out ability.tierLevelText,
            out popup.abilityUpgradeButtons[slot], out popup.abilityTierTexts[slot]);
        return row.With(ability);
    }

    /// <param name="upgradeTier">The badge on the upgrade button: while the player picks what to improve, each button says
    /// how far its slot has come.</param>
    static SceneObject SlotRow(
        out SceneObject? icon, out Text? name, out Text? description, out Text? tier, out Button? upgrade, out Text? upgradeTier)
    {
        // The icon box keeps one step of margin on each side, which leaves 7 of the 9 steps for
        // the picture.
        var iconWell = Well(Picture(Theme.controlFrame, Theme.line).Stretched(), Box().Stretched(Step).As(out SceneObject iconBox))
            .Sized(9 * Step, 9 * Step);
        icon = iconBox;
        var texts = Column(Label(out Text nameText, "").Bold(), Caption(out Text descriptionText)).Spaced(0).Wide(44 * Step);
        (name, description) = (nameText, descriptionText);
        // The column must carry a layout group, or this line throws. Left alignment makes the name
        // and the description start at the same edge.
        texts.Get<LayoutGroup>()!.alignment = left;
        var badge = Row(Label(out Text badgeText, "", Theme.SmallestSize).Bold().Tinted(Theme.ink))
            .Padded(Step, 0).Tall(4 * Step)
            .With(new Image { sprite = Theme.pill, color = Theme.ally, takesHits = false })
            .At(bottom, 0, -1.5f * Step);
        // The badge is a child of the button, so hiding or showing the button does the same to
        // both. The button starts hidden.
        var upgradeButton = GlyphButton(Glyphs.plus, out Button button, 7 * Step).Holding(badge).Hidden();
        (upgrade, upgradeTier) = (button, badgeText);
        // Of the 84 steps, 9 go to the icon, 44 to the texts and 7 to the button when shown, which
        // leaves 24 for the tier and the gaps.
        var row = Row(iconWell, texts, Spacer(), Label(out Text tierText, "").Tinted(Theme.ally), upgradeButton)
            .Tall(10 * Step).Wide(SlotWidth);
        tier = tierText;
        return row;
    }
}
