/*
 * Replaces what lies on the dozer table under cover of smoke whenever the toy controller reports
 * that a swap is available. Initialize stores the controllers and a new cancellation source;
 * CheckForSwap then loops, awaiting Swap each round, until Close or another Initialize cancels
 * that source. Swap called directly does nothing before Initialize or after Close.
 */
namespace Vorn.MiniGames;

/// <summary>Once every counted toy has gone, a puff of smoke hides the table while a fresh one is laid out.</summary>
public sealed class CoinDozerTableSwap : Component
{
    private CoinDozerCoinController? _coinController;
    private CoinDozerTokenController? _tokenController;
    private CoinDozerExperienceController? _experienceController;
    private CancellationTokenSource _cancellationTokenSource = new();

    public required ParticleSystem Smoke { private get; init; }
    public float WaitForSmokeAnimation { private get; init; } = 0.6f;
    public float WaitAfterSmokeAnimation { private get; init; } = 0.8f;

    public void Initialize(CoinDozerCoinController coins, CoinDozerTokenController tokens, CoinDozerExperienceController toys)
    {
        (_coinController, _tokenController, _experienceController) = (coins, tokens, toys);
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource = new CancellationTokenSource();
    }

    public async Task CheckForSwap()
    {
        // Held for the whole loop, so a later Initialize ends this loop rather than handing it the
        // new source.
        var token = _cancellationTokenSource.Token;
        while (!token.IsCancellationRequested && _experienceController is { } toys)
        {
            // True means the wait was cancelled, so Close ends the loop here without an exception.
            if (await Wait.Until(toys.IsAvailableToSwap, token).SuppressCancellation())
                return;

            // One fixed pause, not a wait for rest; without a configured delay it is zero.
            if (_coinController!.IsAnyMoving() || _tokenController!.IsAnyMoving())
                await Wait.Seconds(CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerDelayConfig?.DelayForSwapSmoke ?? 0, token);
            await Swap();
        }
    }

    public async Task Swap()
    {
        var token = _cancellationTokenSource.Token;
        if (token.IsCancellationRequested || _experienceController is not { } toys)
            return;

        Smoke.Play();
        SoundEnums.FOG_APPEAR_DOZER.Play();
        await Wait.Seconds(WaitForSmokeAnimation, token);
        // Old pieces go before new ones are laid, otherwise DespawnAll would take the fresh layout
        // too.
        _coinController!.DespawnAll();
        _tokenController!.DespawnAll();
        toys.DespawnAll();
        _coinController.SpawnStartConfig();
        toys.Spawn();
        await Wait.Seconds(WaitAfterSmokeAnimation, token);
        AnalyticsUtility.TrySendEvent("dozer_table_swap");
    }

    /// <summary>
    /// Completes once coins and tokens are still; toys are not checked, and a missing controller
    /// counts as still.
    /// </summary>
    public Task IsAnyObjectMoving(CancellationToken token) =>
        Wait.While(() => _coinController?.IsAnyMoving() == true || _tokenController?.IsAnyMoving() == true, token);

    public void Close() => _cancellationTokenSource.Cancel();
}
