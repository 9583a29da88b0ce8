namespace Vorn.Leagues;

/// <summary>The season's track as a list, the last step at the top, scrolled to the current step.</summary>
public sealed class SeasonRewardContainer : UIComponent
{
    public const float SCROLL_DELAY = 0.5f;
    public const float SCROLL_DURATION = 2.5f;

    /// <summary>Seconds between one row's coming and the next's.</summary>
    private const float RowStagger = 0.04f;

    private CancellationTokenSource? _cancellationTokenSource;

    public required ScrollView ScrollRect { private get; init; }
    public required RectTransform Content { private get; init; }
    public required ITemplate<SeasonRewardItem> SeasonRewardItem { private get; init; }
    public required SeasonRewardContainerProgression SeasonRewardContainerProgression { private get; init; }

    private static SeasonService Season => ServiceLocator.GetService<SeasonService>();

    public async Task DrawRewardContainer(bool started)
    {
        _cancellationTokenSource?.CancelAndDispose();
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        var steps = Season.LevelMap.Reverse().ToList();
        var current = Season.CurrentSeasonStep;
        var targetSprite = Season.CurrentSeasonSO?.MainIconSprite;
        SeasonRewardContainerProgression.Initialization();
        await ClearRewardContainer();

        var currentIndex = current is null ? -1 : steps.IndexOf(current);
        SeasonRewardItem? target = null;
        foreach (var (index, step) in steps.Index())
        {
            var row = SeasonRewardItem.Instantiate(Content.Node);
            row.DrawRewardItem(step, targetSprite, currentIndex < index || Season.AllRewardsAcquired);
            row.Appear(RowStagger * index).Forget(row);
            if (step != current)
                continue;

            target = row;
            row.MarkCurrent(!Season.AllRewardsAcquired);
        }

        await Wait.NextFrame(token);
        RebuildLayout();
        await Wait.NextFrame(token);
        await ScrollToTarget(target?.RectTransform, started);
    }

    /// <summary>Takes the rows away, and leaves what stands outside the layout, such as the bar.</summary>
    public async Task ClearRewardContainer()
    {
        foreach (var child in Content.Node.Children.ToList())
        {
            if (child.Get<LayoutElement>() is not { Ignore: true })
                child.Destroy();
        }
        await Wait.NextFrame(_cancellationTokenSource?.Token ?? DestroyToken);
    }

    public async Task ScrollToTarget(RectTransform? target, bool started)
    {
        var token = _cancellationTokenSource?.Token ?? DestroyToken;
        var y = target is null ? 1 : PositionOf(target);
        if (!started)
        {
            ScrollRect.VerticalNormalizedPosition = Maths.Clamp01(y);
            return;
        }

        ScrollRect.VerticalNormalizedPosition = 1;
        await Wait.Seconds(SCROLL_DELAY, token);
        await Tween.Value(1, y, SCROLL_DURATION, value => ScrollRect.VerticalNormalizedPosition = value)
            .Eased(Ease.InOutQuart).On(this).AsTask(token);
    }

    protected override void OnDestroyed() => _cancellationTokenSource?.CancelAndDispose();

    /// <summary>The position that puts the row's middle in the middle of the viewport; the top when all of it fits.</summary>
    private float PositionOf(RectTransform row)
    {
        Layout.Flush();
        var contentHeight = Content.Area.Height;
        var viewportHeight = ScrollRect.Viewport.Area.Height;
        if (contentHeight <= viewportHeight)
            return 1;

        var fromBottom = contentHeight + row.GetObjectPositionRelativeToContent(Content).Y;
        return (fromBottom - 0.5f * viewportHeight) / (contentHeight - viewportHeight);
    }
}

/// <summary>The bar that climbs the track, from the first step's row to the last's.</summary>
public sealed class SeasonRewardContainerProgression : UIComponent
{
    public required Image ProgressionImage { private get; init; }

    public void Initialization()
    {
        var season = ServiceLocator.GetService<SeasonService>();
        ProgressionImage.FillAmount = Fill(
            season.LevelMap.Count, season.CurrentIndex, season.SeasonLevelCurrency?.Value ?? 0,
            season.CurrentSeasonStep?.TargetLevel.Target ?? 0);
    }

    /// <summary>
    /// Each way from one row to the next is an equal share of the bar; the points towards the current step fill one share.
    /// </summary>
    public static float Fill(int steps, int currentIndex, float points, float target)
    {
        var share = target > 0 ? points / target : 0;

        // One step has no way between rows: the bar is that step's own.
        if (steps <= 1)
            return share;

        var width = 1f / (steps - 1);
        return width * Math.Clamp(currentIndex - 1, 0, steps) + width * share;
    }
}

/// <summary>One step of the track: its target, and its reward until it is reached.</summary>
public sealed class SeasonRewardItem : UIComponent
{
    public required Image TargetIcon { private get; init; }
    public required Image TargetBackCompleted { private get; init; }
    public required Label TargetCounter { private get; init; }
    public required Image RevardBackCompleted { private get; init; }
    public required Image RewardIcon { private get; init; }
    public required Label RewardCounter { private get; init; }

    /// <summary>What singles out the step that the points are climbing towards.</summary>
    public required Node CurrentMarker { private get; init; }

    public required IAnimation Appearance { private get; init; }

    public void DrawRewardItem(SeasonStep step, Sprite? targetSprite, bool isSeasonStepFinished)
    {
        TargetIcon.Sprite = targetSprite;
        TargetCounter.Text = $"{step.TargetLevel.Target}";
        RewardIcon.Sprite = step.StepSprite;
        RewardCounter.Text = step.TargetLevel.GetReward() switch
        {
            CurrencyReward currency => currency.CurrencyInfo.Amount.ToStringWithSpaces(),
            ShopPackReward pack => pack.DistributionConfigContainer.PackRarity,
            _ => "",
        };
        RewardIcon.Node.Active = !isSeasonStepFinished;
        RewardCounter.Node.Active = !isSeasonStepFinished;
        TargetBackCompleted.Node.Active = isSeasonStepFinished;
        RevardBackCompleted.Node.Active = isSeasonStepFinished;
        CurrentMarker.Active = false;
    }

    public void MarkCurrent(bool isCurrent) => CurrentMarker.Active = isCurrent;

    public async Task Appear(float delay)
    {
        Appearance.Initialize(Node);
        await Wait.Seconds(delay, DestroyToken);
        await Appearance.Forward(DestroyToken);
    }
}
