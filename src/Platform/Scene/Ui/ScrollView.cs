namespace Platform.Scene.Ui;

/// <summary>
/// Moves its content, a child of the viewport, by dragging and by the wheel, and never past its ends.
/// Content smaller than the viewport rests at the top left. A child may forward its own drags here.
/// </summary>
public sealed class ScrollView : UiComponent, IDragTarget, IWheelTarget, ILayoutStep
{
    const float UnitsPerNotch = 96;
    const float GlideDecayPerSecond = 5;
    const float RestSpeed = 10;

    Vector2 lastPoint;
    Vector2 draggedThisFrame;
    Vector2 velocity;
    bool isDragged;

    /// <summary>None means the scroll view's own rectangle.</summary>
    public LayoutRect? viewport { get; set; }

    public LayoutRect? content { get; set; }
    internal bool isHorizontal { get; set; }

    /// <summary>Is stretched over the part of its parent that matches what is in view.</summary>
    public LayoutRect? thumb { get; set; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float verticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    LayoutRect view => viewport ?? rect;
    int scrollAxis => isHorizontal ? 0 : 1;

    public void OnDragStart(Pointer pointer)
    {
        isDragged = true;
        velocity = Vector2.Zero;
        lastPoint = view.ScreenToLocal(pointer.position - pointer.delta);
    }

    public void OnDrag(Pointer pointer)
    {
        if (!isDragged)
            return;

        var point = view.ScreenToLocal(pointer.position);
        draggedThisFrame += point - lastPoint;
        MoveBy((point - lastPoint)[scrollAxis]);
        lastPoint = point;
    }

    public void OnDragEnd(Pointer pointer) => isDragged = false;

    void IWheelTarget.OnWheel(Pointer pointer)
    {
        velocity = Vector2.Zero;
        MoveBy(pointer.wheel * (isHorizontal ? UnitsPerNotch : -UnitsPerNotch));
    }

    protected override void OnFrame()
    {
        var seconds = stage.time.unscaledDelta;
        if (isDragged && seconds > 0)
        {
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, 0.5f);
        }
        else if (velocity.Length() > RestSpeed)
        {
            MoveBy(velocity[scrollAxis] * seconds);
            velocity *= MathF.Exp(-GlideDecayPerSecond * seconds);
        }

        draggedThisFrame = Vector2.Zero;
    }

    protected override void OnDeactivated() => (isDragged, velocity) = (false, Vector2.Zero);

    void ILayoutStep.Fit(int axis)
    {
    }

    void ILayoutStep.Arrange(int axis)
    {
        if (axis != scrollAxis || content == null)
            return;

        MoveBy(0);
        if (thumb == null)
            return;

        var shown = Hidden(axis) > 0 ? view.size[axis] / (view.size[axis] + Hidden(axis)) : 1;
        var start = GetPosition(axis) * (1 - shown);
        thumb.anchorMin = Vector2.Zero.WithElement(axis, start);
        thumb.anchorMax = Vector2.One.WithElement(axis, start + shown);
        thumb.sceneObject.localScale = shown < 1 ? Vector3.One : Vector3.Zero;
    }

    float Hidden(int axis) => content == null ? 0 : content.size[axis] * content.sceneObject.localScale[axis] - view.size[axis];

    /// <summary>How far the content's left or bottom edge lies beyond the viewport's.</summary>
    float Overhang(int axis) => content == null
        ? 0
        : (view.area.min - content.PositionIn(view.area) - content.area.min * content.sceneObject.localScale.AsVector2())[axis];

    float GetPosition(int axis) => Hidden(axis) > 0 ? Math.Clamp(Overhang(axis) / Hidden(axis), 0, 1) : axis;

    void SetPosition(int axis, float position)
    {
        // The content has usually just been refilled.
        UiSystem.current.UpdateLayout();
        velocity = Vector2.Zero;
        if (!float.IsNaN(position))
            SetOverhang(axis, position * Hidden(axis));
    }

    void MoveBy(float distance) => SetOverhang(scrollAxis, Overhang(scrollAxis) - distance);

    void SetOverhang(int axis, float overhang)
    {
        var hidden = Hidden(axis);
        var allowed = hidden > 0 ? Math.Clamp(overhang, 0, hidden) : hidden * axis;
        content?.anchoredPosition += Vector2.Zero.WithElement(axis, Overhang(axis) - allowed);
    }
}
