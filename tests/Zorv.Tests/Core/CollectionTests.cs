/*
 * Pins down the keyed collections: the order of their entries, the events they raise, who disposes
 * the items and how a repository looks them up. Most checks compare a whole event history, which
 * Watched writes as short strings into the shared heard list. Changes made with events switched
 * off set up a state without showing in that list.
 */
using Zorv.Core.Collections;

namespace Zorv.Tests.Core;

public class CollectionTests
{
    readonly List<string> heard = [];

    record Plain(string id) : IHaveId<string>;

    sealed record Owned(string id) : Plain(id), IDisposable
    {
        public bool isDisposed { get; private set; }

        public void Dispose() => isDisposed = true;
    }

    /// <summary>
    /// Attaches the recorder and hands the collection back under its own type, so it can wrap a
    /// constructor call. Events without an item, such as Cleared, fall to the last arm and leave
    /// only their name.
    /// </summary>
    T Watched<T>(T collection) where T : IItemCollection
    {
        collection.events.AddAnyEventListener(e => heard.Add(e switch
        {
            ValueChangedEvent<int> change => $"{change.itemId} {change.oldItemValue}>{change.itemValue}",
            ItemCollectionEvent<string> item => $"{(CollectionEventType)e.eventType} {item.itemId}",
            _ => ((CollectionEventType)e.eventType).ToString(),
        }));
        return collection;
    }

    [Fact]
    public void Insertion_order_survives_removals()
    {
        var items = new ItemCollection<string, Plain>();
        var set = new UniqueValueCollection<string>();
        var amounts = new IntValueCollection();
        void Add(string key)
        {
            items.AddItem(new Plain(key));
            set.AddItem(key);
            amounts.AddValue(key, 1);
        }

        Add("a");
        Add("b");
        items.RemoveItem("a");
        set.RemoveItem("a");
        // Taking the amount from 1 to 0 removes the key, which is why "a" is missing from the
        // amounts below just as from the other two.
        amounts.AddValue("a", -1);
        Add("c");

        Assert.Equal(["b", "c"], items.GetAllKeys());
        Assert.Equal(["b", "c"], set.GetAllItems());
        Assert.Equal(["b", "c"], amounts.GetAllValues().Keys);
    }

    [Fact]
    public void Items_are_disposed_unless_kept_and_clearing_stops_at_the_first_that_cannot_be()
    {
        var items = Watched(new ItemCollection<string, Plain>());
        Owned removed = new("removed"), kept = new("kept"), before = new("before"), after = new("after");
        foreach (var item in new[] { removed, kept, before, new Plain("plain"), after })
            items.AddItem(item, fireEvent: false);

        // The refused duplicate and the absent key throw without raising an event, so neither
        // shows up in the history.
        Assert.ThrowsAny<Exception>(() => items.AddItem(new Plain("kept")));
        Assert.ThrowsAny<Exception>(() => items.RemoveItem("absent"));
        items.RemoveItem("removed");
        items.RemoveItem("kept", keepAlive: true);
        // Clearing goes in insertion order: "before" is disposed, "plain" is not IDisposable and
        // ends the disposing, so "after" stays undisposed. The second call adds no further
        // Cleared.
        items.Dispose();
        items.Dispose();

        Assert.Equal([true, false, true, false], new[] { removed, kept, before, after }.Select(item => item.isDisposed));
        Assert.Equal(["ItemRemoved removed", "ItemRemoved kept", "Cleared"], heard);
    }

    [Fact]
    public void A_set_announces_removals_before_additions_and_refuses_the_default_value()
    {
        var set = Watched(new UniqueValueCollection<string> { exceptionOnDublicate = true });
        set.Clear();
        set.SetValues(["b", "c"], raiseEvent: false);
        // From b, c to a, b, b: c is removed, then a is added, while b stays without an event. The
        // repeated b does not throw here, although AddItem refuses a duplicate under the same
        // setting.
        set.SetValues(["a", "b", "b"]);
        Assert.ThrowsAny<Exception>(() => set.AddItem("a"));
        Assert.ThrowsAny<Exception>(() => set.AddItem(null!));
        set.Dispose();

        Assert.Equal(["ItemRemoved c", "ItemAdded a", "ItemRemoved b", "ItemRemoved a", "Cleared"], heard);
        Assert.Null(set.GetAllItems(nullIfEmpty: true));
    }

    [Theory]
    [InlineData(true, "b 2>0, c 3>0, a 0>1, d 4>4")]
    [InlineData(false, "")]
    public void Replacing_amounts_is_announced_only_on_request(bool raiseEvent, string expected)
    {
        var amounts = Watched(new IntValueCollection());
        amounts.SetValues(new Dictionary<string, int> { ["b"] = 2, ["c"] = 3, ["d"] = 4 }, raiseEvent: false);
        // The keys that vanish come first (b through its zero, c through its absence), then the
        // new values in their order. The unchanged d is announced too, as 4>4.
        amounts.SetValues(new Dictionary<string, int> { ["a"] = 1, ["b"] = 0, ["d"] = 4 }, raiseEvent);

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["d"] = 4 }, amounts.GetAllValues());
    }

    [Fact]
    public void Amounts_wrap_around_and_zero_is_absence()
    {
        var amounts = Watched(new IntValueCollection());
        amounts.AddValue("none", 0);
        amounts.SetValue("gold", int.MaxValue, raiseEvent: false);
        // Adding 1 to int.MaxValue wraps to int.MinValue. That is not zero, so the entry remains
        // and Clear reports it. Adding 0 to "none" raised nothing.
        amounts.AddValue("gold", 1, raiseEvent: false);
        amounts.Clear();

        Assert.Equal([$"gold {int.MinValue}>0", "Cleared"], heard);
        Assert.Equal(0, amounts.GetValue(null));
    }

    [Fact]
    public void A_repository_finds_a_collection_only_under_its_own_types()
    {
        var repository = new Repository();
        var heroes = new ItemCollection<string, Plain>("heroes");
        repository.AddItem(heroes);

        Assert.Same(heroes, repository.GetColllection<string, Plain>("heroes"));
        // Owned derives from Plain, yet asking for the derived type gives null: the item type has
        // to match exactly.
        Assert.Null(repository.GetColllection<string, Owned>("heroes"));
        Assert.ThrowsAny<Exception>(() => repository.AddItem(new IntValueCollection()));
    }
}
