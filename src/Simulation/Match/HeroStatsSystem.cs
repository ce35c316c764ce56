/*
 * Keeps a tally in gameController.heroBattleStats, with one row per combination of player, hero
 * config and target config. Hits and deaths pass through Scores, which traces the source to its
 * owner and lets through only a player's unit acting on another team's unit. Opened chests come in
 * through RegisterChestOpened and skip the team check. The Add methods then change a row that Row
 * finds or creates. The list must already be allocated, which GameControllerSystem does in OnInit;
 * it also empties the list when the match starts.
 */
namespace Velkas.Simulation.Match;

/// <summary>Counts the damage, kills and chests from which heroes earn experience.</summary>
public sealed class HeroStatsSystem : GameSystem, IOnEntityHit, IOnEntityDeath
{
    /// <summary>
    /// Hits of zero or less are dropped before the lookup, so they create no empty rows.
    /// </summary>
    public void OnEntityHit(Frame frame, EntityId sourceEntity, EntityId targetEntity, Fixed damage)
    {
        if (damage > 0 && Scores(frame, sourceEntity, targetEntity, out int player, out var source, out var target))
            AddDamage(frame, player, source, target, damage);
    }

    public void OnEntityDeath(Frame frame, EntityId entity, EntityId sourceEntity)
    {
        if (!Scores(frame, sourceEntity, entity, out int player, out var source, out var target))
            return;
        SimLog.Debug($"[HeroStats] Kill player={player} source={source} target={target}");
        AddKill(frame, player, source, target);
    }

    /// <summary>
    /// The opener is taken as it is, without ResolveShooter, so it must itself carry the PlayerLink
    /// and the Unit.
    /// </summary>
    public static void RegisterChestOpened(Frame frame, EntityId openerEntity)
    {
        if (!TryGetPlayer(frame, openerEntity, out int player) || !TryGetUnitConfig(frame, openerEntity, out var source))
            return;
        SimLog.Debug($"[HeroStats] ChestOpened player={player} source={source}");
        AddChest(frame, player, source);
    }

    /// <summary>A bullet or an area scores for its owner, as long as the owner exists.</summary>
    public static EntityId ResolveShooter(Frame frame, EntityId sourceEntity) =>
        frame.TryGet(sourceEntity, out Owner owner) && frame.Exists(owner.owner) ? owner.owner : sourceEntity;

    /// <summary>
    /// Both sides need a Team: an entity without one is nobody's enemy, and harming it scores
    /// nothing.
    /// </summary>
    public static bool IsEnemy(Frame frame, EntityId a, EntityId b) =>
        frame.TryGet(a, out Team teamA) && frame.TryGet(b, out Team teamB) && teamA.teamId != teamB.teamId;

    /// <summary>
    /// Check the result before using player, since 0 may look like a real player number.
    /// </summary>
    public static bool TryGetPlayer(Frame frame, EntityId entity, out int player)
    {
        bool found = frame.TryGet(entity, out PlayerLink link);
        player = link.player;
        return found;
    }

    public static bool TryGetUnitConfig(Frame frame, EntityId entity, out AssetRef<UnitConfig> configRef)
    {
        bool found = frame.TryGet(entity, out Unit unit);
        configRef = unit.config;
        return found;
    }

    public static void AddDamage(
        Frame frame, int player, AssetRef<UnitConfig> sourceConfig, AssetRef<UnitConfig> targetConfig, Fixed damage)
    {
        FrameList<HeroBattleStat> rows = frame.List(frame.gameController.heroBattleStats);
        // Row does not say whether it added a row, so the count before and after tells.
        int countBefore = rows.count;
        Row(frame, player, sourceConfig, targetConfig).damage += damage;
        if (rows.count > countBefore)
            SimLog.Debug($"[HeroStats] AddDamage new entry count={rows.count}");
    }

    public static void AddKill(Frame frame, int player, AssetRef<UnitConfig> sourceConfig, AssetRef<UnitConfig> targetConfig) =>
        Row(frame, player, sourceConfig, targetConfig).kills++;

    /// <summary>
    /// The default target keeps chests in a row of their own: a hero that damaged two kinds of unit
    /// and opened 3 chests has three rows, the last with chestsOpened at 3.
    /// </summary>
    public static void AddChest(Frame frame, int player, AssetRef<UnitConfig> sourceConfig) =>
        Row(frame, player, sourceConfig, default).chestsOpened++;

    static bool Scores(
        Frame frame, EntityId sourceEntity, EntityId victim,
        out int player, out AssetRef<UnitConfig> source, out AssetRef<UnitConfig> target)
    {
        EntityId shooter = ResolveShooter(frame, sourceEntity);
        // The chain below stops at the first failure, so both configs need a value beforehand;
        // player is set by the first call in any case.
        source = target = default;
        return TryGetPlayer(frame, shooter, out player)
            && TryGetUnitConfig(frame, shooter, out source)
            && TryGetUnitConfig(frame, victim, out target)
            && IsEnemy(frame, shooter, victim);
    }

    /// <summary>
    /// Searches the list from the front and adds a zeroed row when nothing matches. Use the
    /// returned ref at once and do not hold it across another call, which may add to the list.
    /// </summary>
    static ref HeroBattleStat Row(Frame frame, int player, AssetRef<UnitConfig> source, AssetRef<UnitConfig> target)
    {
        FrameList<HeroBattleStat> rows = frame.List(frame.gameController.heroBattleStats);
        foreach (ref HeroBattleStat row in rows.AsSpan())
        {
            if (row.player == player && row.sourceHeroConfig == source && row.targetUnitConfig == target)
                return ref row;
        }

        rows.Add(new HeroBattleStat { player = player, sourceHeroConfig = source, targetUnitConfig = target });
        // The ref must point at the stored element, not at the new struct, or the caller's +=
        // would be lost.
        return ref rows[rows.count - 1];
    }
}
