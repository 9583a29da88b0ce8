/*
 * Asks the player whether to collect the take or double it, and hands the answer to the caller
 * through a Completion. Initialization sets the amount, the bet and the button handlers and has to
 * run before Show, which stores the completion and plays the entrance. Show ends when the collect
 * button is enabled, not when the player answers; the answer comes from OnCollect or
 * OnDoublingResult. Hide plays the exit, OnDisabled drops the doubling handlers, and OnDestroyed
 * cancels the waits of Show.
 */
namespace Vorn.MiniGames;

/// <summary>
/// The mascot shows the take, counts it up by the bet, and waits for the player to collect it or to double it.
/// Only the first answer counts.
/// </summary>
public sealed class StealRewardPanel : UIComponent
{
    private const float ANIMATION_DURATION = 1.0f;
    private const string ShowTrigger = "Show";
    private const string HideTrigger = "Hide";

    /// <summary>
    /// Null until Show stores it, so an answer that comes earlier is dropped.
    /// </summary>
    private Completion<StealRewardResult>? _completionSource;
    private ulong _multiplier = 1;
    private ulong _rewardAmount;
    private CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>The player's answer: true when the take was doubled.</summary>
    public sealed record StealRewardResult(bool WithX2);

    public float BaloonAnimatorDelay { private get; init; } = 0.1f;
    public float MascotViewDelay { private get; init; } = 0.5f;
    public required CanvasGroup CanvasGroup { private get; init; }
    public required CanvasGroup TopPanelCanvasGroup { private get; init; }
    public required Animator BaloonAnimator { private get; init; }
    public required Label StoleTitile { private get; init; }

    /// <summary>What the mascot says.</summary>
    public Label? BaloonText { private get; init; }

    /// <summary>The bet on the badge.</summary>
    public Label? MultiplierText { private get; init; }
    public required MascotTutorialView MascotView { private get; init; }
    public required ExtendedButton CollectedButton { private get; init; }
    public required Node MultiplierWidget { private get; init; }

    /// <summary>The doubling button: a rewarded video or a skip-it. Without it the take can only be collected.</summary>
    public SkipitsButton? RewardMultiplierBtn { private get; init; }

    public void Initialization(ulong amount, bool isX2Available)
    {
        _rewardAmount = amount;
        _multiplier = (ulong)ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        // Removed first so that a repeated Initialization leaves a single subscription; removing a
        // handler that was not added does nothing.
        CollectedButton.Clicked -= OnCollect;
        CollectedButton.Clicked += OnCollect;
        // Stays off until Show has finished counting, so the take can't be collected halfway
        // through the entrance.
        CollectedButton.Interactable = false;
        StoleTitile.Text = amount.FormatPrice();
        MultiplierText?.Text = $"x{_multiplier}";
        if (RewardMultiplierBtn is not { } doubling)
            return;

        // Hidden before the check below, so it stays hidden when doubling isn't on offer.
        doubling.Node.Active = false;
        if (!isX2Available)
            return;

        doubling.Placement = RVPlacement.Steal;
        doubling.Activate(false);
        Unsubscribe(doubling);
        doubling.GetRewardAction += OnDoublingResult;
        doubling.RewardVideoLaunched += OnDoublingStarted;
        doubling.SkipitSpendStarted += OnDoublingStarted;
    }

    public void SetMessage(string message) => BaloonText?.Text = message;

    public async Task Show(Completion<StealRewardResult> completionSource)
    {
        _completionSource = completionSource;
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        MultiplierWidget.LocalScale = Vector3.Zero;
        CanvasGroup.Node.Active = true;
        CanvasGroup.Alpha = 1;
        TopPanelCanvasGroup.FadeTo(1, 0.5f).On(this).Forget();
        await MascotView.SetInitState();
        BaloonAnimator.SetTrigger(ShowTrigger);
        await Wait.Seconds(BaloonAnimatorDelay, token);
        MascotView.TriggerAnimation(ShowTrigger);
        await Wait.Seconds(MascotViewDelay, token);
        // A bet of 1 changes nothing, so the badge stays at zero scale and no count runs. With 500
        // coins and a bet of 3, the title counts from 500 to 1,500 in one second.
        if (_multiplier > 1)
        {
            await MultiplierWidget.ScaleTo(1, 0.5f).Eased(Ease.OutElastic).On(this).AsTask(token);
            var bet = _rewardAmount * _multiplier;
            await Tween.Count(_rewardAmount, bet, ANIMATION_DURATION, value => StoleTitile.Text = value.FormatPrice())
                .On(this).AsTask(token);
            await MultiplierWidget.ShakeScale(Vector3.One, 0.5f, 10, 90, fadeOut: true).On(this).AsTask(token);
        }
        CollectedButton.Interactable = true;
    }

    public async Task Hide()
    {
        // The mascot gets its trigger before the balloon, the reverse of Show. The last fade is
        // not awaited, so Hide returns while the top panel is still fading.
        MascotView.TriggerAnimation(HideTrigger);
        await Wait.Seconds(BaloonAnimatorDelay, DestroyToken);
        BaloonAnimator.SetTrigger(HideTrigger);
        await Wait.Seconds(MascotViewDelay, DestroyToken);
        TopPanelCanvasGroup.FadeTo(0, 0.5f).On(this).Forget();
    }

    protected override void OnDisabled()
    {
        if (RewardMultiplierBtn is { } doubling)
            Unsubscribe(doubling);
    }

    protected override void OnDestroyed()
    {
        MultiplierWidget.KillTweens();
        _cancellationTokenSource.Cancel();
    }

    private void OnCollect()
    {
        CollectedButton.Interactable = false;
        _completionSource?.TrySetResult(new StealRewardResult(WithX2: false));
    }

    /// <summary>
    /// Locks the button while the video or the skip-it is in progress; OnDoublingResult unlocks it
    /// if no reward comes.
    /// </summary>
    private void OnDoublingStarted() => RewardMultiplierBtn?.Interactable(false);

    private void OnDoublingResult(bool rewarded)
    {
        // Without a reward the completion stays open, so the player can try again or collect the
        // plain take.
        if (rewarded)
            _completionSource?.TrySetResult(new StealRewardResult(WithX2: true));
        else
            RewardMultiplierBtn?.Interactable(true);
    }

    private void Unsubscribe(SkipitsButton doubling)
    {
        doubling.GetRewardAction -= OnDoublingResult;
        doubling.RewardVideoLaunched -= OnDoublingStarted;
        doubling.SkipitSpendStarted -= OnDoublingStarted;
    }
}
