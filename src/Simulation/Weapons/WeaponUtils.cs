/*
 * Finds, changes and reloads the weapon of a unit, working on the WeaponInventory that the frame
 * keeps for it. A change passes through SetChangeWeaponAction, which queues it or starts an
 * action, then StartChangeWeapon, which writes the new slot, and ends in CompleteChangeWeapon or
 * in InterruptChangeWeapon, which puts the old slot back. A reload passes through
 * TryRequestRecharge to StartRechargeWeapon, and both ask CanReload first. The aim methods only
 * compute points and rotations from the unit's transform and look.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>Which weapon a unit holds, where it holds it, and the requests to change or reload it.</summary>
public static class WeaponUtils
{
    /// <summary>Null when the unit has no such slot, or nothing in it.</summary>
    public static WeaponConfig? FindConfig(Frame frame, EntityId entity, int weaponIndex)
    {
        // The flag must be tested before the reference is read, and the index before the array, so
        // the order of the conditions below matters.
        ref WeaponInventory inventory = ref frame.Find<WeaponInventory>(entity, out bool isArmed);
        return isArmed && IsSlot(weaponIndex) ? frame.Find(inventory.weapons[weaponIndex].config) : null;
    }

    public static bool IsSlot(int weaponIndex) => weaponIndex is >= 0 and < WeaponSlots.Length;

    /// <summary>
    /// Returns a reference into the component, so a write to it changes the unit's weapon. The
    /// index is not checked: CanReload calls this only after FindConfig has found a config in the
    /// slot.
    /// </summary>
    public static ref Weapon GetWeapon(Frame frame, EntityId entity, int weaponIndex) =>
        ref frame.Get<WeaponInventory>(entity).weapons[weaponIndex];

    /// <summary>The weapon that the next-weapon button selects.</summary>
    public static int GetNextWeaponIndex(in WeaponInventory inventory)
    {
        // With slot 1 used last and the melee weapon in hand, this returns to slot 1. When the
        // last slot is the one held, the search below decides.
        if (inventory.lastWeaponIndex >= 0 && inventory.lastWeaponIndex != inventory.currentWeaponIndex)
            return inventory.lastWeaponIndex;
        // Looks only at higher slots and does not wrap. With no weapon in hand (-1) it starts at
        // slot 0.
        for (int i = Math.Max(0, inventory.currentWeaponIndex + 1); i < WeaponSlots.Length; i++)
        {
            if (i != inventory.meleeWeaponIndex && inventory.weapons[i].config.isValid)
                return i;
        }
        return 0;
    }

    /// <summary>Where hits start. The weapon's offset is measured from the eye and turns with the look.</summary>
    public static FixedVector3 GetWeaponPoint(in FixedTransform transform, in Look look, WeaponConfig? config)
    {
        FixedVector3 eye = transform.ToWorld(look.eyePoint);
        if (config == null)
            return eye;
        // Both the offset and the eye point are in the unit's space, so their difference is the
        // arm from eye to weapon. For an eye at (0, 2, 0) and an offset of (1, 2, 3) it is (1, 0,
        // 3), which the gaze then turns.
        FixedQuaternion gaze = FixedQuaternion.LookRotation(transform.rotation * look.lookDirection);
        return eye + gaze * (config.positionOffset - look.eyePoint);
    }

    public static FixedVector3 GetWeaponPoint(Frame frame, EntityId entity, WeaponConfig? config)
    {
        frame.TryGet(entity, out Look look);
        return GetWeaponPoint(frame.Get<FixedTransform>(entity), look, config);
    }

    /// <summary>
    /// A zero aim point means no aim, and the body's rotation is used, as a zero vector gives no
    /// direction to look in. Any other is taken as a direction in the unit's space and turned into
    /// the world's.
    /// </summary>
    public static FixedQuaternion GetAimRotation(in FixedTransform transform, in Look look) =>
        look.aimTargetPoint == FixedVector3.zero
            ? transform.rotation
            : FPQuaternionUtils.LocalToGlobal(FixedQuaternion.LookRotation(look.aimTargetPoint), transform.rotation);

    public static FixedQuaternion GetAimRotation(Frame frame, EntityId entity)
    {
        frame.TryGet(entity, out Look look);
        return GetAimRotation(frame.Get<FixedTransform>(entity), look);
    }

    /// <summary>
    /// Changes to a slot, or to no weapon with -1. It interrupts any action but another change, which it awaits.
    /// </summary>
    public static void SetChangeWeaponAction(Frame frame, EntityId entity, int weaponIndex)
    {
        if (frame.Has<DeadMarker>(entity) || !frame.Has<WeaponInventory>(entity))
            return;
        int held = frame.Get<WeaponInventory>(entity).currentWeaponIndex;
        // StartChangeWeapon has already written the new slot while a change runs, so asking again
        // for that slot ends here, while asking for the previous one is queued below.
        if (held == weaponIndex)
        {
            SimLog.Error($"{entity} already has weapon {weaponIndex}");
            return;
        }

        frame.TryGet(entity, out CurrentAction action);
        if (action.actionType == EntityActionType.ChangeWeapon || UnitActionUtils.IsInPostActionDelay(action))
        {
            PendingActionUtils.TrySetPendingChangeWeapon(frame, entity, weaponIndex);
            return;
        }

        // The old action must end before the new one starts. The slot held before is stored in the
        // action's data, since InterruptChangeWeapon needs it to undo the change.
        UnitActionSystem.InterruptAction(frame, entity);
        ActionData data = default;
        data.changeWeaponData = new ChangeWeaponActionData { prevWeaponIndex = held, weaponIndex = weaponIndex };
        UnitActionSystem.StartAction(frame, entity, EntityActionType.ChangeWeapon, MagicNumbers.weaponChangeTimeMax, data);
    }

    /// <summary>
    /// The slot counts as held from the start of the change, not from its end. An index past the
    /// last slot changes nothing and sends no signal.
    /// </summary>
    public static void StartChangeWeapon(Frame frame, EntityId entity, int weaponIndex)
    {
        if (!CheckChangeTarget(weaponIndex))
            return;
        frame.Get<WeaponInventory>(entity).currentWeaponIndex = weaponIndex;
        frame.SignalWeaponChangeStarted(entity, weaponIndex);
    }

    public static void CompleteChangeWeapon(Frame frame, EntityId entity, int weaponIndex)
    {
        if (!CheckChangeTarget(weaponIndex))
            return;
        ref WeaponInventory inventory = ref frame.Get<WeaponInventory>(entity);
        // Putting weapons away or drawing the melee weapon leaves the last slot alone, so
        // GetNextWeaponIndex can lead back to it.
        if (weaponIndex >= 0 && weaponIndex != inventory.meleeWeaponIndex)
            inventory.lastWeaponIndex = weaponIndex;
        frame.SignalWeaponChanged(entity, weaponIndex);
        PostActionDelayUtils.AddDelay(frame, entity, MagicNumbers.postWeaponChangeDelay);
    }

    /// <summary>
    /// Leaves lastWeaponIndex as it is, because only a completed change writes it. The log line
    /// comes first, while the inventory still names the slot being abandoned.
    /// </summary>
    public static void InterruptChangeWeapon(Frame frame, EntityId entity, int prevWeaponIndex)
    {
        ref WeaponInventory inventory = ref frame.Get<WeaponInventory>(entity);
        SimLog.Debug($"Weapon change interrupted {prevWeaponIndex} ==/=> {inventory.currentWeaponIndex}");
        inventory.currentWeaponIndex = prevWeaponIndex;
    }

    /// <summary>Reloads the held weapon now, or as soon as the running action allows.</summary>
    public static void TryRequestRecharge(Frame frame, EntityId entity)
    {
        // Checked before anything is interrupted, so a request that cannot lead to a reload does
        // not cost the unit its running action.
        if (!frame.TryGet(entity, out WeaponInventory inventory) || !CanReload(frame, entity, inventory.currentWeaponIndex))
            return;
        EntityActionType running = UnitActionUtils.GetActionType(frame, entity);
        if (!UnitActionUtils.CanInterruptAction(isPriorityAction: true, EntityActionType.RechargeWeapon, running))
        {
            PendingActionUtils.TrySetPendingRechargeWeapon(frame, entity, inventory.currentWeaponIndex);
            return;
        }
        UnitActionSystem.InterruptAction(frame, entity);
        StartRechargeWeapon(frame, entity, inventory.currentWeaponIndex);
    }

    /// <summary>The unit must be idle.</summary>
    public static void StartRechargeWeapon(Frame frame, EntityId entity, int weaponIndex)
    {
        if (!CanReload(frame, entity, weaponIndex))
            return;
        ActionData data = default;
        data.rechargeWeaponData.weaponIndex = weaponIndex;
        UnitActionSystem.StartAction(frame, entity, EntityActionType.RechargeWeapon, -1, data);
    }

    /// <summary>
    /// FindConfig returns null for a missing inventory, a bad index or an empty slot, which keeps
    /// GetWeapon from being reached with them.
    /// </summary>
    private static bool CanReload(Frame frame, EntityId entity, int weaponIndex) =>
        !frame.Has<DeadMarker>(entity)
        && FindConfig(frame, entity, weaponIndex) is { } config
        && config.CanBeReloaded(GetWeapon(frame, entity, weaponIndex));

    /// <summary>
    /// Only the upper bound is tested, because -1 is a valid target that means no weapon.
    /// </summary>
    private static bool CheckChangeTarget(int weaponIndex)
    {
        if (weaponIndex >= WeaponSlots.Length)
            SimLog.Error("Weapon change FAILED");
        return weaponIndex < WeaponSlots.Length;
    }
}
