/*
 * Builds the two celebration popups, one for a level gained and one for a new hero. LevelUp and
 * Unlocked each make a column of rows and put the texts, images and buttons into the popup's
 * fields. Both then pass the column to Celebration, which adds the frame they share: a scrim, a
 * centred panel and a back button. The popup object is attached there, at the very end, so a new
 * field must be filled before that call.
 */
using Velkas.Client.App.HeroesUi;

namespace Velkas.Content.Heroes;

/// <summary>The level-up and new-hero celebrations: the hero in 3D with what it gained.</summary>
public static class HeroPopupTemplates
{
    const float Step = Theme.Step;
    /// <summary>
    /// Sets the preview's width and, through Celebration, the panel's: 64 steps plus 20 makes 84.
    /// Making it larger widens both popups.
    /// </summary>
    const float PictureSize = 64 * Step;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.heroLevelUpPopup, () => LevelUp(new HeroLevelUpPopup()));
        catalog.AddTemplate(TemplatePathApp.heroUnlockedPopup, () => Unlocked(new HeroUnlockedPopup()));
    }

    static SceneObject LevelUp(HeroLevelUpPopup popup)
    {
        // The disc is the ground, the ring the rarity mark and the number lies on top, so the
        // order of the three matters. The ring goes to the popup on its own, apart from the panel
        // that holds all three.
        var level = Box(
                Picture(Glyphs.disc, Theme.ink).Stretched(),
                Picture(Glyphs.ring, Color.white).Stretched().As(out Image rarity),
                Label(out popup.levelText, "1", Theme.TitleSize).Bold().At(middle))
            .Sized(12 * Step, 12 * Step).As(out popup.levelPanel);
        popup.rarityImage = rarity;
        // The preview is cut to 0.7 of its width here, about 45 steps, to leave room for the stat
        // rows that the new-hero popup doesn't have.
        var body = Column(
            Row(Spacer(), Label("Level up!", 56).Bold().Tinted(Theme.action), Spacer()),
            Row(Spacer(), level, Label(out popup.heroNameText, "", Theme.TitleSize).Bold(), Spacer()).Spaced(2 * Step),
            Well(Preview(out popup.targetImage).Stretched(Step / 2)).Sized(PictureSize, PictureSize * 0.7f),
            StatRow(Glyphs.heart, Theme.danger, "Health", out popup.prevHealthSlider, out popup.currentHealthSlider,
                out popup.currentHealthText, out popup.addHealthText),
            StatRow(Glyphs.bolt, Theme.action, "Energy", out popup.prevEnergySlider, out popup.currentEnergySlider,
                out popup.currentEnergyText, out popup.addEnergyText),
            Row(Icon(Glyphs.star, 4 * Step).Tinted(Theme.ally), Caption("Skill points"), Spacer(),
                Label(out Text points, "").Bold().Tinted(Theme.good)).Tall(5 * Step),
            Row(Spacer(), Confirmed(ActionButton("Great!", out popup.closeButton)), Spacer()).Tall(Theme.ControlHeight));
        popup.addSkillPointsText = points;
        return Celebration(popup, body);
    }

    static SceneObject Unlocked(HeroUnlockedPopup popup)
    {
        var body = Column(
            Row(Spacer(), Label("New hero!", 56).Bold().Tinted(Theme.action), Spacer()),
            Row(Spacer(), Label(out popup.heroNameText, "", Theme.TitleSize).Bold(), Spacer()),
            Well(Preview(out popup.targetImage).Stretched(Step / 2)).Sized(PictureSize, PictureSize),
            Row(Spacer(), Caption("Joins your roster: find the new card in the heroes window"), Spacer()),
            Row(Spacer(), Confirmed(ActionButton("Welcome!", out popup.closeButton)), Spacer()).Tall(Theme.ControlHeight));
        return Celebration(popup, body);
    }

    // The key rides on the button, so it shows only once the button has popped in.
    static SceneObject Confirmed(SceneObject button) =>
        button.Holding(KeyLabel("Enter").At(right, Step, 0).Set<LayoutRect>(rect => rect.pivot = left));

    /// <summary>
    /// Takes the base popup type, so it can fill the back button for either celebration; the close
    /// button has to come from the body. The scrim stops clicks from reaching what lies below, but
    /// it is no button, so it closes nothing by itself.
    /// </summary>
    static SceneObject Celebration(HeroCelebrationPopup popup, SceneObject body)
    {
        var back = GlyphButton(Glyphs.close, out popup.backButton).At(topRight, -3 * Step, -3 * Step)
            .Holding(KeyLabel("Esc").At(bottomRight, 2 * Step, -Step));
        // The back button is held by the panel and not by the screen, so its offset counts from
        // the panel's corner and moves with it.
        var panel = Panel(body).Wide(PictureSize + 20 * Step).At(middle);
        return Screen(Picture(null, Theme.scrim).Stretched().TakingHits(), panel.Holding(back)).With(popup);
    }

    /// <summary>
    /// The fixed widths keep the bars of both rows in line. Icon, caption, track and the two
    /// numbers take 4, 14, 26, 10 and 10 steps, 64 together, which leaves 20 of the panel's 84 for
    /// gaps and edges.
    /// </summary>
    static SceneObject StatRow(Sprite glyph, Color color, string caption, out Slider previous, out Slider current, out Text value, out Text added)
    {
        var previousFill = Picture(Theme.barFace, Theme.muted).Stretched();
        var currentFill = Picture(Theme.barFace, Theme.good).Stretched();
        previous = new Slider { fill = previousFill.rect, isClickable = false };
        current = new Slider { fill = currentFill.rect, isClickable = false };
        // Both sliders fill the same area, 3 units inside the track, so equal values end at the
        // same point. The current one comes second and covers the previous one where they overlap.
        var track = Picture(Theme.barFace, Theme.ink).Sized(26 * Step, 3 * Step).Holding(
            Box(previousFill).Stretched(3).With(previous),
            Box(currentFill).Stretched(3).With(current));
        return Row(Icon(glyph, 4 * Step).Tinted(color), Caption(caption).Wide(14 * Step), track,
                Label(out value, "0").Bold().Wide(10 * Step), Label(out added, "").Bold().Tinted(Theme.good).Wide(10 * Step))
            .Tall(5 * Step);
    }
}
