using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Events;
using Velkas.Simulation.Maps;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;

namespace Workbench.Matches;

/// <param name="tick">The tick in which the hero fell.</param>
/// <param name="by">The kind of unit that dealt the killing blow, with its level; a shot or a puddle counts for its owner.</param>
/// <param name="from">The site that this unit stood at, or came out of, when it was first seen; null if it came from none.</param>
/// <param name="at">Where the hero fell, as (x, z) in metres from the start.</param>
/// <param name="heading">Where the autopilot was taking the squad: its goal, as (x, z), the site near it, and the squad's order.</param>
sealed record HeroFall(int tick, string hero, string by, string? from, int[] at, string heading);

/// <summary>
/// Watches a match from outside and notes why the squad fell: each hero's fall, and the damage the squad took by the kind
/// of unit that dealt it and the site that unit came from. It only reads frames and events, so the match stays the same.
/// </summary>
sealed class FallRecorder
{
    /// <summary>Metres from a site's middle within which a unit counts as of that site: its ring, and a nest's brood.</summary>
    const int SiteReach = 10;

    readonly SimulationGame game;
    readonly List<(FixedVector2 middle, string label)> sites = [];
    readonly Dictionary<EntityId, FixedVector2> firstSeen = [];
    EntityId playerEntity;
    bool hasReadSites;

    public List<HeroFall> falls { get; } = [];

    /// <summary>Health the squad lost, by "Kind from Site" (or "Kind" when it came from none).</summary>
    public SortedDictionary<string, int> damageTaken { get; } = new(StringComparer.Ordinal);

    Frame frame => game.predictedFrame;

    public FallRecorder(SimulationGame game)
    {
        this.game = game;
        game.events.Subscribe<EventOnEntityDeath>(this, death => OnDeath(death.entity, death.sourceEntity));
        game.events.Subscribe<EventOnEntityTakeDamage>(this, hit => OnDamage(hit.entity, hit.damage, hit.sourceEntity));
    }

    /// <summary>Call after each tick; remembers where every unit outside the squad's team was when it first turned up.</summary>
    public void Watch(EntityId player)
    {
        playerEntity = player;
        if (!hasReadSites && frame.map is GeneratedMap map)
            ReadSites(map);
        hasReadSites = true;
        foreach (EntityId unit in frame.With<Unit, Team, FixedTransform>())
        {
            if (frame.Get<Team>(unit).teamId != GameControllerSystem.playerTeamId)
                firstSeen.TryAdd(unit, frame.Get<FixedTransform>(unit).position.xz);
        }
    }

    /// <summary>A generated map lists its hand-placed entities first, then each site's members in the order of its kinds.</summary>
    void ReadSites(GeneratedMap map)
    {
        int next = map.entities.Count - map.sites.Sum(kind => kind.count * kind.members.Length);
        foreach (SiteScatter kind in map.sites)
        {
            string label = string.Join("+", kind.members.Select(member => ShortName(frame.Find(member)?.name)));
            for (int i = 0; i < kind.count; i++, next += kind.members.Length)
            {
                FixedVector2 middle = map.entities[next].position.xz;
                sites.Add((middle, $"{label} at {Place(middle)}"));
            }
        }
    }

    bool IsOfSquad(EntityId entity) =>
        !playerEntity.isNone && frame.TryGet(entity, out PlayerLink link) && link.playerEntity == playerEntity;

    void OnDamage(EntityId entity, Fixed damage, EntityId source)
    {
        if (!IsOfSquad(entity) || damage <= 0)
            return;
        EntityId culprit = Culprit(source);
        string key = SiteOf(culprit) is { } site ? $"{KindOf(culprit)} from {site}" : KindOf(culprit);
        damageTaken[key] = damageTaken.GetValueOrDefault(key) + Whole(damage);
    }

    void OnDeath(EntityId entity, EntityId source)
    {
        if (!IsOfSquad(entity) || frame.gameController.gameState != GameState.Running)
            return;
        EntityId culprit = Culprit(source);
        string by = frame.TryGet(culprit, out Unit unit) ? $"{KindOf(culprit)} level {unit.level}" : KindOf(culprit);
        falls.Add(new HeroFall(frame.tick, frame.Find(frame.Get<Unit>(entity).config)?.id ?? "?", by, SiteOf(culprit), Metres(frame.Get<FixedTransform>(entity).position.xz),
            Heading()));
    }

    /// <summary>A bullet, a puddle or a spawned thing answers for its owner.</summary>
    EntityId Culprit(EntityId source)
    {
        for (int step = 0; step < 4 && frame.Exists(source) && !frame.Has<Unit>(source); step++)
        {
            if (!frame.TryGet(source, out Owner owner) || !frame.Exists(owner.owner))
                break;
            source = owner.owner;
        }
        return source;
    }

    /// <summary>The unit's kind, "a squad's RifleMan" for a hero of some squad, "gone" or "nothing" else.</summary>
    string KindOf(EntityId entity)
    {
        if (!frame.Exists(entity))
            return "gone";
        if (!frame.TryGet(entity, out Unit unit) || frame.Find(unit.config) is not { } config)
            return "nothing";
        return frame.Has<PlayerLink>(entity) ? $"a squad's {config.id}" : config.id;
    }

    /// <summary>Null for a squad's own hero, whose stray shots come from no site.</summary>
    string? SiteOf(EntityId unit)
    {
        if (!frame.Exists(unit) || !frame.Has<FixedTransform>(unit) || frame.Has<PlayerLink>(unit))
            return null;
        FixedVector2 origin = firstSeen.TryGetValue(unit, out FixedVector2 seen) ? seen : frame.Get<FixedTransform>(unit).position.xz;
        return NearestSite(origin);
    }

    string? NearestSite(FixedVector2 point)
    {
        string? nearest = null;
        Fixed best = SiteReach;
        foreach ((FixedVector2 middle, string label) in sites)
        {
            Fixed distance = FixedVector2.Distance(middle, point);
            if (distance <= best)
                (nearest, best) = (label, distance);
        }
        return nearest;
    }

    string Heading()
    {
        if (!frame.TryGet(playerEntity, out PlayerBotController bot) || !frame.TryGet(playerEntity, out PlayerController squad))
            return "";
        FixedVector2 goal = bot.lastExploreTarget.xz;
        string near = NearestSite(goal) is { } site ? $", by {site}" : "";
        return $"{Place(goal)}{near}, order {squad.squadBehaviorType}";
    }

    static string Place(FixedVector2 point) => $"({Whole(point.x)}, {Whole(point.y)})";

    static int[] Metres(FixedVector2 point) => [Whole(point.x), Whole(point.y)];

    static int Whole(Fixed value) => (int)Math.Round(value.raw / 65536.0);

    static string ShortName(string? prototype) => (prototype ?? "?").Replace("EntityPrototype", "");
}
