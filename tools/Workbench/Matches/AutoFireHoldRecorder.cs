using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;
using VelkasShared.Game;

namespace Workbench.Matches;

/// <summary>How often a hero's automatic fire held for a squad mate, and how often it should not have, or should have.</summary>
sealed class AutoFireHolds
{
    /// <summary>Automatic shots that left.</summary>
    public int shots { get; set; }

    /// <summary>Ticks in which a shot was held for a squad mate: one that everything else let go, or one that had wound up.</summary>
    public int held { get; set; }

    /// <summary>Holds where no bullet of the shot could have reached a squad mate.</summary>
    public int falseHeld { get; set; }

    /// <summary>Shots that left while a bullet of theirs could reach a squad mate.</summary>
    public int leftWithMateInReach { get; set; }
}

/// <summary>
/// Counts the automatic fire of each straight-flying gun of the squad's heroes that held for a squad mate, and judges each
/// hold and each shot that left by a test of its own, in floating point: could any bullet of the shot, at the spread the
/// shot has, reach a squad mate's body before its range ends or its target stops the whole spread. Everything is looked at
/// after the tick, where the units still stand and look as the weapons saw them. It only reads frames and events, so the
/// match stays the same.
/// </summary>
sealed class AutoFireHoldRecorder
{
    /// <summary>Lines round the spread's circle when the test asks whether the target takes the whole spread.</summary>
    const int Rim = 32;

    /// <summary>What the weapons system converts degrees to radians by.</summary>
    const double DegreesToRadians = 1144 / 65536.0;

    readonly SimulationGame game;
    readonly HashSet<(EntityId, int)> interrupted = [], fired = [];

    /// <summary>Each hero's recoil and the unit its attack was aimed at, after the tick before.</summary>
    readonly Dictionary<EntityId, (Fixed recoil, EntityId target)> before = [];

    public SortedDictionary<string, AutoFireHolds> byHero { get; } = new(StringComparer.Ordinal);

    Frame frame => game.predictedFrame;

    public AutoFireHoldRecorder(SimulationGame game)
    {
        this.game = game;
        game.events.Subscribe<EventOnWeaponHitInterrupted>(this, hit => interrupted.Add((hit.entity, hit.weaponIndex)));
        game.events.Subscribe<EventOnWeaponHit>(this, hit => fired.Add((hit.entity, hit.weaponIndex)));
    }

    /// <summary>Call after each tick.</summary>
    public void Watch(EntityId player)
    {
        if (!player.isNone && frame.Exists(player) && frame.TryGet(player, out PlayerController controller))
        {
            foreach (EntityId hero in frame.List(controller.units))
                WatchHero(hero);
        }
        interrupted.Clear();
        fired.Clear();
    }

    void WatchHero(EntityId hero)
    {
        int slot = frame.TryGet(hero, out WeaponInventory inventory) ? inventory.currentWeaponIndex : -1;
        if (!frame.Exists(hero) || frame.Has<DeadMarker>(hero) || slot < 0 || !frame.Has<Look>(hero)
            || frame.Find(inventory.weapons[slot].config) is not BulletWeaponConfig { autoFire: true } gun
            || frame.Find(gun.bulletConfig) is not { isBallistic: false } bullet || ControlInput.Of(frame, hero).fire.isDown)
        {
            before.Remove(hero);
            return;
        }
        Weapon weapon = inventory.weapons[slot];
        AutoFireHolds counts = Counts(hero);
        (Fixed recoil, EntityId target) last = before.GetValueOrDefault(hero);

        // A shot that wound up and left, or was held, in this tick: judged at the recoil it had then.
        if (fired.Contains((hero, slot)) && frame.Exists(last.target))
        {
            counts.shots++;
            if (CanReachMate(hero, gun, bullet, last.recoil, last.target))
                counts.leftWithMateInReach++;
        }
        else if (interrupted.Contains((hero, slot)) && frame.Exists(last.target)
            && !LineOfSightUtils.IsShotPathClearOfTeamMates(frame, gun, hero, last.target))
        {
            counts.held++;
            if (!CanReachMate(hero, gun, bullet, last.recoil, last.target))
                counts.falseHeld++;
        }

        // A shot that everything but the squad mates let go would have started in this tick.
        EntityId aimed = frame.Get<Look>(hero).aimTargetEntity;
        if (IsReady(hero, weapon, gun, aimed)
            && !LineOfSightUtils.IsFireLineClear(frame, gun, hero, aimed, checkObstacles: true, checkAllies: true))
        {
            counts.held++;
            if (!CanReachMate(hero, gun, bullet, weapon.recoil, aimed))
                counts.falseHeld++;
        }

        CurrentAction action = frame.TryGet(hero, out CurrentAction running) ? running : default;
        bool isAttacking = action.actionType == EntityActionType.Attack && action.actionData.tag == ActionDataTag.AttackData;
        before[hero] = (weapon.recoil, isAttacking ? action.actionData.attackData.target.entity : EntityId.none);
    }

