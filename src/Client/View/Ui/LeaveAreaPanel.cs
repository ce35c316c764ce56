/*
 * Offers the player a way out of the match and carries it out. Tick works out each time whether
 * the button should be visible, and while it is, a release of the interact key counts as a tap.
 * OnLeaveButtonTap then either shuts the session down or sends a leave command, depending on the
 * game type. Initialize subscribes the button and turns ticking on, and Dispose removes the
 * subscription.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.SceneLink;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.World;

namespace Velkas.Client.View.Ui;

/// <summary>
/// The leave button. It shows when the controlled unit stands past the leave border, or when the whole squad is down.
/// The panel stays active so that it keeps watching; only its button comes and goes.
/// </summary>
public sealed class LeaveAreaPanel : UiElement
{
    public Button? leaveButton;
    public GameView? gameView;

    EntityId playerEntity => gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;
    EntityId controlEntity => gameView?.localPlayerUiController?.controlEntity ?? EntityId.none;

    public void Initialize(GameView view)
    {
        gameView = view;
        leaveButton?.clicked += OnLeaveButtonTap;
        callTick = true;
    }

    public bool IsNeedToShowLeaveButton()
    {
        if (!Session.isRunning || Session.frame is not { } frame || controlEntity.isNone)
            return false;
        if (frame.gameController.gameType == GameType.Tutorial)
            return false;
        // No controller, no unit list or an empty one means there is nobody left to play, so
        // leaving is offered. The allocation test comes before frame.List, which is then only
        // given an existing list.
        if (!frame.TryGet(playerEntity, out PlayerController controller) || !controller.units.isAllocated
            || frame.List(controller.units).count == 0)
            return true;
        // This has to precede the check on the controlled unit. In the other order a dead
        // controlled unit would return false first, and a fully dead squad would get no button.
        if (PlayerControllerUtils.AreAllSquadMembersDead(frame, playerEntity))
            return true;
        // Others in the squad are still alive here, so a dead controlled unit does not offer
        // leaving, wherever it lies.
        if (frame.Has<DeadMarker>(controlEntity))
            return false;
        return frame.TryGet(controlEntity, out FixedTransform placed) && LeaveBorderParams.IsPastLeaveBorder(frame, placed.position);
    }

    public bool IsInteractButtonReleased() =>
        stage.devices.gamepad[GamepadButton.FaceLeft].wasReleased || stage.devices.keyboard[Key.E].wasReleased;

    /// <summary>Ends a camp match at once; elsewhere starts the evacuation, unless the key is busy with an interaction.</summary>
    public void OnLeaveButtonTap()
    {
        if (!Session.isRunning || Session.game is not { } game || VelkasApp.instance == null || controlEntity.isNone)
            return;
        // The type is read from the predicted frame, and Default and Tutorial have no evacuation
        // to wait for: the session ends locally and no command is sent.
        GameType type = game.predictedFrame.gameController.gameType;
        if (type is GameType.Default or GameType.Tutorial)
            Session.runner!.Shutdown(ShutdownCause.Requested);
        else if (!HasValidInteractTarget(controlEntity))
            game.SendCommand(new LeaveAreaCommand { entity = controlEntity });
    }

    /// <summary>
    /// The same key interacts and leaves, so this tells whether an interaction has first claim. It
    /// tries the unit's current target, then the unit itself as the target. A missing or dead unit,
    /// or one without an Interactor, has none.
    /// </summary>
    public bool HasValidInteractTarget(EntityId entity)
    {
        if (Session.frame is not { } frame || !frame.Exists(entity) || frame.Has<DeadMarker>(entity)
            || !frame.TryGet(entity, out Interactor interactor))
            return false;
        if (frame.Exists(interactor.interactiveTarget) && InteractUtils.CanInteract(frame, entity, interactor.interactiveTarget, out _))
            return true;
        return InteractUtils.CanInteract(frame, entity, entity, out _);
    }

    protected override void Tick()
    {
        if (leaveButton == null)
            return;
        bool show = IsNeedToShowLeaveButton();
        if (leaveButton.sceneObject.isActive != show)
            leaveButton.sceneObject.isActive = show;
        // The key works only while the button shows, so releasing it elsewhere cannot end the
        // match.
        if (show && IsInteractButtonReleased())
            OnLeaveButtonTap();
    }

    public override void Dispose()
    {
        leaveButton?.clicked -= OnLeaveButtonTap;
        base.Dispose();
    }
}
