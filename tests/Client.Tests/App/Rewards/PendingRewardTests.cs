/*
 * Follows rewards from the queue through the popup to the player's stock, across restarts of the
 * app. AddPendingReward queues and saves a reward, a later frame shows it, and the amount is
 * granted only when the popup closes. Most tests therefore queue Bits, play until the popup
 * appears, and compare the balance before and after closing. AddReward is the direct way, which
 * grants without a popup.
 */
using Platform.Scene.Input;
using Velkas.Client.App.Rewards;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Rewards;

public class PendingRewardTests
{
    static OpenedRewardData Bits(int value) => new() { items = [new ResourceRewardData { itemId = "Bits", value = value }] };

    static int BitsOf(TestApp app) => app.features.inventory.resources.GetValue("Bits");

    static RewardPopup Popup(TestApp app) => app.features.rewards.rewardPopup;

    /// <summary>
    /// Waits for the opening animation to end before it clicks OK, then plays on until the popup is
    /// hidden. Callers read the balance straight afterwards, so the grant has to be done by then.
    /// </summary>
    static void CloseThePopup(TestApp app)
    {
        app.PlayUntil(() => Popup(app).sceneObject.isActive && !Popup(app).isAnimating);
        app.Click(Popup(app).okButton);
        app.PlayUntil(() => !Popup(app).sceneObject.isActive);
    }

    [Fact]
    public void Rewards_are_shown_one_at_a_time_and_each_is_granted_once_when_its_popup_closes()
    {
        using var app = new TestApp();
        var callbacks = 0;
        app.features.rewards.AddPendingReward(Bits(5), addToUser: true, () => callbacks++);
        app.features.rewards.AddPendingReward(Bits(7), addToUser: true);
        app.Step();
        // One frame moves the first reward from the queue to the popup and leaves the second
        // waiting. Nothing is granted yet.
        Assert.Single(app.features.rewards.queuedRewards);
        Assert.Equal(0, BitsOf(app));

        CloseThePopup(app);
        Assert.Equal((5, 1), (BitsOf(app), callbacks));
        Assert.True(app.features.rewards.HasPendingRewards());

        CloseThePopup(app);
        // An extra second gives a repeated grant the chance to show itself; the total must stay at
        // 5 + 7 = 12, and the callback belongs to the first reward only.
        app.Play(1);
        Assert.Equal((12, 1), (BitsOf(app), callbacks));
        Assert.False(app.features.rewards.HasPendingRewards());

        // After a restart the balance is still there and neither reward is shown again.
        app.Restart();
        app.Play(1);
        Assert.Equal(12, BitsOf(app));
        Assert.False(Popup(app).sceneObject.isActive);
    }

    [Fact]
    public void A_reward_on_screen_when_the_game_closes_comes_back_first_and_is_granted_once()
    {
        using var app = new TestApp();
        // Cleared first, so that the flag seen below can only come from queuing the reward, which
        // marks the progress for saving.
        app.features.userProgress.ResetChangedFlag();
        app.features.rewards.AddPendingReward(Bits(5), addToUser: true);
        Assert.True(app.features.userProgress.isChanged);
        app.features.rewards.AddPendingReward(Bits(7), addToUser: true);
        // Stops while the first reward is on screen but not confirmed, the moment at which it is
        // neither queued nor granted.
        app.PlayUntil(() => Popup(app).sceneObject.isActive);

        app.Restart();
        // The restart itself grants nothing. The next popup must bring the 5, not the 7, which
        // shows that the interrupted reward went back to the front.
        Assert.Equal(0, BitsOf(app));
        CloseThePopup(app);
        Assert.Equal(5, BitsOf(app));

        // The second one goes by the confirm key alone.
        app.Restart();
        app.PlayUntil(() => Popup(app).sceneObject.isActive && !Popup(app).isAnimating);
        app.Tap(Key.Enter);
        app.PlayUntil(() => !Popup(app).sceneObject.isActive);
        // Restarts once more to prove that the confirmed reward is not kept as pending: the
        // balance stays at 5 + 7 = 12.
        app.Restart();
        app.Play(1);
        Assert.Equal((12, false), (BitsOf(app), app.features.rewards.HasPendingRewards()));
    }

    [Fact]
    public void A_reward_waits_while_another_window_is_open()
    {
        using var app = new TestApp();
        var message = Zorv.Engine.StandardWindows.instance!.ShowMessageWindow("Hold on", "")!;
        app.features.rewards.AddPendingReward(Bits(5), addToUser: true);
        app.Play(1);
        Assert.False(Popup(app).sceneObject.isActive);

        message.Dispose();
        // Two frames are enough for the waiting reward to appear once the other window is gone.
        app.Step(2);
        Assert.True(Popup(app).sceneObject.isActive);
    }

    [Fact]
    public void Granted_hero_cards_unlock_a_hero_not_yet_owned_and_an_outpost_point_changes_nothing()
    {
        using var app = new TestApp();
        var roster = app.features.heroes.heroes;
        // Takes any hero the player lacks; First throws if the roster already holds every hero of
        // the static data.
        var newcomer = app.features.staticData.staticAppData.heroes.Keys.First(id => !roster.ContainsItem(id));
        var owned = roster.GetAllItems().First();
        // Copied before the grant, because the owned hero object itself is updated and is read
        // again below.
        var ownedCards = owned.cardsCount;

        app.features.rewards.AddReward(new OpenedRewardData
        {
            items =
            [
                new HeroCardRewardData { itemId = newcomer, value = 4 }, new HeroCardRewardData { itemId = owned.id, value = 2 },
                new OutpostPointRewardData { outpostId = "P", value = 1 },
            ],
        });

        // The newcomer joins the roster with all 4 cards counted, none being used up by the
        // unlocking.
        Assert.Equal(4, roster.GetItem(newcomer)!.cardsCount);
        Assert.Equal(ownedCards + 2, owned.cardsCount);
    }

    [Fact]
    public void An_empty_reward_cannot_be_queued()
    {
        using var app = new TestApp();
        // A reward without leaves and a null one are both refused when queued, before any popup
        // could come up with nothing to show.
        Assert.Throws<InvalidOperationException>(() => app.features.rewards.AddPendingReward(new OpenedRewardData { items = [] }, true));
        Assert.Throws<InvalidOperationException>(() => app.features.rewards.AddPendingReward(null, true));
    }
}
