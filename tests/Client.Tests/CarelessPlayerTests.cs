/*
 * Plays the game with seeded random input and checks that it survives. Play draws one act at a
 * time from Act, and fails as soon as the app has logged an error. After a quit, ComeBack restarts
 * the app and compares a Progress snapshot from before with one from after. At intervals, and once
 * at the end, GetBackToTheMapAndIntoAMatch proves that the player can still reach the map, enter
 * the camp and leave it. The names of the acts are kept so that a failure message can tell what
 * led up to it.
 */
using System.Numerics;
using System.Threading;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App;
using Velkas.Client.App.Features;
using Velkas.Client.App.Launching;
using Velkas.Client.App.Results;
using Velkas.Client.App.Windows;
using Velkas.Client.View;
using Zorv.Engine;

namespace Velkas.Client.Tests;

/// <summary>
/// A careless player: clicks, drags, keys, the wheel, window sizes, lost focus and quits, at random over every screen.
/// Nothing may throw or log an error, the map and a match must stay within reach, and a quit keeps what was earned.
/// </summary>
public sealed class CarelessPlayerTests
{
    /// <summary>Actions of one short run; a long one is the same with more actions and other seeds.</summary>
    public const int ShortRunActions = 2000;

    /// <summary>
    /// Order matters: the hold act picks by position from the fifth to the eighth entry, W, A, S
    /// and D.
    /// </summary>
    static readonly Key[] keys =
    [
        Key.Escape, Key.Enter, Key.Tab, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.E, Key.Q, Key.R, Key.F, Key.M, Key.I,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Comma, Key.Period, Key.F10, Key.Left, Key.Right, Key.LeftShift,
    ];

    static readonly Vector2[] windowSizes = [new(1280, 720), new(1920, 1080), new(1024, 768), new(800, 600), new(2560, 1080)];

    [Theory]
    [InlineData(1), InlineData(3), InlineData(5)]
    public void A_careless_player_breaks_nothing_and_loses_nothing(int seed) => Play(seed, ShortRunActions);

    internal static void Play(int seed, int actions)
    {
        using var app = new TestApp();
        var random = new Random(seed);
        List<string> done = [];
        for (int action = 0; action < actions; action++)
        {
            // Taken before the act, because the act itself may end in the game's quit and the
            // comparison needs the state from before it.
            Progress before = Progress.Of(app.features);
            done.Add(Act(app, random));
            if (app.stage.isQuitRequested)
            {
                // The game's own quit, from its dialog: the player starts it again.
                ComeBack(app, before);
                done.Add("quit from the game and start again");
            }
            Assert.True(app.errors.Count == 0, $"After {string.Join(", ", done.TakeLast(12))}:\n{string.Join('\n', app.errors)}");
            // Runs after acts 99, 199 and so on, which makes 20 times in a run of 2000. It is not
            // done after every act, so that careless states can pile up in between.
            if (action % 100 == 99)
            {
                try
                {
                    GetBackToTheMapAndIntoAMatch(app);
                }
                catch (Exception failure)
                {
                    // Wraps the failure to add the last twenty acts, and keeps the first exception
                    // with its stack as the inner one.
                    throw new InvalidOperationException($"After {string.Join(", ", done.TakeLast(20))}", failure);
                }
                done.Add("back to the map and into a match");
            }
        }
        GetBackToTheMapAndIntoAMatch(app);
        Assert.Empty(app.errors);
    }

