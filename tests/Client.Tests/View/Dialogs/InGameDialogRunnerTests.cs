/*
 * Plays a one-line dialog whose speaker does not exist and checks that its bubble appears over the
 * hero the player controls, then goes away when the routine is stopped. ShownBubble looks the
 * bubble up under the marker container of the current game view, so a match has to be running.
 */
using Platform.Scene;
using Velkas.Client.View;
using Velkas.Client.View.Dialogs;
using Velkas.Client.View.Markers;
using Velkas.Simulation.Match;

namespace Velkas.Client.Tests.View.Dialogs;

public sealed class InGameDialogRunnerTests
{
    // The camp's own intro talks at the same time; this line is told apart by its words.
    static SpeechBubble? ShownBubble() => GameView.instance!.ui!.markerContainer.sceneObject.children
        .Select(child => child.Get<SpeechBubble>())
        .FirstOrDefault(bubble => bubble is { isRunning: true, speechText.text: "Over here!" });

    [Fact]
    public void A_line_without_its_speaker_falls_back_to_the_led_hero_and_a_stopped_dialog_takes_its_bubble_away()
    {
        using var match = new TestMatch("01_Camp", GameType.Tutorial);
        var sequence = new DialogSequence();
        // Thirty seconds keeps the line on screen well past the few frames tested, so its
        // disappearance comes from Stop.
        sequence.AddLine(new DialogLine { speakerId = "Nobody", text = "Over here!", duration = 30 });
        var routine = match.view!.StartRoutine(InGameDialogRunner.PlaySequence(match.view, sequence, 2.25f, false));

        // The runner waits for the speaker's view before giving up: five frames before the limit
        // there is no bubble, five after it there is.
        match.app.Step(InGameDialogRunner.MaxWaitFramesForView - 5);
        Assert.Null(ShownBubble());
        match.app.Step(10);
        SpeechBubble bubble = ShownBubble()!;
        InGameDialogRunner.TryGetEntityViewTransform(match.view, match.hud.controlEntity, out SceneObject? hero);
        Assert.Same(hero, bubble.uiFollow!.target);

        routine.Stop();
        match.app.Step();
        Assert.Null(ShownBubble());
        Assert.Null(bubble.uiFollow.target);
    }
}
