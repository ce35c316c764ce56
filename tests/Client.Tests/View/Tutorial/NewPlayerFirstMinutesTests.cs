/*
 * Takes a new player from the start of the first camp to the home screen using only reported key
 * states. WalkThroughFirstCamp waits for a controlled hero and for the intro, then decides on each
 * poll whether to tap interact, follow the arrow or let go of the keys. WalkAlong turns the
 * arrow's world direction into W, A, S and D relative to the camera, and Hold sets those keys. The
 * test then checks that the tutorial step, story day and home unlock were reached.
 */
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.SceneLink;
using Velkas.Client.App;
using Velkas.Client.App.Tutorial;
using Velkas.Client.View;
using Velkas.Client.View.Tutorial;
using Velkas.Simulation.Autopilot;

namespace Velkas.Client.Tests.View.Tutorial;

/// <summary>A new player's first minutes, played with the keyboard alone: what the player sees decides what is pressed.</summary>
public sealed class NewPlayerFirstMinutesTests
{
    [Fact]
    public void A_new_player_walks_through_the_first_camp_with_the_keyboard_and_reaches_day_one()
    {
        using var app = new TestApp(isNewPlayer: true);
        WalkThroughFirstCamp(app);

        var features = app.features;
        app.PlayUntil(() => features.home.isReadyToBeSeen && !features.loadingSplash.IsAnimating(), withinSeconds: 30);
        Assert.True(features.tutorial.IsStepCompleted(TutorialFeature.FtueCamp01MissionCompleteStep));
        Assert.Equal(1, features.story.day);
        Assert.True(features.unlocks.IsFeatureUnlocked(VelkasShared.Ids.FeatureUnlockId.Home));
        Assert.Null(features.gameLauncher.currentGame);
        Assert.Empty(app.errors);
    }

    /// <summary>Plays the first camp as the player would, until the camp has shut down on its own.</summary>
    internal static void WalkThroughFirstCamp(TestApp app)
    {
        ButtonSet<Key> keys = app.stage.devices.keyboard;
        app.PlayUntil(() => GameView.instance?.localPlayerUiController is { controlEntity.isNone: false }, withinSeconds: 30);
        GameView view = GameView.instance!;
        var narrative = view.sceneObject.Get<FtueCampNarrativeController>()!;
        var guidance = view.sceneObject.Get<FtueCampGuidanceView>()!;

        // The squad can walk while the heroes talk.
        Hold(keys, Key.D);
        app.Play(1);
        Hold(keys);
        app.PlayUntil(() => narrative.introFinished, withinSeconds: 60);

        // Kept outside the condition so that it survives between polls and E alternates between
        // down and up, giving repeated taps.
        bool tapNext = true;
        app.PlayUntil(() =>
        {
            // There may be no view, HUD or hero for a while, also during shutdown. The keys are
            // released then, and only the end of the session ends the wait.
            if (!Session.isRunning || GameView.instance is not { localPlayerUiController: { } hud } || hud.controlEntity.isNone)
            {
                Hold(keys);
                return !Session.isRunning;
            }

            Frame frame = Session.frame!;
            FixedVector3 at = frame.Get<FixedTransform>(hud.controlEntity).position;
            bool inReach = PlayerBotUtils.TryGetNearestLootOrLootBox(frame, hud.controlEntity, at, 1.5f.ToFixed(), out _, out _);
            if (inReach)
            {
                // Hold must come before the report on E: it covers E as well and would release a
                // tap made earlier in the same poll.
                Hold(keys);
                keys[Key.E].Report(tapNext);
                tapNext = !tapNext;
            }
            else if (guidance.isArrowShown)
            {
                WalkAlong(keys, guidance.arrow!.forward, view);
            }
            else
            {
                Hold(keys);
            }

            return false;
        }, withinSeconds: 120);
    }

    internal static readonly Key[] walkKeys = [Key.W, Key.A, Key.S, Key.D, Key.E];

    /// <summary>
    /// Sets the full state of walkKeys: those not listed are released, so a call without keys lets
    /// go of them all. A key outside walkKeys is ignored even when passed, so a new one must be
    /// added there too.
    /// </summary>
    internal static void Hold(ButtonSet<Key> keys, params Key[] held)
    {
        foreach (Key key in walkKeys)
            keys[key].Report(held.Contains(key));
    }

    /// <summary>W is away from the camera along the ground, D to its right; up to two keys at once, as fingers would.</summary>
    internal static void WalkAlong(ButtonSet<Key> keys, Vector3 direction, GameView view)
    {
        Vector3 look = view.cameraController!.mainCamera.sceneObject.forward;
        Vector2 ahead = Vector2.Normalize(new Vector2(look.X, look.Z));
        // Turns ahead a quarter to the right on the ground: looking along (0, 1) gives (1, 0).
        Vector2 right = new(ahead.Y, -ahead.X);
        Vector2 goal = new(direction.X, direction.Z);
        float forward = Vector2.Dot(goal, ahead), side = Vector2.Dot(goal, right);
        List<Key> held = [];
        // 0.38 is about the sine of 22.5 degrees, which splits the circle into eight equal
        // directions for a level unit vector. At 45 degrees to the right both parts are 0.71, so W
        // and D are held; at 10 degrees side is only 0.17, so W alone.
        if (forward > 0.38f)
            held.Add(Key.W);
        if (forward < -0.38f)
            held.Add(Key.S);
        if (side > 0.38f)
            held.Add(Key.D);
        if (side < -0.38f)
            held.Add(Key.A);
        Hold(keys, [.. held]);
    }
}
