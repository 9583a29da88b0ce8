namespace Vorn.LiveEvents;

/// <summary>The expedition popup's look: the panels, and under them the running expedition's video offer and finish button.</summary>
public sealed class ExpeditionPopupView : StandartPendingPopupView
{
    public const string RVButtonTextCanWatchAd = "Speed up";
    public const string RVButtonTextCannotWatchAd = "Finish now";

    public required ExpeditionPanelViewsHolder PanelsHolder { get; init; }
    public required ExtendedButton FinishButton { private get; init; }
    public required Label FinishPriceLabel { private get; init; }
    public required Label SpeedUpLabel { private get; init; }
    public required SkipitsButton SkipitsButton { private get; init; }
    public required Node VideoOfferHolder { private get; init; }
    public required Node InteractionButtons { private get; init; }
    public required Label CutLabel { private get; init; }
    public required Label ReloadTimerLabel { private get; init; }
    public required Image ReloadDial { private get; init; }
    public required Node LockedOffer { private get; init; }
    public required CanvasGroup SkipitsCounter { private get; init; }
    public required Label SkipitsCount { private get; init; }

    /// <summary>The main panel's looks: the offer, and one expedition on its way.</summary>
    public required ClipPlayer MainPanel { private get; init; }

    /// <summary>The video offer's clips: "ShowTransition", "Show" and "Hide".</summary>
    public required ClipPlayer VideoOffer { private get; init; }

    private bool _isVideoOfferShown;

    public event Action<int, Expedition>? ExpeditionStartClicked;
    public event Action? GetRewardAction;
    public event Action? PurchaseSkipClicked;

    public override void Initialize()
    {
        base.Initialize();
        FinishButton.Clicked += OnFinishClicked;
        SkipitsButton.GetRewardAction += OnVideoReward;
        SkipitsButton.Placement = RVPlacement.Expedition;
        SkipitsButton.Activate(false);
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency<UlongCurrency>(CurrencyTypeToString.SkipitsId, out var skipits))
            SkipitsCount.Text = skipits.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <param name="holds">For each expedition, what the player has to do before it can be sent; null for one that can go.</param>
    public void ShowNotStarted(IReadOnlyList<Expedition> expeditions, IReadOnlyList<string?> holds)
    {
        PanelsHolder.ShowNotStarted(expeditions, holds);
        PanelsHolder.ExpeditionStartClicked += OnStartClicked;
        SkipitsCounter.Alpha = 0;
        InteractionButtons.Active = false;
        FinishButton.Node.Active = false;
        MainPanel.Play("Offer");
    }

    public void ShowStarted(Expedition expedition, TimeSpan remaining)
    {
        PanelsHolder.ShowStarted(expedition, remaining);
        PanelsHolder.ExpeditionStartClicked += OnStartClicked;
        MainPanel.Play("Started");
    }

    /// <summary>The finish button with its price; with no product to sell it stays hidden.</summary>
    public void ShowFinishButton(string? price)
    {
        FinishButton.Node.Active = price is not null;
        FinishPriceLabel.Text = price ?? "";
    }

    public void InitializeRVButton(Expedition expedition, bool asTransition)
    {
        SkipitsCounter.Alpha = 1;
        InteractionButtons.Active = true;
        VideoOfferHolder.Active = true;
        VideoOffer.Play(asTransition ? "ShowTransition" : "Show");
        _isVideoOfferShown = true;
        SpeedUpLabel.Text = RVButtonTextCanWatchAd;
        UpdateRVState(expedition);
    }

    public void UpdateRVState(Expedition expedition)
    {
        var left = expedition.RVReloadTimeLeft;
        var locked = left.TotalSeconds > 0;
        SkipitsButton.Node.Active = !locked;
        LockedOffer.Active = locked;
        CutLabel.Node.Parent!.Active = !locked;
        if (locked)
        {
            ReloadTimerLabel.Text = TimeFormatter.FormatRemainingTime(left);
            var span = expedition.DurationData.RVReloadTime.ToTimeSpan().TotalSeconds;
            ReloadDial.FillAmount = span == 0 ? 1 : 1 - Math.Clamp((float)(left.TotalSeconds / span), 0, 1);
        }
        else
            CutLabel.Text = $"Cut {TimeFormatter.Format(expedition.DurationData.CutTime.ToTimeSpan()).ToUpperInvariant()}";
    }

    /// <summary>
    /// Too little time is left for a cut to matter: the video goes, and the finish button says so. Each second's progress
    /// says it again, and the video, once gone, stays gone.
    /// </summary>
    public void ShowThresholdReached()
    {
        SpeedUpLabel.Text = RVButtonTextCannotWatchAd;
        if (!VideoOfferHolder.Active || !_isVideoOfferShown)
            return;

        VideoOffer.Play("Hide");
        _isVideoOfferShown = false;
    }

    public void ShowVideoOffer()
    {
        VideoOffer.Play("Show");
        _isVideoOfferShown = true;
    }

    public void SetInteractionShown(bool shown)
    {
        InteractionButtons.Active = shown;
        CloseButton?.Node.Active = shown;
    }

    protected override void OnDestroyed()
    {
        SkipitsButton.GetRewardAction -= OnVideoReward;
        base.OnDestroyed();
    }

    private void OnStartClicked(int panelIndex, Expedition expedition)
    {
        MainPanel.Play("NormalToStarted");
        ExpeditionStartClicked?.Invoke(panelIndex, expedition);
    }

    private void OnFinishClicked() => PurchaseSkipClicked?.Invoke();

    private void OnVideoReward(bool rewarded)
    {
        SkipitsButton.Interactable(true);
        if (rewarded)
            GetRewardAction?.Invoke();
    }
}

/// <summary>The panels, paired with the offered expeditions by position; once one is on its way only its panel shows.</summary>
public sealed class ExpeditionPanelViewsHolder : Component
{
    public required IReadOnlyList<ExpeditionPanelView> Panels { private get; init; }

    /// <summary>Where the one panel of a running expedition stands.</summary>
    public required Vector2 StartedPlace { private get; init; }

    private int _lastClicked = -1;
    private bool _subscribed;

    public event Action<int, Expedition>? ExpeditionStartClicked;

    public ExpeditionPanelView? Panel(int index) => index >= 0 && index < Panels.Count ? Panels[index] : null;

    public void ShowNotStarted(IReadOnlyList<Expedition> expeditions, IReadOnlyList<string?> holds)
    {
        Subscribe();
        foreach (var (index, (panel, expedition)) in Panels.Zip(expeditions).Index())
            panel.InitializeNotStarted(expedition, index < holds.Count ? holds[index] : null);
        for (var i = expeditions.Count; i < Panels.Count; i++)
            Panels[i].Node.Active = false;
    }

    public void ShowStarted(Expedition expedition, TimeSpan remaining)
    {
        Subscribe();
        Panels[0].InitializeStarted(expedition, remaining);
        SetStarted(0);
    }

    private void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        foreach (var panel in Panels)
            panel.StartButtonClicked += OnStartClicked;
    }

    private void OnStartClicked(int index, Expedition expedition)
    {
        ExpeditionStartClicked?.Invoke(index, expedition);
        _lastClicked = index;
        SetStarted(index);
    }

    /// <summary>Only the panel of the running expedition stays, lifted to the top, with its bar.</summary>
    private void SetStarted(int index)
    {
        for (var i = 0; i < Panels.Count; i++)
        {
            Panels[i].Node.Active = i == index;
            if (i == index)
                Panels[i].ShowAsStarted(StartedPlace);
        }
    }

    public int LastClicked => _lastClicked;
}
