/*
 * Stores the details of one action as a tagged union: the payloads share the same bytes, and the
 * tag says which of them is there. Each accessor goes through Select and returns a ref into this
 * struct, so writes land in the struct itself.
 */
namespace Velkas.Simulation.Actions;

public enum ActionDataTag
{
    None,
    ChangeWeaponData,
    RechargeWeaponData,
    AttackData,
    InteractData,
    CastAbilityData,
    AbilityActionData,
}

/// <summary>
/// The details of a running action.
/// Reading a member makes it the active one, zeroed if it was not, so test the tag first.
/// </summary>
public struct ActionData
{
    /// <summary>
    /// Select keeps this in step with the bytes. Setting it by hand would make old bytes read as
    /// another payload.
    /// </summary>
    public ActionDataTag tag;
    Storage storage;

    [UnscopedRef]
    public ref ChangeWeaponActionData changeWeaponData => ref Select(ActionDataTag.ChangeWeaponData).changeWeaponData;

    [UnscopedRef]
    public ref RechargeWeaponActionData rechargeWeaponData => ref Select(ActionDataTag.RechargeWeaponData).rechargeWeaponData;

    [UnscopedRef]
    public ref AttackActionData attackData => ref Select(ActionDataTag.AttackData).attackData;

    [UnscopedRef]
    public ref InteractActionData interactData => ref Select(ActionDataTag.InteractData).interactData;

    [UnscopedRef]
    public ref CastAbilityActionData castAbilityData => ref Select(ActionDataTag.CastAbilityData).castAbilityData;

    [UnscopedRef]
    public ref AbilityActionData abilityActionData => ref Select(ActionDataTag.AbilityActionData).abilityActionData;

    [UnscopedRef]
    ref Storage Select(ActionDataTag member)
    {
        // After attackData.weaponIndex = 2, reading interactData wipes the storage, and going back
        // to attackData gives weaponIndex 0.
        if (tag != member)
        {
            storage = default;
            tag = member;
        }

        return ref storage;
    }

    /// <summary>
    /// Payloads must stay free of object references, because the runtime will not load a type in
    /// which these overlap plain data.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    struct Storage
    {
        [FieldOffset(0)] public ChangeWeaponActionData changeWeaponData;
        [FieldOffset(0)] public RechargeWeaponActionData rechargeWeaponData;
        [FieldOffset(0)] public AttackActionData attackData;
        [FieldOffset(0)] public InteractActionData interactData;
        [FieldOffset(0)] public CastAbilityActionData castAbilityData;
        [FieldOffset(0)] public AbilityActionData abilityActionData;
    }
}
