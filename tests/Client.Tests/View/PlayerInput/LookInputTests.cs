/*
 * Checks where the hero looks and aims, in the view from above and from behind, by holding keys
 * and reading GameLookInput, the camera rig and the simulation. From above, the arrows move a
 * cursor whose limits depend on whether a gun or an ability is being aimed. From behind, reached
 * by sending SetCameraModeCommand, the arrows turn the camera and the look follows its centre.
 * Each test steps the match between a change and its check, since mode, cursor and camera are
 * updated as frames run.
 */
using Platform.FixedPoint;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.View.PlayerInput;
using Velkas.Simulation.Abilities;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Movement;
using VelkasShared.Game;

namespace Velkas.Client.Tests.View.PlayerInput;

public sealed class LookInputTests : IDisposable
{
    readonly InputMatch match = new();

    public void Dispose() => match.Dispose();

    /// <summary>
    /// Fetched through the match on each use, so the tests hold no reference of their own.
    /// </summary>
    GameLookInput look => match.input.look;

    [Fact]
    public void Carrying_a_gun_from_above_the_arrows_walk_a_cursor_a_metre_a_tick_up_to_fifteen_and_the_hero_looks_at_it()
    {
        match.camera.yawAngle = 0;
        Assert.Equal(LookInputModeType.LookCursorTouch, look.lookInputMode.type);
        Assert.NotNull(look.lookInputMode.weapon);
        Assert.NotNull(look.lookCursorMarker);

        match.devices.keyboard[Key.Right].Report(true);
        // The key stays down through the later step as well. The first three frames show the
        // cursor still on its way, and the next fifteen give it time to reach the limit of 15.
        match.app.Step(3);
        float walked = look.lookCursorPosition.flat.length.ToFloat();
        Assert.InRange(walked, 4, 8);
        Assert.True(look.lookCursorPosition.x.ToFloat() > 0.9f * walked, "Right walks the cursor to the right of the screen");
        match.app.Step(15);
        Assert.Equal(15, look.lookCursorPosition.length.ToFloat(), 0.05f);
        // The look direction is not of unit length: its x must exceed ten whole units, so it
        // carries the distance to the cursor too. Multiplying by RawOne turns 10 into the raw
        // form.
        Assert.True(match.last.lookDirection.x > Fixed.FromRaw(10 * Fixed.RawOne), "The hero looks along the cursor");
    }

    [Fact]
    public void Holding_the_first_ability_aims_it_within_its_ranges_and_letting_go_throws_and_returns_to_the_gun()
    {
        var grenade = match.frame.Find(match.frame.Get<AbilityInventory>(match.leader).abilities[0].config)!;
        match.devices.keyboard[Key.Digit1].Report(true);
        match.app.Step(2);
        Assert.Equal((LookInputModeType.LookCursorTouch, grenade), (look.lookInputMode.type, look.lookInputMode.ability));
        // The range is checked before any arrow is pressed, so the aim must already start inside
        // it.
        Assert.InRange(look.lookCursorPosition.flat.length.ToFloat(), 3, 16);

        match.devices.keyboard[Key.Right].Report(true);
        match.devices.keyboard[Key.Up].Report(true);
        match.app.Step(20);
        // Two arrows push diagonally, yet the limit applies to the flat distance. At equal shares
        // that is about 11.3 on each axis, not 16 on both.
        Assert.Equal(16, look.lookCursorPosition.flat.length.ToFloat(), 0.3f);

        // Letting go is what throws. The cooldown proves the cast, and the null ability with a
        // weapon set shows that aiming went back to the gun.
        match.devices.keyboard[Key.Digit1].Report(false);
        match.app.Step(4);
        Assert.True(match.frame.Get<AbilityInventory>(match.leader).abilities[0].cooldown > 0, "The grenade was thrown");
        Assert.Null(look.lookInputMode.ability);
        Assert.NotNull(look.lookInputMode.weapon);
    }

    [Fact]
    public void From_behind_the_hero_looks_where_the_camera_centre_points()
    {
        match.runner.game.SendCommand(new SetCameraModeCommand { cameraMode = CameraMode.ThirdPerson });
        // Thirty frames give the camera time to settle behind the hero before its position is
        // compared.
        match.app.Step(30);
        Assert.Equal(LookInputModeType.LookToCameraTarget, look.lookInputMode.type);

        var camera = match.camera.cameraTransform;
        var transform = match.frame.Get<Platform.Deterministic.Frames.FixedTransform>(match.leader);
        var eye = GameLookInput.EyePoint(transform, match.frame.Get<Look>(match.leader), withLook: true).ToVector3();
        // The aim point lies 15 units ahead of the camera, but the look is measured from the eye.
        // With the camera 4 units straight behind the eye, the expected vector would be 11 long.
        var expected = camera.position + System.Numerics.Vector3.Normalize(camera.forward) * 15 - eye;
        var sent = look.GetUnitLookDirection(match.frame, match.leader, 0, 0).ToVector3();
        Assert.True(System.Numerics.Vector3.Distance(expected, sent) < 0.2f, $"{sent} is not {expected}");
    }

    [Fact]
    public void From_behind_the_rig_sits_by_the_hero_size_and_the_arrows_turn_it_half_a_turn_a_second()
    {
        match.runner.game.SendCommand(new SetCameraModeCommand { cameraMode = CameraMode.ThirdPerson });
        match.app.Step(30);
        var body = match.frame.Get<Velkas.Simulation.Units.BodyProps>(match.leader);
        var eye = match.frame.Get<Look>(match.leader).eyePoint.ToVector3();
        float r = body.sizeRadius.ToFloat();
        var orbit = match.camera.thirdPersonCameraOrbitalFollow;
        // Distance and height grow with the body: a radius of 0.5 gives an orbit of 5 and a target
        // 1.25 above the eye point.
        Assert.Equal(2 * r + 4, orbit.radius, 0.001f);
        Assert.Equal(new System.Numerics.Vector3(eye.X, eye.Y + r / 2 + 1, eye.Z), orbit.targetOffset);

        float before = match.camera.yawAngle;
        match.devices.keyboard[Key.Right].Report(true);
        match.app.Play(0.5f);
        match.devices.keyboard[Key.Right].Report(false);
        match.app.Step(2);
        // Adding 360 before the remainder keeps the turn positive across the wrap: from 350 to 80
        // is -270, which becomes 90. Half a second at 180 degrees a second is 90, with 10 allowed
        // either way.
        float turned = (match.camera.yawAngle - before + 360) % 360;
        Assert.InRange(turned, 80, 100);
    }
}
