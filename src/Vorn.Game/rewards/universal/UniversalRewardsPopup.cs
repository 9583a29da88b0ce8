/*
 * Opening the popup builds the view from the model and starts the fireworks; closing it does the
 * giving. OnPrepareHideAsync grants the currencies first and plays the acquire animations
 * afterwards, so the counters can run up to balances that are already new. OnHideAsync brings the
 * screen's holders back and then opens the packs one by one. Each grant goes through the ledger
 * when the model has an owed claim, and straight to the reward otherwise. The injector logs the
 * contents of each opened popup.
 */
namespace Vorn.RewardSystem;

/// <summary>
/// The list is handed out as it is, without a copy. Its order must not change while the popup
/// lives, because Owed is addressed by position.
/// </summary>
public sealed class UniversalRewardsPopupModel(List<IReward> rewards, string mainLine, string additionalLine, bool showBox)
    : PendingPopupModel
{
    public List<IReward> Rewards => rewards;
    public string MainLine => mainLine;
    public string AdditionalLine => additionalLine;
    public bool ShowBox => showBox;

    /// <summary>
    /// The claim in the ledger that owes <see cref="Rewards"/>, index for index: each is then given through it, and what a
    /// stop leaves owed is given at the next start. Without one the popup gives the rewards itself.
    /// </summary>
    public OwedClaim? Owed { get; init; }

    /// <summary>One sum for each currency: those measured in energy first.</summary>
    public CurrencyInfo[] Currencies => CurrencyInfo.Addition([
        .. rewards.OfType<CoinInflationReward>().Select(reward => reward.CurrencyInfo),
        .. rewards.OfType<CurrencyReward>().Select(reward => reward.CurrencyInfo),
    ]);
}

/// <summary>Shows a list of rewards. However it closes, it grants the currencies then, and opens the packs afterwards.</summary>
[PopupTraits(Repeatable = true, Grants = true)]
public sealed class UniversalRewardsPopup : StandartPendingPopup<UniversalRewardsPopupModel, UniversalRewardsPopupView>
{
    private const float ShowRewardsDelay = 0.3f;
    private const float AfterAcquireRewardsDelay = 0.85f;

    private CurrencyDisplayService? _counters;

    public required UniversalRewardsParticles UniversalRewardsParticles { private get; init; }

    /// <summary>The screen's holders that give way to the popup's own counters.</summary>
    public required string[] TopPanelIds { private get; init; }

    /// <summary>
    /// Looked up anew at each read, so hiding and showing act on the screen that is open at that
    /// moment. OfType drops the ids that yield no holder, and a screen that cannot host packs gives
    /// an empty sequence.
    /// </summary>
    private IEnumerable<FragmentHolder> TopPanels =>
        ServiceLocator.GetService<ScreensService>().OpenedScreen is var opened && PacksUtility.CanHost(opened)
            && opened is IFragmentContainer screen
            ? TopPanelIds.Select(id => screen.GetHolderById(id)).OfType<FragmentHolder>()
            : [];

    [Inject]
    public void Construct(CurrencyDisplayService currencyDisplayService) => _counters = currencyDisplayService;

    protected override async Task OnInitializeAsync()
    {
        View.SetupViews(Model.Currencies, Model.Rewards.OfType<ShopPackReward>());
        View.SetLines(Model.MainLine, Model.AdditionalLine);
        if (Model.ShowBox)
            View.ShowBox();
        View.ShowParticlesEvent += PlayCurrencyParticles;
        await base.OnInitializeAsync();
        // Not awaited, because the loop ends only when it is stopped, and waiting for it would
        // hold up the initialization for good.
        UniversalRewardsParticles.StartParticles().Forget(this);
    }

    protected override Task OnPrepareShowAsync()
    {
        View.ShowItemsAsync(ShowRewardsDelay).Forget(this);
        return Task.CompletedTask;
    }

