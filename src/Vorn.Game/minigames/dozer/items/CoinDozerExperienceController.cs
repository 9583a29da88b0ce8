namespace Vorn.MiniGames;

/// <summary>The toys: where they come from, what they give when they fall, and the level display they fill.</summary>
public sealed class CoinDozerExperienceController : CoinDozerItemControllerBase<CoinDozerExperienceItem>
{
    private const string EXP_ITEMS_KEY = "CoinDozerExpItems";
    private const float EXPERIENCE_PARTICLE_Y_POS = 9;
    private const float EXPERIENCE_PARTICLE_MIN_X_POS = -1003;
    private const float EXPERIENCE_PARTICLE_MAX_X_POS = -990;

    /// <summary>Seconds for the stars to reach the bar.</summary>
    private const float EXPERIENCE_PARTICLE_DELAY = 0.6f;

    private CoinDozerExperienceModel? _coinDozerExperienceModel;
    private float _mediumToyChance, _bigToyChance;
    private CoinDozerRespawnConfig? _respawn;
    private int _elementsCount;
    private bool _isAnimating;
    private bool _isSpawned;

    public required CoinDozerInitialTableConfig CoinDozerInitialTableConfig { private get; init; }
    public required Vector3 MinExpItemSpawnPosition { private get; init; }
    public required Vector3 MaxExpItemSpawnPosition { private get; init; }

    /// <summary>A brand-new table's toys, in the saved-table format.</summary>
    public required string CoinDozerExperienceItemsJson { private get; init; }

    public int SmallItemStarsCount { private get; init; } = 5;
    public int MediumItemStarsCount { private get; init; } = 8;
    public int BigItemStarsCount { private get; init; } = 25;

    public CoinDozerExperienceModel CoinDozerExperienceModel =>
        _coinDozerExperienceModel ?? throw new InvalidOperationException("The dozer's levels have not been given.");

    public int ElementsCount => _elementsCount;

