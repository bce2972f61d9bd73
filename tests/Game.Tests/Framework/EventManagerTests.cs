/*
 * Checks the order, timing and error handling of EventManager, which delivers events two ways.
 * OnEvent calls the handlers at once, from the last added to the first, while QueueEvnet stores
 * the event until Update delivers it, from the first added to the last. Each test creates a host
 * before it touches EventManager.Instance, and the host collects the errors the tests count.
 */
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class EventManagerTests
{
    [Fact]
    public void Raises_go_last_added_first_and_queued_events_first_added_first_one_per_frame()
    {
        using var t = GameTestHost.Create();
        var events = EventManager.Instance;
        var log = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
            events.AddEvent("X", _ => log.Add(name));

        events.OnEvent("X");
        Assert.Equal(["C", "B", "A"], log);

        log.Clear();
        // Two queued copies need two updates: the log grows from 0 to 3 to 6 entries, and the
        // third Update finds nothing left to deliver.
        events.QueueEvnet("X", null);
        events.QueueEvnet("X", null);
        events.Update();
        Assert.Equal(["A", "B", "C"], log);
        events.Update();
        Assert.Equal(6, log.Count);
        events.Update();
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void A_duplicate_add_is_refused_with_the_error_naming_the_event()
    {
        using var t = GameTestHost.Create();
        t.ExpectError("^事件Ping的回调被添加了两次$");
        var calls = 0;
        // The delegate is kept in a variable because a duplicate is the same delegate added again;
        // two separately written lambdas would count as different handlers.
        GameEventHandler handler = _ => calls++;
        EventManager.Instance.AddEvent("Ping", handler);
        EventManager.Instance.AddEvent("Ping", handler);
        EventManager.Instance.OnEvent("Ping");
        Assert.Equal(1, calls);
        Assert.Single(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Handlers_removed_during_a_delivery_are_skipped_and_failures_do_not_stop_it(bool queued)
    {
        using var t = GameTestHost.Create();
        t.ExpectError("Handler of event \"X\".*bad handler");
        var events = EventManager.Instance;
        var log = new List<string>();
        GameEventHandler first = _ => log.Add("first");
        GameEventHandler last = _ => log.Add("last");
        GameEventHandler remover = _ =>
        {
            log.Add("remover");
            // The handler removed must be one not yet reached. A queued delivery runs first, the
            // throwing one, remover, last, so it removes last; a direct raise runs the other way,
            // so it removes first.
            events.RemoveEvent("X", queued ? last : first);
        };
        events.AddEvent("X", first);
        events.AddEvent("X", _ => throw new InvalidOperationException("bad handler"));
        events.AddEvent("X", remover);
        events.AddEvent("X", last);

        if (queued)
        {
            events.QueueEvnet("X", null);
            events.Update();
        }
        else
        {
            events.OnEvent("X");
        }

        Assert.Equal(["remover"], log.Where(x => x == "remover"));
        Assert.DoesNotContain(queued ? "last" : "first", log);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Added_during_a_raise_waits_but_added_during_a_queued_delivery_is_called()
    {
        using var t = GameTestHost.Create();
        var events = EventManager.Instance;
        var late = 0;
        var added = false;
        events.AddEvent("X", _ =>
        {
            if (added)
                return;
            added = true;
            events.AddEvent("X", _ => late++);
        });

        events.OnEvent("X");
        Assert.Equal(0, late);
        // Index 1 is the handler added during the raise. Taking it out and clearing the flag
        // restores the starting state, so the queued delivery adds a new one at the end, ahead of
        // its forward walk, and late becomes 1.
        events.RemoveEvent("X", events.m_event_dic["X"]![1]);
        added = false;
        events.QueueEvnet("X", null);
        events.Update();
        Assert.Equal(1, late);
    }

    [Fact]
    public void Unknown_events_and_unknown_handlers_do_nothing()
    {
        using var t = GameTestHost.Create();
        EventManager.Instance.OnEvent("Nobody");
        EventManager.Instance.RemoveEvent("Nobody", _ => { });
        Assert.Empty(t.Log.Entries);
    }

    [Fact]
    public void A_frame_with_nothing_queued_allocates_nothing()
    {
        using var t = GameTestHost.Create();
        EventManager.Instance.AddEvent("X", _ => { });
        Assert.Equal(0, Allocations.Of(EventManager.Instance.Update));
    }
}
