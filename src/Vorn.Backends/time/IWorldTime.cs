namespace Vorn.Backends;

/// <summary>Two independent sources of the current UTC time.</summary>
public interface IWorldTime
{
    Task<DateTime> AskWebPageAsync(CancellationToken token);

    /// <summary>Null when the answer holds no time.</summary>
    Task<DateTime?> AskTimeApiAsync(CancellationToken token);
}

/// <summary>Answers with the machine's own clock, moved by <see cref="Offset"/>.</summary>
public sealed class LocalWorldTime(LocalNetwork network) : IWorldTime
{
    /// <summary>A tester's shift of every answer; the trusted clock follows it at its next synchronisation.</summary>
    public TimeSpan Offset { get; set; }

    public async Task<DateTime> AskWebPageAsync(CancellationToken token)
    {
        await network.RoundTrip<IWorldTime>(token);
        return Time.UtcNow + Offset;
    }

    public async Task<DateTime?> AskTimeApiAsync(CancellationToken token) => await AskWebPageAsync(token);
}
