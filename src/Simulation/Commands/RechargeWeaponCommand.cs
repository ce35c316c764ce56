/*
 * Passes a recharge request on to WeaponUtils if the sender may command the unit.
 */
namespace Velkas.Simulation.Commands;

public sealed class RechargeWeaponCommand : GameCommandBase
{
    public EntityId entity;

    public override void Execute(Frame frame)
    {
        if (MayCommand(frame, entity))
            WeaponUtils.TryRequestRecharge(frame, entity);
    }
}
