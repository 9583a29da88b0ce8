namespace Vorn.Daily.Wheel;

/// <summary>
/// The reward wheel: ten sectors that a spin turns under the pointer, the controls that pay for the spin, and the close
/// button of any step that is not free. Its start, its buttons and its ways out are here; the spin and the drawing of
/// each step are in the other parts of this class.
/// </summary>
public sealed partial class RoulettePopupView : StandartPendingPopupView
{
    /// <summary>Hands the prize of a spin to the presenter: its id and its amount.</summary>
    public event Action<string, ulong>? GetRewardAction;

    private RoulettePopupModel? _model;
    private RouletteConfig? _rouletteConfig;
    private BuildScreen? _buildScreen;
    private IIAPProduct? _product;

    public required ExtendedButton SpinButton { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public required Label PriceText { private get; init; }
    public required SkipitsButton SkipitsButton { private get; init; }
    public required Node Or { private get; init; }

    /// <summary>The slot of the bet button that comes up while a hammer is won.</summary>
    public required FragmentHolder BottomHolder { private get; init; }

    /// <summary>Fades out for good when a hammer is won: the wheel and its controls stand outside it.</summary>
    public required CanvasGroup HammerFadeGroup { private get; init; }

    public required RectTransform PrizeRoot { get; init; }
    public required Counter EnergyCounter { private get; init; }
    public required Node[] GoldRouletteParticles { private get; init; }

    public RVPlacement Placement => RVPlacement.Wheel;

    private RoulettePopupModel Model => _model ?? throw new InvalidOperationException("The wheel has no model.");
    private RouletteConfig Config => _rouletteConfig ?? throw new InvalidOperationException("The wheel has no configuration.");
    private ExtendedButton Close => CloseButton ?? throw new InvalidOperationException("The wheel has no close button.");

    public async Task Initialize(RoulettePopupModel model)
    {
        AnalyticsUtility.TrySendEvent("wheel_popup_opened");
        Initialize();
        _model = model;
        _rouletteConfig = model.Config;
        _delta = 36;
        EnergyCounter.Follow();
        ServiceLocator.GetService<CurrencyDisplayService>().RegisterDisplay(CurrencyID.Energy, EnergyCounter.Display);
        Close.Interactable = false;
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<BuildScreen>(out var build))
        {
            _buildScreen = build;
            build.HideBuildVisual(true).Forget(this);
        }

        await Wait.Seconds(1, CancellationToken);
        await Draw(model);
        await ShowCloseButton();
    }

    public void FreeSpin() => GetReward(RouletteConfig.RewardType.Free);

    public void GetSkipitsButtonReward(bool rewarded)
    {
        if (rewarded)
        {
            GetReward(RouletteConfig.RewardType.RV);
            return;
        }

        BuyButton.Interactable = true;
        Close.Interactable = true;
    }

    public void HandleSkipitButtonClicked()
    {
        Close.Interactable = false;
        BuyButton.Interactable = false;
    }

    public void ActivateBuyButton(string? productId)
    {
        BuyButton.Node.Parent!.Active = true;
        _product = IAPPurchaseService.GetIAPProduct(productId ?? "");

        // A spin that was paid for and never made is made first.
        PriceText.Text = HeldSpins > 0 ? "SPIN" : _product?.Metadata.LocalizedPriceString ?? "";
    }

    public async Task Buy()
    {
        BuyButton.Interactable = false;
        SkipitsButton.Interactable(false);
        Close.Interactable = false;
        if (HeldSpins > 0 || await BuySpin())
        {
            GetReward(RouletteConfig.RewardType.IAP);
            return;
        }

        BuyButton.Interactable = true;
        Close.Interactable = true;
        SkipitsButton.Interactable(true);
    }

    /// <summary>A bought spin arrives as one unit of the wheel's currency, which the spin spends as it pays.</summary>
    public async Task<bool> BuySpin()
    {
        var productId = _product?.Definition.Id ?? Model.CurrentStep.IAPID ?? "";
        try
        {
            var store = ServiceLocator.GetService<IAPPurchaseService>();
            store.BuyProduct(productId, OriginScreen.Build, [new CurrencyReward(new CurrencyInfo(CurrencyTypeToString.WheelId, 1))], null);
            await store.TransactionRunner.PurchaseCompletionSource.Task;
            AnalyticsUtility.TrySendEvent("spin_purchased", new() { ["productId"] = productId });
            return true;
        }
        catch (OperationCanceledException exception)
        {
            AnalyticsUtility.SendErrorEvent("spin_purchase_cancelled", exception);
            Log.Warning("Roulette: The player rejected spin buy!");
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("spin_purchase_failed_with_exception");
            Log.Warning($"Roulette: Spin purchase failed with exception: {exception}");
        }
        return false;
    }

    public override void ClosePopup()
    {
        AnalyticsUtility.TrySendEvent("wheel_spin_skip", new() { ["spinCurrency"] = Model.RewardType });
        base.ClosePopup();
        RestoreBuildScreen();
    }

    public async Task ForceClose()
    {
        Node.Active = false;
        await Wait.NextFrame(CancellationToken);
        base.ClosePopup();
        RestoreBuildScreen();
    }

    /// <summary>Opens the bet, and the lobby's bet button that stands beneath the wheel.</summary>
    public void ActivateBet()
    {
        BetMultiplier.Unlock();
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<RoulettePopup>(out var wheel)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<FakeSlamFragment>(wheel, out var panel))
            panel.CheckUnlockBet();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SpinButton.Clicked += FreeSpin;
        BuyButton.Clicked += OnBuyClicked;
        SkipitsButton.GetRewardAction += GetSkipitsButtonReward;
        SkipitsButton.RewardVideoLaunched += HandleSkipitButtonClicked;
        SkipitsButton.SkipitSpendStarted += HandleSkipitButtonClicked;
        SkipitsButton.Placement = Placement;
    }

    protected override void OnDestroyed()
    {
        SpinButton.Clicked -= FreeSpin;
        BuyButton.Clicked -= OnBuyClicked;
        SkipitsButton.GetRewardAction -= GetSkipitsButtonReward;
        SkipitsButton.RewardVideoLaunched -= HandleSkipitButtonClicked;
        SkipitsButton.SkipitSpendStarted -= HandleSkipitButtonClicked;
        StopLights();
        ServiceLocator.GetService<CurrencyDisplayService>().UnregisterDisplay(CurrencyID.Energy, EnergyCounter.Display);
        base.OnDestroyed();
    }

    private static ulong HeldSpins =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyTypeToString.WheelId, out var spins) ? spins.Value : 0;

    private void OnBuyClicked() => Buy().Forget(this);

    /// <summary>Failures and forced closes bring the build screen's cards and bar back, as the close button does.</summary>
    private void RestoreBuildScreen()
    {
        if (!_buildScreen.IsAlive())
            return;

        _buildScreen.ShowHolders().Forget(_buildScreen);
        _buildScreen.ShowBuildCards();
        _buildScreen = null;
    }

    private void Fail(Exception exception)
    {
        AnalyticsUtility.SendErrorEvent("wheel", exception);
        base.ClosePopup();
        RestoreBuildScreen();
    }
}
