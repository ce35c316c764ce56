/*
 * Feeds mouse, gamepad and drag input to a running TestApp and reads the effect from the map
 * camera's farFactor and targetPoint2d. A larger farFactor means zoomed further out, and 0.95 is
 * its upper bound. Reported input takes effect only when frames run, so a Step or Play stands
 * between each report and its assertion.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Story.View;

namespace Velkas.Client.Tests.App.GlobalMap;

public sealed class MapCameraInputTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    MapCameraController camera => app.features.storyView.mapCameraController!;

    // The middle of the screen is open map: the HUD keeps to the edges.
    static readonly Vector2 open = new(640, 330);

    [Fact]
    public void The_wheel_zooms_over_the_map_in_steps_and_within_bounds_but_not_over_a_button()
    {
        app.stage.devices.mouse.ReportPosition(open);
        app.stage.devices.mouse.ReportWheel(1);
        app.Step(2);
        // One notch forward divides the far factor: 0.25 / 1.15 is about 0.217. Thirty notches
        // back would multiply that far beyond 0.95, so the next check shows the upper bound
        // holding.
        Assert.Equal(0.25f / 1.15f, camera.farFactor, 4);
        for (int i = 0; i < 30; i++)
        {
            app.stage.devices.mouse.ReportWheel(-1);
            app.Step();
        }

        Assert.Equal(0.95f, camera.farFactor, 4);

        // The layout is brought up to date before the button's rectangle is read, otherwise the
        // pointer could miss the button.
        UiSystem.current.UpdateLayout();
        SceneObject button = app.features.storyView.storyUi.selectMissionButton.sceneObject;
        app.stage.devices.mouse.ReportPosition(button.ToWorld(new Vector3(LayoutRect.Of(button).area.center, 0)).AsVector2());
        app.stage.devices.mouse.ReportWheel(1);
        app.Step(2);
        // At the far bound a notch forward would lower the factor, so an unchanged 0.95 shows that
        // the wheel was ignored over the button.
        Assert.Equal(0.95f, camera.farFactor, 4);
    }

    [Fact]
    public void The_stick_pans_faster_zoomed_out_and_the_triggers_zoom()
    {
        Gamepad pad = app.stage.devices.gamepad;
        pad[GamepadButton.LeftTrigger].Report(true);
        // Two seconds of holding the trigger is enough to reach the far bound, which the pan speed
        // below depends on.
        app.Play(2);
        pad[GamepadButton.LeftTrigger].Report(false);
        app.Step();
        Assert.Equal(0.95f, camera.farFactor, 4);

        // 80 units a second, times the far factor plus one: 156 at the farthest.
        float x = camera.targetPoint2d.X;
        pad.ReportSticks(new Vector2(1, 0), Vector2.Zero);
        app.Play(1);
        pad.ReportSticks(Vector2.Zero, Vector2.Zero);
        app.Step();
        Assert.InRange(camera.targetPoint2d.X - x, 156 - 6, 156 + 6);

        pad[GamepadButton.RightTrigger].Report(true);
        app.Step(2);
        pad[GamepadButton.RightTrigger].Report(false);
        app.Step();
        // The upper limit of 0.94 lies below the starting 0.95, so the check fails if the right
        // trigger does nothing.
        Assert.InRange(camera.farFactor, 0.15f, 0.94f);
    }

    [Fact]
    public void A_drag_pans_the_camera_without_tapping_and_stops_at_the_bounds()
    {
        StoryViewFeature view = app.features.storyView;
        app.Tap(Key.Enter);
        // The selected point is the witness for the drag: it must still be selected afterwards, as
        // the drag is not a tap.
        Assert.NotNull(view.selectedMapPoint);
        Vector2 before = camera.targetPoint2d;

        // The map follows the pointer, so dragging left moves the camera target to the right.
        app.Drag(open, open + new Vector2(-200, 0));
        Assert.True(camera.targetPoint2d.X > before.X + 5, $"{before} -> {camera.targetPoint2d}");
        Assert.NotNull(view.selectedMapPoint);

        // Four drags of 300 pixels push the target towards smaller Y until it rests exactly on the
        // lower bound.
        for (int i = 0; i < 4; i++)
            app.Drag(open, open + new Vector2(0, 300), steps: 4);
        Assert.Equal(GlobalMapUtils.cameraBounds.y, camera.targetPoint2d.Y, 3);
    }
}
