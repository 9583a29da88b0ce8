namespace Vorn.MiniGames;

/// <summary>The coins, rubies and diamonds: a new table's layout, the saved one, and single drops.</summary>
public sealed class CoinDozerCoinController : CoinDozerItemControllerBase<CoinDozerCoinItem>
{
    private const string COIN_ITEMS_KEY = "CoinDozerCoinItems";

    private CoinDozerRespawnConfig? _respawn;

    /// <summary>A brand-new table's coins, in the saved-table format.</summary>
    public required string CoinDozerCoinsItemsJson { private get; init; }

    /// <summary>+1 for each coin, ruby or diamond placed on the table, −1 for each that leaves it.</summary>
    public event Action<int>? OnCoinSpawned;

    public override Task Initialize()
    {
        _respawn = CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerRespawnConfig;
        return base.Initialize();
    }

    public void SpawnStartConfig() => SpawnInitialCoins();

    public void SpawnSavedCoinItems() => Count(SpawnLayout(SavedItems));

    public void LoadCoinDozerSpawnedCoins() => LoadSpawnedItems(COIN_ITEMS_KEY);

    public void SaveCoinDozerSpawnedCoins() => SaveSpawnedItems(COIN_ITEMS_KEY);

    /// <summary>Drops one coin, or now and then a ruby or a diamond.</summary>
    public void SpawnCoin()
    {
        var draw = Rng.Value;
        var (type, sound) = draw > 1 - (_respawn?.DiamondChance ?? 0) ? (CoinDozerItemType.Diamond, SoundEnums.BANK_STEAL_DIAMOND_POP)
            : draw > 1 - (_respawn?.RubyChance ?? 0) ? (CoinDozerItemType.Ruby, SoundEnums.BANK_STEAL_RUBY_POP)
            : (CoinDozerItemType.Coin, SoundEnums.COIN_COLLECT_DOZER);
        if (SpawnItem(type) is null)
        {
            Log.Error($"[{nameof(CoinDozerCoinController)}] {nameof(SpawnCoin)}: could not spawn {type}");
            return;
        }
        sound.Play();
        OnCoinSpawned?.Invoke(1);
    }

    public override CoinDozerCoinItem? SpawnItem(Template<CoinDozerCoinItem> template)
    {
        var item = base.SpawnItem(template);
        item?.Node.Position = GetRandomPosition();
        return item;
    }

    public override void DespawnItem(CoinDozerItemBase item)
    {
        OnCoinSpawned?.Invoke(-1);
        base.DespawnItem(item);
    }

    /// <summary>The refill counts what a swap takes off the table, or it would stop dropping coins after one.</summary>
    public override void DespawnAll()
    {
        var removed = SpawnedCount;
        base.DespawnAll();
        if (removed > 0)
            OnCoinSpawned?.Invoke(-removed);
    }

    private void SpawnInitialCoins() => Count(SpawnLayout(ReadLayout(CoinDozerCoinsItemsJson)));

    private void Count(IEnumerable<CoinDozerCoinItem> placed)
    {
        foreach (var _ in placed)
            OnCoinSpawned?.Invoke(1);
    }
}
