/*
 * Keeps a value and a maximum and mirrors them in whichever parts are assigned. SetValue and
 * SetShowMaxValue store their input and end in RefreshView, which derives the whole display from
 * the stored state.
 */
using Platform.Scene.Ui;

namespace Zorv.Engine.Widgets;

/// <summary>A value out of a maximum. Each of its parts is optional.</summary>
public class SimpleProgressBar : UiElement
{
    public Image? valueBar;
    public Slider? valueBarSlider;
    public Text? valueText;
    public SceneObject? fullValueSign;

    public int value { get; private set; }
    public int valueMax { get; private set; }
    public bool showMaxValue { get; private set; }

    /// <summary>A negative maximum keeps the present one.</summary>
    public void SetValue(int value, int valueMax = -1)
    {
        // Passing a maximum always redraws, even when both numbers are unchanged.
        if (valueMax < 0 && value == this.value)
            return;
        if (valueMax >= 0)
            this.valueMax = valueMax;
        this.value = value;
        RefreshView();
    }

    public void SetShowMaxValue(bool showMaxValue)
    {
        if (showMaxValue == this.showMaxValue)
            return;
        this.showMaxValue = showMaxValue;
        RefreshView();
    }

    public void RefreshView()
    {
        var hasMax = valueMax > 0;
        // 30 of 120 gives 0.25; without the cast, integer division would give 0. With no maximum
        // the bar is drawn full, yet the full sign stays off.
        var ratio = hasMax ? (float)value / valueMax : 1;
        valueBar?.fillAmount = ratio;
        valueBarSlider?.value = ratio;
        valueText?.text = showMaxValue && hasMax ? $"{value}/{valueMax}" : $"{value}";
        fullValueSign?.isActive = hasMax && value >= valueMax;
    }
}
