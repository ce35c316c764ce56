using System.Numerics;
using Platform.Scene.Input;
using Zorv.Engine;

namespace Velkas.Client.Tests.View.PlayerInput;

/// <summary>
/// Each control of the gamepad against the key that does the same: two matches that start alike, one played with the key
/// and one with the gamepad, must send the match the same ticks and end with the same window and camera.
/// </summary>
public sealed class GamepadTests
{
    [Theory]
    [InlineData(GamepadButton.FaceBottom, Key.Space)]
    [InlineData(GamepadButton.FaceLeft, Key.E)]
    [InlineData(GamepadButton.RightTrigger, Key.F)]
    [InlineData(GamepadButton.LeftBumper, Key.Digit1)]
    [InlineData(GamepadButton.LeftTrigger, Key.Digit2)]
    [InlineData(GamepadButton.FaceTop, Key.Q)]
    [InlineData(GamepadButton.FaceRight, Key.R)]
    [InlineData(GamepadButton.RightBumper, Key.Tab)]
    [InlineData(GamepadButton.PadUp, Key.Z)]
    [InlineData(GamepadButton.PadDown, Key.X)]
    [InlineData(GamepadButton.PadLeft, Key.C)]
    [InlineData(GamepadButton.PadRight, Key.V)]
    [InlineData(GamepadButton.RightStick, Key.I)]
    [InlineData(GamepadButton.Start, Key.Escape)]
    public void A_gamepad_button_does_what_its_key_does(GamepadButton button, Key key)
    {
        Outcome byKey = Play(match => match.devices.keyboard[key]);
        Outcome byPad = Play(match => match.devices.gamepad[button]);
        Assert.True(byKey.DidSomething(), $"{key} changed nothing.");
        Assert.Equal(byKey, byPad);
    }

    [Theory]
    [InlineData(Key.W, 0, 1, false)]
    [InlineData(Key.A, -1, 0, false)]
    [InlineData(Key.Up, 0, 1, true)]
    [InlineData(Key.Right, 1, 0, true)]
    public void A_gamepad_stick_moves_and_aims_as_the_keys_do(Key key, float x, float y, bool isRightStick)
    {
        Outcome byKey = Play(match => match.devices.keyboard[key]);
        Outcome byPad = Play(match => null, stick: (new Vector2(x, y), isRightStick));
        Assert.True(byKey.DidSomething(), $"{key} changed nothing.");
        Assert.Equal(byKey, byPad);
    }

    [Fact]
    public void Holding_the_left_stick_button_turns_the_camera_with_the_right_stick_as_left_alt_does_with_the_arrows()
    {
        Outcome byKey = Play(match => match.devices.keyboard[Key.Right], extra: match => match.devices.keyboard[Key.LeftAlt]);
        Outcome byPad = Play(match => match.devices.gamepad[GamepadButton.LeftStick], stick: (new Vector2(1, 0), true));
        Assert.NotEqual(0, byKey.cameraYaw);
        Assert.Equal(byKey, byPad);
    }

    /// <summary>What the match was sent, tick by tick, and what the player sees at the end.</summary>
    sealed record Outcome(string ticks, string idleInput, string? window, float cameraYaw)
    {
        public bool DidSomething() => window != null || ticks.Split(';').Any(tick => tick != idleInput + "|");
    }

    /// <summary>Holds the control for a few frames and lets go, in a fresh match with the gamepad attached.</summary>
    static Outcome Play(Func<InputMatch, ButtonState?> control, (Vector2 value, bool isRight)? stick = null,
        Func<InputMatch, ButtonState>? extra = null)
    {
        using var match = new InputMatch();
        match.app.features.userStats.totalBattlesStarted = 5;
        match.devices.gamepad.ReportDevice("Test pad");
        match.app.Step(4);
        int from = match.transport.ticks.Count;
        string idle = Hex(match.transport.ticks[^1].players[0].input);

        extra?.Invoke(match).Report(true);
        control(match)?.Report(true);
        if (stick is { } pushed)
            match.devices.gamepad.ReportSticks(pushed.isRight ? default : pushed.value, pushed.isRight ? pushed.value : default);
        match.app.Step(6);
        control(match)?.Report(false);
        extra?.Invoke(match).Report(false);
        match.devices.gamepad.ReportSticks(default, default);
        match.app.Step(6);

        string ticks = string.Join(';', match.transport.ticks.Skip(from).Select(tick =>
            Hex(tick.players[0].input) + "|" + Hex(tick.players[0].command)));
        string? window = ZorvUi.required.windows.currentWindow?.GetType().Name;
        return new Outcome(ticks, idle, window, match.camera.yawAngle);
    }

    static string Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes);
}
