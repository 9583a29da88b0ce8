namespace Vorn.Daily;

/// <summary>
/// What one press of COLLECT owes: the present's currencies and the day's goods, written down in the disk change that
/// counts the day. The day and the present give each good through it as its flight lands or its pack opens; what the
/// calendar did not give before it went is given after it, and what a stop left owed at the next start.
/// </summary>
public sealed class DailyClaim(OwedRewards owed, OwedClaim claim, IReadOnlyList<IReward> rewards)
{
    // The day's pack, opened over the calendar, and whether the calendar has begun to go and left the rest to its service.
    private Task _pack = Task.CompletedTask;
    private bool _isLeft;

    /// <summary>Gives <paramref name="reward"/> as <paramref name="give"/> does, once; a reward that the claim does not owe gives nothing.</summary>
    public void Give(IReward reward, Action give)
    {
        if (IndexOf(reward) is { } index)
            owed.Give(claim, index, give);
    }

    /// <summary>
    /// Opens the day's pack over the calendar, each pack marked given as its caps go into the albums. Once the calendar
    /// has begun to go, its pack is the rest's to give, and a day that reaches it as its calendar closes opens nothing.
    /// </summary>
    public Task GivePacksAsync(ShopPackReward pack)
    {
        if (_isLeft || IndexOf(pack) is not { } index)
            return Task.CompletedTask;

        return _pack = owed.GivePacksAsync(claim, index, modal: true, rvUpgradeAllowed: true);
    }

    /// <summary>The calendar has begun to go: what it has not begun to give is the rest's.</summary>
    public void Leave() => _isLeft = true;

    /// <summary>
    /// Gives what the calendar left owed, as when it was closed under the player's press: the currencies at once, and a
    /// pack once a screen that can show it has come, so that it opens there in its popup. A pack that the calendar had
    /// begun to open is let finish first, for its caps are given only at its tap. Only the currencies are awaited: the pack
    /// may wait for a long time (behind a curtain that stays, or over a side mode), and the calendar's turn, which the
    /// offers and the arena wait for, ends without it.
    /// </summary>
    public async Task GiveRestAsync()
    {
        Leave();
        await _pack;
        if (!owed.Claims.Contains(claim))
            return;

        Log.Warning($"The calendar went before it had given all of its claim: {claim}");
        foreach (var index in rewards.Index().Where(entry => entry.Item is not ShopPackReward).Select(entry => entry.Index))
            owed.Give(claim, index);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
        if (owed.Claims.Contains(claim))
            GivePackWhenShownAsync().Forget();
    }

    /// <summary>
    /// The pack stays owed on the disk meanwhile, so that a stop before it shows leaves it to the next start; this wait,
    /// which nothing awaits, goes with the launch.
    /// </summary>
    private async Task GivePackWhenShownAsync()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        await Wait.Until(() => screens.IsTransitionsQueueEmpty && PacksUtility.CanHost(screens.OpenedScreen));
        await owed.GiveRestAsync(claim);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }

    private int? IndexOf(IReward reward) =>
        rewards.Index().Where(entry => ReferenceEquals(entry.Item, reward)).Select(entry => (int?)entry.Index).FirstOrDefault();
}
