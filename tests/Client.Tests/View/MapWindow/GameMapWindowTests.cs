/*
 * Checks the map window in a running match and its render camera on a bare stage. The window tests
 * open the map through the game view, step once, find the window among the stage's roots and
 * compare its zoom, pan and fog with the hero's place or with reported touches. The pan is
 * measured in canvas units while touches come in pixels, so the expected shifts are converted by
 * the canvas scale. The last test drives the camera and its icon renderer directly.
 */
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.View.MapWindow;
using Zorv.Engine;

namespace Velkas.Client.Tests.View.MapWindow;

public sealed class GameMapWindowTests
{
    [Fact]
    public void The_map_opens_on_the_hero_under_fog_and_closes_on_a_released_escape()
    {
        using var match = new TestMatch();
        match.app.Play(1);
        match.view!.ShowMapWindow();
        match.app.Step();
        Assert.True(match.view.IsMapWindowShown());
        // The window need not hang under the view's own object, so all roots are searched,
        // inactive children included.
        GameMapWindow window = match.view.sceneObject.stage.roots
            .Select(root => root.GetInChildren<GameMapWindow>(includeInactive: true)).First(found => found != null)!;
        Assert.Equal(1, window.zoom);
        Assert.True(window.TryGetHeroMapUv(out float u, out float v));
        // The squad may have taken a step since the window opened on it.
        Assert.InRange(Vector2.Distance(new Vector2(0.5f - u, 0.5f - v) * GameMapWindow.MapObjectContentSize, window.pan), 0, 0.5f);

        // Around the hero the fog is lifted, the far corner is still under it.
        int column = (int)(u * 64), row = (int)(v * 64);
        Assert.Equal(0, window.fogTexture![column, row].a);
        // Picks the corner opposite the hero: in column 40 the far side is 0, in column 20 it is
        // 63.
        Assert.Equal(1, window.fogTexture[column > 32 ? 0 : 63, row > 32 ? 0 : 63].a);
        Assert.Contains(new Color(0, 1, 1, 1), window.poiColors);
        Assert.NotNull(window.mapRawImage.texture);

        match.app.Tap(Key.Escape);
        Assert.False(match.view.IsMapWindowShown());
        // The same key press must not go on to open the quit dialog once the map has closed.
        Assert.False(match.view.IsQuitDialogShown());
        Assert.Empty(match.errors);
    }

    [Fact]
    public void Two_fingers_pinching_apart_zoom_in_and_carry_the_map_with_their_middle()
    {
        using var match = new TestMatch();
        match.view!.ShowMapWindow();
        match.app.Step();
        GameMapWindow window = match.view.sceneObject.stage.roots
            .Select(root => root.GetInChildren<GameMapWindow>(includeInactive: true)).First(found => found != null)!;
        Devices devices = match.view.sceneObject.stage.devices;
        Vector2 opened = window.pan;
        // Reports both fingers level with each other around the middle and runs one frame, so that
        // the window sees them together.
        void Fingers(TouchPhase phase, float apart, Vector2 middle)
        {
            devices.ReportTouch(new Touch(0, phase, middle - new Vector2(apart / 2, 0)));
            devices.ReportTouch(new Touch(1, phase, middle + new Vector2(apart / 2, 0)));
            match.app.Step();
        }

        Fingers(TouchPhase.Began, 100, new Vector2(640, 360));
        // The gap doubles from 100 to 200 pixels, which doubles the zoom, and the middle moves 12
        // pixels to the right.
        Fingers(TouchPhase.Moved, 200, new Vector2(652, 360));

        Assert.Equal(2, window.zoom, 3);
        float unitsPerPixel = 1 / ZorvUi.instance!.canvas!.scaleFactor;
        // The old pan grows with the zoom, then the shift of the middle is added: at a scale
        // factor of 2 the 12 pixels are 6 units.
        Assert.InRange(Vector2.Distance(opened * 2 + new Vector2(12 * unitsPerPixel, 0), window.pan), 0, 0.01f);

        // One finger left on the glass drags the map; lifted, it lets go.
        devices.ReportTouch(new Touch(0, TouchPhase.Moved, new Vector2(600, 300)));
        match.app.Step();
        // Read after the first frame with a single finger, so the change from two fingers to one
        // is not taken for part of the drag.
        Vector2 held = window.pan;
        devices.ReportTouch(new Touch(0, TouchPhase.Moved, new Vector2(600, 330)));
        match.app.Step();
        Assert.InRange(Vector2.Distance(held + new Vector2(0, 30 * unitsPerPixel), window.pan), 0, 0.01f);
        // A frame without any touch report must leave the zoom as it was.
        match.app.Step();
        Assert.Equal(2, window.zoom, 3);
        Assert.Empty(match.errors);
    }

    [Fact]
    public void The_render_camera_covers_the_longer_side_and_icons_follow_matching_lists_only()
    {
        using var stage = new Stage();
        GameMapRenderCamera camera = new SceneObject("Holder").Add<GameMapRenderCamera>();
        camera.Initialize(300, 200);
        // Half of the longer side, 300 / 2, so the shorter side fits as well.
        Assert.Equal(150, camera.Camera!.orthographicHalfHeight);
        Assert.NotNull(camera.Camera.target);
        MapPoiIconsRenderer icons = camera.PoiRenderer!;
        Vector3[] five = [.. Enumerable.Range(0, 5).Select(i => new Vector3(i, 0, i))];
        icons.SetPois(five, [.. Enumerable.Repeat(Color.white, 5)]);
        // Five positions with four colours do not match; the call is ignored and the five icons
        // from before stay.
        icons.SetPois(five, [.. Enumerable.Repeat(Color.white, 4)]);
        Assert.Equal(5, icons.used);
        icons.SetPois(five[..3], [Color.white, Color.white, Color.black]);
        // A shorter list switches the surplus icons off but keeps them in the list.
        Assert.Equal([true, true, true, false, false], icons.icons.Select(icon => icon.sceneObject.isActive));
        // Icons take x and z from the point, while their height is fixed.
        Assert.Equal(new Vector3(2, MapPoiIconsRenderer.IconHeight, 2), icons.icons[2].sceneObject.localPosition);
        camera.ReleaseRenderTexture();
        Assert.Null(camera.Camera.target);
    }
}
