/*
 * Drives the rewarded boosters of the coin dozer: bomb, hammer and two token offers.
 * TrySetupRVController initialises a booster once, SetTriggersConditions feeds its config section
 * to Enable, and spawning the button starts LaunchCooldown, which shows it as ready or counts
 * down. When an advert ends, ProceedRVReward in the base class settles the shared state first,
 * then the subclass pays the reward and, except for the out-of-tokens offer, spends a charge. The
 * screen and the table's container are looked up at each use, so every step copes with either
 * being gone.
 */
namespace Vorn.MiniGames;

/// <summary>
/// A booster of the coin dozer that an advert, or a skip-it, pays for. Its section of the rewarded-video document limits
/// it by charges; its button counts down until they come back, and the table waits while its advert runs.
/// </summary>
public abstract class CoinDozerRVController : RVControllerBase
{
    /// <summary>Seconds between two looks at the charges while none is left.</summary>
    private const double CountdownStep = 1;

    public ChargesItemController? ChargesItemController { protected get; init; }

    /// <summary>Whether spawning the button starts its countdown: so in every booster of the dozer.</summary>
    protected bool UseCooldown { get; init; } = true;

    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>
    /// Raised from the base ProceedRVReward, so listeners run before the subclass spends the charge
    /// or gives the reward.
    /// </summary>
    public event Action? RewardVideoSuccessfull;

    /// <summary>Whether its offer is up on the screen.</summary>
    public bool IsOffered => IsInitialized && IsEnabled && TryGetRvPreview() is not null;

    public CoinDozerRVButton? CoinDozerRvButton => TryGetRvPreview() as CoinDozerRVButton;

