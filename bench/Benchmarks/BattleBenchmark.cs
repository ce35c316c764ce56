using BenchmarkDotNet.Attributes;
using Platform.Deterministic.Frames;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Tests;

namespace Benchmarks;

/// <summary>
/// One tick of eight squads against a field of creatures, all too tough to die, so that the fight never thins out. The
/// small crowd is 24 heroes against 200 creatures; the large one has four times as many of each on four times the ground,
/// so that the ratio of the two shows what grows faster than the crowd.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private const int Ticks = 120, Squads = 8;

    private Frame start = null!;
    private Frame frame = null!;

    /// <summary>24 heroes against 200 creatures, or 96 against 800.</summary>
    [Params(24, 96)]
    public int heroes { get; set; }

    [GlobalSetup]
    public void Engage()
    {
        int perSquad = heroes / Squads;
        var match = new TestMatch(GameType.Default, heroes: perSquad, slots: Squads).OnAutopilot();
        start = match.frame;
        for (int player = 1; player < Squads; player++)
        {
            RuntimePlayer squad = TestMatch.Squad(perSquad);
            squad.isBot = true;
            start.FeedJoin(player, squad);
        }

        match.Run(0);
        // Heroes 8 m apart and creatures 3 m by 4 m, on a field twice as wide and deep for the large crowd.
        int scale = (int)Math.Sqrt(heroes / 24);
        foreach ((int i, EntityId hero) in start.With<PlayerLink>().ToList().Index())
        {
            (int x, int z) = Place(i, columns: 6 * scale, rows: 4 * scale, width: 8, depth: 8);
            start.Get<FixedTransform>(hero).position = new(x + 5, 0, z + 5);
        }
        string[] kinds = ["Units/Mite", "Units/Scorpion", "Units/Spitter"];
        for (int i = 0; i < 200 * scale * scale; i++)
        {
            (int x, int z) = Place(i, columns: 20 * scale, rows: 10 * scale, width: 3, depth: 4);
            match.Place(kinds[i % kinds.Length], x, z);
        }
        foreach (EntityId unit in start.With<Health>())
            start.Get<Health>(unit) = new Health { health = 1000000, healthMax = 1000000 };
        match.Run(2);
        frame = new Frame(start.setup);
    }

    /// <summary>The place of the <paramref name="i"/>th of a grid centred on the origin, filled row by row.</summary>
    private static (int x, int z) Place(int i, int columns, int rows, int width, int depth) =>
        ((i % columns - columns / 2) * width, (i / columns - rows / 2) * depth);

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick()
    {
        frame.CopyFrom(start);
        for (int i = 0; i < Ticks; i++)
            frame.Simulate();
    }
}
