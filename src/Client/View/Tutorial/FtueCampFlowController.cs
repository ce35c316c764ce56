using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Dialogs;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Events;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Tutorial;

/// <summary>
/// Ends the first-time camp once the scorpion's corpse has been searched and loot picked up: the outro, the tutorial
/// step, a new day, a save, and the match's end. A wiped squad is sent out so that the camp starts again.
/// </summary>
public sealed class FtueCampFlowController : Component
{
    /// <summary>Where a line of the outro names what was picked up, since the scorpion drops one of several things.</summary>
    public const string PickedUpPlaceholder = "{pickedUp}";

    bool _openedScorpionLootBox;
    string pickedUpName = "";
    bool _completionStarted;
    bool wipeLeaveSent;

    protected override void OnActivated()
    {
        Session.Subscribe<EventOnLootBoxOpened>(this, OnLootBoxOpened);
        Session.Subscribe<EventOnLootPickup>(this, OnLootPickup);
    }

    protected override void OnDeactivated() => Session.Unsubscribe(this);

    // A squad wipe leaves nothing to do in the camp: there is no timer, no menu and no leave button. Leaving with
    // everyone down ends the match as a wipe, and the launcher starts the camp again.
    protected override void OnLateFrame()
    {
        if (wipeLeaveSent || _completionStarted || !IsFtueCamp() || FtueCampMatch.isHomeUnlocked)
            return;
        if (GameView.instance?.localPlayerUiController is not { playerEntity.isNone: false } hud
            || hud.controlEntity.isNone || Session.frame is not { } frame
            || !PlayerControllerUtils.AreAllSquadMembersDead(frame, hud.playerEntity))
        {
            return;
        }

        wipeLeaveSent = true;
        Session.game!.SendCommand(new LeaveAreaCommand { entity = hud.controlEntity });
    }

    static bool IsFtueCamp() => VelkasApp.instance != null && FtueCampMatch.isTutorial;

    void OnLootBoxOpened(EventOnLootBoxOpened opened)
    {
        if (_openedScorpionLootBox || !IsFtueCamp() || Session.frame is not { } frame)
            return;
        if (frame.Has<DeadMarker>(opened.entity) && frame.TryGet(opened.entity, out Unit unit)
            && frame.Find(unit.config)?.id == FtueCampGuidanceTargets.ScorpionUnitId)
        {
            _openedScorpionLootBox = true;
        }
    }

    // Any pickup by anyone counts, once the corpse has been opened.
    void OnLootPickup(EventOnLootPickup picked)
    {
        if (!IsFtueCamp() || !_openedScorpionLootBox || _completionStarted)
            return;
        _completionStarted = true;
        string? itemId = Session.frame?.Find(picked.item.config)?.id;
        pickedUpName = itemId == null ? "Loot" : GameView.ResolveInventoryItemDisplayName(itemId);
        StartRoutine(Complete());
    }

    IEnumerable<Wait> Complete()
    {
        GameView? gameView = sceneObject.Get<GameView>();
        FtueCampNarrativeController? narrative = sceneObject.Get<FtueCampNarrativeController>();
        if (gameView != null && narrative != null && narrative.TryGetOutroSequence(out DialogSequence outro))
        {
            yield return Wait.For(InGameDialogRunner.PlaySequence(
                gameView, outro.Filled(PickedUpPlaceholder, pickedUpName), InGameDialogRunner.DefaultBubbleHeight,
                applyIntroLookAroundPause: false));
        }

        yield return Wait.RealSeconds(Math.Max(
            narrative?.PostOutroDelaySeconds ?? FtueCampDialogBook.DefaultPostOutroDelaySeconds,
            FtueCampDialogBook.DefaultPostOutroDelaySeconds));
        if (VelkasApp.instance?.features is { } features)
        {
            features.tutorial.CompleteStep(TutorialFeature.FtueCamp01MissionCompleteStep);
            features.story.AdvanceGameDay();
            features.userProgress.TrySave();
            features.tutorial.ftueCampPendingEnd = TutorialFeature.FtueCampEndKind.CompletedReturnHome;
        }

        if (Session.runner is { isRunning: true } runner)
            runner.Shutdown();
    }
}
