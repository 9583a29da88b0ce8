/*
 * Initialization picks the mascot and the button caption by the screen the raid came from, and
 * wires the buttons to Choose. DisplayAcquire then plays the entry, counts the loot up by the
 * multiplier and waits for the player's choice, which _claimedWithX2 carries from the button
 * handlers to AfterRewardAcquire. OK leads straight to the exit; a rewarded doubling counts on to
 * twice the loot and acquires the reward first.
 */
namespace Vorn.RewardSystem;

/// <summary>The mascot announces a raid's loot, which is granted already. Only doubling it grants anything here.</summary>
public sealed class MiniGameMascotRewardView : RewardView<MiniGameMascotReward>, IFragmentContainer
{
    private const string ShowTrigger = "Show";
    private const string HideTrigger = "Hide";
    private const float CountSeconds = 1;

    /// <summary>
    /// The first choice completes it and TrySetResult ignores a later one, so OK and the doubling
    /// cannot both take effect.
    /// </summary>
    private readonly Completion<bool> _claimedWithX2 = new();
    private MascotTutorialView? _mascot;

    public required ManualFragmentContainer FragmentContainer { private get; init; }
    public required ExtendedButton OkBtn { private get; init; }
    public SkipitsButton? SkipitsButton { private get; init; }
    public required RewardPanel RewardPanel { private get; init; }
    public required Node MascotContainer { private get; init; }
    public required MultiplierWidget MultiplierWidget { private get; init; }
    public required Animator BaloonAnimator { private get; init; }
    public required IReadOnlyList<ITemplate<MascotTutorialView>> AvailableCharacters { private get; init; }
    public string FakeProfile { private get; init; } = "Marlo";
    public int Priority => FragmentContainer.Priority;

    public FragmentCondition[] GetFragmentConditions() => FragmentContainer.GetFragmentConditions();

    public FragmentHolder[] GetHolders() => FragmentContainer.GetHolders();

