/*
 * Checks how the world treats a squad: the end of the round, creatures and nests, things in reach,
 * loot, glow and the tutorial's scorpion. The tests place prototypes around the squad, which
 * starts at the origin, and run until something happens or a time is up. Some write straight into
 * components, such as the game clock or a position, to reach a state without playing up to it.
 */
using Platform.Deterministic.Frames;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Events;
using Velkas.Simulation.Glowing;
using Velkas.Simulation.Interactions;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Spawning;
using Velkas.Simulation.Units;

namespace Velkas.Simulation.Tests.Rules;

public class WorldTests
{
    [Fact]
    public void The_end_of_the_round_fells_everyone_and_keeps_the_statistics()
    {
        var match = new TestMatch();
        EntityId scorpion = match.Place("Units/Scorpion", 0, 15);
        Assert.True(match.RunUntil(() => match.IsDead(scorpion), 15));
        // Moving the clock to 1199 saves simulating a whole round; the eleven seconds that follow
        // carry it past the end.
        match.frame.gameController.gameTime = 1199;
        match.Run(11);

        Assert.Equal(1, match.Count<EventOnGameEnded>());
        Assert.All(match.heroes, hero => Assert.True(match.IsDead(hero)));
        // The scorpion stays the only kill, so the heroes felled by the end of the round are
        // credited to nobody.
        Assert.Equal(1, match.frame.List(match.frame.gameController.heroBattleStats).ToArray().Sum(row => row.kills));
        Assert.Equal(1, match.frame.List(match.frame.gameController.players).count);
        Assert.True(match.frame.Has<LootBox>(scorpion));
    }

    [Theory]
    [InlineData("Scorpion"), InlineData("Mite"), InlineData("Spitter"), InlineData("Turret"), InlineData("Nest")]
    [InlineData("Lobber"), InlineData("Charger"), InlineData("Brute"), InlineData("Behemoth"), InlineData("NestSpitters")]
    public void Every_creature_hurts_a_hero_who_does_not_fight_back(string creature)
    {
        var match = new TestMatch(heroes: 1);
        // With auto fire on, the hero could kill the creature before it lands a hit.
        match.controller.autoFireOn = false;
        match.Place($"Units/{creature}", 6, 10);
        // Health is read again after each tick, and the run stops at the first loss or fails after
        // 20 seconds.
        Assert.True(match.RunUntil(() => match.frame.Get<Health>(match.leader) is var hero && hero.health < hero.healthMax, 20));
    }

    [Fact]
    public void A_nest_sleeps_until_heroes_come_near_and_passes_its_level_on()
    {
        var match = new TestMatch(heroes: 1, modifier: 2);
        match.controller.autoFireOn = false;
        // The nest starts 50 units from the hero and must stay asleep; the move to z 28 below cuts
        // that to 22, which wakes it.
        EntityId nest = match.Place("Units/Nest", 0, 50);
        match.frame.Get<SpawnOverTime>(nest).spawnLevelAdd = 4;
        match.Run(5);
        Assert.Equal(0, match.frame.Count<Lifetime>());

        match.frame.Get<FixedTransform>(match.leader).position.z = 28;
        match.Run(5);
        List<EntityId> brood = match.frame.With<Lifetime, Unit>().ToList();
        Assert.InRange(brood.Count, 2, 3);
        // The match's modifier of 2 and the nest's own 4 add up to level 6, while the hero stays
        // at level 0.
        Assert.All(brood, mite => Assert.Equal(6, match.frame.Get<Unit>(mite).level));
        Assert.Equal(0, match.frame.Get<Unit>(match.leader).level);
    }

    /// <summary>
    /// The leader faces positive z. A chest 2.5 ahead is offered but one 2.5 behind is not; at 1.5
    /// behind, nearness alone is enough, and 3.5 is out of reach even when faced.
    /// </summary>
    [Theory]
    [InlineData(2.5, true), InlineData(-1.5, true), InlineData(-2.5, false), InlineData(3.5, false)]
    public void Things_in_reach_are_offered_if_faced_or_very_near(double z, bool isOffered)
    {
        var match = new TestMatch(heroes: 1);
        EntityId chest = match.Place("Objects/Chest", 0, z);
        match.Run(0.5);
        Assert.Equal(isOffered, match.frame.Get<Interactor>(match.leader).interactiveTarget == chest);
    }

    [Fact]
    public void What_does_not_fit_in_the_backpack_stays_on_the_ground()
    {
        // One hero carries 20, so a single place is left. The pile holds two: one is taken into
        // the existing stack and one stays on the ground.
        var match = new TestMatch(heroes: 1).Carrying("Wood", 19);
        match.Place("Loot/Wood", 0, 1);
        match.input.interact = true;
        match.Run(2);
        Assert.Equal((20, 1), (match.carried, match.ItemsOnGround()));
        Assert.Equal(1, match.frame.List(match.frame.Get<Inventory>(match.player).items).count);
    }

    /// <summary>
    /// Going down takes a lower value than going up, which stops flicker near a limit: level 0
    /// falls at 250, but -1 rises only at 500. One update may skip a level, as -1 does at 1001 and
    /// 1 does at 250.
    /// </summary>
    [Theory]
    [InlineData(0, 251, 0), InlineData(0, 250, -1), InlineData(-1, 499, -1), InlineData(-1, 500, 0)]
    [InlineData(-1, 1001, 1), InlineData(1, 1000, 0), InlineData(1, 250, -1)]
    public void Glow_changes_level_at_different_values_up_and_down(int level, int value, int expected)
    {
        var match = new TestMatch(heroes: 1);
        var glow = new Glow { glowLevel = level, glowValue = value };
        GhoulGlowSystem.UpdateGlowLevel(match.frame, match.leader, ref glow);
        Assert.Equal(expected, glow.glowLevel);
    }

    [Theory]
    [InlineData(GameType.Tutorial, 1), InlineData(GameType.Default, 0)]
    public void Only_the_tutorial_gets_a_scorpion_and_only_one(GameType gameType, int scorpions)
    {
        var match = new TestMatch(gameType);
        match.Send(new FtueSpawnScorpionCommand());
        match.Send(new FtueSpawnScorpionCommand());
        // The 3 are the squad's heroes; the second command comes a tick later and must add
        // nothing.
        Assert.Equal(3 + scorpions, match.frame.Count<Unit>());
    }
}
