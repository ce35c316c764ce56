/*
 * Lays out the reward popup and three looks for a reward item. The three share one view type,
 * which needs only an icon container and a counter text, so they differ in layout alone and the
 * same logic can fill any of them. The popup starts with an empty row, handed to its view as the
 * place for items. Each builder fills the fields of its view through out arguments and attaches
 * the view at the end.
 */
using Velkas.Client.App.Rewards;

namespace Velkas.Content.Rewards;

/// <summary>The reward popup and the item views that list what a reward grants.</summary>
public static class RewardTemplates
{
    const float ItemSize = 20 * Theme.Step;
    const float SmallItemSize = 5 * Theme.Step;
    const float CardWidth = 18 * Theme.Step;
    /// <summary>
    /// Also the height of the popup's item row, which thus fits hero cards as well as the lower
    /// items of 20 steps.
    /// </summary>
    const float CardHeight = 24 * Theme.Step;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathApp.rewardPopup, () => Popup(new RewardPopup()));
        catalog.AddTemplate(TemplatePathApp.rewardItem, () => Item(new RewardItemView()));
        catalog.AddTemplate(TemplatePathApp.rewardItemSmall, () => SmallItem(new RewardItemView()));
        catalog.AddTemplate(TemplatePathApp.heroCardRewardItem, () => HeroCard(new RewardItemView()));
    }

    static SceneObject Popup(RewardPopup popup)
    {
        // Empty as built. The fixed height keeps the panel from changing size with what is put in
        // it.
        var items = Row().Tall(CardHeight).Spaced(3 * Theme.Step).As(out popup.rewardView);
        var adCaption = Row(Icon(Glyphs.plus, 4 * Theme.Step), Label("Double")).Spaced(Theme.Step);
        // The spacers at both ends of a row share the free width and so keep its content centred.
        var panel = Panel(
                Label("Reward", Theme.TitleSize).Bold().Tinted(Theme.action).Aligned(middle),
                Row(Spacer(), items, Spacer()),
                Row(Spacer(), Button(adCaption, Theme.ally, out popup.rewardedAdButton), ActionButton("OK", out popup.okButton), KeyLabel("Enter"), Spacer()))
            .Spaced(3 * Theme.Step).Wide(Theme.DialogWidth).At(middle).As(out popup.rootPanel);
        // The backdrop covers the screen and takes hits, so clicks beside the panel do not reach
        // what lies below. It has to come before the panel to be drawn behind it.
        return Screen(Picture(null, Theme.scrim).Stretched().TakingHits().As(out popup.backgroundImage), panel).With(popup);
    }

    /// <summary>
    /// The counter comes last so that it is drawn over the icon.
    /// </summary>
    static SceneObject Item(RewardItemView item) =>
        Well(
                Picture(Theme.controlFrame, Theme.line).Stretched(),
                Box().Stretched(2 * Theme.Step).As(out item.iconContainer),
                Label(out item.counterText, "1").Bold().Outlined().At(bottomRight, -Theme.Step, Theme.Step / 2))
            .Sized(ItemSize, ItemSize).With(item);

    /// <summary>A bare icon with its count beside it, for a price inside a button.</summary>
    static SceneObject SmallItem(RewardItemView item) =>
        Box(
                Box().Stretched().As(out item.iconContainer),
                Label(out item.counterText, "1", Theme.SmallestSize).Bold().Outlined().At(bottomRight, Theme.Step / 2, 0))
            .Sized(SmallItemSize, SmallItemSize).With(item);

    /// <summary>A card whose frame takes the hero's rarity colour.</summary>
    static SceneObject HeroCard(RewardItemView item)
    {
        var portrait = Box().Stretched(Theme.Step).As(out item.iconContainer);
        // Lowers only the top edge. With the inset of one step this leaves five steps above the
        // portrait, room for the caption row at the top of the card.
        portrait.rect.maxOffset -= new Vector2(0, 4 * Theme.Step);
        var card = Picture(Theme.controlFace, Theme.ink).Stretched().Named("Card").Holding(
            portrait,
            Picture(Theme.controlFrame, Color.white).Stretched().Named("RarityFrame"),
            Row(Icon(Glyphs.person, 3 * Theme.Step).Tinted(Theme.muted), Caption("Hero cards")).Spaced(Theme.Step / 2)
                .At(top, 0, -Theme.Step));
        // The counter is a sibling of the card and comes after it, so it lies over portrait and
        // frame.
        return Box(card, Label(out item.counterText, "1").Bold().Outlined().At(bottomRight, -Theme.Step, Theme.Step / 2))
            .Sized(CardWidth, CardHeight).With(item);
    }
}
