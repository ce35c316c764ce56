/*
 * Plays the camp's intro once as a routine, then sends the command that spawns the scorpion. The
 * dialog book is loaded on creation, before activation starts the routine, and
 * FtueCampFlowController later asks here for the outro and its delay. Every way out of the routine
 * sets introFinished.
 */
using Platform.SceneLink;
using Velkas.Client.View.Dialogs;
using Velkas.Simulation.Commands;

namespace Velkas.Client.View.Tutorial;

/// <summary>The first-time camp's story: the squad's intro, then the scorpion.</summary>
public sealed class FtueCampNarrativeController : Component
{
    public const string IntroSequenceId = "intro";
    public const string OutroSequenceId = "outro";

    /// <summary>
    /// FtueCampGuidanceView shows no arrow or camp task until this is true, so an exit that left it
    /// false would block the guidance for good.
    /// </summary>
    public bool introFinished;

    GameView? _gameView;
    FtueCampDialogBook? _book;
    bool _introScheduled;

    public float PostOutroDelaySeconds => _book?.postOutroDelaySeconds ?? FtueCampDialogBook.DefaultPostOutroDelaySeconds;

    public bool TryGetOutroSequence(out DialogSequence sequence)
    {
        sequence = null!;
        return _book != null && _book.TryGetSequence(OutroSequenceId, out sequence);
    }

    protected override void OnCreated()
    {
        _gameView = sceneObject.Get<GameView>();
        FtueCampDialogJson.TryLoad(out _book);
    }

    protected override void OnActivated()
    {
        // Activating again must not start a second intro, which would also send the spawn command
        // twice.
        if (introFinished || _introScheduled)
            return;
        _introScheduled = true;
        StartRoutine(Intro());
    }

    IEnumerable<Wait> Intro()
    {
        if (VelkasApp.instance == null || _gameView == null)
        {
            introFinished = true;
            yield break;
        }

        // No time-out: a slow start must not skip the story.
        while (Session.runner is not { isRunning: true })
            yield return Wait.nextFrame;
        if (!FtueCampMatch.isTutorial || FtueCampMatch.isHomeUnlocked)
        {
            introFinished = true;
            yield break;
        }

        if (_book != null && _book.TryGetSequence(IntroSequenceId, out DialogSequence intro))
        {
            yield return Wait.For(InGameDialogRunner.PlaySequence(
                _gameView, intro, InGameDialogRunner.DefaultBubbleHeight, applyIntroLookAroundPause: true));
        }

        // Sent even when there is no book or intro, since the camp cannot be completed without the
        // scorpion's corpse.
        if (Session.runner is { isRunning: true } runner)
            runner.game.SendCommand(new FtueSpawnScorpionCommand());
        yield return Wait.nextFrame;
        introFinished = true;
    }
}
