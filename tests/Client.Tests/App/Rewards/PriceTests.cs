/*
 * Checks that PayPrice either charges a whole price or nothing at all. Each test sets the player's
 * resources and storage, pays, and compares what is left. Prices use the same data types as
 * rewards, so a nested price has to be opened into leaves before it can be checked and charged.
 */
using VelkasShared.AppCommon.Data;
using VelkasShared.Ids;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Rewards;

public class PriceTests
{
    static OpenedRewardData Price(params RewardData[] items) => new() { items = [.. items] };

    static ResourceRewardData Resource(string id, int value) => new() { itemId = id, value = value };

    static InventoryItemRewardData Item(string id, int value) => new() { itemId = id, value = value };

    [Fact]
    public void An_affordable_price_is_charged_and_watching_an_ad_costs_nothing()
    {
        using var app = new TestApp();
        var inventory = app.features.inventory;
        inventory.resources.SetValue(ResourceId.Bits, 5);
        // Two stacks of 2 make the price of 3 Wood span both, leaving one stack of 1 and one empty
        // slot, which is what default stands for below.
        inventory.storage.SetItems([new("Wood", 2), new("Wood", 2)]);

        // The player holds no WatchAd, yet the price counts as affordable and that balance stays
        // at 0 instead of going negative.
        var price = Price(Resource(ResourceId.WatchAd, 1), Resource(ResourceId.Bits, 5), Item("Wood", 3));
        Assert.True(app.features.rewards.PayPrice(price));

        Assert.Equal((0, 0), (inventory.resources.GetValue(ResourceId.Bits), inventory.resources.GetValue(ResourceId.WatchAd)));
        Assert.Equal([new("Wood", 1), default], inventory.storage.items);
    }

    [Fact]
    public void A_price_beyond_the_stock_is_refused_and_charges_nothing()
    {
        using var app = new TestApp();
        var inventory = app.features.inventory;
        inventory.resources.SetValue(ResourceId.Bits, 9);
        inventory.storage.SetItems([new("Wood", 2)]);

        // Bits would suffice and comes first, but Wood is one short. Bits staying at 9 shows that
        // the whole price is checked before anything is taken.
        Assert.False(app.features.rewards.PayPrice(Price(Resource(ResourceId.Bits, 1), Item("Wood", 3))));
        Assert.Equal(9, inventory.resources.GetValue(ResourceId.Bits));
        Assert.Equal([new InventoryItemData("Wood", 2)], inventory.storage.items);
    }

    [Fact]
    public void A_price_tree_is_opened_before_it_is_paid_but_only_an_opened_one_can_be_checked()
    {
        using var app = new TestApp();
        app.features.inventory.resources.SetValue(ResourceId.Bits, 4);
        var tree = new CompositeRewardData { items = [Resource(ResourceId.Bits, 1), Resource(ResourceId.Bits, 2)] };

        // CheckPrice does not unfold a tree and throws on the composite, whereas PayPrice opens it
        // first: 1 + 2 = 3 Bits are taken from 4.
        var error = Assert.Throws<InvalidOperationException>(() => app.features.rewards.CheckPrice(tree));
        Assert.Equal("Unknown reward type Composite", error.Message);
        Assert.True(app.features.rewards.PayPrice(tree));
        Assert.Equal(1, app.features.inventory.resources.GetValue(ResourceId.Bits));
        // A null price counts as paid.
        Assert.True(app.features.rewards.PayPrice((RewardData?)null));
    }
}
