namespace Vorn.Monetisation;

/// <summary>
/// The one button through which every rewarded video is taken. With no skip-its it plays an advert; with some, a press
/// spends one instead and plays the spend effect. Either way the host hears <see cref="GetRewardAction"/>. Beside it an
/// offer may sell skip-its, while the player has none.
/// </summary>
public class SkipitsButton : UIComponent
{
    /// <summary>Seconds of the offer's fade.</summary>
    public const float FADE_DURATION = 0.2f;

    /// <summary>Seconds before bought skip-its count up, and of the count.</summary>
    public const float UPDATE_CURRENCY_DURATION_1 = 0.6f;

    public const float UPDATE_CURRENCY_DURATION_2 = 0.3f;

    /// <summary>Whether a skip-it is being spent anywhere in the game: one spend at a time.</summary>
    private static readonly PerRun<System.Runtime.CompilerServices.StrongBox<bool>> SkipitUsing = new(() => new System.Runtime.CompilerServices.StrongBox<bool>());

    private UlongCurrency? _skipitsCurrency;
    private ulong _currentSkipits;
    private CancellationTokenSource _cancellationTokenSource = new();
    private CancellationTokenSource? _infoButtonCancellationTokenSource;

    public ExtendedButton? MainButton { protected get; init; }

    /// <summary>Shown only in skip-it mode, and only in advert mode.</summary>
    public IReadOnlyList<Node> SkipitsObjects { protected get; init; } = [];

    public IReadOnlyList<Node> RvObjects { protected get; init; } = [];
    public Node? SkipitsCounter { private get; init; }

    /// <summary>The count's colour in skip-it mode, then in advert mode.</summary>
    public IReadOnlyList<Color> SkipitsAmountColors { private get; init; } = [];

    public Label? SkipitsAmount { private get; init; }
    public Label? SkipitsAmountAdditional { private get; init; }
    public Label? SkipitsOfferRewardAmount { private get; init; }
    public Label? SkipitsOfferPriceText { private get; init; }
    public CanvasGroup? SkipitsOfferCanvasGroup { private get; init; }
    public ExtendedButton? SkipitsOfferButton { private get; init; }
    public ITemplate<SpendSkipit>? SpendSkipitTemplate { private get; init; }
    public Node? SpendSkipitRoot { private get; init; }
    public CurrencyDisplay? SkipitsCurrencyDisplay { private get; init; }
    public CurrencyDisplay? SkipitsCurrencyDisplayAdditional { private get; init; }

    /// <summary>May be used again after a reward.</summary>
    public bool Multi { private get; init; }

    /// <summary>What skip-its are, opened by the info button beside the offer and closed by its own button.</summary>
    public Node? SkipitsOfferTooltip { private get; init; }

    public IAnimation? TooltipAnimation { private get; init; }
    public ExtendedButton? InfoButton { private get; init; }
    public Button? CloseTooltipButton { private get; init; }

    public event Action? RewardVideoLaunched;
    public event Action? SkipitSpendStarted;

    /// <summary>Raised once for each use: true when the reward is to be given.</summary>
    public event Action<bool>? GetRewardAction;

    public RVPlacement Placement { get; set; }
    public bool IsInteractable { get; private set; }
    public bool HasSkipits { get; private set; }

    private static bool IsSkipitUsing
    {
        get => SkipitUsing.Value.Value;
        set => SkipitUsing.Value.Value = value;
    }

    private static SkipitsService? Skipits =>
        ServiceLocator.IsServiceRegistered<SkipitsService>() ? ServiceLocator.GetService<SkipitsService>() : null;

    private static AdService? Ads => ServiceLocator.IsServiceRegistered<AdService>() ? ServiceLocator.GetService<AdService>() : null;

    private static bool IsAdvertReady =>
        Ads?.IsRVAvailable() == true && ServiceLocator.GetService<RewardVideoService>().IsRVEnabled();

    private ulong Balance => _skipitsCurrency?.Value ?? 0;

    private Node HierarchyRoot
    {
        get
        {
            var root = Node;
            while (root.Parent is { } parent)
                root = parent;
            return root;
        }
    }

    /// <summary>Works out the mode again; true forces skip-it mode.</summary>
    public virtual void Activate(bool hasSkipits)
    {
        ChooseMode(hasSkipits);
        if (MainButton is { } button)
            Bind(button, HasSkipits ? SpendSkipits : LaunchRewardVideo);
        ShowMode();
    }

    public virtual void Interactable(bool interactable)
    {
        IsInteractable = interactable;
        MainButton?.Interactable = interactable;
        SkipitsOfferButton?.Interactable = interactable;
    }

    public void SetActiveSkipits(bool active) => SkipitsObjects.ToList().ForEach(node => node.Active = active);

    public void SetSkipitsCounterActive(bool active) => SkipitsCounter?.Active = active;

