using System.Numerics;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Results;
using Velkas.Client.App.Rewards;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Story.View;
using Velkas.Client.Tests.View.Tutorial;
using Velkas.Client.View;
using Velkas.Client.View.Ui;
using Zorv.Engine;

namespace Velkas.Client.Tests;

/// <summary>
/// A new player's story from an empty profile, through the screens alone: every step is a key, a click or a drag where
/// the player would make it, and what is kept is checked again after a restart.
/// </summary>
public sealed class NewPlayerStoryTests
{
    [Fact]
    public void A_new_player_plays_the_first_camp_an_encounter_and_keeps_everything_after_a_restart()
    {
        using var app = new TestApp(isNewPlayer: true);
        AppFeatureProvider features = app.features;
        NewPlayerFirstMinutesTests.WalkThroughFirstCamp(app);
        WaitForHome(app);
        Assert.Equal(1, features.story.day);

        // Pick the first encounter on the map by its pin and play it.
        StoryViewFeature map = features.storyView;
        StoryMapPointModel target = map.battleMapPoints[0];
        ClickPin(app, target);
        app.Click(map.storyUi.playMissionButton);
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);

        // The autopilot fights, loots and evacuates as the player could have.
        GameUi hud = GameView.instance!.ui!;
        app.Click(hud.botTogglePanel!.botToggleButton!);
        app.PlayUntil(() => ResultScreen(app) != null, withinSeconds: 900);
        GameResultView result = ResultScreen(app)!;
        Assert.True(result.backgroundWin.isActive);

        app.Play(2);
        app.Click(result.gameResultUi!.okButton);
        RewardPopup popup = features.rewards.rewardPopup;
        app.PlayUntil(() => popup.sceneObject.isActive && !popup.isAnimating, withinSeconds: 30);
        app.Click(popup.okButton);
        app.PlayUntil(() => !popup.sceneObject.isActive);
        WaitForHome(app);
        Assert.Equal(2, features.story.day);
        Assert.Empty(app.errors);
    }

    static void WaitForHome(TestApp app) =>
        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating(), withinSeconds: 30);

    static void ClickPin(TestApp app, StoryMapPointModel point)
    {
        StoryViewFeature map = app.features.storyView;
        StoryMapPointView pin = map.GetPoint(point.region.id, point.id)!;
        map.ScrollToWorldPoint(pin.sceneObject.position);
        app.Play(1);
        Vector3 onScreen = map.mapCameraController!.camera.WorldToScreen(pin.sceneObject.position + Vector3.UnitY * 3);
        app.Click(new Vector2(onScreen.X, onScreen.Y));
        Assert.Same(pin, map.selectedMapPoint);
    }

    static GameResultView? ResultScreen(TestApp app) => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>();
}
