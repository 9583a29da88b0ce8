namespace Vorn.Daily;

/// <summary>One day of the calendar: a day still to come, the day to collect now, or one collected already.</summary>
public sealed class DayRewardView : DailyRewardViewBase
{
    public const string InState = "In";
    public const string OutState = "Out";
    public const string CompleteInState = "CompleteIn";
    public const string CompleteOutState = "CompleteOut";
    public const string AvailableIdleState = "AvailableIdle";
    public const string GetRewardState = "GetReward";
    public const string IdleState = "Idle";
    public const string CompleteIdleState = "CompleteIdle";

    private const string DayName = "DAY ";

    private DayRewardModel? _dayRewardModel;
    private bool _isForceOpen;

    public required Node RewardsHolder { private get; init; }

    /// <summary>The most room that one reward's preview takes; the holder lays them side by side.</summary>
    public required Vector2 RewardSize { private get; init; }

    /// <summary>Seconds of the glide to the middle of the screen.</summary>
    public float MoveToCenterTime { private get; init; } = 0.5f;

    /// <summary>Between the collect animation and the grants.</summary>
    public int DelayFramesBeforeCurrenciesFly { private get; init; } = 25;

    /// <summary>Seconds before a pack opens, and before the previews go.</summary>
    public float AfterDestroyDelay { private get; init; } = 1;

    public bool IsAvailable => Model.IsAvailable;

    private DayRewardModel Model => _dayRewardModel ?? throw new InvalidOperationException("The day has no model.");

    protected override DailyRewardModelBase? RewardModel => _dayRewardModel;

    public void SetDayRewardModel(DayRewardModel model) => _dayRewardModel = model;

    public void SetIsForceOpen(bool isForceOpen) => _isForceOpen = isForceOpen;

    public override void Draw() => SetTexts($"{DayName}{Model.Id}");

    public override async Task Show()
    {
        SoundAppear.Play();
        if (Model.IsAcquired)
        {
            await Animator.SetTriggerByStateNameAsync(CompleteInState, DestroyToken);
        }
        else
        {
            InstantiateRewards();
            await Animator.SetTriggerByStateNameAsync(InState, DestroyToken);
        }

        if (!_isForceOpen && Model.IsAvailable)
            Animator.SetTriggerByStateNameAsync(AvailableIdleState, DestroyToken).Forget(this);
    }

    public override Task Hide()
    {
        // The day being collected leaves through its claim.
        if (!_isForceOpen && Model.IsAvailable)
            return Task.CompletedTask;

        SoundHide.Play();
        return Animator.SetTriggerByStateNameAsync(Model.IsAcquired ? CompleteOutState : OutState, DestroyToken);
    }

    public void InstantiateRewards()
    {
        // Several rewards share the card's width, reaching as far under one another as the holder's spacing lets them.
        var count = Math.Max(1, Model.DailyRewards.Length);
        var spacing = RewardsHolder.Get<HorizontalLayout>()?.Spacing ?? 0;
        var width = Math.Min(RewardSize.X, (RewardsHolder.Rect.Area.Width - spacing * (count - 1)) / count);
        foreach (var reward in Model.DailyRewards)
            RewardViewService.ShowPreview(reward, RewardsHolder.Child("Reward").Size(width, RewardSize.Y).Node);
    }

    /// <summary>Glides from where the grid put it to the middle of the screen.</summary>
    public async Task LerpToCenter()
    {
        var start = Node.Position;
        var centre = new Vector3(Canvas.ScreenToUi(Display.Size / 2).XY, start.Z);
        for (var t = 0f; t < MoveToCenterTime; t += Time.Delta)
        {
            Node.Position = Vector3.Lerp(start, centre, Math.Min(t / MoveToCenterTime, 1));
            await Wait.NextFrame(DestroyToken);
        }
        Node.Position = centre;
    }

    public override async Task AcquireView()
    {
        if (!Model.IsAvailable)
        {
            Hide().Forget(this);
            return;
        }

        AnalyticsUtility.TrySendEvent("daily_reward_claimed", new() { ["day"] = Model.Id });
        await LerpToCenter();
        SoundEnums.DAILY_REWARD_DESTROY_DAY_REWARD.Play();
        Animator.SetTriggerByStateNameAsync(GetRewardState, DestroyToken).Forget(this);
        await Wait.Frames(DelayFramesBeforeCurrenciesFly, DestroyToken);

        // The flights run side by side. A pack opens over the calendar and is awaited, and what the day lists after it is
        // granted once it has closed: the claim waits for those flights to land, or the calendar would close under them.
        var packMet = false;
        List<Task> afterPack = [];
        foreach (var reward in Model.DailyRewards)
        {
            if (reward is ShopPackReward)
            {
                packMet = true;
                await Wait.Seconds(AfterDestroyDelay, DestroyToken);
                await AcquireView(reward);
            }
            else if (packMet)
            {
                afterPack.Add(AcquireView(reward));
            }
            else
            {
                AcquireView(reward).Forget(this);
            }
        }

        if (packMet)
        {
            await Task.WhenAll(afterPack);
            return;
        }

        await Wait.Seconds(AfterDestroyDelay, DestroyToken);
        RewardsHolder.Active = false;
    }
}
