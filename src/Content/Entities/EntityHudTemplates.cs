using Velkas.Client.App.Common;
using Velkas.Client.View;
using Velkas.Client.View.Markers;
using Velkas.Client.View.Ui;
using Velkas.Content.Ui;

namespace Velkas.Content.Entities;

/// <summary>The bars that float over units in the world: health while it changes, and the progress of what they do.</summary>
public static class EntityHudTemplates
{
    const float Width = 14 * Theme.Step, Height = 2 * Theme.Step;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TemplatePathGame.unitHealthHud, Health);
        catalog.AddTemplate(TemplatePathGame.unitActionHud, Action);
    }

    static SceneObject Health()
    {
        var hud = new UnitHealthHud { healthBar = new UnitHealthBar() };
        var trail = Picture(Theme.barFace, Theme.text).Stretched().TakingHits(false);
        var fill = Picture(Theme.barFace, Theme.good).Stretched().TakingHits(false).As(out Image fillImage);
        var shake = Picture(Theme.barFace, Theme.ink.WithAlpha(0.85f)).Stretched().TakingHits(false).Holding(
            Box(trail).Stretched(2).With(new Slider { fill = trail.rect, isClickable = false }).As(out Slider damage),
            Box(fill).Stretched(2).With(new Slider { fill = fill.rect, isClickable = false, value = 1 }).As(out Slider slider));
        (hud.healthBar.healthShakeRoot, hud.healthBar.healthSlider, hud.healthBar.healthSliderImage, hud.healthBar.healthDamageSlider) =
            (shake, slider, fillImage, damage);
        var bar = Box(shake).Sized(Width, Height).With(hud.healthBar);
        return Follower(bar).With(hud);
    }

    static SceneObject Action()
    {
        var hud = new UnitActionHud { color = Theme.action };
        var fill = Picture(Theme.barFace, Theme.action).Stretched().TakingHits(false).As(out Image fillImage);
        var bar = Picture(Theme.barFace, Theme.ink.WithAlpha(0.85f)).Sized(Width, Height).TakingHits(false)
            .Holding(Box(fill).Stretched(2).With(new Slider { fill = fill.rect, isClickable = false }).As(out Slider slider));
        (hud.progressSlider, hud.progressImage) = (slider, fillImage);
        // Above the interact key cap over what is being used, and above the unit's own health bar.
        return Follower(bar.At(Placing.middle, 0, 10 * Theme.Step)).With(hud);
    }

    /// <summary>A point on the screen that stays over its unit and hides what it holds while the unit is out of view.</summary>
    static SceneObject Follower(SceneObject shown)
    {
        var root = Box().Sized(0, 0);
        var follow = new UiFollow { root = shown };
        return root.Holding(shown).With(follow);
    }
}
