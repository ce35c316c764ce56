/*
 * Finds and spawns one particular enemy, the camp scorpion. TrySpawnFtueScorpion resolves the
 * prototype, spawns it at a fixed place and puts it on the non-player team. It does not look for
 * an existing scorpion, so a caller that wants just one must ask AnyScorpionEntityExists first.
 */
namespace Velkas.Simulation.Spawning;

/// <summary>The scorpion that attacks during the first visit to the camp.</summary>
public static class FtueCampSpawnUtils
{
    const string ScorpionId = "Scorpion";
    const string ScorpionPrototype = "Game/Entities/Units/ScorpionEntityPrototype";

    static FixedVector3 lair => new(20, 2, 18);

    /// <summary>A corpse counts.</summary>
    public static bool AnyScorpionEntityExists(Frame frame)
    {
        foreach (EntityId unit in frame.With<Unit>())
        {
            // A unit whose config is not found gives null here and is passed over.
            if (frame.Find(frame.Get<Unit>(unit).config)?.id == ScorpionId)
                return true;
        }

        return false;
    }

    public static bool TrySpawnFtueScorpion(Frame frame)
    {
        if (!TryResolveFtueScorpionPrototype(frame, out EntityPrototype? prototype))
            return false;
        EntityId scorpion = SpawnUtils.SpawnEntity(
            frame, lair, FixedQuaternion.identity, EntityId.none, prototype, true, frame.runtimeConfig.enemyLevelModifier);
        frame.Set(scorpion, new Team { teamId = GameControllerSystem.nonPlayerTeamId });
        CombatFamilyResolveUtils.ApplyFamiliesForEntity(frame, scorpion);
        // Sent last, so receivers find the team and families in place.
        frame.SignalEntitySpawned(scorpion);
        return true;
    }

    /// <summary>
    /// A missing asset is logged and reported as false, not thrown.
    /// </summary>
    public static bool TryResolveFtueScorpionPrototype(Frame frame, [NotNullWhen(true)] out EntityPrototype? proto)
    {
        string path = EntityPrototypePaths.AssetPathForEntity(ScorpionPrototype);
        proto = frame.assets.Find<EntityPrototype>(path);
        if (proto == null)
            SimLog.Error($"There is no scorpion prototype at \"{path}\"");
        return proto != null;
    }
}
