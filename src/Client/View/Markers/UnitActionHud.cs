using Velkas.Client.App.Common;
using Velkas.Client.View.Ui;

namespace Velkas.Client.View.Markers;

/// <summary>The progress of a unit's interaction or of its leaving, over what it works on.</summary>
public sealed class UnitActionHud : UiElement
{
    public Slider? progressSlider;
    public Image? progressImage;
    public Color color = Color.white;

    public UiFollow? uiFollow { get; private set; }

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

    public void ResetObject()
    {
        Follow()?.SetTarget(null);
        uiFollow?.camera = null;
    }

    public UiFollow? Follow() => uiFollow ??= sceneObject.Get<UiFollow>();

    protected override void OnCreated()
    {
        base.OnCreated();
        Follow();
    }
}
