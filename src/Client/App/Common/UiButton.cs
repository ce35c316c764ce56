using Platform.Scene.Ui;

namespace Velkas.Client.App.Common;

/// <summary>A button that is held: pressed until the pointer is lifted or leaves it.</summary>
public sealed class UiButton : UiComponent, IPressTarget, IHoverTarget
{
    public event Action? onButtonDown;

    /// <summary>Raised on a press, as the up state ends, and never on a release. The squad buttons rely on it.</summary>
    public event Action? onButtonUp;

    public event Action? onButtonStateChanged;

    public bool isPressed { get; private set; }

    public bool isHovered { get; private set; }

    public void SetPressedState(bool pressed)
    {
        if (pressed == isPressed)
            return;
        if (pressed)
            onButtonUp?.Invoke();
        isPressed = pressed;
        if (pressed)
            onButtonDown?.Invoke();
        onButtonStateChanged?.Invoke();
    }

    void IPressTarget.OnPress(Pointer pointer) => SetPressedState(true);

    void IPressTarget.OnRelease(Pointer pointer) => SetPressedState(false);

    void IHoverTarget.OnHoverStart(Pointer pointer) => isHovered = true;

    void IHoverTarget.OnHoverEnd(Pointer pointer)
    {
        isHovered = false;
        SetPressedState(false);
    }

    protected override void OnDeactivated()
    {
        isHovered = false;
        SetPressedState(false);
    }
}
