namespace Platform.Scene.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something the player operates with the pointer. It has a state but no look of its own.</summary>
public abstract class Control : UiComponent, IPressTarget, IHoverTarget
{
    bool isHovered;
    bool isHeld;

    /// <summary>When false it still takes the pointer, but does nothing with it.</summary>
    public bool isClickable { get; set; } = true;

    public ControlState state =>
        !isClickable ? ControlState.Disabled
        : isHeld ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPress(Pointer pointer) => isHeld = true;
    void IPressTarget.OnRelease(Pointer pointer) => isHeld = false;
    void IHoverTarget.OnHoverStart(Pointer pointer) => isHovered = true;
    void IHoverTarget.OnHoverEnd(Pointer pointer) => isHovered = false;

    protected override void OnDeactivated() => isHeld = false;
}
