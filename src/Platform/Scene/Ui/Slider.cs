namespace Platform.Scene.Ui;

/// <summary>A value in a range, running left to right. With <see cref="Control.isClickable"/> off it is a gauge.</summary>
public sealed class Slider : Control, IDragTarget, ILayoutStep
{
    /// <summary>Raised for a change made in code too.</summary>
    public event Action<float>? valueChanged;

    /// <summary>Spans its parent from the left up to the value.</summary>
    public LayoutRect? fill { get; set; }

    /// <summary>Is anchored at the value, across its parent's width.</summary>
    public LayoutRect? handle { get; set; }

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1;

    public float value
    {
        get;
        set
        {
            var clamped = value > minValue ? Math.Min(value, maxValue) : minValue;
            if (field == clamped)
                return;

            field = clamped;
            valueChanged?.Invoke(clamped);
        }
    }

    internal float normalizedValue => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1) : 0;

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        Follow(pointer);
    }

    void IDragTarget.OnDragStart(Pointer pointer) => Follow(pointer);
    void IDragTarget.OnDrag(Pointer pointer) => Follow(pointer);
    void IDragTarget.OnDragEnd(Pointer pointer) => Follow(pointer);

    void ILayoutStep.Fit(int axis)
    {
    }

    void ILayoutStep.Arrange(int axis)
    {
        if (fill != null)
            (fill.anchorMin, fill.anchorMax) = (Vector2.Zero, new Vector2(normalizedValue, 1));

        if (handle != null)
            handle.anchorMin = handle.anchorMax = new Vector2(normalizedValue, 0.5f);
    }

    void Follow(Pointer pointer)
    {
        var track = handle?.parent ?? rect;
        if (isClickable && track.width > 0)
            value = float.Lerp(minValue, maxValue, (track.ScreenToLocal(pointer.position).X - track.area.x) / track.width);
    }
}