    /// <summary>Keeps one of two counters as the landing of bought skip-its: 0 the additional one, else the main one.</summary>
    public void SetCurrencyDisplayByIndex(int index)
    {
        if (SkipitsCurrencyDisplay is not { } main || SkipitsCurrencyDisplayAdditional is not { } additional)
            return;

        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        var (registered, unregistered) = index == 0 ? (additional, main) : (main, additional);
        counters.UnregisterDisplay(CurrencyTypeToString.SkipitsId, unregistered);
        counters.RegisterDisplay(CurrencyTypeToString.SkipitsId, registered);
    }

    /// <summary>Shows the button, and takes skip-it mode when forced or while the player owns a skip-it.</summary>
    protected void ChooseMode(bool hasSkipits)
    {
        Node.Active = true;
        HasSkipits = hasSkipits || Balance > 0;
    }

    /// <summary>Leaves <paramref name="click"/> as the one thing that a press of the button does; none leaves it doing nothing.</summary>
    protected void Bind(ExtendedButton button, Action? click)
    {
        button.Clicked -= SpendSkipits;
        button.Clicked -= LaunchRewardVideo;
        if (click is not null)
            button.Clicked += click;
    }

    /// <summary>The mode's faces, whether the button may be pressed, and the offer, shown only while there is no skip-it.</summary>
    protected void ShowMode()
    {
        if (CloseTooltipButton is { } close && InfoButton is { } info)
        {
            info.Clicked -= ShowTooltip;
            info.Clicked += ShowTooltip;
            close.Clicked -= HideTooltip;
            close.Clicked += HideTooltip;
        }
        ApplyMode();
        Interactable(HasSkipits || IsAdvertReady);
        FadeSkipitsOffer(!HasSkipits);
    }

    /// <summary>The faces and the count's colour of the current mode.</summary>
    protected void ApplyMode()
    {
        SetActiveSkipits(HasSkipits);
        foreach (var node in RvObjects)
            node.Active = !HasSkipits;
        SkipitsCounter?.Active = true;
        if (SkipitsAmountColors.Count >= 2 && SkipitsAmount is { } amount)
            amount.Color = SkipitsAmountColors[HasSkipits ? 0 : 1];
    }

    protected void LaunchRewardVideo() => LaunchRewardVideoAsync().Forget(this);

    protected void SpendSkipits()
    {
        if (Balance == 0 || IsSkipitUsing)
            return;

        IsSkipitUsing = true;
        SkipitSpendStarted?.Invoke();
        SpendSkipitsAsync().Forget(this);
    }