    protected static CoinDozerScreen? Screen =>
        ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen) ? screen : null;

    protected static CoinDozerContainer? Location =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location) ? location : null;

    /// <summary>
    /// Null while there is no remote config; the sections read from it are then null too, and
    /// Enable turns the booster off.
    /// </summary>
    protected CoinDozerRVConfig? DozerSections => Videos.RVRemoteConfig?.CoinDozerRVConfig;

    /// <summary>
    /// Does nothing when videos are off or the booster is already initialised. Overrides read
    /// IsInitialized before and after the base call, which tells the first successful setup from a
    /// repeat and keeps them from spawning a second button.
    /// </summary>
    public virtual void TrySetupRVController()
    {
        if (!Videos.IsRVEnabled() || IsInitialized)
            return;

        _cancellationTokenSource = new CancellationTokenSource();
        Initialize();
        SetTriggersConditions();
    }

    public virtual void UpdateController() { }

    public void Deactivate() => _cancellationTokenSource?.Cancel();

    public void SetActiveButton(bool active, TimeSpan time)
    {
        CoinDozerRvButton?.SetTapButtonInteractable(active);
        CoinDozerRvButton?.SetTimer(time);
    }

    public override bool TrySpawnRVButton()
    {
        var spawned = base.TrySpawnRVButton();
        // Started whatever the spawn returned; LaunchCooldown leaves at once if there is no button
        // to draw on.
        if (UseCooldown)
            LaunchCooldown().Forget(this);
        return spawned;
    }

    public override void ProceedRVReward(bool rewarded, bool destroyPreview)
    {
        UpdateConditions();
        // Without a reward the adverts task ends here. With one it is left open at this point, and
        // the token boosters complete it in AddCurrencyWithVisual once the tokens have been
        // handled.
        if (rewarded)
            RewardVideoSuccessfull?.Invoke();
        else
            Location?.CompleteAdsTask();
        Screen?.SetMainCanvasInteractable(true);
    }

    public override void HandleRewardVideoLaunched()
    {
        Location?.SetAdsTask();
        // ProceedRVReward unlocks the canvas again, whether or not the advert earned its reward.
        Screen?.SetMainCanvasInteractable(false);
    }

    public override void HandleSkipitsSpendLaunched() => Location?.SetAdsTask();

    /// <summary>Turns the booster's section on or off and readies its charges.</summary>
    protected void Enable(RVConfigBase? section, ChargesControllerConfig? charges)
    {
        // Both halves are needed: a section that is on but has a ChargesAmount of 0, or no charges
        // config, leaves the booster off and its node hidden. A null section or config fails its
        // pattern and counts as off.
        IsEnabled = section is { IsEnabled: true } && charges is { ChargesAmount: > 0 };
        if (IsEnabled && charges is not null)
            ChargesItemController?.Initialize(charges);
        Node.Active = IsEnabled;
        // Must stay a base call: the subclasses' SetTriggersConditions call Enable, so a virtual
        // call here would recurse without end.
        base.SetTriggersConditions();
    }

    protected void SpendCharge()
    {
        ChargesItemController?.SuccessfulSpentCharge();
        // Redraws the button after the spend: it counts down if that was the last charge, or
        // becomes ready again after the subclass's delay if some are left.
        LaunchCooldown().Forget(this);
    }

    /// <summary>
    /// Awaited by LaunchCooldown only when a charge is available, before the button is shown as
    /// ready; the default adds no delay.
    /// </summary>
    protected virtual Task WaitForDelayBeforeActivationButton() => Task.CompletedTask;

    protected async Task LaunchCooldown()
    {
        if (ChargesItemController is not { } charges || CoinDozerRvButton is not { } button)
            return;

        // Brings the charges up to date before IsAvailable is read, as the loop below also does
        // after each wait.
        charges.UpdateStatus();
        if (charges.IsAvailable)
        {
            await WaitForDelayBeforeActivationButton();
            // The delay may outlast the controller, and the button must not be touched after that.
            if (IsDestroyed)
                return;
            ShowReady(button);
            return;
        }

        button.ShowText(false);
        button.ShowTimer(true);
        button.SetTimer(charges.GetTimeLeft);
        // Ends when a charge is back, when the time left goes below zero, or on destruction. With
        // 90 seconds left the label reads 01:30, and about a second later 01:29.
        while (!charges.IsAvailable && charges.GetTimeLeft >= TimeSpan.Zero && !IsDestroyed)
        {
            button.SetTapButtonInteractable(false);
            button.UpdateInteractableState();
            button.SetTimer(charges.GetTimeLeft);
            // Cancellation is suppressed so that destruction ends the loop through its own
            // condition instead of an exception.
            await Wait.Seconds(CountdownStep, DestroyToken).SuppressCancellation();
            charges.UpdateStatus();
        }
        if (!IsDestroyed)
            ShowReady(button);
    }

    /// <summary>
    /// Hidden until Enable finds the booster switched on.
    /// </summary>
    protected override void OnCreated() => Node.Active = false;

    private static void ShowReady(CoinDozerRVButton button)
    {
        button.ShowText(true);
        button.ShowTimer(false);
        button.ActivateSkipits();
        button.UpdateInteractableState();
    }
}

/// <summary>A bomb dropped onto the table; it also spends bombs bought in the shop.</summary>
public sealed class CoinDozerRVBonusController : CoinDozerRVController
{
    public const string COUNT_BOMBS_KEY = "CoinDozerRVBombAmountBought";

