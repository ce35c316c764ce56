/*
 * Checks the rules for squads, from orders, drops and leaving to weapon changes and bots. Most
 * tests build a TestMatch, send commands or change components, let ticks pass and then read the
 * frame or the collected events. Send runs a tick of its own, so a command's immediate effects can
 * be read right after it. The bot tests ask for eight slots, since with one slot there is only the
 * person.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Actions;
using Velkas.Simulation.Ai;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Events;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Movement;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Velkas.Simulation.Weapons;

namespace Velkas.Simulation.Tests.Rules;

public class SquadTests
{
    /// <summary>
    /// The row is the expected z. The two companions stand at x -3 and 3, each within 2 units,
    /// while the leader stays at the origin where the squad starts.
    /// </summary>
    [Theory]
    [InlineData(UnitBehaviorType.CoverFront, 4), InlineData(UnitBehaviorType.StayBack, -4)]
    [InlineData(UnitBehaviorType.HoldTheLine, 0)]
    public void Companions_take_their_ordered_places(UnitBehaviorType order, int row)
    {
        var match = new TestMatch();
        match.Send(new SquadOrderCommand { squadBehaviorType = order, squadOrderPriority = SquadOrderPriority.Normal });
        // The two runs close in on when the order's priority lapses: it still holds after 4.9
        // seconds and is gone after 5.1, so it lasts about five.
        match.Run(4.9);
        Assert.True(FixedVector3.Distance(match.PositionOf(match.heroes[1]), new(-3, 0, row)) < 2);
        Assert.True(FixedVector3.Distance(match.PositionOf(match.heroes[2]), new(3, 0, row)) < 2);
        Assert.Equal(SquadOrderPriority.Normal, match.controller.squadOrderPriority);
        match.Run(0.2);
        Assert.Equal(SquadOrderPriority.None, match.controller.squadOrderPriority);
    }

    [Theory]
    [InlineData(1, 20), InlineData(2, 40), InlineData(3, 60)]
    public void Fallen_heroes_drop_their_share_of_the_backpack(int fallen, int dropped)
    {
        // The backpack is exactly full, as three heroes give 20 places each. With one fallen, 20
        // items lie on the ground, 40 are carried and the capacity is 40.
        var match = new TestMatch().Carrying("Wood", 48).Carrying("Metal", 12);
        foreach (EntityId hero in match.heroes[..fallen])
            match.Kill(hero);
        Assert.Equal((dropped, 60 - dropped), (match.ItemsOnGround(), match.carried));
        Assert.Equal(60 - dropped, match.frame.Get<Inventory>(match.player).capacity);
    }

    [Fact]
    public void A_fallen_summon_drops_nothing()
    {
        var match = new TestMatch().Carrying("Wood", 60);
        EntityId drone = match.Place("Followers/Drone", 5, 5);
        // The link ties the drone to the player without making it one of the squad's heroes, so
        // its death must leave the backpack alone.
        match.frame.Set(drone, new PlayerLink { playerEntity = match.player });
        match.Kill(drone);
        Assert.Equal(60, match.carried);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Only_a_living_squad_leaves_as_a_winner(bool isWiped)
    {
        var match = new TestMatch();
        if (isWiped)
            Array.ForEach(match.heroes, match.Kill);
        // Kill runs no tick, so a wiped squad's deaths and this command meet in the same stretch
        // of simulation.
        match.Send(new LeaveAreaCommand { entity = match.leader });
        // A wiped squad is evacuated within the command's own tick, while a living one has to wait
        // out the leaving action.
        Assert.Equal(isWiped ? 1 : 0, match.Count<EventOnPlayerEvacuated>());
        match.Run(11);
        // Still exactly one event in both cases: the wiped squad must not be evacuated a second
        // time during the eleven seconds.
        Assert.Equal(1, match.Count<EventOnPlayerEvacuated>());
        Assert.Equal(!isWiped, match.frame.Has<EvacuatedMarker>(match.player));
    }

    [Fact]
    public void Commands_cannot_reach_creatures_or_slots_that_do_not_exist()
    {
        var match = new TestMatch();
        EntityId scorpion = match.Place("Units/Scorpion", 60, 60);
        EntityId leader = match.leader;
        // Each Send runs its own tick, so every command is handled separately and none can hide
        // the effect of another.
        match.Send(new ChangeWeaponCommand { entity = scorpion, weaponIndex = -1 });
        match.Send(new LeaveAreaCommand { entity = scorpion });
        match.Send(new SetControlUnitCommand { controlEntity = scorpion });
        match.Send(new ChangeWeaponCommand { entity = leader, weaponIndex = 3 });
        match.Send(new ChangeWeaponCommand { entity = leader, weaponIndex = -2 });
        match.Run(2);
        Assert.Equal(0, match.frame.Get<WeaponInventory>(scorpion).currentWeaponIndex);
        Assert.Equal(EntityActionType.None, match.frame.Get<CurrentAction>(scorpion).actionType);
        // The leader is compared with the one read at the start, which shows that control did not
        // pass to the scorpion.
        Assert.Equal((leader, 0), (match.leader, match.frame.Get<WeaponInventory>(leader).currentWeaponIndex));

        // A valid index does switch the weapon, which proves that the refusals above come from the
        // index and not from a command that does nothing.
        match.Send(new ChangeWeaponCommand { entity = leader, weaponIndex = 1 });
        match.Run(2);
        Assert.Equal(1, match.frame.Get<WeaponInventory>(leader).currentWeaponIndex);
    }

    /// <summary>
    /// Each entry is slot:team in list order: the person in slot 0, then bots from the highest slot
    /// down. With eight slots, Survival gets one bot on the person's team 1 and two on team 5,
    /// Deathmatch gets a single bot on team 12, and Default gets none.
    /// </summary>
    [Theory]
    [InlineData(GameType.Survival, 1, "0:1"), InlineData(GameType.Survival, 8, "0:1 7:1 6:5 5:5")]
    [InlineData(GameType.Deathmatch, 8, "0:5 7:12"), InlineData(GameType.Default, 8, "0:1")]
    public void Bots_fill_the_highest_slots_of_online_modes(GameType gameType, int slots, string slotsAndTeams)
    {
        Frame frame = new TestMatch(gameType, slots: slots).frame;
        Assert.Equal(slotsAndTeams, string.Join(' ', frame.List(frame.gameController.players).ToArray()
            .Select(player => $"{frame.Get<PlayerController>(player).player}:{frame.Get<Team>(player).teamId}")));
    }

    [Fact]
    public void A_person_who_joins_on_a_bots_slot_takes_it_over_and_the_bot_leaves_with_all_it_had()
    {
        var match = new TestMatch(slots: 8);
        Frame frame = match.frame;
        EntityId bot = VelkasSimulationGame.FindPlayerEntityBySlot(frame, 7);
        EntityId[] botHeroes = frame.List(frame.Get<PlayerController>(bot).units).ToArray();
        EntityId buggy = match.Place("Objects/Buggy", 20, 20);
        // The mounted hero, the following drone and the recorded kill each leave a trace outside
        // the bot's own list of units, and all three must be gone after the takeover.
        Assert.True(MountUtils.MountEntity(frame, botHeroes[0], buggy));
        EntityId drone = match.Place("Followers/Drone", 22, 20);
        frame.Set(drone, new Follow { followEntity = botHeroes[1] });
        HeroStatsSystem.AddKill(frame, 7, frame.Get<Unit>(botHeroes[0]).config, default);

        frame.FeedJoin(7, TestMatch.Squad(2));
        // One tick is enough to handle the join and replace the bot.
        match.Run(0);

        EntityId person = VelkasSimulationGame.FindPlayerEntityBySlot(frame, 7);
        Assert.False(frame.Get<PlayerBotController>(person).alwaysBot);
        Assert.Equal(2, frame.List(frame.Get<PlayerController>(person).units).count);
        Assert.Equal(GameControllerSystem.playerTeamId, frame.Get<Team>(person).teamId);
        // The order was 0 7 6 5 before. Slot 7 is now last because the bot's entry was removed and
        // the person's added at the end, instead of one entity changing hands.
        Assert.Equal("0 6 5 7", string.Join(' ', frame.List(frame.gameController.players).ToArray()
            .Select(player => frame.Get<PlayerController>(player).player)));
        Assert.DoesNotContain(botHeroes.Append(bot).Append(drone), frame.Exists);
        // Slot 0 being free again means the rider's seat was given up before the hero vanished.
        Assert.Equal(0, MountUtils.GetFreeSlot(frame.Get<MountHost>(buggy)));
        Assert.False(frame.Has<PlayerControlMarker>(buggy));
        Assert.DoesNotContain(frame.List(frame.gameController.heroBattleStats).ToArray(), row => row.player == 7);
    }
}
