/*
 * Turns the timer's per-second status into the life of one active book, with progress kept across
 * restarts in saved properties. InitializeAsync loads albums, config and books and creates those
 * properties, so it must have run through before UpdateStatus handles a start. A start passes
 * through FixMultipliers when the window's date is new, then SetStartedStatus, which picks a book
 * from AvailableMysteryBooks by the saved index, puts it in the shared model and publishes. An end
 * records a finished book and empties the model. Axe changes take their own path, from the
 * currency's event to the popup check.
 */
namespace Vorn.LiveEvents;

/// <summary>
/// Runs the mystery book in its scope: starts once its albums are in, takes each second's word from the timer on whether a
/// window runs, starts or ends the window's book, closes the last iteration when a new one begins, fixes the week's
/// multipliers and keeps the list of finished books. The caps, rewards and collection are in the other part of the class.
/// </summary>
public sealed partial class MysteryBookController(
    MysteryBookModel model,
    MysteryBookProvider provider,
    CapsConfigurationService caps,
    Broker<MysteryBookStartedMessage> started,
    Broker<MysteryBookNotStartedMessage> notStarted,
    Broker<MysteryBookAllCompletedMessage> allCompleted,
    Broker<MysteryBookLoadedMessage> loaded) : IService, IInitializable, IDisposable
{
    private readonly CancellationTokenSource _lifetime = new();
    private CurrencyService? _currencies;
    private UlongCurrency? _axe;
    private PlayerPrefsProperty<DateTime>? _multipliersDate;
    private PlayerPrefsProperty<float>? _energyMultiplier;
    private PlayerPrefsProperty<float>? _slamsMultiplier;
    private PlayerPrefsProperty<List<MysteryBookCompleteReward>>? _habitRewards;
    /// <summary>
    /// Album ids, not book ids, of the finished books.
    /// </summary>
    private PrefsProperty<List<string>>? _completed;
    private PrefsProperty<DateTime>? _lastPlayedStart;
    /// <summary>
    /// Position in AvailableMysteryBooks, which shrinks as books are finished, not in the
    /// configured list; -1 until the first iteration raises it to 0.
    /// </summary>
    private PrefsProperty<int>? _lastStarted;

    /// <summary>
    /// Starts as Loaded, so the timer's first Started or NotStarted counts as a change and is
    /// handled in full.
    /// </summary>
    public MysteryBookStatus MysteryBookStatus { get; private set; } = MysteryBookStatus.Loaded;
    public TimeSpan TimeLeft { get; private set; }
    public TimeSpan TimeBeforeStart { get; private set; }
    public TimeSpan TimeToNextStart { get; set; }
    public TimeSpan TimeFromStartedToNotStarted { get; set; }
    public List<MysteryBook> AvailableMysteryBooks { get; private set; } = [];
    public List<IReward> AlbumsRewards { get; private set; } = [];
    /// <summary>
    /// Until InitializeAsync creates the saved multipliers both read as 1, which leaves prices and
    /// energies at their configured amounts.
    /// </summary>
    public float EnergyInflationMultiplier => _energyMultiplier?.Value ?? 1;
    public float SlamsInflationMultiplier => _slamsMultiplier?.Value ?? 1;
    public MysteryBookSaveAlbumController MysteryBookSaveAlbumController { get; } = new();
    public bool Initialized { get; private set; }

    public MysteryBookModel Model => model;

    /// <summary>Raised with each new axe balance.</summary>
    public event Action<ulong>? CurrencyAxeChangeValue;

    private List<string> Completed => _completed?.Value ?? [];

    public void Initialize() => InitializeAsync(_lifetime.Token).Forget();

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        _currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        SubscribeAxe();
        await ServiceLocator.GetOrWaitInitializedAsync<CapsConfigurationService>();
        var player = await ServiceLocator.GetOrWaitInitializedAsync<PlayerService>();
        await Wait.Until(() => player.Initialized, cancellationToken);
        await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();
        // Without the albums no book can be built: Initialized stays false and the loaded message
        // is not sent.
        if (cancellationToken.IsCancellationRequested || !await caps.TryLoadMysteryBookAlbums())
            return;

        _multipliersDate = new PlayerPrefsProperty<DateTime>("MysteryBookMultipliersDate", "", DateTime.MinValue);
        _energyMultiplier = new PlayerPrefsProperty<float>("MysteryBookEnergyInflationMultiplier", "", 1f);
        _slamsMultiplier = new PlayerPrefsProperty<float>("MysteryBookSlamsInflationMultiplier", "", 1f);
        _habitRewards = new PlayerPrefsProperty<List<MysteryBookCompleteReward>>("MysteryBookRewardsHabbit", "", []);

        var config = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        model.SetConfig(config.TryGetRemoteConfig<MysteryBookConfig>(RemoteConfigKeys.MysteryBook) ?? new MysteryBookConfig());
        await Wait.Until(() => MysteryBookFeature.IsEnabled, cancellationToken);
        if (cancellationToken.IsCancellationRequested)
            return;
        AvailableMysteryBooks = await provider.GetAvailableMysteryBook();
        // The collection index is set on the album's caps in memory only, so it is put back from
        // the saved dictionary in each run.
        foreach (var book in AvailableMysteryBooks)
            LoadMysteryAlbumIndex(book.Album);
        _completed = new PrefsProperty<List<string>>("MysteryBook", []);
        _lastPlayedStart = new PrefsProperty<DateTime>("LastPlayedEventStartDate", DateTime.MinValue);
        _lastStarted = new PrefsProperty<int>("LastStarted", -1);
        // Needs the config and _completed, both set above. No book is active yet, so only the
        // count of finished books decides, and an event finished in an earlier run goes off at
        // once.
        TrySetAllCompletedStatus();

        loaded.Publish(new MysteryBookLoadedMessage());
        Initialized = true;
        MigrateWrongsAlbumIds();
    }

    public Task PostInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public void Dispose()
    {
        _lifetime.Cancel();
        // The currency's event would otherwise keep a reference to this controller and go on
        // calling it after its scope has ended.
        _axe?.ValueChangedEvent -= OnAxeChanged;
    }

    /// <summary>A book is active in a running window and still has caps to open.</summary>
    public bool IsActiveBookToCollect() =>
        MysteryBookFeature.IsEnabled && model.ActiveMysteryBook is { IsCompleted: false } && MysteryBookStatus == MysteryBookStatus.Started;

    public void UpdateTime(MysteryBookStatus status, TimeSpan timeSpan)
    {
        if (status == MysteryBookStatus.Started)
            TimeLeft = timeSpan;
        else if (status == MysteryBookStatus.NotStarted)
            TimeBeforeStart = timeSpan;
    }

    /// <summary>The timer's word, each second.</summary>
    public void UpdateStatus(MysteryBookStatus newStatus, DateTime eventStartTime, TimeSpan timeSpan)
    {
        // Set before both early returns, so that opening the last cap in mid-window, which changes
        // no status, still closes access at the next tick.
        MysteryBookFeature.IsBookAvailableToAccess = IsActiveBookToCollect();
        if (!MysteryBookFeature.IsEnabled)
            return;

        UpdateTime(newStatus, timeSpan);
        if (newStatus == MysteryBookStatus)
            return;
        MysteryBookStatus = newStatus;

        if (newStatus == MysteryBookStatus.Started)
        {
            // Must precede SetStartedStatus: it resets the energies that UpdateEnergy then scales,
            // and empties the saved rewards that GenerateRewards fills again.
            if (_multipliersDate!.Value != eventStartTime)
                FixMultipliers(eventStartTime);
            SetStartedStatus(eventStartTime);
        }
        else if (newStatus == MysteryBookStatus.NotStarted)
            SetNotStartedStatus();

        // Asked again, since the start or end just handled may have changed the active book.
        MysteryBookFeature.IsBookAvailableToAccess = IsActiveBookToCollect();
    }

    /// <summary>Once per iteration: the city's prices of the week, whatever the city does meanwhile.</summary>
    private void FixMultipliers(DateTime eventStartTime)
    {
        var level = ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel();
        var economics = ServiceLocator.GetService<EconomicsService>();
        _energyMultiplier!.Value = economics.EnergyInflationMultiplier(level);
        // The habit score enters only the axe price here; energy gets its own in
        // MysteryBook.UpdateEnergy. With 1.5 from the economics and a targets multiplier of 2, the
        // result is 3, and a cap of 5 axes costs 15.
        _slamsMultiplier!.Value = economics.SlamsInflationMultiplier(level) * ServiceLocator.GetService<HabbitScoreService>().TargetsMultiplier;
        _multipliersDate!.Value = eventStartTime;
        // Emptied here and saved again when the rewards are made with the habit score.
        _habitRewards!.Value.Clear();
        // Back to the configured energies, or the habit score would compound: at a multiplier of
        // 1.5, a base of 100 gives 150, and the next iteration would make 225 of it.
        foreach (var book in AvailableMysteryBooks)
            book.ResetEnergy();
    }

    private void SetStartedStatus(DateTime start)
    {
        // A restart within the same window finds the saved date equal and so keeps the axes, the
        // rotation index and the half-opened caps.
        var isNewIteration = start != _lastPlayedStart!.Value;
        if (isNewIteration)
            ResetLastActiveState();

        AvailableMysteryBooks.RemoveAll(book => Completed.Contains(book.Album.Id));
        if (AvailableMysteryBooks.Count == 0)
        {
            TrySetAllCompletedStatus();
            return;
        }

        // Wraps the rotation: with three books left, index 2 is raised to 3 by the new iteration
        // and returns here to 0.
        if (_lastStarted!.Value < 0 || _lastStarted.Value >= AvailableMysteryBooks.Count)
            _lastStarted.Value = 0;
        var book = AvailableMysteryBooks[_lastStarted.Value];
        MysteryBookSaveAlbumController.MigrationCheck(book);
        // Comes before GenerateRewards, which does nothing without an active book; the message
        // goes out last, when energies and rewards are ready.
        model.SetActiveMysteryBook(book);
        book.UpdateEnergy();
        GenerateRewards(start);
        started.Publish(new MysteryBookStartedMessage());

        if (isNewIteration)
            AnalyticsUtility.TrySendEvent("mb_iteration_started", new() { ["iterationStartTime"] = start });
        _lastPlayedStart.Value = start;
    }

    /// <summary>A new iteration: the axes go, finished books leave the rotation, which moves on, and half-opened caps are dropped.</summary>
    private void ResetLastActiveState()
    {
        if (_axe is { } axe)
        {
            AnalyticsUtility.TrySendEvent("mb_iteration_completed", new()
            {
                ["axeBalance"] = axe.Value,
                ["unlockedCapsAmount"] = model.ActiveMysteryBook?.GetUnlockedCapsInAlbum().Count ?? 0,
            });
            axe.SetCurrency(0);
        }

        // Walks a copy, because RecordCompleted removes from the list and changing it during the
        // loop would throw.
        foreach (var book in AvailableMysteryBooks.ToList())
        {
            if (book.IsCompleted)
                RecordCompleted(book);
        }
        if (AvailableMysteryBooks.Count == 0)
            TrySetAllCompletedStatus();

        _lastStarted!.Value++;
        MysteryBookSaveAlbumController.ClearCaps();
    }

    private void SetNotStartedStatus()
    {
        _completed = new PrefsProperty<List<string>>("MysteryBook", []);
        if (model.ActiveMysteryBook is { } book)
        {
            // An unfinished book is not recorded and stays in the list, so the rotation can reach
            // it again.
            if (book.IsCompleted)
                RecordCompleted(book);
            model.RemoveActiveMysteryBook();
        }

        AlbumsRewards = [];
        notStarted.Publish(new MysteryBookNotStartedMessage());
    }

    private void RecordCompleted(MysteryBook book)
    {
        // Assigns a new list so that the property's setter runs, which an Add in place would
        // bypass. A repeated call adds no second id.
        if (!Completed.Contains(book.Album.Id))
            _completed!.Value = [.. Completed, book.Album.Id];
        AvailableMysteryBooks.Remove(book);
    }

    /// <summary>With every configured book finished the event switches itself off.</summary>
    private void TrySetAllCompletedStatus()
    {
        if (model.MysteryBookConfig is not { } config || _completed is null)
            return;

        // The last book, finished while its window still runs, is recorded here without waiting
        // for the end. With three books configured and two recorded, this makes the third, and the
        // counts below match.
        if (AvailableMysteryBooks.Count == 1 && model.ActiveMysteryBook is { IsCompleted: true } active)
        {
            if (!Completed.Contains(active.Album.Id))
                _completed.Value = [.. Completed, active.Album.Id];
            AvailableMysteryBooks.RemoveAt(0);
        }

        // An empty config matches too, 0 against 0, and switches the event off.
        if (Completed.Count != config.MysteryBookData.Count)
            return;
        allCompleted.Publish(new MysteryBookAllCompletedMessage());
        MysteryBookFeature.IsEnabled = false;
    }

    private void SubscribeAxe()
    {
        if (!_currencies!.TryGetCurrency(MysteryBookKeys.MysteryBookCurrency, out _axe))
            return;
        _axe.ValueChangedEvent += OnAxeChanged;
    }

    private void OnAxeChanged(ulong balance)
    {
        // Listeners get the new balance before the check that may open the popup.
        CurrencyAxeChangeValue?.Invoke(balance);
        ForceCheckAvailableToOpenCaps(balance);
    }
}