    private static CoinDozerScreen? Screen =>
        ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen) ? screen : null;

    public void SetExperienceModel(DozerLevel[] levels, DozerItem[] items)
    {
        _coinDozerExperienceModel = new CoinDozerExperienceModel(levels);
        ExperienceValueMapper.Initialize(items);
    }

    public override Task Initialize()
    {
        _respawn = CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerRespawnConfig;
        (_mediumToyChance, _bigToyChance) = (_respawn?.MediumToyChance ?? 0, _respawn?.BigToyChance ?? 0);
        CoinDozerExperienceModel.OnReset -= RedrawExperience;
        CoinDozerExperienceModel.OnReset += RedrawExperience;
        Screen?.UpdateExperienceAmmount(CoinDozerExperienceModel.GetExperience());
        return base.Initialize();
    }

    /// <summary>A toy of a random size drops onto the table.</summary>
    public void SpawnExperienceItem()
    {
        var draw = Rng.Value;
        var (types, mass) = draw > 1 - _bigToyChance ? (ExperienceValueMapper.BigExpItems, _respawn?.BigToyMassMultiplier ?? 1)
            : draw > 1 - _mediumToyChance ? (ExperienceValueMapper.MediumExpItems, _respawn?.MediumToyMassMultiplier ?? 1)
            : (ExperienceValueMapper.SmallExpItems, _respawn?.SmallToyMassMultiplier ?? 1);
        if (SpawnItem(types[Rng.Range(0, types.Length)]) is not { } toy)
            return;

        toy.Rigidbody.Mass = toy.Mass * mass;
        toy.PlayAppearAnimation().Forget(this);
        toy.Node.Position = new Vector3(
            Rng.Range(MinExpItemSpawnPosition.X, MaxExpItemSpawnPosition.X),
            Rng.Range(MinExpItemSpawnPosition.Y, MaxExpItemSpawnPosition.Y),
            Rng.Range(MinExpItemSpawnPosition.Z, MaxExpItemSpawnPosition.Z));
        SoundEnums.BONUS_COLLECT_DOZER.Play();
        _elementsCount++;
    }

    /// <summary>The parrot and the crab of a table that has just been swapped in.</summary>
    public void Spawn()
    {
        Place(CoinDozerItemType.BigExpItem2, CoinDozerInitialTableConfig.Parrot);
        Place(CoinDozerItemType.MediumExpItem2, CoinDozerInitialTableConfig.Crab);
        _elementsCount += 2;
        _isSpawned = true;
    }

    public void SpawnSavedExperienceItems()
    {
        _elementsCount = SpawnLayout(SavedItems).Count();
        _isSpawned = true;
    }

    /// <summary>These toys are not counted, so a brand-new table offers no swap until it has been restored once.</summary>
    public void SpawnInitialExperienceItems() => _ = SpawnLayout(ReadLayout(CoinDozerExperienceItemsJson)).Count();

    public void LoadCoinDozerSpawnedExpItems() => LoadSpawnedItems(EXP_ITEMS_KEY);

    public void SaveCoinDozerSpawnedExpItems() => SaveSpawnedItems(EXP_ITEMS_KEY);

    public bool IsAvailableToSwap() => _isSpawned && _elementsCount < 1;

    public override void DespawnAll()
    {
        (_isSpawned, _elementsCount) = (false, 0);
        base.DespawnAll();
    }

    public override void DespawnItem(CoinDozerItemBase item)
    {
        _elementsCount--;
        var experience = ExperienceValueMapper.CalculateValue(item.ItemType);
        if (Screen is { } screen)
        {
            var stars = experience == ExperienceValueMapper.largeItemExp ? BigItemStarsCount
                : experience == ExperienceValueMapper.smallItemExp ? SmallItemStarsCount
                : MediumItemStarsCount;
            var at = item.Node.Position;
            screen.DisplayStarReward(
                new Vector3(Math.Clamp(at.X, EXPERIENCE_PARTICLE_MIN_X_POS, EXPERIENCE_PARTICLE_MAX_X_POS), EXPERIENCE_PARTICLE_Y_POS, at.Z),
                stars);
        }
        var levelUp = CoinDozerExperienceModel.AddExperience((ulong)experience, out var packs);
        RedrawExperience(levelUp, packs).Forget(this);
        base.DespawnItem(item);
    }

    public void RedrawExperience() => RedrawExperience(false).Forget(this);

    public Task RedrawExperience(bool levelup) => RedrawExperience(levelup, packs: null);

    /// <summary>
    /// Shows the level just completed with its prize, then the current one. The <paramref name="packs"/> that the levels
    /// owe open with it; with no screen to show them on they are given as a start gives what is owed.
    /// </summary>
    public async Task RedrawExperience(bool levelup, OwedClaim? packs)
    {
        await Wait.Seconds(EXPERIENCE_PARTICLE_DELAY, DestroyToken);
        await Wait.While(() => _isAnimating, DestroyToken);
        _isAnimating = true;
        try
        {
            if (Screen is not { } screen)
            {
                if (packs is not null)
                    ServiceLocator.GetService<OwedRewards>().GiveRestAsync(packs).Forget();
                return;
            }

            var track = CoinDozerExperienceModel;
            if (levelup)
            {
                var target = (ulong)track.GetPreviousTargetExp();
                screen.UpdateExperienceAmmount(target);
                screen.UpdateLevelText(track.GetPreviousLevelNumber(), target, target);
                var prize = track.GetPreviousLevelReward();
                await screen.DisplayLevelRewardAcquire(prize, packs);

                // A level that the bar does not show (passed over by one toy, or the last one before the track starts
                // again) still gives its pack.
                if (packs is not null && prize is not ShopPackReward)
                    ServiceLocator.GetService<OwedRewards>().GiveRestAsync(packs).Forget();
            }
            screen.UpdateRewardVisual(track.GetCurrentLevelReward());
            screen.UpdateExperienceAmmount(track.GetExperience());
            screen.UpdateLevelText(track.GetLevel(), track.GetExperience(), (ulong)track.GetTargetExp());
        }
        finally
        {
            _isAnimating = false;
        }
    }

    public IReward? GetCurrentLevelReward() => CoinDozerExperienceModel.GetCurrentLevelReward();

    public IReward? GetPreviousLevelReward() => CoinDozerExperienceModel.GetPreviousLevelReward();

    protected override void OnDestroyed() => CoinDozerExperienceModel.OnReset -= RedrawExperience;

    private void Place(CoinDozerItemType type, (Vector3 Position, Vector3 Rotation) pose)
    {
        if (SpawnItem(type) is not { } toy)
            return;

        (toy.Node.Position, toy.Node.Rotation) = (pose.Position, Quaternion.Euler(pose.Rotation.X, pose.Rotation.Y, pose.Rotation.Z));
        WaitAndActivateRigidbody(toy).Forget(this);
    }
}

/// <summary>Fixed places on the table: the parrot and the crab stand where a swapped-in table puts them.</summary>
public sealed class CoinDozerInitialTableConfig
{
    public IReadOnlyList<int> CoinsAmmountPerPoint { get; init; } = [];
    public (Vector3 Position, Vector3 Rotation) Ruby1 { get; init; }
    public (Vector3 Position, Vector3 Rotation) Ruby2 { get; init; }
    public (Vector3 Position, Vector3 Rotation) Diamond { get; init; }
    public required (Vector3 Position, Vector3 Rotation) Parrot { get; init; }
    public required (Vector3 Position, Vector3 Rotation) Crab { get; init; }
}
