/*
 * Plays the level-up sequence for a hero whose level has already been raised, so the old values
 * are worked out from the new level. Animate computes the before and after figures, shows the old
 * ones, zooms in, ticks the level over and then counts the stats up frame by frame. ShowStat draws
 * one stat at a given progress from 0 to 1. The close button stays hidden until the count is
 * finished.
 */
using Zorv.Engine.Widgets;

namespace Velkas.Client.App.HeroesUi;

/// <summary>Celebrates a level-up: the level ticks over, then health, energy and skill points count up to their new values.</summary>
public sealed class HeroLevelUpPopup : HeroCelebrationPopup
{
    public const float step2DelayTime = 0.0f;
    public const float step2AnimTime = 0.25f;
    public const float step3DelayTime = 0.25f;
    public const float step3AnimTime = 0.5f;
    public const float lastStepAnimTime = 0.25f;

    public SceneObject levelPanel = null!;
    public Image? rarityImage;
    public Text levelText = null!;
    public Slider prevHealthSlider = null!;
    public Slider currentHealthSlider = null!;
    public Text currentHealthText = null!;
    public Text addHealthText = null!;
    public Slider prevEnergySlider = null!;
    public Slider currentEnergySlider = null!;
    public Text currentEnergyText = null!;
    public Text addEnergyText = null!;
    public Text? addSkillPointsText;
    public SceneObject? attackPanel;

    protected override string rendererName => "HeroLevelup3D";

    protected override IEnumerable<Wait> Animate(AppHero shown)
    {
        closeButton.sceneObject.isActive = false;
        SetCameraDistance(startCameraDistance);
        attackPanel?.isActive = false;

        int level = shown.level;
        // The result is not checked because a failure hands out 0, and both health figures then
        // come out as 0.
        HeroInfoStatsUtils.TryGetScaledMaxHealth(shown.unitTemplate?.entityPrototype, 0, out float baseHealth);
        (float healthBefore, float healthNow) =
            (HeroInfoStatsUtils.ScaledMaxHealthFromBase(baseHealth, level - 1), HeroInfoStatsUtils.ScaledMaxHealthFromBase(baseHealth, level));
        // A missing template gives an empty list, and ElementAtOrDefault returns null for an index
        // outside it, -1 included, so energy falls back to 0.
        List<AppHeroLevel> rows = shown.template?.heroLevels ?? [];
        (float energyBefore, float energyNow) = (rows.ElementAtOrDefault(level - 1)?.energyMax ?? 0, rows.ElementAtOrDefault(level)?.energyMax ?? 0);
        (float pointsBefore, float pointsNow) = (shown.skillPoints - 1, shown.skillPoints);

        rarityImage?.color = VisUtils.GetRarityColor(shown.rarity);
        // level counts from 0 and is already the new one, so this is the old level as seen on
        // screen. Going from index 3 to 4 shows 4 here and 5 after the zoom.
        levelText.text = Number(level);
        HeroCardTexts.Set(addSkillPointsText, null);
        ShowStat(prevHealthSlider, currentHealthSlider, currentHealthText, addHealthText, healthBefore, healthNow, 0);
        ShowStat(prevEnergySlider, currentEnergySlider, currentEnergyText, addEnergyText, energyBefore, energyNow, 0);

        yield return Wait.For(Zoom());
        features.audio.PlaySound(SoundId.LevelUp);
        yield return Wait.Seconds(step2DelayTime);
        levelText.text = Number(level + 1);
        yield return Wait.For(Pulse(levelPanel, step2AnimTime));
        yield return Wait.Seconds(step3DelayTime);

        for (float elapsed = 0; ; elapsed += stage.time.delta)
        {
            // The inner clamp keeps a late frame from running past the end. Halfway through, at
            // 0.25 seconds, the cubic ease-out already gives 0.875, so health going from 100 to
            // 110 reads 109.
            float c = Math.Clamp(TweenUtils.EaseOutCubic(Math.Clamp(elapsed / step3AnimTime, 0, 1)), 0, 1);
            ShowStat(prevHealthSlider, currentHealthSlider, currentHealthText, addHealthText, healthBefore, healthNow, c);
            ShowStat(prevEnergySlider, currentEnergySlider, currentEnergyText, addEnergyText, energyBefore, energyNow, c);
            // The difference is one point, so the rounded text reads +0 until c passes one half
            // and +1 from then on.
            HeroCardTexts.Set(addSkillPointsText, "+" + Number(c * (pointsNow - pointsBefore)));
            // Tested after drawing, so the last pass has c at 1 and leaves the exact final values
            // on screen.
            if (elapsed >= step3AnimTime)
                break;
            yield return Wait.nextFrame;
        }
        yield return Wait.For(PopInCloseButton(lastStepAnimTime));
    }

    /// <summary>The old value stands behind, the counted one grows over it.</summary>
    static void ShowStat(Slider previous, Slider current, Text value, Text added, float before, float now, float progress)
    {
        // Both bars are measured against the new value, so the counted one ends full. From 100 to
        // 110 the one behind stands at about 0.91.
        float shown = before + progress * (now - before);
        previous.value = SafeRatio(before, now);
        current.value = SafeRatio(shown, now);
        value.text = Number(shown);
        added.text = progress > 0 ? "+" + Number(shown - before) : "";
    }

    /// <summary>
    /// A stat whose new value is 0 gets an empty bar instead of a division by zero.
    /// </summary>
    static float SafeRatio(float value, float max) => max <= 0.00001f ? 0 : value / max;

    static string Number(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
