namespace Vorn.Arena;

/// <summary>The gate the bot waits at before a move. It is shut while the split screen turns from one side to the other.</summary>
public static class ArenaBlocker
{
    private static readonly PerRun<State> Current = new(() => new State());

    public static bool IsBlocked => Current.Value.IsBlocked;

    public static Completion? BlockCompletionSource => Current.Value.Gate;

    /// <summary>Passes at once while the gate is open.</summary>
    public static Task BlockTask => Current.Value.Gate?.Task ?? Task.CompletedTask;

    public static void Block()
    {
        var state = Current.Value;
        if (state.IsBlocked)
            return;
        state.IsBlocked = true;
        state.Gate = new Completion();
    }

    public static void Unblock()
    {
        var state = Current.Value;
        state.Gate?.TrySetResult();
        state.IsBlocked = false;
        state.Gate = null;
    }

    private sealed class State
    {
        public bool IsBlocked { get; set; }
        public Completion? Gate { get; set; }
    }
}
