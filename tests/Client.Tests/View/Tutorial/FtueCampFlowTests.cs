/*
 * Plays the first-time camp from start to end in a headless match, once won and once lost. The
 * winning test waits for the intro, then feeds input that follows the guidance arrow, and gathers
 * tasks, speech, markers and pickups until the session stops. The losing test kills the squad
 * directly and waits for a new camp. Both then check the tutorial step and the story day, which
 * only the win moves on.
 */
using System.Numerics;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.App.Tutorial;
using Velkas.Client.View;
using Velkas.Client.View.Markers;
using Velkas.Client.View.Tutorial;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Signals;

namespace Velkas.Client.Tests.View.Tutorial;

public sealed class FtueCampFlowTests
{
    /// <summary>
    /// A completed row gets the suffix " (done)", so one string comparison covers titles, order and
    /// completion.
    /// </summary>
    static string[] Tasks(TestMatch match) =>
        [.. match.ui.gameTasksPanel.taskObjects.Select(row => row.titleText.text + (row.isComplete ? " (done)" : ""))];

    [Fact]
    public void The_intro_spawns_the_scorpion_and_the_camp_ends_once_its_corpse_is_looted()
    {
        using var match = new TestMatch("01_Camp", GameType.Tutorial);
        var narrative = match.view!.sceneObject.Get<FtueCampNarrativeController>()!;
        var guidance = match.view.sceneObject.Get<FtueCampGuidanceView>()!;
        // One second in, the intro is still running, so neither a task nor the arrow may show yet.
        match.app.Play(1);
        Assert.False(narrative.introFinished);
        Assert.Empty(Tasks(match));
        Assert.False(guidance.isArrowShown);

        match.app.PlayUntil(() => narrative.introFinished, withinSeconds: 90);
        match.app.PlayUntil(() => FtueCampGuidanceTargets.TryFindAliveScorpion(match.frame, out _), withinSeconds: 2);
        // The scorpion is found in the simulation frame first. The two further steps give the view
        // time to show the task and the arrow for it.
        match.app.Step(2);
        Assert.Equal(["Defeat scorpion"], Tasks(match));
        Assert.True(guidance.isArrowShown);

        // Held input walks the hero to whatever the arrow points at and presses interact there; auto-fire does the rest.
        bool press = false;
        ((VelkasSimulationGame)match.game).pollInput += (int slot, ref Input input) =>
        {
            Frame frame = match.frame;
            // Without an arrow or a controlled hero there is nothing to steer by, so the handler
            // returns false and leaves the input untouched.
            if (!guidance.isArrowShown || match.hud.controlEntity.isNone)
                return false;
            FixedVector3 at = frame.Get<FixedTransform>(match.hud.controlEntity).position;
            Vector3 ahead = guidance.arrow!.forward;
            // Within 2 units of loot the hero stands still, because moveDirection becomes default,
            // and interacts instead of walking on.
            bool nearLoot = PlayerBotUtils.TryGetNearestLootOrLootBox(
                frame, match.hud.controlEntity, at, 2, out _, out _);
            input.moveDirection = nearLoot ? default : new Vector2(ahead.X, ahead.Z).ToFixed();
            input.lookDirection = new Vector3(ahead.X, 0, ahead.Z).ToFixed();
            // Near loot the button alternates between pressed and released on successive polls,
            // giving repeated fresh presses instead of one long hold. Away from loot press falls
            // back to false, so the first poll in reach is a press.
            press = nearLoot && !press;
            input.interact = press;
            return true;
        };
        string[] shown = [];
        bool sawMarker = false;
        List<string> pickedUp = [];
        Session.Subscribe<EventOnLootPickup>(pickedUp, picked => pickedUp.Add(match.frame.Find(picked.item.config)!.id));
        HashSet<string> spoken = [];
        // The condition also works as an observer: it collects what the player sees before it
        // answers whether the session has ended.
        match.app.PlayUntil(() =>
        {
            if (match.view?.ui != null)
            {
                // Written only while the view has its UI, so after the camp is torn down shown
                // still holds the last rows that were visible.
                shown = Tasks(match);
                foreach (SceneObject marker in match.view.ui.markerContainer.sceneObject.children)
                {
                    if (marker.Get<SpeechBubble>() is { isRunning: true } bubble)
                        spoken.Add(bubble.speechText.text);
                }
            }

            // The marker may come and go, so one sighting is kept with |=.
            sawMarker |= match.view?.ui?.markerContainer.sceneObject.GetInChildren<SimpleEntityHud>() is { isRunning: true };
            return !Session.isRunning;
        }, withinSeconds: 120);
        Assert.Equal(["Defeat scorpion (done)", "Search loot (done)", "Grab loot (done)"], shown);
        Assert.True(sawMarker);

        // The scorpion drops one of several things, and the outro names the one that was picked up.
        string named = GameView.ResolveInventoryItemDisplayName(pickedUp[0]);
        // The expected line is built from the first pickup, since the drop varies. The next check
        // makes sure that no spoken line still contains the raw placeholder.
        Assert.Contains($"{named} off the scorpion. Every scrap counts out here.", spoken);
        Assert.DoesNotContain(spoken, line => line.Contains(FtueCampFlowController.PickedUpPlaceholder));
        var features = match.app.features;
        Assert.True(features.tutorial.IsStepCompleted(TutorialFeature.FtueCamp01MissionCompleteStep));
        Assert.Equal(1, features.story.day);

        // Day 1 opens "Home", so the way back leads to the home screen and not into the camp again.
        match.app.PlayUntil(() => features.home.isReadyToBeSeen && !features.loadingSplash.IsAnimating());
        Assert.Null(features.gameLauncher.currentGame);
        Assert.Equal(TutorialFeature.FtueCampEndKind.None, features.tutorial.ftueCampPendingEnd);
        Assert.Empty(match.errors);
    }

    [Fact]
    public void A_wiped_squad_leaves_the_camp_and_the_camp_starts_again()
    {
        using var match = new TestMatch("01_Camp", GameType.Tutorial);
        var narrative = match.view!.sceneObject.Get<FtueCampNarrativeController>()!;
        match.app.PlayUntil(() => narrative.introFinished, withinSeconds: 90);
        GameView first = match.view;

        // The scorpion's job, done at once: every hero falls on the frame that the match goes on from.
        Frame verified = match.game.verifiedFrame;
        // ToArray copies the unit list first, so the loop does not walk the match's own list while
        // hits are being signalled. Each hit deals the hero's entire current health.
        foreach (EntityId hero in verified.List(verified.Get<PlayerController>(match.hud.playerEntity).units).ToArray())
            verified.SignalEntityHit(hero, hero, verified.Get<Health>(hero).health);
        match.app.PlayUntil(() => !Session.isRunning, withinSeconds: 10);
        // GameView.instance could still be the old view, so the restart counts only once a
        // different view exists and a session is running.
        match.app.PlayUntil(() => GameView.instance is { } again && again != first && Session.isRunning, withinSeconds: 20);
        Assert.False(match.app.features.tutorial.IsStepCompleted(TutorialFeature.FtueCamp01MissionCompleteStep));
        Assert.Equal(0, match.app.features.story.day);
        Assert.Empty(match.errors);
    }
}
