/*
 * Queues an action in the unit's PendingAction component and starts it later. The TrySet methods
 * go through Queue, which overwrites the component, and then write that type's details through the
 * ref it returns. Start works on a queued value and hands it to the ability, weapon, area or
 * interaction code. Attacks, casts and interactions are checked again there, since the unit or its
 * target may have changed during the wait.
 */
namespace Velkas.Simulation.Actions;

/// <summary>A unit's queue of one action. Queuing replaces whatever was queued.</summary>
public static class PendingActionUtils
{
    /// <summary>
    /// Like the other TrySet methods, this returns true without testing whether the action is
    /// possible; that is left to Start.
    /// </summary>
    public static bool TrySetPendingAttack(Frame frame, EntityId entity, int weaponIndex)
    {
        Queue(frame, entity, PendingActionType.Attack).attack.weaponIndex = weaponIndex;
        return true;
    }

    public static bool TrySetPendingCastAbility(Frame frame, EntityId entity, int abilitySlot)
    {
        Queue(frame, entity, PendingActionType.CastAbility).castAbility.abilitySlot = abilitySlot;
        return true;
    }

    public static bool TrySetPendingChangeWeapon(Frame frame, EntityId entity, int weaponIndex)
    {
        Queue(frame, entity, PendingActionType.ChangeWeapon).changeWeapon.weaponIndex = weaponIndex;
        return true;
    }

    public static bool TrySetPendingRechargeWeapon(Frame frame, EntityId entity, int weaponIndex)
    {
        Queue(frame, entity, PendingActionType.RechargeWeapon).rechargeWeapon.weaponIndex = weaponIndex;
        return true;
    }

    public static bool TrySetPendingLeaveArea(Frame frame, EntityId entity)
    {
        // The type says it all here, so the details stay zeroed with their tag at None.
        Queue(frame, entity, PendingActionType.LeaveArea);
        return true;
    }

    public static bool TrySetPendingInteract(Frame frame, EntityId entity, EntityId targetEntity, EntityActionType actionType)
    {
        Queue(frame, entity, PendingActionType.Interact).interact =
            new PendingInteractData { actionType = actionType, targetEntity = targetEntity };
        return true;
    }

    public static void ClearPending(Frame frame, EntityId entity)
    {
        // Only the type is reset. The old details stay behind it until the next Queue call
        // replaces the whole component.
        if (frame.Has<PendingAction>(entity))
            frame.Get<PendingAction>(entity).type = PendingActionType.None;
    }

    public static void EnsurePendingComponent(Frame frame, EntityId entity) => frame.Add<PendingAction>(entity);

    /// <summary>Starts an action taken from the queue, or drops it if it is no longer possible.</summary>
    internal static void Start(Frame frame, EntityId entity, PendingAction pending)
    {
        // The argument is a copy, so reading its details cannot disturb the unit's component, and
        // clearing that is not done here. None has no case and starts nothing.
        switch (pending.type)
        {
            case PendingActionType.Attack:
                StartAttack(frame, entity, pending.data.attack.weaponIndex);
                break;
            case PendingActionType.CastAbility:
                AbilitySystem.ExecutePendingCastAbility(frame, entity, pending.data.castAbility.abilitySlot);
                break;
            case PendingActionType.ChangeWeapon:
                WeaponUtils.SetChangeWeaponAction(frame, entity, pending.data.changeWeapon.weaponIndex);
                break;
            case PendingActionType.RechargeWeapon:
                WeaponUtils.StartRechargeWeapon(frame, entity, pending.data.rechargeWeapon.weaponIndex);
                break;
            case PendingActionType.LeaveArea:
                LeaveAreaCommand.StartLeaveArea(frame, entity);
                break;
            case PendingActionType.Interact:
                PendingInteractData interact = pending.data.interact;
                // The target may have vanished while the action waited, so its existence is tested
                // before CanInteract looks at it.
                if (frame.Exists(interact.targetEntity) && InteractUtils.CanInteract(frame, entity, interact.targetEntity, out _))
                    InteractUtils.StartInteract(frame, interact.actionType, entity, interact.targetEntity);
                break;
        }
    }

    private static void StartAttack(Frame frame, EntityId entity, int weaponIndex)
    {
        // The weapon at this index may have no config by now. That is settled before GetWeapon
        // takes a ref to it.
        if (WeaponUtils.FindConfig(frame, entity, weaponIndex) is not { } config)
            return;
        ref Weapon weapon = ref WeaponUtils.GetWeapon(frame, entity, weaponIndex);
        // The aim is worked out last, only for a weapon that is off cooldown and has a shot left.
        // If any test fails, the attack is dropped and not queued again.
        if (weapon.fireCooldown <= 0 && config.HasShotLeft(weapon)
            && WeaponHitUtils.CalculateAttackAction(frame, entity, config, out FixedVector3 from, out EntityActionTarget target))
        {
            WeaponHitUtils.AddAttackAction(frame, entity, weaponIndex, config, from, target);
        }
    }

    private static ref PendingActionData Queue(Frame frame, EntityId entity, PendingActionType type)
    {
        // Setting a new component discards the earlier entry with its details: an attack with
        // weapon 2 followed by a cast of slot 1 leaves only the cast. The ref is then taken from
        // the stored component, so the caller's write reaches the queue and not a temporary value.
        frame.Set(entity, new PendingAction { type = type });
        return ref frame.Get<PendingAction>(entity).data;
    }
}
