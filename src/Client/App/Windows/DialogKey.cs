namespace Velkas.Client.App.Windows;

/// <summary>A key that answers a window. It counts when released, and only if that window saw it held.</summary>
public sealed class DialogKey(Key key, GamepadButton button)
{
    bool wasSeenHeld;

    public static DialogKey Confirm() => new(Key.Enter, GamepadButton.FaceBottom);

    public static DialogKey Cancel() => new(Key.Escape, GamepadButton.FaceRight);

    /// <summary>Whether the window may listen: it is on top, or there is no stack.</summary>
    public static bool IsOnTop(ModalWindow window) => ZorvUi.instance?.windows is not { } stack || stack.currentWindow == window;

    public void Forget() => wasSeenHeld = false;

    /// <summary>Call once per frame while the window listens.</summary>
    public bool Poll()
    {
        ButtonState onKeyboard = Stage.current.devices.keyboard[key];
        ButtonState onGamepad = Stage.current.devices.gamepad[button];
        bool counts = wasSeenHeld && (onKeyboard.wasReleased || onGamepad.wasReleased);
        wasSeenHeld = !counts && (onKeyboard.isHeld || onGamepad.isHeld);
        return counts;
    }
}
