/*
 * Fills the hero table in code, giving each known hero id a fixed rarity and leaving the template
 * itself to StaticAppHeroesJson.
 */
namespace VelkasShared.StaticApp;

/// <summary>The roster as it stands when no file gives the rarities.</summary>
public static class MockStaticAppDataHeroes
{
    public static void InitHeroes(StaticAppData staticAppData)
    {
        foreach (var id in HeroId.allHeroes)
            staticAppData.heroes.Add(id, StaticAppHeroesJson.BuildHeroTemplate(id, RarityOf(id)));
    }

    /// <summary>
    /// A hero not named here becomes Rare, so a new one needs a line only for another rarity.
    /// </summary>
    static CardRarity RarityOf(string heroId) => heroId switch
    {
        HeroId.RifleMan or HeroId.SniperGirl or HeroId.PsionicAlien or HeroId.ElectroMonk or HeroId.BigGuy => CardRarity.Common,
        HeroId.HoverBoy or HeroId.HackGirl => CardRarity.Epic,
        HeroId.PurpleWitch => CardRarity.Legendary,
        _ => CardRarity.Rare,
    };
}
