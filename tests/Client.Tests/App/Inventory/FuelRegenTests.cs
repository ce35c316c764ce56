/*
 * Pins down how stored fuel grows with time: one unit per 600 seconds, up to ten, once the
 * FuelRegen feature is unlocked. The tests move app.clock.now by hand and then call Step, because
 * elapsed time turns into fuel when a frame runs. WithFuel gives the usual start, with its Step
 * setting the reference time. Results are read back as the stored count and as lastFuelRegenTime,
 * where DateTime.MinValue stands for a stopped clock.
 */
using Velkas.Client.App.Inventory;
using VelkasShared.AppCommon.Data;
using VelkasShared.Ids;

namespace Velkas.Client.Tests.App.Inventory;

public class FuelRegenTests
{
    static InventoryFeature Inventory(TestApp app) => app.features.inventory;

    static int Fuel(TestApp app) => Inventory(app).storage.GetTotalItemCount(InventoryItemId.Fuel);

    /// <summary>Fuel regeneration unlocked, the storage holding that much fuel, and the clock started on the next frame.</summary>
    static TestApp WithFuel(int fuel)
    {
        var app = new TestApp();
        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
        Inventory(app).storage.SetItems([new InventoryItemData(InventoryItemId.Fuel, fuel)]);
        app.Step();
        return app;
    }

    /// <summary>
    /// From 7 fuel, 25 minutes hold two whole periods, giving 9; the odd 5 minutes are dropped, so
    /// the cooldown starts near 600 again. From 3 fuel, 9 minutes are 540 seconds, so nothing is
    /// added and 60 seconds remain.
    /// </summary>
    [Theory]
    [InlineData(7, 25, 9, 599)]
    [InlineData(9, 120, 10, 0)]
    [InlineData(3, 9, 3, 60)]
    [InlineData(0, 600, 10, 0)]
    public void Fuel_comes_by_whole_periods_up_to_ten_and_the_rest_of_a_period_is_lost(
        int fuel, int minutesLater, int fuelAfter, int cooldownAfter)
    {
        using var app = WithFuel(fuel);
        app.clock.now += TimeSpan.FromMinutes(minutesLater);
        app.Step();
        Assert.Equal(fuelAfter, Fuel(app));

        // The next frame sees the cap and stops the clock.
        app.Step();
        Assert.InRange(Inventory(app).fuelRegenCooldownSeconds, cooldownAfter - 1, cooldownAfter);
        Assert.Equal(fuelAfter >= 10, Inventory(app).lastFuelRegenTime == DateTime.MinValue);
    }

    [Fact]
    public void Nothing_regenerates_while_locked_and_the_clock_starts_at_the_unlock()
    {
        using var app = new TestApp();
        Inventory(app).storage.SetItems([new InventoryItemData(InventoryItemId.Fuel, 3)]);
        app.clock.now += TimeSpan.FromHours(1);
        app.Step();
        Assert.Equal((3, 0), (Fuel(app), Inventory(app).fuelRegenCooldownSeconds));

        app.features.unlocks.SetAppFeatureUnlocked(FeatureUnlockId.FuelRegen);
        // The reference time is taken in this frame, so the locked hour before it earns nothing:
        // 590 seconds later the count is still 3, and 10 more complete the period.
        app.Step();
        app.clock.now += TimeSpan.FromSeconds(590);
        app.Step();
        Assert.Equal(3, Fuel(app));
        app.clock.now += TimeSpan.FromSeconds(10);
        app.Step();
        Assert.Equal(4, Fuel(app));
    }

    [Fact]
    public void A_clock_set_back_gains_nothing_until_real_time_catches_up()
    {
        using var app = WithFuel(2);
        app.clock.now -= TimeSpan.FromHours(3);
        app.Step();
        // Back three hours and forward three hours is no net progress, hence still 2.
        app.clock.now += TimeSpan.FromHours(3);
        app.Step();
        Assert.Equal(2, Fuel(app));
        app.clock.now += TimeSpan.FromSeconds(600);
        app.Step();
        Assert.Equal(3, Fuel(app));
    }

    /// <summary>
    /// Fifteen minutes hold one whole period, so 5 becomes 6. A stack of 12 is above the cap: it
    /// does not grow, nor is it cut down to ten.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(12, 12)]
    public void Time_spent_with_the_game_closed_counts_unless_the_storage_was_full(int fuel, int fuelAfterRestart)
    {
        using var app = WithFuel(fuel);
        app.features.userProgress.SetChangedFlag(importantChange: true);
        app.Step(2);
        app.Restart(whileClosed: () => app.clock.now += TimeSpan.FromMinutes(15));
        app.Step();
        Assert.Equal(fuelAfterRestart, Fuel(app));
    }

    [Fact]
    public void Spent_fuel_restarts_the_clock()
    {
        using var app = WithFuel(10);
        Assert.Equal(DateTime.MinValue, Inventory(app).lastFuelRegenTime);
        Inventory(app).storage.RemoveItem(new InventoryItemData(InventoryItemId.Fuel, 10));
        // The clock was stopped at ten, so this frame must see the emptied storage and restart it
        // before the 600 seconds are added.
        app.Step();
        app.clock.now += TimeSpan.FromSeconds(600);
        app.Step();
        Assert.Equal(1, Fuel(app));
    }
}
