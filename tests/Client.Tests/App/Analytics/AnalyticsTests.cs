/*
 * Checks what the analytics feature writes to its event file. Each typed Send call should leave
 * one JSON line there, holding an event name and a parameter object. The test reads the file back
 * and compares names and raw parameter text.
 */
using System.Text.Json.Nodes;
using Velkas.Client.App.Analytics;
using Velkas.Client.App.Debug;

namespace Velkas.Client.Tests.App.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Reads the file afresh on each call, and no frame is run in between, so an event must be on
    /// disk once its Send call returns.
    /// </summary>
    static List<JsonNode> Recorded(TestApp app) =>
        [.. File.ReadAllLines(Path.Combine(app.dataFolder, "Analytics.jsonl"))
            .Where(line => line.Length > 0).Select(line => JsonNode.Parse(line)!)];

    /// <summary>
    /// Compared as text, so the order of the parameters counts as well as their values.
    /// </summary>
    static string Parameters(JsonNode recorded) => recorded["parameters"]!.ToJsonString();

    [Fact]
    public void Events_reach_the_recorder_by_name_with_their_parameters_in_order()
    {
        using var app = new TestApp();
        AnalyticsFeature analytics = app.features.analytics;
        // Start-up has already recorded events; this count lets the final comparison skip them.
        int before = Recorded(app).Count;
        Assert.Contains(Recorded(app), e => (string?)e["name"] == "AppInitialized" && Parameters(e) == $$"""{"version":"{{AppInfo.Version}}"}""");

        analytics.SendBattleStarted("Survival", "02_Desert", ["RifleMan", "TechDoc"]);
        // Four heroes go in but three slots are recorded, so FemDroid is dropped; shorter teams
        // are filled up with nulls.
        analytics.SendBattleFinished("Survival", "02_Desert", ["RifleMan", "TechDoc", "SniperGirl", "FemDroid"], win: true);
        analytics.SendBattleFinished("Survival", "02_Desert", ["RifleMan"], win: false);
        // No entry is expected for this call: eight calls give seven events.
        analytics.SetUserLevel(3, isLevelUp: true);
        analytics.SendEventGameCheckpointCompleted("Winter", 3);
        analytics.SendHeroDied("RifleMan", "Survival", new Dictionary<string, object?>());
        analytics.SendUseUnitAbility("Dash", "TechDoc", "Survival", new Dictionary<string, object?> { ["GameModeParam"] = "04_Jungles" });
        analytics.SendDeepLinkUsed("home");

        // The win flag is written as 1 or 0, and a missing GameModeParam becomes an empty text
        // rather than null.
        Assert.Equal(
            [
                ("BattleStarted", """{"gameMode":"Survival","gameModeParam":"02_Desert","hero0":"RifleMan","hero1":"TechDoc","hero2":null}"""),
                ("BattleFinished", """{"gameMode":"Survival","gameModeParam":"02_Desert","hero0":"RifleMan","hero1":"TechDoc","hero2":"SniperGirl","win":1}"""),
                ("BattleFinished", """{"gameMode":"Survival","gameModeParam":"02_Desert","hero0":"RifleMan","hero1":null,"hero2":null,"win":0}"""),
                ("WinterCheckpoint", """{"checkpoint":3}"""),
                ("HeroDied", """{"gameMode":"Survival","gameModeParam":"","hero":"RifleMan"}"""),
                ("UseUnitAbility", """{"gameMode":"Survival","gameModeParam":"04_Jungles","hero":"TechDoc","abilityId":"Dash"}"""),
                ("DeeplinkUsed", """{"linkId":"home"}"""),
            ],
            Recorded(app).Skip(before).Select(e => ((string)e["name"]!, Parameters(e))));
    }
}
