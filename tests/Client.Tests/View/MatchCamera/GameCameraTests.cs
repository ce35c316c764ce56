/*
 * Checks the match camera with its top-down and third-person rigs, built by GameCameraSetup on a
 * bare stage without a match. Tests write angles, modes or pointer positions to the controller,
 * play some frames and read the camera's place or angles, since rigs and blends move only while
 * frames run. Angles may read back wrapped into a full circle, so -10 appears as 350; FoldAngle
 * brings them back around zero.
 */
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.Scene;
using Platform.Scene.Ui;
using Velkas.Client.View.MatchCamera;
using VelkasShared.Game;

namespace Velkas.Client.Tests.View.MatchCamera;

public sealed class GameCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the stage exists before the hero's scene object is
    /// created.
    /// </summary>
    readonly Stage stage = new();
    readonly GameCameraController controller;
    readonly SceneObject hero = new("Hero");

    public GameCameraTests()
    {
        controller = GameCameraSetup.Build(new SceneObject("Match"));
        // Both rigs follow the same hero, so distances can be compared before, during and after a
        // change of mode.
        foreach (var rig in new[] { controller.topDownCamera, controller.thirdPersonCamera })
            rig.trackingTarget = hero;
    }

    public void Dispose() => stage.Dispose();

    void Play(float seconds)
    {
        // Whole frames of 1/30 s run until the time is reached, so the span is rounded up: 0.05 s
        // takes two frames.
        for (float played = 0; played < seconds; played += 1 / 30f)
            stage.RunFrame(1 / 30f);
    }

    [Fact]
    public void The_top_down_rig_looks_down_on_the_hero_from_its_own_range_whatever_code_writes()
    {
        hero.position = new Vector3(4, 0, 7);
        controller.yawAngle = 90;
        controller.pitchAngle = 0;
        Play(1);

        var camera = controller.cameraTransform;
        // The written pitch of 0 is outside the top-down range and is pulled up to its lower end;
        // the yaw has no such limit here.
        Assert.Equal(GameCameraSetup.topDownPitchRange.min, controller.pitchAngle, 0.1f);
        Assert.Equal(90, controller.yawAngle, 0.1f);
        Assert.Equal(GameCameraController.topDownCameraDistance, Vector3.Distance(camera.position, hero.position), 0.01f);
        Assert.True(camera.position.X < hero.position.X, "Facing +x, the camera stands to the west of the hero");
    }

    [Fact]
    public void Switching_the_mode_hands_the_camera_to_the_other_rig_with_a_blend()
    {
        Play(1);
        controller.SetCurrentCamera(CameraMode.ThirdPerson);
        controller.thirdPersonCameraOrbitalFollow.radius = 5;
        // Long enough to be under way and too short to finish: the distance has left the top-down
        // value but not yet reached 5.
        Play(0.1f);
        float midway = Vector3.Distance(controller.cameraTransform.position, hero.position);
        Play(1);

        Assert.Equal((100, 0), (controller.thirdPersonCamera.priority, controller.topDownCamera.priority));
        Assert.InRange(midway, 5.5f, 9.9f);
        Assert.Equal(5, Vector3.Distance(controller.cameraTransform.position, hero.position), 0.01f);
        // 7 is not a defined mode, and the controller refuses it instead of keeping the current
        // rig silently.
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.SetCurrentCamera((CameraMode)7));
    }

    [Fact]
    public void Without_a_control_unit_the_set_up_keeps_the_defaults_and_stays_top_down()
    {
        controller.SetupCamera(null, EntityId.none, EntityId.none, rotateToEntityLook: true);

        Assert.Equal(CameraMode.TopDown, controller.currentCameraMode);
        Assert.Same(controller.topDownCamera, controller.currentCamera);
        // The constructor had set the hero as target, so null shows that the set-up clears an old
        // one.
        Assert.Null(controller.topDownCamera.trackingTarget);
        Assert.Equal(new Vector3(0, 2, 0), controller.topDownCameraOrbitalFollow.targetOffset);
        Assert.Equal(GameCameraController.topDownCameraDistance, controller.thirdPersonCameraOrbitalFollow.radius);
    }

    [Fact]
    public void A_drag_turns_a_full_circle_across_the_screen_and_starts_from_the_pitch_folded_about_the_horizon()
    {
        controller.SetCurrentCamera(CameraMode.ThirdPerson);
        controller.pitchAngle = -10;
        Play(1);
        // The pitch is kept as written in meaning but reads as 350 after wrapping.
        Assert.Equal(350, controller.pitchAngle, 0.1f);

        var drag = new SceneObject("Drag").Add<GameCameraDrag>();
        drag.cameraController = controller;
        var pointer = new Pointer { position = new Vector2(100, 300) };
        drag.OnPointerDown(pointer);
        // The drag starts from the folded value, and pressing alone leaves the controller's pitch
        // untouched.
        Assert.Equal(-10, drag.startPitchAngle, 0.1f);
        Assert.Equal(350, controller.pitchAngle, 0.1f);

        // A quarter of the width is 360 / 4 = 90 degrees of yaw. A downward move of 1/36 of the
        // height adds 10 degrees of pitch, from -10 to 0.
        pointer.position = new Vector2(100 + stage.screenSize.X / 4, 300 - stage.screenSize.Y / 36);
        drag.OnDrag(pointer);
        Play(0.5f);
        Assert.Equal(90, controller.yawAngle, 0.5f);
        // Folded before comparing, since a pitch just under zero would read as almost 360.
        Assert.Equal(0, GameCameraController.FoldAngle(controller.pitchAngle), 0.5f);
        // The rig's own axis must agree with the controller, not only the value the controller
        // reports.
        Assert.Equal(0, GameCameraController.FoldAngle(controller.thirdPersonCameraOrbitalFollow.verticalAxis.value), 0.5f);
    }
}
