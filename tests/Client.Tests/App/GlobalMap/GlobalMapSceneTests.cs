/*
 * Starts the client in a TestApp and checks when the global map scene is in memory and which
 * camera is active. The map is already loaded once the app has started, unless the player is new.
 * The tests reach the features through app.features, start hide and show calls on the main thread,
 * then play frames until the tasks or objects reach the expected state.
 */
using Platform.Scene;
using Platform.Scene.Routines;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Story.View;
using Zorv.Engine.Cameras;

namespace Velkas.Client.Tests.App.GlobalMap;

public sealed class GlobalMapSceneTests
{
    [Fact]
    public void Home_shows_the_map_with_its_own_camera_and_hiding_home_unloads_it()
    {
        using var app = new TestApp();
        StoryMapView map = app.features.storyView.mapView!;
        Assert.True(map.sceneObject.isActiveInHierarchy);
        Assert.Equal(120, map.allPoints.Count);
        Assert.Equal(47.5f, app.stage.Find<MapCameraController>()!.cameraDistance, 3);
        Assert.False(CameraManager.instance!.worldCamera!.isEnabled);

        app.stage.RunOnMainThread(() => app.features.home.Hide().LogFailure());
        app.PlayUntil(() => app.features.storyView.mapView == null && !map.IsAlive());
        Assert.Null(app.stage.Find<StoryMapView>(includeInactive: true));
        Assert.True(CameraManager.instance!.worldCamera!.isEnabled);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_new_player_in_the_first_time_camp_has_no_map_loaded()
    {
        using var app = new TestApp(isNewPlayer: true);
        Assert.Null(app.stage.Find<StoryMapView>(includeInactive: true));
    }

    [Fact]
    public void Showing_the_map_twice_loads_the_scene_once()
    {
        using var app = new TestApp();
        GlobalMapFeature globalMap = app.features.globalMap;
        // ShowMap has to start from an unloaded map, so the map shown at startup is hidden first.
        Task<bool> hidden = null!, first = null!, second = null!;
        app.stage.RunOnMainThread(() => hidden = globalMap.HideMap());
        app.PlayUntil(() => hidden.IsCompleted);
        // Both calls run in one main-thread action, so the second arrives before any frame has
        // been played for the first.
        app.stage.RunOnMainThread(() => (first, second) = (globalMap.ShowMap(), globalMap.ShowMap()));
        app.PlayUntil(() => first.IsCompleted);
        Assert.Equal((true, false), (Completed(first), Completed(second)));
        Assert.Single(app.stage.roots, root => root.name == "GlobalMap");
    }

    /// <summary>
    /// GetResult rethrows a failed task's own exception instead of an AggregateException.
    /// </summary>
    static bool Completed(Task<bool> task) => task.GetAwaiter().GetResult();
}
