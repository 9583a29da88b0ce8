namespace Vorn.Pogs;

// Celebrating a slam and showing what it pays. All delays are seconds.
public sealed partial class PogSmashState
{
    public float DisplayCombinationDelay { private get; init; } = 0.1f;

    /// <summary>Before the lower panels come back after a combination.</summary>
    public float BeforeShowBottomDelay { private get; init; } = 0.3f;

    /// <summary>Between the hold for a celebration and the end of the slam.</summary>
    public float AdditionalDelayForGroups { private get; init; } = 1;

    /// <summary>More of the same, when there are won caps outside the combination to show.</summary>
    public float DelayAfterCollectionCapsDelay { private get; init; } = 2;

    /// <summary>How long the table is held for each group of conversions; the first of these that the slam has counts.</summary>
    public IReadOnlyList<(string WinstreakID, float Delay)> CombinationDelays { private get; init; } =
        [(CombinationIds.BigWin, 0.5f), (CombinationIds.LuckyNine, 1.5f), (CombinationIds.Strike, 0.5f)];

    private float CelebrationHold(Slam slam)
    {
        var groups = Game.GetConversionGroupsCount(slam.Matches.SelectMany(entry => entry.Pogs).Concat(slam.Leftovers));
        var (_, delay) = CombinationDelays.FirstOrDefault(pair =>
            slam.Matches.Any(entry => entry.Match.Combination.WinstreakID == pair.WinstreakID));
        return Math.Max(groups, 1) * delay;
    }

    private async Task ShowCombinations(Slam slam, PogsGridInfo? grid)
    {
        // The player has paid for this slam, so a celebration that fails must not cost the prize.
        using var atLeastPay = new Subscription(slam.Payout.Grant);
        Log.Info("wait for seconds in combinations");
        await Wait.Seconds(DisplayCombinationDelay);
        if (slam.Matches.Count > 1)
        {
            Log.Error("[PogSmashState]: The new combination configuration does not allow more than one combination to appear, "
                + $"check the filter settings in the combination settings. Current number of combinations: {slam.Matches.Count}");
        }
        foreach (var (match, _) in slam.Matches)
            CombinationPrefsMapProvider.Count(match);
        foreach (var (match, pogs) in slam.Matches)
            await Celebrate(slam, match, pogs, grid);
    }

    private async Task Celebrate(Slam slam, CombinationMatch match, Pog[] pogs, PogsGridInfo? grid)
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        grid?.Calculate();
        var model = new PogsWinstreakPopupModel(match.Combination.WinstreakID, grid, pogs, slam.MiniGame, autoClose: false);
        popups.ScheduleOpen<WinstreakPopup>(model);
        Log.Info("Await win streak result");
        await Task.WhenAny(model.AwaitWinstreakResult(), model.AwaitClose());

        Log.Info("Display currencies!");
        var reward = SlamPayout.Sum(match.Caps.Select(cap => cap.GetSmashCurrency()));
        slam.Payout.Grant();
        var display = DisplayCurrencies(slam, pogs);
        slam.Payout.Report(match.Combination.WinstreakID, reward);
        if (popups.TryGetOpenedPopup<WinstreakPopup>(out var popup))
            await popup.ForceCloseAsync();
        await display;
        slam.MiniGame?.Unhighlight();
        Log.Info("clear pogs, finish");
    }

    private async Task ShowEnd(Slam slam)
    {
        var hasLeftovers = slam.Result.NonCombinationCaps.Length > 0;
        if (slam.Result.Combinations is null)
            await ClearPlayingField(slam.Result);
        else
            await Wait.Seconds(AdditionalDelayForGroups + (hasLeftovers ? DelayAfterCollectionCapsDelay : 0));

        foreach (var pog in slam.Spare)
            pog.SwipedOutPlayable();
        if (hasLeftovers)
        {
            slam.Payout.Grant();
            await DisplayCurrencies(slam, slam.Leftovers);
            if (slam.Result.Combinations is null)
                slam.Payout.Report("none", SlamPayout.Sum(slam.Payout.Currencies));
        }
        Game.CleanLedDisplay();
    }

    private async Task DisplayCurrencies(Slam slam, IReadOnlyList<Pog> pogs)
    {
        var display = Game.DisplayCurrencies(slam.Strategy, pogs);
        if (Screens.TryGetOpened<ArenaScreen>(out var duel))
            duel.SetLastCapsCount(pogs.Count);
        await Locks.ExecuteWithScreenLockAsync(() => display);
        if (Screens.TryGetOpened(out duel))
            duel.UpdateLeverage();
    }

    private async Task TryShowBottomFragment(IReadOnlyList<FragmentHolder> hidden)
    {
        if (hidden.Count == 0)
            return;

        await Wait.Seconds(BeforeShowBottomDelay);
        foreach (var holder in hidden)
            holder.Show(holder.DestroyToken).Forget();
    }

    /// <summary>The panels that make way for a celebration. Auto-play keeps them, for its stop is among them.</summary>
    private IReadOnlyList<FragmentHolder> BottomHolders(CombinationResult result) =>
        result.Combinations is not null && !IsAuto && Screens.TryGetOpened<PogsScreen>(out var screen)
            ? [.. screen.GetHolders().Where(holder => MainMenuFragments.Any(holder.HasId))]
            : [];
}
