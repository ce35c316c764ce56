/*
 * Looks up the family of a weapon or ability and writes the version for its level into the config
 * field. ApplyFamiliesForEntity does this for both inventories of an entity and skips one it
 * lacks.
 */
namespace Velkas.Simulation.Weapons;

/// <summary>Gives weapons and abilities the config of their level. Those without a family keep the one they have.</summary>
public static class CombatFamilyResolveUtils
{
    public static void ApplyWeaponFamily(Frame frame, ref Weapon weapon)
    {
        // The old config stays when the family is not found or the chosen reference is not valid.
        // With three versions, level 7 takes index 2.
        if (frame.Find(weapon.family)?.ResolveConfig(weapon.level) is { isValid: true } config)
            weapon.config = config;
    }

    public static void ApplyAbilityFamily(Frame frame, ref Ability ability)
    {
        if (frame.Find(ability.family)?.ResolveConfig(ability.level) is { isValid: true } config)
            ability.config = config;
    }

    public static void ApplyFamiliesForEntity(Frame frame, EntityId entity)
    {
        if (frame.Has<WeaponInventory>(entity))
        {
            // Iterating by ref writes the new config into the stored weapon and not into a copy.
            foreach (ref Weapon weapon in frame.Get<WeaponInventory>(entity).weapons)
                ApplyWeaponFamily(frame, ref weapon);
        }
        if (frame.Has<AbilityInventory>(entity))
        {
            foreach (ref Ability ability in frame.Get<AbilityInventory>(entity).abilities)
                ApplyAbilityFamily(frame, ref ability);
        }
    }
}
