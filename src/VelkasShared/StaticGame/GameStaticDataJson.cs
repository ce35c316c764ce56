/*
 * Turns two JSON resources into the tables of StaticGameData and StaticGameViewData. A Load method
 * fetches the text and a Parse method walks the sections of its root, passing each record through
 * Store under its id. The kind field selects the richer unit and hero readers, which build on
 * generic readers for the common fields. Weapons and abilities use the same parsers whether they
 * stand in a top-level table or inside a unit.
 */
using VelkasShared.Game.Data;

namespace VelkasShared.StaticGame;

/// <summary>Reads the static game data. An entry without an id is dropped; of two with one id the later wins.</summary>
public static class GameStaticDataJson
{
    public const string ResourcesGameDataPath = "StaticData/static_game_data";
    public const string ResourcesGameViewPath = "StaticData/static_game_view";

    /// <summary>
    /// Null means that the resource is absent, which GameMockData.Create answers with an error log
    /// and empty data. Text that is present but malformed throws instead.
    /// </summary>
    public static StaticGameData? LoadStaticGameDataFromResources() =>
        TextResources.Load(ResourcesGameDataPath) is { } text ? ParseStaticGameData(text) : null;

    public static StaticGameViewData? LoadStaticGameViewDataFromResources() =>
        TextResources.Load(ResourcesGameViewPath) is { } text ? ParseStaticGameViewData(text) : null;

    /// <summary>Throws when the text is not a JSON object.</summary>
    public static StaticGameData ParseStaticGameData(string json)
    {
        var root = JObject.Parse(json);
        var data = new StaticGameData();
        foreach (var node in JsonRecords.Elements(root, "entities"))
            AddEntity(data, node);
        foreach (var item in JsonRecords.Elements(root, "inventoryItems").Select(ParseInventoryItemTemplate))
            Store(data.inventoryItemTemplates, item.id, item);
        // Weapons are keyed by name in a JSON object; a section that is missing or of another kind
        // counts as empty.
        foreach (var (name, node) in root["weapons"] as JObject ?? [])
        {
            // The name serves as id only when the record has none, and the result is written back
            // so that key and record agree. The entry "axe": {"maxLevel": 5} is stored as axe,
            // while "axe": {"id": "axe2"} is stored as axe2.
            if (ParseWeaponTemplate(node) is { } weapon)
                Store(data.weaponTemplates, weapon.id = IdOr(weapon.id, name), weapon);
        }
        foreach (var (name, node) in root["abilities"] as JObject ?? [])
        {
            // Follows the same rule as weapons: the record's own id goes before the property name.
            if (ParseAbilityTemplate(node) is { } ability)
                Store(data.abilityTemplates, ability.id = IdOr(ability.id, name), ability);
        }
        return data;
    }

    /// <summary>Throws when the text is not a JSON object.</summary>
    public static StaticGameViewData ParseStaticGameViewData(string json)
    {
        var root = JObject.Parse(json);
        var data = new StaticGameViewData();
        foreach (var entity in JsonRecords.Elements(root, "entities").Select(ParseEntityViewData))
            Store(data.entities, entity.id, entity);
        foreach (var item in JsonRecords.Elements(root, "inventoryItems").Select(ParseInventoryItemViewData))
            Store(data.inventoryItems, item.id, item);
        return data;
    }

    public static void AddEntity(StaticGameData data, JToken node)
    {
        // The kind field alone picks the class; the type field is read separately as a plain
        // value. Any kind other than "unit", or none, gives a plain EntityTemplate without weapons
        // or abilities.
        var template = GetString(node, "kind") == "unit" ? ParseUnitEntityTemplate(node) : ParseEntityTemplate(node);
        Store(data.entityTemplates, template.id, template);
    }

    public static EntityTemplate ParseEntityTemplate(JToken node) => ReadEntity<EntityTemplate>(node);

    public static UnitEntityTemplate ParseUnitEntityTemplate(JToken node)
    {
        var unit = ReadEntity<UnitEntityTemplate>(node);
        // OfType drops entries that parse to null, and later ones move up: ["bow", 5, "axe"] gives
        // two weapons, with axe at index 1. The position in this list is the weapon's slot.
        unit.weapons = [.. JsonRecords.Elements(node, "weapons").Select(ParseWeaponTemplate).OfType<WeaponTemplate>()];
        unit.abilities = [.. JsonRecords.Elements(node, "abilities").Select(ParseAbilityTemplate).OfType<AbilityTemplate>()];
        return unit;
    }

    public static InventoryItemTemplate ParseInventoryItemTemplate(JToken node)
    {
        var id = GetString(node, "id", "");
        // An item that names no view uses its own id, so {"id": "potion"} looks for the view
        // "potion".
        return new() { id = id, viewId = GetString(node, "viewId", id), maxPerSlot = GetInt(node, "maxPerSlot") };
    }

