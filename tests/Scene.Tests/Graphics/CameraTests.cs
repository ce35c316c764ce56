/*
 * Checks how a Camera maps between world, screen and clip space, and how RenderWorld picks the
 * main camera, the cameras to draw and the sun for each. Scene objects are made without naming a
 * stage, so the stage field has to exist before any of them; as a field initializer it runs ahead
 * of every test. Screen positions are in pixels of the camera's target, or of the stage's 200 by
 * 100 screen when it has none.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;

namespace Scene.Tests.Graphics;

public sealed class CameraTests : IDisposable
{
    readonly Stage stage = new() { screenSize = new Vector2(200, 100) };

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At 90 degrees and depth 10 the view reaches 10 units up and down, so the 100 pixels of
    /// height give 5 per unit: 5 units to the right of the centre is 100 + 25 = 125, and 5 up is 50
    /// + 25 = 75. The turned cases put the same offsets before a camera facing +X or straight down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, 10, 125, 50)]
    [InlineData(0, 0, 0, 5, 10, 100, 75)]
    [InlineData(0, 90, 10, 0, -5, 125, 50)]
    [InlineData(90, 0, 5, -10, 5, 125, 75)]
    public void The_screen_has_x_to_the_right_and_y_up(
        float pitch, float yaw, float x, float y, float z, float screenX, float screenY)
    {
        var camera = new SceneObject { rotation = Rotation.FromEuler(pitch, yaw) }.Add(new Camera { fieldOfView = 90 });
        AssertNear(new Vector3(screenX, screenY, 10), camera.WorldToScreen(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Rays_screen_points_and_clip_space_agree(bool isOrthographic)
    {
        // The object is moved, turned and scaled at once, so an error in any of these makes the
        // conversions disagree.
        var camera = new SceneObject { position = new(3, 9, -4), rotation = Rotation.FromEuler(50, 200), localScale = new(2) }
            .Add(new Camera { isOrthographic = isOrthographic, farDistance = 50, target = new RenderTexture(400, 100) });
        var ray = camera.ScreenRay(new Vector2(300, 25));

        AssertNear(new Vector3(300, 25, 0), camera.WorldToScreen(ray.origin + ray.direction * 7) with { Z = 0 });
        // Pixel 300 of 400 is 0.5 across and 25 of 100 is -0.5 up, as clip space runs from -1 to
        // 1; a ray starts on the near plane, at depth -1.
        AssertNear(new Vector3(0.5f, -0.5f, -1), Clip(ray.origin));
        AssertNear(new Vector3(0.5f, -0.5f, 1), Clip(camera.ScreenToWorld(new Vector2(300, 25), 50)));
        Assert.True(MathF.Abs(Clip(ray.origin - ray.direction * 7).Z) > 1, "What is behind the camera is out of view");

        Vector3 Clip(Vector3 point)
        {
            var clip = Vector4.Transform(point, camera.worldToClip);
            // Perspective leaves the depth in W, so points compare only after the division.
            return clip.AsVector3() / clip.W;
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_marked_one_that_is_switched_on()
    {
        new SceneObject().Add<Camera>();
        var home = new SceneObject().Add(new Camera { isMain = true });
        var match = new SceneObject().Add(new Camera { isMain = true });
        Assert.Same(home, Camera.main);
        home.isEnabled = false;
        Assert.Same(match, Camera.main);
        // No frame runs before the next check, so a destroyed camera has to stop counting at once,
        // and the unmarked one must not stand in for it.
        match.sceneObject.Destroy();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Textures_are_drawn_before_the_window_and_a_disabled_camera_only_on_request()
    {
        var world = new SceneObject().Add<Camera>();
        var preview = new SceneObject().Add(new Camera { target = new RenderTexture(8, 8) });
        var map = new SceneObject().Add(new Camera { target = new RenderTexture(8, 8), order = 1 });
        map.isEnabled = false;

        map.RenderOnce();
        // The window's camera was added first and has a lower order than map, yet comes last:
        // having a target counts before order.
        Assert.Equal([preview, map, world], CamerasToDraw());
        // The list taken above used up the RenderOnce request, so map is gone from this one.
        Assert.Equal([preview, world], CamerasToDraw());
        preview.target!.Release();
        Assert.Equal([world], CamerasToDraw());
    }

    [Fact]
    public void A_preview_and_the_world_each_keep_their_own_sun()
    {
        var previewLayer = RenderLayers.Mask(6);
        var world = new SceneObject().Add(new Camera { layerMask = ~previewLayer });
        var preview = new SceneObject().Add(new Camera { layerMask = previewLayer });
        // The lamp shares no layer with the world's mask, so it cannot be the world's sun, though
        // it was added first.
        var lamp = new SceneObject().Add(new Sun { layerMask = previewLayer });
        var sun = new SceneObject().Add<Sun>();

        Assert.Same(lamp, RenderWorld.current.SunFor(preview));
        Assert.Same(sun, RenderWorld.current.SunFor(world));
    }

    static List<Camera> CamerasToDraw()
    {
        List<Camera> cameras = [];
        RenderWorld.current.TakeCamerasToDraw(cameras);
        return cameras;
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
