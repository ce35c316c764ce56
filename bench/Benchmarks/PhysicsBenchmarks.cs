/*
 * Times the physics on one cluttered map: whole ticks and frame copies with a walking crowd, then
 * single path searches and a bake of the walkable grid. Both classes build the map with the same
 * arguments, and their set-up work stays outside the measured methods.
 */
using BenchmarkDotNet.Attributes;
using Deterministic.Tests.Physics;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Navigation;
using Platform.FixedPoint;

namespace Benchmarks;

/// <summary>A 256 m map with 2,000 static colliders, and characters that never stop walking about it.</summary>
public class PhysicsTickBenchmarks
{
    private Yard yard = null!;
    private Frame copy = null!;

    [Params(200, 800)]
    public int characters { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        yard = new Yard(Yard.Cluttered(1, size: 256, colliders: 2000), new Wandering());
        for (int i = 0; i < characters; i++)
            yard.AddWalker(yard.RandomPlace());
        // Lets the crowd walk for 300 ticks before measuring. Tick goes on from wherever the yard
        // then stands, with no reset between calls.
        yard.Run(300);
        copy = new Frame(yard.frame.setup);
    }

    [Benchmark]
    public void Tick() => yard.Run(1);

    [Benchmark]
    public void Copy() => copy.CopyFrom(yard.frame);
}

/// <summary>Single questions asked of the same map.</summary>
public class PhysicsQueryBenchmarks
{
    private readonly Yard yard = new(Yard.Cluttered(1, size: 256, colliders: 2000));
    private PathSearch search = null!;

    [GlobalSetup]
    public void Bake() => search = new PathSearch(yard.grid);

    /// <summary>
    /// Must equal the number of searches in the loop: z runs -120, -86, -52, -18, 16, 50, 84, 118,
    /// which is eight.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 8)]
    public void PathAcrossTheMap()
    {
        for (int z = -120; z <= 120; z += 34)
            search.Find(new FixedVector3(-120, 0, z), new FixedVector3(120, 0, -z));
    }

    [Benchmark]
    public WalkableGrid BakeTheGrid() => new(yard.frame.map.world, 256, 256, yard.frame.map.meshes[0]);
}
