/*
 * Decides when personalised offers may interrupt the player, and opens their popups in turn.
 * OfferSchedulerUtility follows the lobby, the slam table and the city's level, keeps the result
 * in DisplayReadiness and raises OnDisplayReadiness. OfferScheduler answers that event, a change
 * of screen or a new offer with TryStartSingleOfferQueue, which starts a run if its checks pass. A
 * run takes the waiting offers one by one through MakeOffer, where the conditions are checked
 * again right before the popup is scheduled. Dispose detaches both classes from the services they
 * listen to.
 */
namespace Vorn.Shop;

/// <summary>How an offer waits: for the lobby to be ready, or not at all.</summary>
public enum OpeningSequenceType
{
    /// <summary>
    /// An offer's metadata names the type by the enum's and the member's names, so renaming either
    /// changes which offers are recognised.
    /// </summary>
    Default = 0,
    ForceOpen = 1,
}

/// <summary>
/// Keeps every personalised offer that arrives and shows them one at a time when the player can look at them: the slam
/// table idle on the lobby, the city high enough, no auto-play, lesson or popup, and the day's calendar dealt with. An
/// offer that asks to open at once starts a run whatever the lobby does.
/// </summary>
public sealed class OfferScheduler : IDisposable
{
    private const string Name = nameof(OfferScheduler);

    private readonly HashSet<SingleOffer> _singleOffers = [];
    private readonly HashSet<MultiOffer> _multiOffers = [];
    private readonly OfferSchedulerUtility _offerSchedulerUtility;
    private readonly ScreensService _screensService;
    private readonly TutorialService _tutorialService;
    /// <summary>
    /// True while a run is under way. It is set before the run's first await, so a second trigger
    /// finds it and turns back.
    /// </summary>
    private bool queueProcessing;

    public OfferScheduler(ElevatixRemoteConfigModel? configModel)
    {
        _screensService = ServiceLocator.GetService<ScreensService>();
        _tutorialService = ServiceLocator.GetService<TutorialService>();
        _screensService.OnScreenUpdate += OnScreenUpdate;
        _offerSchedulerUtility = new OfferSchedulerUtility(configModel);
        _offerSchedulerUtility.OnDisplayReadiness += TryStartSingleOfferQueue;
    }

    public OfferSchedulerUtility OfferSchedulerUtility => _offerSchedulerUtility;

    /// <summary>
    /// Adds the offer before trying to start, because a start with an empty set does nothing. If a
    /// run is already under way the offer stays in the set, and the try at the end of that run
    /// picks it up.
    /// </summary>
    public void OnOfferAdded(SingleOffer offer)
    {
        Log.Info($"[{Name}]: OnOfferAdded-offerName: {offer.Pack.Name}");
        _singleOffers.Add(offer);
        TryStartSingleOfferQueue(GetOfferOpeningSequenceType(offer));
    }

    /// <summary>Multi offers are kept; nothing shows them.</summary>
    public void OnOfferAdded(MultiOffer offer) => _multiOffers.Add(offer);

    public void OnScreenUpdate() => TryStartSingleOfferQueue(OpeningSequenceType.Default);

    public void TryStartSingleOfferQueue(OpeningSequenceType type)
    {
        Log.Info($"[{Name}]: TryStartSingleOfferQueue {type}");
        // ForceOpen skips this check alone. A running tutorial, a run under way or an empty set
        // still turn it away.
        if (type == OpeningSequenceType.Default && (!_offerSchedulerUtility.DisplayReadiness || !_screensService.IsOpened<PogsScreen>()))
            return;
        if (_tutorialService.IsTutorialRunning)
            return;

        Log.Info($"[{Name}]: TryStartSingleOfferQueue-first-passed");
        if (queueProcessing)
            return;

        Log.Info($"[{Name}]: TryStartSingleOfferQueue-second-passed");
        if (_singleOffers.Count == 0)
            return;

        Log.Info($"[{Name}]: TryStartSingleOfferQueue-third-passed");
        StartSingleOfferQueue().Forget();
    }

    /// <summary>
    /// "ForceOpen" or "1" in the metadata gives ForceOpen; a missing entry or text that does not
    /// parse, such as "forceopen" in lower case, gives Default.
    /// </summary>
    public static OpeningSequenceType GetOfferOpeningSequenceType(SingleOffer offer) =>
        offer.Pack.Meta.TryGetValue(nameof(OpeningSequenceType), out var text) && Enum.TryParse<OpeningSequenceType>(text, out var type)
            ? type
            : OpeningSequenceType.Default;

    public void Dispose()
    {
        _offerSchedulerUtility.OnDisplayReadiness -= TryStartSingleOfferQueue;
        _screensService.OnScreenUpdate -= OnScreenUpdate;
        _offerSchedulerUtility.Dispose();
    }

