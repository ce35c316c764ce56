/*
 * Runs local matches from launch to result screen and back home, checking what a match leaves in
 * the player's progress. A test starts a match through GameLauncherFeature, waits with PlayUntil
 * until it runs and the player's entity exists, edits the simulation frame directly to stage an
 * outcome, and ends the session. Loot, experience and statistics are then read from the app's
 * features. Other tests cover launches that are refused, fail, are disposed early or are repeated.
 * The helpers at the bottom find the player and result screen and write scores and carried items
 * into a frame.
 */
using Platform.Deterministic.Frames;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.GlobalMap;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Story.Model;
using Velkas.Client.App.Tutorial;
using Velkas.Client.App.Windows;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using VelkasShared.Ids;
using VelkasShared.Story;
using Zorv.Engine;
using Zorv.Engine.Cameras;

namespace Velkas.Client.Tests.App.Launching;

public class GameLauncherFeatureTests
{
    [Fact]
    public void A_new_player_starts_in_the_first_time_camp_with_the_deck_heroes()
    {
        using var app = new TestApp(isNewPlayer: true);
        GameLauncherFeature launcher = app.features.gameLauncher;
        app.PlayUntil(() => launcher.isGameRunning);

        Assert.IsType<FtueCampLocalGameLauncher>(launcher.currentGame);
        Assert.Equal("LOCALGAME", Session.runner!.id);
        Assert.Equal(GameType.Tutorial, Session.frame!.gameController.gameType);
        Assert.False(app.features.home.homeUi.sceneObject.isActive);
        Assert.Equal(3, launcher.currentGame!.localPlayerConfig.heroes.Count(hero => hero.entityPrototype.isValid));
        // The world camera is off while this match runs, as it also is on the campaign map.
        Assert.False(CameraManager.instance!.worldCamera!.isEnabled);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Join_data_keeps_empty_slots_and_a_deck_without_heroes_starts_nothing()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        AppHero[] deck = [.. Deck(app).OfType<AppHero>()];

        // The gap must stay in the middle as a default entry, because closing it would shift the
        // second hero to another deck position.
        RuntimePlayer player = launcher.CreatePlayerConfig([deck[0], null, deck[1]]);
        Assert.Equal([true, false, true], player.heroes.Select(hero => hero.entityPrototype.isValid));
        Assert.Equal(default, player.heroes[1]);
        Assert.Equal((1, false), (player.teamId, player.isBot));

        // Remembers how many errors were logged so far, so that the comparison covers just those
        // of the next launch.
        int errors = app.errors.Count;
        // A deck of empty slots is reported in the log and the call returns normally, whereas an
        // unsuitable game type or an unknown map throws.
        launcher.LaunchLocalGame(GameType.Default, "01_Camp", [null, null]);
        Assert.Equal(["No heroes"], app.errors.Skip(errors));
        Assert.Null(launcher.currentGame);
        Assert.Throws<ArgumentException>(() => launcher.LaunchLocalGame(GameType.Deathmatch, "01_Camp", deck));
        Assert.Equal("Invalid map Nowhere",
            Assert.Throws<InvalidOperationException>(() => launcher.LaunchLocalGame(GameType.Default, "Nowhere", deck)).Message);
        // A launch that threw must not leave a half-made launcher behind as the current game.
        Assert.Null(launcher.currentGame);
    }

    [Fact]
    public void A_battle_that_ends_applies_its_loot_and_experience_once_and_OK_leads_home()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        AppHero[] deck = [.. Deck(app).OfType<AppHero>()];
        // Copies the numbers now, because the same hero objects are updated in place when the
        // result is applied.
        int[] expBefore = [.. deck.Select(hero => hero.exp)];
        int fuelBefore = StoredCount(app, "Fuel");

