namespace Velkas.Simulation.Actions;

/// <summary>The one action a unit is performing.</summary>
public struct CurrentAction : IComponent
{
    public EntityActionType actionType;
    public Fixed actionDuration;
    public Fixed actionTimeElapsed;
    public Fixed lastConfirmTimeElapsed;
    public Fixed postActionDelay;
    public ActionData actionData;
}

/// <summary>Interactions are exactly the values between the two underscored markers.</summary>
public enum EntityActionType
{
    None,
    Attack,
    CastAbility,
    ChangeWeapon,
    RechargeWeapon,
    LeaveArea,
    PiercingDash,
    BladeTornado,
    _InteractBegin,
    GlowRecharge,
    Revive,
    OpenLootBox,
    PickupLoot,
    CampBuilding,
    Mount,
    Unmount,
    _InteractEnd,
    HealAlly,
}
