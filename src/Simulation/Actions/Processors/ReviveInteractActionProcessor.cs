/*
 * On completion respawns the target, while the start and interrupt steps only log. The break-off
 * rule is its own, because the target is expected to be dead.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Brings a fallen hero back, unless that hero's whole squad has fallen.</summary>
public sealed class ReviveInteractActionProcessor : InteractActionProcessor
{
    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        SimLog.Debug("Revive start");

    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        SimLog.Debug("Revive complete");
        EntityId target = TargetOf(ref action);
        if (IsSquadWiped(frame, target))
            return;
        SpawnUtils.RespawnEntity(frame, target);
        // The delay goes to the revived hero, not to the reviver.
        PostActionDelayUtils.AddDelay(frame, target, MagicNumbers.postReviveDelay);
    }

    public override void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        SimLog.Debug("Revive interrupt");

    /// <summary>
    /// The base rule stops for a dead target unless it is being looted. Here the marker is
    /// required, so the action also ends when the hero is revived by other means.
    /// </summary>
    protected override bool IsNeedInterrupt(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        return !frame.Has<DeadMarker>(target) || IsSquadWiped(frame, target) || HasLostTarget(frame, entity, ref action);
    }

    /// <summary>
    /// A member without PlayerLink counts as not wiped and can be revived.
    /// </summary>
    private static bool IsSquadWiped(Frame frame, EntityId member) =>
        frame.TryGet(member, out PlayerLink link) && PlayerControllerUtils.AreAllSquadMembersDead(frame, link.playerEntity);
}
