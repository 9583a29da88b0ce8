/*
 * Start-up runs in the background: it waits for the services it needs, fills a new player's tank,
 * loads the last charge time and pays the steps missed since. From then on a countdown pays one
 * step at a time and starts the next, while the balance's change event stops it at a full tank and
 * restarts it after spending. The saved last charge time links the two paths, as both offline
 * steps and the time left are measured from it. Subclasses supply the amounts, step length and
 * capacity.
 */
namespace Vorn.Economy;

/// <summary>Refills a currency in timed steps up to its tank, also for the time that the game was closed.</summary>
public abstract class CurrencyRefillService(CurrencyType refillType) : MonoService
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The moment up to which steps have been paid; it must be initialized with its key before any
    /// catch-up.
    /// </summary>
    private readonly PlayerPrefsProperty<DateTime> _lastChargeTime = new();
    private UlongCurrency? _currency;
    private ulong _stepAmount;
    private TimeSpan _stepLength;
    /// <summary>
    /// Null means that no countdown runs, which OnCurrencyChanged relies on.
    /// </summary>
    private CancellationTokenSource? _timer;
    private bool _isRefilling;

    /// <summary>Raised every second of a countdown with the time left.</summary>
    public event Action<TimeSpan>? TimerUpdated;

    public event Action? RefillToMaxEnded;

    /// <summary>Raised after each refill with the amount restored and the tank's capacity.</summary>
    public event Action<ulong, ulong>? OnCurrencyRefilled;

    /// <summary>The time left to the next step; zero while no countdown runs.</summary>
    public TimeSpan CurrentTimeSpan { get; private set; }

    protected virtual string FirstLoginChargeKey => RefillId + "CurrencyRefillFirstLoginCharge";
    protected virtual string LastChargeTimeKey => RefillId + "CurrencyRefillLastChargeTime";
    protected virtual string TimerKey => RefillId + "CurrencyRefillTimerKey";

    protected static int CityLevel => PlayerService.CityLevel;

    /// <summary>The refilled balance, or null when the library lacks it.</summary>
    protected UlongCurrency? RefillCurrency =>
        _currency ??= CurrencyUtility.CurrencyService.TryGetCurrency(RefillId, out var currency) ? currency : null;

    private static TimeService Clock => ServiceLocator.GetService<TimeService>();
    private string RefillId => refillType.ToId();
    private bool HasRoom => RefillCurrency?.IsCurrencyAtLimit() == false;
    private PrefsProperty<bool> FirstLoginCharge => field ??= new(FirstLoginChargeKey, false);

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        InitializeDelayedAsync().Forget(this);
        return Task.CompletedTask;
    }

    /// <summary>Gives a new player a full tank.</summary>
    public void InitRefillCurrency()
    {
        if (RefillCurrency is { } currency)
        {
            currency.AddCurrency(GetTankCapacity(CityLevel));
            // Set only after the fill, so a launch that lacks the currency leaves the gift to be
            // tried again.
            FirstLoginCharge.Value = true;
        }
        else
        {
            Log.Error($"Failed to retrieve {refillType} currency.");
        }
        RefreshCounters();
    }

    public void TryStartTimer(TimeSpan span)
    {
        // A step length of zero, the base class's default, therefore never starts a countdown.
        if (!HasRoom || span <= TimeSpan.Zero)
            return;

        // Ends any earlier countdown first, so that two never pay the same step.
        StopTimer();
        _timer = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        CountDownAsync(span, _timer.Token).Forget(this);
    }

    /// <summary>
    /// With a one-hour step last charged 20 minutes ago, 40 minutes are left.
    /// </summary>
    public TimeSpan GetTimerTimeSpan() =>
        HasRoom ? _stepLength - (Clock.GetCurrentTimeUtc() - _lastChargeTime.Value) : TimeSpan.Zero;

    public async Task ProcessOfflineCurrencyRefillAmount()
    {
        if (RefillCurrency is not { } currency || currency.Value > currency.MaxValue || _stepLength <= TimeSpan.Zero)
            return;

        var now = await Clock.GetCurrentTimeUtcPreciseAsync();
        // A saved time ahead of the clock would make the time left longer than a whole step, so it
        // is pulled back to now.
        if (_lastChargeTime.Value > now)
            _lastChargeTime.Value = now;

        // Whole steps only: 2.5 hours at one hour a step pay 2, and the odd half hour stays
        // counted toward the next.
        var steps = (now - _lastChargeTime.Value).Ticks / _stepLength.Ticks;
        if (steps > 0)
        {
            // Worked out first: the balance's change handler may restart the step from now.
            var countedUntil = _lastChargeTime.Value + _stepLength * steps;

            // The amount asked for is reported, and a new player's steps are counted from the earliest date.
            Refill(currency, Math.Min((ulong)steps * _stepAmount, currency.MaxValue));
            // A full tank has no step under way; the next spending sets the time afresh.
            if (HasRoom)
                _lastChargeTime.Value = countedUntil;
        }
        RefreshCounters();
    }

    /// <summary>The length of one step in hours.</summary>
    protected virtual float GetCurrencyCooldown(int cityLevel) => 0;

    protected virtual ulong GetTankCapacity(int cityLevel) => RefillCurrency?.MaxValue ?? 0;

    /// <summary>
    /// Added once per step, whatever its length: 5 with a half-hour step makes 10 an hour.
    /// </summary>
    protected virtual ulong GetRefillPerHourAmount(int cityLevel) => 0;

    protected virtual void ValidateTankCapacity()
    {
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    protected override void OnPause(bool paused)
    {
        // Before start-up has finished, its own catch-up covers the pause.
        if (!paused && _isRefilling)
            ResumeAsync().Forget(this);
    }

    private async Task InitializeDelayedAsync()
    {
        await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();
        await ServiceLocator.GetOrWaitInitializedAsync<PlayerService>();
        await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        if (!FirstLoginCharge.Value)
            InitRefillCurrency();

        await Wait.Until(() => Clock.LastActivityUpdated, DestroyToken);
        _lastChargeTime.Initialize(RefillId, LastChargeTimeKey, DateTime.MinValue);
        if (RefillCurrency is not { } currency)
        {
            Log.Error("[EnergyService] Wrong currency setting \n There is no energy currency");
            return;
        }

        // Amount and length are read once, so a later city level does not change them while the
        // service runs.
        _stepAmount = GetRefillPerHourAmount(CityLevel);
        _stepLength = TimeSpan.FromHours(GetCurrencyCooldown(CityLevel));
        ValidateTankCapacity();
        await CatchUpAsync();
        // Subscribed after the first catch-up, whose refill would otherwise reach the handler with
        // no timer running and move the last charge time to now.
        currency.ValueChangedEvent += OnCurrencyChanged;
        _isRefilling = true;
    }

    private async Task ResumeAsync()
    {
        await Wait.While(() => Clock.WaitingForRequest, DestroyToken);
        await CatchUpAsync();
    }

    private async Task CatchUpAsync()
    {
        await ProcessOfflineCurrencyRefillAmount();
        TryStartTimer(GetTimerTimeSpan());
    }

    private async Task CountDownAsync(TimeSpan span, CancellationToken token)
    {
        CurrentTimeSpan = span;
        // Time is taken off before each wait: a span of 2.5 seconds reports 1.5, 0.5 and 0, and
        // lasts three waits.
        while (CurrentTimeSpan > TimeSpan.Zero)
        {
            CurrentTimeSpan = CurrentTimeSpan > Second ? CurrentTimeSpan - Second : TimeSpan.Zero;
            TimerUpdated?.Invoke(CurrentTimeSpan);
            await Wait.Seconds(1, token);
        }

        DeviceStore.SetString(TimerKey, TimeSpan.Zero.ToString());
        // The timer is still set here, so the change handler does not start a second countdown
        // while tank room remains.
        Refill(RefillCurrency!, _stepAmount);
        _lastChargeTime.Value = Clock.GetCurrentTimeUtc();
        RefreshCounters();
        if (!HasRoom)
            RefillToMaxEnded?.Invoke();
        StopTimer();
        TryStartTimer(_stepLength);
    }

    private void Refill(UlongCurrency currency, ulong amount)
    {
        // Measures the real rise, since the maximum may cut the amount: 5 added at 48 of 50
        // reports 2.
        var before = currency.Value;
        currency.AddCurrency(amount);
        OnCurrencyRefilled?.Invoke(currency.Value - before, currency.MaxValue);
    }

    private void OnCurrencyChanged(ulong value)
    {
        if (!HasRoom)
        {
            // Spending during a countdown matches neither branch, so it does not delay the step
            // under way.
            StopTimer();
        }
        else if (_timer is null)
        {
            _lastChargeTime.Value = Clock.GetCurrentTimeUtc();
            TryStartTimer(_stepLength);
        }
    }

    private void StopTimer()
    {
        _timer.CancelAndDispose();
        _timer = null;
        CurrentTimeSpan = TimeSpan.Zero;
    }

    private void RefreshCounters()
    {
        if (!ServiceLocator.IsServiceRegistered<CurrencyDisplayService>())
            return;

        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.InvokeUpdateVisualValues();
        counters.InvokeUpdateVisualValuesForOneCurrency(RefillId);
    }
}