    /// <summary>A bare id or a whole record; anything else is nothing.</summary>
    public static WeaponTemplate? ParseWeaponTemplate(JToken? node) => node switch
    {
        JValue { Value: string id } => new WeaponTemplate { id = id },
        JObject => new WeaponTemplate
        {
            id = GetString(node, "id"),
            maxLevel = GetInt(node, "maxLevel"),
            levels = JsonRecords.ReadNonEmpty(node, "levels", level => new WeaponLevelTemplate
            {
                levelIndex = GetInt(level, "levelIndex"),
                label = GetString(level, "label"),
            }),
            forceGenerateFamily = GetBool(node, "forceGenerateFamily"),
        },
        _ => null,
    };

    /// <summary>A bare id or a whole record; anything else is nothing.</summary>
    public static AbilityTemplate? ParseAbilityTemplate(JToken? node) => node switch
    {
        JValue { Value: string id } => new AbilityTemplate { id = id },
        JObject => new AbilityTemplate
        {
            id = GetString(node, "id"),
            maxLevel = GetInt(node, "maxLevel"),
            expPerUse = GetInt(node, "expPerUse"),
            expPerTarget = GetInt(node, "expPerTarget"),
            levels = JsonRecords.ReadNonEmpty(node, "levels", level => new AbilityLevelTemplate
            {
                levelIndex = GetInt(level, "levelIndex"),
                label = GetString(level, "label"),
                configType = GetString(level, "configType"),
            }),
            forceGenerateFamily = GetBool(node, "forceGenerateFamily"),
        },
        _ => null,
    };

    /// <summary>
    /// A kind other than "hero" gives a plain view, whose hud stays null because only
    /// ParseHeroViewData sets one.
    /// </summary>
    public static EntityViewData ParseEntityViewData(JToken node) =>
        GetString(node, "kind") == "hero" ? ParseHeroViewData(node) : ReadEntityView<EntityViewData>(node);

    public static HeroViewData ParseHeroViewData(JToken node)
    {
        var hero = ReadEntityView<HeroViewData>(node);
        hero.abilities = JsonRecords.ReadNonEmpty(node, "abilities", ReadCard<AbilityViewData>);
        hero.weapons = JsonRecords.ReadNonEmpty(node, "weapons", ReadCard<WeaponViewData>);
        // Without a JSON object under "hud" the hero has no HUD data at all, rather than one with
        // zero sizes.
        hero.hud = GetNode(node, "hud") is not JObject hud ? null : new UnitHudViewData
        {
            viewTemplate = GetString(hud, "viewTemplate"),
            healthBarSize = GetFloat(hud, "healthBarSize"),
            healthBarHeight = GetFloat(hud, "healthBarHeight"),
        };
        return hero;
    }

    public static InventoryItemViewData ParseInventoryItemViewData(JToken node) => ReadCard<InventoryItemViewData>(node);

    /// <summary>
    /// The constructor of T runs before these assignments, so a type in the JSON replaces the one
    /// that UnitEntityTemplate sets. Missing tags become an empty list because CopyParametersTo
    /// spreads them and would throw on null.
    /// </summary>
    static T ReadEntity<T>(JToken node) where T : EntityTemplate, new() => new()
    {
        id = GetString(node, "id", ""),
        level = GetInt(node, "level"),
        entityPrototype = GetString(node, "entityPrototype"),
        viewDataId = GetString(node, "viewDataId"),
        type = ParseEnum(GetNode(node, "type"), EntityType.Unit),
        tags = GetStringList(node, "tags") ?? [],
    };

    /// <summary>
    /// A missing id is given a non-null fallback because Store reads its length. The other texts
    /// may stay null.
    /// </summary>
    static T ReadCard<T>(JToken node) where T : CardViewData, new() => new()
    {
        id = GetString(node, "id", ""),
        name = GetString(node, "name"),
        description = GetString(node, "description"),
        icon = GetString(node, "icon"),
    };

    /// <summary>
    /// ReadCard creates the T itself, so a hero is a HeroViewData from the start and only the
    /// entity fields remain to be added.
    /// </summary>
    static T ReadEntityView<T>(JToken node) where T : EntityViewData, new()
    {
        var view = ReadCard<T>(node);
        view.viewTemplate = GetString(node, "viewTemplate");
        view.spawnSound = GetString(node, "spawnSound");
        return view;
    }

    static string IdOr(string? id, string fallback) => string.IsNullOrEmpty(id) ? fallback : id;

    static void Store<T>(OrderedDictionary<string, T> table, string id, T record)
    {
        // Setting an existing key replaces the record but keeps its place: the ids a, b, a leave
        // the order a, b, with a holding the second record.
        if (id.Length > 0)
            table[id] = record;
    }
}
