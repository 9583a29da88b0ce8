/*
 * Checks the dependency container and the message brokers. Scopes are built from registrations,
 * optionally under a parent, and entries that implement the start, tick and dispose interfaces
 * report to the shared `_calls` list. The broker tests write to the same list from their handlers,
 * so the order of delivery can be compared as a whole. Entry points need Step to run, while
 * resolving and publishing take effect at once.
 */
namespace Vorn.Engine.Tests;

public sealed class ScopeTests : EngineTest
{
    private readonly List<string> _calls = [];

    private interface IPart;

    [Fact]
    public void Entries_start_in_order_tick_and_end_with_their_family_newest_first()
    {
        var root = Scope.Build(scope =>
        {
            // The form of registration decides what happens: a is known by all its interfaces and
            // so also ticks, b is known as an initializer and does not, and the third is known by
            // its class alone, so it is never created and leaves no "end".
            scope.Singleton(_ => new Entry("a", _calls)).AsInterfaces();
            scope.Singleton(_ => new Entry("b", _calls)).As<IInitializable>();
            scope.Singleton(_ => new Entry("never asked for", _calls));
            scope.OnBuilt(_ => _calls.Add("built"));
        });
        Scope.Build(scope => scope.Singleton(_ => new Entry("child", _calls)).As<IInitializable>(), root);
        Step();
        // Disposing the root also ends the child scope, and does so first. The Step that follows
        // would reveal an entry that still ticked after its end.
        root.Dispose();
        Step();

        Assert.Equal(["built", "start a", "start b", "start child", "tick a", "end child", "end b", "end a"], _calls);
    }

    [Fact]
    public void A_child_shares_singletons_and_brokers_but_lists_only_its_own_registrations()
    {
        var root = Scope.Build(scope =>
        {
            scope.Singleton<Wheel>().AsInterfaces();
            scope.Scoped<Cart>().WithParameter("red");
            scope.Transient<object>();
        });
        var child = Scope.Build(_ => { }, root);

        // The cart belongs to the child, but its wheel comes from the root's singleton. The colour
        // comes from WithParameter, since no string is registered.
        Assert.Same(root.Resolve<Wheel>(), child.Resolve<Cart>().Wheel);
        Assert.Equal("red", child.Resolve<Cart>().Colour);
        Assert.NotSame(root.Resolve<Cart>(), child.Resolve<Cart>());
        Assert.NotSame(root.Resolve<object>(), root.Resolve<object>());
        // No broker was registered, yet both scopes reach the same one, so a message can cross
        // between parent and child.
        Assert.Same(child.Resolve<Broker<int>>(), root.Resolve<Broker<int>>());
        // Asking for a list collects registrations of the asked scope. The child has none of its
        // own and gets an empty list, even though it can resolve the root's wheel.
        Assert.Single(root.Resolve<IReadOnlyList<IPart>>());
        Assert.Empty(child.ResolveAll<IPart>());
    }

    [Fact]
    public void What_cannot_be_built_is_named()
    {
        var root = Scope.Build(scope =>
        {
            scope.Singleton<Cart>();
            // The factory asks for the very type it is making, which has to end in a named error
            // and not in endless recursion.
            scope.Singleton(container => container.Resolve<string>());
        });

        Assert.Contains("Cart needs", Assert.Throws<InvalidOperationException>(root.Resolve<Cart>).Message);
        Assert.Contains("depends on itself", Assert.Throws<InvalidOperationException>(root.Resolve<string>).Message);
    }

    [Fact]
    public void A_handler_may_publish_subscribe_and_unsubscribe()
    {
        var broker = new Broker<string, int>();
        IDisposable? second = null;
        // Publishing 1 runs this handler, which removes the second one before its turn, adds the
        // late one and publishes 2. That inner message reaches this handler and the late one. The
        // outer message then skips both the removed handler and the late one, which joined after
        // it was sent. Disposing `second` again during the inner call must do no harm.
        broker.Subscribe("key", number =>
        {
            _calls.Add($"first {number}");
            second?.Dispose();
            if (number > 1)
                return;

            broker.Subscribe("key", late => _calls.Add($"late {late}"));
            broker.Publish("key", 2);
        });
        second = broker.Subscribe("key", number => _calls.Add($"second {number}"));

        broker.Publish("other", 0);
        broker.Publish("key", 1);

        Assert.Equal(["first 1", "first 2", "late 2"], _calls);
    }

    [Fact]
    public void A_late_subscriber_gets_the_buffered_message_and_a_request_its_answer()
    {
        var buffered = new BufferedBroker<string>();
        buffered.Publish("old");
        buffered.Publish("latest");
        // The subscriber is called during Subscribe itself, with the last message and not the
        // earlier one.
        buffered.Subscribe(_calls.Add);
        Assert.Equal(["latest"], _calls);

        var requests = new RequestBroker<int, int>();
        // The answer stands until the using statement disposes it. The same request afterwards
        // finds no one to answer and throws.
        using (requests.Answer((number, _) => Task.FromResult(number * 2)))
            Assert.Equal(6, Finish(requests.InvokeAsync(3)));
        Assert.Throws<InvalidOperationException>(() => Finish(requests.InvokeAsync(3)));
    }

    private sealed class Wheel : IPart;

    private sealed record Cart(Wheel Wheel, string Colour);

    private sealed class Entry(string name, List<string> calls) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => calls.Add($"start {name}");

        public void Tick() => calls.Add($"tick {name}");

        public void Dispose() => calls.Add($"end {name}");
    }
}