        // A second press behind the splash replaces the first launch; once the match runs, it is refused.
        launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", deck);
        // Keeps the first launcher, since currentGame points to its replacement after the next
        // call.
        GameLauncher replaced = launcher.currentGame!;
        launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", deck);
        Assert.True(replaced.isDisposed);
        // Both conditions are needed: the game can count as running before the player's entity is
        // in the predicted frame, and the edits below need that entity.
        app.PlayUntil(() => launcher.isGameRunning && PlayerEntity() is { isNone: false });
        Assert.Throws<InvalidOperationException>(() => launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", deck));

        // Two chests over a squad of three, and a backpack of fuel carried out.
        Frame frame = Session.frame!;
        EntityId player = PlayerEntity();
        // Marks the player as having got out. With this marker the ended match shows the winning
        // background; it must be set before the shutdown that ends the match.
        frame.Add<EvacuatedMarker>(player);
        Score(frame, player, chests: 2);
        Carry(frame, player, "Fuel", 4);
        // A second entry of the same item shows that carried entries are summed: 4 + 3 = 7 fuel in
        // the storage.
        Carry(frame, player, "Fuel", 3);
        Session.Shutdown();

        app.PlayUntil(() => ResultScreen(app) != null);
        GameResultView screen = ResultScreen(app)!;
        Assert.True(screen.backgroundWin.isActive);
        Assert.Equal(deck, screen.heroHuds.Select(hud => hud?.hero));
        Assert.Equal(fuelBefore + 7, StoredCount(app, "Fuel"));
        // Both chests count in full for each hero, so everyone gains 2 rather than a share of 2.
        Assert.Equal(expBefore.Select(exp => exp + 2), deck.Select(hero => hero.exp));
        Assert.False(launcher.isGameRunning);

        // Lets the result screen play for a while before OK is pressed. The same totals are
        // checked again after the return home, so a second application of the result would show up
        // there.
        app.Play(2);
        app.Click(screen.gameResultUi!.okButton);
        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating());
        Assert.Null(launcher.currentGame);
        Assert.Null(ResultScreen(app));
        // Home shows the campaign map, whose own camera draws while the world camera rests.
        Assert.False(CameraManager.instance!.worldCamera!.isEnabled);
        Assert.Same(app.stage.Find<MapCameraController>()!.camera, Camera.main);
        Assert.Equal(fuelBefore + 7, StoredCount(app, "Fuel"));
        Assert.Equal(expBefore.Select(exp => exp + 2), deck.Select(hero => hero.exp));
        Assert.Empty(app.errors);

