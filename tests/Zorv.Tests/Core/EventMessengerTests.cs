/*
 * Pins down how a messenger dispatches: listeners of one event type run first, in the order they
 * were added, then those of all events. Each test registers listeners that write to heard, and
 * Raise returns what a single dispatch added.
 */
using Zorv.Core.Events;

namespace Zorv.Tests.Core;

public class EventMessengerTests
{
    readonly EventMessenger messenger = new();
    readonly List<string> heard = [];

    void Hear(IEvent e) => heard.Add("method");

    string Raise()
    {
        heard.Clear();
        messenger.Raise(new SimpleEvent(1));
        return string.Join(" ", heard);
    }

    [Fact]
    public void A_listener_added_twice_is_removed_one_at_a_time_by_an_equal_one()
    {
        messenger.AddAnyEventListener(_ => heard.Add("any"));
        messenger.AddListener(1, Hear);
        messenger.AddListener(1, _ => heard.Add("other"));
        messenger.AddListener(1, Hear);
        messenger.AddListener(2, Hear);
        Assert.Equal("method other method any", Raise());

        // The method group makes a new delegate that equals the added ones. The later of the two
        // goes, leaving "method" ahead of "other".
        messenger.RemoveListener(1, Hear);
        messenger.RemoveListener(3, Hear);
        Assert.Equal("method other any", Raise());
    }

    [Fact]
    public void Changes_during_a_dispatch_spare_the_typed_listeners_but_reach_those_of_all_events()
    {
        messenger.AddListener(1, _ =>
        {
            // Dispose empties the lists in mid-dispatch. The typed listeners already being run
            // still include Hear, but those of all events are looked up afterwards, so "late" is
            // heard and "early" is not. The messenger keeps working after Dispose.
            messenger.Dispose();
            messenger.AddAnyEventListener(_ => heard.Add("late"));
        });
        messenger.AddListener(1, Hear);
        messenger.AddAnyEventListener(_ => heard.Add("early"));

        Assert.Equal("method late", Raise());
        Assert.Equal("late", Raise());
    }

    [Fact]
    public void A_throwing_listener_ends_the_dispatch()
    {
        messenger.AddListener(1, _ => throw new FormatException());
        messenger.AddListener(1, Hear);
        messenger.AddAnyEventListener(Hear);

        Assert.Throws<FormatException>(Raise);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_cloned_event_keeps_the_time_of_its_source()
    {
        var clone = new ZorvEvent { eventType = 4, roomId = "camp", ts = 7 }.MakeClone();
        Assert.Equal((7, "[ZorvEvent eventType=4, roomId=camp]"), (clone.ts, clone.ToString()));
    }
}
