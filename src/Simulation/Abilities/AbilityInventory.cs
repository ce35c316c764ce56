/*
 * Holds each unit's ability state in a fixed-size inline array, so the slots live inside the
 * component and are changed through refs.
 */
namespace Velkas.Simulation.Abilities;

/// <summary>A unit's ability slots.</summary>
public struct AbilityInventory : IComponent
{
    public AbilitySlots abilities;
}

/// <summary>The state of one ability slot.</summary>
public struct Ability
{
    public int level;
    public AssetRef<AbilityConfig> config;
    public AssetRef<AbilityFamilyConfig> family;
    public Fixed castTime;
    public Fixed cooldown;
    public FixedVector3 committedThrowOriginWorld;
    public EntityActionTarget target;
}

[InlineArray(Length)]
public struct AbilitySlots
{
    /// <summary>
    /// AbilitySystem reads buttons for slots 0 and 1 only, so a longer array also needs input
    /// there.
    /// </summary>
    public const int Length = 2;

    Ability first;
}