        app.Restart();
        Assert.Equal(fuelBefore + 7, StoredCount(app, "Fuel"));
        // Reads the deck again, because the restart builds new heroes from the saved progress and
        // the old array no longer describes them.
        Assert.Equal(expBefore.Select(exp => exp + 2), Deck(app).OfType<AppHero>().Select(hero => hero.exp));
    }

    [Fact]
    public void An_encounter_played_from_the_map_is_used_up_leaves_threat_and_ends_back_on_the_map()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        StoryMapPointModel point = app.features.storyView.battleMapPoints[0];
        var encounter = (StoryEncounterModel)point.currentTarget!;
        StoryMapRegionModel region = point.region;
        // Taken before the battle, because the region object is changed in place when the
        // encounter ends.
        int threat = region.threatPoints;

        // Entering the point is handed to the stage's main thread, and the launch then goes on
        // over the following frames.
        app.stage.RunOnMainThread(() => app.features.storyView.EnterMapPoint(point));
        app.PlayUntil(() => launcher.isGameRunning && PlayerEntity() is { isNone: false }, withinSeconds: 20);
        Assert.Equal((StoryEncounterState.Started, 1), (encounter.state, app.features.userStats.totalBattlesStarted));
        // The launcher carries the region of the map point, which ties the battle to the region
        // whose threat is checked later.
        Assert.Equal(region.id, Assert.IsType<SurvivalLocalGameLauncher>(launcher.currentGame).regionId);

        Session.frame!.Add<EvacuatedMarker>(PlayerEntity());
        Session.Shutdown();
        app.PlayUntil(() => ResultScreen(app) != null);
        Assert.Equal((StoryEncounterState.Finished, 1), (encounter.state, app.features.userStats.totalBattlesFinished));
        // Being finished is not enough: the encounter must also leave its region's list, so that
        // it cannot be played again from there.
        Assert.DoesNotContain(encounter, app.features.story.encounters.GetRegionEncounters(region.id)!.encounters);
        Assert.Equal(threat + 1, region.threatPoints);

        app.Play(2);
        app.Click(ResultScreen(app)!.gameResultUi!.okButton);
        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating());
        // The way home ends on the map the battle was entered from, so its view must exist again.
        Assert.True(app.features.storyView.mapView.IsAlive());
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_battle_that_runs_out_of_time_ends_on_the_result_screen_as_a_loss_with_its_experience_scaled()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        AppHero[] deck = [.. Deck(app).OfType<AppHero>()];
        int[] expBefore = [.. deck.Select(hero => hero.exp)];
        launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", deck);
        app.PlayUntil(() => launcher.isGameRunning && PlayerEntity() is { isNone: false });

        // Thirty chests would give each hero 30 on a win; a loss keeps a tenth.
        foreach (Frame frame in new[] { Session.game!.verifiedFrame, Session.frame! }.Distinct())
        {
            // The edits go into the verified frame as well as the predicted one, so that they are
            // not lost when prediction starts again from the verified state. Distinct prevents a
            // double score if both are the same object.
            Score(frame, PlayerEntity(), chests: 30);
            // Sets the limit just past the current time, so the match ends through its own time
            // check a moment later and not through a shutdown. No evacuation marker is set, which
            // makes it a loss.
            frame.gameController.gameDuration = frame.gameController.gameTime + 1;
        }

        app.PlayUntil(() => ResultScreen(app) != null, withinSeconds: 30);
        Assert.True(ResultScreen(app)!.backgroundLose.isActive);
        // A tenth of 30 is 3 for each hero.
        Assert.Equal(expBefore.Select(exp => exp + 3), deck.Select(hero => hero.exp));
    }

    [Fact]
    public void A_launch_that_fails_behind_the_splash_tells_the_player_and_returns_home()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        // Added to a child of the app's scene object and initialized by hand, because LaunchGame
        // receives a finished launcher instead of creating one.
        var failing = new SceneObject("Failing", VelkasApp.instance!.sceneObject).Add<FailingLauncher>();
        failing.Initialize(app.features);

        launcher.LaunchGame(failing);
        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating());

        // After a failure the launcher must be disposed and no longer current; otherwise it would
        // stand in the way of the next launch.
        Assert.True(failing.isDisposed);
        Assert.Null(launcher.currentGame);
        Assert.True(app.features.home.homeUi.sceneObject.isActive);
        Assert.Contains(app.errors, error => error.Contains("The road is closed"));
        Assert.NotNull(ZorvUi.required.sceneObject.GetInChildren<MessageWindow>());
    }

    [Fact]
    public void A_battle_called_off_before_its_start_counts_nothing_and_returns_home()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        launcher.LaunchSurvivalLocalGame(0, "", "02_Desert", [.. Deck(app).OfType<AppHero>()]);
        app.Step();
        // One frame after the launch the match has not started yet, so disposing now must skip
        // both the started count and the result screen.
        launcher.currentGame!.Dispose();

        app.PlayUntil(() => app.features.home.isReadyToBeSeen && !app.features.loadingSplash.IsAnimating());
        Assert.Null(launcher.currentGame);
        Assert.Null(ResultScreen(app));
        Assert.Equal(0, app.features.userStats.totalBattlesStarted);
        Assert.True(app.features.home.homeUi.sceneObject.isActive);
    }

    [Fact]
    public void A_wiped_first_time_camp_starts_again_until_home_is_open()
    {
        using var app = new TestApp(isNewPlayer: true);
        GameLauncherFeature launcher = app.features.gameLauncher;
        app.PlayUntil(() => launcher.isGameRunning);
        GameLauncher first = launcher.currentGame!;

        // The pending end has to be set before the shutdown, which consumes it: it already reads
        // None on the next line, and a new camp follows instead of home.
        app.features.tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.WipeRestart;
        Session.Shutdown();
        Assert.Equal(TutorialFeature.FtueCampEndKind.None, app.features.tutorial.ftueCampPendingEnd);
        app.PlayUntil(() => launcher.isGameRunning);
        Assert.IsType<FtueCampLocalGameLauncher>(launcher.currentGame);
        Assert.Equal("LOCALGAME", Session.runner!.id);
        // Type and runner id are the same for both camps, so comparing the launcher objects is
        // what proves a new start.
        Assert.NotSame(first, launcher.currentGame);
        Assert.True(first.isDisposed);
    }

    [Fact]
    public void Ten_trips_to_the_camp_and_back_leave_nothing_behind()
    {
        using var app = new TestApp();
        GameLauncherFeature launcher = app.features.gameLauncher;
        AppHero[] deck = [.. Deck(app).OfType<AppHero>()];

        // Goes to the camp and back once, waiting until the launcher is gone and the splash has
        // stopped, then running two more frames so that late removals are done before objects are
        // counted.
        void RoundTrip()
        {
            launcher.LaunchLocalGame(GameType.Default, "01_Camp", deck);
            app.PlayUntil(() => launcher.isGameRunning && PlayerEntity() is { isNone: false });
            Session.Shutdown();
            app.PlayUntil(() => launcher.currentGame == null && !app.features.loadingSplash.IsAnimating());
            app.Step(2);
        }

        // The first trip is not measured: objects that are created once and then kept belong in
        // the baseline, so that just growth per trip makes the counts differ.
        RoundTrip();
        int objects = CountObjects(app.stage);
        for (int trip = 0; trip < 10; trip++)
            RoundTrip();

        Assert.Equal(objects, CountObjects(app.stage));
        Assert.Null(Session.runner);
    }

    /// <summary>
    /// The list can hold null for empty deck slots, which is why callers that need heroes filter it
    /// with OfType.
    /// </summary>
    static IReadOnlyList<AppHero?> Deck(TestApp app) => GameResultUtils.CurrentDeck(app.features);

    /// <summary>
    /// Gives EntityId.none while no session runs or the player has no entity yet, so it can be
    /// polled inside PlayUntil. It looks in the predicted frame.
    /// </summary>
    static EntityId PlayerEntity() =>
        Session.game is { } game ? VelkasSimulationGame.FindPlayerEntityBySlot(game.predictedFrame, game.localPlayer) : EntityId.none;

    static GameResultView? ResultScreen(TestApp app) => VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>();

    /// <summary>
    /// Adds a statistics entry for the player's first unit, identified by player and hero config.
    /// The unit list must not be empty, so the player's entity has to exist before this is called.
    /// </summary>
    static void Score(Frame frame, EntityId player, int chests)
    {
        EntityId hero = frame.List(frame.Get<PlayerController>(player).units)[0];
        frame.List(frame.gameController.heroBattleStats).Add(new HeroBattleStat
        {
            player = frame.Get<PlayerController>(player).player,
            sourceHeroConfig = frame.Get<Unit>(hero).config,
            chestsOpened = chests,
        });
    }

    /// <summary>
    /// Appends an item to the player's list in the frame, bypassing pickup and slot choice. First
    /// throws if no item config has the given id. The type is Simple because the count is stored in
    /// the simpleItemData part.
    /// </summary>
    static void Carry(Frame frame, EntityId player, string itemId, int count)
    {
        var item = new InventoryItem
        {
            type = InventoryItemType.Simple,
            config = SimulationAssets.database.All<InventoryItemConfig>().First(config => config.id == itemId),
        };
        item.data.simpleItemData.count = count;
        frame.List(frame.Get<Velkas.Simulation.Looting.Inventory>(player).items).Add(item);
    }

    static int StoredCount(TestApp app, string itemId) => app.features.inventory.storage.GetTotalItemCount(itemId);

    static int CountObjects(Stage stage)
    {
        // Counts an object together with its whole subtree: one with two childless children gives
        // 1 + 1 + 1 = 3. Inactive objects are included, so hidden leftovers are noticed too.
        static int Count(SceneObject each) => 1 + each.children.Sum(Count);
        return stage.roots.Sum(Count);
    }

    /// <summary>
    /// Fails through a faulted task instead of throwing from the call, so the error reaches the
    /// launcher feature when the task's outcome is observed.
    /// </summary>
    sealed class FailingLauncher : GameLauncher
    {
        public override Task LaunchGame() => Task.FromException(new InvalidOperationException("The road is closed"));
    }
}
