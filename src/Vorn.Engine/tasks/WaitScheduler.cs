namespace Vorn.Engine;

/// <summary>Holds the code that waits for a frame, a time or a condition, and resumes it in the order in which it began to wait.</summary>
internal sealed class WaitScheduler
{
    private readonly List<Entry>[] _waiting = [.. Enum.GetValues<Phase>().Select(_ => new List<Entry>())];

    /// <summary>How many waits have yet to resume.</summary>
    public int Count => _waiting.Sum(entries => entries.Count);

    public void Add(Phase phase, Action continuation) => Add(phase, continuation, null);

    /// <summary>Tests <paramref name="isOver"/> at each update, from the next frame on.</summary>
    public Task Poll(Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var poll = new PolledWait(isOver, token);
        Add(Phase.Update, null, poll);
        return poll.Task;
    }

    public void Run(Phase phase)
    {
        var entries = _waiting[(int)phase];
        var frame = Time.Frame;
        var count = entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.FirstFrame > frame || !entry.TryResume())
                entries[kept++] = entry;
        }
        entries.RemoveRange(kept, count - kept);
    }

    private void Add(Phase phase, Action? continuation, PolledWait? poll) =>
        _waiting[(int)phase].Add(
            new Entry(phase == Phase.Update ? Time.Frame + 1 : Time.Frame, continuation, poll, Guard.Context));

    /// <summary>The code resumes on behalf of whoever began the wait, so that its failures still name a node.</summary>
    private readonly record struct Entry(int FirstFrame, Action? Continuation, PolledWait? Poll, SceneObject? Context)
    {
        public bool TryResume()
        {
            if (Poll is null)
            {
                Guard.Run(Continuation, Context);
                return true;
            }

            Guard.Run(static poll => poll.TryEnd(), Poll, Context);
            return Poll.Task.IsCompleted;
        }
    }

    private sealed class PolledWait(Func<bool> isOver, CancellationToken token) : TaskCompletionSource
    {
        public bool TryEnd()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);

            try
            {
                return isOver() && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }
}