    /// <summary>One careless act, named for the failure message.</summary>
    static string Act(TestApp app, Random random)
    {
        Stage stage = app.stage;
        Vector2 anywhere = new(random.NextSingle() * stage.screenSize.X, random.NextSingle() * stage.screenSize.Y);
        // One draw from 0 to 99 picks the act, and each limit is cumulative, so an act's share is
        // the gap to the limit before it: 30 in 100 for a button click, 27 for a key, 2 for a
        // quit, 8 for a wait. A draw of 76, for example, fails "< 75" and holds a key. Changing
        // one limit also changes the share of the next act.
        switch (random.Next(100))
        {
            case < 30:
                // Buttons draw careless clicks more than empty space does.
                Button? button = RandomButton(random);
                // Falls back to the random point when no button is shown.
                Vector2 at = button != null ? app.ScreenPoint(button) : anywhere;
                app.Click(at);
                return $"click {button?.sceneObject.name ?? ""} {at}";
            case < 40:
                app.Click(anywhere);
                return $"click {anywhere}";
            case < 48:
                Vector2 to = new(random.NextSingle() * stage.screenSize.X, random.NextSingle() * stage.screenSize.Y);
                app.Drag(anywhere, to, holdSeconds: random.NextSingle() * 0.8f, steps: 1 + random.Next(10));
                return $"drag {anywhere} to {to}";
            case < 75:
                Key key = keys[random.Next(keys.Length)];
                app.Tap(key);
                return $"key {key}";
            case < 80:
                // Next(4) gives 0 to 3, so the index runs from 4 to 7.
                Key held = keys[4 + random.Next(4)];
                stage.devices.keyboard[held].Report(true);
                app.Play(random.NextSingle() * 2);
                stage.devices.keyboard[held].Report(false);
                // Lets the app see the release before the next act begins.
                app.Step();
                return $"hold {held}";
            case < 84:
                // The upper bound is exclusive, so this gives -5 to 5, including a report of no
                // movement at all.
                float notches = random.Next(-5, 6);
                stage.devices.mouse.ReportPosition(anywhere);
                stage.devices.mouse.ReportWheel(notches);
                app.Step(2);
                return $"wheel {notches}";
            case < 87:
                stage.screenSize = windowSizes[random.Next(windowSizes.Length)];
                app.Step(2);
                return $"resize to {stage.screenSize}";
            case < 90:
                stage.devices.keyboard[Key.W].Report(true);
                stage.devices.mouse.ReportLeft(true);
                app.Step();
                // Drops the key and the mouse button together while both are still down, without a
                // release report for each.
                stage.devices.ReleaseAll();
                app.Step(2);
                return "lose focus";
            case < 92:
                QuitAndComeBack(app);
                return "quit and start again";
            default:
                float seconds = random.NextSingle() * 4;
                app.Play(seconds);
                return $"wait {seconds:0.0} s";
        }
    }

    static Button? RandomButton(Random random)
    {
        // Only activity is checked, not whether something covers the button, so a click aimed at
        // it may land on whatever lies on top.
        List<Button> shown = [.. Stage.current.roots.Where(root => root.isActive)
            .SelectMany(root => root.GetAllInChildren<Button>()).Where(button => button.sceneObject.isActiveInHierarchy)];
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    /// <summary>Quits as the window's close button does, wherever the player is, and checks that nothing earned is gone.</summary>
    static void QuitAndComeBack(TestApp app) => ComeBack(app, Progress.Of(app.features));

    static void ComeBack(TestApp app, Progress before)
    {
        // The features are read again after the restart, so the second snapshot shows what was
        // loaded and not what was in memory.
        app.Restart();
        Progress after = Progress.Of(app.features);
        Assert.True(after.Holds(before), $"Progress was lost in a quit: {before} before, {after} after");
    }

    /// <summary>
    /// What a player does to find the way back: answers the dialogs, leaves a match by its quit dialog and closes what is
    /// open, until the map is there; then enters the camp from its marker, which is always open, and quits it again.
    /// </summary>
    static void GetBackToTheMapAndIntoAMatch(TestApp app)
    {
        AppFeatureProvider features = app.features;
        // Earlier acts may have left any of the window sizes, so the way back starts from a fixed
        // one with no input held.
        app.stage.screenSize = windowSizes[0];
        app.stage.devices.ReleaseAll();
        // Counts a thirtieth of a second for each turn and gives up at 120, after about 3600
        // turns. It is a budget of turns, not a measured time.
        for (float waited = 0; ; waited += 1 / 30f)
        {
            Assert.True(waited < 120, "No way back to the map: " + Describe(features));
            // One obstacle is handled per turn, and the order matters. Popups are closed by their
            // own buttons and the quit dialog is confirmed with yes. Escape comes last, after the
            // check for the map, so that it is not pressed once the map is reached. Any other
            // question also gets Escape, not a yes.
            if (VelkasApp.instance!.sceneObject.GetInChildren<GameResultView>() is { gameResultUi: { } result })
                app.Click(result.okButton);
            else if (features.rewards.rewardPopup.sceneObject.isActive)
                app.Click(features.rewards.rewardPopup.okButton);
            else if (features.heroesUi.IsHeroUnlockedPopupShowing())
                app.Click(features.heroesUi.heroUnlockedPopup.closeButton);
            else if (ZorvUi.required.windows.currentWindow is YesNoWindow { title: "Quit Location" } quit)
                app.Click(quit.yesButton);
            else if (IsOnTheMap(features))
                break;
            else
                app.Tap(Key.Escape);
            app.Step();

            // An online battle's relay keeps real time.
            if (features.gameLauncher.currentGame is OnlineGameLauncher)
                Thread.Sleep(2);
        }

        // The camp button finds the camp wherever the map was panned or zoomed; before the first battle its pin does.
        if (features.storyView.storyUi.campButton.sceneObject.isActiveInHierarchy)
            app.Click(features.storyView.storyUi.campButton);
        else
            NewPlayerStoryTests.ClickPin(app, features.story.camps.currentCamp!.mapPoint!);
        var storyUi = features.storyView.storyUi;
        Assert.True(storyUi.enterLocationButton.sceneObject.isActiveInHierarchy, $"No way into the camp: selected {features.storyView.selectedMapPoint?.sceneObject.name}, blocked {ZorvUi.required.uiBlocker.isBlocked}, deck {features.story.squads.currentSquad?.battleDeck.Count(h => h != null)}, " + Describe(features));
        app.Click(storyUi.enterLocationButton);
        // The pattern also matches while there is no GameView or no controller yet, so the loop
        // waits through loading until the player controls an entity, for at most 1800 steps.
        for (int i = 0; i < 1800 && GameView.instance?.localPlayerUiController is not { controlEntity.isNone: false }; i++)
            app.Step();
        Assert.True(GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, $"The camp did not open: at {app.ScreenPoint(storyUi.enterLocationButton)} screen {app.stage.screenSize}, blocked {ZorvUi.required.uiBlocker.isBlocked}, deck {features.story.squads.currentSquad?.battleDeck.Count(h => h != null)}, " + Describe(features));
        app.Tap(Key.Escape);
        // The type assertion fails if Escape brought up no yes-or-no dialog, so a camp that cannot
        // be left is caught here.
        app.Click(Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow).yesButton);
        app.PlayUntil(() => IsOnTheMap(features), withinSeconds: 60);
    }

