/*
 * Shows a glow value on two sliders, one for the normal range and one for the excess. SetGlow
 * chooses the bars by level, shows the root and sets the tint, while HideGlow only hides the root
 * until the next SetGlow. SetProgressColor remembers the last tint to skip repeated writes, and
 * ResetObject returns to the colour recorded on creation.
 */
using Platform.SceneLink;
using Velkas.Simulation.Glowing;

namespace Velkas.Client.View.Ui;

/// <summary>The controlled unit's glow: the normal range on the main bar, and what lies above it on the boosted bar.</summary>
public sealed class UnitGlowBar : UiElement
{
    /// <summary>Its object is the bar's visible root.</summary>
    public SceneObject? shakeRoot;

    public Slider? mainSlider;
    public Image? mainSliderImage;
    public Slider? boostedSlider;
    public Color normalGlowLevelColor = Color.Hex(0xA878F0);
    public Color weakedGlowLevelColor = Color.Hex(0x6A5A86);
    public Color color;
    public Color originalColor = Color.white;
    public int glowLevel;
    public float glowValue;

    public void SetGlow(int level, float value)
    {
        if (shakeRoot is { isActive: false })
            shakeRoot.isActive = true;
        glowLevel = level;
        glowValue = value;
        float normal = GhoulGlowSystem.glowValueNormal.ToFloat();
        float max = GhoulGlowSystem.glowValueMax.ToFloat();
        // The level, not the value, decides whether the boosted bar shows.
        if (level <= 0)
        {
            mainSlider?.value = UnitHealthBar.Fraction(value, normal);
            boostedSlider?.sceneObject.isActive = false;
        }
        else
        {
            mainSlider?.value = 1;
            // Only the part above normal counts. With a normal of 100 and a maximum of 150, a
            // value of 125 fills 25 of 50, which is half.
            boostedSlider?.value = UnitHealthBar.Fraction(value - normal, max - normal);
            boostedSlider?.sceneObject.isActive = true;
        }

        // Only level -1 gets the weakened colour; other levels, boosted ones included, use the
        // normal one.
        SetProgressColor(level == -1 ? weakedGlowLevelColor : normalGlowLevelColor);
    }

    public void HideGlow()
    {
        if (shakeRoot is { isActive: true })
            shakeRoot.isActive = false;
    }

    public void SetProgressColor(Color newColor)
    {
        if (UnitHealthBar.SameColor(color, newColor))
            return;
        color = newColor;
        mainSliderImage?.color = newColor;
    }

    public void ResetObject()
    {
        // Clearing the remembered tint first makes the call below write the image, even if the
        // original colour was the last one set.
        color = default;
        SetProgressColor(originalColor);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Has to be read before the first SetGlow, which overwrites the image's colour.
        originalColor = mainSliderImage?.color ?? Color.white;
    }
}
