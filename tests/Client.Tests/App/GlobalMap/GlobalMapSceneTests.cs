using Platform.Scene;
using Platform.Scene.Routines;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Story.View;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.App.GlobalMap;

public sealed class GlobalMapSceneTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_home_screen_shows_the_map_once_home_is_unlocked_and_a_hide_unloads_it()
    {
        app.stage.RunOnMainThread(app.features.home.Show);
        app.Step(3);
        Assert.Null(app.stage.Find<StoryMapView>(includeInactive: true));

        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.Home);
        app.stage.RunOnMainThread(app.features.home.Show);
        app.PlayUntil(() => app.features.storyView.mapView != null);
        StoryMapView map = app.features.storyView.mapView!;
        Assert.True(map.sceneObject.isActiveInHierarchy);
        Assert.Empty(app.errors);
        Assert.Equal(120, map.allPoints.Count);
        Assert.Equal(47.5f, app.stage.Find<MapCameraController>()!.cameraDistance, 3);

        app.stage.RunOnMainThread(() => app.features.home.Hide().LogFailure());
        app.PlayUntil(() => app.features.storyView.mapView == null && !map.IsAlive());
        Assert.Null(app.stage.Find<StoryMapView>(includeInactive: true));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Showing_the_map_twice_loads_the_scene_once()
    {
        GlobalMapFeature globalMap = app.features.globalMap;
        Task<bool> first = null!, second = null!;
        app.stage.RunOnMainThread(() => (first, second) = (globalMap.ShowMap(), globalMap.ShowMap()));
        app.PlayUntil(() => first.IsCompleted);
        Assert.Equal((true, false), (first.IsCompletedSuccessfully && Completed(first), second.IsCompleted && Completed(second)));
        Assert.Single(app.stage.roots, root => root.name == "GlobalMap");
    }

    static bool Completed(Task<bool> task) => task.GetAwaiter().GetResult();
}
