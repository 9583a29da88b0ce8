namespace Vorn.Backends;

/// <summary>An outside service did not answer, or refused.</summary>
public class BackendException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The pretend network between the game and the local services, each known by its interface.</summary>
public sealed class LocalNetwork
{
    private readonly HashSet<Type> _failing = [];
    private readonly HashSet<Type> _stalled = [];

    /// <summary>Every request fails while this is set.</summary>
    public bool IsOffline { get; set; }

    public void Fail<TService>() => _failing.Add(typeof(TService));

    /// <summary>Holds the service's answers back until it is restored.</summary>
    public void Stall<TService>() => _stalled.Add(typeof(TService));

    public void Restore<TService>()
    {
        _failing.Remove(typeof(TService));
        _stalled.Remove(typeof(TService));
    }

    internal bool IsWorking<TService>() => !IsFailing<TService>() && !_stalled.Contains(typeof(TService));

    /// <summary>One request: it ends on a later frame, as a real one would.</summary>
    internal async Task RoundTrip<TService>(CancellationToken token = default)
    {
        await Wait.While(() => _stalled.Contains(typeof(TService)), token);
        if (IsFailing<TService>())
            throw new BackendException($"{typeof(TService).Name} cannot be reached.");
    }

    private bool IsFailing<TService>() => IsOffline || _failing.Contains(typeof(TService));
}
