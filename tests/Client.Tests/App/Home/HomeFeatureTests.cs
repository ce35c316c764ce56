/*
 * Checks the home screen's show sequence and the resource bar at its top. The first test follows a
 * show that has to wait for a reward popup, counting the completion events. The others look at the
 * bar's values, at the fuel countdown that depends on an unlocked feature, and at the draw order
 * against an open window. Indices and IsIn support that last check by finding which drawn graphics
 * belong to a given object.
 */
using Platform.Scene;
using Platform.Scene.Ui;
using Velkas.Client.App.Home;
using Velkas.Client.App.Rewards;
using VelkasShared.Ids;
using VelkasShared.Rewards;

namespace Velkas.Client.Tests.App.Home;

public class HomeFeatureTests
{
    static RewardPopup Popup(TestApp app) => app.features.rewards.rewardPopup;

    [Fact]
    public void A_show_completes_once_only_after_its_reward_popups_are_closed()
    {
        using var app = new TestApp();
        // Lets the app's startup settle before the listener is added, so that the count covers
        // only the show made by this test.
        app.Play(1);
        HomeFeature home = app.features.home;
        var completions = 0;
        home.events.AddListener(HomeEventType.HomeShowCompleted, _ => completions++);

        app.features.rewards.AddPendingReward(
            new OpenedRewardData { items = [new ResourceRewardData { itemId = "Bits", value = 3 }] }, addToUser: true);
        home.Show();
        app.PlayUntil(() => Popup(app).sceneObject.isActive && !Popup(app).isAnimating);
        // With the popup open the show is still under way: no completion yet, and isHomeShowed is
        // true. It turns false once the show has completed.
        Assert.Equal((0, true), (completions, home.isHomeShowed));

        app.Click(Popup(app).okButton);
        app.PlayUntil(() => completions > 0);
        // Another second is played so that a repeated completion event would be counted.
        app.Play(1);
        Assert.Equal((1, false), (completions, home.isHomeShowed));
    }

    [Fact]
    public void The_resource_bar_follows_the_inventory_and_counts_down_fuel_only_once_regeneration_is_open()
    {
        using var app = new TestApp();
        TopPanel bar = app.stage.Find<TopPanel>(includeInactive: true)!;
        app.features.inventory.resources.AddValue("Bits", 41);
        // No frame runs in between, so the bar has to update its text while the value is being
        // changed.
        Assert.Equal(app.features.inventory.resources.GetValue("Bits").ToString(), bar.bitsValueText.text);
        Assert.True(bar.bitsPanel.isActive && bar.energyPanel.isActive && bar.fuelPanel.isActive);

        Assert.False(app.features.unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen));
        // While regeneration is locked, a cooldown of 600 s must leave the countdown hidden.
        bar.SetFuelRegenCooldownDisplay(600);
        Assert.False(bar.fuelAddCooldown!.sceneObject.isActive);
        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
        bar.SetFuelRegenCooldownDisplay(600);
        // After the unlock the same 600 s show as ten minutes. A cooldown of 0 hides the text
        // again.
        Assert.Equal((true, "10:00"), (bar.fuelAddCooldown.sceneObject.isActive, bar.fuelAddCooldown.text));
        bar.SetFuelRegenCooldownDisplay(0);
        Assert.False(bar.fuelAddCooldown.sceneObject.isActive);
    }

    [Fact]
    public void An_open_window_covers_the_resource_bar_and_its_fuel_countdown()
    {
        using var app = new TestApp();
        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
        app.Play(1);
        TopPanel bar = app.stage.Find<TopPanel>()!;
        Assert.True(bar.fuelAddCooldown!.sceneObject.isActiveInHierarchy);
        app.features.heroesUi.ShowHeroesWindow();
        app.Play(0.5f);

        List<Graphic> drawn = UiSystem.current.GraphicsInDrawOrder();
        int[] under = Indices(drawn, bar.sceneObject), over = Indices(drawn, app.features.heroesUi.heroesWindow.sceneObject);
        // The countdown must still be in the draw list, so it is covered by the window and not
        // merely switched off.
        Assert.Contains(drawn.IndexOf(bar.fuelAddCooldown), under);
        // Checked first because Min throws on an empty array.
        Assert.NotEmpty(over);
        // Later graphics are drawn on top, so the bar's last one has to come before the window's
        // first.
        Assert.True(under.Max() < over.Min(), "The resource bar is drawn over the heroes window");
    }

    static int[] Indices(List<Graphic> drawn, SceneObject root) =>
        [.. drawn.Select((graphic, index) => (graphic, index)).Where(pair => IsIn(pair.graphic.sceneObject, root)).Select(pair => pair.index)];

    /// <summary>
    /// Climbs from the part through its parents. The root itself counts as inside.
    /// </summary>
    static bool IsIn(SceneObject part, SceneObject root)
    {
        for (SceneObject? at = part; at != null; at = at.parent)
        {
            if (at == root)
                return true;
        }

        return false;
    }
}
