/*
 * Drives a state machine through entries, exits, overlaps, cancellations and failures in game
 * time. Each state takes a second to enter and a second to leave and logs both ends of its entry,
 * so the tests can stop at a chosen moment and compare the log with the current state.
 */
namespace Vorn.Game.Tests;

public sealed class StateMachineTests : EngineTest
{
    private readonly List<string> _calls = [];
    private readonly StateMachine<State> _machine = new();

    /// <summary>
    /// Every test starts with a running machine, since a stopped one ignores changes, as the first
    /// test shows.
    /// </summary>
    public StateMachineTests() => Finish(_machine.RunAsync());

    [Fact]
    public void A_state_is_current_only_after_its_entry_and_is_not_entered_twice()
    {
        var (a, b) = (New("a"), New("b"));
        var change = _machine.ChangeStateAsync(a);
        Assert.Null(_machine.CurrentState);
        Finish(change);
        Finish(_machine.ChangeStateAsync(a));
        // The change to b after the stop must leave a current and b unentered.
        _machine.Stop();
        Finish(_machine.ChangeStateAsync(b));

        Assert.Same(a, _machine.CurrentState);
        Assert.Equal(["enter a", "entered a"], _calls);
    }

    [Fact]
    public void Overlapping_changes_never_interleave_and_the_newest_wins()
    {
        var last = New("c");
        Finish(
            Task.WhenAll(_machine.ChangeStateAsync(New("a")), _machine.ChangeStateAsync(New("b")), _machine.ChangeStateAsync(last)));

        Assert.Equal(["enter a", "entered a", "enter b", "entered b", "enter c", "entered c"], _calls);
        Assert.Same(last, _machine.CurrentState);
        Assert.False(_machine.ChangingState);
    }

    /// <summary>
    /// Leaving a fills the first second and entering b the next. A cancel at 0.5 thus falls in the
    /// exit and leaves no state; at 1.5 it falls in the entry and a is current again.
    /// </summary>
    [Theory]
    [InlineData(0.5, null)]
    [InlineData(1.5, "a")]
    public void A_change_cancelled_in_the_exit_leaves_no_state_and_in_the_entry_the_old_one(double cancelAfter, string? left)
    {
        Finish(_machine.ChangeStateAsync(New("a")));
        using var source = new CancellationTokenSource();
        var change = _machine.ChangeStateAsync(New("b"), source.Token);
        StepSeconds(cancelAfter);
        source.Cancel();
        Finish(change);

        Assert.Equal(left, _machine.CurrentState?.Name);
    }

    [Fact]
    public void After_a_state_has_thrown_the_next_change_goes_on_three_seconds_later()
    {
        Assert.Throws<InvalidOperationException>(() => Finish(_machine.ChangeStateAsync(New("broken"))));
        var change = _machine.ChangeStateAsync(New("b"));
        StepSeconds(2.9);
        Assert.DoesNotContain("enter b", _calls);

        // 2.9 and 1.2 seconds make 4.1, just enough for the three-second pause and b's one-second
        // entry.
        Finish(change, withinSeconds: 1.2);
        Assert.Equal("b", _machine.CurrentState?.Name);
    }

    [Fact]
    public void A_run_takes_the_states_own_transition_before_one_from_any_state()
    {
        var (a, b) = (New("a"), New("b"));
        // Both conditions hold at all times and the transition from any state is added first, so
        // only precedence can lead to b.
        var transitions =
            new DefaultTransitionManager<State>().AddTransition(New("any"), () => true).AddTransition(a, b, () => true);
        var machine = new StateMachine<State>(transitions, 0.1f);
        Finish(machine.RunAsync());
        Finish(machine.ChangeStateAsync(a));
        machine.Stop();
        Finish(machine.RunAsync());

        Assert.Same(b, machine.CurrentState);
    }

    private State New(string name) => new(name, _calls);

    /// <summary>Takes a second each way, and ignores its token.</summary>
    private sealed class State(string name, List<string> calls) : BaseState
    {
        public string Name => name;

        public override async Task EnterAsync(CancellationToken token)
        {
            calls.Add($"enter {name}");
            // The throw comes before any waiting, so a broken state logs its start but never its
            // end.
            await (name == "broken" ? throw new InvalidOperationException() : Wait.Seconds(1));
            calls.Add($"entered {name}");
        }

        public override Task ExitAsync(CancellationToken token) => Wait.Seconds(1);
    }
}
