using System.Reflection;
using Platform.Scene;
using Velkas.Client.App;
using Velkas.Client.App.Results;
using Velkas.Client.App.Windows;
using Velkas.Client.View;
using Zorv.Core.Events;
using Zorv.Engine;
using Zorv.Engine.Assets;

namespace Velkas.Client.Tests;

/// <summary>Going into a match and back, again and again, leaves nothing behind.</summary>
public sealed class RoundTripTests
{
    const int Trips = 10;
    const int WarmUpTrips = 2;

    [Fact]
    public void Ten_matches_in_and_out_leave_no_stray_object_view_subscription_or_memory()
    {
        using var app = new TestApp();
        List<Census> after = [];
        for (int trip = 1; trip <= Trips; trip++)
        {
            PlayAndQuit(app);
            after.Add(Census.Take(app));
        }

        Census settled = after[WarmUpTrips - 1], last = after[^1];
        Assert.Equal(
            (settled.sceneObjects, settled.viewsTaken, settled.viewsMade, settled.subscriptions, settled.logListeners),
            (last.sceneObjects, last.viewsTaken, last.viewsMade, last.subscriptions, last.logListeners));
        // Memory settles too: a match's scene, views or HUD left behind would come to megabytes over eight trips.
        Assert.True(last.bytes - settled.bytes < 256 << 10, $"Managed memory grew from {settled.bytes} to {last.bytes} bytes");
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_match_that_has_ended_is_gone_from_memory_by_its_result_screen()
    {
        using var app = new TestApp();
        app.stage.RunOnMainThread(() => app.features.gameLauncher.LaunchSurvivalLocalGame(
            0, "", "02_Desert", [.. GameResultUtils.CurrentDeck(app.features)]));
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);
        WeakReference match = WeakMatchScene();
        WeakReference grid = WeakWalkableGrid();
        app.Tap(Platform.Scene.Input.Key.Escape);
        app.Click(Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow).yesButton);
        app.PlayUntil(() => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>() != null, withinSeconds: 30);

        // Without a collection of the test's own: the game has let go of the scene, and collected it too.
        Assert.False(match.IsAlive, "The ended match's scene, with its meshes, is still in memory");
        // A map that is not played holds no navigation grid, or every map once played keeps a megabyte.
        Assert.False(grid.IsAlive, "The ended match's walkable grid is still in memory");
        Assert.Empty(app.errors);
    }

    // Apart, so that no local of the test keeps the scene alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference WeakMatchScene()
    {
        SceneObject scene = GameView.instance!.sceneObject;
        while (scene.parent != null)
            scene = scene.parent;
        return new WeakReference(scene);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference WeakWalkableGrid() => new(Assert.IsType<Platform.Deterministic.Navigation.WalkableGrid>(
        Platform.SceneLink.Session.frame!.map.FindMesh(Velkas.Simulation.Ai.UnitUtils.navMeshName)));

    /// <summary>Launches a survival match, plays a little and leaves it by the quit dialog, back to the map.</summary>
    static void PlayAndQuit(TestApp app)
    {
        var features = app.features;
        app.stage.RunOnMainThread(() =>
            features.gameLauncher.LaunchSurvivalLocalGame(0, "", "02_Desert", [.. GameResultUtils.CurrentDeck(features)]));
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);
        app.Play(3);
        app.Tap(Platform.Scene.Input.Key.Escape);
        app.Click(Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow).yesButton);
        app.PlayUntil(() => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>() != null, withinSeconds: 30);
        app.Play(1);
        app.Click(VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>()!.gameResultUi!.okButton);
        app.PlayUntil(() => features.home.isReadyToBeSeen && !features.loadingSplash.IsAnimating(), withinSeconds: 30);
        app.Play(1);
    }

    readonly record struct Census(int sceneObjects, int viewsTaken, int viewsMade, int subscriptions, int logListeners, long bytes)
    {
        public static Census Take(TestApp app)
        {
            var pool = (ViewsPool)VelkasApp.instance!.viewsPool;
            int subscriptions = app.features.GetAppFeatures<IHaveEvents>().Sum(feature => feature.events.listenerCount);
            var log = (Delegate?)typeof(Log).GetField(nameof(Log.written), BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return new Census(app.stage.roots.Sum(Count), pool.countTaken, pool.countAll, subscriptions,
                log?.GetInvocationList().Length ?? 0, GC.GetTotalMemory(forceFullCollection: true));
        }

        static int Count(SceneObject root) => 1 + root.children.Sum(Count);
    }
}
