/*
 * Covers where added items land in the storage and how resource counts are announced, saved and
 * used by requirements. Items go through AddInventoryItem into storage slots, while resources are
 * separate counters that publish ResourceChanged. The checks follow the calls directly, without a
 * Step, so placement, events and requirement callbacks must happen within the call itself.
 */
using Velkas.Client.App.Inventory;
using VelkasShared.AppCommon.Data;
using Zorv.Core.Events;

namespace Velkas.Client.Tests.App.Inventory;

public class InventoryFeatureTests
{
    [Fact]
    public void Loot_joins_its_stack_else_the_first_free_slot_else_a_new_slot_past_the_shown_ones()
    {
        using var app = new TestApp();
        var inventory = app.features.inventory;
        // A default entry is an empty slot that keeps its place. B joins its stack at index 2 (2 +
        // 3 = 5) even though index 1 is free; C then takes index 1.
        inventory.storage.SetItems([new("A", 1), default, new("B", 2)]);

        inventory.AddInventoryItem("B", 3);
        inventory.AddInventoryItem("C", 1);
        Assert.Equal([new("A", 1), new("C", 1), new("B", 5)], inventory.storage.items);

        // With the 16 shown slots taken by other items, Z is appended as entry 17 instead of being
        // refused.
        inventory.storage.SetItems([.. Enumerable.Range(0, InventoryFeature.StorageSlotCount).Select(i => new InventoryItemData($"X{i}", 1))]);
        inventory.AddInventoryItem("Z", 4);
        Assert.Equal((17, 4), (inventory.storage.items.Count, inventory.storage.GetTotalItemCount("Z")));
    }

    [Fact]
    public void Resource_changes_are_published_with_new_and_old_counts_and_survive_a_restart()
    {
        using var app = new TestApp();
        List<(string, int, int)> seen = [];
        // An event of another type is recorded as a default tuple, so it would fail the comparison
        // below instead of passing unseen.
        app.features.inventory.events.AddListener(InventoryEventType.ResourceChanged,
            e => seen.Add(e is SimpleEvent<string, int, int> changed ? (changed.value, changed.value2, changed.value3) : default));

        app.features.inventory.resources.AddValue("Bits", 30);
        app.features.inventory.resources.AddValue("Bits", -5);
        app.features.inventory.AddInventoryItem("Wood", 2);
        // Wood is stored as an item, so it raises no resource event and the list ends after two
        // entries.
        Assert.Equal([("Bits", 30, 0), ("Bits", 25, 30)], seen);
        Assert.True(app.features.userProgress.isChanged);

        app.Restart();
        Assert.Equal(25, app.features.inventory.resources.GetValue("Bits"));
        Assert.Equal(2, app.features.inventory.storage.GetTotalItemCount("Wood"));
    }

    [Fact]
    public void A_requirement_on_a_resource_is_met_the_moment_the_count_reaches_it()
    {
        using var app = new TestApp();
        var requirement = new VelkasShared.Requirements.HasResource_RequirementData { resourceId = "Bits", resourceValue = 5 };
        var met = 0;
        var task = new Velkas.Client.App.Requirements.WaitRequirementTask(requirement, app.features, () => met++);
        // The task has to be started before the count changes; it then calls back on the step from
        // 4 to 5.
        task.Start();

        app.features.inventory.resources.AddValue("Bits", 4);
        Assert.Equal(0, met);
        app.features.inventory.resources.AddValue("Bits", 1);
        Assert.Equal(1, met);
        Assert.True(Velkas.Client.App.Requirements.RequirementChecker.Check(requirement, app.features));
    }
}
