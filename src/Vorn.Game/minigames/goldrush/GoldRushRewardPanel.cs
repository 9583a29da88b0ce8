/*
 * Runs the reward dialogue of a ride as two waits that button clicks complete. GoldRushScreenView
 * calls Initialization, then ShowBottom, which ends once the collected coins have flown, then
 * ShowPopup, whose result is true for finishing and false for a paid retry. Initialization
 * computes the amounts that the later steps count and show, so it has to come first. The click
 * handlers answer through the two completion sources, and the cancellation source ends running
 * counts when the panel is destroyed.
 */
namespace Vorn.MiniGames;

/// <summary>
/// A ride's reward in two steps: the score, grown by the bet, flies into the coin counter; then the player finishes or
/// rides again. The coins are credited already; this only shows them.
/// </summary>
public sealed class GoldRushRewardPanel : UIComponent
{
    /// <summary>Seconds that each amount takes to count.</summary>
    public const float ANIMATION_DURATION = 1.0f;

    /// <summary>Seconds before the bet's badge grows the score.</summary>
    private const float MultiplierPause = 2;

    /// <summary>
    /// Drives the coin counter only; the score's own counts use ANIMATION_DURATION.
    /// </summary>
    private const float CoinCountSeconds = 0.5f;

    /// <summary>
    /// Completed when the coin flight ends, not at the click, so the popup waits for the coins.
    /// </summary>
    private Completion? _collectCompletionSource;
    private Completion<bool>? _finishCompletionSource;
    private ulong _multiplier;
    private ulong _rewardAmount;
    /// <summary>
    /// What the flight and the popup show, and what is taken off the balance to get the counter's
    /// starting figure.
    /// </summary>
    private ulong _rewardAmountAfterMultiplier;
    private CancellationTokenSource? _cancellationTokenSource;
    /// <summary>
    /// True while the retry button's three handlers are attached, so that repeated set-ups do not
    /// attach them twice.
    /// </summary>
    private bool _isRetryWired;

    public required Label YourScore { private get; init; }
    public required Label RewardAmountBottom { private get; init; }
    public required Label RewardAmountPopup { private get; init; }
    public required Label CoinCount { private get; init; }
    public required Label MultiplierText { private get; init; }
    public required ExtendedButton CollectButton { private get; init; }
    public required SkipitsButton RetryButton { private get; init; }
    public required ExtendedButton FinishButton { private get; init; }
    public required Node MultiplierWidget { private get; init; }
    public required CurrencyDisplay CurrencyDisplay { private get; init; }
    public required ClipPlayer MultiplierAnimation { private get; init; }

    private static CurrencyDisplayService Counters => ServiceLocator.GetService<CurrencyDisplayService>();
    private static UlongCurrency? Coins => CurrencyUtility.CurrencyService.TryGetCurrency(CurrencyID.Coins, out var coins) ? coins : null;

    /// <param name="rewardAmount">The ride's coins before inflation and bet.</param>
    public void Initialization(ulong rewardAmount, bool isRvRetryAvailable)
    {
        _rewardAmount = rewardAmount;
        // A negative multiplier is raised to 0 before the cast, which could otherwise turn it into
        // a huge unsigned number. A multiplier of 3 on 200 coins gives 600.
        _multiplier = (ulong)Math.Max(ServiceLocator.GetService<PogsSmasherService>().Multiplier, 0);
        _rewardAmountAfterMultiplier = _multiplier * rewardAmount;
        // Reads the amounts set just above, so it cannot move ahead of them.
        SetTexts();
        _collectCompletionSource = new Completion();
        CollectButton.Clicked += CollectClick;
        // Stays dead until AnimateRewardBottomMultiplier has finished, so the coins cannot be
        // collected while the score is still growing.
        CollectButton.Interactable = false;
        CurrencyDisplay.OnShow().Forget(this);
        InitializeRV(isRvRetryAvailable);
    }

    public async Task ShowBottom()
    {
        // Made before the animation starts, since the pause and the counts take their token from
        // it; without it they fall back to DestroyToken.
        _cancellationTokenSource = new CancellationTokenSource();
        MultiplierWidget.LocalScale = Vector3.Zero;
        await AnimateRewardBottomMultiplier();
        // Holds the caller here until CoinsFlyToCounter reports the flight done. If no set-up has
        // made a completion source, there is nothing to wait for.
        await (_collectCompletionSource?.Task ?? Task.CompletedTask);
    }

    /// <summary>
    /// The task stays pending until FinishClick or a rewarded retry answers it, and the first
    /// answer wins because both use TrySetResult.
    /// </summary>
    public Task<bool> ShowPopup()
    {
        FinishButton.Clicked += FinishClick;
        _finishCompletionSource = new Completion<bool>();
        return _finishCompletionSource.Task;
    }

    public void CollectClick()
    {
        // Disabling and detaching before the flight begins keeps one set-up to one flight; the
        // next Initialization attaches the handler again.
        CollectButton.Interactable = false;
        CollectButton.Clicked -= CollectClick;
        SoundEnums.GOLD_RUSH_COINS_COLLECT.Play();
        CoinsFlyToCounter().Forget(this);
    }

    public void FinishClick()
    {
        FinishButton.Interactable = false;
        FinishButton.Clicked -= FinishClick;
        _finishCompletionSource?.TrySetResult(true);
        // The visit is ending, so a retry can no longer be bought.
        RetryButton.Interactable(false);
    }