    private PrefsProperty<int>? _countBoughtBombs;
    private CoinDozerBombRVButton? _coinDozerBombRVButton;

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.CoinDozerBomb;
        base.SetRVPlacement();
    }

    public override void TrySetupRVController()
    {
        var wasSet = IsInitialized;
        base.TrySetupRVController();
        // Goes on only after the first successful setup with a spawned button. Setup adds a click
        // handler that cannot be removed, so running it twice would raise SpawnBomb twice for one
        // press.
        if (wasSet || !IsInitialized || !TrySpawnRVButton())
            return;

        if (TryGetRvPreview() is CoinDozerBombRVButton bombs)
        {
            _coinDozerBombRVButton = bombs;
            bombs.Setup();
            bombs.UpdateActiveState(BoughtBombs.Value);
            bombs.SpawnBomb += SpawnBoughtBomb;
        }
        CoinDozerRvButton?.UpdateInteractableState();
    }

    public override void SetTriggersConditions()
    {
        _countBoughtBombs = new PrefsProperty<int>(COUNT_BOMBS_KEY, 0);
        var section = DozerSections?.CoinDozerRVBombConfig;
        Enable(section, section?.BombChargesControllerConfig);
    }

    /// <summary>Bombs bought while the screen is open show on the button.</summary>
    public override void UpdateController()
    {
        if (_countBoughtBombs is null)
            return;

        // A new property over the same key replaces the one held, and its value is sent to the
        // button.
        _countBoughtBombs = new PrefsProperty<int>(COUNT_BOMBS_KEY, 0);
        UpdateBombsAmount(_countBoughtBombs.Value);
    }

    public override void ProceedRVReward(bool rewarded, bool destroyPreview)
    {
        base.ProceedRVReward(rewarded, destroyPreview);
        CoinDozerRvButton?.UpdateInteractableState();
        // With no screen open there is no table to drop the bomb on, so the charge is kept as
        // well.
        if (!rewarded || Screen is not { } screen)
            return;

        SpendCharge();
        screen.SpawnBomb();
    }

    public void UpdateBombsAmount(int count) => _coinDozerBombRVButton?.UpdateActiveState(count);

    private PrefsProperty<int> BoughtBombs => _countBoughtBombs ??= new PrefsProperty<int>(COUNT_BOMBS_KEY, 0);

    /// <summary>
    /// Spends a bought bomb and no advert charge. With 1 left the count goes to 0, the button
    /// switches to its video part, and the bomb drops; with none left the button is only redrawn.
    /// </summary>
    private void SpawnBoughtBomb()
    {
        if (BoughtBombs.Value < 1)
        {
            UpdateBombsAmount(BoughtBombs.Value);
            return;
        }

        BoughtBombs.Value--;
        UpdateBombsAmount(BoughtBombs.Value);
        Screen?.SpawnBomb();
    }

    protected override void OnDisabled() => _coinDozerBombRVButton?.SpawnBomb -= SpawnBoughtBomb;
}

/// <summary>A blow of the hammer on the table.</summary>
public sealed class CoinDozerRVHammerController : CoinDozerRVController
{
    /// <summary>How long the button stays locked while the hammer swings, in seconds.</summary>
    public float LockButtonAnimationTime { private get; init; } = 1.2f;

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.CoinDozerHammer;
        base.SetRVPlacement();
    }

    public override void TrySetupRVController()
    {
        var wasSet = IsInitialized;
        base.TrySetupRVController();
        if (wasSet || !IsInitialized)
            return;

        TrySpawnRVButton();
        CoinDozerRvButton?.UpdateInteractableState();
    }

    public override void SetTriggersConditions()
    {
        var section = DozerSections?.CoinDozerHammerRVConfig;
        Enable(section, section?.HammerChargesControllerConfig);
    }

    public override void ProceedRVReward(bool rewarded, bool destroyPreview)
    {
        base.ProceedRVReward(rewarded, destroyPreview);
        CoinDozerRvButton?.UpdateInteractableState();
        if (!rewarded || Screen is not { } screen)
            return;

        SpendCharge();
        screen.HitTableWithHammer();
    }

    /// <summary>
    /// Keeps the button locked for LockButtonAnimationTime before ShowReady. It also runs when the
    /// button first spawns with a charge available, since that goes through LaunchCooldown too.
    /// </summary>
    protected override async Task WaitForDelayBeforeActivationButton()
    {
        CoinDozerRvButton?.SetTapButtonInteractable(false);
        CoinDozerRvButton?.UpdateInteractableState();
        await Wait.Seconds(LockButtonAnimationTime, DestroyToken).SuppressCancellation();
    }
}

/// <summary>A handful of tokens, and the same reward offered once more when the tokens run out.</summary>
public abstract class CoinDozerRVTokenControllerBase : CoinDozerRVController
{
    public string TokenCurrency { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    /// <summary>
    /// Set in SetTriggersConditions, which the base setup runs before the button spawns, so the
    /// subclasses can already print it. It is 0 without a config section.
    /// </summary>
    protected int TokenRewardAmount { get; private set; }

    public CoinDozerRVMainConfig? CoinDozerRvMainConfig => DozerSections?.CoinDozerRVMainConfig;

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.CoinDozerTokens;
        base.SetRVPlacement();
    }

    public override void SetTriggersConditions()
    {
        var section = CoinDozerRvMainConfig;
        TokenRewardAmount = section?.MainRVRewardAmount ?? 0;
        Enable(section, section?.MainChargesControllerConfig);
    }