    /// <summary>A failure to show one offer ends the run, but never leaves the queue shut for the rest of the session.</summary>
    private async Task StartSingleOfferQueue()
    {
        Log.Info($"[{Name}]: StartSingleOfferQueue-start");
        queueProcessing = true;
        try
        {
            // Iterates over a copy, since offers can be added to the set during the awaits and
            // that would break its enumeration.
            foreach (var offer in _singleOffers.ToList())
            {
                Log.Info($"[{Name}]: StartSingleOfferQueue-makeOffer");
                // Removed before it is shown, so an offer whose showing fails is not tried again.
                // The offers behind it stay in the set for the next run.
                _singleOffers.Remove(offer);
                await MakeOffer(offer);
            }
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(Name, "MakeOffer failed", exception);
        }
        finally
        {
            queueProcessing = false;
        }

        Log.Info($"[{Name}]: StartSingleOfferQueue-end");
        // Comes after the flag is cleared, or it would be turned away. It serves offers that
        // arrived during the run or were left by a failure; each run removes at least one, so
        // repeated failures come to an end.
        TryStartSingleOfferQueue(OpeningSequenceType.Default);
    }

    private async Task MakeOffer(SingleOffer offer)
    {
        // Created before the waits, so that its data loads while the player is still busy and the
        // popup's own time limit starts later.
        var model = new OfferPopupModel(offer);
        await WaitForDailyRewardScreenAsync();
        var popups = ServiceLocator.GetService<PopupsService>();
        var isDefault = model.OfferPopupType == OfferPopupType.DefaultPopup;
        // Offers of the default layout also wait for the slam screen, even in a run begun by
        // ForceOpen; the answers to a shortage may open over other screens.
        await Wait.While(() => _tutorialService.IsTutorialRunning || popups.HasOpened || (isDefault && !_screensService.IsOpened<PogsScreen>()));
        popups.ScheduleOpen<OfferPopup>(model, 0);
        // Together with the HasOpened check above, this keeps the next offer of the run from being
        // scheduled over this one.
        await popups.WaitForPopupOpenAsync();
        Log.Info($"[{Name}].MakeOffer OfferId: {offer.Id}");
    }

    private static async Task WaitForDailyRewardScreenAsync()
    {
        // Asks for the registration first, so that the initialization is not queried for a service
        // that is not there yet.
        await Wait.Until(() => ServiceLocator.IsServiceRegistered<DailyRewardsService>() && ServiceLocator.IsServiceInitialized<DailyRewardsService>());
        var daily = ServiceLocator.GetService<DailyRewardsService>();
        // With no daily reward due the offer goes on at once; otherwise it waits until the
        // calendar has been shown.
        if (await daily.CheckDailyReward(isForceOpen: false))
            await Wait.Until(() => daily.IsDailyRewardShowed);
    }
}

/// <summary>Watches the lobby, the slam table and the city's level to tell when an offer may show.</summary>
public sealed class OfferSchedulerUtility : IDisposable
{
    /// <summary>The lowest city level for offers, unless the remote document says otherwise.</summary>
    private const int DefaultMinLevel = 3;

    /// <summary>A device setting: 0 keeps the lobby's logins from the offers service.</summary>
    private const string ElevatixEnableKey = "elevatix_enable";

    private readonly TutorialService _tutorialService;
    private readonly AgglomerationService _agglomerationService;
    private readonly PlayerService _player;
    private readonly int _minAgglomerationLevelForMakeOffer = DefaultMinLevel;
    private PogState? _currentPogState;
    private SubAppState? _currentSubAppState;
    /// <summary>
    /// Null until SubscribeToAppStateService has found the service, and until then nothing counts
    /// as ready.
    /// </summary>
    private AppStateService? _appStateService;
    private PogsContainer? _pogsContainer;
    private int _currentAgglomerationLevel;
    private bool _displayReadiness;

    public OfferSchedulerUtility(ElevatixRemoteConfigModel? configModel)
    {
        _player = ServiceLocator.GetService<PlayerService>();
        _tutorialService = ServiceLocator.GetService<TutorialService>();
        _currentAgglomerationLevel = _player.AgglomerationsData.GetLevel();
        _player.AgglomerationsData.OnAgglomerationLevelUpdate += OnAgglomerationLevelUpdate;
        _agglomerationService = ServiceLocator.GetService<AgglomerationService>();
        if (_agglomerationService.TryGetContainer<PogsContainer>(out var container))
        {
            _pogsContainer = container;
            container.OnPogsContainerChangeState += OnPogsContainerChangeState;
        }
        // A remote value of 0, like a missing document, keeps the default: cities of level 2 get
        // no offers and those of level 3 do. A remote 5 moves that limit to 5.
        if (configModel is { MinOfferLevel: not 0 })
            _minAgglomerationLevelForMakeOffer = configModel.MinOfferLevel;
        SubscribeToAppStateService().Forget();
    }

