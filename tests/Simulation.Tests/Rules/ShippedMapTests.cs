using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Maps;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Rules;

public class ShippedMapTests
{
    [Fact]
    public void Everything_placed_on_a_map_can_be_walked_to_from_the_start()
    {
        Assert.All(TestMatch.assets.All<Map>(), map =>
            Assert.All(map.entities, placed => Assert.True(map.FindMesh("NavMesh")!.AreConnected(default, placed.position))));
    }

    [Fact]
    public void Nothing_is_placed_inside_what_stands_on_a_map()
    {
        Assert.All(TestMatch.assets.All<GeneratedMap>(), map => Assert.All(map.entities, placed =>
            Assert.DoesNotContain(map.props, prop =>
                FixedVector2.Distance(prop.position.xz, placed.position.xz) < prop.size.xz.length * Fixed.half)));
    }

    [Fact]
    public void The_autopilot_fights_loots_and_leaves_the_desert()
    {
        RuntimeConfig config = TestMatch.Config(GameType.Survival, seed: 1);
        config.map = new("Maps/02_Desert");
        RuntimePlayer squad = TestMatch.Squad(3);
        squad.isBot = true;
        var frame = new Frame(new MatchSetup(TestMatch.assets, config));
        frame.Start();
        frame.FeedJoin(0, squad);
        while (frame.Count<EvacuatedMarker>() == 0 && frame.gameController.gameState != GameState.Ended)
            frame.Simulate();

        HeroBattleStat[] stats = frame.List(frame.gameController.heroBattleStats).ToArray();
        Assert.Equal(1, frame.Count<EvacuatedMarker>());
        Assert.True(stats.Sum(row => row.kills) > 0 && stats.Sum(row => row.chestsOpened) > 0);
    }

    [Fact]
    public void A_whole_round_with_the_squad_standing_by_ends_on_time_with_a_bounded_crowd()
    {
        RuntimeConfig config = TestMatch.Config(GameType.Survival, seed: 3);
        config.map = new("Maps/02_Desert");
        var frame = new Frame(new MatchSetup(TestMatch.assets, config));
        frame.Start();
        frame.FeedJoin(0, TestMatch.Squad(3));
        int peak = 0, endedAt = -1;

        // The result screen reads the statistics some seconds after the end.
        int ticksAfterTheEnd = 10 * MatchSetup.TicksPerSecond;
        while (endedAt < 0 || frame.tick < endedAt + ticksAfterTheEnd)
        {
            frame.Simulate();
            peak = Math.Max(peak, frame.entityCount);
            if (endedAt < 0 && frame.gameController.gameState == GameState.Ended)
                endedAt = frame.tick;
            Assert.True(frame.tick < 1300 * MatchSetup.TicksPerSecond, "The round never ended.");
        }

        Assert.InRange(endedAt, MagicNumbers.gameRoundTime * MatchSetup.TicksPerSecond, 1201 * MatchSetup.TicksPerSecond);
        Assert.InRange(peak, 1, 400);
        Assert.Equal(1, frame.List(frame.gameController.players).count);
        Assert.True(frame.List(frame.gameController.heroBattleStats).ToArray().Sum(row => row.kills) > 0);
    }

    [Fact]
    public void A_fight_in_the_desert_leaves_next_to_no_garbage()
    {
        RuntimeConfig config = TestMatch.Config(GameType.Survival, seed: 1);
        config.map = new("Maps/02_Desert");
        RuntimePlayer squad = TestMatch.Squad(3);
        squad.isBot = true;
        var frame = new Frame(new MatchSetup(TestMatch.assets, config));
        frame.Start();
        frame.FeedJoin(0, squad);
        for (int tick = 0; tick < 20 * MatchSetup.TicksPerSecond; tick++)
            frame.Simulate();

        // A minute of exploring, fighting and looting; stores may still grow now and then, but no tick makes garbage.
        const int ticks = 60 * MatchSetup.TicksPerSecond;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int tick = 0; tick < ticks; tick++)
            frame.Simulate();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * ticks);
        Assert.True(frame.List(frame.gameController.heroBattleStats).ToArray().Sum(row => row.kills) > 0);
    }
}
