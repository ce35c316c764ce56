namespace Velkas.Simulation.Commands;

public sealed class ChangeWeaponCommand : GameCommandBase
{
    public EntityId entity;

    /// <summary>-1 puts the weapon away.</summary>
    public int weaponIndex;

    public override void Execute(Frame frame)
    {
        if (MayCommand(frame, entity) && frame.Has<WeaponInventory>(entity) && weaponIndex is >= -1 and < WeaponSlots.Length)
            WeaponUtils.SetChangeWeaponAction(frame, entity, weaponIndex);
    }
}
