/*
 * Collects the entities that follow the caster, destroys them and then spawns a new one through
 * the base class. Collecting into a buffer first keeps the walk over Follow components apart from
 * the destruction.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>Summons a follower in place of those the caster already has.</summary>
public sealed class UniqueSpawnUnitAbilityConfig : SpawnUnitAbilityConfig
{
    private const int MaxReplaced = 16;
    private const string Tag = "[UniqueSpawnUnitAbility]";

    protected override void SpawnInternal(Frame frame, EntityId entity, ref Ability ability)
    {
        SimLog.Debug($"{Tag} Execute for entity={entity} abilityConfig={ability.config}");
        Span<EntityId> followers = stackalloc EntityId[MaxReplaced];
        int count = CollectFollowers(frame, entity, followers);
        if (count == 0)
            SimLog.Debug($"{Tag} No existing helpers found for entity={entity}");
        foreach (EntityId follower in followers[..count])
        {
            SimLog.Debug($"{Tag} Destroying old helper={follower} for entity={entity}");
            // Old followers must go before the base spawns, because the new one follows the same
            // caster and would match the same search.
            frame.Destroy(follower);
        }

        SimLog.Debug($"{Tag} Spawning new helper for entity={entity}");
        base.SpawnInternal(frame, entity, ref ability);
    }

    private static int CollectFollowers(Frame frame, EntityId caster, Span<EntityId> followers)
    {
        int count = 0;
        // Whatever follows the caster counts, no matter which ability summoned it.
        foreach (EntityId candidate in frame.With<Follow>())
        {
            EntityId leader = frame.Get<Follow>(candidate).followEntity;
            SimLog.Debug($"{Tag} Candidate helper={candidate} followEntity={leader} isFollower={leader == caster}");
            // A full buffer skips candidates but does not end the loop, so a 17th follower is
            // still logged but is not destroyed.
            if (leader != caster || count == followers.Length)
                continue;
            followers[count++] = candidate;
            SimLog.Debug($"{Tag} Marked for destroy helper={candidate} (count={count})");
        }
        return count;
    }
}
