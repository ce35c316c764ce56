/*
 * Decides which action a unit can take on a target, finds the best target nearby and starts the
 * action. InteractionWith holds the rules; CanInteract exposes them, and FindNearestTarget asks it
 * about each candidate. StartInteract does not ask again, so callers must pass an action type that
 * CanInteract has just returned for the same pair. The class keeps no state: everything is read
 * from and written to the frame.
 */
namespace Velkas.Simulation.Interactions;

/// <summary>What a unit can do with the things around it, and how it starts doing so.</summary>
public static class InteractUtils
{
    /// <summary>The layers that hide a thing from whoever wants to use it.</summary>
    public const int SightMask = 1 << (int)LayerId.Ground | 1 << (int)LayerId.Obstacle;

    /// <summary>Seconds between searches for a target.</summary>
    public static Fixed aimingDelayMax => Fixed.quarter;

    public static Fixed maxDistance => 3;

    /// <summary>Within this distance it does not matter where the unit looks.</summary>
    public static Fixed nearDistance => 2;

    /// <summary>A hair above 90 degrees.</summary>
    public static Fixed maxAngleDiff => Fixed.FromRaw(5898256);

    public static Fixed defaultInteractDuration => 1;
    public static Fixed mountInteractDuration => Fixed.third;
    public static Fixed reviveInteractDuration => 10;
    public static Fixed pickupLootInteractDuration => Fixed.quarter;
    public static Fixed campBuildingInteractDuration => Fixed.tenth;
    public static Fixed interactCancelDelay => 99;

    /// <summary>
    /// Both bounds are exclusive markers, so a new interaction must be declared between them in the
    /// enum to count as one.
    /// </summary>
    public static bool IsInteractAction(EntityActionType type) =>
        type is > EntityActionType._InteractBegin and < EntityActionType._InteractEnd;

    public static bool IsInteracting(Frame frame, EntityId entity) =>
        frame.Has<CurrentAction>(entity) && IsInteractAction(frame.Get<CurrentAction>(entity).actionType);

    public static bool CanInteract(Frame frame, EntityId source, EntityId target, out EntityActionType actionType)
    {
        actionType = InteractionWith(frame, source, target);
        return actionType != EntityActionType.None;
    }

    /// <summary>
    /// Starts the action on the target at once, except during a weapon change, and does nothing for
    /// a dead source.
    /// </summary>
    public static void StartInteract(Frame frame, EntityActionType actionType, EntityId source, EntityId target)
    {
        if (frame.Has<DeadMarker>(source))
            return;
        ref CurrentAction running = ref frame.Find<CurrentAction>(source, out bool acts);
        // A weapon change is not broken off; the interaction is stored as pending instead. Any
        // other running action is interrupted below before the new one starts.
        if (acts && running.actionType == EntityActionType.ChangeWeapon)
        {
            PendingActionUtils.TrySetPendingInteract(frame, source, target, actionType);
            return;
        }

        if (acts && running.actionType != EntityActionType.None)
            UnitActionSystem.InterruptAction(frame, source, ref running);
        ActionData data = default;
        data.interactData.targetEntity = target;
        UnitActionSystem.StartAction(frame, source, actionType, DurationOf(frame, actionType, target), data);
        UnitUtils.ResetUnitTarget(frame, source);
    }

