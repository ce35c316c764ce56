using Platform.Scene;
using Platform.Scene.Input;
using Velkas.Client.View.Backpack;
using Velkas.Simulation.Looting;

namespace Velkas.Client.Tests.View.Backpack;

public sealed class GameInventoryWindowTests
{
    [Theory]
    [InlineData(0, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(24, 24)]
    [InlineData(25, 32)]
    public void The_grid_grows_by_whole_rows_past_sixteen_slots(int entries, int slots) =>
        Assert.Equal(slots, GameInventoryWindow.VisibleSlots(entries));

    [Fact]
    public void The_backpack_window_shows_the_haul_and_closes_on_a_released_escape()
    {
        using var match = new TestMatch();
        match.app.features.userStats.totalBattlesStarted = 5;
        match.view!.ShowInventoryWindow();
        match.app.Step();
        Assert.True(match.view.IsInventoryWindowShowed());
        var window = match.view.sceneObject.stage.roots
            .Select(root => root.GetInChildren<GameInventoryWindow>(includeInactive: true)).First(found => found != null)!;
        Assert.Equal(16, window.inventoryPanel.itemSlots.Count);
        Assert.Equal($"0/{match.frame.Get<Inventory>(match.hud.playerEntity).capacity}", window.inventoryPanel.fillProgressText!.text);
        match.app.Tap(Key.Escape);
        Assert.False(match.view.IsInventoryWindowShowed());
        Assert.False(match.view.IsQuitDialogShown());
        Assert.Empty(match.errors);
    }
}
