/*
 * Picks an enemy or a point for a unit and passes it to UnitUtils.SetUnitTarget, which stores it
 * and starts or stops the walk. Creatures enter through FindTargetForCreature and squad members
 * through FindTargetForHero; both look for enemies with FindAttackTargetEntity, which the
 * autopilot also calls directly for the unit it steers. A finder that returns false has left the
 * unit's target as it was, so its caller can try the next one. IsEnemyInRange and IsLivingEnemy
 * only answer questions and change nothing.
 */
namespace Velkas.Simulation.Ai;

/// <summary>How a unit picks whom to attack or where to walk.</summary>
public static class UnitBehaviorUtils
{
    const int PointSearchRadius = 3;

    /// <summary>
    /// The order is the priority, and the first finder that succeeds ends the chain: a creature
    /// farther than 7 from its leader goes after it before looking for enemies, and it wanders only
    /// when there is nobody to fight.
    /// </summary>
    public static bool FindTargetForCreature(Frame frame, EntityId entity) =>
        FindFollowPointTarget(frame, entity) || FindAttackTargetEntity(frame, entity) || FindRandomPointTarget(frame, entity);

    /// <summary>Near its place a squad member fights or stands; far from it, or under an order, it walks there.</summary>
    public static bool FindTargetForHero(Frame frame, EntityId entity)
    {
        // An order counts only when the squad has both a behavior and a priority; a unit without a
        // player link is never under one.
        bool isOrdered = frame.TryGet(entity, out PlayerLink link) && frame.TryGet(link.playerEntity, out PlayerController squad)
            && squad.squadBehaviorType != UnitBehaviorType.None && squad.squadOrderPriority != SquadOrderPriority.None;
        FixedVector3 place = PlayerControllerSystem.GetUnitDesiredPosition(frame, entity);
        FixedVector3 position = BodyUtils.GetPosition(frame, entity);
        if (!isOrdered && FixedVector3.Distance(position, place) <= UnitUtils.lowPriorityBehaviorDistance)
        {
            if (FindAttackTargetEntity(frame, entity))
                return true;
            // With no enemy, the unit's own position becomes the target. That is within reach at
            // once, so SetUnitTarget stops the unit instead of walking it into formation.
            place = position;
        }

        Fixed delay = isOrdered ? UnitUtils.highPriorityTargetSearchDelay : UnitUtils.GetTargetSearchDelay(frame, entity);
        UnitUtils.SetUnitTarget(frame, entity, EntityId.none, place, UnitUtils.defaultReachDistance, delay);
        return true;
    }

    public static bool FindAttackTargetEntity(Frame frame, EntityId sourceEntity)
    {
        WeaponConfig? weapon = UnitUtils.FindCurrentWeaponConfig(frame, sourceEntity);
        if (weapon == null || !frame.TryGet(sourceEntity, out Look look))
            return false;
        EntityId enemy = FindAttackTargetCandidate(frame, sourceEntity, look.sightRange, out FixedVector3 position);
        if (enemy.isNone)
            return false;
        Fixed delay = UnitUtils.GetTargetSearchDelay(frame, sourceEntity);
        // The optimal range serves as the reach distance, so the unit closes in until it is that
        // near and then stops.
        UnitUtils.SetUnitTarget(frame, sourceEntity, enemy, position, FixedMath.Max(0, weapon.rangeOptimal), delay);
        return true;
    }

