/*
 * Supplies the numbers of the spin and names the action to start; casting, the idle check and
 * starting it are inherited from FollowUpAbilityConfig.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>A spin that keeps hitting all enemies around.</summary>
public sealed class BladeTornadoAbilityConfig : FollowUpAbilityConfig
{
    public Fixed duration = 3;
    public Fixed pushInterval = Fixed.tenth;
    public Fixed pushRadius = 3;
    public Fixed hitPower = 12;
    public Fixed impulsePower = 4;

    protected override EntityActionType actionType => EntityActionType.BladeTornado;
    protected override Fixed actionDuration => duration;
}
