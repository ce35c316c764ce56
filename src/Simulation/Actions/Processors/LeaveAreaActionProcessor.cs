namespace Velkas.Simulation.Actions.Processors;

/// <summary>The wait at the border that ends with the player's evacuation.</summary>
public sealed class LeaveAreaActionProcessor : EntityActionProcessor
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        SimLog.Debug($"LeaveAreaActionProcessor {entity}");
        if (!frame.TryGet(entity, out PlayerLink link) || !frame.TryGet(link.playerEntity, out PlayerController controller))
            return;
        if (frame.Has<EvacuatedMarker>(link.playerEntity))
        {
            SimLog.Debug($"{link.playerEntity} already evacuated");
            return;
        }

        // The marker means a win, so a wiped squad leaves without it.
        if (!PlayerControllerUtils.AreAllSquadMembersDead(frame, link.playerEntity))
            frame.Add<EvacuatedMarker>(link.playerEntity);
        frame.SignalPlayerEvacuated(controller.player, link.playerEntity);
    }
}
