/*
 * Drives the inventory windows as a player would, with reported mouse moves, clicks and keys, and
 * compares the slot views with the stored stacks. Open fills the storage and shows the window;
 * Drag turns two widgets into screen points and runs frames between mouse reports so that the
 * press, movement and release are seen one after another. After drags, the tests also look for
 * copies left on the drag layer and for logged errors. The last two tests build their popup or
 * window from its template instead of going through the inventory feature.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Input;
using Platform.Scene.Ui;
using Velkas.Client.App.Inventory;
using VelkasShared.AppCommon.Data;
using Zorv.Engine;

namespace Velkas.Client.Tests.App.Inventory;

public class InventoryWindowTests
{
    static readonly InventoryItemData a3 = new("Wood", 3), b2 = new("Metal", 2);

    /// <summary>
    /// Replaces the stored stacks before showing the window, then runs a frame. It may be called
    /// while the window is already open, in which case the slots are rebuilt from the new stacks.
    /// </summary>
    static SimpleInventoryWindow Open(TestApp app, params InventoryItemData[] stacks)
    {
        app.features.inventory.storage.SetItems(stacks);
        app.features.inventory.ShowInventoryPopup();
        app.Step();
        return app.features.inventory.inventoryWindow;
    }

    /// <summary>
    /// Looked up afresh on every call, because a storage change can replace the slot views and a
    /// kept reference would then point to an old one.
    /// </summary>
    static IReadOnlyList<InventorySlotView> Slots(SimpleInventoryWindow window) => window.inventoryPanel.leftStorageView.slots;

    static Vector2 ScreenPoint(Component widget)
    {
        // The layout is brought up to date first; otherwise the area could still be the one from
        // before the latest change, and the pointer would miss the widget.
        UiSystem.current.UpdateLayout();
        return widget.sceneObject.ToWorld(new Vector3(LayoutRect.Of(widget.sceneObject).area.center, 0)).AsVector2();
    }

    /// <summary>Presses on one slot, moves over in small steps as a hand does, and lets go over the other.</summary>
    static void Drag(TestApp app, Component from, Component to)
    {
        // Both points are fixed before the press, so nothing that happens during the drag can
        // shift the target.
        Vector2 start = ScreenPoint(from), end = ScreenPoint(to);
        var mouse = app.stage.devices.mouse;
        mouse.ReportPosition(start);
        mouse.ReportLeft(true);
        // Gives the press a frame of its own at the start point, so that it lands on the source
        // slot before the pointer moves.
        app.Step();
        for (var i = 1; i <= 5; i++)
        {
            // i / 5f runs from 0.2 to 1, so the last report is exactly on the target before the
            // button is let go.
            mouse.ReportPosition(Vector2.Lerp(start, end, i / 5f));
            app.Step();
        }
        mouse.ReportLeft(false);
        app.Step(2);
    }

    /// <summary>
    /// Counts active children alone, so a copy that is merely switched off on the drag layer does
    /// not count as left behind.
    /// </summary>
    static int DraggedCopies() => ZorvUi.required.GetLayer(UiLayerId.Drag).sceneObject.children.Count(child => child.isActive);

    /// <summary>
    /// The cases are a move to a free slot, a swap in both directions, and a drop on slot 5, beyond
    /// the three stored entries, which makes the stored list grow to reach it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "-,Wood 3,Metal 2")]
    [InlineData(0, 2, "Metal 2,-,Wood 3")]
    [InlineData(2, 0, "Metal 2,-,Wood 3")]
    [InlineData(0, 5, "-,-,Metal 2,-,-,Wood 3")]
    public void Dropping_a_stack_moves_it_to_a_free_slot_or_swaps_it_with_another(int from, int to, string after)
    {
        using var app = new TestApp();
        var window = Open(app, a3, default, b2);
        Drag(app, Slots(window)[from], Slots(window)[to]);

        var shown = app.features.inventory.storage.items.Select(stack => stack.IsValid() ? $"{stack.id} {stack.count}" : "-");
        // Trimming trailing commas and dashes makes the comparison independent of how many empty
        // slots end the list: "-,Wood 3,Metal 2,-" and "-,Wood 3,Metal 2" compare as equal.
        Assert.Equal(after, string.Join(',', shown).TrimEnd(',', '-'));
        Assert.Equal(0, DraggedCopies());
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Stacks_of_one_item_merge_and_many_drags_in_a_row_keep_the_totals()
    {
        using var app = new TestApp();
        var window = Open(app, a3, new("Wood", 2), b2);
        Drag(app, Slots(window)[0], Slots(window)[1]);
        // The merged stack stays in the target slot, 3 + 2 = 5, and the source slot becomes empty
        // instead of closing up.
        Assert.Equal([default, new("Wood", 5), b2], app.features.inventory.storage.items);

        // A fixed seed keeps the sequence of drags repeatable. Source and target are drawn
        // independently from slots 0 to 15, so empty sources and drops on the same slot are
        // possible too; whatever the moves, the totals must stay 5 and 2.
        var random = new Random(3);
        for (var i = 0; i < 12; i++)
            Drag(app, Slots(window)[random.Next(16)], Slots(window)[random.Next(16)]);
        Assert.Equal((5, 2), (app.features.inventory.storage.GetTotalItemCount("Wood"), app.features.inventory.storage.GetTotalItemCount("Metal")));
        Assert.Equal(0, DraggedCopies());
        Assert.Empty(app.errors);
    }

    [Fact]
    public void A_tap_selects_a_stack_a_second_tap_clears_it_and_a_stack_that_moves_away_is_no_longer_selected()
    {
        using var app = new TestApp();
        var window = Open(app, a3, default, b2);
        var panel = window.inventoryPanel;

        // Slot 1 is empty, so a tap there selects nothing.
        app.Click(Slots(window)[1]);
        Assert.Null(panel.selectedSlot);
        app.Click(Slots(window)[0]);
        Assert.Equal((0, "Wood", true), (panel.selectedSlotIndex, panel.selectedSlotItemId, Slots(window)[0].selectHighlight.isActive));
        app.Click(Slots(window)[0]);
        Assert.Null(panel.selectedSlot);

        app.Click(Slots(window)[2]);
        // The selection belongs to the stack in its slot: once Metal has gone from 2 to 3, it is
        // cleared rather than following the stack or staying on the empty slot.
        Drag(app, Slots(window)[2], Slots(window)[3]);
        Assert.Equal((-1, null), (panel.selectedSlotIndex, panel.selectedSlotItemId));
        Assert.DoesNotContain(Slots(window), slot => slot.selectHighlight.isActive);

        // A change elsewhere keeps the selection on its new slot view.
        app.Click(Slots(window)[3]);
        // Slot 1 is the first free one, so Fuel lands there and leaves the selected Metal in slot
        // 3 untouched.
        app.features.inventory.AddInventoryItem("Fuel", 1);
        Assert.Equal((3, true), (panel.selectedSlotIndex, Slots(window)[3].selectHighlight.isActive));
    }

    [Fact]
    public void Fuel_that_arrives_during_a_drag_ends_the_drag_and_the_next_drag_still_works()
    {
        using var app = new TestApp();
        var window = Open(app, a3, default, b2);
        var mouse = app.stage.devices.mouse;
        Vector2 start = ScreenPoint(Slots(window)[0]);
        mouse.ReportPosition(start);
        mouse.ReportLeft(true);
        app.Step();
        // The pointer has left its starting point with the button still held, which starts a drag;
        // the copy counted below proves that it is under way.
        mouse.ReportPosition(start + new Vector2(60, 0));
        app.Step(2);
        Assert.Equal(1, DraggedCopies());

        app.features.inventory.AddInventoryItem("Fuel", 1);
        // Checked without a frame in between: adding the item must itself remove the dragged copy
        // and show Fuel in slot 1.
        Assert.Equal((0, "Fuel"), (DraggedCopies(), Slots(window)[1].item?.id));
        // The button is released after the drag has already ended, so this must not drop anything.
        // Wood is therefore still in slot 0 for the next drag.
        mouse.ReportLeft(false);
        app.Step(2);

        Drag(app, Slots(window)[0], Slots(window)[5]);
        Assert.Equal(new InventoryItemData("Wood", 3), app.features.inventory.storage.items[5]);
        // An interrupted drag must not leave a stack's view switched off in its slot.
        Assert.All(Slots(window).Where(slot => slot.item != null), slot => Assert.True(slot.item!.sceneObject.isActive));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Escape_closes_the_window_showing_it_again_rebuilds_it_and_the_heroes_button_leaves_for_the_heroes()
    {
        using var app = new TestApp();
        var window = Open(app, a3);
        // Shows the window a second time without closing it; Metal in slot 1 proves that the slots
        // were rebuilt and not kept from the first showing.
        Open(app, a3, b2);
        Assert.Equal("Metal", Slots(window)[1].item?.id);

        app.Tap(Key.Escape);
        Assert.False(window.sceneObject.isActive);
        // Closing also gives up the slot views, so an empty list is the normal state of a hidden
        // window.
        Assert.Empty(Slots(window));

        Open(app, a3);
        app.Click(window.heroesButton);
        Assert.False(window.sceneObject.isActive);
        Assert.Same(ZorvUi.required.windows.currentWindow, app.stage.Find<Velkas.Client.App.HeroesUi.HeroesWindow>());
    }

    [Fact]
    public void The_throw_away_popup_offers_the_whole_stack_and_confirms_the_chosen_count()
    {
        using var app = new TestApp();
        var template = app.features.app.templateProvider.GetTemplate(Velkas.Client.App.TemplatePathApp.deleteInventoryItemsPopup);
        // Created inactive and without initialization, because Init has to hand over the pool and
        // static data before Show can be used.
        var popup = UiElement.Create<DeleteInventoryItemsPopup>(template, ZorvUi.required.GetLayer(UiLayerId.Windows).sceneObject,
            initialize: false, setActive: false);
        popup.Init(app.features.app.viewsPool, app.features.staticData.staticGameData, app.features.staticData.staticGameViewData);
        List<int> confirmed = [];

        popup.Show(a3, confirmed.Add);
        // The slider runs from 1 to the stack's count and the text starts at the full 3, so zero
        // cannot be chosen and confirming untouched offers the whole stack.
        Assert.Equal(("3", 1f, 3f), (popup.itemCountText.text, popup.itemCountSlider.minValue, popup.itemCountSlider.maxValue));
        popup.itemCountSlider.value = 2;
        app.Click(popup.okButton);

        Assert.Equal([2], confirmed);
        Assert.False(popup.sceneObject.isActive);
    }

    [Fact]
    public void The_exchange_window_moves_items_between_a_hero_and_the_storage()
    {
        using var app = new TestApp();
        app.features.inventory.storage.SetItems([a3, b2]);
        var template = app.features.app.templateProvider.GetTemplate(Velkas.Client.App.TemplatePathApp.exchangeInventoryWindow);
        var window = ModalWindow.Create<ExchangeInventoryWindow>(template, initialize: false, setActive: false);
        // The window is created uninitialized, so it needs the features before Show; it then picks
        // the first hero of the current squad's deck for its left side by itself.
        window.Initialize(app.features);
        window.Show();
        app.Step();
        var panel = window.inventoryPanel;
        var hero = Assert.IsType<Velkas.Client.App.Heroes.AppHero>(panel.leftStorageView.source);
        Assert.Same(app.features.story.squads.currentSquad!.battleDeck[0], hero);
        Assert.Equal("Storage", panel.rightStorageView.sourceTitle!.text);

        app.Click(panel.rightStorageView.slots[0]);
        // The button acts on the slot selected by the click before it: one Wood goes to the hero's
        // first slot and two stay behind.
        app.Click(panel.inventoryButtonsPanel.takeOneButton);
        // Metal is dropped on the hero's slot 3, so slots 1 and 2 stay empty between the stacks,
        // and the storage keeps an empty entry where Metal was.
        Drag(app, panel.rightStorageView.slots[1], panel.leftStorageView.slots[3]);
        Assert.Equal([new("Wood", 1), default, default, b2], hero.inventory.items);
        Assert.Equal([new("Wood", 2), default], app.features.inventory.storage.items);

        app.Click(panel.inventoryButtonsPanel.moveAllButton);
        Assert.DoesNotContain(hero.inventory.items, item => item.IsValid());
        // Totals are compared instead of positions: the 2 Wood left in storage and the hero's 1
        // make 3 again.
        Assert.Equal((3, 2), (app.features.inventory.storage.GetTotalItemCount("Wood"), app.features.inventory.storage.GetTotalItemCount("Metal")));
        Assert.Empty(app.errors);
    }
}
