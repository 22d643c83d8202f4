/*
 * Checks two ways of passing events: EventsManager, which reaches listeners of an event's class
 * and of its base class, and MessageBus, which goes by the type argument of the call. Listeners
 * write into one list that is compared as a whole, so order counts as much as content. xUnit
 * builds a new instance for each test, so the list starts empty.
 */
using Korva.Utility;
using Korva.Utility.Events;

namespace Korva.Framework.Tests.Utility;

public sealed class BusTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Events_reach_derived_listeners_first_and_what_a_listener_does_waits_for_the_dispatch_to_end()
    {
        using var host = new TestHost();
        EventsManager.RegisterEvent<Fruit>((_, fruit) => _heard.Add($"fruit hears {fruit.GetType().Name}"));
        EventsManager.RegisterEvent<Apple>((_, _) =>
        {
            EventsManager.RegisterEvent<Fruit>((_, _) => _heard.Add("newcomer"));
            // The registration above and this nested event both wait until the Apple dispatch is
            // over, so the newcomer misses the Apple but hears this Fruit.
            EventsManager.Invoke(this, new Fruit());
            _heard.Add("apple");
        });

        EventsManager.Invoke(this, new Apple());

        Assert.Equal(["apple", "fruit hears Apple", "fruit hears Fruit", "newcomer"], _heard);
    }

    [Fact]
    public void A_disabled_slice_is_silent_and_outlives_unregistering_and_a_throw_does_not_jam_the_bus()
    {
        using var host = new TestHost();
        EventsManager.RegisterEvent<Fruit>("shop", (_, _) => _heard.Add("shop"));
        EventsManager.RegisterEvent<Fruit>((_, _) => throw new InvalidOperationException());
        EventsManager.DisableEvents("shop");
        Assert.Throws<InvalidOperationException>(() => EventsManager.Invoke(this, new Fruit()));
        Assert.Empty(_heard);

        // The slice is still disabled here, so its listener survives this call and Clear, while
        // the throwing listener is gone afterwards.
        EventsManager.UnregisterEvents("shop");
        EventsManager.Clear();
        EventsManager.EnableEvents("shop");
        EventsManager.Invoke(this, new Fruit());

        Assert.Equal(["shop"], _heard);
    }

    [Fact]
    public void Messages_go_by_the_type_named_at_the_call_and_a_one_time_listener_hears_one()
    {
        using var host = new TestHost();
        void Hear(Fruit fruit) => _heard.Add("fruit");
        MessageBus.Subscribe<Fruit>(Hear);
        MessageBus.SubscribeOnce<Fruit>(Hear);
        MessageBus.Subscribe<Apple>(_ => _heard.Add("apple"));

        // Named as Fruit, the Apple reaches both Hear subscriptions and not the Apple listener.
        // The next Fruit finds only the lasting subscription, which makes three.
        MessageBus.Send<Fruit>(new Apple());
        MessageBus.Send(new Fruit());
        MessageBus.UnSubscribe<Fruit>(Hear);
        MessageBus.Send(new Fruit());
        MessageBus.UnSubscribeAll();
        MessageBus.Send(new Apple());

        Assert.Equal(["fruit", "fruit", "fruit"], _heard);
    }

    private class Fruit : Message;

    private sealed class Apple : Fruit;
}
