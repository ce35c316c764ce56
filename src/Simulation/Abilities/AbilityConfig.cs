namespace Velkas.Simulation.Abilities;

/// <summary>An ability: a cast, then an effect. The cooldown is spent when the cast starts and refunded if it fails.</summary>
public class AbilityConfig : Asset
{
    public string title = "";
    public string icon = "";
    public string viewId = "";
    public Fixed castDuration;
    public Fixed cooldown;
    public bool useAimLookMarker;
    public AbilityTargetingParams targeting;
    public bool allowMovementDuringCast;
    public bool allowMovementDuringAction;

    /// <summary>The first slot with the same config, or -1. A unit's two slots must therefore differ.</summary>
    public static int GetAbilityIndex(in Ability ability, in AbilityInventory abilityInventory)
    {
        for (int i = 0; i < AbilitySlots.Length; i++)
        {
            if (abilityInventory.abilities[i].config == ability.config)
                return i;
        }
        return -1;
    }

    /// <summary>After a revival the ability has its whole cooldown ahead of it.</summary>
    public virtual void ResetAbility(ref Ability ability) => Clear(ref ability, cooldown);

    /// <summary>The unit must be idle.</summary>
    public virtual void Cast(Frame frame, EntityId entity, ref Ability ability)
    {
        ability.castTime = castDuration;
        ability.cooldown = cooldown;
        int slot = SlotOf(frame, entity, ability);
        frame.SignalAbilityCast(entity, slot);

        ActionData data = default;
        data.abilityActionData.abilityIndex = slot;
        UnitActionSystem.StartAction(frame, entity, EntityActionType.CastAbility, castDuration, data);
    }

    public virtual void CastFail(Frame frame, EntityId entity, ref Ability ability)
    {
        Clear(ref ability, 0);
        frame.SignalAbilityCastFailed(entity, SlotOf(frame, entity, ability));
    }

    public virtual void Execute(Frame frame, EntityId entity, ref Ability ability) =>
        frame.SignalAbilityExecute(entity, SlotOf(frame, entity, ability));

    protected static int SlotOf(Frame frame, EntityId entity, in Ability ability) =>
        GetAbilityIndex(ability, frame.Get<AbilityInventory>(entity));

    private static void Clear(ref Ability ability, Fixed cooldown)
    {
        ability.target = default;
        ability.castTime = 0;
        ability.cooldown = cooldown;
        ability.committedThrowOriginWorld = FixedVector3.zero;
    }
}
