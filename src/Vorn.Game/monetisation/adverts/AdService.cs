/*
 * Keeps rewarded video ready for the game. At start InitializeSdk hooks OnSdkInitialized and
 * starts the network; once the network reports back, that handler hooks the load callbacks, asks
 * for the first advert and stores the country and consent region. From then on IsRVAvailable and
 * ShowRvAsync check readiness, and TryLoadVideo asks for a new advert after a show, a miss or a
 * failed load. The ad unit id set at start is shared by all these steps.
 */
namespace Vorn.Monetisation;

public interface IAdService
{
    bool IsRVAvailable();

    /// <summary>
    /// True only when the reward was earned. No advert loaded, a failed display and an early close
    /// all come back as false.
    /// </summary>
    Task<bool> ShowRvAsync(string placement);
}

/// <summary>
/// The bridge to the advert network for rewarded video. It starts the network without holding up the game, keeps one
/// advert loaded, and shows one for a placement through a fresh <see cref="AdRvInstanceRunner"/>.
/// </summary>
public sealed class AdService : MonoService, IAdService
{
    /// <summary>
    /// Filled by Construct or, failing that, by the Tracker property, so read it through Tracker.
    /// </summary>
    private PlayerSessionBehaviourTracker? _sessionBehaviourTracker;
    /// <summary>
    /// Stays empty until InitializeSdk sets it; each load and show uses it.
    /// </summary>
    private string _rewardedAdUnitId = "";

    /// <summary>Raised after every show that reached the network, with whether it earned its reward.</summary>
    public static event Action<bool>? RVShowed
    {
        add => Shared.Value.Showed += value;
        remove => Shared.Value.Showed -= value;
    }

    public AdServiceSettings Settings { private get; init; } = AdServiceSettings.FromBuild(BackendSet.Current.Settings);

    public string UserId { get; private set; } = "";

    /// <summary>True unless the network places the player outside the consent rules.</summary>
    public bool IsGdprUser { get; private set; } = true;

    /// <summary>Set once the network has reported its start, however it went.</summary>
    public bool IsFullyInitialized { get; private set; }

    /// <summary>The player's country as the network reported it at its start; empty before.</summary>
    public string CountryCode { get; private set; } = "";

    public bool HasUserConsent => Network.HasUserConsent;

    private static IAdNetwork Network => BackendSet.Current.Adverts;
    /// <summary>
    /// Holds the handlers of RVShowed outside the service object, so subscribing needs no instance
    /// of the service.
    /// </summary>
    private static readonly PerRun<Events> Shared = new(() => new Events());

    [Inject]
    public void Construct(PlayerSessionBehaviourTracker tracker) => _sessionBehaviourTracker = tracker;

    /// <summary>
    /// More than a query: each call that answers false also queues a load, so a later call may
    /// answer true.
    /// </summary>
    public bool IsRVAvailable()
    {
        if (Network.IsRewardedReady(_rewardedAdUnitId))
            return true;

        TryLoadVideo().Forget(this);
        return false;
    }

    public async Task<bool> ShowRvAsync(string placement)
    {
        // Checked again here, as a caller may not have asked IsRVAvailable first. This way out
        // doesn't raise RVShowed.
        if (!Network.IsRewardedReady(_rewardedAdUnitId))
        {
            AnalyticsUtility.TrySendEvent("rv_attempt_to_show_unavailable");
            Log.Error("[AdService]: RVAttemptToShowUnavailable");
            TryLoadVideo().Forget(this);
            return false;
        }

        bool result;
        // The block ends before the reload and RVShowed, so this runner is already off the
        // network's callbacks when handlers run, and a handler may start another show.
        using (var runner = new AdRvInstanceRunner(_rewardedAdUnitId, Tracker) { CountryCode = CountryCode })
        {
            Log.Info("[AdService] ShowRvAsync started.");
            result = await runner.ShowRvAsync(placement);
        }
        Log.Info($"[AdService] ShowRvAsync completed. IsRewarded: {result}");
        TryLoadVideo().Forget(this);
        // Handlers run synchronously, before the caller of this method gets its result.
        Shared.Value.Raise(result);
        return result;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        // Returning from here says nothing about the network, which reports later through
        // OnSdkInitialized. Code that needs the country or consent region should look at
        // IsFullyInitialized.
        InitializeSdk();
        return Task.CompletedTask;
    }

