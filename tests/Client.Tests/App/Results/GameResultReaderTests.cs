/*
 * Builds a small simulation frame by hand and checks the VelkasGameResult that GameResultReader
 * makes of it. The constructor sets up one player who controls one hero and has an empty
 * inventory; each test then adds markers, battle rows or items before it calls Read. Read makes a
 * new reader over the shared frame, so everything the result should reflect has to be in the frame
 * by then. Score and Unit supply the battle rows and the unit configs they point to.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Velkas.Client.App.Results;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Results;
using Velkas.Simulation.Units;

namespace Velkas.Client.Tests.App.Results;

public class GameResultReaderTests
{
    const int LocalPlayer = 1;

    readonly AssetDatabase assets = new();
    readonly Frame frame;
    readonly EntityId player;
    readonly EntityId hero;

    public GameResultReaderTests()
    {
        frame = new Frame(new MatchSetup(assets, new RuntimeConfig(), 2, []));
        (player, hero) = (frame.Create(), frame.Create());
        // The component holds only a list handle, while the elements live in the frame. The hero
        // is therefore added later through frame.List, without writing the component back.
        frame.Add(player, new PlayerController { player = LocalPlayer, units = frame.AllocateList<EntityId>() });
        frame.Add(player, new Velkas.Simulation.Looting.Inventory { items = frame.AllocateList<InventoryItem>() });
        frame.List(frame.Get<PlayerController>(player).units).Add(hero);
    }

    /// <summary>
    /// The rows fit 3 points per chest, split by deck size, then rounded. Two chests over three
    /// heroes give 2 x 3 / 3 = 2; ten chests for a lone hero give 30, of which a loss leaves 3. A
    /// lost 2 shrinks to 0.2 and shows as 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2, 0, 2)]
    [InlineData(false, 3, 2, 0, 0)]
    [InlineData(true, 3, 0, 20_000, 1)]
    [InlineData(true, 1, 1, 0, 3)]
    [InlineData(true, 2, 1, 6_000, 2)]
    [InlineData(false, 1, 10, 0, 3)]
    public void Experience_comes_from_shared_chests_and_own_damage_and_a_loss_keeps_a_tenth(
        bool isWon, int deckSize, int chests, int damage, int exp)
    {
        // The marker on the player alone decides the outcome here: with it winnerTeamId reads 1,
        // without it 0.
        if (isWon)
            frame.Add<EvacuatedMarker>(player);
        Score("A", new HeroBattleStat { chestsOpened = chests, damage = damage });
        VelkasGameResult result = Read([.. new[] { "A", "B", "C" }.Take(deckSize)]);
        Assert.Equal((isWon ? 1 : 0, exp), (result.winnerTeamId, result.players[0].heroStats[0].exp));
    }

    [Fact]
    public void Rows_go_to_the_exact_hero_or_the_first_of_its_kind_and_other_rows_are_ignored()
    {
        Score("A", new HeroBattleStat { kills = 2, targetUnitConfig = Unit("Mite") });
        Score("A", new HeroBattleStat { kills = 1 });
        Score("B", new HeroBattleStat { kills = 4 });
        Score("Stranger", new HeroBattleStat { kills = 9 });
        Score("A", new HeroBattleStat { kills = 9 }, by: 0);
        // No deck entry is exactly "A", so both A rows land on A_1, the first of that kind. B goes
        // to the exact "B" although B_1 stands before it. The row for a hero outside the deck and
        // the row by player 0 are dropped.
        IEnumerable<string> kills = Read("A_1", "A_2", "B_1", "B").players[0].heroStats.Select(each => string.Concat(each.kills));
        // Each kill entry prints as [target, count], and a row without a target config is counted
        // under "unknown".
        Assert.Equal(["[Mite, 2][unknown, 1]", "", "", "[unknown, 4]"], kills);
    }

    [Theory]
    [InlineData(true, true, "Wood 5, Fuel 1")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    public void Loot_counts_only_when_a_living_hero_carries_it_out(bool isEvacuated, bool isAlive, string loot)
    {
        if (isEvacuated)
            frame.Add<EvacuatedMarker>(player);
        if (!isAlive)
            frame.Add<DeadMarker>(hero);
        foreach ((string id, int count) in new[] { ("Wood", 2), ("Fuel", 1), ("Wood", 3) })
        {
            var item = new InventoryItem
            {
                type = InventoryItemType.Simple,
                config = assets.Find<InventoryItemConfig>(id) ?? assets.Add(id, new SimpleInventoryItemConfig { id = id }),
            };
            // Wood comes as two stacks, 2 and 3, which the result joins into one entry of 5, ahead
            // of Fuel because Wood was seen first.
            item.data.simpleItemData.count = count;
            frame.List(frame.Get<Velkas.Simulation.Looting.Inventory>(player).items).Add(item);
        }

        VelkasGameResult result = Read("A");
        Assert.Equal(loot, string.Join(", ", result.loot.Select(item => $"{item.itemId} {item.count}")));
        // The backpack count is 2 + 1 + 3 = 6 in all three cases, so it depends on neither
        // evacuation nor survival.
        Assert.Equal(6, result.backpackItemsAtEnd);
    }

    VelkasGameResult Read(params string[] deck) => new GameResultReader(frame, LocalPlayer).Read("user", deck);

    /// <summary>
    /// Reuses the config already stored under the id, so rows scored for the same hero share one
    /// asset.
    /// </summary>
    UnitConfig Unit(string id) => assets.Find<UnitConfig>(id) ?? assets.Add(id, new UnitConfig { id = id });

    void Score(string heroId, HeroBattleStat row, int by = LocalPlayer)
    {
        // Taken by ref so that the handle allocated on first use is stored in the game controller;
        // a plain local would lose the list after this call.
        ref ListHandle<HeroBattleStat> rows = ref frame.gameController.heroBattleStats;
        if (!rows.isAllocated)
            rows = frame.AllocateList<HeroBattleStat>();
        frame.List(rows).Add(row with { player = by, sourceHeroConfig = Unit(heroId) });
    }
}
