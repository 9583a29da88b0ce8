/*
 * Takes the player's drops, boosters and close presses, and brings a visit to its end. A visit
 * ends either by the close button or by running out of tokens; both paths wait for pending
 * purchases, videos and boosters, may show the reward panel, and meet in FinishVisit. The
 * cancellation sources held in fields also serve as state: one marks a running out-of-tokens flow,
 * another identifies the visit. Initialize must have run first, since it supplies the token
 * currency and the subscriptions that AcquireBank removes.
 */
namespace Vorn.MiniGames;

// The player's side of the table: drops and what they cost, running out, boosters, and the end of a visit.
public sealed partial class CoinDozerGame
{
    public void SpawnBomb()
    {
        _boostersUsed = true;
        // Runs up to its first wait before returning, so the booster's completion is already in
        // place for a close to wait on when the bomb appears.
        LaunchBonusAdditionalDelay().Forget(this);
        BonusController.SpawnItem(CoinDozerItemType.Bomb);
    }

    public void HitTableWithHammer()
    {
        _boostersUsed = true;
        LaunchBonusAdditionalDelay().Forget(this);
        Hammer.HitTableWithHammer();
    }

    /// <summary>The close button: ignored while tokens are being offered and once the visit is over.</summary>
    public void CloseGame()
    {
        if (_showOutOfTokensPanelTokenSource is not null || _closeGameTokenSource is { IsCancellationRequested: true })
            return;

        CloseAsync().Forget(this);
        // Cancelling keeps the same source in the field, so the comparison in FinishVisit still
        // matches. Initialize is what replaces it.
        _closeCancellationTokenSource.Cancel();
    }

    private async Task SpawnTokenDelayAsync()
    {
        // The flag is tested before payment, so a press during the delay costs nothing. It falls
        // only after payment, so a refused drop does not hold up the next press.
        if (!_canSpawnToken || !await TryRemoveCurrency())
            return;

        _canSpawnToken = false;
        TokenController.SpawnItem(CoinDozerItemType.Token);
        await Wait.Seconds(SpawnTokenDelay, DestroyToken);
        _canSpawnToken = true;
    }

    /// <summary>Pays one token for a drop. With none, tokens are offered first.</summary>
    private async Task<bool> TryRemoveCurrency()
    {
        if (_tokenCurrency is not { } tokens)
            return false;

        var wasLast = false;
        if (tokens.Value > 0)
        {
            // Remembered because the balance alone cannot tell a last token just paid from having
            // had none. With 1 token, the balance falls to 0, the out-of-tokens flow starts and
            // the drop still goes ahead; with 0 and nothing bought, the drop is refused.
            wasLast = tokens.Value == 1;
            tokens.Value--;
            _tokenSpentPerSession++;
        }
        else if (Screen is { } screen)
        {
            // The returned value is not used: the balance is read again below, and that decides.
            await HandleDozerNEC(screen);
        }

        if (tokens.Value > 0)
        {
            Screen?.UpdateCurrencyValue();
            return true;
        }

        ShowOutOfTokens().Forget(this);
        if (!wasLast)
            return false;

        Screen?.UpdateCurrencyValue();
        return true;
    }

