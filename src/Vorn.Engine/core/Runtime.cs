namespace Vorn.Engine;

/// <summary>One run of the application, from launch to exit. A host makes one and calls <see cref="Step"/> once a frame.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly SynchronizationContext? _outerContext;
    private readonly MainThreadContext _context = new();
    private readonly Action[][] _systems = [.. Enum.GetValues<Phase>().Select(_ => Array.Empty<Action>())];
    private readonly List<Action> _cleanUp = [];

    public Runtime(IClock clock, string dataFolder, int seed)
    {
        // There is one run at a time, and a test that failed midway may have left its own behind.
        _current?.Dispose();
        _outerContext = SynchronizationContext.Current;
        _current = this;
        DataFolder = dataFolder;
        Random = new Random(seed);
        Timing = new FrameTiming(clock);
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Where saves, caches and logs go.</summary>
    public string DataFolder { get; }

    /// <summary>The nodes that have no parent.</summary>
    public IReadOnlyList<Node> Roots => Tree.Roots;

    /// <summary>Set by the host while the window is minimised, and before it closes.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Tree.AnnouncePause(value);
            foreach (var handler in Delegate.EnumerateInvocationList(PauseChanged))
                Guard.Run(handler, value);
            _context.Drain();
        }
    }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Why the run cannot go on, once the game has said so: the host tells the player as it closes, and fails.</summary>
    public string? Failure { get; private set; }

    /// <summary>How many waits have yet to resume: a figure that keeps rising over a session points to a wait never ended.</summary>
    public int PendingWaits => Waits.Count;

    internal FrameTiming Timing { get; }
    internal Random Random { get; }
    internal SceneTree Tree { get; } = new();
    internal WaitScheduler Waits { get; } = new();

    public event Action<bool>? PauseChanged;

    /// <summary>The player asks to close. A handler may hold the close to ask the player first, and then quits itself.</summary>
    public event Action<QuitRequest>? QuitAsked;

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// The run cannot go on, for a reason in a line for the player. The first reason stands; the close is asked for apart,
    /// so that what holds a close may still hold it.
    /// </summary>
    public void CannotGoOn(string reason) => Failure ??= reason;

    /// <summary>The player's close: the host closes after this frame, unless a handler of <see cref="QuitAsked"/> holds it.</summary>
    public void AskToQuit() => Ask(new QuitRequest());

    /// <summary>
    /// A close that can ask the player nothing, as when the window has been destroyed from outside: every handler of
    /// <see cref="QuitAsked"/> hears it as it hears any close, and none can hold it.
    /// </summary>
    public void QuitUnasked() => Ask(new QuitRequest { CanHold = false });

    private void Ask(QuitRequest request)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(QuitAsked))
            Guard.Run(handler, request);
        if (!request.IsHeld)
            Quit();
    }

    /// <summary>Calls <paramref name="system"/> in every frame's <paramref name="phase"/>, until the result is disposed.</summary>
    public IDisposable On(Phase phase, Action system)
    {
        var index = (int)phase;
        _systems[index] = [.. _systems[index], system];
        return new Subscription(() => _systems[index] = Array.FindAll(_systems[index], other => !ReferenceEquals(other, system)));
    }

    public void Step()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Timing.BeginFrame();
        Run(Phase.Input);
        while (Timing.TakeFixedStep())
            Run(Phase.FixedStep);

        Tree.StartNewComponents();
        for (var phase = Phase.Update; phase <= Phase.EndOfFrame; phase++)
            Run(phase);

        Tree.DestroyPending();
        _context.Drain();
    }

    public void Dispose()
    {
        if (_current != this)
            return;

        Tree.DestroyAll();
        for (var i = _cleanUp.Count - 1; i >= 0; i--)
            Guard.Run(_cleanUp[i]);
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    internal void AtExit(Action cleanUp) => _cleanUp.Add(cleanUp);

    private void Run(Phase phase)
    {
        Tree.Run(phase);
        foreach (var system in _systems[(int)phase])
            Guard.Run(system);
        Waits.Run(phase);
        _context.Drain();
    }
}
