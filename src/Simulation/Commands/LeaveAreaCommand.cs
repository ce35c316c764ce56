/*
 * Takes a squad out of the match through one of its units. Execute checks the sender's right to
 * the unit and hands over to StartLeaveArea, which is public and makes no such check itself. That
 * method signals the evacuation at once for a dead squad, and otherwise starts the timed leave
 * action or leaves it pending.
 */
namespace Velkas.Simulation.Commands;

/// <summary>Starts the evacuation of a squad. Whether it stands past the border is for the sender to judge.</summary>
public sealed class LeaveAreaCommand : GameCommandBase
{
    public EntityId entity;

    public override void Execute(Frame frame)
    {
        if (!MayCommand(frame, entity))
            return;
        SimLog.Debug($"LeaveAreaCommand {entity}");
        if (frame.TryGet(entity, out PlayerLink link) && frame.Has<EvacuatedMarker>(link.playerEntity))
            SimLog.Debug($"{link.playerEntity} already evacuated");
        else
            StartLeaveArea(frame, entity);
    }

    public static void StartLeaveArea(Frame frame, EntityId entity)
    {
        if (!frame.TryGet(entity, out PlayerLink link) || frame.Has<EvacuatedMarker>(link.playerEntity))
            return;
        // A dead squad has nobody left to carry out the timed action, so the evacuation is
        // signalled directly.
        if (PlayerControllerUtils.AreAllSquadMembersDead(frame, link.playerEntity))
        {
            // No marker: it would count the match as won.
            frame.SignalPlayerEvacuated(link.player, link.playerEntity);
            return;
        }

        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool found);
        // A unit that is already leaving keeps its running action, so a repeated command does not
        // restart the time.
        if (!found || action.actionType == EntityActionType.LeaveArea)
            return;
        if (action.actionType != EntityActionType.None)
        {
            // An action that may not be cut short keeps running, and the leave request is stored
            // as pending instead.
            if (!UnitActionUtils.CanInterruptAction(true, EntityActionType.LeaveArea, action.actionType))
            {
                PendingActionUtils.TrySetPendingLeaveArea(frame, entity);
                return;
            }

            UnitActionSystem.InterruptAction(frame, entity, ref action);
        }

        UnitActionSystem.StartAction(frame, entity, EntityActionType.LeaveArea, MagicNumbers.leaveAreaTime, default);
    }
}