    /// <summary>The nearest enemy that the held weapon can hit; one too close for it only when there is no other.</summary>
    public static EntityId FindAttackTargetCandidate(
        Frame frame, EntityId sourceEntity, Fixed sightRange, out FixedVector3 nearestCandidatePosition)
    {
        nearestCandidatePosition = FixedVector3.zero;
        WeaponConfig? weapon = UnitUtils.FindCurrentWeaponConfig(frame, sourceEntity);
        if (weapon == null || !frame.TryGet(sourceEntity, out Team team))
            return EntityId.none;
        FixedVector3 origin = BodyUtils.GetCenter(frame, sourceEntity);
        // A positive sight range replaces the weapon's own: with sight 30 and rangeMax 20, an
        // enemy at 25 can still be chosen.
        Fixed range = sightRange > 0 ? sightRange : weapon.rangeMax;
        (EntityId entity, Fixed distance) usable = (EntityId.none, Fixed.maxValue);
        (EntityId entity, Fixed distance) tooClose = usable;
        // Only the units around it: one farther than the range on either axis of the ground is farther in all.
        foreach (EntityId other in frame.Near<UnitBodies>(origin, range))
        {
            if (!IsLivingEnemy(frame, other, team.teamId))
                continue;
            ref Collider collider = ref frame.Find<Collider>(other, out bool collides);
            if (!collides || (weapon.targetMask >> collider.layer & 1) == 0)
                continue;
            Fixed distance = FixedVector3.Distance(origin, BodyUtils.GetCenter(frame, other)) - BodyUtils.GetRadius(frame, other);
            // This refers to one of the two records, so the assignment below updates the right
            // one. With rangeMin 5, enemies at 3 and 12 land in tooClose and usable, and the one
            // at 12 is chosen although it is farther.
            ref (EntityId entity, Fixed distance) best = ref distance >= weapon.rangeMin ? ref usable : ref tooClose;
            if (distance <= range && distance < best.distance)
                best = (other, distance);
        }

        EntityId chosen = usable.entity.isNone ? tooClose.entity : usable.entity;
        if (!chosen.isNone)
            nearestCandidatePosition = BodyUtils.GetCenter(frame, chosen);
        return chosen;
    }

    /// <summary>Walls do not matter here.</summary>
    public static bool IsEnemyInRange(Frame frame, EntityId sourceEntity, Fixed range)
    {
        // Unlike the target search, this measures from the transform's position, not the body's
        // center, and ignores the weapon and its target mask.
        if (!frame.TryGet(sourceEntity, out Team team) || !frame.TryGet(sourceEntity, out FixedTransform source))
            return false;
        foreach (EntityId other in frame.With<Health, Team, FixedTransform, BodyProps>())
        {
            if (!IsLivingEnemy(frame, other, team.teamId))
                continue;
            Fixed distance = FixedVector3.Distance(source.position, BodyUtils.GetPosition(frame, other));
            // The enemy's radius is taken off, so for range 10 an enemy of radius 1 counts from a
            // distance of 11.
            if (distance - BodyUtils.GetRadius(frame, other) <= range)
                return true;
        }

        return false;
    }

    public static bool FindFollowPointTarget(Frame frame, EntityId entity) =>
        frame.TryGet(entity, out Follow follow)
        && frame.TryGet(follow.followEntity, out FixedTransform leader)
        && FixedVector3.Distance(BodyUtils.GetPosition(frame, entity), leader.position) > UnitUtils.followPointRange
        && FindPointTargetInRange(frame, entity, leader.position, UnitUtils.followPointRange);

    public static bool FindRandomPointTarget(Frame frame, EntityId entity) =>
        FindPointTargetInRange(frame, entity, BodyUtils.GetPosition(frame, entity), UnitUtils.randomPointRange);

    /// <summary>
    /// The offset is drawn per axis, so the points fill a square: with range 20 a corner lies about
    /// 28 away. Only one spot is tried; if no walkable point is found near it, the result is false.
    /// </summary>
    public static bool FindPointTargetInRange(Frame frame, EntityId entity, FixedVector3 fromPosition, Fixed range)
    {
        Fixed dx = frame.random.NextInclusive(-range, range);
        Fixed dz = frame.random.NextInclusive(-range, range);
        if (!SpawnUtils.TryGetWalkablePoint(frame, fromPosition + new FixedVector3(dx, 0, dz), PointSearchRadius, out var point))
            return false;
        Fixed delay = UnitUtils.GetTargetSearchDelay(frame, entity);
        UnitUtils.SetUnitTarget(frame, entity, EntityId.none, point, UnitUtils.defaultReachDistance, delay);
        return true;
    }

    /// <summary>The other entity must have a team. Team 0 is nobody's enemy.</summary>
    public static bool IsLivingEnemy(Frame frame, EntityId other, int ownTeamId)
    {
        int teamId = frame.Get<Team>(other).teamId;
        // The test is one-sided: a unit of team 0 is no enemy to team 1, yet with 0 as its own
        // team it counts team 1 as hostile.
        return teamId != ownTeamId && teamId != 0 && !frame.Has<DeadMarker>(other);
    }
}
