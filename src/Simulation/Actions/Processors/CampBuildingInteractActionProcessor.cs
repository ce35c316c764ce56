/*
 * On completion reports the building and the acting unit's player in one signal and changes no
 * state itself; a target without CampBuildingInteractable yields no signal.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Asks the view to open a camp building's window.</summary>
public sealed class CampBuildingInteractActionProcessor() : InteractActionProcessor(rotateToTarget: false)
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        if (!frame.TryGet(target, out CampBuildingInteractable building))
            return;
        frame.TryGet(entity, out PlayerLink link);
        // PlayerLink leads from the unit to its player entity, whose PlayerController holds the
        // player.
        frame.TryGet(link.playerEntity, out PlayerController controller);
        frame.SignalCampBuildingInteracted(controller.player, link.playerEntity, target, building.buildingType);
    }
}
