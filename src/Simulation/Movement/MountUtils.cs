/*
 * Seats units in vehicles and releases them, keeping two records in step: the host's mountSlots
 * entry and the rider's Mounted component. MountEntity takes the lowest free seat and
 * UnmountEntity undoes it. Both also switch the rider's collider, hand over the player's control
 * when the driver's seat is involved, and raise an event. Changing one record without the other
 * would leave a seat taken by nobody or a rider without a seat.
 */
namespace Velkas.Simulation.Movement;

/// <summary>The seats of vehicles. A player whose unit takes the driver's seat drives the vehicle.</summary>
public static class MountUtils
{
    private const int DriverSeat = 0;

    /// <summary>The lowest free seat, or -1.</summary>
    public static int GetFreeSlot(in MountHost mountHost)
    {
        // The count is capped by the fixed array: a mountSlotCount of 6 still searches only seats
        // 0 to 3.
        for (int seat = 0; seat < Math.Min(mountHost.mountSlotCount, MountSlots.Length); seat++)
        {
            if (mountHost.mountSlots[seat].mountedEntity.isNone)
                return seat;
        }
        return -1;
    }

    /// <summary>
    /// The host needs both a transform and a MountHost. Only the position comes from the seat; the
    /// rotation is the host's.
    /// </summary>
    public static FixedTransform GetMountPoint(Frame frame, EntityId mountHostEntity, int mountSlotIndex)
    {
        FixedTransform host = frame.Get<FixedTransform>(mountHostEntity);
        return host with { position = host.ToWorld(frame.Get<MountHost>(mountHostEntity).mountSlots[mountSlotIndex].pos) };
    }

    public static bool MountEntity(Frame frame, EntityId entity, EntityId mountHostEntity)
    {
        // Each refusal comes before the first write, so false means that nothing has changed.
        if (frame.Has<Mounted>(entity) || !frame.Has<MountHost>(mountHostEntity))
            return false;
        ref MountHost host = ref frame.Get<MountHost>(mountHostEntity);
        int seat = GetFreeSlot(host);
        if (seat < 0)
            return false;

        host.mountSlots[seat].mountedEntity = entity;
        frame.Add(entity, new Mounted { mountSlotIndex = seat, mountHostEntity = mountHostEntity });
        // As a trigger the rider no longer blocks, so it does not collide with the vehicle it sits
        // in.
        SetTrigger(frame, entity, true);
        ref Look look = ref frame.Find<Look>(entity, out bool hasEyes);
        // The look is in the rider's own space, so this points it straight ahead.
        if (hasEyes)
            look.lookDirection = new FixedVector3(0, 0, look.aimRange);
        // Control passes from the rider to the vehicle. Riders in seats 1 to 3 keep theirs.
        if (seat == DriverSeat && frame.TryGet(entity, out PlayerControlMarker control))
            PlayerControllerUtils.SetPlayerControlEntity(frame, control.playerEntity, entity, mountHostEntity);
        frame.Raise(new EventOnEntityMounted(entity, mountHostEntity));
        return true;
    }

    /// <summary>The unit stays where its seat was. This also frees the rider of a host that no longer exists.</summary>
    public static bool UnmountEntity(Frame frame, EntityId entity, EntityId mountHostEntity)
    {
        // The host must be the one the unit sits on; a call naming another changes nothing.
        if (!frame.TryGet(entity, out Mounted mounted) || mounted.mountHostEntity != mountHostEntity)
            return false;
        // A vanished host has no seat left to clear, but the rider must still be released below.
        if (frame.Has<MountHost>(mountHostEntity))
            frame.Get<MountHost>(mountHostEntity).mountSlots[mounted.mountSlotIndex].mountedEntity = EntityId.none;
        frame.Remove<Mounted>(entity);

        // A corpse does not block either.
        SetTrigger(frame, entity, frame.Has<DeadMarker>(entity));

        // Mounting moved the driver's control to the vehicle, so the marker is sought there, and
        // on the rider only once the vehicle is gone.
        EntityId driven = frame.Exists(mountHostEntity) ? mountHostEntity : entity;
        if (mounted.mountSlotIndex == DriverSeat && frame.TryGet(driven, out PlayerControlMarker control))
            PlayerControllerUtils.SetPlayerControlEntity(frame, control.playerEntity, entity, EntityId.none);
        frame.Raise(new EventOnEntityUnmounted(entity, mountHostEntity));
        return true;
    }

    /// <summary>
    /// A unit without a collider is left as it is.
    /// </summary>
    private static void SetTrigger(Frame frame, EntityId entity, bool isTrigger)
    {
        if (frame.Has<Collider>(entity))
            frame.Get<Collider>(entity).isTrigger = isTrigger;
    }
}
