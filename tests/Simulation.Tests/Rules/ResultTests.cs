/*
 * Checks that MakeClone copies the nested lists and the kill dictionary, not just references to
 * them.
 */
using Velkas.Simulation.Results;

namespace Velkas.Simulation.Tests.Rules;

public class ResultTests
{
    [Fact]
    public void A_cloned_result_shares_nothing_with_its_source()
    {
        var source = new VelkasGameResult
        {
            winnerTeamId = 1,
            loot = [new() { itemId = "Wood", count = 3 }],
            players = [new() { heroStats = [new("RifleMan") { kills = { ["Mite"] = 2 } }] }],
        };

        VelkasGameResult clone = source.MakeClone();
        // The source moves on to 4 Wood and 3 kills, so a shared list or dictionary would show
        // here.
        source.loot[0].count++;
        source.players[0].heroStats[0].kills["Mite"]++;

        Assert.Equal((1, 3, 2), (clone.winnerTeamId, clone.loot[0].count, clone.players[0].heroStats[0].kills["Mite"]));
    }
}