    private async Task<bool> HandleDozerNEC(CoinDozerScreen screen)
    {
        // Published in the field so that ShowOutOfTokens can wait for an offer that is still open.
        var offer = _necTaskCompletionSource = new Completion();
        screen.SetMainCanvasInteractable(false);
        try
        {
            return await ServiceLocator.GetService<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.CoinDozerToken);
        }
        finally
        {
            // In the finally block, so a purchase that throws still gives the player the canvas
            // back and releases whoever waits on the offer.
            screen.SetMainCanvasInteractable(true);
            screen.UpdateCurrencyValue();
            offer.TrySetResult();
            _necTaskCompletionSource = null;
        }
    }

    private async Task ShowOutOfTokens()
    {
        // The field doubles as a running mark: while it is set, a second flow does not start and
        // CloseGame ignores presses. Each way out below must therefore set it to null.
        if (_showOutOfTokensPanelTokenSource is not null)
            return;

        // Taken before the waits. If the player leaves and starts another visit during them, the
        // field holds a new source and FinishVisit leaves that visit alone.
        var visit = _closeCancellationTokenSource;
        var flow = _showOutOfTokensPanelTokenSource = new CancellationTokenSource();
        await Wait.Seconds(WAIT_TIME_FOR_OUT_OF_TOKENS, DestroyToken);
        // After the last token, another press within the three seconds finds a balance of 0 and
        // opens an offer. Its outcome has to be known before the balance is judged.
        if (_necTaskCompletionSource is { } offer)
            await offer.Task;
        await AwaitAdditionalTasks();
        // The balance may have risen during the waits, through a purchase or tokens won from the
        // table, and then play simply goes on.
        if (Tokens > 0)
        {
            flow.Cancel();
            _showOutOfTokensPanelTokenSource = null;
            return;
        }
        if (flow.IsCancellationRequested)
        {
            _showOutOfTokensPanelTokenSource = null;
            return;
        }

        Screen?.SetMainCanvasInteractable(false);
        if (RewardPanelShowed)
        {
            _showOutOfTokensPanelTokenSource = null;
            return;
        }
        await ShowRewardPanel(outOfTokens: true);
        _showOutOfTokensPanelTokenSource = null;
        // Read again because the player may have gained tokens while the panel was open.
        if (Tokens == 0)
            FinishVisit(visit);
        else
            Screen?.SetMainCanvasInteractable(true);
    }

    private async Task LaunchBonusAdditionalDelay()
    {
        // A later booster restarts the count: with boosters at 0 and 3 seconds, the first wait is
        // cancelled and the second ends at 8.
        _bonusCancellationTokenSource?.Cancel();
        var delay = _bonusCancellationTokenSource = new CancellationTokenSource();
        var done = _bonusTaskCompletionSource = new Completion();
        if (await Wait.Seconds(WAIT_TIME_FOR_BONUS, delay.Token).SuppressCancellation())
            return;

        done.TrySetResult();
        Location?.CompleteAdsTask();
    }

    private async Task CloseAsync()
    {
        var visit = _closeCancellationTokenSource;
        Screen?.SetMainCanvasInteractable(false);
        await WaitForCloseTokenCancelled();
        await AwaitAdditionalTasks();
        await ShowPanelWithBankCheckAsync();
        FinishVisit(visit);
    }

    /// <summary>
    /// Ends the visit in which a close or a last token began, unless the player has left it meanwhile. Each visit has a close
    /// source of its own, which tells them apart.
    /// </summary>
    private void FinishVisit(CancellationTokenSource visit)
    {
        // The running mark is cleared by AcquireBank, so a visit already ended, here or by
        // EndVisit, is not reported or closed again.
        if (!_visitRunning || visit != _closeCancellationTokenSource)
            return;

        // The report comes first because it reads the bank's counts, which AcquireBank clears.
        SendDozerCloseEvent();
        AcquireBank();
        _closeGameTokenSource?.Cancel();
    }

    /// <summary>
    /// Despite its name, this only pauses. Movement is checked once: if a token was spent and
    /// something still moves, the configured delay passes first, or none without a config. One more
    /// second follows in either case.
    /// </summary>
    private async Task WaitForCloseTokenCancelled()
    {
        if (_tokenSpentPerSession > 0 && IsAnyMoving())
            await Wait.Seconds(Location?.CoinDozerConfig?.CoinDozerDelayConfig?.DelayForRewardPanel ?? 0, DestroyToken);
        await Wait.Seconds(WAIT_TIME_FOR_NO_REWARD, DestroyToken);
    }

    /// <summary>
    /// Items that carry no currency are counted by type only, so a visit that caught nothing else
    /// closes without the panel.
    /// </summary>
    private Task ShowPanelWithBankCheckAsync() =>
        Screen is not null && _coinDozerBankData.BankCurrencies.Count == 0 ? Task.CompletedTask : ShowRewardPanel(outOfTokens: false);

    private async Task ShowRewardPanel(bool outOfTokens)
    {
        if (Screen is not { } screen)
            return;

        // ShowOutOfTokens reads this flag to avoid opening a second panel. The finally block
        // lowers it even if the panel's flow throws.
        RewardPanelShowed = true;
        try
        {
            await screen.RewardPanelFlowAsync(outOfTokens);
        }
        finally
        {
            RewardPanelShowed = false;
        }
    }

    /// <summary>Waits for a purchase, a video or a skip-it spend, and for the seconds after the last booster.</summary>
    private Task AwaitAdditionalTasks() => Task.WhenAll(
        Location?.BuyTaskCompletionSource?.Task ?? Task.CompletedTask,
        Location?.AdsTaskCompletionSource?.Task ?? Task.CompletedTask,
        _bonusTaskCompletionSource?.Task ?? Task.CompletedTask);

    /// <summary>Ends the visit's bookkeeping. Nothing is granted here: every item was credited as it fell.</summary>
    private void AcquireBank()
    {
        _visitRunning = false;
        _coinDozerBankData.ClearBank();
        // These removals mirror the subscriptions made in Initialize, so one added there needs its
        // counterpart here.
        CoinController.AddRewardToBankEvent -= AddDozerItemRewardToBank;
        BonusController.AddRewardToBankEvent -= AddDozerItemRewardToBank;
        TokenController.AddRewardToBankEvent -= AddDozerItemRewardToBank;
        ExperienceController.AddRewardToBankEvent -= AddDozerItemRewardToBank;
        TokenController.OnThreshholdTokenAmountSpawned -= ExperienceController.SpawnExperienceItem;
        CoinDozerCoinsRespawnController.Dispose();
        TableSwap?.Close();
    }

    private void SendDozerCloseEvent()
    {
        // A failure while gathering or sending the figures is reported and goes no further, so
        // FinishVisit can still end the visit.
        try
        {
            var counts = _coinDozerBankData.BankTypesCurrencies;
            // A type that was never caught has no entry and adds 0: counts of 2 and 3 with a third
            // type missing give 5.
            ulong Sum(IEnumerable<CoinDozerItemType> types) => types.Aggregate(0UL, (sum, type) => sum + counts.GetValueOrDefault(type));
            var coins = _coinDozerBankData.BankCurrencies.GetValueOrDefault(CurrencyID.Coins)
                * (ulong)Math.Max(1, ServiceLocator.GetService<PogsSmasherService>().Multiplier);
            AnalyticsUtility.TrySendEvent("dozer_close_clicked", new()
            {
                ["dozerLevel"] = GetLevel(),
                ["tokensSpent"] = _tokenSpentPerSession,
                ["tokensBalance"] = Tokens,
                ["coinsReward"] = coins,
                ["coinsCatched"] = counts.GetValueOrDefault(CoinDozerItemType.Coin),
                ["rubyCatched"] = counts.GetValueOrDefault(CoinDozerItemType.Ruby),
                ["diamondsCatched"] = counts.GetValueOrDefault(CoinDozerItemType.Diamond),
                ["smallItemsCatched"] = Sum(ExperienceValueMapper.SmallExpItems),
                ["mediumItemsCatched"] = Sum(ExperienceValueMapper.MediumExpItems),
                ["bigItemsCatched"] = Sum(ExperienceValueMapper.BigExpItems),
                ["boostersUsed"] = _boostersUsed,
            });
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(SendDozerCloseEvent), exception);
        }
    }
}
