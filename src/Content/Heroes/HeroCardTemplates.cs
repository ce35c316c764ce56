using Velkas.Client.App.HeroesUi;
using Zorv.Engine.Widgets;

namespace Velkas.Content.Heroes;

/// <summary>Hero cards: owned, small for the deck, and not yet owned.</summary>
public static class HeroCardTemplates
{
    const float Step = Theme.Step;
    public const float CardWidth = 22 * Step;
    public const float CardHeight = 30 * Step;
    public const float SmallWidth = 20 * Step;
    public const float SmallHeight = 26 * Step;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.appHeroCard, () => Owned(new AppHeroCard(), CardWidth, CardHeight, withAbilities: true));
        catalog.AddTemplate(TemplatePathApp.appHeroCardSmall, () => Owned(new AppHeroCard(), SmallWidth, SmallHeight, withAbilities: false));
        catalog.AddTemplate(TemplatePathApp.lockedHeroCard, () => Locked(new LockedHeroCard()));
        catalog.AddTemplate(TemplatePathApp.appHeroHud, () => Hud(new AppHeroHud()));
    }

    /// <summary>
    /// A small card that follows a hero on screen. It keeps the deck card's size, because the badges on its face do not
    /// shrink with the box: a smaller box would bury the portrait under the level and energy. Screens scale it instead.
    /// </summary>
    static SceneObject Hud(AppHeroHud hud)
    {
        hud.targetOffset = new Vector3(0, 2.3f, 0);
        var face = Face(hud.cardView = new HeroCardView(), withAbilities: false, locked: false);
        var noEnergy = Row(Icon(Glyphs.bolt, 3 * Step).Tinted(Theme.danger), Caption("No energy")).Spaced(Step / 2)
            .At(top, 0, 4 * Step).Hidden().As(out SceneObject sign);
        hud.noEnergySign = sign;
        return Box(face.Stretched(), noEnergy).Sized(SmallWidth, SmallHeight).With(hud);
    }

    static SceneObject Owned(AppHeroCard card, float width, float height, bool withAbilities)
    {
        var face = Face(card.cardView = new HeroCardView(), withAbilities, locked: false);
        var root = Pressable(face, out Button button).Sized(width, height).With(card);
        card.button = button;
        return root;
    }

    static SceneObject Locked(LockedHeroCard card)
    {
        var face = Face(card.cardView = new HeroCardView(), withAbilities: true, locked: true);
        var root = Pressable(face, out Button button).Sized(CardWidth, CardHeight).With(card);
        card.button = button;
        return root;
    }

    /// <summary>The portrait fills the upper part; name, level and bars sit below it, abilities at the foot.</summary>
    public static SceneObject Face(HeroCardView view, bool withAbilities, bool locked)
    {
        float foot = withAbilities ? 7 * Step : Step;
        var portrait = Band(Well(Box().Stretched(Step).As(out view.iconContainer)), foot + 9 * Step, float.NaN);
        var name = Band(Label(out view.nameText, "", 24).Bold().Aligned(middle), foot + 4.5f * Step, 4 * Step);
        var bars = Band(
            Column(SmallBar(out view.expBar, Theme.ally), SmallBar(out view.cardsCountBar, Theme.action)).Spaced(Step / 2),
            foot + Step, 3.5f * Step);
        // The badges keep to the portrait's top corners and carry their own rim, so they read as badges and leave the
        // hero's face, in the middle, in view.
        var level = Picture(Glyphs.disc, Theme.panel).Sized(5 * Step, 5 * Step).At(topLeft, 1.5f * Step, -1.5f * Step)
            .Holding(Picture(Glyphs.ring, Theme.line).Stretched(), Label(out view.levelText, "1", Theme.SmallestSize).Bold().At(middle));
        var energy = Row(Icon(Glyphs.bolt, 3 * Step).Tinted(Theme.action), SmallBar(out view.energyBar, Theme.good).Wide(4 * Step))
            .Spaced(Step / 2).Padded(Step, Step / 2)
            .With(new Image { sprite = Theme.controlFace, color = Theme.panel, takesHits = false })
            .At(topRight, -1.5f * Step, -1.5f * Step);
        var countdown = Caption(out view.energyRecoveryCooldown).Hidden().At(topRight, -2 * Step, -6 * Step);
        var highlight = Icon(Glyphs.up, 4 * Step).Tinted(Theme.action).At(topLeft, 2.5f * Step, -9 * Step).Hidden().As(out view.highlight);

        var face = Well(
            Picture(Theme.controlFrame, Color.white).Stretched().As(out Image rarityFrame),
            portrait, name, bars, level, energy, countdown, highlight);
        if (withAbilities)
            face.Holding(Row(AbilityIcon(view), AbilityIcon(view)).Spaced(Step).At(bottom, 0, Step));
        if (locked)
        {
            face.Holding(Picture(Theme.controlFace, Theme.ink.WithAlpha(0.5f)).Stretched(),
                Icon(Glyphs.padlock, 7 * Step).Tinted(Theme.muted).At(middle, 0, 5 * Step));
            (energy.isActive, bars.isActive, level.isActive) = (false, false, false);
        }
        view.rarityFrame = rarityFrame;
        return face.With(view);
    }

    /// <summary>As wide as its parent less a step each side, from <paramref name="y"/> up; a NaN height reaches the top.</summary>
    static SceneObject Band(SceneObject element, float y, float height)
    {
        element.Sized(0, 0).rect.ignoresLayout = true;
        (element.rect.anchorMin, element.rect.anchorMax) = (bottomLeft, float.IsNaN(height) ? topRight : bottomRight);
        element.rect.SetOffsets(new Vector2(Step, y), new Vector2(-Step, float.IsNaN(height) ? -Step : y + height));
        return element;
    }

    static SceneObject AbilityIcon(HeroCardView card)
    {
        var ability = new AbilityView();
        card.abilities.Add(ability);
        return Well(
                Picture(Theme.controlFrame, Theme.line).Stretched(),
                Box().Stretched(Step).As(out ability.iconContainer),
                Caption(out ability.tierLevelText).Hidden())
            .Sized(5 * Step, 5 * Step).With(ability);
    }

    public static SceneObject SmallBar(out SimpleProgressBar bar, Color color)
    {
        var root = Bar(out Image fill, color).Tall(1.5f * Step).Wide(0);
        bar = root.GetOrAdd<SimpleProgressBar>();
        bar.valueBar = fill;
        return root;
    }
}
