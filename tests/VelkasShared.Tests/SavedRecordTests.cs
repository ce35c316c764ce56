/*
 * Checks that a full save survives reading and writing, that damaged values cost only themselves
 * or their record, and that rewards can be written in short forms.
 */
using Newtonsoft.Json.Linq;

namespace VelkasShared.Tests;

public class SavedRecordTests : WatchesProblems
{
    public SavedRecordTests() => JsonParserRegister.RegisterClasses();

    [Fact]
    public void A_save_is_written_back_as_it_was_read()
    {
        // The recovery time is too large for a double to hold exactly, so a detour through one
        // would change it. The empty slot and the null card must survive as well, since they hold
        // places.
        const string save = """
            {"version":"1.0.0","features":{
            "Heroes":{"type":"Heroes","heroes":[{"id":"A","lastEnergyRecoveryTime":638000000000000001,"weaponLevels":[0,2]}]},
            "Inventory":{"type":"Inventory","resources":{"Bits":5},"storage":{"items":[{},{"id":"Wood","count":2}]}},
            "Rewards":{"type":"Rewards","pendingRewards":[{"reward":{"type":1,"items":[{"type":3,"id":"A","value":5}]}}]},
            "Story":{"type":"Story","day":3,"regions":[{"id":"00","state":2}],"squads":{"items":[{"battleDeck":["A",null]}]},
            "encounters":{"items":[{"regenAnchorGameDay":-1,"items":[{"state":1,"startTime":"2024-05-01T10:00:00"}]}]}}}}
            """;
        // DeepEquals ignores the order of properties but not that of list items.
        Assert.True(JToken.DeepEquals(JsonUtils.Parse(save), JsonUtils.Parse(JsonUtils.Serialize(Read<UserProgressData>(save)))));
        Assert.Empty(problems);
    }

    [Fact]
    public void Damaged_values_are_dropped_with_a_warning()
    {
        var region = Read<StoryMapRegionData>("""{"state":"Active","threatPoints":75}""")!;
        Assert.Equal((StoryMapRegionState.Default, 50), (region.state, region.threatPoints));
        // A pending reward is dropped whole when its inner reward has the short form, although
        // RewardData read directly accepts it.
        Assert.Null(Read<PendingRewardData>("""{"reward":{"Bits":5}}"""));
        Assert.Equal(2, problems.Count);
    }

    /// <summary>
    /// One resource gives Resource; several, or a list, give Composite. An unknown number falls
    /// back to Resource.
    /// </summary>
    [Theory]
    [InlineData("""{"Bits":50}""", RewardTypeId.Resource), InlineData("""{"Bits":1,"Fuel":2}""", RewardTypeId.Composite)]
    [InlineData("""["A",null]""", RewardTypeId.Composite), InlineData("""{"type":257}""", RewardTypeId.Resource)]
    [InlineData("""{"type":"RandomHeroCard"}""", RewardTypeId.RandomHeroCard)]
    public void Rewards_have_short_forms(string json, RewardTypeId type) => Assert.Equal(type, Read<RewardData>(json)!.type);

    static T? Read<T>(string json) => JsonParser.ParseObject<T>(JsonUtils.Parse(json));
}
