/*
 * Moves a player's control to another unit of the squad, and along with it to the vehicle which
 * that unit drives.
 */
namespace Velkas.Simulation.Commands;

public sealed class SetControlUnitCommand : GameCommandBase
{
    public EntityId playerEntity;
    public EntityId controlEntity;

    public override void Execute(Frame frame)
    {
        EntityId actor = ActingPlayer(playerEntity);
        SimLog.Debug($"SetControlUnitCommand {actor} controlEntity={controlEntity}");
        // Being listed in the acting player's own units is the permission check here, in place of
        // MayCommand.
        if (!frame.TryGet(actor, out PlayerController controller) || !frame.List(controller.units).Contains(controlEntity))
            return;

        // Choosing the driver again must not take the wheel from him.
        bool drives = frame.TryGet(controlEntity, out Mounted seat) && seat.mountSlotIndex == 0
            && (!frame.Has<PlayerControlMarker>(seat.mountHostEntity) || seat.mountHostEntity == controller.subControlEntity);
        // The vehicle is passed only for a unit in mount slot 0, and only if no player controls
        // the vehicle or this player already does.
        PlayerControllerUtils.SetPlayerControlEntity(frame, actor, controlEntity, drives ? seat.mountHostEntity : EntityId.none);
    }
}
