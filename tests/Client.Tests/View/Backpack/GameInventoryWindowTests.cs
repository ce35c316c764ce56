/*
 * Covers the backpack window from its slot and label arithmetic up to the live window in a running
 * match. The theories call the static helpers directly; the other tests open the window through
 * OpenWindow and read its inventory panel. Those that need items append them straight to the
 * player's list in the simulation frame, then either call Setup or deliver an event and step a
 * frame to have the panel redrawn. The expected totals rely on the player starting with an empty
 * backpack.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Scene;
using Platform.Scene.Input;
using Velkas.Client.View.Backpack;
using Velkas.Simulation.Events;
using Velkas.Simulation.Looting;

namespace Velkas.Client.Tests.View.Backpack;

public sealed class GameInventoryWindowTests
{
    /// <summary>
    /// Sixteen slots are the minimum, and beyond that the count rounds up to a multiple of 8: 17
    /// entries need 24 slots, 25 need 32.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(24, 24)]
    [InlineData(25, 32)]
    public void The_grid_grows_by_whole_rows_past_sixteen_slots(int entries, int slots) =>
        Assert.Equal(slots, GameInventoryWindow.VisibleSlots(entries));

    /// <summary>
    /// A prefix of -1 means there is no amount to compare with. Otherwise the prefix is the amount
    /// held and the count the amount needed: 1 of 3 is red, 3 of 3 green.
    /// </summary>
    [Theory]
    [InlineData(5, -1, "5")]
    [InlineData(1, -1, "")]
    [InlineData(3, 1, "<color=red>1</color>/3")]
    [InlineData(3, 3, "<color=green>3</color>/3")]
    public void A_stack_shows_its_size_and_a_single_item_none_unless_held_against_an_amount(int count, int prefix, string shown) =>
        Assert.Equal(shown, GameInventoryItemView.CountText(count, prefix));

    [Fact]
    public void The_backpack_window_shows_the_haul_and_closes_on_a_released_escape()
    {
        using var match = new TestMatch();
        GameInventoryWindow window = OpenWindow(match);
        Assert.True(match.view!.IsInventoryWindowShowed());
        Assert.Equal(16, window.inventoryPanel.itemSlots.Count);
        Assert.Equal($"0/{match.frame.Get<Inventory>(match.hud.playerEntity).capacity}", window.inventoryPanel.fillProgressText!.text);
        match.app.Tap(Key.Escape);
        Assert.False(match.view.IsInventoryWindowShowed());
        // The same Escape must not also reach the quit dialog once the window has closed.
        Assert.False(match.view.IsQuitDialogShown());
        Assert.Empty(match.errors);
    }

    [Fact]
    public void The_grid_counts_a_stack_by_its_size_and_a_unique_item_once()
    {
        using var match = new TestMatch();
        GameInventoryWindow window = OpenWindow(match);
        Frame frame = match.frame;
        FrameList<InventoryItem> items = frame.List(frame.Get<Inventory>(match.hud.playerEntity).items);
        AssetRef<InventoryItemConfig> metal = new("Game/Items/Metal"), fabrics = new("Game/Items/Fabrics");
        items.Add(Stack(metal, 5));
        items.Add(new InventoryItem { type = InventoryItemType.Unique, config = fabrics });
        items.Add(Stack(fabrics, 1));

        window.inventoryPanel.Setup(frame, items, 16, 20);

        // The fill is 5 + 1 + 1 = 7: the unique item has no stack size and counts as one. The 20
        // is the capacity passed to Setup, separate from the 16 slots.
        Assert.Equal("7/20", window.inventoryPanel.fillProgressText!.text);
        Assert.Equal(["5", "", ""], window.inventoryPanel.itemSlots.Take(3).Select(slot => slot.item!.countText.text));
        Assert.Equal("Metal", window.inventoryPanel.itemSlots[0].item!.itemConfig!.id);
        // Slots past the three items stay on the grid but hold no item view.
        Assert.All(window.inventoryPanel.itemSlots.Skip(3), slot => Assert.Null(slot.item));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_open_backpack_shows_a_pickup_or_a_fallen_heros_drop_made_meanwhile(bool pickup)
    {
        using var match = new TestMatch();
        GameInventoryWindow window = OpenWindow(match);
        Frame frame = match.frame;
        EntityId hero = match.hud.controlEntity;
        FrameList<InventoryItem> items = frame.List(frame.Get<Inventory>(match.hud.playerEntity).items);
        // The list is changed behind the open window's back, so the event sent next is what tells
        // the window about it. It is also entry 0, which the pickup event passes on.
        items.Add(Stack(new("Game/Items/Metal"), 4));
        if (pickup)
            match.game.events.Receive(new EventOnLootPickup(default, hero, items[0], default));
        else
            match.game.events.Receive(new EventOnEntityDeath(hero, default));

        match.app.Step();

        Assert.Equal($"4/{frame.Get<Inventory>(match.hud.playerEntity).capacity}", window.inventoryPanel.fillProgressText!.text);
    }

    /// <summary>
    /// The size of a simple stack lives in the tagged data, so the tag has to be set along with the
    /// value.
    /// </summary>
    static InventoryItem Stack(AssetRef<InventoryItemConfig> config, int count) => new()
    {
        type = InventoryItemType.Simple,
        config = config,
        data = new InventoryItemData { tag = InventoryItemDataTag.SimpleItemData, value = count },
    };

    static GameInventoryWindow OpenWindow(TestMatch match)
    {
        match.app.features.userStats.totalBattlesStarted = 5;
        match.view!.ShowInventoryWindow();
        match.app.Step();
        // Inactive windows are searched too, so finding one does not prove it is open; a test that
        // cares asks IsInventoryWindowShowed. First throws when no root holds a window.
        return match.view.sceneObject.stage.roots
            .Select(root => root.GetInChildren<GameInventoryWindow>(includeInactive: true)).First(found => found != null)!;
    }
}