    AutoFireHolds Counts(EntityId hero)
    {
        string id = frame.TryGet(hero, out Unit unit) && frame.Find(unit.config) is { } config ? config.id : "?";
        if (!byHero.TryGetValue(id, out var counts))
            byHero[id] = counts = new AutoFireHolds();
        return counts;
    }

    /// <summary>The trigger's own conditions for automatic fire, all but the squad mates in the way.</summary>
    bool IsReady(EntityId hero, in Weapon weapon, BulletWeaponConfig gun, EntityId target)
    {
        bool isReloading = weapon.isRecharging && gun.rechargeType != RechargeType.AutoCharge;
        if (weapon.fireCooldown > 0 || !gun.HasShotLeft(weapon) || isReloading || !UnitActionUtils.IsAtLeisure(frame, hero))
            return false;
        return frame.Exists(target)
            && (!frame.TryGet(hero, out PlayerControlMarker control) || UnitUtils.IsAutoFireOn(frame, control.playerEntity))
            && LineOfSightUtils.IsTargetInRange(frame, gun, hero, target)
            && LineOfSightUtils.IsFireLineClear(frame, gun, hero, target, checkObstacles: true, checkAllies: false);
    }

    /// <summary>
    /// Whether a bullet of a shot fired now, at that recoil, could meet a squad mate: one whose body comes within the cone of
    /// the spread, from the weapon point along the look as far as the bullets fly, or to where the look first meets
    /// something solid, or to the target when every line of the spread meets it.
    /// </summary>
    bool CanReachMate(EntityId shooter, BulletWeaponConfig gun, BulletConfig bullet, Fixed recoil, EntityId target)
    {
        WeaponHitUtils.CalculateAttackAction(frame, shooter, gun, out FixedVector3 from, out var aim);
        if (aim.vec3 == FixedVector3.zero)
            return false;
        double spread = Real(gun.spreadAngle);
        if (gun.recoilMax > 0)
            spread += Real(recoil) * Real(gun.recoilSpreadAngleMax) / Real(gun.recoilMax);
        var cone = new Cone(Vec.Of(from), Vec.Of(aim.vec3).Unit, Math.Min(spread * DegreesToRadians, Math.PI / 2), 0);
        double speed = Real(gun.shootForce);
        double reach = Real(bullet.rangeMax);
        if (bullet.durationMax > 0)
            reach = Math.Min(reach, speed * Real(bullet.durationMax));
        cone = cone with { length = PathEnd(shooter, target, cone, reach + speed / 60) };

        foreach (EntityId mate in frame.With<Health, Collider>())
        {
            if (IsMate(shooter, mate) && Body(mate) is var (a, b, radius) && cone.Distance(a, b) <= radius)
                return true;
        }
        return false;
    }

    double PathEnd(EntityId shooter, EntityId target, in Cone cone, double reach)
    {
        if (FirstStop(shooter, cone.apex, cone.axis, reach) is not { } first)
            return reach;
        if (first.entity.isNone)
            return first.distance;
        if (first.entity != target)
            return reach;
        Vec side = Vec.Cross(cone.axis, new Vec(0, 1, 0));
        side = side.Length < 1e-9 ? new Vec(1, 0, 0) : side.Unit;
        Vec lift = Vec.Cross(side, cone.axis).Unit;
        double far = first.distance + Real(BodyUtils.GetRadius(frame, target)) * 2 + 1;
        for (int i = 0; i < Rim; i++)
        {
            double turn = 2 * Math.PI * i / Rim;
            Vec edge = cone.axis * far + (side * Math.Cos(turn) + lift * Math.Sin(turn)) * (far * Math.Tan(cone.half));
            if (FirstStop(shooter, cone.apex, edge.Unit, edge.Length) is not { } met || met.entity != target)
                return reach;
        }
        return first.distance;
    }

