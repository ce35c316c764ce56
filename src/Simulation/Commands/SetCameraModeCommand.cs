/*
 * Changes the acting player's camera mode and raises an event, so that listeners hear of actual
 * changes only.
 */
namespace Velkas.Simulation.Commands;

public sealed class SetCameraModeCommand : GameCommandBase
{
    public int player;
    public EntityId playerEntity;
    public CameraMode cameraMode;

    public override void Execute(Frame frame)
    {
        EntityId actor = ActingPlayer(playerEntity);
        SimLog.Debug($"SetCameraModeCommand {actor} cameraMode={cameraMode}");
        ref PlayerController controller = ref frame.Find<PlayerController>(actor, out bool found);
        // The mode comes from a peer and may be any number, so values outside the enum are
        // dropped.
        if (!found || controller.cameraMode == cameraMode || !Enum.IsDefined(cameraMode))
            return;
        controller.cameraMode = cameraMode;
        // The named player serves only when no sender was filled in.
        frame.Raise(new EventOnCameraModeChanged(senderPlayerRef ?? player, actor, cameraMode));
    }
}
