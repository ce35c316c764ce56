using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;

namespace Workbench.Matches;

/// <summary>
/// Tells why a squad's own shots hit its heroes. Each bullet is looked at in the tick it was fired, where every unit still
/// stands as it did when the shot left: whether its path then led into a squad mate, and if so, what set it apart from
/// the fire line that let the shot go. A hit that its path at firing did not foretell is a squad mate that stepped into
/// a bullet already in flight. It only reads frames and events, so the match stays the same.
/// </summary>
sealed class FriendlyFireRecorder
{
    /// <summary>The weapon point stood inside the squad mate: the shot hit it as it left.</summary>
    public const string Inside = "weapon point inside";

    /// <summary>The squad mate stood on the line from the weapon point to the target when the shot left: it had stepped onto it during the wind-up.</summary>
    public const string WindUp = "onto the line during the wind-up";

    /// <summary>The look, which the shot follows, led into the squad mate short of the target.</summary>
    public const string Aim = "aim short of the target";

    /// <summary>The look missed the target and led on into a squad mate beyond it.</summary>
    public const string AimBeyond = "aim past the target";

    /// <summary>Only the spread of the shot (its base spread and its recoil) led it into the squad mate.</summary>
    public const string Spread = "spread";

    /// <summary>What the shot was bound for when it left (its target, most often) moved away, and the squad mate behind it was hit.</summary>
    public const string Behind = "behind what moved away";

    /// <summary>Nothing of the squad stood in the shot's path when it left: a squad mate walked into the bullet in flight.</summary>
    public const string InFlight = "walked into the bullet";

    /// <summary>A shot of an ability, or a weapon that shoots by itself no more (the fire button).</summary>
    public const string NotAutomatic = "not automatic";

    /// <summary>Damage of an area, a blast or a puddle, not of a bullet.</summary>
    public const string Area = "area";

    readonly SimulationGame game;
    readonly Dictionary<EntityId, string> shotCauses = [];
    (EntityId hero, EntityId shooter, int damage)? pending;
    EntityId playerEntity;

    /// <summary>The squad's damage from its own, by the hero that answers for it and by cause.</summary>
    public SortedDictionary<string, SortedDictionary<string, int>> byHero { get; } = new(StringComparer.Ordinal);

    Frame frame => game.predictedFrame;

    public FriendlyFireRecorder(SimulationGame game)
    {
        this.game = game;
        game.events.Subscribe<EventOnEntityTakeDamage>(this, hit => OnDamage(hit.entity, hit.damage, hit.sourceEntity));
        game.events.Subscribe<EventOnEntityDeath>(this, death => OnDeath(death.entity));
    }

    /// <summary>Call after each tick: looks at the bullets fired in it.</summary>
    public void Watch(EntityId player)
    {
        Flush();
        playerEntity = player;
        foreach (EntityId bullet in frame.With<Bullet, Owner>())
        {
            if (!frame.Has<DeadMarker>(bullet) && !shotCauses.ContainsKey(bullet))
                shotCauses[bullet] = CauseAtFiring(bullet);
        }
    }

    bool IsOfSquad(EntityId entity) =>
        !playerEntity.isNone && frame.Exists(entity) && frame.TryGet(entity, out PlayerLink link) && link.playerEntity == playerEntity;

    /// <summary>A hero answers for its drone, its turret and their shots.</summary>
    EntityId SquadCulprit(EntityId source)
    {
        for (int step = 0; step < 4 && frame.Exists(source); step++)
        {
            if (IsOfSquad(source))
                return source;
            if (!frame.TryGet(source, out Owner owner))
                break;
            source = owner.owner;
        }
        return EntityId.none;
    }

    void OnDamage(EntityId entity, Fixed damage, EntityId source)
    {
        Flush();
        if (!IsOfSquad(entity) || damage <= 0 || SquadCulprit(source) is not { isNone: false } hero)
            return;

        // A bullet's hit is told first and its own end right after (the fall of the hero it hit may come between).
        pending = (hero, source, Whole(damage));
    }

    void OnDeath(EntityId entity)
    {
        if (!frame.Exists(entity) || !frame.Has<Bullet>(entity) || !frame.Has<Owner>(entity))
            return;

        // A bullet that ended in the tick that fired it was never seen alive; the frame is still that of its firing.
        if (!shotCauses.Remove(entity, out string? cause))
            cause = CauseAtFiring(entity);
        if (pending is { } hit && frame.Get<Owner>(entity).owner == hit.shooter)
        {
            Add(hit.hero, cause, hit.damage);
            pending = null;
        }
    }

    void Flush()
    {
        if (pending is { } hit)
            Add(hit.hero, Area, hit.damage);
        pending = null;
    }

