namespace Vorn.Pogs;

/// <summary>The bet: its multiplier, the steps that the energy allows, and the smasher that stands for it on the table.</summary>
public sealed class PogsSmasherService(PogsSmasherLibrary settings) : PocoService<PogsSmasherLibrary>(settings), IDisposable
{
    public const string SmasherKey = "PlayerSmashers";
    public const float NO_ENERGY_ANIMATION_DURATION = 0.667f;

    private PrefsProperty<List<int>>? _obtainedSmashersIds;
    private PogsContainer? _pogsContainer;
    private UlongCurrency? _energy;
    private ArenaService? _arenaService;
    private LobbyState? _lobby;

    /// <summary>A slam was attempted on the slam screen without the energy for it.</summary>
    public event Action? NoEnergy;

    /// <summary>The multiplier was lowered for lack of energy.</summary>
    public event Action? OnStepDecrease;

    public event Action? MaxBetChanged;

    /// <summary>The bet was set to the maximum.</summary>
    public event Action? PlayBetAnimation;

    /// <summary>The smasher was chosen again; it may be the same one.</summary>
    public event Action<PogsSmasherModel>? PogsSmasherChanged;

    public List<PogsSmasherModel> PlayerSmashers { get; } = [];
    public PogsSmasherModel CurrentSmasherModel { get; private set; } = settings.DefaultPogsSmasherModels[0];
    public int DefaultMultiplier => 1;
    public int Multiplier { get; private set; } = 1;

    /// <summary>The highest step that the energy has reached; 0 when it has reached none.</summary>
    public int MaxAvailableMultiplier { get; private set; }

    public Mesh DefaultBetMesh => Settings.DefaultBetMesh;

    public IReadOnlyList<PogsMultiplierModel> MultiplierModels =>
        _arenaService is { IsArenaActive: true } ? Settings.PogsArenaMultiplierModels : Settings.PogsMultiplierModels;

    /// <summary>The energy that a slam at the bet costs.</summary>
    public ulong BetPrice => (ulong)(Price * Multiplier);

    private long Balance => long.CreateSaturating(_energy?.Value ?? 0);
    private long Price => (long)(_pogsContainer?.SmashPrice.Amount ?? 0);
    private bool IsBetCovered => Balance >= Price * Multiplier;

