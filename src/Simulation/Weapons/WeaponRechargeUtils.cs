/*
 * Runs the ammunition and recharge timers of the weapon slots. StartWeaponRecharge opens a
 * recharge, UpdateReload or UpdateAutoCharge counts it down tick by tick, ApplyWeaponRecharge
 * loads what is due, and ResetWeaponRecharge abandons it. While delayToStartRecharge is positive
 * the weapon still waits; after that rechargeTime counts the current step. The isRecharging flag
 * is changed before the signals go out, because their receivers may act on the same weapon.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>How ammunition comes back: by the magazine, shot by shot, or by itself.</summary>
public static class WeaponRechargeUtils
{
    public static void StartWeaponRecharge(Frame frame, EntityId entity, int weaponIndex)
    {
        if (WeaponUtils.FindConfig(frame, entity, weaponIndex) is not { } config)
            return;
        ref Weapon weapon = ref WeaponUtils.GetWeapon(frame, entity, weaponIndex);
        if (weapon.isRecharging)
        {
            SimLog.Error("Weapon charge FAILED");
            return;
        }
        // There is nothing to load, so only the wait is set anew.
        if (IsFull(weapon, config))
        {
            weapon.delayToStartRecharge = config.delayToStartRecharge;
            return;
        }

        weapon.isRecharging = true;
        // Below zero the wait counts as over, so the next tick goes straight to rechargeTime.
        weapon.delayToStartRecharge = -1;
        // With a rechargeTime of 3 seconds and a magazine of 6, a step lasts 0.5 seconds shot by
        // shot, but 3 for MagazineCharge.
        weapon.rechargeTime = config.rechargeStepTime;
        frame.SignalWeaponRechargeStarted(entity, weaponIndex);
    }

    /// <summary>One tick of a reload by hand.</summary>
    public static void UpdateReload(Frame frame, EntityId entity, ref Weapon weapon, WeaponConfig config, int weaponIndex)
    {
        // Only one of the two timers moves in a tick, so the step begins once the wait is done.
        if (weapon.delayToStartRecharge > 0)
            weapon.delayToStartRecharge -= frame.deltaTime;
        else
            weapon.rechargeTime -= frame.deltaTime;
        if (weapon.delayToStartRecharge <= 0 && weapon.rechargeTime <= 0 && weapon.ammo < config.ammoMax)
            ApplyWeaponRecharge(frame, entity, ref weapon, config, weaponIndex);
    }

    /// <summary>Self-charging weapons charge in every slot, held or not.</summary>
    public static void UpdateAutoChargeWeapons(Frame frame, EntityId entity, ref WeaponInventory inventory)
    {
        for (int i = 0; i < WeaponSlots.Length; i++)
        {
            if (frame.Find(inventory.weapons[i].config) is { rechargeType: RechargeType.AutoCharge } config)
                UpdateAutoCharge(frame, entity, ref inventory.weapons[i], config, i);
        }
    }

    /// <summary>Loads the magazine, or one shot of it.</summary>
    public static void ApplyWeaponRecharge(Frame frame, EntityId entity, ref Weapon weapon, WeaponConfig config, int weaponIndex)
    {
        // The next step starts in full; time by which the last one overran is not carried over.
        weapon.rechargeTime = config.rechargeStepTime;
        if (config.rechargeType == RechargeType.MagazineCharge)
        {
            weapon.ammo = config.ammoMax;
            weapon.isRecharging = false;
            frame.SignalWeaponRecharged(entity, weaponIndex);
            return;
        }

        weapon.ammo++;
        frame.SignalWeaponRechargeProgress(entity, weaponIndex);
        if (weapon.ammo >= config.ammoMax)
        {
            weapon.isRecharging = false;
            weapon.delayToStartRecharge = config.delayToStartRecharge;
            frame.SignalWeaponRecharged(entity, weaponIndex);
        }
        else if (frame.TryGet(entity, out PendingAction pending) && pending.type == PendingActionType.CastAbility)
        {
            // A waiting ability cast breaks in between two shots, and the shots loaded so far stay
            // in the magazine.
            UnitActionSystem.InterruptCurrentActionAndRunPending(frame, entity);
        }
    }

    /// <summary>
    /// Discards the progress of the current step but leaves the ammo alone. CompleteWeaponHit calls
    /// it after a hit, so charging waits out the whole delay after the last shot: with a delay of 2
    /// seconds, a self-charging weapon fired every second gains nothing until it pauses.
    /// </summary>
    public static void ResetWeaponRecharge(Frame frame, EntityId entity, ref Weapon weapon, WeaponConfig config, int weaponIndex)
    {
        // Cleared before the signal, whose receivers interrupt the reload and so come back here.
        bool wasRecharging = weapon.isRecharging;
        weapon.isRecharging = false;
        weapon.delayToStartRecharge = config.delayToStartRecharge;
        weapon.rechargeTime = config.rechargeStepTime;
        if (wasRecharging)
            frame.SignalWeaponRechargeInterrupted(entity, weaponIndex);
    }

    public static void FillWeaponInventoryToFull(Frame frame, EntityId entity)
    {
        for (int i = 0; i < WeaponSlots.Length; i++)
        {
            if (WeaponUtils.FindConfig(frame, entity, i) is not { } config)
                continue;
            ref Weapon weapon = ref WeaponUtils.GetWeapon(frame, entity, i);
            // Ends a running reload first, so that it cannot go on loading into the full magazine.
            ResetWeaponRecharge(frame, entity, ref weapon, config, i);
            weapon.fireCooldown = 0;
            weapon.ammo = config.ammoMax;
        }
    }

    /// <summary>
    /// A weapon without ammunition, its ammoMax 0 or less, never counts as full.
    /// </summary>
    private static bool IsFull(in Weapon weapon, WeaponConfig config) => config.ammoMax > 0 && weapon.ammo >= config.ammoMax;

    private static void UpdateAutoCharge(Frame frame, EntityId entity, ref Weapon weapon, WeaponConfig config, int weaponIndex)
    {
        if (IsFull(weapon, config))
        {
            if (weapon.isRecharging)
                ResetWeaponRecharge(frame, entity, ref weapon, config, weaponIndex);
            else if (weapon.delayToStartRecharge < 0)
                weapon.delayToStartRecharge = config.delayToStartRecharge;
        }
        else if (weapon.delayToStartRecharge > 0)
        {
            // StartWeaponRecharge sets the wait to -1, which leads the following ticks to the
            // branch below.
            if (Timer.CountDown(ref weapon.delayToStartRecharge, frame.deltaTime))
                StartWeaponRecharge(frame, entity, weaponIndex);
        }
        else if (weapon.ammo < config.ammoMax && Timer.CountDown(ref weapon.rechargeTime, frame.deltaTime))
        {
            ApplyWeaponRecharge(frame, entity, ref weapon, config, weaponIndex);
        }
    }
}
