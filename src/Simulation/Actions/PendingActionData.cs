/*
 * Keeps the details of a queued action in a tagged union that works like ActionData.
 * PendingActionUtils writes the member for the queued type and later reads the same one back,
 * after switching on PendingAction.type.
 */
namespace Velkas.Simulation.Actions;

public struct PendingAttackData
{
    public int weaponIndex;
}

public struct PendingCastAbilityData
{
    public int abilitySlot;
}

public struct PendingChangeWeaponData
{
    public int weaponIndex;
}

public struct PendingRechargeWeaponData
{
    public int weaponIndex;
}

public struct PendingInteractData
{
    /// <summary>
    /// Says which interaction to start, since the queue has a single Interact type for them.
    /// </summary>
    public EntityActionType actionType;
    public EntityId targetEntity;
}

/// <summary>
/// Do not cast between this and PendingActionType: that enum also has LeaveArea, which carries no
/// details, so Interact is 6 there and 5 here.
/// </summary>
public enum PendingActionDataTag
{
    None,
    Attack,
    CastAbility,
    ChangeWeapon,
    RechargeWeapon,
    Interact,
}

/// <summary>
/// The details of a queued action.
/// Reading a member makes it the active one, zeroed if it was not, so test the tag first.
/// </summary>
public struct PendingActionData
{
    public PendingActionDataTag tag;
    Storage storage;

    [UnscopedRef]
    public ref PendingAttackData attack => ref Select(PendingActionDataTag.Attack).attack;

    [UnscopedRef]
    public ref PendingCastAbilityData castAbility => ref Select(PendingActionDataTag.CastAbility).castAbility;

    [UnscopedRef]
    public ref PendingChangeWeaponData changeWeapon => ref Select(PendingActionDataTag.ChangeWeapon).changeWeapon;

    [UnscopedRef]
    public ref PendingRechargeWeaponData rechargeWeapon => ref Select(PendingActionDataTag.RechargeWeapon).rechargeWeapon;

    [UnscopedRef]
    public ref PendingInteractData interact => ref Select(PendingActionDataTag.Interact).interact;

    [UnscopedRef]
    ref Storage Select(PendingActionDataTag member)
    {
        // Asking for the active member again keeps its value: a castAbility.abilitySlot of 1 still
        // reads 1, but reading attack in between resets it to 0.
        if (tag != member)
        {
            storage = default;
            tag = member;
        }

        return ref storage;
    }

    /// <summary>
    /// A new payload needs offset 0 as well, and its own tag and accessor.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    struct Storage
    {
        [FieldOffset(0)] public PendingAttackData attack;
        [FieldOffset(0)] public PendingCastAbilityData castAbility;
        [FieldOffset(0)] public PendingChangeWeaponData changeWeapon;
        [FieldOffset(0)] public PendingRechargeWeaponData rechargeWeapon;
        [FieldOffset(0)] public PendingInteractData interact;
    }
}
