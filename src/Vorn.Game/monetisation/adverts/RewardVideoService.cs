namespace Vorn.Monetisation;

/// <summary>
/// Whether rewarded video is switched on, what the document says of each placement, and the triggers and conditions that
/// placements name by id. Every placement that names one id shares its object.
/// </summary>
public sealed class RewardVideoService(RewardVideoLibrary library) : PocoService<RewardVideoLibrary>(library)
{
    public const string SHOP_ITEMS_RV_LAST_TIME_PREFIX = "shopItemsRVLastTime";

    private readonly Dictionary<string, RVTrigger> _rewardVideosTriggers = [];
    private readonly Dictionary<string, RVCondition> _rewardVideosConditions = [];
    private readonly Dictionary<string, PlayerPrefsProperty<DateTime>> _lastRVTimes = [];

    /// <summary>The loaded document; null before the second start phase, or when it was refused.</summary>
    public RVRemoteConfig? RVRemoteConfig { get; private set; }

    /// <summary>Whether a service of the game is there to ask: false while the game starts or in a bare test.</summary>
    public static bool IsRegistered => ServiceLocator.IsServiceRegistered<RewardVideoService>();

    /// <summary>The document's switch; the library's while none is loaded.</summary>
    public bool IsRVEnabled() => RVRemoteConfig?.IsEnabled ?? Settings.IsRVEnable;

    public RVTrigger GetRewardVideoTrigger(string id) =>
        _rewardVideosTriggers.GetValueOrDefault(id) ?? throw new NullReferenceException($"No such available trigger with id - {id}");

    public RVCondition GetRewardVideoCondition(string id) =>
        _rewardVideosConditions.GetValueOrDefault(id) ?? throw new NullReferenceException($"No such available condition with id - {id}");

    /// <summary>Ids that are not registered are left out.</summary>
    public RVTrigger[] GetRewardVideoTriggers(IEnumerable<string> ids) =>
        [.. ids.Select(id => _rewardVideosTriggers.GetValueOrDefault(id)).OfType<RVTrigger>()];

    public RVCondition[] GetRewardVideoConditions(IEnumerable<string> ids) =>
        [.. ids.Select(id => _rewardVideosConditions.GetValueOrDefault(id)).OfType<RVCondition>()];

    public PlayerPrefsProperty<DateTime> GetLastRVTimeProperty(string id)
    {
        if (!_lastRVTimes.TryGetValue(id, out var property))
            _lastRVTimes[id] = property = new PlayerPrefsProperty<DateTime>(SHOP_ITEMS_RV_LAST_TIME_PREFIX, id, DateTime.MinValue);
        return property;
    }

    public async Task SaveLastRVTimeAsync(string id) =>
        GetLastRVTimeProperty(id).Value = await ServiceLocator.GetService<TimeService>().GetCurrentTimeUtcPreciseAsync();

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        foreach (var trigger in Settings.CreateTriggers())
            _rewardVideosTriggers.Add(trigger.ID, trigger);
        foreach (var condition in Settings.CreateConditions())
            _rewardVideosConditions.Add(condition.ID, condition);
        await base.OnInitializeAsync(cancellationToken);
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        var text = BackendSet.Current.RemoteConfig.GetJson(Settings.GetRVConfigKey(), "{}");
        if (string.IsNullOrEmpty(text) || RemoteConfigProvider.Parse<RVRemoteConfig>(text) is not { } document)
            return;

        if (document.NegativeAmounts().ToList() is { Count: > 0 } negative)
        {
            AnalyticsUtility.SendErrorEvent($"[RewardVideoService] PostInitializeAsync: refused, for amounts below 0: {string.Join(", ", negative)}");
            return;
        }
        RVRemoteConfig = document;
    }
}
