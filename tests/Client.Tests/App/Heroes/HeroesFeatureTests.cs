/*
 * Checks the rules of a hero's energy, levels and skill points, and how heroes enter the
 * collection and the battle deck. Rules of a single hero are tested on an AppHero built straight
 * from data, while unlocking, restarting and deck filling go through the running app's features
 * and current squad. Time comes from app.clock, which the tests move by hand, so energy recovery
 * is exact to the second and happens when Update is called.
 */
using Velkas.Client.App.Heroes;
using Velkas.Client.App.StaticData;
using Velkas.Client.App.Story.Model;
using VelkasShared.Ids;
using VelkasShared.Progress;
using VelkasShared.Story;

namespace Velkas.Client.Tests.App.Heroes;

public sealed class HeroesFeatureTests : IDisposable
{
    readonly TestApp app = new();

    HeroesFeature heroes => app.features.heroes;

    StorySquadModel squad => app.features.story.squads.currentSquad!;

    DateTime now => app.clock.GetLocalNow().DateTime;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Builds a hero whose last recovery lies the given number of seconds before the test clock. A
    /// negative number puts it in the future.
    /// </summary>
    AppHero Hero(string id, int level = 0, int energy = 0, double secondsSinceRecovery = 0, int exp = 0, int cards = 0) =>
        New(new AppHeroData
        {
            id = id,
            level = level,
            energy = energy,
            exp = exp,
            cardsCount = cards,
            lastEnergyRecoveryTime = now.AddSeconds(-secondsSinceRecovery).Ticks,
        });

    /// <summary>
    /// Creates the hero directly from the app's static data without adding it to the HeroesFeature,
    /// so such a hero is not one the player owns.
    /// </summary>
    AppHero New(AppHeroData data)
    {
        StaticDataFeature staticData = app.features.staticData;
        return new AppHero(data, staticData.staticAppData, staticData.staticGameData, staticData.staticGameViewData);
    }

    [Fact]
    public void Energy_comes_back_by_whole_periods_and_the_started_one_is_lost()
    {
        // Level index 2: 3 energy, one point every 600 s.
        AppHero hero = Hero(HeroId.RifleMan, level: 2, energy: 0, secondsSinceRecovery: 1250);
        Assert.Equal((3, 600), (hero.energyMax, hero.energyRecoveryTimeMax));

        hero.Update();

        // 1250 s hold two whole periods of 600 s, so energy is 2. The remaining 50 s are dropped:
        // the recovery time becomes now, and the cooldown starts again at the full 600.
        Assert.Equal((2, now, 600), (hero.energy, hero.lastEnergyRecoveryTime, hero.recoveryCooldown));
        app.clock.now += TimeSpan.FromSeconds(599);
        hero.Update();
        // 599 s are not yet a whole period, so no point is added and one second remains.
        Assert.Equal((2, 1), (hero.energy, hero.recoveryCooldown));

        // 5000 s would give eight more points, but energy stops at the maximum of 3. A further
        // 5000 s at full energy leaves the recovery time where it was and the cooldown at 0.
        app.clock.now += TimeSpan.FromSeconds(5000);
        hero.Update();
        DateTime full = hero.lastEnergyRecoveryTime;
        app.clock.now += TimeSpan.FromSeconds(5000);
        hero.Update();
        Assert.Equal((3, full, 0), (hero.energy, hero.lastEnergyRecoveryTime, hero.recoveryCooldown));
    }

    [Fact]
    public void A_hero_never_drained_refills_at_once_and_a_clock_set_back_waits()
    {
        // Without a stored recovery time the ticks are 0, the start of the calendar, so the
        // elapsed time covers the whole maximum of 4.
        AppHero fresh = New(new AppHeroData { id = HeroId.TechDoc, level = 3 });
        fresh.Update();
        Assert.Equal(4, fresh.energy);

        // The last recovery lies an hour ahead of the clock. The negative elapsed time must
        // neither add energy nor take it below 0.
        AppHero ahead = Hero(HeroId.TechDoc, level: 3, energy: 0, secondsSinceRecovery: -3600);
        ahead.Update();
        Assert.Equal(0, ahead.energy);
    }

