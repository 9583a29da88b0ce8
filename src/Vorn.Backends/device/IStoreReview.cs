namespace Vorn.Backends;

/// <summary>Why the store's review flow did not run. <see cref="NoError"/> is 0.</summary>
public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    NetworkError,
}

/// <summary>What the store needs to show its review dialog, from a request.</summary>
public sealed record ReviewInfo(string Token);

/// <summary>The store's own dialog in which a player rates the game.</summary>
public interface IStoreReview
{
    /// <summary>True where no store can be asked: the game says so to the player.</summary>
    bool IsSimulated { get; }

    Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlowAsync(CancellationToken token);

    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken token);
}

/// <summary>No store stands behind this build: each step answers on a later frame and is noted in the journal.</summary>
public sealed class LocalStoreReview(LocalNetwork network, Journal journal) : IStoreReview
{
    public const string Outlet = "review";

    public bool IsSimulated => true;

    public async Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlowAsync(CancellationToken token)
    {
        if (!await TryRoundTrip(token))
            return (null, ReviewErrorCode.NetworkError);

        journal.Write(Outlet, "request");
        return (new ReviewInfo("local"), ReviewErrorCode.NoError);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken token)
    {
        if (!await TryRoundTrip(token))
            return ReviewErrorCode.NetworkError;

        journal.Write(Outlet, "launch");
        return ReviewErrorCode.NoError;
    }

    private async Task<bool> TryRoundTrip(CancellationToken token)
    {
        try
        {
            await network.RoundTrip<IStoreReview>(token);
            return true;
        }
        catch (BackendException)
        {
            return false;
        }
    }
}
