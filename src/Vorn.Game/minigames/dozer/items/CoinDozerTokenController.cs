/*
 * Adds a claw animation, a hint and a saved count of drops to the shared handling of table items.
 * SpawnItem hands each token to the visual spawner, counts it towards the next toy and reports it,
 * while DespawnItem and DespawnAll report those that leave. A restore runs Initialize,
 * LoadCoinDozerSpawnedTokens and then SpawnLoadedTokens. Until one of the last two sets
 * _loadedTokensSpawned, spawned tokens are silent and uncounted.
 */
namespace Vorn.MiniGames;

/// <summary>The tokens that the player drops. Every so many drops bring a toy.</summary>
public sealed class CoinDozerTokenController : CoinDozerItemControllerBase<CoinDozerTokenItem>
{
    /// <summary>Just after the claw's two waits, so that its throw does not move a restored token.</summary>
    private const float DELAY_BEFORE_POSITION_ASSIGN = 0.22f;

    private const string TOKENS_PREFS_KEY = "CoinDozerTokenItems";
    private const string TOKENS_SPAWNED_AMOUNT_KEY = "CoinDozerSpawnedAmount";

    private bool _loadedTokensSpawned;
    private PrefsProperty<int>? _tokensSpawned;
    private int _toySpawnThreshold = 10;

    public required Animator HintAnimator { private get; init; }
    public string HintShowTriggerName { private get; init; } = "Show";
    public string HintHideTriggerName { private get; init; } = "Hide";
    public required CoinDozerTokenVisualSpawner CoinDozerTokenVisualSpawner { private get; init; }

    /// <summary>+1 when a token enters the table, −1 when one leaves it.</summary>
    public event Action<int>? OnTokenSpawned;

    public event Action? OnThreshholdTokenAmountSpawned;

    /// <summary>
    /// Counted drops since the last toy, not the tokens on the table, which SpawnedCount gives; 0
    /// until Initialize has run.
    /// </summary>
    public int TokensSpawned => _tokensSpawned?.Value ?? 0;

    public override Task Initialize()
    {
        if (CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerRespawnConfig is { } respawn)
            _toySpawnThreshold = respawn.TokensAmountToSpawnToy;
        ShowTrigger();
        _tokensSpawned = new PrefsProperty<int>(TOKENS_SPAWNED_AMOUNT_KEY, 0);
        return base.Initialize();
    }

    public void ShowTrigger()
    {
        HintAnimator.Node.Active = true;
        HintAnimator.SetTrigger(HintShowTriggerName);
    }

    public void HideTrigger() => HintAnimator.SetTrigger(HintHideTriggerName);

    public override CoinDozerTokenItem? SpawnItem(Template<CoinDozerTokenItem> template)
    {
        var token = base.SpawnItem(template);
        if (token is null)
            return null;

        HideTrigger();
        CoinDozerTokenVisualSpawner.SpawnVisual(token, playSound: _loadedTokensSpawned).Forget(this);
        // With a threshold of 10, the tenth counted drop brings the counter to 10, sets it back to
        // 0 and raises the event. A threshold of 1 raises it on every counted drop.
        if (_loadedTokensSpawned && _tokensSpawned is { } counted && ++counted.Value >= _toySpawnThreshold)
        {
            counted.Value = 0;
            OnThreshholdTokenAmountSpawned?.Invoke();
        }
        OnTokenSpawned?.Invoke(1);
        return token;
    }

    public override void DespawnItem(CoinDozerItemBase item)
    {
        base.DespawnItem(item);
        OnTokenSpawned?.Invoke(-1);
    }

    /// <summary>The refill counts what a swap takes off the table, or it would stop dropping coins after one.</summary>
    public override void DespawnAll()
    {
        // Read before the base clears the list; three tokens then give a single event of −3.
        var removed = SpawnedCount;
        base.DespawnAll();
        if (removed > 0)
            OnTokenSpawned?.Invoke(-removed);
    }

    public void LoadCoinDozerSpawnedTokens()
    {
        LoadSpawnedItems(TOKENS_PREFS_KEY);
        if (!HasSavedItems())
            _loadedTokensSpawned = true;
    }

    public void SaveCoinDozerSpawnedTokens() => SaveSpawnedItems(TOKENS_PREFS_KEY);

    public Task SpawnLoadedTokens()
    {
        foreach (var entry in SavedItems.ToList())
        {
            if (SpawnItem(entry.ItemType) is not { } token)
                continue;

            entry.TransformData.ApplyTo(token.Node);
            // The claw moves the token to its own position after its first wait, so the saved
            // transform has to be applied a second time.
            ApplySavedTokenTransform(entry.TransformData, token).Forget(this);
        }
        _loadedTokensSpawned = true;
        return Task.CompletedTask;
    }

    public async Task ApplySavedTokenTransform(SerializableTransform transformData, CoinDozerItemBase item)
    {
        // The token is kinematic for 0.3 seconds. With the claw's default waits it is thrown at
        // about 0.2, put back with its speed cleared at 0.22, and released at 0.3 where it was
        // saved.
        WaitAndActivateRigidbody(item).Forget(this);
        await Wait.Seconds(DELAY_BEFORE_POSITION_ASSIGN, DestroyToken);
        transformData.ApplyTo(item.Node);
        item.Rigidbody.Velocity = Vector3.Zero;
    }
}
