/*
 * Checks the health and attack numbers of the hero info screen, which HeroInfoStatsUtils works out
 * from a hero's prototype, level and weapon tier. The formula is tested on plain numbers, then the
 * lookups are run over the heroes and weapons of the real game data.
 */
using Velkas.Client.App.HeroesUi;
using Velkas.Client.App.Launching;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.Tests.App.HeroesUi;

public sealed class HeroInfoStatsTests
{
    /// <summary>
    /// At level 3, 400 grows by three times 40 to 520. Level 12 would give 880 but is held at 800,
    /// the cap reached at level 10.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 400)]
    [InlineData(400, 3, 520)]
    [InlineData(400, 12, 800)]
    [InlineData(0, 5, 0)]
    public void Health_grows_a_tenth_of_the_base_a_level_up_to_twice_the_base(float baseHealth, int level, float shown) =>
        Assert.Equal(shown, HeroInfoStatsUtils.ScaledMaxHealthFromBase(baseHealth, level), 3);

    [Fact]
    public void Every_hero_shows_its_health_and_the_attack_of_its_first_weapon_at_every_tier()
    {
        using var app = new TestApp();
        // Heroes the player lacks are unlocked as the loop reaches them, so the static data's
        // whole hero list is covered.
        foreach (var hero in app.features.heroes.heroes.GetAllItems().Concat(
            app.features.staticData.staticAppData.heroes.Keys.Except(app.features.heroes.heroes.GetAllKeys())
                .Select(id => app.features.heroes.UnlockHero(id))))
        {
            Assert.True(HeroInfoStatsUtils.TryGetScaledMaxHealth(hero.unitTemplate!.entityPrototype, hero.level, out float health), hero.id);
            Assert.True(health > 0, hero.id);
            string weapon = hero.unitTemplate.weapons[0].id!;
            int maxTier = Velkas.Client.App.Heroes.HeroLoadoutTierUtils.GetWeaponMaxTierIndex(hero.unitTemplate.weapons[0], app.features.staticData.staticGameData);
            // maxTier is an index, so the loop includes it.
            for (int tier = 0; tier <= maxTier; tier++)
                Assert.True(HeroInfoStatsUtils.TryGetFirstWeaponDps(weapon, tier, out float dps) && dps > 0, $"{hero.id} {weapon} tier {tier}");
        }
    }

    [Fact]
    public void A_tier_past_the_familys_last_level_uses_its_last_level()
    {
        var family = SimulationAssets.database.Get<WeaponFamilyConfig>(HeroInfoStatsUtils.WeaponsAssetRoot + "Blades Family");
        // Index 99 falls back to the family's last level, while an unknown weapon name gives
        // false.
        Assert.True(HeroInfoStatsUtils.TryResolveWeaponConfig("Blades", 99, out WeaponConfig? config));
        Assert.Same(SimulationAssets.database.Find(family.levels[^1]), config);
        Assert.False(HeroInfoStatsUtils.TryResolveWeaponConfig("NoSuchWeapon", 0, out _));
    }
}
