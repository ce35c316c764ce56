/*
 * Checks how player progress is read from JSON and how feature records are filed, along with the
 * short forms of cells, colours and placements. Read parses text into a token and hands it to
 * JsonParser, which needs the classes registered by the constructor. Bad data is mostly dropped
 * and reported, so tests compare the problems list from the base class too.
 */
using Newtonsoft.Json.Linq;

namespace VelkasShared.Tests;

public class ProgressRecordTests : WatchesProblems
{
    /// <summary>
    /// xUnit creates the class anew for each test, so registration comes before every read.
    /// </summary>
    public ProgressRecordTests() => JsonParserRegister.RegisterClasses();

    [Fact]
    public void Each_record_is_filed_by_its_own_type_and_one_of_no_feature_is_dropped_alone()
    {
        Assert.Null(Read<UserProgressData>("""{"version":"1.0.0","features":{}}""")!.features);

        var data = Read<UserProgressData>("""
            {"version":"1.0.0","features":{
            "Party":{"type":"Heroes","heroes":[{"id":"A","weaponLevels":3}]},
            "Odd":{"type":"Pets"},
            "Tutorial":{},
            "Steps":{"type":"Tutorial","completedStepIds":["a"]},
            "Unlocks":{"type":"Unlocks"},
            "More":{"type":"Unlocks","features":[]}}}
            """)!;
        // Records keep the key they were saved under, even when it differs from their type. Only
        // Odd, with an unknown type, and Tutorial, with none, are dropped.
        Assert.Equal(["Party", "Steps", "Unlocks", "More"], data.features!.Keys);
        Assert.Null(data.GetFeatureProgressData<HeroesProgressData>(FeatureId.Heroes));
        // A number where a list belongs becomes null without costing the hero or adding a problem.
        Assert.Null(data.GetFeatureProgressData<HeroesProgressData>("Party")!.heroes![0].weaponLevels);
        // Only a direct read of the record defaults its type; inside a save a record without one names no feature.
        var tutorial = TutorialProgressData.ParseFromJson(JsonUtils.Parse("{}"))!;
        Assert.Equal((FeatureId.Tutorial, 0), (tutorial.type, tutorial.completedStepIds!.Count));
        // A missing list stays null while an empty one stays empty, so the two can be told apart.
        Assert.Null(data.GetFeatureProgressData<UnlocksProgressData>(FeatureId.Unlocks)!.features);
        Assert.Empty(data.GetFeatureProgressData<UnlocksProgressData>("More")!.features!);
        Assert.Equal(["Unknown feature Pets", "Unknown feature "], problems);
    }

    [Fact]
    public void A_record_stored_under_another_key_takes_that_key_as_its_type()
    {
        var data = new UserProgressData();
        data.SetFeatureProgressData(FeatureId.Rewards, new RewardsProgressData { type = FeatureId.Rewards });
        data.SetFeatureProgressData(FeatureId.Inventory, new HeroesProgressData { type = FeatureId.Heroes });
        // The key wins over the record's own type, and only this mismatch is reported.
        Assert.Equal(FeatureId.Inventory, data.features![FeatureId.Inventory].type);
        Assert.Equal(["Type fixed Inventory HeroesProgressData"], problems);

        // Storing null removes the entry.
        data.SetFeatureProgressData(FeatureId.Rewards, null);
        data.SetFeatureProgressData("", new UnlocksProgressData());
        Assert.Equal([FeatureId.Inventory], data.features.Keys);
        Assert.Equal(2, problems.Count);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A missing coordinate in an
    /// object counts as 0, but a list of one number is not a valid cell.
    /// </summary>
    [Theory]
    [InlineData("[2.5, 3.5]", "[2,4]"), InlineData("""{"x": 1}""", "[1,0]"), InlineData("[1]", null)]
    public void Cells_round_halves_to_even(string json, string? cell)
    {
        CellPoint read = Read<CellPoint>(json);
        Assert.Equal(cell, read.IsValid() ? read.ToString() : null);
    }

    [Fact]
    public void Colours_and_placements_have_short_forms()
    {
        // The hash sign is optional. Six digits mean full opacity, and with eight the last pair is
        // alpha, here 40.
        JToken colours = JsonUtils.Parse("""["#102030", "10203040", "abc"]""")!;
        Assert.Equal(255, JsonParser.ParseObject<ColorData>(colours[0])!.a);
        Assert.Equal(0x40, JsonParser.ParseObject<ColorData>(colours[1])!.a);
        Assert.Equal("Color not valid abc", Assert.Throws<FormatException>(() => JsonParser.ParseObject<ColorData>(colours[2])).Message);
        Assert.Equal(0, Read<TransformPoint>("[1, 2]").rot);
        // The third number is the rotation and a fourth is ignored.
        Assert.Equal(90, Read<TransformPoint>("[1, 2, 90, 7]").rot);
    }

    static T? Read<T>(string json) => JsonParser.ParseObject<T>(JsonUtils.Parse(json));
}