    /// <summary>A video or a spend of skip-its has begun.</summary>
    public void HandleSkipitButtonClicked()
    {
        // Both choices are locked while the payment is under way; GetSkipitsButtonReward decides
        // what follows.
        FinishButton.Interactable = false;
        RetryButton.Interactable(false);
    }

    public void GetSkipitsButtonReward(bool rewarded)
    {
        // Paid: false tells the play state to ride again. Not paid: the task is left pending and
        // both buttons come back, so the player can choose once more.
        if (rewarded)
        {
            _finishCompletionSource?.TrySetResult(false);
            return;
        }
        FinishButton.Interactable = true;
        RetryButton.Interactable(true);
    }

    public async Task CoinsFlyToCounter()
    {
        // Not awaited, so the score drains to 0 while the coins are in the air.
        CountBottom(_rewardAmountAfterMultiplier, 0).Forget(this);
        await Counters.ShowAtScreenPosition(CurrencyID.Coins, RewardAmountBottom.Rect, hitAction: AnimateCoinsAllText,
            getLastDisplay: true);
        // Completed before the counter hides, so the popup does not wait for the hiding.
        _collectCompletionSource?.TrySetResult();
        await CurrencyDisplay.OnHide();
    }

    public async Task AnimateRewardBottomMultiplier()
    {
        var token = _cancellationTokenSource?.Token ?? DestroyToken;
        // A bet of x0 or x1 has nothing to grow, so the pause and the count are skipped and
        // collecting is allowed at once. With x3 on 200 coins, the score waits, then counts from
        // 200 to 600.
        if (_multiplier >= 2)
        {
            await Wait.Seconds(MultiplierPause, token);
            MultiplierAnimation.Play();
            await CountBottom(_rewardAmount, _rewardAmountAfterMultiplier);
        }
        CollectButton.Interactable = true;
    }

    /// <summary>The balance rolls up from what it was before this ride's coins.</summary>
    public void AnimateCoinsAllText()
    {
        if (Coins is not { } coins)
            return;

        var balance = coins.Value;
        // The balance already holds the coins, so the start is worked backwards: a balance of 1000
        // and a reward of 600 count from 400 to 1000.
        Tween.Count(SaturatingLess(balance), balance, CoinCountSeconds, amount => CoinCount.Text = amount.FormatPrice())
            .On(this).AsTask(_cancellationTokenSource?.Token ?? DestroyToken).Forget(this);
    }

    public void SetTexts()
    {
        MultiplierText.Text = $"x{_multiplier}";
        YourScore.Text = RewardAmountBottom.Text = _rewardAmount.FormatPrice();
        RewardAmountPopup.Text = _rewardAmountAfterMultiplier.FormatPrice();
        // Puts the counter at the same figure that AnimateCoinsAllText later starts from, so it
        // does not jump when the coins land.
        if (Coins is { } coins)
            CoinCount.Text = SaturatingLess(coins.Value).FormatPrice();
    }

    /// <summary>The side of the retry, and of the finish beside it, from the row's middle; a finish alone stands in the middle.</summary>
    public const float RetryOffset = 215;

    public void InitializeRV(bool isRvRetryAvailable)
    {
        // Only X changes; the height set in the layout is kept.
        FinishButton.Rect.AnchoredPosition = FinishButton.Rect.AnchoredPosition with { X = isRvRetryAvailable ? -RetryOffset : 0 };
        RetryButton.Placement = RVPlacement.GoldRushRetry;
        if (isRvRetryAvailable)
            RetryButton.Activate(false);
        else
            RetryButton.Node.Active = false;
        // Texts and positions are refreshed on every set-up, but the handlers are attached only
        // once until OnDisabled removes them.
        if (!isRvRetryAvailable || _isRetryWired)
            return;

        RetryButton.GetRewardAction += GetSkipitsButtonReward;
        RetryButton.RewardVideoLaunched += HandleSkipitButtonClicked;
        RetryButton.SkipitSpendStarted += HandleSkipitButtonClicked;
        _isRetryWired = true;
    }

    /// <summary>
    /// Clearing the flag along with the handlers lets the next Initialization attach them again.
    /// </summary>
    protected override void OnDisabled()
    {
        if (!_isRetryWired)
            return;

        RetryButton.GetRewardAction -= GetSkipitsButtonReward;
        RetryButton.RewardVideoLaunched -= HandleSkipitButtonClicked;
        RetryButton.SkipitSpendStarted -= HandleSkipitButtonClicked;
        _isRetryWired = false;
    }

    protected override void OnDestroyed() => _cancellationTokenSource.CancelAndDispose();

    /// <summary>
    /// Serves both directions: up when the bet is applied, down to 0 while the coins fly.
    /// </summary>
    private Task CountBottom(ulong from, ulong to) =>
        Tween.Count(from, to, ANIMATION_DURATION, amount => RewardAmountBottom.Text = amount.FormatPrice())
            .On(this).AsTask(_cancellationTokenSource?.Token ?? DestroyToken);

    /// <summary>
    /// The balance less the shown reward. The shown reward leaves inflation out, so it can be the larger of the two.
    /// </summary>
    private ulong SaturatingLess(ulong balance) => balance > _rewardAmountAfterMultiplier ? balance - _rewardAmountAfterMultiplier : 0;
}
