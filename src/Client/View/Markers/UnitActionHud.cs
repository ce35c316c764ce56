using Velkas.Client.View.Ui;

namespace Velkas.Client.View.Markers;

/// <summary>The progress of a unit's interaction or of its leaving, over what it works on.</summary>
public sealed class UnitActionHud : UnitFollowHud
{
    public Slider? progressSlider;
    public Image? progressImage;
    public Color color = Color.white;

    /// <summary>With no maximum the bar is full once anything is done.</summary>
    public void SetProgress(float value, float valueMax) =>
        progressSlider?.value = valueMax == 0 ? (value > 0 ? 1 : 0) : value / valueMax;

    public void SetProgressColor(Color newColor)
    {
        if (UnitHealthBar.SameColor(color, newColor))
            return;
        color = newColor;
        progressImage?.color = newColor;
    }
}