    void Add(EntityId hero, string cause, int damage)
    {
        string id = frame.Exists(hero) && frame.TryGet(hero, out Unit unit) && frame.Find(unit.config) is { } config ? config.id : "?";
        if (!byHero.TryGetValue(id, out var causes))
            byHero[id] = causes = new(StringComparer.Ordinal);
        causes[cause] = causes.GetValueOrDefault(cause) + damage;
    }

    /// <summary>Why the bullet, if it hits a squad mate, will have hit it; worked out where everything stood as it was fired.</summary>
    string CauseAtFiring(EntityId bullet)
    {
        EntityId shooter = frame.Get<Owner>(bullet).owner;
        Bullet shot = frame.Get<Bullet>(bullet);
        if (!frame.Exists(shooter) || !frame.TryGet(shooter, out WeaponInventory inventory) || !frame.Has<Look>(shooter)
            || WeaponUtils.FindConfig(frame, shooter, inventory.currentWeaponIndex) is not BulletWeaponConfig gun)
        {
            return NotAutomatic;
        }
        if (gun.bulletConfig != shot.config || !gun.autoFire || ControlInput.Of(frame, shooter).fire.isDown)
            return NotAutomatic;
        BulletConfig config = frame.Get(shot.config);
        FixedVector3 start = shot.startPosition;
        EntityId target = frame.Get<Look>(shooter).aimTargetEntity;

        EntityId struck = FirstStruck(shooter, start, shot.direction, config.rangeMax, matesOnly: false, out _);
        if (!IsMate(shooter, struck))
            return IsMate(shooter, FirstStruck(shooter, start, shot.direction, config.rangeMax, matesOnly: true, out _)) ? Behind : InFlight;
        if (IsInside(shooter, start, struck))
            return Inside;
        if (frame.Exists(target) && frame.Has<FixedTransform>(target)
            && !LineOfSightUtils.IsFireLineClear(frame, gun, shooter, target, checkObstacles: false, checkAllies: true))
        {
            return WindUp;
        }

        WeaponHitUtils.CalculateAttackAction(frame, shooter, gun, out FixedVector3 from, out var aim);
        EntityId alongLook = FirstStruck(shooter, from, aim.vec3, config.rangeMax, matesOnly: false, out Fixed lookDistance);
        if (alongLook != struck)
            return Spread;
        bool isBeyond = frame.Exists(target) && frame.Has<FixedTransform>(target)
            && lookDistance > FixedVector3.Distance(from, BodyUtils.GetCenter(frame, target));
        return isBeyond ? AimBeyond : Aim;
    }

    bool IsMate(EntityId shooter, EntityId other) =>
        !other.isNone && other != shooter && frame.Has<Unit>(other)
        && frame.TryGet(shooter, out Team mine) && frame.TryGet(other, out Team theirs) && mine.teamId == theirs.teamId;

    bool IsInside(EntityId shooter, FixedVector3 point, EntityId mate)
    {
        using var overlaps = frame.OverlapSphereEntities(point, 0, MagicNumbers.allCollidersLayerMask, new Only(mate));
        foreach (Hit _ in overlaps)
            return mate != shooter;
        return false;
    }

    /// <summary>
    /// What a bullet from the point along the direction would hit first, by the bullets' own rules, if nothing moved; or,
    /// passing through every living unit that is no squad mate, the first squad mate before something solid.
    /// </summary>
    EntityId FirstStruck(EntityId shooter, FixedVector3 start, FixedVector3 direction, Fixed range, bool matesOnly, out Fixed distance)
    {
        distance = 0;
        if (direction == FixedVector3.zero)
            return EntityId.none;
        using (var overlaps = frame.OverlapSphereEntities(start, 0, MagicNumbers.allCollidersLayerMask, new NotShooter(shooter)))
        {
            foreach (Hit hit in overlaps)
            {
                if (!matesOnly || IsMate(shooter, hit.entity))
                    return hit.entity;
            }
        }
        using var hits = frame.LineCastAll(start, start + direction.normalized * range, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            bool isSolid = hit.isStatic || hit.entity == shooter || !frame.Has<Health>(hit.entity);
            if (!isSolid && (frame.Has<DeadMarker>(hit.entity) || (matesOnly && !IsMate(shooter, hit.entity))))
                continue;
            distance = hit.distance;
            return isSolid ? EntityId.none : hit.entity;
        }
        return EntityId.none;
    }

    readonly struct Only(EntityId entity) : IEntityTest
    {
        public bool Accepts(Frame frame, EntityId other) => other == entity;
    }

    /// <summary>Living units with health, other than the shooter and what rides with it.</summary>
    readonly struct NotShooter(EntityId shooter) : IEntityTest
    {
        public bool Accepts(Frame frame, EntityId other) =>
            other != shooter && frame.Has<Health>(other) && !frame.Has<DeadMarker>(other) && !frame.Has<Bullet>(other)
            && !(frame.TryGet(shooter, out Mounted mounted) && mounted.mountHostEntity == other);
    }

    static int Whole(Fixed value) => (int)Math.Round(value.raw / 65536.0);
}
