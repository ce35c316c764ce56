/*
 * Drives a running local match through scripted keyboard and gamepad states and checks what the
 * player's input turns into. A test reports a control through match.devices and then steps the
 * application, because a report takes effect only once frames run. Results are read at three
 * levels: the inputs polled for the local player (match.last or During), the simulation state in
 * the predicted frame, and the commands recorded by the transport. Orders and hero switches are
 * checked through the simulation state, while movement, jump and fire are read from the polled
 * input.
 */
using Platform.Deterministic.Frames;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Players;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;

namespace Velkas.Client.Tests.View.PlayerInput;

public sealed class GameInputTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own match and Dispose closes it before the next one begins.
    /// </summary>
    readonly InputMatch match = new();

    public void Dispose() => match.Dispose();

    [Theory]
    [InlineData(0, Key.W, 0, 1)]
    [InlineData(0, Key.A, -1, 0)]
    [InlineData(90, Key.W, 1, 0)]
    [InlineData(90, Key.D, 0, -1)]
    [InlineData(180, Key.S, 0, 1)]
    public void Movement_keys_follow_the_screen_whichever_way_the_camera_faces(float yaw, Key key, float x, float z)
    {
        // Yaw turns the screen's axes into world axes: at 0, W gives (0, 1); at 90 the same key
        // gives (1, 0). The two frames let the new yaw take hold before the recording starts.
        match.camera.yawAngle = yaw;
        match.app.Step(2);
        var sent = match.During(() => match.Hold(3, key));
        // The first polls may come before the key is seen, so the check takes the first input that
        // moves. Hold also runs two frames after the release, which is why the last input must be
        // back to default.
        var move = sent.First(each => each.moveDirection != default).moveDirection;
        Assert.Equal(x, move.x.ToFloat(), 0.01f);
        Assert.Equal(z, move.y.ToFloat(), 0.01f);
        Assert.Equal(default, match.last.moveDirection);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_reaches_the_match_even_when_that_frame_ran_no_tick()
    {
        var sent = match.During(() =>
        {
            match.devices.keyboard[Key.Space].Tap();
            // One millisecond is too short for a tick, so the tap begins and ends before anything
            // polls it. The press has to be kept until a tick runs in the following two frames.
            match.app.stage.RunFrame(0.001f);
            match.app.Step(2);
        });
        // Distinct keeps the order of first appearance, so [true, false] means the first polled
        // input already carries the jump and a later one drops it. The Single check adds that one
        // tap fills exactly one tick.
        Assert.Equal([true, false], sent.Select(each => each.jump.isDown).Distinct());
        Assert.Single(sent, each => each.jump.isDown);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything_held()
    {
        match.devices.keyboard[Key.W].Report(true);
        match.devices.keyboard[Key.F].Report(true);
        match.app.Step(2);
        Assert.True(match.last.fire.isDown);
        Assert.NotEqual(default, match.last.moveDirection);

        match.devices.ReleaseAll();
        match.app.Step(2);
        Assert.False(match.last.fire.isDown);
        Assert.Equal(default, match.last.moveDirection);
    }

    [Fact]
    public void Orders_given_in_one_frame_reach_the_match_one_per_tick_and_repeating_one_raises_its_priority()
    {
        EntityId first = match.leader;
        // Both keys are tapped before any frame runs, so two orders wait together. Tap steps two
        // frames and the next line two more, which leaves ticks enough to send them one after the
        // other.
        match.Tap(Key.Z, Key.Tab);
        match.app.Step(2);
        Assert.Equal((UnitBehaviorType.CoverFront, SquadOrderPriority.Normal), (match.controller.squadBehaviorType, match.controller.squadOrderPriority));
        Assert.Equal(match.heroes[1], match.leader);

        match.Tap(Key.Z);
        match.app.Step(2);
        Assert.Equal(SquadOrderPriority.High, match.controller.squadOrderPriority);
        // The priority toggles while the same order is repeated: Normal on the first Z, High on
        // the second, Normal again on the third. A different order, X, starts at Normal.
        match.Tap(Key.Z);
        match.app.Step(2);
        Assert.Equal(SquadOrderPriority.Normal, match.controller.squadOrderPriority);
        match.Tap(Key.X);
        match.app.Step(2);
        Assert.Equal((UnitBehaviorType.StayBack, SquadOrderPriority.Normal), (match.controller.squadBehaviorType, match.controller.squadOrderPriority));

        // Control stands at heroes[1] here, so two more switches go to heroes[2] and then wrap
        // round to the first of the three.
        match.Tap(Key.Tab);
        match.Tap(Key.Tab);
        match.app.Step(2);
        Assert.Equal(first, match.leader);
    }

    [Fact]
    public void While_the_autopilot_plays_no_input_is_sent_and_the_camera_stops_turning()
    {
        match.runner.game.SendCommand(new SetCameraModeCommand { cameraMode = CameraMode.ThirdPerson });
        match.app.Step(2);
        // Right stays held for the rest of the test. The rotation can therefore drop to zero below
        // only because the autopilot took over, not because the key was released.
        match.devices.keyboard[Key.Right].Report(true);
        match.app.Step(2);
        Assert.NotEqual(System.Numerics.Vector2.Zero, match.input.inputCameraRotate);

        match.runner.game.SendCommand(new SetBotActiveCommand { active = true });
        match.app.Step(3);
        Assert.Equal(System.Numerics.Vector2.Zero, match.input.inputCameraRotate);
        Velkas.Simulation.Players.Input probe = default;
        Assert.False(match.input.PollInput(0, ref probe));
    }

    [Fact]
    public void Under_an_open_window_nothing_held_reaches_the_match_and_only_a_menu_press_made_without_one_asks_to_quit()
    {
        var keys = match.devices.keyboard;
        var note = Zorv.Engine.StandardWindows.instance!.ShowMessageWindow("Note", "Read me")!;
        keys[Key.W].Report(true);
        keys[Key.F].Report(true);
        match.app.Step(2);
        Assert.Equal((default, false), (match.last.moveDirection, match.last.fire.isDown));

        // Escape goes down under the window and comes up after it has closed. The place of the
        // press decides, so no quit dialog may follow, whereas F, held all along, fires again
        // without a new press.
        keys[Key.Escape].Report(true);
        match.app.Step(1);
        note.Dispose();
        match.app.Step(1);
        keys[Key.Escape].Report(false);
        match.app.Step(2);
        Assert.False(match.view.IsQuitDialogShown());
        Assert.True(match.last.fire.isDown);

        // The reverse order: the press is made with no window open and the release comes under
        // one, and the quit dialog still appears. It is then the current window, above the note,
        // which the cast below relies on.
        keys[Key.Escape].Report(true);
        match.app.Step(1);
        Zorv.Engine.StandardWindows.instance!.ShowMessageWindow("Note", "Read me");
        match.app.Step(1);
        keys[Key.Escape].Report(false);
        match.app.Step(2);
        Assert.True(match.view.IsQuitDialogShown());

        var quit = (Velkas.Client.App.Windows.YesNoWindow)Zorv.Engine.ZorvUi.instance!.windows.currentWindow!;
        quit.OnYesButtonClick();
        match.app.Step(2);
        Assert.False(match.runner.isRunning);
    }

    [Fact]
    public void A_gamepad_moves_fires_and_switches_heroes_as_the_keys_do()
    {
        var pad = match.devices.gamepad;
        // At yaw 90 a stick pushed half way up becomes world (0.5, 0), so the check covers both
        // the turn by the camera and the strength of the push.
        match.camera.yawAngle = 90;
        pad.ReportDevice("Test pad");
        pad.ReportSticks(new System.Numerics.Vector2(0, 0.5f), default);
        pad[GamepadButton.RightTrigger].Report(true);
        match.app.Step(2);
        Assert.Equal(0.5f, match.last.moveDirection.x.ToFloat(), 0.01f);
        Assert.Equal(0, match.last.moveDirection.y.ToFloat(), 0.01f);
        Assert.True(match.last.fire.isDown);

        pad[GamepadButton.RightTrigger].Report(false);
        pad[GamepadButton.RightBumper].Tap();
        match.app.Step(4);
        Assert.Equal(match.heroes[1], match.leader);

        // The stick is never reported back to its centre, so only the loss of the device can bring
        // the movement to default.
        pad.ReportDevice(null);
        match.app.Step(2);
        Assert.Equal(default, match.last.moveDirection);
    }

    [Fact]
    public void The_next_weapon_key_asks_nothing_of_a_hero_with_a_single_weapon()
    {
        // The verified and the predicted frame are both edited, so the two agree that the hero has
        // one weapon. The inventory is taken by ref, without which the writes would change only a
        // copy.
        foreach (Frame frame in new[] { match.runner.game.verifiedFrame, match.frame })
        {
            ref WeaponInventory inventory = ref frame.Get<WeaponInventory>(match.leader);
            (inventory.currentWeaponIndex, inventory.lastWeaponIndex, inventory.meleeWeaponIndex) = (0, -1, -1);
            for (int slot = 1; slot < WeaponSlots.Length; slot++)
                inventory.weapons[slot] = default;
        }

        // Marks where the recorded ticks stand before the key, so commands sent earlier in the
        // match do not count.
        int from = match.transport.ticks.Count;
        match.Tap(Key.Q);
        match.app.Step(3);
        Assert.All(match.transport.ticks.Skip(from), tick => Assert.True(tick.players[0].command.IsEmpty));
        Assert.Empty(match.app.errors);
    }
}
