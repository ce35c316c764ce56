/*
 * Checks the maps that TestMatch.assets loads in two ways. The geometry tests run no simulation:
 * they ask a map's navigation grid, props and roads whether places can be reached and are kept
 * clear. The match tests play the desert through DesertMatch, which returns a started Frame with a
 * fed join, and they step it by calling Simulate themselves. They feed no input, so the squad
 * either runs on autopilot or stands by.
 */
using System.Text.Json.Nodes;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Navigation;
using Platform.FixedPoint;
using Velkas.Simulation.Maps;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.World;
using VelkasShared.Game;

namespace Velkas.Simulation.Tests.Rules;

public class ShippedMapTests
{
    [Fact]
    public void Everything_placed_on_a_map_can_be_walked_to_from_the_start()
    {
        Assert.All(TestMatch.assets.All<Map>(), map =>
        {
            // Held here: the map keeps a grid only while someone does.
            WalkableGrid mesh = map.FindMesh("NavMesh")!;
            // The default position is the origin, so whatever is placed must lie in the same
            // connected area as that point.
            Assert.All(map.entities, placed => Assert.True(mesh.AreConnected(default, placed.position)));
        });
    }

    [Fact]
    public void Nothing_is_placed_inside_what_stands_on_a_map()
    {
        // Each prop counts as a circle around its footprint, with half the footprint's diagonal as
        // radius. A prop of 6 by 8 has a diagonal of 10, so something placed 4.9 away fails and 5
        // away passes.
        Assert.All(TestMatch.assets.All<GeneratedMap>(), map => Assert.All(map.entities, placed =>
            Assert.DoesNotContain(map.props, prop =>
                FixedVector2.Distance(prop.position.xz, placed.position.xz) < prop.size.xz.length * Fixed.half)));
    }

    /// <summary>The diagonals stay open for a leaving autopilot; elsewhere most of each side can be walked out of.</summary>
    [Fact]
    public void A_squad_can_cross_the_leave_border_on_every_side()
    {
        Assert.All(TestMatch.assets.All<GeneratedMap>(), map =>
        {
            WalkableGrid mesh = map.FindMesh("NavMesh")!;
            LeaveBorderParams.GetHalfExtents(map, out Fixed border, out _);
            Fixed past = border + 6;
            // Turning one pair of directions by four yaws covers every side, and each of the four
            // diagonals once.
            foreach (FixedQuaternion side in new[] { 0, 90, 180, 270 }.Select(yaw => FixedQuaternion.FromYaw(yaw)))
            {
                FixedVector3 outward = side.forward, along = side.right;
                // Both directions have length one and stand at right angles, so this point lies
                // past the border on two sides at once.
                Assert.True(mesh.AreConnected(default, (outward + along) * past), $"{map.name}: diagonal at {(outward + along) * past}");
                int open = 0, tried = 0;
                // The loop counts each offset as tried, and the else branch takes back those at or
                // beyond the corner. If past were 66, the offsets from -64 to 64 would stay, which
                // makes 17 points.
                for (int offset = -96; offset <= 96; offset += 8, tried++)
                {
                    if (FixedMath.Abs(offset) < past)
                        open += mesh.AreConnected(default, outward * past + along * offset) ? 1 : 0;
                    else
                        tried--;
                }

                // Two thirds must be open, compared in whole numbers: of 17 points 12 are enough
                // (36 against 34), while 11 are not (33).
                Assert.True(open * 3 >= tried * 2, $"{map.name}: only {open} of {tried} points past the border can be reached");
            }
        });
    }

    [Fact]
    public void Roads_are_kept_clear_of_scattered_props_and_ridges()
    {
        Assert.All(TestMatch.assets.All<GeneratedMap>().Where(map => map.roads.Length > 0), map =>
        {
            // A wrecked car may be parked on a street by hand; only what the generator strews must keep off.
            string file = Path.Combine(AppContext.BaseDirectory, "content", EntityPrototypePaths.contentFolder, "Maps", map.name + ".json");
            int byHand = JsonNode.Parse(File.ReadAllText(file))!["props"]?.AsArray().Count ?? 0;
            // Skipping by count relies on the map listing the props from its JSON file ahead of
            // the generated ones.
            Assert.All(map.props.Skip(byHand), prop =>
                Assert.True(map.DistanceToRoad(prop.position.xz) >= prop.size.xz.length * Fixed.half, $"{map.name}: {prop.kind} at {prop.position}"));
        });
    }

    [Fact]
    public void The_autopilot_fights_loots_and_leaves_the_desert()
    {
        Frame frame = DesertMatch(seed: 1, autopilot: true);
        // Stops at the first evacuation or at the end of the round; in the latter case the
        // evacuation count below fails the test.
        while (frame.Count<EvacuatedMarker>() == 0 && frame.gameController.gameState != GameState.Ended)
            frame.Simulate();

        HeroBattleStat[] stats = frame.List(frame.gameController.heroBattleStats).ToArray();
        Assert.Equal(1, frame.Count<EvacuatedMarker>());
        Assert.True(stats.Sum(row => row.kills) > 0 && stats.Sum(row => row.chestsOpened) > 0);
    }

    [Fact]
    public void A_whole_round_with_the_squad_standing_by_ends_on_time_with_a_bounded_crowd()
    {
        Frame frame = DesertMatch(seed: 3, autopilot: false);
        int peak = 0, endedAt = -1;

        // The result screen reads the statistics some seconds after the end.
        int ticksAfterTheEnd = 10 * MatchSetup.TicksPerSecond;
        // A negative endedAt means the round is still running. Once it is set, the loop goes on
        // for ten more seconds, so the checks below see the state after the end.
        while (endedAt < 0 || frame.tick < endedAt + ticksAfterTheEnd)
        {
            frame.Simulate();
            peak = Math.Max(peak, frame.entityCount);
            if (endedAt < 0 && frame.gameController.gameState == GameState.Ended)
                endedAt = frame.tick;
            // Without this limit, a round that never ends would keep the loop running forever.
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
        // The first twenty seconds are left out of the measurement, so that one-time allocations
        // at the start don't count.
        Frame frame = DesertMatch(seed: 1, autopilot: true);
        for (int tick = 0; tick < 20 * MatchSetup.TicksPerSecond; tick++)
            frame.Simulate();

        // A minute of exploring, fighting and looting; stores may still grow now and then, but no tick makes garbage.
        const int ticks = 60 * MatchSetup.TicksPerSecond;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int tick = 0; tick < ticks; tick++)
            frame.Simulate();
        // The budget is 64 bytes a tick on average over the whole minute, so one larger growth
        // passes if the other ticks stay low. The counter sees only this thread.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * ticks);
        Assert.True(frame.List(frame.gameController.heroBattleStats).ToArray().Sum(row => row.kills) > 0);
    }

    /// <summary>A survival match in the desert whose three heroes have joined.</summary>
    static Frame DesertMatch(int seed, bool autopilot)
    {
        // Config names the plain map, so the desert has to be set before MatchSetup takes the
        // config.
        RuntimeConfig config = TestMatch.Config(GameType.Survival, seed);
        config.map = new("Maps/02_Desert");
        RuntimePlayer squad = TestMatch.Squad(3);
        squad.isBot = autopilot;
        var frame = new Frame(new MatchSetup(TestMatch.assets, config));
        frame.Start();
        // The join is only fed here; no tick runs until the caller's first Simulate.
        frame.FeedJoin(0, squad);
        return frame;
    }
}
