/*
 * Creates entities from prototypes, looks for walkable points on the navmesh and puts dead
 * entities back into play. The position searches build on one another: TryGetWalkablePoint asks
 * for one random point, FindRandomPositionOnGroud adds an offset to it, FindNearestPositionOnGroud
 * repeats that with growing radii, and TryResolveDropPositionOnNavmesh tries these in turn. A
 * respawn uses the growing search unless its caller gives the position. The class keeps no state;
 * the searches share the frame's random generator, so changing their number or order can change
 * later random results.
 */
namespace Velkas.Simulation.Spawning;

/// <summary>Puts entities into the world, and finds ground for them.</summary>
public static class SpawnUtils
{
    const int GroundMask = 1 << (int)LayerId.Ground;
    const int SnapDepth = 100;
    const int RespawnSearchRange = 10;

    /// <summary>
    /// The new entity takes over the spawner's owner and team; none when the prototype does not exist.
    /// Announcing the spawn is left to the caller.
    /// </summary>
    public static EntityId SpawnEntity(
        Frame frame, FixedVector3 position, FixedQuaternion rotation, EntityId spawnerEntity,
        AssetRef<EntityPrototype> prototype, bool snapToGround, int spawnLevelAdd)
    {
        if (frame.Find(prototype) == null)
            return EntityId.none;
        // When no ground lies within 100 units below, the given position stays as it is.
        if (snapToGround && frame.LineCast(position, position + FixedVector3.down * SnapDepth, GroundMask, out Hit ground))
            position = ground.point;
        EntityId entity = frame.Create(prototype, new FixedTransform(position, rotation));
        // The component is copied as it stands, so what a summon spawns answers to the summon's
        // owner and not to the summon.
        if (frame.TryGet(spawnerEntity, out Owner owner))
            frame.Set(entity, owner);
        if (frame.TryGet(spawnerEntity, out Team team))
            frame.Set(entity, team);
        // The level must be raised before the health call below, which works from it; an entity
        // without a Unit just skips this step.
        ref Unit unit = ref frame.Find<Unit>(entity, out bool isUnit);
        if (isUnit)
            unit.level += spawnLevelAdd;
        UnitLevelHealthUtils.ApplyMaxHealthFromUnitLevel(frame, entity);
        return entity;
    }

    /// <summary>Spawns at the centre of the spawner's body.</summary>
    public static EntityId SpawnEntity(
        Frame frame, EntityId spawnerEntity, AssetRef<EntityPrototype> prototype, bool snapToGround, int spawnLevelAdd) =>
        SpawnEntity(
            frame, BodyUtils.GetCenter(frame, spawnerEntity), frame.Get<FixedTransform>(spawnerEntity).rotation, spawnerEntity,
            prototype, snapToGround, spawnLevelAdd);

    /// <summary>
    /// The offset is added after the search, so the result itself may lie off the mesh. Use it only
    /// when the method returns true.
    /// </summary>
    public static bool FindRandomPositionOnGroud(
        Frame frame, FixedVector3 desiredPosition, FixedVector3 offset, Fixed searchRange, out FixedVector3 resultPosition,
        bool logOnFailure)
    {
        if (TryGetWalkablePoint(frame, desiredPosition, searchRange, out resultPosition))
        {
            resultPosition += offset;
            return true;
        }

        if (logOnFailure)
            SimLog.Debug($"[NavMesh] FindPositionOnGroud failed (pos={desiredPosition} range={searchRange})");
        return false;
    }

    /// <summary>
    /// Tries radii 1, 3, 5 and so on while they do not exceed the maximum; a maximum of 10 ends
    /// with 9, and one below 1 tries nothing. Each try takes a random point within its radius, so
    /// the result is near but not strictly the nearest.
    /// </summary>
    public static bool FindNearestPositionOnGroud(
        Frame frame, FixedVector3 desiredPosition, FixedVector3 offset, Fixed maxSearchRange, out FixedVector3 resultPosition,
        bool logOnFailure)
    {
        for (Fixed range = 1; range <= maxSearchRange; range += 2)
        {
            if (FindRandomPositionOnGroud(frame, desiredPosition, offset, range, out resultPosition, false))
                return true;
        }

        if (logOnFailure)
            SimLog.Error($"[NavMesh] FindPositionOnGroud failed (pos={desiredPosition} range={maxSearchRange})");
        resultPosition = default;
        return false;
    }

    /// <summary>Always gives a position inside the leave border; false when it is the anchor's and may not be walkable.</summary>
    public static bool TryResolveDropPositionOnNavmesh(
        Frame frame, FixedVector3 preferredPosition, FixedVector3 offset, Fixed randomSearchRange, Fixed maxNearestRange,
        FixedVector3 anchorPosition, out FixedVector3 resultPosition)
    {
        FixedVector3 preferred = LeaveBorderParams.ClampInsideLeaveBorder(frame.map, preferredPosition);
        FixedVector3 anchor = LeaveBorderParams.ClampInsideLeaveBorder(frame.map, anchorPosition);
        // The first success ends the chain, so the anchor is searched only after both searches
        // round the preferred place fail, and only that last one logs.
        bool found = FindRandomPositionOnGroud(frame, preferred, offset, randomSearchRange, out FixedVector3 position, false)
            || FindNearestPositionOnGroud(frame, preferred, offset, maxNearestRange, out position, false)
            || FindNearestPositionOnGroud(frame, anchor, offset, maxNearestRange, out position, true);
        // Clamped again because the offset may have carried the point back over the border.
        resultPosition = LeaveBorderParams.ClampInsideLeaveBorder(frame.map, found ? position : anchor + offset);
        return found;
    }

    /// <summary>A random walkable point within the radius, the search being first moved inside the leave border.</summary>
    public static bool TryGetWalkablePoint(Frame frame, FixedVector3 center, Fixed radius, out FixedVector3 point)
    {
        // Assigned up front because a missing mesh skips the call that would otherwise fill it.
        point = default;
        center = LeaveBorderParams.ClampSearchCenterInsideLeaveBorder(frame.map, center, radius);
        return frame.map.FindMesh(UnitUtils.navMeshName) is { } mesh
            && mesh.TryGetRandomPoint(center, radius, ref frame.random, out point);
    }

    public static void RespawnEntity(Frame frame, EntityId entity)
    {
        FixedVector3 fallenAt = BodyUtils.GetPosition(frame, entity);
        var lift = new FixedVector3(0, Fixed.half, 0);
        if (!FindNearestPositionOnGroud(frame, fallenAt, lift, RespawnSearchRange, out FixedVector3 position, true))
        {
            SimLog.Warning($"Entity {entity} can't find respawn position at {fallenAt}");
            // Without a walkable point the entity revives where it fell, without the half-unit
            // lift.
            position = fallenAt;
        }

        RespawnEntity(frame, entity, position);
    }

    /// <exception cref="InvalidOperationException">The entity is not dead.</exception>
    public static void RespawnEntity(Frame frame, EntityId entity, FixedVector3 position)
    {
        // Removing the marker doubles as the check, so an entity that is not dead throws before
        // anything changes. The signal goes out last, when the marker is gone and the position
        // set.
        if (!frame.Remove<DeadMarker>(entity))
            throw new InvalidOperationException($"Entity {entity} is not dead");
        PlayerControllerUtils.RefreshInventoryCapacityForSquadMember(frame, entity);
        frame.Get<FixedTransform>(entity).position = position;
        frame.SignalEntityRespawn(entity);
    }
}
