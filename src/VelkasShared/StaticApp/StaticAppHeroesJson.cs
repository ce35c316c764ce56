/*
 * Fills the hero table of the app data with one template per roster id, in roster order. ApplyTo
 * reads rarities from a JSON resource and hands each to BuildHeroTemplate; without that resource
 * MockStaticAppDataHeroes fills the table instead. Level figures come from constants, not from the
 * file.
 */
using VelkasShared.Game;

namespace VelkasShared.StaticApp;

/// <summary>The optional file sets rarities only: the roster is always <see cref="HeroId.allHeroes"/>.</summary>
public static class StaticAppHeroesJson
{
    const string resourcePath = "StaticData/static_app_heroes";

    /// <summary>Throws when the file exists but is not a JSON object.</summary>
    public static void ApplyTo(StaticAppData staticAppData)
    {
        if (TextResources.Load(resourcePath) is not { } text)
        {
            MockStaticAppDataHeroes.InitHeroes(staticAppData);
            return;
        }
        var root = JObject.Parse(text);
        var defaultRarity = ParseEnum(root["defaultRarity"], CardRarity.Rare);
        // Keeps a value outside the enum from becoming the rarity of heroes that have none of
        // their own.
        if (!Enum.IsDefined(defaultRarity))
            defaultRarity = CardRarity.Rare;
        foreach (var id in HeroId.allHeroes)
        {
            // Of several entries with one id the last wins, and entries whose id is not in the
            // roster are ignored.
            var entry = JsonRecords.Elements(root, "heroes").LastOrDefault(hero => GetString(hero, "id") == id);
            staticAppData.heroes[id] = BuildHeroTemplate(id, ParseEnum(GetNode(entry, "rarity"), defaultRarity));
        }
    }

    public static AppHeroTemplate BuildHeroTemplate(string heroId, CardRarity rarity) => new()
    {
        id = heroId,
        rarity = rarity,
        maxLevel = MagicNumbers.maxHeroLevel,
        heroLevels = [.. Enumerable.Range(1, MagicNumbers.maxHeroLevel + 1).Select(shownLevel => BuildLevel(heroId, shownLevel))],
    };

    /// <summary>
    /// Figures grow linearly: shown level 1 has recovery time 0 and 1 energy, level 3 has twice the
    /// recovery step and 3 energy. Level n sits at index n - 1.
    /// </summary>
    static AppHeroLevel BuildLevel(string heroId, int shownLevel) => new()
    {
        unitTemplate = heroId,
        energyRecoveryTime = MagicNumbersApp.heroEnergyRecoveryTimePerLevel * (shownLevel - 1),
        energyMax = shownLevel,
        expToLevelUp = MagicNumbersApp.heroExpToLevelUpPerLevel * shownLevel,
        cardsToLevelUp = MagicNumbersApp.heroCardsToLevelUpPerLevel * shownLevel,
    };
}