    /// <summary>What a bullet on the line stops at, by the bullets' own rules: a living unit, or something solid (no entity).</summary>
    (EntityId entity, double distance)? FirstStop(EntityId shooter, Vec from, Vec direction, double length)
    {
        FixedVector3 start = from.Fixed;
        using var hits = frame.LineCastAll(start, (from + direction * length).Fixed, MagicNumbers.allCollidersLayerMask);
        foreach (Hit hit in hits)
        {
            if (hit.isStatic || !frame.Has<Health>(hit.entity) || hit.entity == shooter)
                return (EntityId.none, Real(hit.distance));
            if (!frame.Has<DeadMarker>(hit.entity))
                return (hit.entity, Real(hit.distance));
        }
        return null;
    }

    bool IsMate(EntityId shooter, EntityId other) =>
        other != shooter && !frame.Has<DeadMarker>(other) && !frame.Has<Bullet>(other) && frame.Has<FixedTransform>(other)
        && !(frame.TryGet(shooter, out Mounted mounted) && mounted.mountHostEntity == other)
        && (MagicNumbers.allCollidersLayerMask & 1 << frame.Get<Collider>(other).layer) != 0
        && frame.TryGet(shooter, out Team mine) && frame.TryGet(other, out Team theirs) && mine.teamId == theirs.teamId;

    /// <summary>The segment and the radius round it that make the collider: a capsule's axis, a ball's centre; a box counts as the ball round it.</summary>
    (Vec a, Vec b, double radius) Body(EntityId entity)
    {
        Shape shape = frame.Get<Collider>(entity).shape;
        FixedTransform transform = frame.Get<FixedTransform>(entity);
        Vec centre = Vec.Of(transform.position + Turn(transform.rotation, shape.offset));
        return shape.kind switch
        {
            ShapeKind.Capsule => Capsule(centre, Vec.Of(Turn(transform.rotation, Turn(shape.rotation, FixedVector3.up))).Unit,
                Math.Max(0, Real(shape.height) / 2 - Real(shape.radius)), Real(shape.radius)),
            ShapeKind.Box => (centre, centre, Vec.Of(shape.size).Length / 2),
            _ => (centre, centre, Real(shape.radius)),
        };

        static (Vec, Vec, double) Capsule(Vec centre, Vec axis, double half, double radius) =>
            (centre - axis * half, centre + axis * half, radius);
    }

    static FixedVector3 Turn(FixedQuaternion rotation, FixedVector3 vector) =>
        (rotation.x.raw | rotation.y.raw | rotation.z.raw) == 0 ? vector : rotation * vector;

    static double Real(Fixed value) => value.raw / 65536.0;

    readonly struct Vec(double x, double y, double z)
    {
        public readonly double x = x, y = y, z = z;

        public static Vec Of(FixedVector3 v) => new(Real(v.x), Real(v.y), Real(v.z));
        public FixedVector3 Fixed => new(Raw(x), Raw(y), Raw(z));
        public double Length => Math.Sqrt(Dot(this, this));
        public Vec Unit => this * (1 / Length);
        public static Vec operator +(Vec a, Vec b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vec operator -(Vec a, Vec b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vec operator *(Vec a, double k) => new(a.x * k, a.y * k, a.z * k);
        public static double Dot(Vec a, Vec b) => a.x * b.x + a.y * b.y + a.z * b.z;
        public static Vec Cross(Vec a, Vec b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
        static Platform.FixedPoint.Fixed Raw(double value) => Platform.FixedPoint.Fixed.FromRaw((long)Math.Round(value * 65536));
    }

    /// <summary>Every direction within the half angle (radians) of the axis, out to the length: a ball's sector.</summary>
    readonly record struct Cone(Vec apex, Vec axis, double half, double length)
    {
        /// <summary>The least distance from the segment to the cone; the distance is convex along it.</summary>
        public double Distance(Vec a, Vec b)
        {
            double low = 0, high = 1;
            for (int i = 0; i < 80; i++)
            {
                double first = low + (high - low) / 3, second = high - (high - low) / 3;
                if (Distance(a + (b - a) * first) <= Distance(a + (b - a) * second))
                    high = second;
                else
                    low = first;
            }
            return Distance(a + (b - a) * ((low + high) / 2));
        }

        double Distance(Vec point)
        {
            Vec offset = point - apex;
            double ahead = Vec.Dot(offset, axis);
            double wide = (offset - axis * ahead).Length;
            double cos = Math.Cos(half), sin = Math.Sin(half);
            if (wide * cos <= ahead * sin)
                return Math.Max(0, offset.Length - length);
            double onEdge = Math.Clamp(ahead * cos + wide * sin, 0, length);
            return Math.Sqrt(Square(ahead - onEdge * cos) + Square(wide - onEdge * sin));
        }

        static double Square(double value) => value * value;
    }
}