    protected override async Task OnPrepareHideAsync()
    {
        foreach (var holder in TopPanels)
            holder.Hide(default).Forget(this);
        // Index comes before Where, so each number is still the position in the full list: with a
        // pack first and coins second, the coins keep index 1, which is what the ledger needs. The
        // grants are awaited in turn and finish before the acquire clips start.
        foreach (var (index, reward) in Model.Rewards.Index().Where(entry => entry.Item is CoinInflationReward or CurrencyReward))
            await AcquireAsync(index, reward);
        await View.AcquireItemsAsync();
        UniversalRewardsParticles.StopParticles();
        var hasPacks = Model.Rewards.Exists(reward => reward is ShopPackReward);
        // Packs follow the popup, so the pause is halved for them: 0.425 seconds instead of 0.85.
        await Wait.Seconds(hasPacks ? AfterAcquireRewardsDelay / 2 : AfterAcquireRewardsDelay);
        // Runs alongside the popup's own hiding, which does not wait for the counters to slide
        // away.
        View.HidePanels().Forget(this);
        await base.OnPrepareHideAsync();
    }

    protected override async Task OnHideAsync()
    {
        await base.OnHideAsync();
        // Brings the displayed balances up to date before the screen's own holders return.
        _counters?.InvokeUpdateVisualValues();
        foreach (var holder in TopPanels)
            holder.Show(default).Forget(this);
        // Started after the popup has hidden, and not awaited, so OnHideAsync can complete while
        // packs are still being opened.
        AcquirePackageRewards().Forget(this);
    }

    /// <summary>Grants one currency, marked given in the same disk change when the ledger owes it.</summary>
    private async Task AcquireAsync(int index, IReward reward)
    {
        if (Model.Owed is not { } owed)
        {
            await reward.Acquire();
            return;
        }

        // The callback given to the ledger returns nothing, so the task of Acquire is carried out
        // through this local and awaited afterwards. It starts as a completed task, so the await
        // returns at once if the callback was not run.
        var acquiring = Task.CompletedTask;
        ServiceLocator.GetService<OwedRewards>().Give(owed, index, () => acquiring = reward.Acquire());
        await acquiring;
    }

    private async Task AcquirePackageRewards()
    {
        // Runs over the full list and skips the other rewards inside the loop, which keeps the
        // index in step with the ledger. Each pack is awaited before the next one opens.
        foreach (var (index, reward) in Model.Rewards.Index())
        {
            if (reward is not ShopPackReward pack)
                continue;
            if (Model.Owed is { } owed)
                await ServiceLocator.GetService<OwedRewards>().GivePacksAsync(owed, index);
            else
                await PacksUtility.GetAndShowPackageRewardAsync(pack);
        }
    }

    private void PlayCurrencyParticles(UniversalCurrencyView view, CurrencyDisplay? counter)
    {
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        // The counter is null for a currency that got none in the panel, and is passed on as such.
        _counters?.ShowAtScreenPositionWithDisplay(counter, view.RectTransform).Forget(this);
    }
}

/// <summary>Injects each rewards popup, and logs what it holds.</summary>
public sealed class UniversalRewardsPopupInjector(Scope resolver) : PopupInjector<UniversalRewardsPopup>(resolver)
{
    protected override void OnPopupOpened(IPopup popup)
    {
        if (popup is not UniversalRewardsPopup opened)
            return;

        Log.Warning("Universal Rewards Popup Opened");
        foreach (var reward in opened.Model.Rewards)
            Log.Warning($"Universal Popup {Describe(reward)}");
    }

    /// <summary>
    /// The first matching arm decides; a reward that fits none of the three classes is logged by
    /// its own text.
    /// </summary>
    private static string Describe(IReward reward) => reward switch
    {
        CoinInflationReward { CurrencyInfo: var info } coins =>
            $"Coin InflationReward Id :{info.Id}; Amount : {info.Amount}; EnergyEquivalent : {coins.EnergyEquivalent}",
        CurrencyReward { CurrencyInfo: var info } => $"Coin CurrencyReward Id :{info.Id}; Amount : {info.Amount}",
        ShopPackReward pack => $"Shop Pack Reward Id :{pack.DistributionConfigContainer.PackRarity}",
        _ => $"Unknown Reward Id : {reward}",
    };
}
