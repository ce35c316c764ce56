/*
 * Tests the reward popup directly, without the pending queue: how its items appear, when OK takes
 * effect, and how prices are written. Show creates the items at once at zero size, and playing
 * frames then lets them grow in one after another. The step counts follow that timing at 30 frames
 * a second and have to be changed together with it.
 */
using Velkas.Client.App;
using Velkas.Client.App.Rewards;
using VelkasShared.Ids;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Rewards;

public class RewardPopupTests
{
    /// <summary>
    /// Four leaves, of which three are drawn: the outpost point has no item on screen. The tests
    /// share this instance and only read it.
    /// </summary>
    static readonly OpenedRewardData threeThings = new()
    {
        items =
        [
            new ResourceRewardData { itemId = ResourceId.Bits, value = 5 },
            new InventoryItemRewardData { itemId = InventoryItemId.Wood, value = 1 },
            new OutpostPointRewardData { outpostId = "P", value = 1 },
            new HeroCardRewardData { itemId = HeroId.startHeroes[0], value = 3 },
        ],
    };

    [Fact]
    public void Items_pop_in_one_after_another_and_an_early_OK_closes_the_popup_once_they_are_all_in()
    {
        using var app = new TestApp();
        var popup = app.features.rewards.rewardPopup;
        var closed = 0;
        popup.Show(threeThings, () => closed++, allowDoubleByAd: false, adPlacement: null);

        var items = popup.rewardView.itemsRO;
        // The hero card takes its own template, and the order follows the reward with the outpost
        // point left out.
        Assert.Equal([TemplatePathApp.rewardItem, TemplatePathApp.rewardItem, TemplatePathApp.heroCardRewardItem],
            items.Select(item => item.itemTemplateKey));
        Assert.All(items, item => Assert.Equal(0, item.sceneObject.localScale.X));
        // A single piece shows no counter; the 5 Bits do.
        Assert.False(items[1].counterText.sceneObject.isActive);
        Assert.Equal("5", items[0].counterText.text);

        // Frames of 1/30 s: OK at 0.2 s, then a look at 0.5 s and at 0.7 s.
        app.Step(6);
        // Clicked while no item is in yet. The popup must remember it and close later without a
        // second click.
        popup.okButton.Click();
        // At 0.5 s the first item, due at 0.4 s, has begun to grow; the second is due at 0.6 s.
        app.Step(9);
        Assert.Equal((true, false), (items[0].sceneObject.localScale.X > 0, items[1].sceneObject.localScale.X > 0));
        app.Step(6);
        Assert.Equal((true, false), (items[1].sceneObject.localScale.X > 0, items[2].sceneObject.localScale.X > 0));

        // All in at 0.4 + 0.2 x 2 + 0.5 = 1.3 s; the hide takes 0.3 s more.
        app.Step(17);
        // 6 + 9 + 6 + 17 = 38 frames, about 1.27 s, just short of the 1.3 s at which the early OK
        // takes effect.
        Assert.Equal((true, 0), (popup.sceneObject.isActive, closed));
        // 50 frames, about 1.67 s, past the end of the hide at 1.6 s.
        app.Step(12);
        Assert.Equal((false, 1), (popup.sceneObject.isActive, closed));
        Assert.Empty(popup.rewardView.itemsRO);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_reward_of_nothing_shown_closes_normally()
    {
        using var app = new TestApp();
        var popup = app.features.rewards.rewardPopup;
        var closed = 0;
        popup.Show(new OpenedRewardData { items = [new OutpostPointRewardData { outpostId = "P", value = 1 }] }, () => closed++, false, null);
        Assert.Empty(popup.rewardView.itemsRO);
        // The popup holds one reward at a time, so a second Show while it is open throws instead
        // of replacing the first.
        Assert.Throws<InvalidOperationException>(() => popup.Show(threeThings, null, false, null));
        app.Play(0.5f);
        popup.okButton.Click();
        // Long enough for the 0.3 s hide, after which the callback has to have run even though no
        // item was ever shown.
        app.Play(0.4f);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The held amount is coloured only when it falls short, as 3 of 5 does; 7 of 5 stays plain.
    /// </summary>
    [Theory]
    [InlineData(3, "<color=\"orange\">3</color>/5")]
    [InlineData(7, "7/5")]
    public void A_price_shows_what_the_player_holds_over_what_it_takes(int held, string shown)
    {
        using var app = new TestApp();
        app.features.inventory.resources.SetValue(ResourceId.Bits, held);
        var view = app.features.rewards.rewardPopup.rewardView;
        // Set before Setup, which creates the items whose text is compared.
        view.isPrice = true;
        view.Setup(new ResourceRewardData { itemId = ResourceId.Bits, value = 5 });
        Assert.Equal((shown, true), (view.itemsRO[0].counterText.text, view.itemsRO[0].counterText.sceneObject.isActive));
    }
}
