namespace Velkas.Simulation.Actions;

/// <summary>What a unit's running action allows.</summary>
public static class UnitActionUtils
{
    /// <summary>A unit without <see cref="CurrentAction"/> counts as idle.</summary>
    public static EntityActionType GetActionType(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool canAct);
        return canAct ? action.actionType : EntityActionType.None;
    }

    /// <summary>Idle, and past the pause after its last action: the unit may fire or reload by itself.</summary>
    public static bool IsAtLeisure(Frame frame, EntityId entity)
    {
        ref CurrentAction action = ref frame.Find<CurrentAction>(entity, out bool canAct);
        return !canAct || (action.actionType == EntityActionType.None && action.postActionDelay <= 0);
    }

    public static bool IsReloading(Frame frame, EntityId entity, int weaponIndex) =>
        GetActionType(frame, entity) == EntityActionType.RechargeWeapon
        && frame.Get<CurrentAction>(entity).actionData.rechargeWeaponData.weaponIndex == weaponIndex;

    public static bool CanInterruptAction(
        bool isPriorityAction, EntityActionType newActionType, EntityActionType currentActionType) => currentActionType switch
        {
            EntityActionType.None => true,
            EntityActionType.ChangeWeapon => false,
            EntityActionType.Attack when newActionType == EntityActionType.Attack => false,
            _ => isPriorityAction,
        };

    public static bool IsMovementLockedByAction(Frame frame, EntityId entity, in CurrentAction action) => action.actionType switch
    {
        > EntityActionType._InteractBegin and < EntityActionType._InteractEnd => true,
        EntityActionType.LeaveArea => true,
        EntityActionType.CastAbility => FindAbilityConfig(frame, entity, action) is not { allowMovementDuringCast: true },
        EntityActionType.PiercingDash or EntityActionType.BladeTornado or EntityActionType.HealAlly =>
            FindAbilityConfig(frame, entity, action) is not { allowMovementDuringAction: true },
        _ => false,
    };

    public static bool IsInPostActionDelay(in CurrentAction action) =>
        action.actionType == EntityActionType.None && action.postActionDelay > 0;

    /// <summary>Makes the unit idle; its post-action delay stays.</summary>
    public static void ResetCurrentAction(ref CurrentAction action) =>
        action = new CurrentAction { postActionDelay = action.postActionDelay };

    /// <summary>The ability behind a cast or its follow-up action.</summary>
    public static AbilityConfig? FindAbilityConfig(Frame frame, EntityId entity, in CurrentAction action)
    {
        // A copy, because a union's accessors write.
        ActionData data = action.actionData;
        int slot = data.abilityActionData.abilityIndex;
        ref AbilityInventory inventory = ref frame.Find<AbilityInventory>(entity, out bool hasAbilities);
        return hasAbilities && slot is >= 0 and < AbilitySlots.Length ? frame.Find(inventory.abilities[slot].config) : null;
    }

    /// <summary>True in an action's first tick, and whenever its elapsed time passes a multiple of the interval.</summary>
    public static bool IsPulseDue(Fixed elapsed, Fixed deltaTime, Fixed interval)
    {
        Fixed before = elapsed - deltaTime;
        return before <= 0 || (interval != 0 && FixedMath.Floor(before / interval) < FixedMath.Floor(elapsed / interval));
    }
}
