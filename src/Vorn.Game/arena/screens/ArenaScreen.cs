/*
 * Keeps each side's running share of the bank during a duel and passes it to the HUD's view. A
 * change of the arena currency is credited to the side whose turn it is, and the matching counter
 * update is stored until the currency display reports that visual values moved. UpdateLeverage
 * then turns the two totals into a leader and a rope position; it runs at the end of the show and
 * whenever a caller asks. The currency is followed from initialization, the display events from
 * the preparation of the show, and hiding drops both.
 */
namespace Vorn.Arena;

public sealed class ArenaScreenModel(ArenaCanvas? arenaCanvas, User user, User opponent) : ScreenModel
{
    public ArenaCanvas? ArenaCanvas => arenaCanvas;
    public User User => user;
    public User Opponent => opponent;
}

/// <summary>
/// The duel's HUD over the split screen: both players, the bank, the rope that leans to the leader, the turn banner, and
/// the end of the duel. It follows the bank and gives each rise to the side whose turn it is.
/// </summary>
public sealed class ArenaScreen : FragmentsScreen<ArenaScreenModel, ArenaScreenView>
{
    private CurrencyService? _currencyService;
    private ArenaService? _arenaService;
    private UlongCurrency? _arenaCurrency;
    /// <summary>
    /// The bank as last seen; the next change is measured from here.
    /// </summary>
    private ulong _previousArenaCurrencyValue;
    private ulong _userCoins;
    private ulong _opponentCoins;
    /// <summary>
    /// The counter update waiting for the coins to land. A new bank change replaces it, and it
    /// stays set after running, which does no harm because it writes a total, not a step.
    /// </summary>
    private Action? _updateBalance;

    /// <summary>The caps the last slam won, which size the hit on the counter.</summary>
    public int LastCapsCount { get; private set; }

    public void FadeInScreen() => View.FadeInScreen().Forget(this);

    public void SwitchSlider(ArenaTurnOwner owner) => View.TurnSlider.Switch(owner);

    public Task LaunchTimerAsync(float time, float endTime, CancellationTokenSource tokenSource) =>
        View.TurnSlider.LaunchTimerAsync(time, endTime, tokenSource);

    public void ShowUserMove() => View.UserView.ShowMove();

    public void ShowBotMove() => View.BotView.ShowMove();

    public void SetUserCurrencyMain() => SetMain(View.UserView, View.BotView);

    public void SetOpponentCurrencyMain() => SetMain(View.BotView, View.UserView);

    public void SetLastCapsCount(int capsCount) => LastCapsCount = capsCount;

    public void PlayTimeOverAnimation() => View.PlayTimeOver();

    public void PlayBotRageQuitMessage() => View.PlayBotRageQuit();

    public void SetForceQuitAnimationValue(bool value) => View.SetForceQuit(value);

    /// <summary>The leader's badges, the bank's flag and the rope. An empty bank stands even, in the middle.</summary>
    public void UpdateLeverage()
    {
        var leader = _userCoins > _opponentCoins ? ArenaTurnOwner.User
            : _userCoins < _opponentCoins ? ArenaTurnOwner.Bot
            : ArenaTurnOwner.Default;
        View.SetLeaderBage(leader);
        var bank = _arenaCurrency?.Value ?? 0;
        // The cast comes before the division, so the share keeps its fraction: 500 user coins in a
        // bank of 800 give 0.625. The zero test avoids dividing by an empty bank.
        var share = bank == 0 ? 0.5f : (float)_userCoins / bank;
        View.SetLeverageProgress(share, _arenaService?.CurrentTurnOwner ?? ArenaTurnOwner.Default);
    }

    public void SetWinningAttractor(ArenaTurnOwner winner) => View.SetWinningAttractor(winner);

    public Task ShowBoomBubble() => View.BoomBubbleAnimationAsync();

    public void ShowQuitPopup()
    {
        var arena = ServiceLocator.GetService<ArenaService>();
        // The stake is read from the arena at the moment of opening, so the popup shows the value
        // that holds then.
        ServiceLocator.GetService<PopupsService>().ModalOpen<ArenaRageQuitPopup>(
            new ArenaRageQuitPopupModel(Model.ArenaCanvas, arena.EnergyExchange));
    }