    /// <summary>The nearest thing in reach and in sight that the unit can use; beyond arm's length it must face it.</summary>
    public static EntityId FindNearestTarget(Frame frame, EntityId source, in FixedTransform sourceTransform)
    {
        frame.TryGet(source, out Look look);
        frame.TryGet(source, out BodyProps body);
        // Combines the body's rotation with the look direction, so facing follows where the unit
        // looks and not just how it stands.
        FixedQuaternion facing = sourceTransform.rotation * FixedQuaternion.LookRotation(look.lookDirection);
        FixedVector3 origin = sourceTransform.position + facing * body.center;
        FixedVector3 eye = sourceTransform.ToWorld(look.eyePoint);
        EntityId nearest = EntityId.none;
        Fixed nearestDistance = Fixed.maxValue;
        foreach (EntityId candidate in frame.With<Interactable, FixedTransform>())
        {
            FixedVector3 center = BodyUtils.GetCenter(frame, candidate);
            // Squared lengths avoid a root for things out of reach: the limit is 3 * 3 = 9.
            if ((center - origin).lengthSquared > maxDistance * maxDistance)
                continue;
            Fixed distance = FixedVector3.Distance(origin, center);
            // The unit itself is never a result, so unmounting has to be asked for separately. Of
            // two candidates at equal distance the first one met stays.
            if (candidate == source || distance >= nearestDistance || !CanInteract(frame, source, candidate, out _))
                continue;
            // Heights are flattened away before the angle is taken. Something 2.5 metres behind
            // the unit is skipped, while at 1.5 metres it passes without this test.
            if (distance > nearDistance && FixedVector3.Angle(facing.forward.flat, (center - eye).flat) > maxAngleDiff)
                continue;
            // The nearest distance shrinks only after the sight test, so a closer thing behind a
            // wall cannot push out a visible one farther away.
            if (LineOfSightUtils.HasLineOfSight(frame, origin, center, SightMask))
                (nearest, nearestDistance) = (candidate, distance);
        }

        return nearest;
    }

    /// <summary>
    /// The first matching rule wins, so the order sets the priority when a target has several
    /// components. None means that nothing can be done.
    /// </summary>
    static EntityActionType InteractionWith(Frame frame, EntityId source, EntityId target)
    {
        bool isDead = frame.Has<DeadMarker>(target);
        if (isDead && frame.Has<Revivable>(target) && AreTeamMates(frame, source, target))
        {
            // A target without a PlayerLink belongs to no player's squad and stays revivable; with
            // one, at least one squad member must still live.
            bool isWiped = frame.TryGet(target, out PlayerLink link)
                && PlayerControllerUtils.AreAllSquadMembersDead(frame, link.playerEntity);
            return isWiped ? EntityActionType.None : EntityActionType.Revive;
        }

        // Stands before the test for death so that a corpse with an unopened box can be looted;
        // once opened, the corpse offers nothing more.
        if (frame.TryGet(target, out LootBox box) && !box.opened)
            return EntityActionType.OpenLootBox;
        if (isDead)
            return EntityActionType.None;
        if (frame.TryGet(target, out GlowSource well) && well.active && well.chargeValue > 0 && frame.Has<Glow>(source))
            return EntityActionType.GlowRecharge;
        if (frame.TryGet(target, out Loot loot) && !loot.collected)
            return EntityActionType.PickupLoot;
        if (frame.TryGet(target, out CampBuildingInteractable building) && building.buildingType != CampBuildingType.Unknown)
            return EntityActionType.CampBuilding;
        // A mounted unit can still use everything above, but can only get off, by targeting
        // itself, and not mount another host.
        if (frame.Has<Mounted>(source))
            return target == source ? EntityActionType.Unmount : EntityActionType.None;
        return frame.Has<MountHost>(target) && MountUtils.GetFreeSlot(frame.Get<MountHost>(target)) >= 0
            ? EntityActionType.Mount
            : EntityActionType.None;
    }

    static bool AreTeamMates(Frame frame, EntityId a, EntityId b) =>
        frame.TryGet(a, out Team teamA) && frame.TryGet(b, out Team teamB) && teamA.teamId == teamB.teamId;

    /// <summary>
    /// A box brings its own opening time. Recharging glow and unmounting have no entry and take the
    /// default of 1 second.
    /// </summary>
    static Fixed DurationOf(Frame frame, EntityActionType actionType, EntityId target) => actionType switch
    {
        EntityActionType.Revive => reviveInteractDuration,
        EntityActionType.OpenLootBox when frame.TryGet(target, out LootBox box) => box.openTime,
        EntityActionType.PickupLoot => pickupLootInteractDuration,
        EntityActionType.CampBuilding => campBuildingInteractDuration,
        EntityActionType.Mount => mountInteractDuration,
        _ => defaultInteractDuration,
    };
}
