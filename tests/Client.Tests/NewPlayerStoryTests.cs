using System.Diagnostics;
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Input;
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
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Units;
using Velkas.Simulation.World;
using Zorv.Engine;

namespace Velkas.Client.Tests;

/// <summary>
/// A new player's story from an empty profile, through the screens alone: every step is a key, a click or a drag where
/// the player would make it, and what is kept is checked again after a restart.
/// </summary>
public sealed class NewPlayerStoryTests
{
    const string UpgradedBuilding = "FuelTruck";

    [Fact]
    public void A_new_player_plays_the_story_through_camp_map_matches_and_online_and_keeps_everything_after_a_restart()
    {
        using var app = new TestApp(isNewPlayer: true);
        AppFeatureProvider features = app.features;
        NewPlayerFirstMinutesTests.WalkThroughFirstCamp(app);
        WaitForHome(app);
        Assert.Equal(1, features.story.day);

        StoryViewFeature map = features.storyView;

        // Three wins open the landmarks and the camp's move, and pay its fuel and the first upgrade.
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

        UpgradeBuildingInTheCamp(app);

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

        // The new region's encounters bring a hero of the first squad to its next level.
        AppHero veteran = squad[0];
        for (int battle = 0; battle < 5 && !veteran.CanLevelUp(); battle++)
            PlayEncounterFromTheMap(app);
        LevelUpInTheHeroesWindow(app, veteran);
        Assert.Equal(1, veteran.level);

        // A landmark battle runs online on the game's own relay, and the autopilot plays it to its result.
        int finished = features.userStats.totalBattlesFinished;
        VelkasApp.instance!.settings.relay.port = TestApp.FreePort();
        ClickPin(app, map.battleMapPoints.First(point => point.currentTarget is StoryStaticEncounterModel));
        app.Click(map.storyUi.playMissionButton);
        app.PumpUntil(() => features.gameLauncher.isGameRunning && GameView.instance?.localPlayerUiController is { controlEntity.isNone: false });
        Assert.IsType<CoopSurvivalOnlineGameLauncher>(features.gameLauncher.currentGame);
        Assert.True(app.stage.Service<EmbeddedRelay>().isRunning);
        LeadTheSquadOut(app);
        Assert.Equal(finished + 1, features.userStats.totalBattlesFinished);
        Assert.Empty(app.errors);

        // Quit from the window and come back: the story is where it was.
        int day = features.story.day;
        string[] deck = [.. features.story.squads.currentSquad!.battleDeck.Select(hero => hero?.id ?? "-")];
        (int level, int exp)[] grown = [.. squad.Select(hero => (hero.level, hero.exp))];
        fuel = features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId);
        (int started, finished) = (features.userStats.totalBattlesStarted, features.userStats.totalBattlesFinished);
        app.Restart();
        features = app.features;
        WaitForHome(app);
        Assert.Null(features.gameLauncher.currentGame);
        Assert.Equal(day, features.story.day);
        Assert.Equal("01", features.story.camps.currentCamp!.region!.id);
        Assert.Equal(2, features.story.camps.currentCamp.GetBuildingLevel(UpgradedBuilding));
        Assert.Equal(deck, features.story.squads.currentSquad!.battleDeck.Select(hero => hero?.id ?? "-"));
        Assert.Equal(grown, squad.Select(hero => features.heroes.heroes.GetItem(hero.id)!).Select(hero => (hero.level, hero.exp)));
        Assert.Equal(fuel, features.inventory.storage.GetTotalItemCount(InventoryFeature.FuelItemId));
        Assert.Equal((started, finished), (features.userStats.totalBattlesStarted, features.userStats.totalBattlesFinished));
        Assert.Empty(app.errors);
    }

    /// <summary>Picks the first encounter on the map by its pin, lets the autopilot play it and takes the reward.</summary>
    static void PlayEncounterFromTheMap(TestApp app)
    {
        StoryViewFeature map = app.features.storyView;
        ClickPin(app, map.battleMapPoints.First(point => point.currentTarget is StoryEncounterModel));
        app.Click(map.storyUi.playMissionButton);
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);
        PlayToTheResult(app);
    }

    /// <summary>
    /// The autopilot fights, loots and evacuates as the player could have; then the result is won, its reward taken, and
    /// the player is back on the map.
    /// </summary>
    static void PlayToTheResult(TestApp app)
    {
        app.Click(GameView.instance!.ui!.botTogglePanel!.botToggleButton!);
        LeaveAreaPanel leave = GameView.instance!.ui!.leaveAreaPanel;
        app.PlayUntil(() =>
        {
            // A squad the autopilot has lost is led out by hand.
            if (leave.leaveButton!.sceneObject.isActive && GameView.instance != null)
                app.Click(leave.leaveButton);
            return ResultScreen(app) != null;
        }, withinSeconds: 900);
        TakeTheResult(app);
    }

    /// <summary>
    /// Online the match runs on the relay's clock, and the autopilot only leaves with a full backpack. So it fights for a
    /// while, then the player switches it off and walks the squad over the nearest border, going round what blocks the way.
    /// </summary>
    internal static void LeadTheSquadOut(TestApp app)
    {
        PlayerBotTogglePanel autopilot = GameView.instance!.ui!.botTogglePanel!;
        app.Click(autopilot.botToggleButton!);
        app.PumpUntil(() => autopilot.botToggleLabel!.text == PlayerBotTogglePanel.onText);
        var fighting = Stopwatch.StartNew();
        app.PumpUntil(() => fighting.Elapsed.TotalSeconds > 5);
        app.Click(autopilot.botToggleButton!);
        app.PumpUntil(() => autopilot.botToggleLabel!.text == PlayerBotTogglePanel.offText);

        GameView view = GameView.instance!;
        ButtonSet<Key> keys = app.stage.devices.keyboard;
        LeaveAreaPanel leave = view.ui!.leaveAreaPanel;
        Vector3 lastCheck = default;
        int steps = 0, detour = 0, side = 1;
        app.PumpUntil(() =>
        {
            if (ResultScreen(app) != null)
                return true;
            if (Session.frame is not { } frame || view.localPlayerUiController is not { controlEntity.isNone: false } hud)
            {
                NewPlayerFirstMinutesTests.Hold(keys);
                return false;
            }
            if (leave.leaveButton!.sceneObject.isActive)
            {
                NewPlayerFirstMinutesTests.Hold(keys);
                app.Click(leave.leaveButton);
                return false;
            }

            Vector3 at = frame.Get<FixedTransform>(hud.controlEntity).position.ToVector3();
            Vector3 way = TowardNearestBorder(frame, at);
            if (++steps % 30 == 0)
            {
                // Held up for a second: sidestep for a while, to the other side each time.
                if (Vector3.Distance(at, lastCheck) < 1 && detour == 0)
                    (detour, side) = (45, -side);
                lastCheck = at;
            }
            if (detour > 0)
            {
                detour--;
                way = new Vector3(-way.Z, 0, way.X) * side;
            }
            NewPlayerFirstMinutesTests.WalkAlong(keys, way, view);
            return false;
        }, seconds: 240);
        NewPlayerFirstMinutesTests.Hold(keys);

        // A battle shorter than a minute earns no reward, and online the relay's clock decides how long this one lasted.
        TakeTheResult(app, isOnline: true);
    }

    static Vector3 TowardNearestBorder(Frame frame, Vector3 at)
    {
        LeaveBorderParams.GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        float marginX = halfX.ToFloat() - MathF.Abs(at.X), marginZ = halfZ.ToFloat() - MathF.Abs(at.Z);
        return marginX < marginZ ? new Vector3(MathF.Sign(at.X) is 0 ? 1 : MathF.Sign(at.X), 0, 0)
            : new Vector3(0, 0, MathF.Sign(at.Z) is 0 ? 1 : MathF.Sign(at.Z));
    }

    /// <summary>Reads the result, closes it and takes the reward that waits on the map, if the battle earned one.</summary>
    static void TakeTheResult(TestApp app, bool isOnline = false)
    {
        GameResultView result = ResultScreen(app)!;
        // Online the relay's clock and the enemy squads play along, so a walk out can also end in a loss.
        Assert.True(result.backgroundWin.isActive || isOnline);
        bool isRewarded = !isOnline;

        app.Play(2);
        app.Click(result.gameResultUi!.okButton);
        RewardPopup popup = app.features.rewards.rewardPopup;
        app.PlayUntil(() => popup.sceneObject.isActive || (app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating()), withinSeconds: 30);
        app.Play(1);
        Assert.True(popup.sceneObject.isActive || !isRewarded, "No reward was shown");
        if (popup.sceneObject.isActive)
        {
            app.PlayUntil(() => !popup.isAnimating);
            app.Click(popup.okButton);
            app.PlayUntil(() => !popup.sceneObject.isActive);
        }
        WaitForHome(app);
    }

    /// <summary>Enters the camp from its marker, walks to a building, pays for its next level and leaves by the quit dialog.</summary>
    static void UpgradeBuildingInTheCamp(TestApp app)
    {
        AppFeatureProvider features = app.features;
        StoryCampModel camp = features.story.camps.currentCamp!;
        int level = camp.GetBuildingLevel(UpgradedBuilding);
        ClickPin(app, camp.mapPoint!);
        app.Click(features.storyView.storyUi.enterLocationButton);
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 60);
        GameView view = GameView.instance!;
        ButtonSet<Key> keys = app.stage.devices.keyboard;

        bool tapNext = true;
        app.PlayUntil(() =>
        {
            if (ZorvUi.required.windows.currentWindow is YesNoWindow)
                return true;
            Frame frame = Session.frame!;
            EntityId hero = view.localPlayerUiController!.controlEntity;
            FixedVector3 at = frame.Get<FixedTransform>(hero).position;
            Vector3 toTruck = (FuelTruckCenter(frame) - at).ToVector3() with { Y = 0 };

            // Its body keeps the hero some way off its centre, so the hero leans in, facing it, and taps the key there.
            NewPlayerFirstMinutesTests.WalkAlong(keys, Vector3.Normalize(toTruck), view);
            if (toTruck.Length() < 3.2f)
            {
                keys[Key.E].Report(tapNext);
                tapNext = !tapNext;
            }
            return false;
        }, withinSeconds: 60);
        NewPlayerFirstMinutesTests.Hold(keys);

        YesNoWindow offer = Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow);
        Assert.StartsWith($"Current level: {level}\nUpgrade to level: {level + 1}", offer.description);
        app.Click(offer.yesButton);
        MessageWindow done = Assert.IsType<MessageWindow>(ZorvUi.required.windows.currentWindow);
        Assert.Equal($"Upgrade complete.\nNew level: {level + 1}", done.description);
        app.Click(done.okButton);

        app.Tap(Key.Escape);
        app.Click(Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow).yesButton);
        WaitForHome(app);
        Assert.Equal(level + 1, features.story.camps.currentCamp!.GetBuildingLevel(UpgradedBuilding));
    }

    static FixedVector3 FuelTruckCenter(Frame frame)
    {
        foreach (EntityId building in frame.With<CampBuildingInteractable, FixedTransform>())
        {
            if (frame.Get<CampBuildingInteractable>(building).buildingType == CampBuildingType.FuelTruck)
                return BodyUtils.GetCenter(frame, building);
        }
        throw new InvalidOperationException("The camp has no fuel truck");
    }

    /// <summary>Opens the hero from its deck card, levels it up and closes the celebration and the windows again.</summary>
    static void LevelUpInTheHeroesWindow(TestApp app, AppHero hero)
    {
        AppFeatureProvider features = app.features;
        app.Click(features.storyView.storyUi.heroesButton);
        HeroesWindow heroes = features.heroesUi.heroesWindow;
        app.PlayUntil(() => heroes.sceneObject.isActive);
        app.Step(10);
        app.Click(heroes.deckCards.First(card => card?.hero == hero)!);
        app.Click(heroes.heroMenuPopup.infoButton);
        HeroInfoPopup info = heroes.heroInfoPopup;
        app.PlayUntil(() => info.sceneObject.isActive);
        Assert.True(info.levelUpButton.sceneObject.isActive);
        app.Click(info.levelUpButton);

        HeroLevelUpPopup celebration = features.heroesUi.heroLevelUpPopup;
        app.PlayUntil(() => celebration.sceneObject.isActive && !celebration.isAnimating, withinSeconds: 10);
        app.Click(celebration.closeButton);
        app.PlayUntil(() => !celebration.sceneObject.isActive);
        app.Click(info.closeButton);
        app.Click(heroes.closeButton);
        app.PlayUntil(() => !heroes.sceneObject.isActive);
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

    internal static void ClickPin(TestApp app, StoryMapPointModel point)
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