    /// <summary>
    /// Used in failure messages to show what stands in the way. IsOnTheMap also tests the input
    /// blocker and the hero popup, which this text leaves out.
    /// </summary>
    static string Describe(AppFeatureProvider features) =>
        $"game {features.gameLauncher.currentGame?.GetType().Name ?? "none"}, home {features.home.isReadyToBeSeen}, "
        + $"splash {features.loadingSplash.IsAnimating()}, window {ZorvUi.required.windows.currentWindow?.GetType().Name ?? "none"}, "
        + $"heroes {features.heroesUi.heroesWindow.sceneObject.isActive}, reward {features.rewards.rewardPopup.sceneObject.isActive}";

    /// <summary>
    /// Every condition must hold in the same frame; the map behind a running splash, a blocker or
    /// an open window does not count as reached.
    /// </summary>
    static bool IsOnTheMap(AppFeatureProvider features) =>
        features.gameLauncher.currentGame == null && features.home.isReadyToBeSeen && !features.loadingSplash.IsAnimating()
        && !ZorvUi.required.uiBlocker.isBlocked && ZorvUi.required.windows.currentWindow == null
        && !features.heroesUi.heroesWindow.sceneObject.isActive
        && !features.rewards.rewardPopup.sceneObject.isActive && !features.heroesUi.IsHeroUnlockedPopupShowing();

    /// <summary>What only grows in play: days, battles, the heroes' levels and experience.</summary>
    readonly record struct Progress(int day, int battlesStarted, int battlesFinished, int heroes, long growth)
    {
        /// <summary>
        /// Weighs a level as a million experience points, so a level gained counts as growth even
        /// if experience starts again: level 2 with 900 gives 2,000,900 and level 3 with 0 gives
        /// 3,000,000. This ordering needs experience to stay below a million per level. The long
        /// factor keeps the product out of int range limits.
        /// </summary>
        public static Progress Of(AppFeatureProvider features) => new(
            features.story.day,
            features.userStats.totalBattlesStarted,
            features.userStats.totalBattlesFinished,
            features.heroes.heroes.GetAllItems().Count(),
            features.heroes.heroes.GetAllItems().Sum(hero => hero.level * 1_000_000L + hero.exp));

        /// <summary>
        /// Equal values pass, so a quit that changed nothing holds; a single lower field fails.
        /// Higher values are fine, as the act before the quit may have earned something.
        /// </summary>
        public bool Holds(Progress earlier) =>
            day >= earlier.day && battlesStarted >= earlier.battlesStarted && battlesFinished >= earlier.battlesFinished
            && heroes >= earlier.heroes && growth >= earlier.growth;
    }
}
