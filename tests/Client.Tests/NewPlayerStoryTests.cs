using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Threading;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.HeroesUi;
using Velkas.Client.App.Inventory;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Rewards;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Story.View;
using Velkas.Client.App.Windows;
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

        StoryViewFeature map = features.storyView;

        // Three wins open the landmarks and the camp's move, and pay its fuel.
        for (int battle = 1; battle <= 3; battle++)
        {
            PlayEncounterFromTheMap(app);
            Assert.Equal(1 + battle, features.story.day);
        }

        Assert.Equal(3, features.userStats.totalBattlesFinished);
        AppHero[] squad = [.. features.story.squads.currentSquad!.battleDeck.OfType<AppHero>()];
        Assert.All(squad, hero => Assert.True(hero.exp > 0));

        // A new hero is dragged from the list into the third slot of the deck.
        app.Click(map.storyUi.heroesButton);
        HeroesWindow heroes = features.heroesUi.heroesWindow;
        app.PlayUntil(() => heroes.sceneObject.isActive);
        app.Step(10);
        AppHero newcomer = heroes.listCards[0].hero!;
        app.Drag(app.ScreenPoint(heroes.listCards[0]), app.ScreenPoint(heroes.battleHeroSlots[2]) + new Vector2(30, 20), holdSeconds: 0.6f);
        Assert.Same(newcomer, features.story.squads.currentSquad!.battleDeck[2]);
        app.Click(heroes.closeButton);
        app.PlayUntil(() => !heroes.sceneObject.isActive);

        // The camp moves to a neighbouring region for ten fuel.
        int fuel = features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId);
        StoryMapRegionModel neighbour = features.story.regions.GetRegion("01")!;
        map.ScrollToWorldPointOnTerrain(new Vector3(neighbour.config.center.x, 0, neighbour.config.center.z));
        app.Play(2);
        if (map.selectedMapPoint != null)
            app.Click(app.stage.screenSize / 2);
        app.Click(app.stage.screenSize / 2);
        app.Click(Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow).yesButton);
        app.PlayUntil(() => features.story.camps.currentCamp!.region == neighbour, withinSeconds: 30);
        Assert.Equal(fuel - StoryViewFeature.CampRelocationFuelCost, features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId));
        WaitForHome(app);

        // A landmark battle runs online on the game's own relay; the player quits the game in the middle of it.
        VelkasApp.instance!.settings.relay.port = FreePort();
        ClickPin(app, map.battleMapPoints.First(point => point.currentTarget is StoryStaticEncounterModel));
        app.Click(map.storyUi.playMissionButton);
        PumpUntil(app, () => features.gameLauncher.isGameRunning && GameView.instance?.localPlayerUiController is { controlEntity.isNone: false });
        Assert.IsType<CoopSurvivalOnlineGameLauncher>(features.gameLauncher.currentGame);
        Assert.True(app.stage.Service<EmbeddedRelay>().isRunning);
        int day = features.story.day;
        Assert.Empty(app.errors);

        // Quit from the window and come back: the story is where it was.
        string[] deck = [.. features.story.squads.currentSquad!.battleDeck.Select(hero => hero?.id ?? "-")];
        int[] exp = [.. squad.Select(hero => hero.exp)];
        fuel = features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId);
        app.Restart();
        features = app.features;
        WaitForHome(app);
        Assert.Null(features.gameLauncher.currentGame);
        Assert.Equal(day, features.story.day);
        Assert.Equal("01", features.story.camps.currentCamp!.region!.id);
        Assert.Equal(deck, features.story.squads.currentSquad!.battleDeck.Select(hero => hero?.id ?? "-"));
        Assert.Equal(exp, squad.Select(hero => features.heroes.heroes.GetItem(hero.id)!.exp));
        Assert.Equal(fuel, features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId));
        Assert.Equal((4, 3), (features.userStats.totalBattlesStarted, features.userStats.totalBattlesFinished));
        Assert.Empty(app.errors);
    }

    /// <summary>Picks the first encounter on the map by its pin, lets the autopilot play it and takes the reward.</summary>
    static void PlayEncounterFromTheMap(TestApp app)
    {
        StoryViewFeature map = app.features.storyView;
        ClickPin(app, map.battleMapPoints.First(point => point.currentTarget is StoryEncounterModel));
        app.Click(map.storyUi.playMissionButton);
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);

        // The autopilot fights, loots and evacuates as the player could have.
        app.Click(GameView.instance!.ui!.botTogglePanel!.botToggleButton!);
        LeaveAreaPanel leave = GameView.instance!.ui!.leaveAreaPanel;
        app.PlayUntil(() =>
        {
            // A squad the autopilot has lost is led out by hand.
            if (leave.leaveButton!.sceneObject.isActive && GameView.instance != null)
                app.Click(leave.leaveButton);
            return ResultScreen(app) != null;
        }, withinSeconds: 900);
        GameResultView result = ResultScreen(app)!;
        Assert.True(result.backgroundWin.isActive);

        app.Play(2);
        app.Click(result.gameResultUi!.okButton);
        RewardPopup popup = app.features.rewards.rewardPopup;
        app.PlayUntil(() => popup.sceneObject.isActive && !popup.isAnimating, withinSeconds: 30);
        app.Click(popup.okButton);
        app.PlayUntil(() => !popup.sceneObject.isActive);
        WaitForHome(app);
    }

    /// <summary>Waits for the home screen and closes the welcome of each hero the last battle unlocked.</summary>
    static void WaitForHome(TestApp app)
    {
        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating(), withinSeconds: 30);
        app.Step(2);
        while (app.features.heroesUi.IsHeroUnlockedPopupShowing())
        {
            app.Play(1.5f);
            app.Click(app.features.heroesUi.heroUnlockedPopup.closeButton);
            app.Step(2);
        }
    }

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

    /// <summary>The relay answers in real time, so frames are played while real time passes.</summary>
    static void PumpUntil(TestApp app, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail($"Still waiting after {seconds} s. Errors:\n{string.Join('\n', app.errors.Distinct())}");
            app.Step();
            Thread.Sleep(2);
        }
    }

    static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    static GameResultView? ResultScreen(TestApp app) => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>();
}
