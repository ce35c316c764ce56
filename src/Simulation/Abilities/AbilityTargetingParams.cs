namespace Velkas.Simulation.Abilities;

/// <summary>How an ability is aimed while its button is held. The ranges only shape the aim preview.</summary>
public struct AbilityTargetingParams
{
    public AbilityTargetingMode mode;
    public Fixed minRange;
    public Fixed maxRange;

    /// <summary>0 for all colliders.</summary>
    public int aimRaycastMask;

    /// <summary>0 for all units.</summary>
    public int aimAssistUnitMask;

    /// <summary>0 turns aim assist off.</summary>
    public Fixed aimAssistRadius;

    public UnitTags aimAssistRequiredTraits;
    public Fixed directionRange;
}
