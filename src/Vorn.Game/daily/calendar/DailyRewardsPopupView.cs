/*
 * Presents the daily calendar in two modes: a claim, where a press collects, and a forced look,
 * where the button only says OK. Initialize fills the day cards and the milestone bar and records
 * the mode; ShowRewards then brings everything in and attaches the presses. The acquire methods
 * pass the claim on to the bar and the day cards, and the hide methods play the way out.
 * Initialize has to come first, since the later steps use the mode and the panels it sets up.
 */
namespace Vorn.Daily;

/// <summary>The calendar, the milestone bar, the collect button and the popup's own counters.</summary>
public sealed class DailyRewardsPopupView : StandartPendingPopupView
{
    public const string AnimationTriggerCollectButtonIn = "In";
    public const string AnimationTriggerCollectButtonOut = "Out";
    public const string TextOK = "OK";
    public const string TextCollect = "COLLECT";

    private bool _isForceOpen;

    public required DailyRewardsHolder DailyRewardsHolder { private get; init; }
    public required DailyRewardProgressBar DailyRewardProgressBar { private get; init; }
    public required ExtendedButton CollectButton { private get; init; }
    public required Label CollectButtonText { private get; init; }
    public required Animator CollectButtonAnimator { private get; init; }

    /// <summary>Covers the popup, so that a press anywhere collects.</summary>
    public required ExtendedButton AnyButton { private get; init; }

    /// <summary>Where coins land while the lobby's counters are hidden, and how it comes in.</summary>
    public required (Counter Counter, IAnimation Entrance) TopPanel { get; init; }

    /// <summary>Where energy lands.</summary>
    public required (Counter Counter, IAnimation Entrance) BottomPanel { get; init; }

    public event Action? AcquireRewardsEvent;

    public void Initialize(List<PresentRewardModel> presentRewardModels, List<DayRewardModel> dayRewardModels, int presentIndex, bool isForceOpen)
    {
        DailyRewardsHolder.SetIsForceOpen(isForceOpen);
        DailyRewardsHolder.Initialize(dayRewardModels);
        DailyRewardProgressBar.Initialize(presentRewardModels);
        DailyRewardProgressBar.FillBar(presentIndex, isForceOpen);
        _isForceOpen = isForceOpen;
        CollectButtonText.Text = isForceOpen ? TextOK : TextCollect;
        // The cover is active from the start of a claim, but ClosePopup is attached to it only in
        // AddButtonsEvents, so a press during the entrance does not close the popup through it.
        AnyButton.Node.Active = !isForceOpen;
        foreach (var (counter, entrance) in new[] { TopPanel, BottomPanel })
        {
            // ShowPanel plays this entrance later and relies on its being bound to the counter's
            // node here; OnDestroyed answers each OnShow with an OnHide.
            entrance.Initialize(counter.Node);
            counter.Follow();
            counter.Display.OnShow().Forget(this);
        }
    }

    public async Task ShowRewards()
    {
        // Each step waits for the one before, and one that throws or is cancelled leaves the
        // presses unattached.
        await DailyRewardProgressBar.ShowRewards();
        await DailyRewardsHolder.ShowDailyRewards();
        await CollectButtonAnimator.SetTriggerByStateNameAsync(AnimationTriggerCollectButtonIn, DestroyToken);
        AddButtonsEvents(_isForceOpen);
    }

    /// <summary>The buttons take presses only once everything has come in.</summary>
    public void AddButtonsEvents(bool isForceOpen)
    {
        // Adds a handler at each call, so calling this twice would run ClosePopup twice for one
        // press.
        CollectButton.Clicked += ClosePopup;
        AnyButton.Node.Active = !isForceOpen;
        if (!isForceOpen)
            AnyButton.Clicked += ClosePopup;
    }

    public void AcquireRewards() => AcquireRewardsEvent?.Invoke();

    public Task AcquirePresentsRewardsAsync() => DailyRewardProgressBar.AcquireReward();

    public Task AcquireDailyRewardsAsync() => DailyRewardsHolder.AcquireDailyReward();

    /// <summary>
    /// Leaves the day cards standing, unlike HideRewards.
    /// </summary>
    public Task HidePresentsAndButtonAsync() => Task.WhenAll(
        DailyRewardProgressBar.HideRewards(),
        CollectButtonAnimator.SetTriggerByStateNameAsync(AnimationTriggerCollectButtonOut, DestroyToken));

    public Task HideRewards() => Task.WhenAll(
        DailyRewardProgressBar.HideRewards(),
        DailyRewardsHolder.HideDailyRewards(),
        CollectButtonAnimator.SetTriggerByStateNameAsync(AnimationTriggerCollectButtonOut, DestroyToken));

    public Task ShowPanel((Counter Counter, IAnimation Entrance) panel) => panel.Entrance.Forward(DestroyToken);

    protected override void OnDestroyed()
    {
        TopPanel.Counter.Display.OnHide().Forget();
        BottomPanel.Counter.Display.OnHide().Forget();
        base.OnDestroyed();
    }
}
