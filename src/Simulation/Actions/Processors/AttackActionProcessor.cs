namespace Velkas.Simulation.Actions.Processors;

/// <summary>
/// The wind-up of a blow or shot. The hit itself comes at the end, aimed as the unit then aims; a shot that the weapon
/// fired by itself is held instead when a team mate has come into its way.
/// </summary>
public sealed class AttackActionProcessor : EntityActionProcessor
{
    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponHitUtils.StartWeaponHit(frame, entity, action.actionData.attackData.weaponIndex);

    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        ref AttackActionData attack = ref action.actionData.attackData;
        if (WeaponUtils.FindConfig(frame, entity, attack.weaponIndex) is not { } config)
            return;
        if (!WeaponHitUtils.MayCompleteHit(frame, entity, config, attack.target))
        {
            WeaponHitUtils.InterruptWeaponHit(frame, entity, attack.weaponIndex);
            return;
        }
        WeaponHitUtils.CalculateAttackAction(frame, entity, config, out attack.fromPoint, out attack.target);
        WeaponHitUtils.CompleteWeaponHit(frame, entity, attack.weaponIndex, attack.fromPoint, attack.target.vec3);
    }

    public override void ProcessInterruptAction(Frame frame, EntityId entity, ref CurrentAction action) =>
        WeaponHitUtils.InterruptWeaponHit(frame, entity, action.actionData.attackData.weaponIndex);
}
