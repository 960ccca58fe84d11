/*
 * Pins down the publish and subscribe rules of the game's events: one shared object per event
 * class from GlobalEventManager, handlers called in subscription order, and exceptions passed on
 * to the publisher. The first test goes through the shared manager and so must clean up after
 * itself; the others make their own event objects, whose handlers vanish with them.
 */
using Tovik.Vardelin;
using Vorn;

namespace Game.Tests.App;

public sealed class GlobalEventTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void One_event_object_per_class_carries_publications_to_every_handler_in_order()
    {
        var first = GlobalEventManager.Get.GetEvent<ChatMessageEvent>();
        var second = GlobalEventManager.Get.GetEvent<ChatMessageEvent>();
        Assert.Same(first, second);

        Action<Trio<string, string, bool>> a = line => _heard.Add("a:" + line.A);
        Action<Trio<string, string, bool>> b = line => _heard.Add("b:" + line.B);
        first.Subscribe(a);
        first.Subscribe(b);
        // The same delegate is added a second time on purpose: it counts as a second subscription
        // and is called twice.
        first.Subscribe(a);
        try
        {
            second.Publish(new Trio<string, string, bool>("ann", "hi", false));
            // Takes away one of the two entries for a, the earlier one. "ann" was heard by a, b,
            // a; "bob" is heard by b and then a.
            first.Unsubscribe(a);
            second.Publish(new Trio<string, string, bool>("bob", "yo", true));
        }
        finally
        {
            // The event object stays in the manager, so handlers left on it would also hear later
            // publications. After a normal run one a and one b remain.
            first.Unsubscribe(a);
            first.Unsubscribe(b);
        }

        Assert.Equal(["a:ann", "b:hi", "a:ann", "b:yo", "a:bob"], _heard);
    }

    [Fact]
    public void A_payloadless_event_delivers_null_and_nobody_listening_is_fine()
    {
        var connected = new QuorelConnectedEvent();
        connected.Publish(null);
        object? payload = "not called";
        connected.Subscribe(value => payload = value);
        connected.Publish(null);
        Assert.Null(payload);
    }

    [Fact]
    public void A_throwing_handler_stops_that_publication_only()
    {
        var died = new PlayerDeathEvent();
        var throwing = true;
        died.Subscribe(_ => _heard.Add("first"));
        died.Subscribe(_ =>
        {
            if (throwing)
                throw new InvalidTimeZoneException("boom");
        });
        died.Subscribe(_ => _heard.Add("third"));

        Assert.Throws<InvalidTimeZoneException>(() => died.Publish(null));
        // The handler list must survive the throw: "first" is heard in both publications and
        // "third" only in the second, which gives first, first, third.
        throwing = false;
        died.Publish(null);

        Assert.Equal(["first", "first", "third"], _heard);
    }

    [Fact]
    public void Changing_the_subscribers_inside_a_publication_is_an_invalid_operation()
    {
        var joined = new RoomJoinedEvent();
        Action<object?> later = _ => _heard.Add("later");
        // Growing the list while the publication walks through it raises the exception before the
        // second handler is reached, which is why nothing is heard.
        joined.Subscribe(_ => joined.Subscribe(later));
        joined.Subscribe(later);

        Assert.Throws<InvalidOperationException>(() => joined.Publish(null));
        Assert.Empty(_heard);
    }

    [Fact]
    public void Unsubscribing_a_handler_that_is_not_there_does_nothing()
    {
        var left = new MobRemovedEvent();
        left.Unsubscribe(_ => _heard.Add("never"));
        left.Publish(null!);
        Assert.Empty(_heard);
    }
}
