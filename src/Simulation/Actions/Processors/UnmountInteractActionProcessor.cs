/*
 * On completion works out which vehicle is meant and passes it to MountUtils.UnmountEntity.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Climbs out of a vehicle.</summary>
public sealed class UnmountInteractActionProcessor() : InteractActionProcessor(rotateToTarget: false)
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId host = TargetOf(ref action);
        // No target, or the unit itself as target, stands for the vehicle named in its Mounted
        // component.
        if ((host.isNone || host == entity) && frame.TryGet(entity, out Mounted mounted))
            host = mounted.mountHostEntity;
        MountUtils.UnmountEntity(frame, entity, host);
    }
}