    /// <summary>
    /// Replaces the base sequence to leave out its grant and its RewardAcquired event, as the loot
    /// has been paid. A listener that waits for that event gets nothing from this view.
    /// </summary>
    public override async Task DisplayAcquire(CancellationToken token)
    {
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<BuildScreen>(out var build))
            build.HideHolders().Forget(this);
        CanSkip = true;
        await RewardAnimation.Forward(BeforeRewardToken);
        await BeforeRewardAcquire(BeforeRewardToken, force: false);
        // Cleared before the wait for a choice, so the view does not report itself as skippable
        // while the buttons are what counts.
        CanSkip = false;
        await AfterRewardAcquire(BeforeRewardToken, force: false);
        await RewardAnimation.Backward(token);
    }

    protected override void OnInitialize()
    {
        OkBtn.Clicked += () => Choose(withX2: false);
        MultiplierWidget.SetContent();
        var screen = ServiceLocator.GetService<ScreensService>().OpenedScreen as RewardScreen;
        // The null arm also covers an open screen that is no RewardScreen, and keeps the caption
        // the button already has. Any other origin throws, so a new raid screen needs its own arm
        // here.
        var (mood, caption) = screen?.OriginScreen switch
        {
            null => (MascotEmotion.Happy, OkBtn.Label.Text),
            var origin when origin == typeof(StealScreen) => (MascotEmotion.Robber, "COLLECT"),
            var origin when origin == typeof(RobberyScreen) => (MascotEmotion.Hammer, "OK"),
            var origin => throw new InvalidOperationException($"No mascot announces a reward from {origin.Name}."),
        };
        OkBtn.Label.Text = caption;
        // The enum's number is used as the index, so AvailableCharacters must follow the order of
        // MascotEmotion and reach the highest mood chosen above.
        _mascot = AvailableCharacters[(int)mood].Instantiate(MascotContainer);

        // The victim of the mode is the one person of the loot; a reward shown without one gets an invented person.
        var victim = screen?.Victim;
        var message = ServiceLocator.GetService<LocalizationService>().GetText(Reward.MessageKey);
        RewardPanel.RebuildForCurrencies(Reward.Info);
        // Only a message that needs a profile is treated as a format string; it takes the victim's
        // nickname, or FakeProfile without a victim.
        RewardPanel.SetRewardTypeMessage(Reward.NeedFakeProfile ? string.Format(message, victim?.Nickname ?? FakeProfile) : message);
        RewardPanel.SetBot(victim ?? ServiceLocator.GetService<UserForgeService>().CreateRandomBot());

        // Without this button the view can only be left through OK.
        if (SkipitsButton is not { } doubling)
            return;

        doubling.Placement = RVPlacement.Attack;
        if (Reward.AllowX2)
            doubling.Activate(false);
        else
            doubling.Node.Active = false;
        // The buttons stay locked from here until GetRewardAction reports. An outcome without
        // reward unlocks them, so that the player can still choose.
        doubling.RewardVideoLaunched += () => EnableButtons(false);
        doubling.SkipitSpendStarted += () => EnableButtons(false);
        doubling.GetRewardAction += rewarded =>
        {
            if (rewarded)
                Choose(withX2: true);
            else
                EnableButtons(true);
        };
    }

    protected override async Task BeforeRewardAcquire(CancellationToken token, bool force)
    {
        float multiplier = ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        if (multiplier > 1)
        {
            // Reward.Info holds the full loot, so the count begins at its unmultiplied part: with
            // 1000 coins and a multiplier of 4 it shows 250, and the tween below runs to 1000. At
            // 1 or less this is left out and the full amount stands.
            ShowShare(1 / multiplier);
            // Starts at nothing so that the widget can spring up to full size once the mascot is
            // in place.
            MultiplierWidget.Scaled(0);
        }

        await (_mascot?.SetInitState() ?? Task.CompletedTask);
        BaloonAnimator.SetTrigger(ShowTrigger);
        await Wait.Milliseconds(100);
        _mascot?.TriggerAnimation(ShowTrigger);
        await Wait.Milliseconds(500);
        if (multiplier <= 1)
            return;

        await MultiplierWidget.ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
        await Tween.Value(1 / multiplier, 1, CountSeconds, ShowShare).On(this).AsTask(token);
        await MultiplierWidget.ShakeScale(Vector3.One, 0.5f);
    }

    protected override async Task AfterRewardAcquire(CancellationToken token, bool force)
    {
        // Holds the presentation open until Choose is called. The token and force are not
        // consulted for this wait, so it also applies after a skip.
        if (await _claimedWithX2.Task)
        {
            // Continues from the full loot, so 1000 coins run on to 2000 before the reward is
            // acquired.
            await Tween.Value(1, 2, CountSeconds, ShowShare).On(this).AsTask(token);
            await GrantOnce();
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            // The coins fly from the doubling button, or from OK where there is none, and the coin
            // counter is refreshed when they hit.
            await counters.ShowAtScreenPosition(CurrencyID.Coins, SkipitsButton?.RectTransform ?? OkBtn.RectTransform,
                hitAction: () => counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins));
        }

        _mascot?.TriggerAnimation(HideTrigger);
        await Wait.Milliseconds(100);
        BaloonAnimator.SetTrigger(HideTrigger);
        await Wait.Milliseconds(500);
    }

    /// <summary>
    /// The cast drops the fraction, so half of 5 is shown as 2. Only the panel changes; Reward.Info
    /// keeps its amount.
    /// </summary>
    private void ShowShare(float share) =>
        RewardPanel.UpdateCurrencies(Reward.Info.WithAmount((ulong)(share * Reward.Info.Amount)));

    private void Choose(bool withX2)
    {
        // Locked before the result is set, since setting it lets the waiting presentation
        // continue.
        EnableButtons(false);
        _claimedWithX2.TrySetResult(withX2);
    }

    private void EnableButtons(bool enable)
    {
        OkBtn.Interactable = enable;
        SkipitsButton?.Interactable(enable);
    }
}