    /// <summary>
    /// The tokens are earned when the advert is reported watched, and written down then, before the flight: a kill while
    /// they fly leaves them owed, and the next start gives them.
    /// </summary>
    protected async Task AddCurrencyWithVisual(bool outOfTokens)
    {
        var ledger = AdvertRewardLedger.Current;
        // Must come before the first await, so that the debt is recorded before the flight starts.
        var owed = ledger?.Owe(new CurrencyReward(new CurrencyInfo(TokenCurrency, (ulong)TokenRewardAmount), isOverflow: true));
        if (outOfTokens)
            CoinDozerRvButton?.SetTapButtonInteractable(false);
        if (CoinDozerRvButton is { } button)
            await ServiceLocator.GetService<CurrencyDisplayService>().ShowAtScreenPosition(TokenCurrency, button.RectTransform);

        // If the currency is not found, nothing is given and the debt is not settled here.
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrency, out var tokens))
        {
            void GiveTokens()
            {
                tokens.SetCurrency(tokens.Value + (ulong)TokenRewardAmount, overflow: true);
                // The balance is read after the change, so 40 tokens plus a reward of 20 are
                // reported as 60.
                AnalyticsUtility.TrySendEvent("dozer_add_tokens", new() { ["tokensAdded"] = TokenRewardAmount, ["tokensBalance"] = tokens.Value });
            }

            if (ledger is null)
                GiveTokens();
            else
                ledger.Give(owed, GiveTokens);
        }
        if (Screen is { } screen)
        {
            if (outOfTokens)
                screen.CloseRewardPanel(true);
            screen.UpdateCurrencyValue();
        }
        if (Location is not { } location)
            return;

        location.CompleteAdsTask();
        // The canvas stays locked only while the reward panel is known to be showing; a null
        // GameInstance compares as not true and unlocks it.
        if (outOfTokens && Screen is { } open)
            open.SetMainCanvasInteractable(location.GameInstance?.RewardPanelShowed != true);
    }
}

public sealed class CoinDozerRVMainTokenController : CoinDozerRVTokenControllerBase
{
    public override void TrySetupRVController()
    {
        var wasSet = IsInitialized;
        base.TrySetupRVController();
        if (!wasSet && IsInitialized && TrySpawnRVButton())
            CoinDozerRvButton?.SetText($"{TokenRewardAmount}");
    }

    /// <summary>
    /// Has no effect while there is no preview, so call it after the button has spawned.
    /// </summary>
    public void AddActionOnButton(Action<bool> action) => TryGetRvPreview()?.GetRewardAction += action;

    public void RemoveActionOnButton(Action<bool> action) => TryGetRvPreview()?.GetRewardAction -= action;

    /// <summary>The charge spent and the tokens owed reach the disk as one.</summary>
    public override void ProceedRVReward(bool rewarded, bool destroyPreview)
    {
        using (BackendSet.Current.Disk.Together())
        {
            base.ProceedRVReward(rewarded, destroyPreview);
            if (!rewarded)
                return;

            SpendCharge();
            // Not awaited: it runs up to its first wait inside the using block, which covers
            // recording the debt, while the flight and the giving may come after the block has
            // closed.
            AddCurrencyWithVisual(outOfTokens: false).Forget(this);
        }
    }
}

/// <summary>The tokens offered when they run out: the same reward, spending no charge.</summary>
public sealed class CoinDozerRVOutOfTokensController : CoinDozerRVTokenControllerBase
{
    public override void TrySetupRVController()
    {
        var wasSet = IsInitialized;
        base.TrySetupRVController();
        if (!wasSet && IsInitialized && TrySpawnRVButton())
            CoinDozerRvButton?.SetText($"+{TokenRewardAmount}");
    }

    public void SetInteractable(bool interactable) => CoinDozerRvButton?.SetTapButtonInteractable(interactable);

    /// <summary>
    /// The base call unlocks the canvas first; after the flight AddCurrencyWithVisual closes the
    /// reward panel and sets the canvas state again.
    /// </summary>
    public override void ProceedRVReward(bool rewarded, bool destroyPreview)
    {
        base.ProceedRVReward(rewarded, destroyPreview);
        if (rewarded)
            AddCurrencyWithVisual(outOfTokens: true).Forget(this);
    }
}
