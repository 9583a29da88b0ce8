/*
 * Runs the expedition popup, standing between the view, which raises the clicks, and the
 * controller, the model and the skip broker. Construct takes the services and subscribes to the
 * timer; OnInitializeAsync then picks the running or the offer layout by the model's active
 * expedition and attaches the view's handlers, which ClosePopup detaches. From there the timer's
 * messages redraw the panel, the video's lock and the threshold look. Starts and cuts go to the
 * controller, while a purchase goes out as a request whose answer decides whether the buttons
 * return.
 */
namespace Vorn.LiveEvents;

/// <summary>
/// Offers the expeditions, each on its panel, and follows the one on its way: its bar and time left, the video that cuts
/// it, locked for a while after each use, and the purchase that ends it at once.
/// </summary>
public sealed class ExpeditionPopup : StandartPendingPopup<ExpeditionPopupModel, ExpeditionPopupView>
{
    /// <summary>
    /// Stays 0 until a start click sets it, which suits a popup opened on a running expedition: the
    /// holder draws that one on panel 0.
    /// </summary>
    private int _activeViewIndex;
    private ExpeditionsModel? _model;
    private ExpeditionController? _controller;
    private StoreProductProvider? _products;
    private RequestBroker<ExpeditionSkipRequest, ExpeditionSkipResponse>? _skips;
    private IDisposable? _timer;
    /// <summary>
    /// Goes from false to true only, so once reached the threshold look is asked for again on each
    /// update.
    /// </summary>
    private bool _isAdThresholdReached;

    private Expedition? Active => _model?.ActiveExpedition;

    [Inject]
    public void Construct(RequestBroker<ExpeditionSkipRequest, ExpeditionSkipResponse> skips, BufferedBroker<ExpeditionTimerMessage> timer,
        ExpeditionsModel model, ExpeditionController controller, StoreProductProvider products)
    {
        (_skips, _model, _controller, _products) = (skips, model, controller, products);
        _timer?.Dispose();
        _timer = timer.Subscribe(OnTimer);
    }

    public Task AnimateProgressBarAsync(float newProgress01, float duration) =>
        View.PanelsHolder.Panel(_activeViewIndex)?.AnimateProgress(newProgress01, duration, CancellationToken) ?? Task.CompletedTask;

    public void HideInteractiveElements() => View.SetInteractionShown(false);

    public override void ClosePopup()
    {
        View.ExpeditionStartClicked -= OnStartClicked;
        View.GetRewardAction -= OnVideoWatched;
        View.PurchaseSkipClicked -= OnPurchaseClicked;
        base.ClosePopup();
    }

    protected override Task OnInitializeAsync()
    {
        if (Active is { } expedition)
        {
            ShowFinishButton(expedition);
            View.InitializeRVButton(expedition, asTransition: false);
            View.ShowStarted(expedition, expedition.TimeLeft);
            // Has to follow InitializeRVButton, which marks the video as shown and writes the
            // speed-up text; the other way round it would overwrite the threshold look until the
            // next tick.
            UpdateSkipButtons();
        }
        else
        {
            var offered = _model?.AvailableExpeditions ?? [];
            View.ShowNotStarted(offered, [.. offered.Select(ExpeditionController.HoldOf)]);
        }

        View.ExpeditionStartClicked += OnStartClicked;
        View.GetRewardAction += OnVideoWatched;
        View.PurchaseSkipClicked += OnPurchaseClicked;
        return base.OnInitializeAsync();
    }

    protected override void OnDestroyed()
    {
        _timer?.Dispose();
        base.OnDestroyed();
    }

    private void OnStartClicked(int panelIndex, Expedition expedition)
    {
        if (_controller is not { IsReady: true } controller)
            return;
        _activeViewIndex = panelIndex;
        ShowFinishButton(expedition);
        View.InitializeRVButton(expedition, asTransition: true);
        controller.StartExpedition(expedition);
    }

    private void ShowFinishButton(Expedition expedition)
    {
        // Without a skip entry or a store product the price is null, and the view hides the
        // button.
        var entry = _model?.ExpeditionConfig.GetSkipEntry(expedition.Data.Identifier);
        var product = entry is null ? null : _products?.GetIIAPProduct(entry.ProductId);
        View.ShowFinishButton(product?.Metadata.LocalizedPriceString);
    }

    private void OnTimer(ExpeditionTimerMessage message)
    {
        if (Active is not { } expedition)
            return;
        View.PanelsHolder.Panel(_activeViewIndex)?.UpdateTimer(message.TimeLeft, message.Progress);
        View.UpdateRVState(expedition);
        UpdateSkipButtons();
    }

    private void UpdateSkipButtons()
    {
        if (Active is not { } expedition)
            return;
        // Whole seconds are compared: with a cut of 1800 s, 1800.8 s left floors to 1800 and
        // already counts as reached, while 1801.2 s does not.
        var left = TimeSpan.FromSeconds(Math.Floor(expedition.TimeLeft.TotalSeconds));
        if (_isAdThresholdReached || left <= expedition.DurationData.CutTime.ToTimeSpan())
        {
            _isAdThresholdReached = true;
            View.ShowThresholdReached();
        }
    }

    private void OnVideoWatched() => _controller?.TrimTimeAsync().Forget(this);

    private void OnPurchaseClicked() => PurchaseAsync().Forget(this);

    private async Task PurchaseAsync()
    {
        if (Active is not { } expedition || _skips is null)
            return;
        View.SetInteractionShown(false);
        var response = await _skips.InvokeAsync(new ExpeditionSkipRequest(expedition.Data.Identifier), CancellationToken);
        if (!response.Result)
        {
            View.SetInteractionShown(true);
            // Marks the video as shown again, so past the threshold the next tick plays its hide
            // clip once more.
            View.ShowVideoOffer();
        }
    }
}

public sealed class ExpeditionPopupModel : PendingPopupModel;
