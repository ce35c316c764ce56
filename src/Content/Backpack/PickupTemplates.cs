/*
 * Registers the pickup notice as a template whose factory makes a new PickupFx on each run, so a
 * notice has its own icon box, texts and fade. Notice builds the scene objects around that
 * component and fills its fields as it goes, attaching it last.
 */
using Velkas.Client.View;
using Velkas.Client.View.Backpack;

namespace Velkas.Content.Backpack;

/// <summary>The notice that rises over a pickup: the item's picture, its name and how many were taken.</summary>
public static class PickupTemplates
{
    const float IconSize = 9 * Theme.Step;

    public static void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(TemplatePathGame.pickupFxUi, () => Notice(new PickupFx()));

    static SceneObject Notice(PickupFx notice)
    {
        var icon = Box().Sized(IconSize, IconSize).As(out notice.iconContainer);
        var words = Column(
                Label(out notice.counterText, size: Theme.TitleSize).Bold().Outlined().Tinted(Theme.action).Aligned(left),
                Label(out notice.titleText, size: Theme.SmallestSize).Bold().Outlined().Aligned(left))
            .Spaced(0);
        var body = Row(icon, words).Spaced(Theme.Step).Aligned(left)
            .With(new Image { sprite = Theme.pill, color = Theme.ink.WithAlpha(0.45f), takesHits = false })
            .Padded(2 * Theme.Step, Theme.Step / 2)
            .As(out SceneObject moved);
        notice.body = moved;
        notice.fade = new CanvasGroup { takesHits = false };
        // The root has no size, so it marks a single point and the body sits two steps up from it.
        // The fade group is on the root and so covers icon, words and pill together.
        return Box(body.At(bottom, 0, 2 * Theme.Step)).Sized(0, 0).With(notice.fade).With(notice);
    }
}
