/*
 * Limits a booster to a number of uses and gives them all back together when a saved deadline
 * passes. Initialize comes first: it opens the saved values, sets up the dots and starts a loop
 * that checks the deadline about once a second. The booster's owner reads IsAvailable and reports
 * each use through SuccessfulSpentCharge. The controller holds the count and the deadline, while
 * the view only dims or lights its dots when told.
 */
namespace Vorn.MiniGames;

/// <summary>How often a booster may be used: so many charges, all back at once some minutes after the first is spent.</summary>
public sealed class ChargesControllerConfig
{
    /// <summary>Goes before the saved keys; two widgets with one id share their charges.</summary>
    public string Id { get; init; } = "";

    /// <summary>
    /// Counted from the first charge spent after a reload, not from the latest one.
    /// </summary>
    public int CooldownMinutes { get; init; }

    /// <summary>Zero or less switches the widget off.</summary>
    public int ChargesAmount { get; init; }
}

/// <summary>Counts a booster's charges, reloads them on time and saves where they stand.</summary>
public sealed class ChargesItemController : UIComponent
{
    /// <summary>
    /// These names are part of the save format: renaming one abandons the stored value, and the
    /// property starts from its default.
    /// </summary>
    private const string UsedAmountKey = "ChargesItemControllerUsedAmountSaveKey";
    private const string DateTimeKey = "ChargesItemControllerDateTimeSaveKey";
    private const string TimerStartedKey = "ChargesItemControllerTimerStartedSaveKey";
    private const float StatusInterval = 1;

    /// <summary>
    /// The saved properties are null until Initialize, and the members that read them fall back or
    /// return early until then.
    /// </summary>
    private PrefsProperty<int>? _usedAmount;
    private PrefsProperty<bool>? _timerStarted;
    private PrefsProperty<DateTime>? _saveDateTime;
    private int _chargesMaxAmount;
    private int _minToReload;

    public required ChargesItemView ChargesItemView { private get; init; }

    /// <summary>
    /// A stored answer, refreshed only by UpdateStatus, and false before Initialize.
    /// </summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Until the reload; negative once it is due.</summary>
    public TimeSpan GetTimeLeft => SavedTime - Now;

    public DateTime SavedTime => _saveDateTime?.Value ?? DateTime.MinValue;

    public int UsedAmount => _usedAmount?.Value ?? 0;

    private static DateTime Now => ServiceLocator.GetService<TimeService>().GetCurrentTimeUtc();

    public void Initialize(ChargesControllerConfig config)
    {
        (_chargesMaxAmount, _minToReload) = (config.ChargesAmount, config.CooldownMinutes);
        _usedAmount = new PrefsProperty<int>(config.Id + UsedAmountKey, 0);
        // With nothing saved the deadline defaults to the present, so it is already past when the
        // first charge is spent.
        _saveDateTime = new PrefsProperty<DateTime>(config.Id + DateTimeKey, Now);
        _timerStarted = new PrefsProperty<bool>(config.Id + TimerStartedKey, false);
        ChargesItemView.Initialize(_chargesMaxAmount);
        // Comes last because the loop runs at once up to its first wait, and that stretch already
        // uses the saved values and the view.
        StatusLoop().Forget(this);
    }

    /// <summary>
    /// Does not consult IsAvailable, so the caller checks it before the booster is used.
    /// </summary>
    public void SuccessfulSpentCharge()
    {
        if (_chargesMaxAmount <= 0 || _usedAmount is null || _timerStarted is null || _saveDateTime is null)
            return;

        _usedAmount.Value++;
        // Only the first charge of a round sets the deadline. With a 30 minute cooldown, charges
        // spent at 12:00 and 12:10 both come back after 12:30.
        if (!_timerStarted.Value && _saveDateTime.Value < Now)
        {
            _timerStarted.Value = true;
            _saveDateTime.Value = Now.AddMinutes(_minToReload);
        }
        UpdateStatus();
        // Reads the count again, since UpdateStatus may just have set it to zero.
        ChargesItemView.UpdateChargeByUsed(_usedAmount.Value);
    }

    public void UpdateStatus()
    {
        if (_chargesMaxAmount < 1 || _usedAmount is null || _timerStarted is null)
        {
            IsAvailable = false;
            return;
        }

        IsAvailable = _usedAmount.Value < _chargesMaxAmount;
        // The deadline must be strictly past; with exactly zero time left the reload waits for a
        // later check.
        if (!_timerStarted.Value || GetTimeLeft >= TimeSpan.Zero)
            return;

        _usedAmount.Value = 0;
        // The dots must be lit here, because UpdateChargeByUsed only dims them.
        ChargesItemView.ReloadPoints();
        _timerStarted.Value = false;
    }

    public void HideChargesByAmount() => Node.Active = _chargesMaxAmount > 0;

    public void SetChargesMaxAmount(int amount) => _chargesMaxAmount = amount;

    /// <summary>
    /// Applies from the next cooldown; a deadline already saved does not move.
    /// </summary>
    public void SetChargesMinToReload(int minutes) => _minToReload = minutes;

    private async Task StatusLoop()
    {
        HideChargesByAmount();
        while (!DestroyToken.IsCancellationRequested)
        {
            UpdateStatus();
            await Wait.Seconds(StatusInterval, DestroyToken);
            // Repeated each round, so charges spent in an earlier session are dimmed after the
            // first wait.
            ChargesItemView.UpdateChargeByUsed(UsedAmount);
        }
    }
}

/// <summary>A row of dots, one for each charge; a single charge shows none.</summary>
public sealed class ChargesItemView : UIComponent
{
    private readonly List<ChargePoint> _chargePoints = [];
    private int _maxChargesAmount;

    public required Node ChargesRootHolder { private get; init; }
    public required ITemplate<ChargePoint> ChargePoint { private get; init; }

    public void Initialize(int maxAmount)
    {
        _maxChargesAmount = maxAmount;
        // The count check keeps a repeated Initialize from adding a second row of dots.
        if (ValidateEligibility() && _chargePoints.Count == 0)
            SpawnPoints(maxAmount);
    }

    public void SpawnPoints(int maxAmount)
    {
        for (var point = 0; point < maxAmount; point++)
            _chargePoints.Add(ChargePoint.Instantiate(ChargesRootHolder));
    }

    public void UpdateChargeByUsed(int usedAmount)
    {
        if (!ValidateEligibility())
            return;

        // Dims from the front: with 2 used of 3, the first two go dark and the third is left as it
        // was. A count above the number of dots dims them all without failing.
        foreach (var point in _chargePoints.Take(usedAmount))
            point.SetActive(false, isInActiveState: true);
    }

    public void ReloadPoints()
    {
        if (!ValidateEligibility())
            return;

        foreach (var point in _chargePoints)
            point.SetActive(true, isInActiveState: true);
    }

    /// <summary>
    /// Also sets the row's visibility, so each call shows or hides the holder besides answering.
    /// One charge or fewer gives false.
    /// </summary>
    public bool ValidateEligibility()
    {
        ChargesRootHolder.Active = _maxChargesAmount > 1;
        return _maxChargesAmount > 1;
    }
}

/// <summary>One charge: lit while it is there, dim once spent, and grey when the booster is out of play.</summary>
public sealed class ChargePoint : UIComponent
{
    public required Image Image { private get; init; }

    public void SetActive(bool active, bool isInActiveState)
    {
        // Colour tells spent from unspent, while greyscale is set separately and drains either
        // colour when the state is inactive.
        Image.Color = active ? Palette.Green.Light : Palette.Steel.Dark;
        Image.Greyscale = isInActiveState ? 0 : 1;
    }
}