    protected override Task OnInitializeAsync()
    {
        Node.SetAsFirstSibling();
        _currencyService = ServiceLocator.GetService<CurrencyService>();
        _arenaService = ServiceLocator.GetService<ArenaService>();
        if (_currencyService.TryGetCurrency(ArenaConfig.ArenaCoinId, out _arenaCurrency))
        {
            // The starting value is stored before subscribing, so coins already in the bank are
            // credited to neither side.
            _previousArenaCurrencyValue = _arenaCurrency.Value;
            _arenaCurrency.ValueChangedEvent += OnArenaCurrencyValueChanged;
        }
        return base.OnInitializeAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        View.QuitMatchEvent += ShowQuitPopup;
        if (Model.ArenaCanvas is { } canvas)
        {
            Node.SetParent(canvas.Node, keepWorldPose: false);
            // Repeated after OnInitializeAsync because the new parent brings new siblings to be
            // placed before.
            Node.SetAsFirstSibling();
        }
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.UpdateVisualValues += OnUpdateVisualValues;
        // The same name serves both events; the delegate's type picks the overload with or without
        // a currency id.
        counters.UpdateCurrencyVisualValues += OnUpdateVisualValues;
        View.UserView.SetUserAvatar(Model.User.GetPortraitSprite());
        View.UserView.SetNickname(Model.User.Nickname);
        View.BotView.SetUserAvatar(Model.Opponent.GetPortraitSprite());
        View.BotView.SetName(Model.Opponent.Nickname);
        View.TurnSlider.Setup(Model.User.Nickname, Model.Opponent.Nickname);
        return base.OnPrepareShowAsync();
    }

    protected override async Task OnShowAsync()
    {
        // The fragment must be found before UpdateLeverage runs below, or the bank's panel would
        // miss the first share. Inactive nodes are searched too.
        View.BankFragment = Node.GetInChildren<ArenaBankFragment>(includeInactive: true);
        await base.OnShowAsync();
        UpdateLeverage();
    }

    protected override Task OnPrepareHideAsync()
    {
        View.QuitMatchEvent -= ShowQuitPopup;
        _arenaCurrency?.ValueChangedEvent -= OnArenaCurrencyValueChanged;
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.UpdateVisualValues -= OnUpdateVisualValues;
        counters.UpdateCurrencyVisualValues -= OnUpdateVisualValues;
        // Drops the pending update, so it can't write to a counter once the screen is going.
        _updateBalance = null;
        return base.OnPrepareHideAsync();
    }

    protected override void OnDestroyed()
    {
        // Covers a screen destroyed without being hidden. After a normal hide the handler is
        // already gone, and removing it again does nothing.
        _arenaCurrency?.ValueChangedEvent -= OnArenaCurrencyValueChanged;
        base.OnDestroyed();
    }

    private static void SetMain(ArenaUserView main, ArenaUserView other)
    {
        // The other side is unregistered first, so the two displays are not both registered in
        // between.
        other.CoinsDisplay.UnregisterDisplay();
        main.CoinsDisplay.RegisterDisplay();
    }

    /// <summary>Each side's counters move when the flying coins land, not when the bank changes.</summary>
    private void OnArenaCurrencyValueChanged(ulong newValue)
    {
        var delta = ArenaBankModel.Rise(_previousArenaCurrencyValue, newValue);
        _previousArenaCurrencyValue = newValue;
        switch (_arenaService?.CurrentTurnOwner)
        {
            case ArenaTurnOwner.Bot:
                _opponentCoins += delta;
                // The total is read when the action runs, not when it is made, so several rises in
                // one turn show as one sum.
                _updateBalance = () => View.BotView.SetUserCoinsProgress(_opponentCoins);
                break;
            case ArenaTurnOwner.User:
                _userCoins += delta;
                _updateBalance = () => View.UserView.SetUserCoinsProgress(_userCoins);
                break;
            // Also reached when the arena service is null. A change outside both turns can't be
            // credited, and dropping it silently would leave the shares short of the bank.
            default:
                throw new ArgumentOutOfRangeException(nameof(newValue), "The bank changed while it was nobody's turn.");
        }
    }

    private void OnUpdateVisualValues() => _updateBalance?.Invoke();

    private void OnUpdateVisualValues(string currencyId)
    {
        // Ordinary coins count as well as the arena's own; other currencies leave the counters
        // alone.
        if (currencyId is ArenaConfig.ArenaCoinId or CurrencyID.Coins)
            _updateBalance?.Invoke();
    }
}
