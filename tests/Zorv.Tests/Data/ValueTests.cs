/*
 * Checks small value helpers: hashes, random choice, logging, versions, curves, points and
 * cloning. Loaded replaces the random source where a test needs a known draw.
 */
using TestSupport;
using Zorv.Core;

namespace Zorv.Tests.Data;

public class ValueTests : WatchesProblems
{
    /// <summary>
    /// string.GetHashCode differs from one process to the next, so fixed numbers guard against its
    /// use here. Null and the empty string also hash differently.
    /// </summary>
    [Fact]
    public void Hashes_and_seeds_never_change()
    {
        Assert.Equal([0, 757602046, -320589142], new[] { null, "", "abc" }.Select(StringHash.GetDeterministicHashCode));
        Assert.Equal(-24, RandomUtils.GetSeedFromString("abc"));
    }

    /// <summary>
    /// The weights add up to 7, but the draw has 8 outcomes: 0 to 4 give a, 5 and 6 give b, 7 gives
    /// c.
    /// </summary>
    [Fact]
    public void The_roulette_gives_its_extra_outcome_to_the_first_item() =>
        Assert.Equal("aaaaabbc", string.Concat(Enumerable.Range(0, 8)
            .Select(draw => RandomUtils.ChanceRoulette(["a", "b", "c"], [4, 2, 1], new Loaded(draw)))));

    [Fact]
    public void Only_the_full_network_channel_is_silenced_and_errors_always_get_through()
    {
        DebugUtils.LogWarning("full", DebugType.NetFull);
        DebugUtils.LogWarning("net", DebugType.Net);
        DebugUtils.LogError("error");
        Assert.Equal(["net", "error"], problems);
    }

    [Fact]
    public void A_uniform_choice_from_nothing_is_none_but_a_list_element_must_exist()
    {
        // The empty case has to return before drawing, since Loaded would divide by zero.
        Assert.Null(RandomUtils.RandomElement(Array.Empty<string>(), new Loaded(0)));
        // The second argument is excluded from the choice, so draw 0 lands on "b".
        Assert.Equal("b", RandomUtils.RandomElement(["a", "b"], "a", new Loaded(0)));
        Assert.ThrowsAny<ArgumentException>(() => RandomUtils.RandomListElement(Array.Empty<string>(), new Random(1)));
    }

    /// <summary>
    /// Parts compare as numbers, so 9 is below 10, and a missing part ranks below a zero.
    /// </summary>
    [Theory]
    [InlineData("0.6", "0.6.0"), InlineData("1.9", "1.10"), InlineData("0.6.0", "0.6.0.0")]
    public void Versions_compare_part_by_part(string lower, string higher) =>
        Assert.True(new VersionData(lower) < new VersionData(higher));

    [Theory]
    [InlineData("1"), InlineData("1.2.3.4.5"), InlineData("1.-2"), InlineData("+1.2"), InlineData(" 1.2"), InlineData("1..2")]
    [InlineData("1.2a"), InlineData("1.99999999999")]
    public void A_version_is_two_to_four_plain_numbers(string text) =>
        Assert.ThrowsAny<Exception>(() => new VersionData(text));

    /// <summary>
    /// The three values sit at 0, 0.5 and 1. At 0.75 the result is halfway from 10 to 2, which is
    /// 6, and inputs outside 0 to 1 are held to the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0), InlineData(0.5f, 10), InlineData(0.75f, 6), InlineData(7, 2)]
    public void A_curve_passes_through_its_values(float t, float amount) =>
        Assert.Equal(amount, new LerpAmount([0, 10, 2]).GetAmount(t));

    [Fact]
    public void Points_transform_and_compare_with_tolerance()
    {
        var parent = new TransformPoint(10, 0, 90);
        // A quarter turn takes (1, 0) to (0, 1), and the parent's position moves it to (10, 1).
        // The way back must restore the local point.
        var placed = TransformPoint.Transform(parent, new TransformPoint(1, 0, 15));
        Assert.Equal(new RealPoint(10, 1), placed.ToRealPoint());
        Assert.Equal(new RealPoint(1, 0), TransformPoint.TransformToLocal(parent, placed).ToRealPoint());
        Assert.NotEqual(default, new CellPoint(0, 0));
    }

    [Fact]
    public void A_cloned_list_owns_its_records_and_keeps_nulls()
    {
        List<ColorData?> colors = [null, new ColorData(1, 2, 3, 4)];
        var copy = CloneUtils.CloneList(colors);
        // Writing to the copy must leave the source record at 1, which a copy of the list alone
        // would not do.
        copy[1]!.r = 9;
        Assert.Null(copy[0]);
        Assert.Equal(1, colors[1]!.r);
    }

    /// <summary>
    /// Only this overload of Next is fixed, so the code under test must draw through it for the
    /// results to hold.
    /// </summary>
    sealed class Loaded(int draw) : Random
    {
        public override int Next(int maxValue) => draw % maxValue;
    }
}
