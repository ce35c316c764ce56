namespace Velkas.Simulation.Abilities;

/// <summary>Which ability a player is aiming.</summary>
public static class AbilityTargetingUtils
{
    /// <summary>The unit is idle, only reloading, or within a second of finishing its action.</summary>
    public static bool WouldAbilityBeUsableNow(Frame frame, EntityId entity)
    {
        frame.TryGet(entity, out CurrentAction action);
        return action.actionType is EntityActionType.None or EntityActionType.RechargeWeapon
            || (action.actionDuration >= 0 && action.actionDuration - action.actionTimeElapsed <= 1);
    }

    public static bool TryGetPointOrEntityAimingConfig(
        Frame frame, EntityId entity, in Input input, [NotNullWhen(true)] out AbilityConfig? config)
    {
        config = null;
        ref AbilityInventory inventory = ref frame.Find<AbilityInventory>(entity, out bool hasAbilities);
        return hasAbilities
            && (TryGetPointOrEntityAimingInSlot(frame, entity, inventory, 0, input.ability1, out config)
                || TryGetPointOrEntityAimingInSlot(frame, entity, inventory, 1, input.ability2, out config));
    }

    /// <summary>The tick of the release still counts as aiming, since the cast takes its target then.</summary>
    public static bool TryGetPointOrEntityAimingInSlot(
        Frame frame, EntityId entity, in AbilityInventory inventory, int index, Button button,
        [NotNullWhen(true)] out AbilityConfig? config)
    {
        config = null;
        if ((button.isDown || button.wasReleased) && inventory.abilities[index].cooldown <= 0
            && frame.Find(inventory.abilities[index].config) is { targeting.mode: AbilityTargetingMode.PointOrEntity } aimed
            && WouldAbilityBeUsableNow(frame, entity))
        {
            config = aimed;
        }
        return config != null;
    }
}
