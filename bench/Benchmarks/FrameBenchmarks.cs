/*
 * Times copying a frame and taking its checksum. Fill builds the source once for each crowd size;
 * Copy then overwrites the same target again and again, so the benchmarks leave the source as Fill
 * made it.
 */
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;

namespace Benchmarks;

/// <summary>A busy frame: characters with 1.5 KB of state each, scattered among four times as many small entities.</summary>
public class FrameBenchmarks
{
    Frame source = null!;
    Frame target = null!;

    [Params(200, 800)]
    public int characters { get; set; }

    [GlobalSetup]
    public void Fill()
    {
        var setup = new MatchSetup(new AssetDatabase(), new MatchConfig(), 1, []);
        source = new Frame(setup);
        target = new Frame(setup);
        for (int i = 0; i < characters * 5; i++)
        {
            EntityId entity = source.Create();
            source.Add(entity, new FixedTransform());
            // Entities 0, 5, 10 and so on become characters: for 200 characters the loop makes
            // 1,000 entities, of which 800 stay small.
            if (i % 5 != 0)
                continue;
            source.Add<CharacterState>(entity);
            source.List(source.AllocateList<long>()).Resize(16);
        }
    }

    [Benchmark]
    public void Copy() => target.CopyFrom(source);

    [Benchmark]
    public ulong Checksum() => source.Checksum();

    /// <summary>
    /// 192 longs of 8 bytes make 1,536 bytes, the 1.5 KB of state.
    /// </summary>
    [InlineArray(192)]
    struct CharacterState : IComponent
    {
        long first;
    }
}
