/*
 * Shows the player's milestones as a scrolling list, with a bar for the way to the next one.
 * Rebuild reads the rewards, experience and current span and hands them to the view, which creates
 * an item for each reward, draws the bar, scrolls to the target and plays the appearance. The view
 * keeps its items, so that the same animations can run backwards when the player leaves.
 */
namespace Vorn.Lobby;

public sealed class ProgressionScreenModel : ScreenModel;

/// <summary>The whole progression track as a list, under a bar towards the next milestone.</summary>
public sealed class ProgressionScreen : Screen<ProgressionScreenModel, ProgressionScreenView>
{
    public void TriggerBack() => GoToTheMainMenu().Forget(this);

    /// <summary>
    /// The hiding animation is started but not awaited, so it plays while navigation is under way.
    /// Without a lobby state the target is the Pogs screen.
    /// </summary>
    public Task GoToTheMainMenu()
    {
        View.AnimateItems(show: false).Forget(this);
        bool isInCity = ServiceLocator.GetService<AppStateService>().LobbyState?.CurrentSubState is BuildSubState;
        return ScreenNavigationUtility.GoToScreen(isInCity ? OriginScreen.Build : OriginScreen.Pogs);
    }

    protected override void Rebuild()
    {
        var track = ServiceLocator.GetService<PogsWayService>();
        var experience = ServiceLocator.GetService<ProgressionService>().ExperienceCurrency.Value;
        View.BackButton.Clicked += TriggerBack;
        View.Initialize(track.GetRewardsExceptSilent(), experience, track.GetTargetRewardIndex(), track.GetCurrentMilestoneRange()).Forget(this);
    }
}

public sealed class ProgressionScreenView : ScreenView
{
    private readonly List<ProgressionLevelView> _levelViews = [];

    public required ScrollView Scroll { private get; init; }
    public required ITemplate<ProgressionLevelView> ViewTemplate { private get; init; }
    public required Label NextUpgradeAtValue { private get; init; }
    public required PogsWayProgressBar PogsWayProgressBar { private get; init; }
    public required ExtendedButton BackButton { get; init; }

    public async Task Initialize(IReadOnlyDictionary<ulong, IReward> rewards, ulong userExp, int targetRewardIndex, Range<ulong> span)
    {
        // Sorted, because the target index is a position among the thresholds in ascending order.
        foreach (var (threshold, reward) in rewards.OrderBy(milestone => milestone.Key))
        {
            var item = ViewTemplate.Instantiate(Scroll.Content.Node);
            item.Draw(userExp, threshold, reward);
            _levelViews.Add(item.Named($"{item.Node.Name} index {_levelViews.Count} key {threshold}"));
        }
        PogsWayProgressBar.Draw(rewards, userExp, span.Min, span.Max);
        await Wait.NextFrame(DestroyToken);

        // The target index can pass the end: with milestones 2, 5 and 9 and experience 6 it is 3,
        // and the clamp brings it to 2, the item for 9.
        Scroll.ShowScrollAtItem(_levelViews[Math.Min(targetRewardIndex, _levelViews.Count - 1)].RectTransform);
        // Past the last milestone the span ends at ulong.MaxValue, which is no reward's key, so
        // the label reads MAX.
        NextUpgradeAtValue.Text = rewards.ContainsKey(span.Max) ? $"{span.Max}" : "MAX";
        await AnimateItems(show: true);
    }

    public Task AnimateItems(bool show) => Task.WhenAll([
        .. _levelViews.Select(item => show ? item.ShowItem() : item.HideItem()),
        show ? PogsWayProgressBar.ShowNextReward() : PogsWayProgressBar.HideNextReward(),
    ]);
}

/// <summary>The way from the last milestone to the next, with that one's reward. At the end of the track it is full.</summary>
public sealed class PogsWayProgressBar : Component
{
    public required Slider ProgressBarWidget { private get; init; }
    public required Label ProgressBarValue { private get; init; }
    public required Node PrizeHolder { private get; init; }
    public required IAnimation Appearance { private get; init; }

    public void Draw(IReadOnlyDictionary<ulong, IReward> rewards, ulong userExp, ulong previousReward, ulong nextReward)
    {
        // Comes before the early return, because the view plays this animation at the end of the
        // track too.
        Appearance.Initialize(Node);
        if (!rewards.TryGetValue(nextReward, out var reward))
        {
            (ProgressBarValue.Text, ProgressBarWidget.NormalizedValue) = ($"{userExp}", 1);
            return;
        }

        // With a span of 5 to 9 and experience 6 the text reads 6/9, but the slider starts at 5
        // and so stands at a quarter.
        ProgressBarValue.Text = $"{userExp}/{nextReward}";
        (ProgressBarWidget.MaxValue, ProgressBarWidget.MinValue, ProgressBarWidget.Value) = (nextReward, previousReward, userExp);
        RewardViewService.ShowPreview(reward, PrizeHolder);
    }

    public Task ShowNextReward() => Appearance.Forward();

    public Task HideNextReward() => Appearance.Backward();
}
