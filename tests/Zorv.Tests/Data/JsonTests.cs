/*
 * Pins down how lenient the JSON reader is and what the writer leaves out. Unusable input yields a
 * default or null, and the problems list of the base class shows whether a warning went with it.
 */
using TestSupport;
using Zorv.Core;
using Zorv.Json;

namespace Zorv.Tests.Data;

public class JsonTests : WatchesProblems
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A value of another kind
    /// gives the default quietly, while bad text or overflow, such as 3000000000 for an int, also
    /// warns.
    /// </summary>
    [Theory]
    [InlineData("null", 7, 0), InlineData("true", 7, 0), InlineData("[]", 7, 0), InlineData("\"12\"", 12, 0)]
    [InlineData("2.5", 2, 0), InlineData("3.5", 4, 0), InlineData("\"many\"", 7, 1), InlineData("3000000000", 7, 1)]
    [InlineData("99999999999999999999999", 7, 1), InlineData("NaN", 7, 1)]
    public void An_unusable_number_reads_as_the_default(string value, int expected, int warnings)
    {
        Assert.Equal(expected, JsonUtils.GetInt(JsonUtils.Parse($"{{\"n\":{value}}}"), "n", 7));
        Assert.Equal(warnings, problems.Count);
    }

    [Fact]
    public void Scalars_keep_their_kind()
    {
        // The number in t exceeds 2^53, so passing through a double would lose its last digit. Of
        // the two x entries the later wins, and "no" makes all three getters return their
        // defaults.
        var node = JsonUtils.Parse("""{"t":638000000000000001,"d":"2024-05-01T10:00:00","x":1,"x":"no"}""");
        Assert.Equal(638000000000000001, JsonUtils.GetLong(node, "t"));
        Assert.Null(JsonUtils.GetString(node, "d"));
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0), JsonUtils.GetDateTime(node, "d"));
        Assert.Equal((true, 2f, 3L),
            (JsonUtils.GetBool(node, "x", true), JsonUtils.GetFloat(node, "x", 2), JsonUtils.GetLong(node, "x", 3)));
    }

    [Theory]
    [InlineData("", 0), InlineData("null", 0), InlineData("5", 1), InlineData("{\"a\":", 1), InlineData("{} x", 1)]
    public void Only_an_object_or_an_array_is_a_document(string text, int warnings)
    {
        Assert.Null(JsonUtils.Parse(text));
        Assert.Equal(warnings, problems.Count);
    }

    /// <summary>
    /// A quoted "2" is not taken as a number and gives the default, while a bare 9 is cast as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("\"Net\"", 1), InlineData("\"net\"", 0), InlineData("\"2\"", 0), InlineData("9", 9)]
    public void An_enum_is_an_exact_name_or_a_number(string value, int expected) =>
        Assert.Equal(expected, (int)JsonUtils.ParseEnum(JsonUtils.Parse($"[{value}]")![0], DebugType.Default));

    [Fact]
    public void The_writer_omits_defaults_but_not_empty_lists() =>
        Assert.Equal("""{"list":[],"cell":[3,-2]}""",
            JsonUtils.Serialize(new { zero = 0, list = new int[0], cell = new CellPoint(3, -2) }));
}
