namespace Velkas.Simulation.Actions.Processors;

/// <summary>Drawing another weapon. It is held from the start, and put back if the change is interrupted.</summary>
public sealed class ChangeWeaponActionProcessor : EntityActionProcessor
{
    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponUtils.StartChangeWeapon(frame, entity, action.actionData.changeWeaponData.weaponIndex);

    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponUtils.CompleteChangeWeapon(frame, entity, action.actionData.changeWeaponData.weaponIndex);

    public override void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponUtils.InterruptChangeWeapon(frame, entity, action.actionData.changeWeaponData.prevWeaponIndex);
}
