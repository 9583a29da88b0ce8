/*
 * Keeps the bar, its fraction text and the milestone markers in line with one number, the upgrades
 * made so far in the city. BuildScreen calls Init and then InitMilestones while it builds the
 * screen, and that order matters: the markers are placed and judged by the slider's MaxValue and
 * Value. After an upgrade it calls RunAnimationAsync, which moves the bar first and brings the
 * text and the markers up to date once the bar has arrived.
 */
namespace Vorn.Cities;

/// <summary>The city's upgrades out of all that it can have, with the prizes that lie along the way.</summary>
public sealed class BuildProgressWidget : UIComponent
{
    private readonly Dictionary<int, MilestonePrize> _prizes = [];
    private readonly SliderAnimation _sliderFillAnimation = new();
    /// <summary>
    /// Each milestone in this list has its marker in _prizes, which UpdateMilestones relies on. A
    /// milestone claimed while the screen is open stays in both.
    /// </summary>
    private IReadOnlyList<CityRewardMilestone> _milestoneRewards = [];

    public required Slider ProgressBar { private get; init; }
    public required Label Value { private get; init; }
    public required ITemplate<MilestonePrize> PrizeTemplate { private get; init; }
    public float MilestoneYPosition { private get; init; } = 46.25f;

    /// <summary>The pack for the whole city, at the end of the bar.</summary>
    public required MilestonePrize FinalMilestonePrize { get; init; }

    public required Sprite HiddenPack { private get; init; }
    public required Sprite Roulette { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }
    public float FadeDuration { private get; init; } = 0.5f;

    /// <summary>The markers of the milestones that were unclaimed when the screen opened.</summary>
    public IReadOnlyDictionary<int, MilestonePrize> Prizes => _prizes;

    public void Init(int currentValue, int maxValue)
    {
        _sliderFillAnimation.Setup(ProgressBar);
        ProgressBar.MaxValue = maxValue;
        ProgressBar.Value = currentValue;
        WriteFraction(currentValue);

        // The end of the chain pays no pack, so its bar promises none.
        TurnFinalPackImage(!BuildContainer.IsLastCity());
        var pack = ServiceLocator.GetService<AgglomerationService>().GetRewardForCurrentCity();
        var picture = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(pack.PackId).Sprite;
        FinalMilestonePrize.SetPrizeImage(picture, animate: false);
    }

    public void InitMilestones(IReadOnlyList<CityRewardMilestone> cityRewardMilestones)
    {
        _milestoneRewards = cityRewardMilestones;
        foreach (var (milestone, _) in cityRewardMilestones)
        {
            var prize = _prizes[milestone] = PrizeTemplate.Instantiate(ProgressBar.Node);
            prize.Milestone = milestone;
            // The offset counts from the middle of the bar, hence the 0.5: on a bar 400 wide with
            // a maximum of 20, milestone 5 lies at 400 * (0.25 - 0.5) = -100. The floor of 1
            // prevents a division by zero when there are no steps.
            prize.At(ProgressBar.Rect.Area.Size.X * (milestone / Math.Max(ProgressBar.MaxValue, 1) - 0.5f), MilestoneYPosition);
        }
        UpdateMilestones((int)ProgressBar.Value, initialization: true);
    }

    /// <summary>Fills the bar; then the prize that lies exactly there celebrates.</summary>
    public async Task RunAnimationAsync(int to)
    {
        await _sliderFillAnimation.RunAnimation(true, to);
        DestroyToken.ThrowIfCancellationRequested();
        WriteFraction(to);
        UpdateMilestones(to, initialization: false);
    }

    public Task ChangeVisibility(bool active)
    {
        // A fade still under way would otherwise work against the new one.
        CanvasGroup.KillTweens();
        return CanvasGroup.FadeTo(active ? 1 : 0, FadeDuration).AsTask();
    }

    public void TurnFinalPackImage(bool value) => FinalMilestonePrize.Node.Active = value;

    private void WriteFraction(int value) => Value.Text = $"{value}/{ProgressBar.MaxValue}";

    private void UpdateMilestones(int progress, bool initialization)
    {
        foreach (var entry in _milestoneRewards)
        {
            var picture = progress >= entry.Milestone ? null : entry.GetRewardTypeEnum() switch
            {
                CityMilestoneRewardType.Wheel => Roulette,
                CityMilestoneRewardType.Pack => HiddenPack,
                _ => null,
            };
            // Only an exact hit animates: for milestone 5 that is an upgrade that brings progress
            // to 5, not one to 6, nor a screen that opens at 5.
            _prizes[entry.Milestone].SetPrizeImage(picture, animate: progress == entry.Milestone && !initialization);
        }
    }
}