    protected override void OnCreated()
    {
        TooltipAnimation?.Initialize(Node);
        _cancellationTokenSource = new CancellationTokenSource();
        if (SkipitsOfferButton is { } offer && Skipits is { IsSkipitsOfferEnabled: true } skipits)
        {
            offer.Clicked += BuySkipits;
            SkipitsOfferPriceText?.Text = IAPPurchaseService.GetIAPProduct(skipits.Config.OfferProductId ?? "")?.Metadata.LocalizedPriceString ?? "";
        }

        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyTypeToString.SkipitsId, out var currency))
        {
            _skipitsCurrency = currency;
            currency.ValueChangedEvent += UpdateSkipits;
        }
        if (SkipitsCurrencyDisplay is { } display)
            ServiceLocator.GetService<CurrencyDisplayService>().RegisterDisplay(CurrencyTypeToString.SkipitsId, display);
        UpdateSkipitsAmount(Balance);
        Activate(false);
    }

    protected override void OnDestroyed()
    {
        if (SkipitsOfferButton is { } offer)
        {
            SkipitsOfferCanvasGroup?.KillTweens();
            offer.Clicked -= BuySkipits;
        }
        InfoButton?.Clicked -= ShowTooltip;
        CloseTooltipButton?.Clicked -= HideTooltip;
        _infoButtonCancellationTokenSource?.Cancel();
        _infoButtonCancellationTokenSource?.Dispose();
        _skipitsCurrency?.ValueChangedEvent -= UpdateSkipits;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        if (SkipitsCurrencyDisplay is { } display && ServiceLocator.IsServiceRegistered<CurrencyDisplayService>())
            ServiceLocator.GetService<CurrencyDisplayService>().UnregisterDisplay(CurrencyTypeToString.SkipitsId, display);
    }

    private async Task LaunchRewardVideoAsync()
    {
        RewardVideoLaunched?.Invoke();
        Interactable(false);
        FadeSkipitsOffer(false);
        var rewarded = Ads is { } ads && await ads.ShowRvAsync(Placement.ToString());
        AnalyticsUtility.TrySendEvent("rv_shown", new() { ["source"] = $"{Placement}", ["isRewarded"] = rewarded });
        if (!rewarded || Multi)
        {
            Interactable(IsAdvertReady);
            FadeSkipitsOffer(true);
        }
        GetRewardAction?.Invoke(rewarded);
    }

    /// <summary>
    /// The skip-it is taken when the reward is given, once the effect has run, and only while the button is still there:
    /// nothing counts a skip-it that was never taken.
    /// </summary>
    private async Task SpendSkipitsAsync()
    {
        try
        {
            Interactable(false);
            SoundEnums.SPEND_SKIPIT.Play();
            if (SpendSkipitTemplate is { } template)
            {
                var effect = template.Instantiate(SpendSkipitRoot ?? Node.Parent ?? HierarchyRoot);
                effect.Rect.AnchoredPosition = SpendSkipitRoot is null ? Rect.AnchoredPosition : Vector2.Zero;

                // The effect goes with the screen that holds it, and the button with it: then nothing is taken.
                await effect.SpendSkipitAsync().SuppressCancellation();
            }

            if (IsDestroyed)
                return;

            // The skip-it taken and what its reward writes down at once reach the disk as one.
            using (BackendSet.Current.Disk.Together())
            {
                _skipitsCurrency?.RemoveCurrency(1);
                Skipits?.SpendSkipit();
                AnalyticsUtility.TrySendEvent("skipits_spent", new() { ["source"] = $"{Placement}" });
                ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(CurrencyTypeToString.SkipitsId);
                GetRewardAction?.Invoke(true);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"[SkipitsButton] SpendSkipitsAsync: {exception}");
        }
        finally
        {
            IsSkipitUsing = false;
        }
    }

    private void BuySkipits() => BuySkipitsAsync().Forget(this);

    private async Task BuySkipitsAsync()
    {
        if (Skipits is not { } skipits)
            return;

        Interactable(false);
        SkipitsOfferButton?.Interactable = false;
        var position = SkipitsOfferCanvasGroup?.Node.Position ?? Node.Position;
        if (await skipits.BuySkipits(offer: true, OriginScreen.Build, position))
        {
            Activate(true);
            Interactable(false);
        }
        else
        {
            Interactable(true);
            SkipitsOfferButton?.Interactable = true;
        }
    }

    private void ShowTooltip() => ShowTooltipAsync().Forget(this);

    private async Task ShowTooltipAsync()
    {
        var source = _infoButtonCancellationTokenSource = new CancellationTokenSource();
        SkipitsOfferTooltip?.Active = true;
        if (TooltipAnimation is { } animation)
            await animation.Forward();
        if (_infoButtonCancellationTokenSource == source && !source.IsCancellationRequested)
            CloseTooltipButton?.Node.Active = true;
    }

    private void HideTooltip() => HideTooltipAsync().Forget(this);

    private async Task HideTooltipAsync()
    {
        CloseTooltipButton?.Node.Active = false;
        if (TooltipAnimation is { } animation)
            await animation.Backward();
        SkipitsOfferTooltip?.Active = false;
        if (_infoButtonCancellationTokenSource is { IsCancellationRequested: false } source)
        {
            source.Cancel();
            source.Dispose();
            _infoButtonCancellationTokenSource = null;
        }
    }

    private void UpdateSkipits(ulong balance) => UpdateSkipitsAsync(balance).Forget(this);

    private async Task UpdateSkipitsAsync(ulong balance)
    {
        if (balance <= _currentSkipits)
        {
            if (Node.ActiveInHierarchy)
            {
                var wasInteractable = MainButton?.Interactable == true;
                Activate(false);
                if (MainButton is { } button)
                    Interactable(button.Interactable && (wasInteractable || Multi));
            }
            UpdateSkipitsAmount(balance);
            return;
        }

        if (!HasSkipits && Node.ActiveInHierarchy)
            Activate(true);
        Interactable(false);
        var token = _cancellationTokenSource.Token;
        await Wait.Seconds(UPDATE_CURRENCY_DURATION_1, token);
        var from = _currentSkipits;
        await Tween.Value(0f, 1f, UPDATE_CURRENCY_DURATION_2, share => UpdateSkipitsAmount(from + (ulong)Math.Round(share * (balance - from))))
            .On(this).AsTask(token);
        UpdateSkipitsAmount(balance);
        Interactable(true);
    }

    private void UpdateSkipitsAmount(ulong value)
    {
        _currentSkipits = value;
        if (SkipitsAmount is not { } amount)
            return;

        amount.Text = $"{value}";
        SkipitsAmountAdditional?.Text = $"{value}";
    }

    private void FadeSkipitsOffer(bool visible)
    {
        if (SkipitsOfferCanvasGroup is not { } group || Skipits is not { IsSkipitsOfferEnabled: true } skipits)
            return;

        group.KillTweens();
        group.FadeTo(visible ? 1 : 0, FADE_DURATION).On(this);
        group.Interactable = visible;
        group.BlocksInput = visible;
        if (visible)
            SkipitsOfferRewardAmount?.Text = $"+{skipits.Config.OfferRewardsAmount}";
    }
}
