using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.World;

namespace Velkas.Client.View.Tutorial;

/// <summary>What the guidance arrow may point at. All read the predicted frame and never change it.</summary>
public static class FtueCampGuidanceTargets
{
    public const string ScorpionUnitId = "Scorpion";

    /// <summary>The first fallen team-mate in filter order that the control unit could revive; not the nearest.</summary>
    public static bool TryFindReviveTarget(Frame frame, EntityId control, out EntityId target)
    {
        foreach (EntityId entity in frame.With<DeadMarker, FixedTransform, Team>())
        {
            if (frame.Get<Team>(entity).teamId == GameControllerSystem.playerTeamId
                && InteractUtils.CanInteract(frame, control, entity, out EntityActionType action)
                && action == EntityActionType.Revive)
            {
                target = entity;
                return true;
            }
        }

        target = EntityId.none;
        return false;
    }

    public static bool TryFindAliveScorpion(Frame frame, out EntityId scorpion)
    {
        foreach (EntityId entity in frame.With<Unit, Team, FixedTransform>())
        {
            if (frame.Get<Team>(entity).teamId == GameControllerSystem.nonPlayerTeamId && !frame.Has<DeadMarker>(entity)
                && frame.Find(frame.Get<Unit>(entity).config)?.id == ScorpionUnitId)
            {
                scorpion = entity;
                return true;
            }
        }

        scorpion = EntityId.none;
        return false;
    }

    /// <summary>A box to open or loot to take, at any distance; the nearest by squared distance, the earlier on a tie.</summary>
    public static bool TryFindNearestLoot(Frame frame, EntityId control, FixedVector3 from, out EntityId loot)
    {
        loot = EntityId.none;
        Fixed best = Fixed.maxValue;
        foreach (EntityId entity in frame.With<Interactable, FixedTransform>())
        {
            if (entity == control || !InteractUtils.CanInteract(frame, control, entity, out EntityActionType action)
                || action is not (EntityActionType.OpenLootBox or EntityActionType.PickupLoot))
            {
                continue;
            }

            Fixed distance = SquaredDistance(frame.Get<FixedTransform>(entity).position, from);
            if (distance < best)
                (loot, best) = (entity, distance);
        }

        return !loot.isNone;
    }

    public static bool TryFindNearestEnemyBuilding(Frame frame, FixedVector3 from, out EntityId building)
    {
        building = EntityId.none;
        Fixed best = Fixed.maxValue;
        foreach (EntityId entity in frame.With<Unit, Team, FixedTransform>())
        {
            if (frame.Get<Team>(entity).teamId != GameControllerSystem.nonPlayerTeamId || frame.Has<DeadMarker>(entity)
                || frame.Find(frame.Get<Unit>(entity).config) is not { } config || (config.tags & UnitTags.Building) == 0)
            {
                continue;
            }

            Fixed distance = SquaredDistance(frame.Get<FixedTransform>(entity).position, from);
            if (distance < best)
                (building, best) = (entity, distance);
        }

        return !building.isNone;
    }

    /// <summary>The nearer of the nearest loot and the nearest enemy building; a tie goes to the loot.</summary>
    public static bool TryFindNearestLootOrBuilding(Frame frame, EntityId control, FixedVector3 from, out EntityId target)
    {
        bool hasLoot = TryFindNearestLoot(frame, control, from, out EntityId loot);
        bool hasBuilding = TryFindNearestEnemyBuilding(frame, from, out EntityId building);
        target = hasLoot && (!hasBuilding || SquaredDistanceTo(frame, loot, from) <= SquaredDistanceTo(frame, building, from))
            ? loot
            : building;
        return !target.isNone;
    }

    /// <summary>
    /// The nearest point of the leave border straight out along the axis on which the position lies farther out. Equal
    /// magnitudes choose z, and a zero coordinate counts as positive.
    /// </summary>
    public static FixedVector3 LeaveBorderGoal(Fixed halfExtentX, Fixed halfExtentZ, FixedVector3 position) =>
        FixedMath.Abs(position.x) > FixedMath.Abs(position.z)
            ? new FixedVector3(position.x < 0 ? -halfExtentX : halfExtentX, position.y, position.z)
            : new FixedVector3(position.x, position.y, position.z < 0 ? -halfExtentZ : halfExtentZ);

    public static FixedVector3 LeaveBorderGoal(Frame frame, FixedVector3 position)
    {
        LeaveBorderParams.GetHalfExtents(frame.map, out Fixed halfX, out Fixed halfZ);
        return LeaveBorderGoal(halfX, halfZ, position);
    }

    static Fixed SquaredDistanceTo(Frame frame, EntityId entity, FixedVector3 from) =>
        SquaredDistance(frame.Get<FixedTransform>(entity).position, from);

    static Fixed SquaredDistance(FixedVector3 a, FixedVector3 b)
    {
        FixedVector3 d = a - b;
        return d.x * d.x + d.y * d.y + d.z * d.z;
    }
}
