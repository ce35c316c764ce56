/*
 * Drives the camp's buildings through a running TestApp, from loading a save to paying for an
 * upgrade. A test usually changes StoryCampData or a building template, hands the data back with
 * SetData, and then reads levels and upgrade answers from the camp model. xUnit creates the class
 * anew for each case and disposes it afterwards, so each case starts and shuts down its own app.
 * The upgrade tests also look at the storage that pays and at the progress flag that marks a
 * change.
 */
using Velkas.Client.App.Story.Model;
using VelkasShared.AppCommon.Data;
using VelkasShared.Rewards;
using VelkasShared.StaticApp;
using VelkasShared.Story;

namespace Velkas.Client.Tests.App.Story;

public sealed class CampBuildingTests : IDisposable
{
    readonly TestApp app = new();

    StoryCampModel camp => app.features.story.camps.currentCamp!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_old_save_gains_the_buildings_it_lacks_and_keeps_its_own_levels()
    {
        StoryCampData data = camp.GetData();
        CampBuildingTemplate fuelTruck = app.features.staticData.staticAppData.campBuildings["FuelTruck"];
        // Neither entry sets isUnlocked, so the check below expects FuelTruck to follow its
        // template's startUnlocked. The templates that the list leaves out have to be filled in by
        // SetData.
        data.buildings = [new StoryCampBuildingData { id = "FuelTruck", level = 4 }, new StoryCampBuildingData { id = "Windmill", level = 2 }];

        camp.SetData(data);

        Assert.Equal((4, fuelTruck.startUnlocked), (camp.GetBuildingLevel("FuelTruck"), camp.IsBuildingUnlocked("FuelTruck")));
        Assert.Equal(2, camp.GetBuildingLevel("Windmill"));
        Assert.All(app.features.staticData.staticAppData.campBuildings.Values, template =>
            Assert.True(camp.GetBuildingLevel(template.id) >= template.startLevel));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_the_very_next_level_can_be_built(int level, bool hasNext)
    {
        CampBuildingTemplate template = app.features.staticData.staticAppData.campBuildings["MedVan"];
        // Level 4 is left out on purpose of the case: from 2 the next level 3 exists, while from 3
        // the search for 4 finds nothing and must not jump to 5. The levels carry no price, so the
        // upgrade needs nothing in storage.
        template.levels = [.. new[] { 1, 2, 3, 5 }.Select(n => new CampBuildingLevelTemplate { level = n })];
        StoryCampData data = camp.GetData();
        data.buildings!.First(building => building.id == "MedVan").level = level;
        camp.SetData(data);

        Assert.Equal(hasNext ? 3 : null, camp.GetNextBuildingLevel("MedVan")?.level);
        Assert.Equal(hasNext, camp.TryUpgradeBuilding("MedVan", out string? reason));
        Assert.Equal(hasNext ? null : "Max level reached.", reason);
        // Both cases end at 3: the first climbs from 2, the second is refused and stays.
        Assert.Equal(3, camp.GetBuildingLevel("MedVan"));
    }

    [Fact]
    public void An_upgrade_is_paid_from_the_storage_and_refused_when_it_falls_short()
    {
        var storage = app.features.inventory.storage;
        int level = camp.GetBuildingLevel("FuelTruck");
        var price = (OpenedRewardData)camp.GetNextBuildingLevel("FuelTruck")!.price!;
        var costs = price.items!.Cast<InventoryItemRewardData>().ToList();
        // Stocks each cost in full except the last, which is one short: costs of 20 and 5 would
        // put in 20 and 4. This relies on the storage holding none of these items beforehand.
        costs.ForEach(cost => storage.AddItem(new InventoryItemData(cost.itemId, cost.value - (cost == costs[^1] ? 1 : 0))));

        Assert.False(camp.TryUpgradeBuilding("FuelTruck", out string? reason));
        Assert.Equal(("Not enough resources.", level), (reason, camp.GetBuildingLevel("FuelTruck")));

        storage.AddItem(new InventoryItemData(costs[^1].itemId, 1));
        // Clears the flag after the last AddItem, so that hasImportantChange below can come from
        // the upgrade alone.
        app.features.userProgress.ResetChangedFlag();
        Assert.True(camp.TryUpgradeBuilding("FuelTruck", out reason));
        Assert.Equal((null, level + 1, true), (reason, camp.GetBuildingLevel("FuelTruck"), app.features.userProgress.hasImportantChange));
        // Zero left of each item shows that the price was taken once and that the refused attempt
        // took nothing.
        Assert.All(costs, cost => Assert.Equal(0, storage.GetTotalItemCount(cost.itemId)));
    }

    [Fact]
    public void A_missing_or_locked_building_cannot_be_upgraded()
    {
        StoryCampData data = camp.GetData();
        data.buildings!.First(building => building.id == "RaidBuggy").isUnlocked = false;
        // The template's flag is cleared along with the saved one, because a template that starts
        // unlocked could otherwise open the building on load.
        app.features.staticData.staticAppData.campBuildings["RaidBuggy"].startUnlocked = false;
        camp.SetData(data);

        Assert.False(camp.CanUpgradeBuilding("Windmill", out string? missing));
        Assert.False(camp.CanUpgradeBuilding("RaidBuggy", out string? locked));
        Assert.Equal(("Building is unavailable.", "Building is locked."), (missing, locked));
    }
}
