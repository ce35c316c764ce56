/*
 * Checks the view helpers that depend on a camera: a label following a world object, the orbit
 * camera with its follower, and the screenshot script. The camera starts at the origin looking
 * along positive Z. Each test sets up its objects, runs frames by hand and compares positions with
 * worked numbers.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Input;
using Platform.Scene.Picking;
using Platform.Scene.Ui;
using Velkas.Client.App.Common;

namespace Velkas.Client.Tests.App.Common;

public sealed class ViewWidgetTests : IDisposable
{
    readonly Stage stage = new();
    readonly Camera camera;

    public ViewWidgetTests() => camera = new SceneObject().Add<Camera>();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The hidden rows put the target far to the side, behind the camera and level with it at z =
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2, 10, true), InlineData(50, 10, false), InlineData(0, -10, false), InlineData(1, 0, false)]
    public void A_label_follows_its_target_and_hides_while_that_is_out_of_view(float x, float z, bool isShown)
    {
        var label = new SceneObject("", new SceneObject().Add<Canvas>().sceneObject).Add(new UiFollow { camera = camera });
        (label.root, label.offset) = (new SceneObject("", label.sceneObject), Vector3.UnitY);
        label.SetTarget(new SceneObject());

        // Moved after SetTarget, so the label has to read the position during the frame.
        label.target!.position = new Vector3(x, 0, z);
        stage.RunFrame(0.03f);

        Assert.Equal(isShown, label.root.isActive);
        // The 1 in Y is the label's offset. The position is checked in the hidden rows too.
        var expected = camera.WorldToScreen(new Vector3(x, 1, z)).AsVector2();
        Assert.Equal(0, Vector2.Distance(expected, label.rectTransform.screenPosition), 0.01f);
    }

    /// <summary>
    /// Halfway through the time the move has covered sin(45°), about 0.707, of its way: distance 10
    /// + 10 × 0.707 = 17.07 and fov 40 + 20 × 0.707 = 54.14. An old fov of 0 is not eased from; 60
    /// applies at once.
    /// </summary>
    [Theory]
    [InlineData(40, 54.14f), InlineData(0, 60)]
    public void The_orbit_camera_eases_out_to_a_new_placement(float oldFov, float fovHalfway)
    {
        var orbit = camera.sceneObject.Add(new CameraController { gameCamera = camera, distance = 10, fov = oldFov });
        orbit.Setup(Vector3.Zero, distance: 20, 0, 0, 0, fov: 60, time: 0.5f);

        stage.RunFrame(0.25f);
        Assert.Equal(-17.07f, camera.sceneObject.position.Z, 0.01f);
        Assert.Equal(fovHalfway, camera.fieldOfView, 0.01f);

        stage.RunFrame(0.25f);
        Assert.Equal((-20, false), (camera.sceneObject.position.Z, orbit.IsAnimating()));
    }

    /// <summary>
    /// A wall 6 from the hero pulls the camera in to 6. It stays at 10 when the wall is a trigger,
    /// is closer than the minimum distance of 2, or stands beyond the camera at 11.
    /// </summary>
    [Theory]
    [InlineData(6, false, 6), InlineData(6, true, 10), InlineData(0.5f, false, 10), InlineData(11, false, 10)]
    public void The_orbit_camera_follows_its_target_and_stays_in_front_of_walls(float wallAt, bool isTrigger, float distance)
    {
        var orbit = camera.sceneObject.Add(new CameraController { gameCamera = camera, minDistance = 2, collisionLayerMask = 1 });
        orbit.Setup(Vector3.Zero, distance: 10, 0, 0, 0);
        var hero = new SceneObject();
        camera.sceneObject.Add(new CameraFollow { cameraController = orbit, targetTransform = hero });
        // Moved away from the point given to Setup, so the expected 1 - distance holds only if the
        // camera follows.
        hero.position = Vector3.UnitZ;
        new SceneObject { position = new Vector3(0, 0, 0.5f - wallAt) }.Add(new PickBox { isTrigger = isTrigger });

        // Checked over several frames, so a camera that jumps between the wall and its full
        // distance would fail.
        for (var frame = 0; frame < 3; frame++)
        {
            stage.RunFrame(0.03f);
            Assert.Equal(1 - distance, camera.sceneObject.position.Z, 0.01f);
        }
    }

    [Fact]
    public void Screenshots_are_numbered()
    {
        var script = camera.sceneObject.Add<TakeScreenshotScript>();
        script.TakeScreenshot();
        script.filename = "shot";
        stage.devices.keyboard[Key.F2].Tap();
        stage.RunFrame(0.03f);
        stage.RunFrame(0.03f);

        // The number keeps counting when the file name changes, and one tap over two frames takes
        // a single picture.
        Assert.Equal(["screenshot0.png", "shot1.png"], RenderWorld.current.pendingCaptures);
    }
}
