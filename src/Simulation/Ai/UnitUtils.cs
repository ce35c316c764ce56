/*
 * Stores a unit's target in its UnitBehavior and keeps its NavigationAgent and CharacterController
 * in step with it. SetUnitTarget records a target and at once walks or stops the unit,
 * StopUnitIfReachedTarget ends a walk that has come near enough, and ResetUnitTarget drops the
 * target. The stored targetSearchDelay holds back the next search, which IsUnitCanFindTarget
 * checks. The remaining methods look up the held weapon and a player's settings, with defaults
 * where the player has no controller.
 */
namespace Velkas.Simulation.Ai;

/// <summary>Keeps a unit's AI target and its walk toward it.</summary>
public static class UnitUtils
{
    public const string navMeshName = "NavMesh";
    public const CameraMode defaultCameraMode = CameraMode.TopDown;

    public static Fixed defaultTargetSearchDelay => 2;
    /// <summary>
    /// An ordered unit gets a quarter instead of the default 2, so its target can be renewed eight
    /// times as often and keeps up with a moving place.
    /// </summary>
    public static Fixed highPriorityTargetSearchDelay => Fixed.quarter;
    public static Fixed defaultReachDistance => 1;
    public static Fixed randomPointRange => 20;
    public static Fixed followPointRange => 7;

    /// <summary>Seconds that a squad order of normal priority lasts.</summary>
    public static Fixed behaviorHighPriorityTime => 5;

    /// <summary>A squad member fights only this near to its place in the formation.</summary>
    public static Fixed lowPriorityBehaviorDistance => 10;

    /// <summary>
    /// A configured delay of 0 means "not set" and gives the default, as does a missing unit or
    /// config.
    /// </summary>
    public static Fixed GetTargetSearchDelay(Frame frame, EntityId entity) =>
        frame.TryGet(entity, out Unit unit) && frame.Find(unit.config) is { } config && config.targetSearchDelay != 0
            ? config.targetSearchDelay
            : defaultTargetSearchDelay;

    public static void SetUnitTarget(
        Frame frame, EntityId entity, EntityId targetEntity, FixedVector3 targetPoint, Fixed targetReachDistance,
        Fixed targetSearchDelay)
    {
        ref UnitBehavior behavior = ref frame.Find<UnitBehavior>(entity, out bool found);
        // Without a UnitBehavior the unit is not moved either.
        if (!found)
            return;
        behavior.hasTarget = true;
        behavior.currentTargetEntity = targetEntity;
        behavior.currentTargetPoint = targetPoint;
        behavior.targetReachDistance = targetReachDistance;
        behavior.targetSearchDelay = targetSearchDelay;
        // This must come after the fields are written, because the check reads the point and the
        // reach distance back from the component. A unit already there is stopped explicitly,
        // since an earlier walk may still be going on.
        if (IsUnitReachedTarget(frame, entity))
            StopUnit(frame, entity);
        else
            TryWalkTo(frame, entity, targetPoint);
    }

    /// <summary>False for a unit that cannot navigate.</summary>
    public static bool TryWalkTo(Frame frame, EntityId entity, FixedVector3 point)
    {
        ref NavigationAgent agent = ref frame.Find<NavigationAgent>(entity, out bool found);
        if (found)
            agent.SetTarget(point);
        // True says only that the unit has an agent, not that a path to the point exists.
        return found;
    }

    public static void ResetUnitTarget(Frame frame, EntityId entity)
    {
        ref UnitBehavior behavior = ref frame.Find<UnitBehavior>(entity, out bool found);
        if (found)
        {
            behavior.hasTarget = false;
            behavior.currentTargetEntity = EntityId.none;
            behavior.currentTargetPoint = FixedVector3.zero;
            behavior.targetReachDistance = defaultReachDistance;
            // The full delay is set, not zero, so a reset unit does not search again at once.
            behavior.targetSearchDelay = GetTargetSearchDelay(frame, entity);
        }

        StopUnit(frame, entity);
    }

    public static void StopUnit(Frame frame, EntityId entity)
    {
        ref CharacterController character = ref frame.Find<CharacterController>(entity, out bool walks);
        if (walks)
            character.Stop();
        ref NavigationAgent agent = ref frame.Find<NavigationAgent>(entity, out bool navigates);
        if (navigates)
            agent.Stop();
    }

    public static void StopUnitIfReachedTarget(Frame frame, EntityId entity)
    {
        ref NavigationAgent agent = ref frame.Find<NavigationAgent>(entity, out bool found);
        // Nearness is judged by the point stored in UnitBehavior, not by the agent's own target.
        if (found && agent.isActive && IsUnitReachedTarget(frame, entity))
            StopUnit(frame, entity);
    }

    public static bool IsUnitReachedTarget(Frame frame, EntityId entity)
    {
        ref UnitBehavior behavior = ref frame.Get<UnitBehavior>(entity);
        Fixed distance = FixedVector3.Distance(BodyUtils.GetPosition(frame, entity), behavior.currentTargetPoint);
        // Only the unit's own radius is taken off: at distance 3 with radius 0.5, a reach distance
        // of 2.5 is just met.
        return distance - BodyUtils.GetRadius(frame, entity) <= behavior.targetReachDistance;
    }

    public static bool IsUnitHasTarget(Frame frame, EntityId entity) => frame.Get<UnitBehavior>(entity).hasTarget;

    public static bool IsUnitCanFindTarget(Frame frame, EntityId entity)
    {
        if (frame.Get<UnitBehavior>(entity).targetSearchDelay > 0)
            return false;
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool acts);
        // A unit without a CurrentAction is free to search; one that has it must not be
        // interacting and must have its post-action delay behind it.
        return !acts || (!InteractUtils.IsInteractAction(action.actionType) && action.postActionDelay <= 0);
    }

    public static bool IsAutoFireOn(Frame frame, EntityId playerEntity) =>
        !frame.TryGet(playerEntity, out PlayerController controller) || controller.autoFireOn;

    public static CameraMode GetCameraMode(Frame frame, EntityId playerEntity) =>
        frame.TryGet(playerEntity, out PlayerController controller) ? controller.cameraMode : defaultCameraMode;

    /// <summary>Null when the unit holds no weapon.</summary>
    public static WeaponConfig? FindCurrentWeaponConfig(Frame frame, EntityId entity)
    {
        ref WeaponInventory inventory = ref frame.Find<WeaponInventory>(entity, out bool found);
        // A negative index means that no weapon is held, so it is tested before the weapons are
        // indexed.
        return found && inventory.currentWeaponIndex >= 0
            ? frame.Find(inventory.weapons[inventory.currentWeaponIndex].config)
            : null;
    }
}
