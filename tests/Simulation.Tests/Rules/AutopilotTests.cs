/*
 * Hands a TestMatch to the autopilot and checks what it decides to do: revive, loot, leave, flee
 * or explore. A test sets the scene, calls OnAutopilot, and then runs for a fixed time or until a
 * condition holds. RunUntil reports whether the condition came true, so its number is a deadline
 * and not a waiting time.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Signals;
using Velkas.Simulation.World;

namespace Velkas.Simulation.Tests.Rules;

public class AutopilotTests
{
    [Fact]
    public void It_takes_over_a_survivor_at_once_and_revives_the_fallen()
    {
        var match = new TestMatch().OnAutopilot();
        // Kept before the kill, because match.leader names another hero afterwards.
        EntityId fallen = match.leader;
        match.Kill(fallen);
        match.Run(0);
        Assert.Equal(match.heroes[1], match.leader);
        Assert.True(match.RunUntil(() => !match.IsDead(fallen), 15));
        // The tests that carry 60 Wood count on this capacity for a full backpack.
        Assert.Equal(60, match.frame.Get<Inventory>(match.player).capacity);
    }

    [Fact]
    public void It_opens_a_chest_and_picks_up_what_falls_out()
    {
        var match = new TestMatch();
        match.Place("Objects/Chest", 0, -2);
        Assert.True(match.OnAutopilot().RunUntil(() => match.carried > 0, 10));
        Assert.Equal(1, match.frame.List(match.frame.gameController.heroBattleStats)[0].chestsOpened);
    }

    /// <summary>
    /// Each row gives one reason to leave: a full backpack early on, or an empty one late in the
    /// game.
    /// </summary>
    [Theory]
    [InlineData(60, 0), InlineData(0, 1081)]
    public void It_leaves_with_a_full_backpack_or_when_time_runs_short(int carried, int gameTime)
    {
        var match = new TestMatch().Carrying("Wood", carried);
        match.frame.gameController.gameTime = gameTime;
        Assert.True(match.OnAutopilot().RunUntil(() => match.frame.Has<EvacuatedMarker>(match.player), 70));
        Assert.True(LeaveBorderParams.IsPastLeaveBorder(match.frame, match.PositionOf(match.leader)));
    }

    [Fact]
    public void A_squad_walled_in_on_its_straight_way_out_finds_another()
    {
        var match = new TestMatch(map: "Pocket").Carrying("Wood", 60);
        Assert.True(match.OnAutopilot().RunUntil(() => match.frame.Has<EvacuatedMarker>(match.player), 120));
    }

    [Fact]
    public void It_flees_when_a_hero_is_badly_hurt()
    {
        var match = new TestMatch();
        match.Place("Units/Nest", 0, 60);
        // The hit leaves 10 health, and it strikes a hero other than the leader, yet the whole
        // squad must fall back from the nest at z = 60.
        match.frame.SignalEntityHit(default, match.heroes[1], match.frame.Get<Health>(match.heroes[1]).health - 10);
        match.OnAutopilot().Run(2);
        Assert.Equal(UnitBehaviorType.StayBack, match.controller.squadBehaviorType);
        Assert.True(match.PositionOf(match.leader).z < -2);
    }

    [Fact]
    public void It_looks_at_its_goal_whichever_way_the_hero_faces()
    {
        var match = new TestMatch(heroes: 1);
        // The hero faces a quarter turn away from the chest, so a look taken from its body would
        // have a z near 0 and miss the 0.9 below.
        match.frame.Get<FixedTransform>(match.leader).rotation = FixedQuaternion.FromYaw(90);
        match.Place("Objects/Chest", 0, 2);
        match.OnAutopilot().RunUntil(() => match.frame.Get<PlayerBotController>(match.player).interact.isDown, 1);
        Assert.True(match.frame.InputOf(0).lookDirection.flat.normalized.z > Fixed.Ratio(9, 10));
    }

    [Fact]
    public void It_explores_when_there_is_nothing_else_to_do()
    {
        var match = new TestMatch().OnAutopilot();
        Assert.True(match.RunUntil(() => match.PositionOf(match.leader).length > 25, 15));
    }
}
