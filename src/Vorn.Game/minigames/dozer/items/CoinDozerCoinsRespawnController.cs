/*
 * Counts the coins and tokens on the table from the events of their two controllers and starts a
 * refill when a loss takes the count too low. One refill runs at a time: it waits, works out the
 * shortage and drops coins one by one, each raising the count through the same event. Initialize
 * must run before items are placed, or they go uncounted.
 */
namespace Vorn.MiniGames;

/// <summary>Keeps the table full: when too many coins and tokens have fallen, it drops new coins until it is again.</summary>
public sealed class CoinDozerCoinsRespawnController : Component
{
    private const float RespawnDelay = 2;
    private const float DropInterval = 0.1f;

    private CoinDozerCoinController? _coinController;
    private CoinDozerTokenController? _tokenController;
    private int _currentElementsCount;
    /// <summary>
    /// This and the threshold below stay in force when the config has no respawn section.
    /// </summary>
    private int _minItemsCount = 108;
    private int _spawnThresold = 5;
    private bool _isRespawning;

    public int CurrentElementsCount => _currentElementsCount;

    public void Initialize(CoinDozerCoinController coinController, CoinDozerTokenController tokenController)
    {
        (_coinController, _tokenController) = (coinController, tokenController);
        if (CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerRespawnConfig is { } respawn)
            (_minItemsCount, _spawnThresold) = (respawn.MinItemsOnTableAmount, respawn.MinItemsForRespawnAmount);
        coinController.OnCoinSpawned += UpdateCurrentElementsCount;
        tokenController.OnTokenSpawned += UpdateCurrentElementsCount;
    }

    public void Dispose()
    {
        _coinController?.OnCoinSpawned -= UpdateCurrentElementsCount;
        _tokenController?.OnTokenSpawned -= UpdateCurrentElementsCount;
    }

    public void UpdateCurrentElementsCount(int delta)
    {
        _currentElementsCount += delta;
        // Only a loss can start a refill; gains just raise the count.
        if (delta < 0)
            CheckForRespawnCoins().Forget(this);
    }

    public Task CheckForRespawnCoins()
    {
        // With the defaults the limit is 108 - 5 = 103: a count of 103 starts nothing, 102 does.
        if (_currentElementsCount < _minItemsCount - _spawnThresold && !_isRespawning)
            SpawnCoins().Forget(this);
        return Task.CompletedTask;
    }

    public async Task SpawnCoins()
    {
        _isRespawning = true;
        try
        {
            await Wait.Seconds(RespawnDelay, DestroyToken);
            // Measured after the delay, so items lost meanwhile are included: a count of 100 gives
            // 8 drops. It also caps the loop if SpawnCoin fails and the count does not rise.
            var missing = _minItemsCount - _currentElementsCount;
            for (var drop = 0; drop < missing && _coinController is not null; drop++)
            {
                _coinController.SpawnCoin();
                if (_currentElementsCount >= _minItemsCount)
                    break;

                await Wait.Seconds(DropInterval, DestroyToken);
            }
        }
        finally
        {
            // Reset even when a wait is cancelled or a drop throws, or no later refill could
            // start.
            _isRespawning = false;
        }
    }
}
