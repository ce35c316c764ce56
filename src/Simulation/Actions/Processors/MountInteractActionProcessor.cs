/*
 * On completion hands the unit and its target to MountUtils.MountEntity; facing and breaking off
 * come from the base class.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Climbs into a vehicle.</summary>
public sealed class MountInteractActionProcessor : InteractActionProcessor
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        MountUtils.MountEntity(frame, entity, TargetOf(ref action));
}
