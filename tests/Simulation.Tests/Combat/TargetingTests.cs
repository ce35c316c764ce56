/*
 * Checks UnitBehaviorUtils.FindAttackTargetCandidate against SearchAll, a plain search over all
 * units, on random crowds. Strangers draws the units and favours cases in which two searches could
 * part: the edge of the range, ties, corpses, other layers and missing colliders. The test puts
 * each crowd round the hero with Add, and both searches must then give the same entity and
 * position. A change to the rules of choice therefore has to be made in SearchAll too.
 */
using CsCheck;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Physics;
using Platform.FixedPoint;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Combat;

public class TargetingTests
{
    static readonly string[] weapons = ["Rifle", "SniperRifle", "LobberGlob", "Shotgun"];

    /// <summary>One unit round the seeker: where it stands, whom it sides with and what it is.</summary>
    record struct Stranger(Fixed dx, Fixed dz, int team, bool isDead, int layer, Fixed radius, Fixed height, int yaw, bool hasTwin);

    /// <summary>
    /// A raw value of 65536 is one metre, so 3 becomes 1.5 and the span is -32 to 32. The coarse
    /// grid makes equal distances likely.
    /// </summary>
    static readonly Gen<Fixed> halfMetres = Gen.Int[-64, 64].Select(half => Fixed.FromRaw(half * 32768L));

    static Gen<Stranger> Strangers(Fixed range) => Gen.Select(
        Gen.Int[0, 5], halfMetres, halfMetres, Gen.Int[-1, 1], Gen.Int[0, 9], Gen.Int[0, 3], Gen.Int[0, 3]).SelectMany(
        (place, dx, dz, nudge, kind, body, yaw) => Gen.Bool.Select(hasTwin =>
        {
            Fixed radius = body < 2 ? Fixed.half : 1;
            Fixed height = body % 2 == 0 ? 1 : Fixed.quarter;
            // One draw in six lands here and drops its random place. With range 26 and radius 0.5
            // the edge is 26.5, which leaves exactly 26 once the radius is taken off; a nudge of 1
            // puts the unit 1/65536 too far.
            if (place == 0)
            {
                // On the edge of the range, or a hair inside or outside it, level with the seeker's centre.
                Fixed edge = range + radius + Fixed.FromRaw(nudge);
                (dx, dz, height) = (yaw % 2 == 0 ? edge : 0, yaw % 2 == 0 ? 0 : -edge, 1);
            }
            // Kinds 3 to 9 share team 2, so kinds 4 to 7 differ from a plain unit in one respect
            // each: soft layer, no collider, building layer, or dead.
            int team = kind switch { 0 => 0, 1 => 1, 2 => 3, _ => 2 };
            int layer = kind == 4 ? (int)LayerId.SoftObstacle : kind == 5 ? -1 : kind == 6 ? (int)LayerId.Building : (int)LayerId.GroundUnit;
            return new Stranger(dx, dz, team, isDead: kind == 7, layer, radius, height, yaw * 90, hasTwin);
        }));

    [Fact]
    public void The_search_among_the_units_around_chooses_as_the_search_over_all_units_does()
    {
        // A sight of 0 makes the search fall back on the weapon's rangeMax; the crowd is then laid
        // out for a range of 26.
        Gen.Select(Gen.Int[0, weapons.Length - 1], Gen.OneOf(Gen.Const(0), Gen.Int[4, 32]), halfMetres, halfMetres)
            .SelectMany((weapon, sight, x, z) => Strangers(sight > 0 ? sight : 26).Array[0, 60]
                .Select(strangers => (weapon, sight, x: x * 3, z: z * 3, strangers)))
            .Sample(crowd =>
            {
                var arena = new Arena(weapons[crowd.weapon]);
                // The seeker has to move before the crowd is added, because Add places units
                // relative to it.
                arena.transform.position = new FixedVector3(crowd.x, 0, crowd.z);
                foreach (Stranger stranger in crowd.strangers)
                {
                    Add(arena, stranger, stranger.dx, stranger.dz);
                    // A twin stands as far away on the other side, or across the diagonal: a tie.
                    if (stranger.hasTwin)
                        Add(arena, stranger, stranger.yaw < 180 ? stranger.dz : -stranger.dx, stranger.yaw < 180 ? stranger.dx : stranger.dz);
                }

                EntityId chosen = UnitBehaviorUtils.FindAttackTargetCandidate(arena.frame, arena.hero, crowd.sight, out FixedVector3 at);
                EntityId expected = SearchAll(arena.frame, arena.hero, crowd.sight, out FixedVector3 expectedAt);
                Assert.Equal((expected, expectedAt), (chosen, at));
            }, iter: 300);
    }

    static void Add(Arena arena, Stranger stranger, Fixed dx, Fixed dz)
    {
        EntityId unit = arena.AddUnit(0, 0, stranger.team);
        ref FixedTransform transform = ref arena.frame.Get<FixedTransform>(unit);
        transform.position = arena.transform.position + new FixedVector3(dx, 0, dz);
        transform.rotation = FixedQuaternion.FromYaw(stranger.yaw);
        arena.frame.Get<BodyProps>(unit) = new BodyProps { sizeRadius = stranger.radius, center = new(0, stranger.height, 0) };
        // A negative layer stands for a unit without a collider, which the search must pass over.
        if (stranger.layer < 0)
            arena.frame.Remove<Collider>(unit);
        else
            arena.frame.Get<Collider>(unit).layer = stranger.layer;
        if (stranger.isDead)
            arena.frame.Add<DeadMarker>(unit);
    }

    /// <summary>The search as it was before it kept to the units around the seeker: every unit, in index order.</summary>
    static EntityId SearchAll(Frame frame, EntityId source, Fixed sightRange, out FixedVector3 nearestCandidatePosition)
    {
        nearestCandidatePosition = FixedVector3.zero;
        var weapon = UnitUtils.FindCurrentWeaponConfig(frame, source)!;
        int teamId = frame.Get<Team>(source).teamId;
        FixedVector3 origin = BodyUtils.GetCenter(frame, source);
        Fixed range = sightRange > 0 ? sightRange : weapon.rangeMax;
        (EntityId entity, Fixed distance) usable = (EntityId.none, Fixed.maxValue);
        (EntityId entity, Fixed distance) tooClose = usable;
        foreach (EntityId other in frame.With<Health, Team, FixedTransform, BodyProps>())
        {
            if (!UnitBehaviorUtils.IsLivingEnemy(frame, other, teamId))
                continue;
            // The query does not ask for a collider, so the flag has to be tested before the layer
            // is read.
            ref Collider collider = ref frame.Find<Collider>(other, out bool collides);
            if (!collides || (weapon.targetMask >> collider.layer & 1) == 0)
                continue;
            // Measured to the body's surface, so it is negative when the origin lies inside the
            // body.
            Fixed distance = FixedVector3.Distance(origin, BodyUtils.GetCenter(frame, other)) - BodyUtils.GetRadius(frame, other);
            ref (EntityId entity, Fixed distance) best = ref distance >= weapon.rangeMin ? ref usable : ref tooClose;
            // The strict comparison keeps the first unit in index order on a tie. Since best is a
            // ref, the assignment updates usable or tooClose itself.
            if (distance <= range && distance < best.distance)
                best = (other, distance);
        }

        // A target nearer than rangeMin counts only if there is no other: with rangeMin 2, a unit
        // at 9 beats one at 1.
        EntityId chosen = usable.entity.isNone ? tooClose.entity : usable.entity;
        if (!chosen.isNone)
            nearestCandidatePosition = BodyUtils.GetCenter(frame, chosen);
        return chosen;
    }
}
