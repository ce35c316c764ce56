/*
 * Checks which slots InventoryStorage fills and empties, and that a removal of several entries is
 * all or nothing.
 */
namespace VelkasShared.Tests;

public class InventoryStorageTests
{
    [Fact]
    public void Slots_keep_their_places_and_the_last_stack_goes_first()
    {
        var storage = new InventoryStorage();
        storage.SetItems([new("A", 5), default, new("A", 2)]);
        storage.AddItem(new("B", 1));
        // The last stack gives its 2 and the first gives 1, leaving 4.
        storage.RemoveItem(new("A", 3));
        storage.AddItem(new("C", 1), 4);
        Assert.Equal<InventoryItemData>([new("A", 4), new("B", 1), default, default, new("C", 1)], storage.items);
        Assert.Throws<InvalidOperationException>(() => storage.AddItem(new("C", 1), 0));
    }

    [Fact]
    public void Entries_of_one_item_are_removed_together_or_not_at_all()
    {
        var storage = new InventoryStorage();
        storage.AddItem(new("A", 5));
        // Each entry alone would fit, but together they ask for 6 of 5.
        Assert.False(storage.RemoveItems([new("A", 3), new("A", 3)]));
        Assert.Equal(5, storage.GetTotalItemCount("A"));
    }
}
