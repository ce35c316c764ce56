namespace Velkas.Simulation.Abilities;

/// <summary>What an ability may be aimed at.</summary>
public static class AbilityTargetingResolve
{
    public static int AimRaycastMask(in AbilityTargetingParams targeting) =>
        targeting.aimRaycastMask != 0 ? targeting.aimRaycastMask : MagicNumbers.allCollidersLayerMask;

    public static int AimAssistUnitMask(in AbilityTargetingParams targeting) =>
        targeting.aimAssistUnitMask != 0 ? targeting.aimAssistUnitMask : MagicNumbers.allUnitsLayerMask;

    /// <summary>One shared tag is enough, and everything matches when none is required.</summary>
    public static bool UnitMatchesTags(Frame frame, EntityId target, UnitTags required) =>
        required == UnitTags.None
        || (frame.TryGet(target, out Unit unit) && frame.Find(unit.config) is { } config && (config.tags & required) != 0);
}
