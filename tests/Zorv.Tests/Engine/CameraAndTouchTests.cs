/*
 * Checks the orbiting and shaking camera, the routing of touches to objects in the scene, and the
 * splitting of identifiers into words. Touches are given as world points, projected through the
 * main camera and handled in the frame that follows. The crates stand on or beside the view axis
 * of the camera, which starts at the origin.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Input;
using Platform.Scene.Picking;
using Zorv.Engine;
using Zorv.Engine.Cameras;
using Zorv.Engine.Touches;

namespace Zorv.Tests.Engine;

public class CameraAndTouchTests : TestHost
{
    static Camera camera => Camera.main!;

    /// <summary>
    /// The pick shape sits on a child, so a touch has to find its way from the shape up to the
    /// touchable on the parent.
    /// </summary>
    static UiTouchable Crate(string name, Vector3 position)
    {
        var crate = new SceneObject(name) { position = position };
        new SceneObject("Shape", crate).Add<PickBox>();
        return crate.Add<UiTouchable>();
    }

    void Touch(TouchPhase phase, Vector3 worldPoint)
    {
        stage.devices.ReportTouch(new Touch(1, phase, camera.WorldToScreen(worldPoint).AsVector2()));
        Run();
    }

    [Fact]
    public void An_orbiting_camera_sits_behind_and_above_its_target_and_ignores_roll()
    {
        CameraUtils.SetupCamera(camera, Vector3.UnitZ, distance: 10, pitchAngle: 30, yawAngle: 90, rollAngle: 45);

        // At pitch 30 and distance 10 the camera is 10 * sin 30 = 5 above the target and 10 * cos
        // 30 = 8.66 behind it. Yaw 90 looks along +X, so behind means -X.
        Assert.Equal(0, Vector3.Distance(new Vector3(-8.66f, 5, 1), camera.sceneObject.position), 0.01f);
        Assert.Equal(0, Vector2.Distance(screenCenter, camera.WorldToScreen(Vector3.UnitZ).AsVector2()), 0.01f);
        Assert.Equal(0, camera.sceneObject.right.Y, 0.001f);
        Assert.Equal(60, camera.fieldOfView);
    }

    [Fact]
    public void Only_a_shake_as_strong_replaces_the_running_one_and_the_camera_ends_where_it_began()
    {
        CameraUtils.Shake(camera, 1, 0.2f);
        Run();
        CameraUtils.Shake(camera, 2, 0.2f);
        // Weaker than the running shake, so it is ignored despite its length. Had it taken over,
        // the camera would still be shaking after the six frames below, which last only 0.3
        // seconds.
        CameraUtils.Shake(camera, 0.5f, 9);
        Run();
        Assert.Equal(2, camera.sceneObject.Get<CameraShake>()!.shakeAmount);
        Assert.NotEqual(Vector3.Zero, camera.sceneObject.position);

        Run(6);
        Assert.Null(camera.sceneObject.Get<CameraShake>());
        Assert.Equal(Vector3.Zero, camera.sceneObject.position);
    }

    [Fact]
    public void A_finger_taps_what_it_is_lifted_over_not_what_it_came_down_on()
    {
        var input = app.sceneObject.Add<TouchInput>();
        var (left, right) = (Crate("Left", new Vector3(-2, 0, 10)), Crate("Right", new Vector3(2, 0, 10)));

        Touch(TouchPhase.Began, left.sceneObject.position);
        Assert.Same(left, input.touches[0].activeTouchable);
        Touch(TouchPhase.Ended, right.sceneObject.position);
        // An ended touch stays in the list, disposed, for the frame in which it ended, and is gone
        // after the next one.
        Assert.True(input.touches[0].isDisposed);
        Run();

        Assert.Equal(["Tap Right"], TakeLog(LogLevel.Info));
        Assert.Empty(input.touches);
    }

    [Fact]
    public void A_touch_is_offered_to_flat_ui_first_then_front_to_back_and_to_each_once()
    {
        var input = app.sceneObject.Add<TouchInput>();
        var (far, near) = (Crate("Far", Vector3.UnitZ * 9), Crate("Near", Vector3.UnitZ * 5));
        var sign = Crate("Sign", Vector3.UnitZ * 20);
        sign.sceneObject.Add<PickArea>();
        // The sign is farthest away but comes first for its flat area. As it does not block, the
        // touch passes on to the near crate, which becomes the active one. The sign has a box as
        // well, yet is listed once.
        sign.blockTouch = false;
        var uiCamera = new SceneObject().Add(new Camera { isOrthographic = true });
        CameraManager.instance!.SetUiCamera(uiCamera);

        Touch(TouchPhase.Began, Vector3.UnitZ);

        Assert.Equal([uiCamera, camera], CameraManager.instance.activeCameraList);
        Assert.Equal([sign, near, far], input.touches[0].touchables);
        Assert.Same(near, input.touches[0].activeTouchable);
    }

    [Theory]
    [InlineData("HeroLevel2_max", "Hero Level 2 max"), InlineData("HUD", "H U D")]
    [InlineData("Mk12_B", "Mk 12 B"), InlineData(null, "")]
    public void Identifiers_become_words(string? id, string words) => Assert.Equal(words, SceneObjectUtils.BeautifyName(id));
}
