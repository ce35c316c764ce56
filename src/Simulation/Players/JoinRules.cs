namespace Velkas.Simulation.Players;

/// <summary>
/// What a join may bring. It comes from another machine, so every peer checks it alike, from its fields and the shared
/// content alone: a reference of the wrong kind refuses the join, and a number beyond its table is brought within it.
/// </summary>
public static class JoinRules
{
    /// <summary>The player entity is made by the rules; its prototype may give no more than a team.</summary>
    static readonly HashSet<Type> avatarComponents = [typeof(Team)];

    /// <summary>What makes a prototype a hero that a player can lead: a unit with health, weapons and abilities.</summary>
    static readonly Type[] heroComponents =
        [typeof(Unit), typeof(Health), typeof(WeaponInventory), typeof(AbilityInventory), typeof(Revivable)];

    /// <summary>A hero joins without an owner; the rules give it one.</summary>
    static readonly Type[] ownedComponents = [typeof(PlayerLink), typeof(PlayerController), typeof(PlayerControlMarker)];

    /// <summary>True if the player may join, its numbers then clamped in place. A squad needs at least one hero.</summary>
    public static bool Admit(AssetDatabase assets, RuntimePlayer data)
    {
        if (data.playerAvatar.isValid && !IsAvatar(assets.Find(data.playerAvatar)))
            return false;
        if (data.heroes is not { Length: > 0 and <= MagicNumbers.heroDeckSize } heroes)
            return false;

        bool hasHero = false;
        for (int i = 0; i < heroes.Length; i++)
        {
            ref HeroLoadout loadout = ref heroes[i];
            if (!loadout.entityPrototype.isValid)
            {
                loadout = default;
                continue;
            }
            if (assets.Find(loadout.entityPrototype) is not { } prototype || !IsHero(assets, prototype))
                return false;
            Clamp(assets, prototype, ref loadout);
            hasHero = true;
        }

        // Players are all on one side; the other teams belong to the creatures and the bots.
        data.teamId = GameControllerSystem.playerTeamId;
        return hasHero;
    }

    public static bool IsAvatar(EntityPrototype? prototype) =>
        prototype != null && prototype.components.componentTypes.All(avatarComponents.Contains);

    public static bool IsHero(AssetDatabase assets, EntityPrototype prototype)
    {
        HashSet<Type> carried = [.. prototype.components.componentTypes];
        return heroComponents.All(carried.Contains) && !ownedComponents.Any(carried.Contains)
            && prototype.components.TryGet(out Unit unit) && assets.Find(unit.config) != null;
    }

    static void Clamp(AssetDatabase assets, EntityPrototype prototype, ref HeroLoadout loadout)
    {
        loadout.level = Math.Clamp(loadout.level, 0, MagicNumbers.maxHeroLevel);
        prototype.components.TryGet(out WeaponInventory weapons);
        loadout.weaponLevel0 = Math.Clamp(loadout.weaponLevel0, 0, TopLevel(assets.Find(weapons.weapons[0].family)));
        loadout.weaponLevel1 = Math.Clamp(loadout.weaponLevel1, 0, TopLevel(assets.Find(weapons.weapons[1].family)));
        loadout.weaponLevel2 = Math.Clamp(loadout.weaponLevel2, 0, TopLevel(assets.Find(weapons.weapons[2].family)));
        prototype.components.TryGet(out AbilityInventory abilities);
        loadout.abilityLevel0 = Math.Clamp(loadout.abilityLevel0, 0, TopLevel(assets.Find(abilities.abilities[0].family)));
        loadout.abilityLevel1 = Math.Clamp(loadout.abilityLevel1, 0, TopLevel(assets.Find(abilities.abilities[1].family)));
    }

    /// <summary>An empty slot, or one without a family, has a single version.</summary>
    static int TopLevel<T>(CombatFamilyConfig<T>? family) where T : Asset => Math.Max(0, (family?.levels.Length ?? 0) - 1);
}
