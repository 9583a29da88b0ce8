using System.Diagnostics.CodeAnalysis;

namespace Vorn.Cities;

/// <summary>The chain of cities: loads agglomerations, starts the player's city and owns the mini-game locations.</summary>
public sealed class AgglomerationService(
    AgglomerationsLibrary settings,
    RemoteConfigProvider remoteConfigProvider,
    Broker<CityStartEvent> cityStarted) : PocoService<AgglomerationsLibrary>(settings)
{
    public const string AgglomerationRewardKey = "agglomerationRewardKey";

    private readonly OrderedDictionary<Type, MiniGameContainer> _containers = [];
    private OrderedDictionary<string, EnvironmentEntity> _environmentMap = [];
    private Agglomeration? _currentAgglomeration;
    private ushort _currentAgglomerationId;

    /// <summary>A city has been started.</summary>
    public event Action? EnvironmentInitialized;

    /// <summary>The current city is about to start its traffic.</summary>
    public event Action? PostEnvironmentInitialized;

    /// <summary>An agglomeration was made current while this city was running.</summary>
    public event Action<EnvironmentEntity>? EnvironmentFinished;

    /// <summary>The new-city popup has been shown and closed.</summary>
    public event Action? AgglomerationUnlockedRewardShown;

    public Environment? CurrentEnvironment { get; private set; }
    public EnvironmentEntity? CurrentEnvironmentEntity { get; private set; }

    /// <summary>No city has one at present.</summary>
    public Playground? CurrentPlayground { get; set; }

    /// <summary>Completed once the saved agglomeration is loaded and every location is switched off.</summary>
    public Completion SetEnvironmentTask { get; } = new();

    public AlbumEnvironmentConfig Albums => Settings.Albums;

    /// <summary>From the construction that finishes a city until the player has arrived in the next one.</summary>
    public bool IsCityEnding => TryGetContainer<BuildContainer>(out var city) && city.IsEnding;
    public RewardsConfig RewardsConfig => Settings.RewardsConfig.Config;
    public IReadOnlyList<string> AgglomerationIds => Settings.AgglomerationIds;

    private static PlayerAgglomerationsData PlayerData => ServiceLocator.GetService<PlayerService>().AgglomerationsData;
    private EnvironmentEntity City => CurrentEnvironmentEntity ?? throw NoCity();
    private Environment CityScene => CurrentEnvironment ?? throw NoCity();

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        try
        {
            _currentAgglomerationId = PlayerData.GetCurrentAgglomeration();
            _currentAgglomeration = await GetAgglomeration(_currentAgglomerationId) ?? _currentAgglomeration;
            foreach (var container in _containers.Values)
                await container.SetActiveContainer(false);
            SetEnvironmentTask.TrySetResult();
            MapLayout.PrepareArt();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("service_postInit_error", exception);
        }
    }

    /// <summary>Finds a location by its exact class.</summary>
    public bool TryGetContainer<T>([NotNullWhen(true)] out T? container) where T : MiniGameContainer =>
        (container = _containers.GetValueOrDefault(typeof(T)) as T) is not null;

    public bool CheckAgglomerationExists(ushort id) => id < AgglomerationIds.Count;

    /// <summary>Loads an agglomeration without making it current. A failure is shown to the player and gives none.</summary>
    public async Task<Agglomeration?> GetAgglomeration(ushort id) =>
        CheckAgglomerationExists(id) ? await AgglomerationLoader.LoadAsync(id, AgglomerationIds[id]) : null;

    /// <summary>
    /// Makes an agglomeration current, with no city started. When it cannot be loaded this throws and nothing changes.
    /// </summary>
    public async Task<Agglomeration> ActivateAgglomeration(ushort id)
    {
        if (!CheckAgglomerationExists(id))
            throw new ArgumentException($"[AgglomerationService] ActivateAgglomeration:Agglomeration with Id:{id} not found");

        var agglomeration = await GetAgglomeration(id)
            ?? throw new InvalidOperationException($"Agglomeration {id} could not be loaded.");
        _environmentMap = new(agglomeration.Environments.Select(city => KeyValuePair.Create(city.Id, city)));
        if (_currentAgglomeration is not null)
            ServiceLocator.GetService<ContentLoaderService>().ReleaseObject(_currentAgglomeration);
        _currentAgglomeration = agglomeration;
        Log.Info($"env map settuped with agglomeration {agglomeration.Id}");

        if (CurrentEnvironmentEntity is { } finished)
            EnvironmentFinished?.Invoke(finished);
        CurrentEnvironmentEntity = null;
        PlayerData.ActivateAgglomeration(id);
        _currentAgglomerationId = id;
        return agglomeration;
    }

    /// <summary>
    /// Replaces the running city. An id from outside the current agglomeration starts its next, or first, city instead.
    /// </summary>
    public async Task<bool> TryStartEnvironment(string id)
    {
        CurrentEnvironment?.Node.Destroy();
        CurrentEnvironment = null;
        if (GetEnvironment(id) is not { } city)
        {
            AnalyticsUtility.SendErrorEvent($"Can't get env id {id} out of agglomeration {_currentAgglomerationId}");
            Log.Error("trying to get first env of this agglomeration");
            if (!TryGetNextEnvironment(out var nextId))
            {
                Log.Error($"Still can't get environment {nextId}");
                return false;
            }
            city = _environmentMap[nextId];
        }

        await ActivateEnvironment(city);
        return true;
    }

    public void SetCurrentEnvironmentEntity(EnvironmentEntity entity) => CurrentEnvironmentEntity = entity;

    public Task PostInitializeEnvironmentAsync()
    {
        PostEnvironmentInitialized?.Invoke();
        return CityScene.PostInitializeAsync();
    }

    public async Task HideCurrentEnvironmentDelayedAsync(float delay)
    {
        await Wait.Seconds(delay);
        CurrentEnvironment?.Node.Active = false;
    }

    /// <summary>The city after the current one in this agglomeration, or its first when none is current.</summary>
    public bool TryGetNextEnvironment([NotNullWhen(true)] out string? id)
    {
        var ids = _environmentMap.Keys;
        id = CurrentEnvironmentEntity is { } city
            ? ids.SkipWhile(key => key != city.Id).ElementAtOrDefault(1)
            : ids.FirstOrDefault();
        return id is not null;
    }

    public bool TryGetNextAgglomeration(out ushort id)
    {
        id = (ushort)(_currentAgglomerationId + 1);
        Log.Info($"new agglomeration index {id}");
        return CheckAgglomerationExists(id);
    }

    public EnvironmentEntity? GetEnvironment(string id) => _environmentMap.GetValueOrDefault(id);

    /// <summary>Throws when the city is not in the current agglomeration.</summary>
    public EnvironmentEntity GetEnvironment(int index) => _environmentMap.Values.First(city => city.Index == index);

    public List<EnvironmentEntity> GetEntitiesInRange(Range<int> range) =>
        [.. _environmentMap.Values.Where(city => city.Index >= range.Min && city.Index <= range.Max)];

    public EnvironmentEntity GetRandomEnvironmentEntity() => _environmentMap.Values.GetRandom();

    public BuildingLibrary GetCurrentLibrary() => City.Library;

    public BuildingInfo[]? DisplayBuildings()
    {
        if (CurrentEnvironment is null)
            Log.Error("current env is null");
        return CurrentEnvironment?.BuildDisplay.DisplayBuildings();
    }

    public Task PlayUpgrade(BuildingInfo buildingInfo, bool shouldWait) =>
        CityScene.BuildDisplay.PlayUpgrade(buildingInfo, shouldWait);

    public void SetLevelToItsActual() => PlayerData.SetLevelToItsActualLevel(City.Index);

    /// <summary>Forgets the cached buildings of the player's current city.</summary>
    public void Clear() => PlayerData.GetCurrentEnvironmentData().Clear();

    public PogPackReward GetRewardForCurrentCity() => City.Reward;

    public CityMilestoneRewardType GetMilestoneRewardType(int cityNumber, int milestone) =>
        RewardsConfig.GetMilestoneRewardType(cityNumber, milestone);

    public CityMilestoneRewardType GetMilestoneRewardType(int milestone) => GetMilestoneRewardType(City.Index, milestone);

    public CityRewardMilestone[] GetRewardMilestones(int cityNumber) => RewardsConfig.GetPatternMilestones(cityNumber);

    public CityRewardMilestone[] GetCityMilestones() => RewardsConfig.GetMilestones(City.Index);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        foreach (var container in Settings.ContainerTemplates.Select(template => template.Instantiate()))
            _containers.Add(container.GetType(), container);

        // A document that is missing, says nothing or cannot be read leaves the authored rewards in force.
        if (remoteConfigProvider.TryGetRemoteConfig<RewardsConfig>(RemoteConfigKeys.CityRewards) is { IsEmpty: false } rewards)
            Settings.RewardsConfig.Config = rewards;
    }

    private static InvalidOperationException NoCity() => new("No city has been started.");

    private async Task ActivateEnvironment(EnvironmentEntity city)
    {
        Log.Info($"Start environment {city.Id}");
        var scene = CurrentEnvironment = city.EnvironmentTemplate.Instantiate();
        CurrentEnvironmentEntity = city;
        SetLevelToItsActual();
        PlayerData.ActivateEnvironment(city.Id);
        await scene.InitializeAsync(city.Library, Settings.TrafficLibrariesCollection.Get(city.TrafficType));

        cityStarted.Publish(new CityStartEvent(city.Index));
        foreach (var location in _containers.Values.OfType<IEnvironmentCameraSetter>())
            location.SetEnvironmentCamera(scene.GetVirtualCamera());
        TryShowAgglomerationUnlockedReward(city).Forget();
        EnvironmentInitialized?.Invoke();
    }

    /// <summary>The popup sets the flag when its reward is claimed. The first city has no such popup.</summary>
    private async Task TryShowAgglomerationUnlockedReward(EnvironmentEntity city)
    {
        var shown = new PrefsProperty<bool>(
            $"{AgglomerationRewardKey}_{city.Id}_{city.Index}", city.Index == 1, null, AgglomerationRewardKey);
        if (shown.Value)
            return;

        var scheduler = ServiceLocator.GetService<PopupSchedulerService>();
        scheduler.SchedulePopup<CityUnlockedPopup>(new CityUnlockedPopupModel(city.Index, city.Library.Name, shown));
        await scheduler.TryWaitForPopups<CityUnlockedPopup>(0);
        AgglomerationUnlockedRewardShown?.Invoke();
    }
}

/// <summary>Published when a city has been started.</summary>
public sealed record CityStartEvent(int CityLevel);
