namespace Velkas.Simulation.Actions;

/// <summary>The one action a unit has queued.</summary>
public struct PendingAction : IComponent
{
    public PendingActionType type;
    public PendingActionData data;
}

public enum PendingActionType
{
    None,
    Attack,
    CastAbility,
    ChangeWeapon,
    RechargeWeapon,
    LeaveArea,
    Interact,
}
