/*
 * Checks that JSON assets become typed objects with exact values, and that a bad one is refused
 * with its file and field. Load puts named JSON texts into a database that knows this assembly, so
 * the crate types at the bottom can serve as content. The last test also starts a frame on a map
 * and lets the Inspector system note what each crate looks like at the moment it is announced.
 */
using System.Runtime.CompilerServices;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Systems;
using Platform.FixedPoint;

namespace Deterministic.Tests.Assets;

public class AssetTests
{
    /// <summary>
    /// The complaint need only match the start of the message after the file name. Some rows hinge
    /// on the types below: 1e20 exceeds a 64-bit number with 16 fraction bits (about 1.4e14), three
    /// locks do not fit an array of two, and "Things/Bad" names itself, a CrateKind, where an
    /// EntityPrototype is wanted. Text that is not valid JSON, or that repeats a field, is reported
    /// by line instead of by field.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Nonsense" }""", "type: unknown Asset")]
    [InlineData("""{ "weight": 1 }""", "type: is missing")]
    [InlineData("""{ "type": "CrateKind", "wieght": 1 }""", "wieght: CrateKind has no such field")]
    [InlineData("""{ "type": "CrateKind", "weight": "1" }""", "weight: expected a number")]
    [InlineData("""{ "type": "CrateKind", "weight": 1e20 }""", "weight: 1")]
    [InlineData("""{ "type": "CrateKind", "slots": 10 }""", "slots: 10 is out of range")]
    [InlineData("""{ "type": "CrateKind", "slots": 1.5 }""", "slots: expected a whole number")]
    [InlineData("""{ "type": "CrateKind", "size": [1, 2] }""", "size: expected [x, y, z]")]
    [InlineData("""{ "type": "CrateKind", "finish": "1" }""", "finish: \"1\" is not one of")]
    [InlineData("""{ "type": "CrateKind", "holds": [null, "Gone"] }""", "holds[1]: there is no asset \"Gone\"")]
    [InlineData("""{ "type": "CrateKind", "holds": ["Things/Bad"] }""", "holds[0]: \"Things/Bad\" is a CrateKind")]
    [InlineData("""{ "type": "CrateKind", "slots": 1, "slots": 2 }""", "line 1")]
    [InlineData("{\n\"type\": }", "line 2")]
    [InlineData("""{ "base": "Things/Bad" }""", "base: the asset is its own base")]
    [InlineData("""{ "type": "EntityPrototype", "components": { "Crat": {} } }""", "components.Crat: unknown component")]
    [InlineData("""{ "type": "EntityPrototype", "components": { "Crate": { "locks": [1, 2, 3] } } }""", "components.Crate")]
    [InlineData("""{ "type": "SystemsConfig", "systems": ["Nobody"] }""", "systems[0]: unknown system")]
    [InlineData("""{ "type": "Map", "entities": [{}] }""", "entities[0].prototype: is missing")]
    [InlineData("""{ "type": "StateMachine", "states": [{ "transitions": [{ "to": "X" }] }] }""", "states[0].transitions[0].to")]
    public void A_bad_asset_fails_with_its_file_and_field(string json, string complaint) =>
        Assert.StartsWith(
            $"Things/Bad.json: {complaint}", Assert.Throws<AssetException>(() => Load(("Things/Bad", json))).Message);

    [Fact]
    public void Values_are_read_exactly_and_laid_over_their_base()
    {
        // Large states no type of its own; it takes that and everything but slots from Small.
        AssetDatabase assets = Load(
            ("Small", """{ "type": "CrateKind", "weight": 0.1, "size": [1, -0.01, 2e1], "finish": "Wet, Rusty" }"""),
            ("Large", """{ "base": "Small", "slots": 9 }"""));
        CrateKind large = assets.Get<CrateKind>("Large");
        // Raw values are 65536ths rounded to the nearest: 0.1 gives 6553.6, so 6554, and -0.01
        // gives -655.36, so -655.
        Assert.Equal((6554, -655, 9), (large.weight.raw, large.size.y.raw, large.slots));
        Assert.Equal((20, CrateFinish.Wet | CrateFinish.Rusty), (large.size.z, large.finish));
        // An unset reference and a name of another asset type both yield null instead of throwing.
        Assert.Null(assets.Find(default(AssetRef<CrateKind>)));
        Assert.Null(assets.Find<Map>("Large"));
    }

    [Fact]
    public void Map_entities_are_whole_and_in_place_when_their_components_are_announced()
    {
        // The second crate overrides only the seed, so its locks must still come from the
        // prototype.
        AssetDatabase assets = Load(
            ("Crate", """{ "type": "EntityPrototype", "components": { "Crate": { "seed": 1, "locks": [4, 5] } } }"""),
            ("Yard", """
                { "type": "Map", "entities": [
                    { "prototype": "Crate", "position": [3, 0, 0] },
                    { "prototype": "Crate", "position": [7, 0, 0], "components": { "Crate": { "seed": 2 } } } ] }
                """));
        var inspector = new Inspector();
        // Starting the frame is what creates the map's entities and raises the signals.
        new Frame(new MatchSetup(assets, new MatchConfig { map = new("Yard") }, 1, [inspector])).Start();
        // Each entry is seed, second lock and x, so (2, 5, 7) shows the override, the inherited
        // lock and the position together.
        Assert.Equal([(1, 5, 3), (2, 5, 7)], inspector.seen);
    }

    static AssetDatabase Load(params (string, string)[] files)
    {
        var assets = new AssetDatabase(typeof(AssetTests).Assembly);
        // Added in one call, so the assets can refer to one another.
        assets.AddJson(files);
        return assets;
    }

    sealed class Inspector : GameSystem, IComponentAdded<Crate>
    {
        public List<(int seed, int secondLock, Fixed x)> seen { get; } = [];

        /// <summary>
        /// Reads the transform inside the signal, so the test fails unless the position is set
        /// before the crate is announced.
        /// </summary>
        public void OnAdded(Frame frame, EntityId entity, ref Crate crate) =>
            seen.Add((crate.seed, crate.locks[1], frame.Get<FixedTransform>(entity).position.x));
    }
}

[Flags]
public enum CrateFinish
{
    Wet = 1,
    Rusty = 2,
}

public sealed class CrateKind : Asset
{
    /// <summary>
    /// Both ends are included: the tests load 9 and see 10 refused.
    /// </summary>
    [InRange(0, 9)]
    public int slots;

    public Fixed weight;
    public FixedVector3 size;
    public CrateFinish finish;
    /// <summary>
    /// Starts empty, so an asset that leaves it out has no null array.
    /// </summary>
    public AssetRef<EntityPrototype>[] holds = [];
}

/// <summary>
/// Two ints stored in place keep the component free of references. The single field is element 0;
/// code reaches both by index.
/// </summary>
[InlineArray(2)]
public struct CrateLocks
{
    int first;
}

public struct Crate : IComponent
{
    public int seed;
    public CrateLocks locks;
}
