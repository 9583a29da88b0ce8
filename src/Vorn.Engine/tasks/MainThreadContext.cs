/*
 * Work posted from whichever thread waits in one queue until Drain runs it, in order, on the
 * thread that calls it.
 */
using System.Collections.Concurrent;

namespace Vorn.Engine;

/// <summary>Brings every awaited task back to the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        // Work that a callback posts is run in this same drain.
        while (_posted.TryDequeue(out var work))
            Guard.Run(static posted => posted.Callback(posted.State), work);
    }
}
