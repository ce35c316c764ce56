using BenchmarkDotNet.Attributes;
using Platform.Deterministic.Frames;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Tests;

namespace Benchmarks;

/// <summary>One tick of 24 heroes against 200 creatures, all too tough to die, so that the fight never thins out.</summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private const int Ticks = 120;

    private Frame start = null!;
    private Frame frame = null!;

    [GlobalSetup]
    public void Engage()
    {
        var match = new TestMatch(GameType.Default, slots: 8).OnAutopilot();
        start = match.frame;
        for (int player = 1; player < 8; player++)
        {
            RuntimePlayer squad = TestMatch.Squad(3);
            squad.isBot = true;
            start.FeedJoin(player, squad);
        }

        match.Run(0);
        foreach ((int i, EntityId hero) in start.With<PlayerLink>().ToList().Index())
            start.Get<FixedTransform>(hero).position = new(i % 6 * 8 - 19, 0, i / 6 * 8 - 11);
        string[] kinds = ["Units/Mite", "Units/Scorpion", "Units/Spitter"];
        for (int i = 0; i < 200; i++)
            match.Place(kinds[i % kinds.Length], i % 20 * 3 - 30, i / 20 * 4 - 20);
        foreach (EntityId unit in start.With<Health>())
            start.Get<Health>(unit) = new Health { health = 1000000, healthMax = 1000000 };
        match.Run(2);
        frame = new Frame(start.setup);
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick()
    {
        frame.CopyFrom(start);
        for (int i = 0; i < Ticks; i++)
            frame.Simulate();
    }
}