    private IEnumerable<int> ReachedMultipliers =>
        MultiplierModels.Where(step => step.EnergyTriggerAmount <= Balance).Select(step => step.Multiplier);

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var container);
        InitializeInternal(container, CurrencyID.Energy);
        if (_energy is not null)
            ReplaceCurrency(_energy);
    }

    public void InitializeInternal(PogsContainer? pogsContainer, string currency)
    {
        _pogsContainer = pogsContainer;
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(currency, out _energy);
    }

    /// <summary>
    /// A second bet, for another table. It shares the owned smashers, has no listeners and does not follow its
    /// currency.
    /// </summary>
    public PogsSmasherService Copy(PogsContainer pogContainer, string currency)
    {
        var copy = (PogsSmasherService)MemberwiseClone();
        copy.NoEnergy = copy.OnStepDecrease = copy.MaxBetChanged = copy.PlayBetAnimation = null;
        copy.PogsSmasherChanged = null;
        copy.InitializeInternal(pogContainer, currency);
        return copy;
    }

    public void ReplaceCurrency(UlongCurrency newCurrency)
    {
        _energy?.ValueChangedEvent -= SetMaximalAvailableBet;
        _energy = newCurrency;
        _energy.ValueChangedEvent += SetMaximalAvailableBet;
        SetMaximalAvailableBet(_energy.Value);
    }

    /// <summary>Goes to the next step that the energy has reached, or round to the first.</summary>
    public void TryIncreaseStep()
    {
        var first = MultiplierModels is [var step, ..] ? step.Multiplier : Multiplier;
        SetMultiplier(ReachedMultipliers.FirstOrDefault(multiplier => multiplier > Multiplier, first));
    }

    /// <summary>Takes the highest step that is reached, is at most the one asked for, and is below the balance.</summary>
    public void TrySetMultiplier(int newMultiplier) =>
        SetMultiplier(
            ReachedMultipliers.Where(multiplier => multiplier <= newMultiplier && multiplier < Balance).DefaultIfEmpty(1).Max());

    public void SetMaximalAvailableBet()
    {
        SetMultiplier(MaxAvailableMultiplier);
        SetMaximalAvailableBet((ulong)Balance);
        PlayBetAnimation?.Invoke();
    }

    /// <summary>Recomputes <see cref="MaxAvailableMultiplier"/>; the bet itself stays.</summary>
    public void SetMaximalAvailableBet(ulong energyAmount)
    {
        MaxAvailableMultiplier = MultiplierModels
            .Where(step => step.EnergyTriggerAmount <= long.CreateSaturating(energyAmount))
            .Max(step => (int?)step.Multiplier) ?? 0;
        MaxBetChanged?.Invoke();
    }

    /// <summary>
    /// When the energy does not cover the bet: plays the cue, offers the shop, and then lowers the bet if it still
    /// must.
    /// </summary>
    public async Task DecreaseStepAsync()
    {
        if (IsBetCovered)
            return;

        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.TryGetOpened<PogsScreen>(out var screen))
        {
            NoEnergy?.Invoke();
            using (ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(screen))
                await Wait.Seconds(NO_ENERGY_ANIMATION_DURATION);
        }

        if (!screens.IsOpened<ShopScreen>() && !screens.IsScheduled<ShopScreen>())
            await screens.OpenAsync<ShopScreen, ShopScreenModel>(new ShopScreenModel(OriginScreen.Pogs), ScreenSequenceType.Simple);
        await Wait.While(screens.IsOpened<ShopScreen>);
        JustDecreaseStepAsync();
    }

    /// <summary>Lowers the bet, at once, to the highest step that the energy covers.</summary>
    public void JustDecreaseStepAsync()
    {
        if (IsBetCovered)
            return;

        var lowest = MultiplierModels.Min(step => step.Multiplier);
        var affordable = ReachedMultipliers.Where(multiplier => multiplier * Price <= Balance).DefaultIfEmpty(lowest).Max();
        if (affordable == Multiplier)
            return;

        SetMultiplier(affordable);
        OnStepDecrease?.Invoke();
    }

    public void ResetSmasher()
    {
        Multiplier = DefaultMultiplier;
        CurrentSmasherModel = PlayerSmashers.First(smasher => smasher.Multiplier == DefaultMultiplier);
        PogsSmasherChanged?.Invoke(CurrentSmasherModel);
    }

    public void UnlockSmasher(int id)
    {
        var smasher = Settings.PogsSmasherModels.FirstOrDefault(model => model.ID == id)
                      ?? throw new ArgumentOutOfRangeException($"there's no such item in library with id of {id}");
        var description = $"{id} with multiplier {smasher.Multiplier}, name {smasher.Skin.Name}";
        if (PlayerSmashers.Exists(owned => owned.ID == id))
        {
            Log.Info($"this pogs smasher is already unlocked {description}");
            return;
        }

        Log.Info($"unlocked smasher {description}");
        PlayerSmashers.Add(smasher);
        _obtainedSmashersIds?.Value = [.. _obtainedSmashersIds.Value, id];
        SetMultiplier(Multiplier);
    }

    public PogsSmasherModel GetPogsSmasherModelByID(int id)
    {
        if (AllSmashers().FirstOrDefault(model => model.ID == id) is { } smasher)
            return smasher;

        var message = $"There's no such smasher with id {id} in library";
        Log.Error(message);
        throw new ArgumentException(message, nameof(id));
    }

    /// <summary>Opens the bet, with its tutorial, for a player who has come far enough and has never raised it.</summary>
    public void TryTriggerBetTutorialAsync(SubAppState newSubAppState)
    {
        if (ServiceLocator.GetService<PopupsService>().IsOpened<DailyRewardsPopup>()
            || ServiceLocator.GetService<PlayerStatsService>().Stats.IsPlayerUsedMultiplier)
            return;

        var tutorials = ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfig<TutorialsRemoteConfig>(
            RemoteConfigKeys.Tutorials);
        if (ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel() < (tutorials ?? new()).BetTutorialCityIndex)
            return;

        var features = ServiceLocator.GetService<FeatureBlockingService>();
        if (!features.IsFeatureUnlocked(typeof(BetMultiplier)))
            features.UnlockFeature(typeof(BetMultiplier));
        ServiceLocator.GetService<TutorialService>().TryTriggerBetTutorialAsync().Forget();
    }

    public void Dispose() => _lobby?.OnLobbyStateUpdate -= TryTriggerBetTutorialAsync;

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        var defaultIds = Settings.DefaultPogsSmasherModels.Select(model => model.ID).ToList();
        var ids = _obtainedSmashersIds = new PrefsProperty<List<int>>(SmasherKey, defaultIds);
        ids.Value = [.. ids.Value.Union(defaultIds)];
        PlayerSmashers.Clear();
        PlayerSmashers.AddRange(AllSmashers().Where(model => ids.Value.Contains(model.ID)));
        Multiplier = DefaultMultiplier;
        CurrentSmasherModel = BestSmasherFor(Multiplier);
        FollowLobbyAsync().Forget();
        FindArenaAsync().Forget();
    }

    private IEnumerable<PogsSmasherModel> AllSmashers() => Settings.PogsSmasherModels.Concat(Settings.DefaultPogsSmasherModels);

    private void SetMultiplier(int multiplier)
    {
        CurrentSmasherModel = BestSmasherFor(multiplier);
        Multiplier = multiplier;
        PogsSmasherChanged?.Invoke(CurrentSmasherModel);
    }

    private PogsSmasherModel BestSmasherFor(int multiplier)
    {
        if (PlayerSmashers.Where(smasher => smasher.Multiplier == multiplier).MaxBy(smasher => smasher.ID) is { } best)
            return best;

        Log.Error("[PogsSmasherService]: Unable to find the best option, please check your PogsSmasherLibrary settings");
        throw new InvalidOperationException($"No owned smasher stands for a bet of {multiplier}.");
    }

    private async Task FollowLobbyAsync()
    {
        await Wait.Until(ServiceLocator.IsServiceInitialized<AppStateService>);
        var states = ServiceLocator.GetService<AppStateService>();
        await Wait.Until(() => states.LobbyState is not null);
        _lobby = states.LobbyState;
        _lobby?.OnLobbyStateUpdate += TryTriggerBetTutorialAsync;
    }

    private async Task FindArenaAsync() => _arenaService = await ServiceLocator.GetOrWaitInitializedAsync<ArenaService>();
}