    protected override void OnDestroyed()
    {
        AnalyticsUtility.TrySendEvent("max_sdk_event_unsubscribed");
        // Undoes the hooks of InitializeSdk and OnSdkInitialized. The last two may never have been
        // added if the network didn't report its start; removing an absent handler from an
        // ordinary event does nothing.
        Network.Initialized -= OnSdkInitialized;
        Network.RewardedLoaded -= OnRewardedLoaded;
        Network.RewardedLoadFailed -= OnRewardedLoadFailed;
    }

    /// <summary>
    /// Uses the injected tracker, or else looks for a registered one. A miss isn't remembered, so
    /// the next show looks again.
    /// </summary>
    private PlayerSessionBehaviourTracker? Tracker =>
        _sessionBehaviourTracker ??= ServiceLocator.IsServiceRegistered<PlayerSessionBehaviourTracker>()
            ? ServiceLocator.GetService<PlayerSessionBehaviourTracker>()
            : null;

    private void InitializeSdk()
    {
        var adUnit = Settings.GetMaxAdUnitId(AdType.Rewarded);
        try
        {
            AnalyticsUtility.TrySendEvent("max_init_started", new() { ["adUnitId"] = adUnit });
            // Has to be set before Initialize, because OnSdkInitialized loads the first advert
            // with it.
            _rewardedAdUnitId = adUnit;
            // Hooked before Initialize, so the report isn't missed even if it is raised during
            // that call.
            Network.Initialized += OnSdkInitialized;
            UserId = UserIdUtility.DefineUserId();
            Network.SetUserId(UserId);
            Network.Initialize(Settings.MaxSDKKey);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.TrySendEvent("max_init_failed", new()
            {
                ["message"] = exception.Message,
                ["stackTrace"] = exception.StackTrace,
                ["rewardedAdUnit"] = adUnit,
                ["exception"] = exception,
            });
            // The exception stops here, so the game starts without adverts rather than failing
            // with them.
            Log.Error($"[AdService]: Error during MaxSdk initialization. Exception: {exception.Message}");
        }
    }

    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        try
        {
            AnalyticsUtility.TrySendEvent("max_sdk_event_subscribed");
            // Hooked before the first LoadRewarded below, so that its outcome is heard and a
            // failure leads to a retry.
            Network.RewardedLoaded += OnRewardedLoaded;
            Network.RewardedLoadFailed += OnRewardedLoadFailed;
            AnalyticsUtility.TrySendEvent("max_init_completed", new()
            {
                ["countryCode"] = configuration.CountryCode,
                ["isGdprUser"] = $"{configuration.Geography}",
                ["isSuccessInit"] = configuration.IsSuccessfullyInitialized,
                ["isTestMode"] = configuration.IsTestModeEnabled,
                ["adUnitId"] = _rewardedAdUnitId,
            });
            Log.Info("[AdService]: MaxSdk successfully initialized");
            Network.LoadRewarded(_rewardedAdUnitId);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.TrySendEvent("max_init_callback_failed", new() { ["exception"] = exception });
        }
        // Set outside the try, so an exception while hooking or loading doesn't leave the service
        // looking as if it had not started. IsFullyInitialized therefore doesn't promise a loaded
        // advert.
        CountryCode = configuration.CountryCode;
        IsFullyInitialized = true;
        IsGdprUser = configuration.Geography != ConsentGeography.Other;
    }

    /// <summary>Asks for an advert at the end of this frame. A failed load asks again, with no pause and no limit.</summary>
    private async Task TryLoadVideo()
    {
        // Puts the request off to the end of the frame. If the network reports a failure from
        // inside LoadRewarded, the retry then starts from a later step instead of nesting ever
        // deeper in the same call.
        await Wait.EndOfFrame();
        Network.LoadRewarded(_rewardedAdUnitId);
        AnalyticsUtility.TrySendEvent("ad_start_load", new() { ["adUnitId"] = _rewardedAdUnitId });
    }

    private void OnRewardedLoaded(string adUnitId, AdInfo info) =>
        AnalyticsUtility.TrySendEvent("ad_load_success", new() { ["networkName"] = info.NetworkName, ["adUnitId"] = adUnitId });

    private void OnRewardedLoadFailed(string adUnitId, AdError error)
    {
        AnalyticsUtility.TrySendEvent("max_rv_load_failed", new() { ["error_message"] = error.Message });
        // Closes the retry loop: each failed load queues one new request, until a load succeeds.
        TryLoadVideo().Forget(this);
    }

    /// <summary>
    /// Wraps the event so that the service can raise it through Raise, which C# allows only inside
    /// the type that declares it.
    /// </summary>
    private sealed class Events
    {
        public event Action<bool>? Showed;

        public void Raise(bool rewarded) => Showed?.Invoke(rewarded);
    }
}
