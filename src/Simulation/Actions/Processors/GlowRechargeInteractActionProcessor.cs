/*
 * On completion adds the well's chargeValue to the unit's Glow; if the target has no GlowSource or
 * the unit no Glow, nothing changes.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Draws glow from a well.</summary>
public sealed class GlowRechargeInteractActionProcessor : InteractActionProcessor
{
    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        if (frame.TryGet(TargetOf(ref action), out GlowSource source) && frame.Has<Glow>(entity))
            GhoulGlowSystem.AddGlowValue(frame, entity, ref frame.Get<Glow>(entity), source.chargeValue, source.overCharge);
    }
}
