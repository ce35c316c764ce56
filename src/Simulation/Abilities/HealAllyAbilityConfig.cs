/*
 * Starts the healing action only when HealAllyUtils finds someone to heal at that moment, which
 * TryPrepare asks before FollowUpAbilityConfig starts anything.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>A channel that heals wounded allies nearby. With nobody to heal the cast fails.</summary>
public sealed class HealAllyAbilityConfig : FollowUpAbilityConfig
{
    public Fixed healRadius = 10;
    public Fixed channelDuration = 5;
    public Fixed tickInterval = Fixed.half;
    public Fixed healPerTick = 100;
    public UnitTags requiredTargetTags = UnitTags.Mech;

    protected override EntityActionType actionType => EntityActionType.HealAlly;
    protected override Fixed actionDuration => channelDuration;

    /// <summary>
    /// Room for one unit is enough, since the search stops when the buffer is full and only zero or
    /// not matters.
    /// </summary>
    protected override bool TryPrepare(Frame frame, EntityId entity, ref AbilityActionData data) =>
        HealAllyUtils.CollectHealAllyTargets(frame, entity, healRadius, requiredTargetTags, stackalloc EntityId[1]) > 0;
}
