namespace Velkas.Simulation.Commands;

public sealed class ChangeWeaponCommand : GameCommandBase
{
    public EntityId entity;

    /// <summary>-1 puts the weapon away.</summary>
    public int weaponIndex;

    /// <summary>
    /// Only to a slot that holds a weapon and is not the one in hand: the sender judged from an older frame, or lied.
    /// </summary>
    public override void Execute(Frame frame)
    {
        if (MayCommand(frame, entity) && frame.TryGet(entity, out WeaponInventory inventory)
            && weaponIndex != inventory.currentWeaponIndex && (weaponIndex == -1 || HoldsWeapon(inventory)))
        {
            WeaponUtils.SetChangeWeaponAction(frame, entity, weaponIndex);
        }
    }

    bool HoldsWeapon(in WeaponInventory inventory) =>
        weaponIndex is >= 0 and < WeaponSlots.Length && inventory.weapons[weaponIndex].config.isValid;
}