    [Fact]
    public void Levelling_up_spends_the_old_levels_costs_keeps_the_surplus_and_refills_energy()
    {
        AppHero hero = Hero(HeroId.SniperGirl, level: 0, energy: 0, exp: 120, cards: 12);
        Assert.True(hero.CanLevelUp());

        Assert.True(hero.LevelUpHero());

        // The first level costs 100 experience and 10 cards, so 120 and 12 leave 20 and 2. The
        // hero gains one skill point, and its energy goes from 0 to 2.
        Assert.Equal((1, 20, 2, 1, 2), (hero.level, hero.exp, hero.cardsCount, hero.skillPoints, hero.energy));
        // The next level costs 200 and 20, more than the surplus, so a second attempt is refused
        // with false and no exception.
        Assert.Equal((200, 20), (hero.expToLevelUp, hero.cardsToLevelUp));
        Assert.False(hero.LevelUpHero());

        // Experience and cards are plentiful here, so it is the level cap that refuses. Asking
        // directly for level 11 throws instead of returning false.
        AppHero top = Hero(HeroId.SniperGirl, level: 10, exp: 100_000, cards: 10_000);
        Assert.False(top.CanLevelUp());
        Assert.Throws<InvalidOperationException>(() => top.SetLevel(11));
    }

    [Fact]
    public void Skill_points_raise_a_slot_one_tier_at_a_time_up_to_its_last_tier()
    {
        AppHero hero = New(new AppHeroData
        {
            id = HeroId.RifleMan,
            skillPoints = 10,
            weaponLevels = [0, 9, 0, 7],
            abilityLevels = [1],
        });
        // Stored lists are fitted to the hero's slots: the fourth weapon level is cut off and a
        // missing ability level is filled with 0. The 9 stays as stored, although it exceeds the
        // top tier.
        Assert.Equal([0, 9, 0], hero.weaponLevels);
        Assert.Equal([1, 0], hero.abilityLevels);

        // The rifle has five tiers, so four points take it to the top; the shotgun's stored 9 already counts as the top.
        int rifleSpent = Enumerable.Range(0, 6).Count(_ => hero.TrySpendSkillPointOnWeapon(0));
        // Tier indexes start at 0, so index 4 is the fifth tier. Of the six attempts the last two
        // are refused.
        Assert.Equal((4, 4), (rifleSpent, hero.weaponLevels[0]));
        Assert.False(hero.TrySpendSkillPointOnWeapon(1));
        // A slot index past the end is refused with false, not an exception.
        Assert.False(hero.TrySpendSkillPointOnWeapon(3));
        Assert.True(hero.TrySpendSkillPointOnAbility(0));
        // Refused attempts cost nothing: of 10 points, four went to the rifle and one to the
        // ability, which leaves 5. The ability is now at its top tier, index 2.
        Assert.Equal((2, 5), (hero.abilityLevels[0], hero.skillPoints));
        Assert.False(hero.TrySpendSkillPointOnAbility(0));
        Assert.False(hero.TrySpendSkillPointOnAbility(2));
    }

    [Fact]
    public void A_levelled_hero_with_its_tiers_and_cards_survives_a_restart()
    {
        // This hero comes from the player's own collection, so its changes are saved and can be
        // read back after the restart.
        AppHero hero = heroes.heroes.GetItem(HeroId.RifleMan)!;
        hero.AddExp(150);
        hero.AddCards(13);
        Assert.True(heroes.LevelUpHero(hero));
        Assert.True(hero.TrySpendSkillPointOnWeapon(2));
        AppHeroData before = hero.GetData();

        app.Restart();

        AppHeroData after = heroes.heroes.GetItem(HeroId.RifleMan)!.GetData();
        // The level took 100 of 150 experience and 10 of 13 cards, and its one skill point went
        // into weapon slot 2.
        Assert.Equal((1, 50, 3, 0, 2), (after.level, after.exp, after.cardsCount, after.skillPoints, after.energy));
        Assert.Equal(before.weaponLevels, after.weaponLevels);
        Assert.Equal(before.lastEnergyRecoveryTime, after.lastEnergyRecoveryTime);
        Assert.Equal(HeroId.startHeroes, heroes.heroes.GetAllKeys());
    }

