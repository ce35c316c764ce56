using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Maps;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;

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
}
