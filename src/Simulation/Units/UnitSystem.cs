/*
 * Keeps a unit's components in step with its life: a level bonus when Unit is added, configs and
 * aim range at spawn, sight and look when the weapon changes, collision and loot at death,
 * collision again at respawn. Spawn and weapon change both go through FindAimingWeapon and
 * AimRange, while death and respawn both go through SetSolid with opposite values. The system
 * holds no state; what it changes lives in the frame's components.
 */
namespace Velkas.Simulation.Units;

/// <summary>What creation, death, revival and a change of weapon do to any unit.</summary>
public sealed class UnitSystem : GameSystem,
    IComponentAdded<Unit>, IOnEntitySpawned, IOnEntityDeath, IOnEntityRespawn, IOnWeaponChanged
{
    static Fixed shortestLookSquared => Fixed.FromRaw(66);

    public void OnAdded(Frame frame, EntityId entity, ref Unit unit) => unit.level += frame.runtimeConfig.enemyLevelModifier;

    public void OnEntitySpawned(Frame frame, EntityId entity)
    {
        // Must come first, since it can replace the weapon configs from which the aim range below
        // is taken.
        CombatFamilyResolveUtils.ApplyFamiliesForEntity(frame, entity);
        if (frame.Has<PlayerLink>(entity))
            WeaponRechargeUtils.FillWeaponInventoryToFull(frame, entity);
        ref Look look = ref frame.Find<Look>(entity, out bool found);
        if (found)
            look.aimRange = AimRange(look, FindAimingWeapon(frame, entity));
    }

    public void OnWeaponChanged(Frame frame, EntityId entity, int weaponIndex)
    {
        ref Look look = ref frame.Find<Look>(entity, out bool found);
        if (!found)
            return;
        WeaponConfig? weapon = FindAimingWeapon(frame, entity);
        // Sight only grows here: a weapon with ranges 4 to 20 lifts a sight of 3 to 4 but leaves a
        // sight of 12 alone. It precedes the aim range, which is capped by sight.
        if (weapon != null)
            look.sightRange = FixedMath.Max(look.sightRange, FixedMath.Clamp(weapon.rangeMin, 1, weapon.rangeMax));
        look.aimRange = AimRange(look, weapon);
        // A look too short to give a dependable direction is replaced by forward before it is
        // scaled to the aim range.
        bool hasDirection = look.lookDirection.lengthSquared > shortestLookSquared;
        look.lookDirection = (hasDirection ? look.lookDirection.normalized : FixedVector3.forward) * look.aimRange;
    }

    public void OnEntityDeath(Frame frame, EntityId entity, EntityId sourceEntity)
    {
        if (!frame.TryGet(entity, out Unit unit))
            return;
        UnitUtils.StopUnit(frame, entity);
        SetSolid(frame, entity, false);
        // Only a corpse whose config and loot template both exist becomes a loot box; other units
        // just stop and lose their solidity.
        if (frame.Find(unit.config) is not { } config || frame.Find(config.corpseLootGen) == null)
            return;
        frame.Set(entity, new LootBox
        {
            seed = frame.random.NextInclusive(0, int.MaxValue),
            openTime = 1,
            lootGen = config.corpseLootGen,
        });
        frame.Add<Interactable>(entity);
    }

    public void OnEntityRespawn(Frame frame, EntityId entity)
    {
        if (frame.Has<Unit>(entity))
            SetSolid(frame, entity, true);
    }

    static void SetSolid(Frame frame, EntityId entity, bool solid)
    {
        ref Collider collider = ref frame.Find<Collider>(entity, out bool collides);
        if (collides)
            collider.isTrigger = !solid;
        ref CharacterController character = ref frame.Find<CharacterController>(entity, out bool walks);
        if (walks)
            character.isActive = solid;
    }

    /// <summary>
    /// With a weapon range of 30 and a sight of 12 this gives 12; it is never below 1.
    /// </summary>
    static Fixed AimRange(in Look look, WeaponConfig? weapon) =>
        weapon == null ? 1 : FixedMath.Max(1, FixedMath.Min(weapon.rangeMax, look.sightRange));

    static WeaponConfig? FindAimingWeapon(Frame frame, EntityId entity)
    {
        ref WeaponInventory inventory = ref frame.Find<WeaponInventory>(entity, out bool found);
        if (!found)
            return null;
        // A negative current index means falling back to the melee slot; if that is negative too,
        // there is no weapon.
        int index = inventory.currentWeaponIndex >= 0 ? inventory.currentWeaponIndex : inventory.meleeWeaponIndex;
        return index >= 0 ? frame.Find(inventory.weapons[index].config) : null;
    }
}