    /// <summary>
    /// Pairs a starting deck with the index that the new hero should take, or null when the deck is
    /// full. A wholly empty deck gives index 1, not 0, and a deck of two entries grows at its end.
    /// </summary>
    public static TheoryData<string?[], int?> Decks => new()
    {
        { [null, null, null], 1 },
        { [HeroId.RifleMan, null, HeroId.TechDoc], 1 },
        { [HeroId.RifleMan, HeroId.TechDoc], 2 },
        { [HeroId.RifleMan, HeroId.TechDoc, HeroId.SniperGirl], null },
    };

    [Theory]
    [MemberData(nameof(Decks))]
    public void A_new_hero_takes_a_free_deck_slot_and_is_announced_in_any_case(string?[] deck, int? slot)
    {
        SetDeck(deck);
        List<int> raised = [];
        // Listens after the deck is set, so only events raised from here on are recorded.
        heroes.events.AddAnyEventListener(e => raised.Add(e.eventType));

        AppHero hero = heroes.UnlockHero(HeroId.BigGuy);

        // IndexOf gives -1 for a hero outside the deck, which is turned into null to match the
        // expected slot.
        Assert.Equal(slot, squad.battleDeck.ToList().IndexOf(hero) is var i and >= 0 ? i : null);
        // The deck grows only when the slot lies past its end: two entries and slot 2 give 3. With
        // a null slot the sum is null and counts as 0, so the length stays.
        Assert.Equal(Math.Max(deck.Length, slot + 1 ?? 0), squad.battleDeck.Count);
        Assert.Equal((1, 0, 1), (hero.level + 1, hero.skillPoints, hero.energy));
        // The hero is listed as new even when the full deck had no room for it.
        Assert.Equal([hero], heroes.newHeroes);
        Assert.Contains((int)HeroesEventType.HeroAdded, raised);
        Assert.Equal(slot != null, raised.Contains((int)HeroesEventType.BattleDeckChanged));
        Assert.Throws<InvalidOperationException>(() => heroes.UnlockHero(HeroId.BigGuy));
    }

    [Fact]
    public void A_random_deck_prefers_heroes_with_energy_and_leaves_a_slot_empty_when_heroes_run_out()
    {
        // Drains the owned heroes and gives one point back to the third, which makes it the only
        // one with energy and so the expected first pick.
        List<AppHero> owned = [.. heroes.heroes.GetAllItems()];
        owned.ForEach(hero => hero.DecreaseEnergy(hero.energy));
        owned[2].IncreaseEnergy(1);

        squad.RandomizeBattleDeck();

        Assert.Equal(3, squad.battleDeck.Count);
        Assert.Same(owned[2], squad.battleDeck[0]);
        Assert.Equal(3, squad.battleDeck.Distinct().Count());

        StoryCampModel camp = app.features.story.camps.currentCamp!;
        StoryCampData campData = camp.GetData();
        // With only two heroes in the camp, one of the three deck slots has to stay null.
        campData.heroes = [owned[0].id, owned[1].id];
        camp.SetData(campData);
        app.features.story.squads.RandomizeBattleDeck(squad);
        // The random order is undone by sorting on the index in owned, with 9 placing the empty
        // slot last.
        Assert.Equal([owned[0], owned[1], null], squad.battleDeck.OrderBy(hero => hero == null ? 9 : owned.IndexOf(hero)));
    }

    /// <summary>
    /// Replaces the squad's data but keeps its id and camp. The ids are copied into a new list, so
    /// the theory's array is not shared with the squad.
    /// </summary>
    void SetDeck(string?[] ids) =>
        squad.SetData(new StorySquadData { id = squad.id, campId = squad.camp!.id, battleDeck = [.. ids] });
}
