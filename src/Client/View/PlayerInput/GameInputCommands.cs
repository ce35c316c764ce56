using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Players;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.View.PlayerInput;

/// <summary>The commands that the frame buttons send. Each does nothing without a running match or the entity it needs.</summary>
public static class GameInputCommands
{
    public static void ToggleCameraMode(EntityId playerEntity)
    {
        if (!Session.isRunning || Session.game is not { } game || !game.verifiedFrame.TryGet(playerEntity, out PlayerController controller))
            return;
        CameraMode other = controller.cameraMode == CameraMode.ThirdPerson ? CameraMode.TopDown : CameraMode.ThirdPerson;
        game.SendCommand(new SetCameraModeCommand { player = controller.player, playerEntity = playerEntity, cameraMode = other });
    }

    /// <summary>The next unit of the squad list, dead or alive: the match decides what a choice of the fallen means.</summary>
    public static void SelectNextHero(EntityId playerEntity)
    {
        if (!Session.isRunning || Session.game is not { } game)
            return;
        Frame frame = game.verifiedFrame;
        if (!frame.TryGet(playerEntity, out PlayerController controller))
            return;
        var units = frame.List(controller.units);
        if (units.count == 0)
            return;
        int next = units.IndexOf(controller.controlEntity) + 1;
        if (next <= 0 || next >= units.count)
            next = 0;
        game.SendCommand(new SetControlUnitCommand { playerEntity = playerEntity, controlEntity = units[next] });
    }

    public static void ChangeToNextWeapon(EntityId controlEntity)
    {
        if (!Session.isRunning || Session.game is not { } game || controlEntity.isNone
            || !game.verifiedFrame.TryGet(controlEntity, out WeaponInventory inventory))
            return;

        // A hero with a single weapon has no next one; asking the match to change to the weapon in hand is an error there.
        int next = WeaponUtils.GetNextWeaponIndex(inventory);
        if (next != inventory.currentWeaponIndex)
            game.SendCommand(new ChangeWeaponCommand { entity = controlEntity, weaponIndex = next });
    }

    public static void RechargeWeapon(EntityId controlEntity) =>
        Session.game?.SendCommand(new RechargeWeaponCommand { entity = controlEntity });

    /// <summary>The same order again toggles it between normal and high priority.</summary>
    public static void GiveSquadOrder(Frame frame, EntityId playerEntity, UnitBehaviorType orderType)
    {
        if (Session.game is not { } game || !frame.TryGet(playerEntity, out PlayerController controller))
            return;
        SquadOrderPriority priority = orderType != controller.squadBehaviorType || controller.squadOrderPriority != SquadOrderPriority.Normal
            ? SquadOrderPriority.Normal
            : SquadOrderPriority.High;
        game.SendCommand(new SquadOrderCommand { playerEntity = playerEntity, squadBehaviorType = orderType, squadOrderPriority = priority });
    }
}
