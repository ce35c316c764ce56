/*
 * Starts the reload and leaves its end to the weapon, whose OnWeaponRecharged signal makes
 * UnitActionSystem complete the action.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>A reload. It has no duration: the weapon reports when it is full.</summary>
public sealed class RechargeWeaponActionProcessor : EntityActionProcessor
{
    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponRechargeUtils.StartWeaponRecharge(frame, entity, action.actionData.rechargeWeaponData.weaponIndex);

    public override void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        int weaponIndex = action.actionData.rechargeWeaponData.weaponIndex;
        if (WeaponUtils.FindConfig(frame, entity, weaponIndex) is not { } config)
            return;
        ref Weapon weapon = ref WeaponUtils.GetWeapon(frame, entity, weaponIndex);
        // Stopping a reload leads to a second interruption while this action is still set; the
        // flag lets that nested pass skip a reload already stopped.
        if (weapon.isRecharging)
            WeaponRechargeUtils.ResetWeaponRecharge(frame, entity, ref weapon, config, weaponIndex);
    }
}
