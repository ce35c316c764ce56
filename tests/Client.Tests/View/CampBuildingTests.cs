/*
 * Checks how a building price is put into words and which window a camp building opens. The price
 * cases call GameView directly, while the window test runs a camp match and reads the current
 * window after stepping frames.
 */
using Velkas.Client.App.Windows;
using Velkas.Client.View;
using Velkas.Simulation.Interactions;
using VelkasShared.Rewards;
using Zorv.Engine;

namespace Velkas.Client.Tests.View;

public class CampBuildingTests
{
    /// <summary>
    /// No reward at all reads as "Free", whereas a composite with nothing in it, even nested or
    /// holding a null, reads as empty text.
    /// </summary>
    public static TheoryData<RewardData?, string> prices => new()
    {
        { null, "Free" },
        {
            new OpenedRewardData
            {
                items = [new InventoryItemRewardData { itemId = "Metal", value = 10 }, new ResourceRewardData { itemId = "Bits", value = 3 }],
            },
            "Metal x10, Bits x3"
        },
        { new CompositeRewardData { items = [new CompositeRewardData { items = [] }, null] }, "" },
    };

    [Theory]
    [MemberData(nameof(prices))]
    public void A_price_reads_as_its_parts(RewardData? price, string text) => Assert.Equal(text, GameView.BuildPriceText(price));

    [Fact]
    public void The_fuel_truck_offers_its_next_level_and_an_unknown_building_says_so()
    {
        using var match = new TestMatch("01_Camp", Velkas.Simulation.Match.GameType.Default);
        match.view!.ShowCampBuildingWindow(CampBuildingType.FuelTruck);
        match.app.Step();
        var offer = Assert.IsType<YesNoWindow>(ZorvUi.required.windows.currentWindow);
        Assert.Equal("Fuel Truck", offer.title);
        // Just the start is compared, because the cost may go on after the metal.
        Assert.StartsWith("Current level: 1\nUpgrade to level: 2\nCost: Metal x10", offer.description);

        // The offer is declined and given two frames to go, so that the next check sees the
        // message and not the old offer.
        offer.OnNoButtonClick();
        match.app.Step(2);
        match.view.ShowCampBuildingWindow(CampBuildingType.Unknown);
        match.app.Step();
        var message = Assert.IsType<MessageWindow>(ZorvUi.required.windows.currentWindow);
        Assert.Equal(("Camp Building", "Unknown building type: Unknown"), (message.title, message.description));
    }
}
