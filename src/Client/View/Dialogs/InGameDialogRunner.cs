using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Client.View.Markers;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Dialogs;

/// <summary>Plays a dialog sequence as speech bubbles over the squad's heroes. All waits are in real seconds.</summary>
public static class InGameDialogRunner
{
    /// <summary>How long a line waits for its speaker's view before it falls back to the controlled unit.</summary>
    public const int MaxWaitFramesForView = 120;

    /// <summary>World units above the speaker's feet.</summary>
    public const float DefaultBubbleHeight = 2.25f;

    public const float DefaultIntroDelaySeconds = 1.5f;

    static bool isMatchRunning => Session.runner is { isRunning: true } && Session.frame != null;

    /// <summary>Start it on the match view's object. A bubble still showing when the routine is stopped goes back to the pool.</summary>
    public static IEnumerable<Wait> PlaySequence(
        GameView? gameView, DialogSequence? sequence, float bubbleHeightOffset, bool applyIntroLookAroundPause)
    {
        if (gameView == null || sequence == null || sequence.lines.Count == 0 || gameView.viewsPool is not { } pool)
            yield break;
        if (applyIntroLookAroundPause)
        {
            yield return Wait.RealSeconds(
                sequence.introDelaySeconds > 0 ? sequence.introDelaySeconds : DefaultIntroDelaySeconds);
        }

        foreach (DialogLine line in sequence.lines)
        {
            SceneObject? speaker = null;
            for (int waited = 0; isMatchRunning; waited++)
            {
                if (TryGetSquadSpeakerTransform(gameView, Session.frame!, line.speakerId, out speaker))
                    break;
                if (waited >= MaxWaitFramesForView)
                    break;
                yield return Wait.nextFrame;
            }

            if (speaker == null && isMatchRunning
                && ControlEntity(gameView) is { isNone: false } control)
            {
                TryGetEntityViewTransform(gameView, control, out speaker);
            }

            if (speaker == null)
            {
                DebugUtils.LogWarning($"[InGameDialogRunner] No transform for speaker '{line.speakerId}', skipping line.");
                yield return Wait.RealSeconds(line.duration);
                yield return Wait.RealSeconds(line.endDelay);
                continue;
            }

            SpeechBubble bubble = SpeechBubble.Create(
                line.text, line.important, speaker, bubbleHeightOffset, pool, gameView.ui?.markerContainer.sceneObject);
            try
            {
                yield return Wait.RealSeconds(line.duration);
            }
            finally
            {
                SpeechBubble.ReleasePooled(pool, bubble);
            }

            yield return Wait.RealSeconds(line.endDelay);
        }
    }

    /// <summary>The view of the first living squad unit of that hero; later units are not tried even when it has no view.</summary>
    public static bool TryGetSquadSpeakerTransform(GameView gameView, Frame frame, string? speakerId, out SceneObject? transform)
    {
        transform = null;
        EntityId player = gameView.localPlayerUiController?.playerEntity ?? EntityId.none;
        if (string.IsNullOrEmpty(speakerId) || player.isNone || !frame.TryGet(player, out PlayerController controller))
            return false;
        foreach (EntityId unit in frame.List(controller.units))
        {
            if (!frame.Exists(unit) || frame.Has<DeadMarker>(unit) || !frame.TryGet(unit, out Unit state)
                || frame.Find(state.config)?.id != speakerId)
            {
                continue;
            }

            return TryGetEntityViewTransform(gameView, unit, out transform);
        }

        return false;
    }

    public static bool TryGetEntityViewTransform(GameView gameView, EntityId entity, out SceneObject? transform)
    {
        transform = entity.isNone ? null : gameView.entityViewUpdater?.GetView(entity)?.sceneObject;
        return transform.IsAlive();
    }

    static EntityId ControlEntity(GameView gameView) => gameView.localPlayerUiController?.controlEntity ?? EntityId.none;
}
