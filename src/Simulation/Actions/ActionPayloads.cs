/*
 * Defines the payloads that ActionData lays over one another, so just one of them holds meaning at
 * a time.
 */
namespace Velkas.Simulation.Actions;

public struct ChangeWeaponActionData
{
    public int prevWeaponIndex;
    public int weaponIndex;
}

public struct RechargeWeaponActionData
{
    public int weaponIndex;
}

public struct AttackActionData
{
    public int weaponIndex;
    public FixedVector3 fromPoint;
    public EntityActionTarget target;
}

public struct InteractActionData
{
    public EntityId targetEntity;
}

public struct CastAbilityActionData
{
    public EntityActionTarget target;
}

public struct AbilityActionData
{
    /// <summary>
    /// FollowUpAbilityConfig sets this before TryPrepare, which may fill in the other two fields.
    /// </summary>
    public int abilityIndex;
    public FixedVector3 startPosition;
    public EntityActionTarget target;
}
