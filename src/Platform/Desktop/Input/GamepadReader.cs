/*
 * Read looks for the lowest occupied slot on every call, then reports its buttons through the
 * table and its two sticks through Stick. Without a gamepad it reports only that there is none.
 * Nothing is kept between calls; whether a gamepad was already there is asked of the Gamepad
 * itself.
 */
using Platform.Scene.Input;
using Button = Platform.Scene.Input.GamepadButton;
using Source = Raylib_cs.GamepadButton;

namespace Platform.Desktop.Input;

/// <summary>Reports the first attached gamepad.</summary>
static class GamepadReader
{
    const int Slots = 4;

    /// <summary>A stick at rest is rarely at exactly 0.</summary>
    const float DeadZone = 0.125f;

    static readonly (Button button, Source source)[] buttons =
    [
        (Button.FaceBottom, Source.RightFaceDown), (Button.FaceRight, Source.RightFaceRight),
        (Button.FaceLeft, Source.RightFaceLeft), (Button.FaceTop, Source.RightFaceUp),
        (Button.PadUp, Source.LeftFaceUp), (Button.PadDown, Source.LeftFaceDown),
        (Button.PadLeft, Source.LeftFaceLeft), (Button.PadRight, Source.LeftFaceRight),
        (Button.LeftBumper, Source.LeftTrigger1), (Button.RightBumper, Source.RightTrigger1),
        (Button.LeftTrigger, Source.LeftTrigger2), (Button.RightTrigger, Source.RightTrigger2),
        (Button.LeftStick, Source.LeftThumb), (Button.RightStick, Source.RightThumb),
        (Button.Start, Source.MiddleRight), (Button.Back, Source.MiddleLeft),
    ];

    public static void Read(Gamepad gamepad)
    {
        var slot = 0;
        while (slot < Slots && !Raylib.IsGamepadAvailable(slot))
            slot++;
        if (slot == Slots)
        {
            gamepad.ReportDevice(null);
            return;
        }

        // The name is fetched only on the change from no gamepad to one, not every poll.
        if (!gamepad.isAttached)
            gamepad.ReportDevice(Raylib.GetGamepadName_(slot));
        foreach (var (button, source) in buttons)
            gamepad[button].Report(Raylib.IsGamepadButtonDown(slot, source));
        gamepad.ReportSticks(
            Stick(slot, GamepadAxis.LeftX, GamepadAxis.LeftY),
            Stick(slot, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    static Vector2 Stick(int slot, GamepadAxis across, GamepadAxis down)
    {
        // The library counts down as positive; the minus makes up positive.
        var tilt = new Vector2(Raylib.GetGamepadAxisMovement(slot, across), -Raylib.GetGamepadAxisMovement(slot, down));
        var length = tilt.Length();
        // Rescales what lies beyond the dead zone, so that movement starts from 0 instead of
        // jumping: a length of 0.5625 becomes 0.4375 / 0.875 = 0.5. The cap matters for diagonals,
        // which can be longer than 1. A length of 0 returns before the division.
        return length <= DeadZone ? Vector2.Zero : tilt / length * MathF.Min((length - DeadZone) / (1 - DeadZone), 1);
    }
}