    public bool DisplayReadiness => _displayReadiness;

    public event Action<OpeningSequenceType>? OnDisplayReadiness;

    public void Dispose()
    {
        _player.AgglomerationsData.OnAgglomerationLevelUpdate -= OnAgglomerationLevelUpdate;
        _pogsContainer?.OnPogsContainerChangeState -= OnPogsContainerChangeState;
        _appStateService?.LobbyState?.OnLobbyStateUpdate -= OnLobbyStateUpdate;
    }

    /// <summary>
    /// Returns the new readiness for the caller to store, and raises the event itself when all
    /// conditions hold. The slam table is asked for late in the chain, so its getter runs here only
    /// if the conditions before it are met; a missing table counts as not playing automatically.
    /// </summary>
    private bool UpdateDisplayReadiness()
    {
        var ready = _appStateService is not null
            && _currentAgglomerationLevel >= _minAgglomerationLevelForMakeOffer
            && _currentSubAppState is PogsSubState
            && _currentPogState is PogPlaceState
            && CurrentPogsContainer?.Loop.BaseLoop is not AutoLoop
            && !_tutorialService.IsTutorialRunning;
        if (ready)
            OnDisplayReadiness?.Invoke(OpeningSequenceType.Default);
        return ready;
    }

    /// <summary>The slam table of the city now, which a new city brings anew.</summary>
    private PogsContainer? CurrentPogsContainer
    {
        get
        {
            // Reading this property has a side effect: when the city has a new table, the
            // subscription moves from the old one to it. Without that, state changes would still
            // be awaited from a table no longer in play.
            if (_agglomerationService.TryGetContainer<PogsContainer>(out var container) && container != _pogsContainer)
            {
                _pogsContainer?.OnPogsContainerChangeState -= OnPogsContainerChangeState;
                _pogsContainer = container;
                container.OnPogsContainerChangeState += OnPogsContainerChangeState;
            }
            return _pogsContainer;
        }
    }

    private void OnAgglomerationLevelUpdate(int level)
    {
        _currentAgglomerationLevel = level;
        _displayReadiness = UpdateDisplayReadiness();
    }

    private void OnPogsContainerChangeState(PogState state)
    {
        if (state == _currentPogState)
            return;

        _currentPogState = state;
        _displayReadiness = UpdateDisplayReadiness();
    }

    private void OnLobbyStateUpdate(SubAppState subState)
    {
        if (subState == _currentSubAppState)
            return;

        // When the starter pack opens, the new lobby state is not recorded, so the next
        // notification is compared with the one before it.
        if (TryStarterPackForceOpen())
            return;

        _currentSubAppState = subState;
        // The table reports changes alone, so on entering the lobby its present state is fetched
        // directly.
        _currentPogState = CurrentPogsContainer?.CurrentPogState;
        _displayReadiness = UpdateDisplayReadiness();
        // Coming back from building updates the readiness, but is not reported as a login.
        if (_appStateService?.LobbyState?.PreviousSubState is BuildSubState || !_displayReadiness
            || _currentAgglomerationLevel < _minAgglomerationLevelForMakeOffer)
            return;

        // Raised again because UpdateDisplayReadiness raises it before its result is stored.
        // OfferScheduler reads DisplayReadiness in its handler and sees the new value from here
        // on.
        OnDisplayReadiness?.Invoke(OpeningSequenceType.Default);
        ElevatixTrackLogin();
    }

    /// <summary>The starter pack has the first chance at each change of the lobby.</summary>
    private static bool TryStarterPackForceOpen()
    {
        var pack = ServiceLocator.GetService<StarterPackService>();
        if (!pack.CanOpenStarterPackForceWithCustomAnimation())
            return false;

        pack.OpenStarterPackPopup(true);
        return true;
    }

    private static void ElevatixTrackLogin()
    {
        // A device without the setting reads 1 and reports; a stored 0 stops both reports.
        if (DeviceStore.GetInt(ElevatixEnableKey, 1) == 0)
            return;

        BackendSet.Current.Offers.ReportLogin();
        BackendSet.Current.Offers.ReportMainScreen();
    }

    private async Task SubscribeToAppStateService()
    {
        // Waits in steps, as each needs the one before: the service registered, then initialized,
        // then its lobby state present, which is the object that carries the event.
        await Wait.Until(ServiceLocator.IsServiceRegistered<AppStateService>);
        await Wait.Until(ServiceLocator.IsServiceInitialized<AppStateService>);
        _appStateService = ServiceLocator.GetService<AppStateService>();
        await Wait.Until(() => _appStateService.LobbyState is not null);
        _appStateService.LobbyState!.OnLobbyStateUpdate += OnLobbyStateUpdate;
    }
}
