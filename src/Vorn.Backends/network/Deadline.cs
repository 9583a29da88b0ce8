namespace Vorn.Backends;

/// <summary>Bounds a request in real time, on the frame loop.</summary>
public static class Deadline
{
    /// <summary>Cancels the request and throws a <see cref="TimeoutException"/> when it takes too long.</summary>
    public static async Task Within(double seconds, Func<CancellationToken, Task> request)
    {
        using var abort = new CancellationTokenSource();
        var end = Time.Real + seconds;
        var answer = request(abort.Token);
        if (!answer.IsCompleted)
            await Wait.Until(() => answer.IsCompleted || Time.Real >= end);

        if (!answer.IsCompleted)
        {
            abort.Cancel();
            throw new TimeoutException($"No answer within {seconds} s.");
        }
        await answer;
    }

    public static async Task<T> Within<T>(double seconds, Func<CancellationToken, Task<T>> request)
    {
        T result = default!;
        await Within(seconds, async token => { result = await request(token); });
        return result;
    }
}
