/*
 * Checks how EventBus passes a record to the handlers registered for its type: their order, their
 * removal, changes made while a send is running, and allocation. Handlers write to a local list or
 * counter, which the test reads straight after Send returns, so delivery has to be finished by
 * then.
 */
using Engine.Events;

namespace Engine.Tests.Services;

public class EventBusTests
{
    /// <summary>
    /// The record's type picks the handlers; its values are only carried along.
    /// </summary>
    private sealed record CoinEvent(int CoinTotal, string PlayName);

    private sealed record LanguageEvent;

    [Fact]
    public void A_record_reaches_the_handlers_of_its_type_in_the_order_they_registered()
    {
        var bus = new EventBus();
        var seen = new List<string>();
        bus.Register<CoinEvent>(e => seen.Add($"header {e.CoinTotal}"));
        bus.Register<CoinEvent>(e => seen.Add($"menu {e.PlayName}"));
        bus.Register<LanguageEvent>(_ => seen.Add("language"));

        bus.Send(new CoinEvent(100, "CoinsAdded"));

        Assert.Equal(["header 100", "menu CoinsAdded"], seen);
    }

    [Fact]
    public void An_unregistered_handler_hears_nothing_more_and_unregistering_a_stranger_is_harmless()
    {
        var bus = new EventBus();
        var heard = 0;
        // Each use of this name as an argument makes a new delegate, so Unregister has to match by
        // equality, not by reference.
        void Handler(LanguageEvent _) => heard++;
        bus.Register<LanguageEvent>(Handler);
        bus.Send(new LanguageEvent());
        bus.Unregister<LanguageEvent>(Handler);
        // This lambda was never registered, nor was any other handler for CoinEvent.
        bus.Unregister<CoinEvent>(_ => { });
        bus.Send(new LanguageEvent());
        Assert.Equal(1, heard);
        Assert.Equal(0, bus.CountOf<LanguageEvent>());
    }

    [Fact]
    public void Handlers_added_or_removed_during_a_send_take_effect_from_the_next_send()
    {
        var bus = new EventBus();
        var seen = new List<string>();
        Action<LanguageEvent> late = _ => seen.Add("late");
        Action<LanguageEvent> second = _ => seen.Add("second");
        bus.Register<LanguageEvent>(_ =>
        {
            seen.Add("first");
            bus.Register(late);
            bus.Unregister(second);
        });
        bus.Register(second);

        bus.Send(new LanguageEvent());
        // The running send keeps the handlers it began with: second is still heard though just
        // removed, and late is not.
        Assert.Equal(["first", "second"], seen);
        seen.Clear();
        bus.Send(new LanguageEvent());
        // The first handler registers late once more during this send, but that copy too must
        // wait, so late is heard once.
        Assert.Equal(["first", "late"], seen);
    }
    [Fact]
    public void Listening_and_leaving_between_sends_allocates_nothing_even_after_a_send_that_threw()
    {
        var bus = new EventBus();
        var heard = 0;
        Action<LanguageEvent> label = _ => heard++;
        for (var i = 0; i < 20; i++) bus.Register<LanguageEvent>(_ => { });
        bus.Register<CoinEvent>(_ => throw new InvalidOperationException());
        // A handler's exception reaches the caller of Send; the bus must stay usable afterwards.
        Assert.Throws<InvalidOperationException>(() => bus.Send(new CoinEvent(1, "")));
        Action<CoinEvent> coins = _ => { };
        bus.Register(coins);
        bus.Register(label);
        bus.Unregister(label);
        // The record and the delegates are made before measuring, so the loop itself creates no
        // objects and any bytes counted come from the bus.
        var language = new LanguageEvent();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            bus.Register(label);
            bus.Register(coins);
            // Only LanguageEvent is sent here, as the first CoinEvent handler would throw.
            bus.Send(language);
            bus.Unregister(label);
            bus.Unregister(coins);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, heard);
    }
}
