namespace Vorn.Engine;

/// <summary>Runs an action the first time it is disposed.</summary>
public sealed class Subscription(Action end) : IDisposable
{
    private Action? _end = end;

    public void Dispose() => Interlocked.Exchange(ref _end, null)?.Invoke();
}
