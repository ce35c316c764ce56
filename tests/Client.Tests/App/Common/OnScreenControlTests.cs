/*
 * Drives the on-screen stick, aim button and hold button with a simulated mouse. Each test adds
 * one control script to a shared image at the centre of the screen, moves the mouse frame by frame
 * and reads the script's state. Distances are measured rightwards from that centre, so the
 * expected values lie on the X axis.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;
using Velkas.Client.App.Common;

namespace Velkas.Client.Tests.App.Common;

public sealed class OnScreenControlTests : IDisposable
{
    /// <summary>
    /// At the reference size a mouse pixel equals a canvas unit, which lets the tests compare mouse
    /// offsets with anchored positions directly.
    /// </summary>
    readonly Stage stage = new() { screenSize = Canvas.referenceSize };
    readonly SceneObject control;

    public OnScreenControlTests() => control = Part(new SceneObject().Add<Canvas>().sceneObject).sceneObject;

    public void Dispose() => stage.Dispose();

    static LayoutRect Part(SceneObject parent) => new SceneObject("", parent).Add<Image>().rect;

    /// <summary>Plays one frame with the mouse this far to the right of the control's centre.</summary>
    void Mouse(float x, bool isDown = true)
    {
        stage.devices.mouse.ReportPosition(stage.screenSize / 2 + new Vector2(x, 0));
        stage.devices.mouse.ReportLeft(isDown);
        // Reported input reaches the controls when a frame runs, so each call is one step of the
        // gesture.
        stage.RunFrame(0.03f);
    }

    /// <summary>
    /// Input is the drag divided by 50 and capped at 1: 5 gives 0.1, 25 gives 0.5 and 100 would
    /// give 2. The thumb moves 25 units at full input.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(5, 0.1f), InlineData(25, 0.5f), InlineData(100, 1)]
    public void The_stick_centres_on_the_press_and_goes_home_on_release(float dragged, float input)
    {
        var background = Part(control);
        var thumb = Part(background.sceneObject);
        var stick = control.Add(new UiJoystick { joystickBackground = background, joystickThumb = thumb });
        stick.joystickMovementRange = 0.5f;

        // The press lands 10 units off centre, and the background moves there, so the drag counts
        // from 10.
        Mouse(10);
        Mouse(10 + dragged);
        Assert.Equal((input, 10, input * 25), (stick.joystickInput.X, background.anchoredPosition.X, thumb.anchoredPosition.X));

        Mouse(10 + dragged, isDown: false);
        Assert.Equal((false, Vector2.Zero, Vector2.Zero), (stick.IsPressed, stick.joystickInput, background.anchoredPosition));
    }

    /// <summary>
    /// Strength is the distance divided by 120, capped at 1: 60 gives 0.5, 30 gives 0.25. Reaching
    /// 30 does not start aiming but reaching 60 does, and it then lasts when the finger comes back
    /// to 30. Lifting at 10 is a tap if aiming never began and a cancel if it did.
    /// </summary>
    [Theory]
    [InlineData(30, 10, true, false, 0)]
    [InlineData(60, 60, true, true, 0.5f)]
    [InlineData(60, 30, true, true, 0.25f)]
    [InlineData(60, 300, true, true, 1)]
    [InlineData(60, 10, false, true, 0)]
    public void The_aim_button_taps_aims_or_cancels_once(float via, float liftedAt, bool uses, bool aimed, float strength)
    {
        var thumb = Part(control);
        var button = control.Add(new UiJoystickButton { joystickThumb = thumb });
        Mouse(0);
        Mouse(via);
        Mouse(liftedAt);
        Assert.Equal((uses, aimed, aimed), (button.IsPressedForLook, button.IsTouchStyleLookActive, thumb.sceneObject.isActive));

        Mouse(liftedAt, isDown: false);
        // The outcome must outlast the release, so that game code can still read it until it calls
        // ConsumeReleaseFrameStates.
        Assert.Equal((uses, uses && aimed), (button.IsPressedForLook, button.IsTouchStyleLookActive));
        Assert.Equal(new Vector2(strength, 0), button.GetLookInputVector());

        button.ConsumeReleaseFrameStates();
        Assert.Equal((false, Vector2.Zero), (button.IsPressedForLook, button.GetLookInputVector()));
        // The first call reports the cancel and clears it, so the second gives false in each row.
        Assert.Equal((!uses, false), (button.ConsumeCancelOnRelease(), button.ConsumeCancelOnRelease()));
    }

    [Fact]
    public void The_aim_button_ignores_a_second_finger_and_lets_go_when_hidden()
    {
        var button = control.Add<UiJoystickButton>();
        Mouse(0);
        Mouse(60);
        // Id 7 is not the pointer that began the press, so neither its press nor its release may
        // disturb the aim at 60.
        button.OnPress(new Pointer { id = 7 });
        button.OnRelease(new Pointer { id = 7 });
        Assert.Equal((true, 0.5f), (button.IsDown, button.GetLookInputVector().X));

        // Hiding the control drops the press without leaving a shot to be read, unlike an ordinary
        // release.
        control.isActive = false;
        Mouse(60, isDown: false);
        Assert.Equal((false, false), (button.IsDown, button.IsPressedForLook));
    }

    [Fact]
    public void A_hold_button_announces_up_and_down_on_the_press_and_lets_go_when_left()
    {
        var (button, heard) = (control.Add<UiButton>(), "");
        button.onButtonUp += () => heard += "up ";
        button.onButtonDown += () => heard += "down ";
        button.onButtonStateChanged += () => heard += $"{button.isPressed} ";

        Mouse(0);
        Mouse(300);
        // The press raises up before down, then the state change; sliding off to 300 with the
        // mouse still held raises just the state change.
        Assert.Equal("up down True False ", heard);
    }
}
