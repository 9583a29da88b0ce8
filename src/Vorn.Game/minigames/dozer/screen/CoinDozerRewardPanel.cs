/*
 * Presents the won coins and turns the player's choice into a result its owner can await.
 * Initialization comes first: it reads the bank and the multiplier and picks the offer. ShowAsync
 * then plays the entrance and only at its end opens the buttons. CloseGame and CloseRewardPanel
 * complete the shared completion source, and HideAsync, which waits for that answer, pays the
 * coins out in view or skips this when the player goes on. While the panel is open a loop rereads
 * the bank, so coins that land late still count.
 */
using System.Globalization;

namespace Vorn.MiniGames;

/// <summary>
/// The end of a visit or of a run of tokens: the coins won, the bet that grew them, and the choice to collect and leave or
/// to play on with more tokens. The video offer comes first, for so many showings, and then the purchase.
/// </summary>
public sealed class CoinDozerRewardPanel : UIComponent
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";
    public const string MainTitleText = "YOU WIN";
    public const string OutOfTokensTitleText = "OUT OF TOKENS";

    private const float ANIMATION_DURATION = 0.5f;
    private const string _iconCoinsText = "<sprite=2>";

    /// <summary>
    /// Given by the caller of ShowAsync. True means the player goes on with more tokens, false
    /// means collect and leave.
    /// </summary>
    private Completion<bool>? _completionSource;
    private ulong _coinsRewardAmount;
    /// <summary>
    /// The share before the bet, where the count-up in ShowAsync starts.
    /// </summary>
    private ulong _coinsRewardAmountWithoutMultiplier;
    private int _multiplier = 1;
    private CancellationTokenSource _cancellationTokenSource = new();
    /// <summary>
    /// True from the end of the entrance until the answer reaches HideAsync; refreshes,
    /// CloseRewardPanel and HideAsync do nothing outside that time.
    /// </summary>
    private bool _isActive;
    private CoinDozerBankData? _coinDozerBankData;
    private CancellationTokenSource _updateRewardPanelCancellationTokenSource = new();
    /// <summary>
    /// Showings given to the video so far. Nothing sets it back, so it adds up over all openings of
    /// this panel.
    /// </summary>
    private int _showTimes;
    private int _switchToIAPTriesAmount;

    public float BaloonAnimatorDelay { private get; init; } = 0.3f;
    public float MascotViewDelay { private get; init; } = 0.5f;
    public required CanvasGroup CanvasGroup { private get; init; }
    public required Animator BaloonAnimator { private get; init; }
    public required Label StoleTitile { private get; init; }
    public required CoinDozerIAPOutOfTokensButton IapOutOfTokensButton { private get; init; }
    public CoinDozerRVOutOfTokensController? CoinDozerRvOutOfTokensController { private get; init; }
    public required Animator MascotView { private get; init; }
    public required ExtendedButton CollectedButton { private get; init; }
    public required MultiplierWidget MultiplierWidget { private get; init; }
    public required Label MainTitle { private get; init; }

    /// <summary>Seconds between two refreshes of the amount while the panel waits.</summary>
    public float UpdatePanelTime { private get; init; } = 1;

    /// <summary>Where the collect button stands while an offer stands beside it, in units from the panel's middle.</summary>
    private const float OfferedCollectX = 180;

    public bool IsActive => _isActive;
    public ulong CoinsRewardAmount => _coinsRewardAmount;

    private static CoinDozerScreen? Screen =>
        ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen) ? screen : null;

    public void Initialization(CoinDozerBankData bank, bool outOfTokens)
    {
        _multiplier = ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        _coinsRewardAmount = GetRewardAmountById(bank, CurrencyID.Coins);
        // The bank's amount already holds the multiplier, so it is divided out: 1000 coins at 5
        // give 200, and the count runs from 200 to 1000. Max keeps a multiplier of 0 from dividing
        // by zero, and the division drops any remainder.
        _coinsRewardAmountWithoutMultiplier = _coinsRewardAmount / (ulong)Math.Max(1, _multiplier);
        CoinDozerRvOutOfTokensController?.TrySetupRVController();
        // The panel is set up again for each opening, and removing the handler first keeps one
        // click from closing it twice.
        CollectedButton.Clicked -= CloseGame;
        CollectedButton.Clicked += CloseGame;
        SetMainText(outOfTokens);
        SetupOutOfTokensButton(outOfTokens);
        // The buttons stay shut until ShowAsync has finished its entrance.
        CollectedButton.Interactable = false;
        CoinDozerRvOutOfTokensController?.SetInteractable(false);
        SetCoinsRewardText(PriceFormatterUtility.FormatPrice(_multiplier <= 1 ? _coinsRewardAmount : _coinsRewardAmountWithoutMultiplier));
        _coinDozerBankData = bank;
        // HideAsync cancels the last source, so each opening needs a new one for its refresh loop.
        _updateRewardPanelCancellationTokenSource = new CancellationTokenSource();

        // The bundle was switched on above only when the tokens ran out and the offer is enabled.
        var purchase = CheckSwitchStatusToIAPStatus();
        // The and-assignment can only switch the bundle off. It stays on when the purchase has its
        // turn and there is a product to sell.
        IapOutOfTokensButton.Node.Active &= purchase && IapOutOfTokensButton.HasProduct;
        CoinDozerRvOutOfTokensController?.Node.Active = outOfTokens && !purchase;
        // With no offer beside it the collect button moves to the middle.
        var offering = IapOutOfTokensButton.Node.Active || CoinDozerRvOutOfTokensController is { Node.Active: true, IsOffered: true };
        CollectedButton.Node.At(offering ? OfferedCollectX : 0, CollectedButton.Rect.AnchoredPosition.Y);
    }

    public async Task ShowAsync(Completion<bool> completionSource)
    {
        _completionSource = completionSource;
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        MultiplierWidget.Node.Active = true;
        MultiplierWidget.SetContent();
        // The widget is active but scaled to nothing, so it stays unseen until it springs out
        // below, and for good when the multiplier is 1.
        MultiplierWidget.Node.LocalScale = Vector3.Zero;
        AnalyticsUtility.TrySendEvent("dozer_complete_popup_shown",
            new() { [_coinsRewardAmount.ToString(CultureInfo.InvariantCulture)] = true });
        CanvasGroup.Alpha = 1;
        CanvasGroup.BlocksInput = true;
        BaloonAnimator.SetTrigger(ShowTrigger);
        await Wait.Seconds(BaloonAnimatorDelay, token);
        MascotView.SetTrigger(ShowTrigger);
        await Wait.Seconds(MascotViewDelay, token);
        await Wait.Seconds(ANIMATION_DURATION);

        if (_multiplier > 1)
        {
            await MultiplierWidget.Node.ScaleTo(1, 0.25f).Eased(Ease.OutElastic).AsTask(token);
            // The count runs to the amount known when it starts. Each step also rereads the bank
            // into the field, so coins won meanwhile are in the total that the refresh loop and
            // HideAsync use.
            await Tween.Count(_coinsRewardAmountWithoutMultiplier, _coinsRewardAmount, ANIMATION_DURATION, value =>
            {
                _coinsRewardAmount = GetRewardAmountById(_coinDozerBankData, CurrencyID.Coins);
                SetCoinsRewardText(PriceFormatterUtility.FormatPrice(value));
            }).AsTask(token);
            await MultiplierWidget.Node.PunchScale(new Vector3(0.3f), 0.25f).AsTask(token);
        }

        // The loop's first pass finds the panel not yet active and writes nothing, so the first
        // refresh comes one UpdatePanelTime later.
        UpdatePanelValuesAsync().Forget(this);
        _isActive = true;
        CollectedButton.Interactable = true;
        CoinDozerRvOutOfTokensController?.SetInteractable(true);
        CanvasGroup.Interactable = true;
    }

    public async Task HideAsync()
    {
        // Called before the entrance is over, this returns at once and does not wait for a choice.
        if (!_isActive || _completionSource is not { } choice)
            return;

        var prolonged = await choice.Task;
        _isActive = false;
        // Refreshing stops before the amount counts down, or the loop could write the full sum
        // over the falling number.
        _updateRewardPanelCancellationTokenSource.Cancel();
        IapOutOfTokensButton.RemoveListeners();
        CoinDozerRvOutOfTokensController?.SetInteractable(false);
        CollectedButton.Clicked -= CloseGame;

        // Coins fly only when the player leaves with something won; a player who goes on sees no
        // payout here.
        if (!prolonged && _coinsRewardAmount != 0 && Screen is { } screen)
        {
            var token = _cancellationTokenSource.Token;
            // The three animations run side by side, and the panel starts to leave when the
            // slowest has ended.
            await Task.WhenAll(
                screen.AddCoinsAsync(_coinsRewardAmount),
                ServiceLocator.GetService<CurrencyDisplayService>().ShowAtScreenPosition(CurrencyID.Coins, StoleTitile.Rect),
                Tween.Count(_coinsRewardAmount, 0UL, ANIMATION_DURATION, value => SetCoinsRewardText(PriceFormatterUtility.FormatPrice(value)))
                    .AsTask(token));
        }
        MascotView.SetTrigger(HideTrigger);
        await Wait.Seconds(BaloonAnimatorDelay, DestroyToken);
        BaloonAnimator.SetTrigger(HideTrigger);
        await Wait.Seconds(MascotViewDelay, DestroyToken);
        MultiplierWidget.Node.LocalScale = Vector3.Zero;
        // Input stays blocked until both exit triggers and their waits are done.
        CanvasGroup.BlocksInput = false;
        CanvasGroup.Interactable = false;
    }

    /// <summary>The player bought or watched for more tokens.</summary>
    public void CloseRewardPanel(bool withBuy)
    {
        // An offer that completes before the panel is open, or after it has been answered, changes
        // nothing.
        if (!_isActive)
            return;

        AnalyticsUtility.TrySendEvent("dozer_prolonged");
        CanvasGroup.Interactable = false;
        // The flag becomes the answer itself, so false here ends the visit just as CloseGame does.
        _completionSource?.TrySetResult(withBuy);
    }

    public void CloseGame()
    {
        CanvasGroup.Interactable = false;
        _completionSource?.TrySetResult(false);
    }

    public void UpdateRewardPanelText(CoinDozerBankData bank)
    {
        if (!_isActive)
            return;

        _coinsRewardAmount = GetRewardAmountById(bank, CurrencyID.Coins);
        SetCoinsRewardText(PriceFormatterUtility.FormatPrice(_coinsRewardAmount));
    }

    /// <summary>
    /// A missing bank or a currency that is not in it counts as 0.
    /// </summary>
    public static ulong GetRewardAmountById(CoinDozerBankData? bank, string currencyId) =>
        bank?.BankCurrencies.GetValueOrDefault(currencyId) ?? 0;

    public void SetMainText(bool outOfTokens) => MainTitle.Text = outOfTokens ? OutOfTokensTitleText : MainTitleText;

    public void SetCoinsRewardText(string text) => StoleTitile.Text = _iconCoinsText + text;

    public void SetupOutOfTokensButton(bool outOfTokens)
    {
        // Without the container or its offer the limit keeps its value, 0 at first, and
        // CheckSwitchStatusToIAPStatus then answers for the purchase.
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location)
            || location.CoinDozerConfig?.CoinDozerOutOfTokensConfig is not { } offer)
            return;

        // Must be set before CheckSwitchStatusToIAPStatus is asked, which is why Initialization
        // calls this method first.
        _switchToIAPTriesAmount = offer.SwitchToIAPTriesAmount;
        IapOutOfTokensButton.SetTextAmountPrice(offer.IAPRewardAmount,
            CoinDozerIAPButtonBase.PriceOf(IAPPurchaseService.GetIAPProduct(offer.IAPBundleId)));
        IapOutOfTokensButton.Initialize(offer.IsEnabled && outOfTokens);
    }

    /// <summary>True for the purchase, false for the video.</summary>
    public bool CheckSwitchStatusToIAPStatus()
    {
        // When no video can be offered the purchase takes its place at once, and no showing is
        // used up.
        if (CoinDozerRvOutOfTokensController is not { IsOffered: true })
            return true;

        if (_showTimes >= _switchToIAPTriesAmount)
            return true;

        // Asking has an effect: each false answer uses a showing, so ask once per opening. With a
        // limit of 2 the first two calls give the video and later ones the purchase.
        _showTimes++;
        return false;
    }

    public async Task UpdatePanelValuesAsync()
    {
        // The token is taken once, so an old loop stays cancelled when the next Initialization
        // puts a new source in the field.
        var token = _updateRewardPanelCancellationTokenSource.Token;
        while (!token.IsCancellationRequested)
        {
            if (_coinDozerBankData is { } bank)
                UpdateRewardPanelText(bank);
            // True means the wait was cancelled, and the loop ends without an exception.
            if (await Wait.Seconds(UpdatePanelTime, token).SuppressCancellation())
                return;
        }
    }

    protected override void OnDestroyed()
    {
        // Stops an entrance or a count-down that is still running on this token when the panel
        // goes.
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }
}
