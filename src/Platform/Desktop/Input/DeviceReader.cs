/*
 * Each poll pumps the window library's events, then passes on keyboard, mouse and finally gamepad
 * state. Keys and clicks come from queues as well as current state, so that a press and release
 * between two polls still registers. Focus is remembered from poll to poll to notice the moment it
 * is lost.
 */
using Platform.Desktop.X11;
using Platform.Scene.Input;

namespace Platform.Desktop.Input;

/// <summary>Reports the real keyboard, mouse and gamepad to a stage's devices.</summary>
sealed class DeviceReader
{
    static readonly (Key key, KeyboardKey source)[] keys = [.. Enum.GetValues<Key>().Select(key => (key, SourceOf(key)))];

    readonly bool hasClickJournal = ClickJournal.TryStart();
    bool wasFocused;

    public void Poll(Devices devices)
    {
        Raylib.PollInputEvents();
        ReadKeyboard(devices.keyboard);
        ReadMouse(devices.mouse);

        bool isFocused = Raylib.IsWindowFocused();
        if (isFocused)
            GamepadReader.Read(devices.gamepad);
        else if (wasFocused)
            devices.ReleaseAll();
        wasFocused = isFocused;
    }

    static void ReadKeyboard(ButtonSet<Key> keyboard)
    {
        // The queue holds every press since the last poll, also of keys that are up again by now.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, source) in keys)
            {
                if ((int)source != pressed)
                    continue;
                // Reporting up before down makes a fresh press even of a key that was already
                // held. The loop below then reports the key's present state, which releases it if
                // it is up.
                keyboard[key].Report(false);
                keyboard[key].Report(true);
            }
        }

        foreach (var (key, source) in keys)
            keyboard[key].Report(Raylib.IsKeyDown(source));
    }

    void ReadMouse(Mouse mouse)
    {
        while (ClickJournal.TryTake(out var change))
        {
            // The position goes first, so the click lands where the pointer was at that moment.
            mouse.ReportPosition(FromBottomLeft(change.fromTopLeft));
            mouse.ReportLeft(change.isDown);
        }

        mouse.ReportPosition(FromBottomLeft(Raylib.GetMousePosition()));
        mouse.ReportWheel(Raylib.GetMouseWheelMoveV().Y);
        if (!hasClickJournal)
            mouse.ReportLeft(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <summary>
    /// In a window 720 high, row 0 becomes 719 and row 719 becomes 0.
    /// </summary>
    static Vector2 FromBottomLeft(Vector2 fromTopLeft) => new(fromTopLeft.X, Raylib.GetScreenHeight() - 1 - fromTopLeft.Y);

    /// <summary>
    /// Apart from the digits, a Key must have the same name in KeyboardKey, or parsing throws while
    /// the table of keys is built.
    /// </summary>
    static KeyboardKey SourceOf(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());
}
