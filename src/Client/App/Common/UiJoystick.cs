using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Client.App.Common;

/// <summary>A floating stick: it jumps under the pointer on a press, and the drag from there is its input.</summary>
public sealed class UiJoystick : UiComponent, IPressTarget, IDragFromPress
{
    /// <summary>Has a fixed width above 0, and its home at the anchored position (0, 0).</summary>
    public LayoutRect joystickBackground = null!;

    public LayoutRect joystickThumb = null!;

    /// <summary>How far the thumb travels, in half widths of the background.</summary>
    public float joystickMovementRange = 1;

    public Color normalColor = Color.white;
    public Color pressedColor = Color.white;

    public event Action? onGameStart;
    public event Action? onPressedJoystick;

    /// <summary>Raised at every drag step, and once on the press.</summary>
    public event Action? onStartedDraggingJoystick;

    public event Action? onStoppedDraggingJoystick;

    /// <summary>At most 1 long.</summary>
    public Vector2 joystickInput { get; private set; }

    /// <summary>The stick's centre in screen pixels.</summary>
    public Vector2 joystickCurrentPosition { get; private set; }

    public bool IsPressed { get; private set; }

    public float GetHorizontalValue() => joystickInput.X;

    public float GetVerticalValue() => joystickInput.Y;

    public Vector2 GetHorizontalAndVerticalValue() => joystickInput;

    public void SetJoystickColor(Color color)
    {
        joystickBackground.sceneObject.Get<Image>()?.color = color;
        joystickThumb.sceneObject.Get<Image>()?.color = color;
    }

    public void OnPress(Pointer pointer)
    {
        IsPressed = true;
        SetJoystickColor(pressedColor);
        joystickCurrentPosition = pointer.position;
        joystickBackground.screenPosition = pointer.position;
        OnDrag(pointer);
        onPressedJoystick?.Invoke();
    }

    public void OnDrag(Pointer pointer)
    {
        onStartedDraggingJoystick?.Invoke();
        var radius = joystickBackground.extraSize.X / 2;
        var delta = pointer.position - joystickCurrentPosition;
        var reach = Math.Max(delta.Length(), radius);
        joystickInput = reach > 0.00001f ? delta / reach : Vector2.Zero;
        joystickThumb.anchoredPosition = joystickInput * radius * joystickMovementRange;
    }

    public void OnRelease(Pointer pointer)
    {
        IsPressed = false;
        SetJoystickColor(normalColor);
        joystickInput = Vector2.Zero;
        joystickThumb.anchoredPosition = Vector2.Zero;
        joystickBackground.anchoredPosition = Vector2.Zero;
        joystickCurrentPosition = joystickBackground.screenPosition;
        onStoppedDraggingJoystick?.Invoke();
    }

    void IDragTarget.OnDragStart(Pointer pointer) { }

    void IDragTarget.OnDragEnd(Pointer pointer) { }

    protected override void OnStarted()
    {
        onGameStart?.Invoke();
        SetJoystickColor(normalColor);
    }
}
