/*
 * Finds the units that a heal may reach by testing team, health, life, tags and distance for each
 * candidate. The caller owns the buffer, and its length caps the result.
 */
namespace Velkas.Simulation.Abilities;

public static class HealAllyUtils
{
    public const int MaxTargets = 64;

    /// <summary>
    /// Fills the buffer with wounded team mates, the caster included, within a horizontal radius; gives their count.
    /// </summary>
    public static int CollectHealAllyTargets(
        Frame frame, EntityId caster, Fixed radius, UnitTags requiredTags, Span<EntityId> buffer)
    {
        if (!frame.TryGet(caster, out Team team))
            return 0;
        // Height is left out: an ally 6 away along x and 20 higher counts as 6 away.
        FixedVector2 center = BodyUtils.GetCenter(frame, caster).xz;
        int count = 0;
        foreach (EntityId unit in frame.With<Unit, Team, Health, FixedTransform>())
        {
            // A full buffer ends the search, so the units kept are the first ones met, not the
            // nearest or the most wounded.
            if (count == buffer.Length)
                break;
            Health health = frame.Get<Health>(unit);
            if (frame.Get<Team>(unit).teamId == team.teamId && health.health < health.healthMax && !frame.Has<DeadMarker>(unit)
                && AbilityTargetingResolve.UnitMatchesTags(frame, unit, requiredTags)
                && FixedVector2.Distance(center, BodyUtils.GetCenter(frame, unit).xz) <= radius)
            {
                buffer[count++] = unit;
            }
        }
        return count;
    }
}
