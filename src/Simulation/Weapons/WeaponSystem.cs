/*
 * Advances the weapons of each living unit once per tick: first the self-charging ones in all
 * slots, then the held weapon, then the melee weapon if it is in another slot. The signal handlers
 * swap weapons in between. On calm, a held weapon short of ammo is reloaded first, and
 * OnWeaponRecharged then completes the change to melee; on danger the last weapon is drawn again.
 * Swaps are requested as unit actions through WeaponUtils, not written to the inventory here.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>
/// Cools, reloads and triggers the held weapon and the melee weapon, and swaps the two as danger comes and goes.
/// </summary>
public sealed class WeaponSystem : EntitySystem<WeaponInventory>,
    IOnEntityRespawn, IOnWeaponChangeStarted, IOnEntityThreatLevelChanged, IOnWeaponRecharged
{
    public void OnEntityRespawn(Frame frame, EntityId entity) => WeaponRechargeUtils.FillWeaponInventoryToFull(frame, entity);

    public void OnWeaponChangeStarted(Frame frame, EntityId entity, int weaponIndex)
    {
        // A change breaks off reloads in all slots, not just the one named by weaponIndex.
        // Self-charging weapons are spared, as they go on charging when not held.
        for (int i = 0; i < WeaponSlots.Length; i++)
        {
            if (WeaponUtils.FindConfig(frame, entity, i) is { rechargeType: not RechargeType.AutoCharge } config)
                WeaponRechargeUtils.ResetWeaponRecharge(frame, entity, ref WeaponUtils.GetWeapon(frame, entity, i), config, i);
        }
    }

    public void OnEntityThreatLevelChanged(Frame frame, EntityId entity, int threatLevel)
    {
        if (!frame.TryGet(entity, out WeaponInventory inventory))
            return;
        if (threatLevel == MagicNumbers.threatLevelDefault && CanHolster(inventory))
            ReloadOrHolster(frame, entity, inventory);
        else if (threatLevel == MagicNumbers.threatLevelDanger && CanDraw(inventory))
            WeaponUtils.SetChangeWeaponAction(frame, entity, inventory.lastWeaponIndex);
    }

    public void OnWeaponRecharged(Frame frame, EntityId entity, int weaponIndex)
    {
        // Only the held weapon's recharge may lead to holstering. If slot 1 charges itself full
        // while slot 0 is held, nothing is swapped.
        if (frame.TryGet(entity, out ThreatSensor sensor) && sensor.threatLevel == MagicNumbers.threatLevelDefault
            && frame.TryGet(entity, out WeaponInventory inventory) && CanHolster(inventory)
            && inventory.currentWeaponIndex == weaponIndex)
        {
            WeaponUtils.SetChangeWeaponAction(frame, entity, inventory.meleeWeaponIndex);
        }
    }

    protected override void Update(Frame frame, EntityId entity, ref WeaponInventory inventory)
    {
        if (frame.Has<DeadMarker>(entity))
            return;
        WeaponRechargeUtils.UpdateAutoChargeWeapons(frame, entity, ref inventory);

        bool isFireHeld = ControlInput.Of(frame, entity).fire.isDown;
        UpdateActiveWeapon(frame, entity, inventory.currentWeaponIndex, ref inventory, isFireHeld);

        // The melee weapon is always at hand, but the button is only its own when nothing else is held.
        if (inventory.meleeWeaponIndex != inventory.currentWeaponIndex)
        {
            bool isEmptyHanded = inventory.currentWeaponIndex < 0;
            UpdateActiveWeapon(frame, entity, inventory.meleeWeaponIndex, ref inventory, isFireHeld && isEmptyHanded);
        }
    }

    /// <summary>
    /// Call it at most once per slot and tick: each call takes deltaTime off the cooldown and
    /// recoil, so a second would make both run twice as fast.
    /// </summary>
    private static void UpdateActiveWeapon(
        Frame frame, EntityId entity, int weaponIndex, ref WeaponInventory inventory, bool isFireHeld)
    {
        // An index of -1, for empty hands or no melee weapon, ends here, as does an empty slot.
        if (!WeaponUtils.IsSlot(weaponIndex) || frame.Find(inventory.weapons[weaponIndex].config) is not { } config)
            return;
        ref Weapon weapon = ref inventory.weapons[weaponIndex];
        EntityActionType running = UnitActionUtils.GetActionType(frame, entity);
        bool isChanging = running == EntityActionType.ChangeWeapon;

        // Cooldown and reload stand still during a weapon change, while recoil goes on fading.
        if (weapon.fireCooldown > 0 && !isChanging)
            weapon.fireCooldown -= frame.deltaTime;
        if (weapon.recoil > 0)
            weapon.recoil = FixedMath.Max(0, weapon.recoil - frame.deltaTime * config.recoilReduce);

        if (config.rechargeType != RechargeType.AutoCharge)
        {
            // A weapon without ammunition always has a shot left, so it is not reloaded here.
            if (!config.HasShotLeft(weapon) && UnitActionUtils.IsAtLeisure(frame, entity))
                WeaponUtils.StartRechargeWeapon(frame, entity, weaponIndex);
            if (weapon.isRecharging && !isChanging)
                WeaponRechargeUtils.UpdateReload(frame, entity, ref weapon, config, weaponIndex);
        }
        // Comes last so that the attack is judged on this tick's timers: a cooldown that has just
        // run out lets the weapon fire in the same tick.
        WeaponHitUtils.TryMakeHit(frame, entity, weaponIndex, weapon, config, isFireHeld);
    }

    /// <summary>
    /// Empty hands pass too: with current -1 and melee 2 the unit changes to its melee weapon.
    /// </summary>
    private static bool CanHolster(in WeaponInventory inventory) =>
        inventory.meleeWeaponIndex >= 0 && inventory.currentWeaponIndex != inventory.meleeWeaponIndex;

    /// <summary>
    /// With melee 2 in hand and last 0, slot 0 is drawn; a last index of -1 or 2 leaves nothing to
    /// draw.
    /// </summary>
    private static bool CanDraw(in WeaponInventory inventory) =>
        inventory.currentWeaponIndex == inventory.meleeWeaponIndex
        && inventory.lastWeaponIndex >= 0
        && inventory.lastWeaponIndex != inventory.currentWeaponIndex;

    private static void ReloadOrHolster(Frame frame, EntityId entity, in WeaponInventory inventory)
    {
        int held = inventory.currentWeaponIndex;
        // Reloading first makes sense only with a ThreatSensor, since OnWeaponRecharged holsters
        // no unit without one. At 3 shots of 6 the unit reloads; at 6 of 6 it changes to melee at
        // once.
        bool needsReload = frame.Has<ThreatSensor>(entity)
            && WeaponUtils.FindConfig(frame, entity, held) is { rechargeType: not RechargeType.AutoCharge } config
            && inventory.weapons[held].ammo < config.ammoMax;
        // If the reload is already running, nothing is requested, and its end brings the change.
        if (!needsReload)
            WeaponUtils.SetChangeWeaponAction(frame, entity, inventory.meleeWeaponIndex);
        else if (!UnitActionUtils.IsReloading(frame, entity, held))
            WeaponUtils.TryRequestRecharge(frame, entity);
    }
}
