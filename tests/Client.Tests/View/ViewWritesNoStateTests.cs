/*
 * Plays a scripted match with the full view while RecordingTransport keeps its ticks and
 * checksums, then feeds those ticks to a second session that has no view. Both sessions use the
 * same config, and so the same map and seed, which leaves the view as the difference between them.
 * Matching checksums show that it wrote nothing into the match.
 */
using System.Numerics;
using Platform.Deterministic.Sessions;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.App.Launching;
using Velkas.Client.View;
using Velkas.Simulation.Match;

namespace Velkas.Client.Tests.View;

/// <summary>
/// The view only reads the match: a match played through the whole game, with its scene, entity views, HUD and camera,
/// ends up byte for byte where the bare rules end up when they are fed the same ticks.
/// </summary>
public class ViewWritesNoStateTests
{
    [Fact]
    public void A_match_played_with_its_view_has_the_checksums_of_the_same_ticks_played_without_one()
    {
        RuntimeConfig config = TestMatch.Config("02_Desert", seed: 5);
        var recorder = new RecordingTransport();
        using (var app = new TestApp())
        {
            var runner = new SessionRunner(new VelkasSimulationGame(), SimulationAssets.database, config, 1, recorder);
            runner.gameStarted += game => game.AddPlayer(0, TestMatch.Squad());
            // The session is started from the stage's main thread, and PlayUntil then runs frames
            // until the HUD controls a hero.
            app.stage.RunOnMainThread(() => _ = Session.Start(runner));
            app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false });
            Play(app, GameView.instance!);
            Assert.True(runner.isRunning, "The match ended before its script did.");
            Session.Shutdown();
            app.Step(2);
            Assert.Empty(app.errors);
        }

        var replay = new ReplayTransport(recorder.ticks);
        // No player is added here: ReplayTransport ignores what is sent to it, so the squad has to
        // come from the recorded ticks.
        var bare = new SessionRunner(new VelkasSimulationGame(), SimulationAssets.database, config, 1, replay);
        bare.RunTicks(recorder.ticks.Count);
        bare.Shutdown();

        // Guards against passing on a match too short to prove anything. Checksums come once a
        // second, and the script plays for over 17 seconds.
        Assert.True(recorder.checksums.Count >= 15, $"Only {recorder.checksums.Count} seconds were played.");
        // The cast to int? makes FirstOrDefault return null when nothing differs, where a plain
        // int would give 0 and look like a tick. A tick missing from the replay reads as checksum
        // 0 and so normally counts as different.
        int? firstDifferent = recorder.checksums.Keys.Cast<int?>()
            .FirstOrDefault(tick => replay.checksums.GetValueOrDefault(tick!.Value) != recorder.checksums[tick!.Value]);
        Assert.True(firstDifferent == null, $"The view changed the match by tick {firstDifferent}.");
        // Also catches ticks that only the replay reported, which the search above does not visit.
        Assert.Equal(recorder.checksums.Keys, replay.checksums.Keys);
    }

    /// <summary>Some twenty seconds of a player trying everything: walking, shooting, casting, orders, switching, the autopilot.</summary>
    static void Play(TestApp app, GameView view)
    {
        ButtonSet<Key> keys = app.stage.devices.keyboard;
        // Presses the keys together, plays on, then releases them. The two extra steps let the
        // release register before the next input.
        void Hold(float seconds, params Key[] held)
        {
            foreach (Key key in held)
                keys[key].Report(true);
            app.Play(seconds);
            foreach (Key key in held)
                keys[key].Report(false);
            app.Step(2);
        }

        Hold(2, Key.W, Key.F);
        Hold(1, Key.D, Key.Up, Key.F);
        Hold(0.5f, Key.Digit1, Key.Left);
        Hold(1, Key.Digit2);
        app.Tap(Key.Tab);
        Hold(1.5f, Key.A, Key.S, Key.F);
        foreach (Key key in new[] { Key.Z, Key.Q, Key.R, Key.Space, Key.C, Key.Tab })
        {
            app.Tap(key);
            app.Play(0.3f);
        }

        Hold(1, Key.LeftAlt, Key.Right);
        var ui = view.ui!;
        app.Drag(app.ScreenPoint(ui.moveJoystick!), app.ScreenPoint(ui.moveJoystick!) + new Vector2(60, 80), holdSeconds: 0.5f);
        // The same toggle is clicked again after 4 seconds, so the script covers play both with
        // and without the autopilot.
        app.Click(ui.botTogglePanel!.botToggleButton!);
        app.Play(4);
        app.Click(ui.botTogglePanel!.botToggleButton!);
        Hold(2, Key.W, Key.D, Key.F);
        app.Play(2);
    }
}
