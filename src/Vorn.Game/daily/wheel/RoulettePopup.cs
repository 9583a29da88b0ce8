using Vorn.Daily.Wheel;

namespace Vorn.Daily;

/// <summary>
/// The reward wheel that a city milestone brings: a spin a step, each paid for its own way, and the prize granted as the
/// wheel settles. It answers true when the last step has paid, and false when the player leaves or something fails.
/// </summary>
[PopupTraits(Grants = true)]
public sealed class RoulettePopup : FragmentsPopup<RoulettePopupModel, RoulettePopupView>
{
    /// <summary>Seconds before a won pack opens, and after a hammer is granted.</summary>
    private const float DELAY = 0.5f;

    /// <summary>Fades the wheel out while a pack shows over it.</summary>
    public required IAnimation FadePopUpAnimation { get; init; }

    public bool IsLastRouletteStep() => Model.Step >= Model.Steps.Length - 1;

    /// <summary>The player leaves, or the wheel fails: a milestone's wheel is no longer owed.</summary>
    public void Skip()
    {
        Model.LetGo();
        CloseWithResult(false);
    }

    public void GetReward(string prize, ulong currencyAmount) => GrantAsync(prize, currencyAmount).Forget(this);

    protected override Task OnPrepareShowAsync()
    {
        View.GetRewardAction += GetReward;
        View.CloseEvent += Skip;
        View.Initialize(Model).Forget(this);
        FadePopUpAnimation.Initialize(Node);
        return base.OnPrepareShowAsync();
    }

    /// <summary>The bet button is no other screen's to take back: it goes with the wheel.</summary>
    protected override Task OnPrepareHideAsync()
    {
        View.GetRewardAction -= GetReward;
        View.CloseEvent -= Skip;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A change of screen that closes a milestone's wheel before its free spin's prize is owed does not take the wheel away:
    /// the same showing comes up again once the player is back in the lobby.
    /// </summary>
    protected override async Task OnHideAsync()
    {
        await base.OnHideAsync();
        if (Model.TakeOverIfOwed() is { } again)
            OpenAgainAsync(again).Forget();
    }

    private static async Task OpenAgainAsync(RoulettePopupModel again)
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        await Wait.While(() => popups.IsOpened<RoulettePopup>() || popups.IsOnItsWay<RoulettePopup>());
        if (popups.CreateScheduleTransition<RoulettePopup>(again) is { } opening)
            opening.AddReadinessCondition(new BackInTheLobby()).Run();
        else
            Log.Warning("A milestone's wheel closed by a change of screen could not open again: it stays owed until the next start.");
    }

    /// <summary>A screen that rewards show over is open, and no other is on its way.</summary>
    private sealed class BackInTheLobby : Condition
    {
        public override bool Verify() => ServiceLocator.GetService<ScreensService>() is { IsTransitionsQueueEmpty: true } screens
            && PacksUtility.CanHost(screens.OpenedScreen);
    }

    /// <summary>
    /// Runs in the disk change of the landing, which owes the prize before the first wait: a milestone's wheel lets go of
    /// its claim in that change, at its first step.
    /// </summary>
    private async Task GrantAsync(string prize, ulong amount)
    {
        if (Model.Step == 0)
            Model.LetGo();

        switch (prize)
        {
            case Sector.ENERGY_ID or Sector.BIG_ENERGY_ID:
                await GetCurrencyReward(CurrencyID.Energy, amount, isOverflow: true, SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE);
                break;
            case Sector.COINS_ID:
                await GetCurrencyReward(CurrencyID.Coins, amount, isOverflow: false, sound: null);
                break;
            case Sector.COMMON_PACK_ID or Sector.UNIQUE_PACK_ID or Sector.EPIC_PACK_ID:
                if (ServiceLocator.GetService<ShadowCollectionsServices>().GetPackDistributionFromId(prize) is { } pack)
                {
                    // Owed from the moment the wheel stops on it, until its caps are in the albums.
                    var owed = ServiceLocator.GetService<OwedRewards>();
                    var claim = owed.Owe(nameof(RoulettePopup), [new ShopPackReward(pack, 1)]);
                    await Wait.Seconds(DELAY);
                    await owed.GivePacksAsync(claim, 0, modal: true, updatePackageFov: true);
                }
                break;
            case Sector.HAMMER_ID:
                ServiceLocator.GetService<HammerService>().BuyMaxSmasher();
                await Wait.Seconds(DELAY);
                break;
        }

        if (!Node.IsAlive())
            return;

        if (!IsLastRouletteStep())
        {
            Model.Update(prize);
            await View.UpdateRoulette(Model);
            return;
        }

        CloseWithResult(true);
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<BuildScreen>(out var build))
        {
            build.ShowHolders().Forget(build);
            build.ShowBuildCards();
        }
    }

    /// <summary>The prize is owed as the wheel stops, and given as its flight lands.</summary>
    private async Task GetCurrencyReward(string currencyId, ulong amount, bool isOverflow, SoundEnums? sound)
    {
        var reward = new CurrencyReward(new CurrencyInfo(currencyId, amount), isOverflow);
        var owed = ServiceLocator.GetService<OwedRewards>();
        var claim = owed.Owe(nameof(RoulettePopup), [reward]);
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        await counters.ShowAtScreenPosition(currencyId, View.PrizeRoot, hitAction: () =>
        {
            sound?.Play();
            counters.InvokeUpdateVisualValuesForOneCurrency(currencyId);
        });
        owed.Give(claim, 0, () => reward.Acquire().Forget());

        // The flight lands before the prize is granted: the counters show the balance with the prize once it is in.
        counters.InvokeUpdateVisualValuesForOneCurrency(currencyId);
    }
}
