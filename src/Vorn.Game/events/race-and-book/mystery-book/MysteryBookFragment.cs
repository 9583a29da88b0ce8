/*
 * Keeps the lobby's book widget in step with the event. The fragment only displays: its methods
 * switch covers, labels, slider and tooltip, and it raises events for a tap and for its own
 * destruction. The controller class binds one widget at a time: it catches a spawned fragment,
 * hooks its events, then subscribes to the time messages. On each message it reads status, model
 * and currency afresh and pushes the resulting look into the widget. Taking another widget, the
 * widget's destruction and the controller's disposal all release the bound one through the same
 * detach.
 */
using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>
/// The book's widget in the lobby: its cover, a timer, the axes, and a glow while a cap can be bought. It opens the book
/// while one can be collected; otherwise it says for a while when the next one starts.
/// </summary>
public sealed class MysteryBookFragment : FeatureStateFragment
{
    public const string HolderId = "MysteryBook";
    private const string TooltipText = "STARTS IN ";

    /// <summary>Seconds that the tooltip stays up.</summary>
    private const float DelayBeforeShowTooltip = 3.0f;

    /// <summary>
    /// Belongs to the latest tooltip showing; cancelling it stops that showing's delayed hide.
    /// </summary>
    private CancellationTokenSource? _tooltipHide;

    public required Image BookCover { private get; init; }
    public required Counter AxeCurrencyDisplay { private get; init; }
    public required Label CounterText { private get; init; }
    public required Label TimerStartedLabel { private get; init; }
    public required Label TimerNotStartedLabel { private get; init; }
    public required Slider SliderTimer { private get; init; }
    public required Node StartedCover { private get; init; }
    public required Node NotStartedCover { private get; init; }
    public required Node LockedState { private get; init; }
    public required IReadOnlyList<Image> ColorChangeImages { private get; init; }
    public required Color AvailableToOpenColor { private get; init; }
    public required Color NotAvailableToOpenColor { private get; init; }
    public required Node AnimationAvaliable { private get; init; }
    public required IAnimation TooltipAnimation { private get; init; }
    public required Label TooltipLabel { private get; init; }
    public required ExtendedButton CloseTooltipButton { private get; init; }

    public event Action? ButtonClicked;
    public event Action? WidgetDestroyed;

    /// <summary>
    /// Sets only the locked look. In the unlocked state it leaves the covers alone, since the time
    /// messages choose between them.
    /// </summary>
    public override void CheckState()
    {
        base.CheckState();
        if (ShowUnlockedState)
            return;
        StartedCover.Active = NotStartedCover.Active = false;
        LockedState.Active = true;
    }

    /// <summary>
    /// The controller calls this when it binds the widget. A locked widget returns early, so its
    /// button raises no tap.
    /// </summary>
    public void Initialize()
    {
        if (!ShowUnlockedState)
            return;
        LockedState.Active = false;
        // Each handler is removed before it is added, so that a second call still leaves one
        // handler and one tap raises one event. Removing a handler that is not there does nothing.
        MainButton.Clicked -= RaiseClicked;
        MainButton.Clicked += RaiseClicked;
        TooltipAnimation.Initialize(Node);
        CloseTooltipButton.Clicked -= HideTooltip;
        CloseTooltipButton.Clicked += HideTooltip;
    }

    public override Task OnLink()
    {
        AxeCurrencyDisplay.Node.Active = true;
        AxeCurrencyDisplay.Follow();
        return base.OnLink();
    }

    public override Task OnUnlink()
    {
        AxeCurrencyDisplay.Node.Active = false;
        return base.OnUnlink();
    }

    /// <summary>
    /// Writes the same time to both labels, so the caller must pass the one that fits the state:
    /// time left, or time until a start. The not-started label also feeds the tooltip.
    /// </summary>
    public void SetProgressState(TimeSpan time, int count)
    {
        TimerStartedLabel.Text = TimerNotStartedLabel.Text = TimeFormatter.Format(time);
        UpdateCounter(count);
    }

    public void UpdateStartedTimer(TimeSpan time) => TimerStartedLabel.Text = TimeFormatter.Format(time);

    public void UpdateNotStartedTimer(TimeSpan time) => TimerNotStartedLabel.Text = TimeFormatter.Format(time);

    public void UpdateCounter(int count) => CounterText.Text = count.ToString(CultureInfo.InvariantCulture);

    public void CheckAvailableToOpenCap(bool available)
    {
        CounterText.Color = available ? AvailableToOpenColor : NotAvailableToOpenColor;
        AnimationAvaliable.Active = available;
    }

    public void SetColor(Color colour)
    {
        foreach (var image in ColorChangeImages)
            image.Color = colour;
    }

    public void SetBookCoverSprite(Sprite? picture) => BookCover.Sprite = picture;

    /// <summary>
    /// Shows the share of time left: 6 hours of 24 give 0.25. A zero total gives 0 instead of a
    /// division by zero, and the clamp holds a negative or too long remainder within 0 and 1.
    /// </summary>
    public void UpdateSlider(TimeSpan left, TimeSpan all) =>
        SliderTimer.Value = all.TotalSeconds == 0 ? 0 : Math.Clamp((float)(left.TotalSeconds / all.TotalSeconds), 0, 1);

    public void SetStarted()
    {
        StartedCover.Active = true;
        NotStartedCover.Active = false;
    }

    /// <summary>
    /// Puts the glow out as well, because the controller does not call CheckAvailableToOpenCap in
    /// the states that lead here.
    /// </summary>
    public void SetNotStarted()
    {
        StartedCover.Active = false;
        NotStartedCover.Active = true;
        AnimationAvaliable.Active = false;
    }

    /// <summary>
    /// Switches off the whole node, not just the covers. SetStarted and SetNotStarted touch only
    /// covers and glow, so they do not undo it.
    /// </summary>
    public void DisableWidget()
    {
        MainButton.Interactable = false;
        StartedCover.Active = NotStartedCover.Active = false;
        Node.Active = false;
    }

    /// <summary>Says when the next book starts, for three seconds from the last tap.</summary>
    public void ShowToolTip()
    {
        // Ends the earlier tap's wait, so that it can't hide the tooltip early: with taps at 0 and
        // 2 seconds, the hide comes at 5 and not at 3.
        _tooltipHide?.Cancel();
        _tooltipHide = new CancellationTokenSource();
        // The text is copied from the label at the tap, so it does not count down while the
        // tooltip is up.
        TooltipLabel.Text = TooltipText + TimerNotStartedLabel.Text;
        CloseTooltipButton.Node.Active = true;
        TooltipAnimation.Forward().Forget(this);
        HideLaterAsync(_tooltipHide.Token).Forget(this);
    }

    /// <summary>
    /// Cancels the delayed hide first, so that the closing animation is not played a second time
    /// when the three seconds run out.
    /// </summary>
    public void HideTooltip()
    {
        _tooltipHide?.Cancel();
        TooltipAnimation.Backward().Forget(this);
        CloseTooltipButton.Node.Active = false;
    }

    protected override void OnDestroyed()
    {
        _tooltipHide?.Cancel();
        WidgetDestroyed?.Invoke();
        MainButton.Clicked -= RaiseClicked;
    }

    private void RaiseClicked() => ButtonClicked?.Invoke();

    private async Task HideLaterAsync(CancellationToken token)
    {
        await Wait.Seconds(DelayBeforeShowTooltip, token);
        // A newer tap, the close button or destruction cancels the token; a cancelled wait must
        // leave the tooltip to whoever cancelled it.
        if (token.IsCancellationRequested)
            return;
        CloseTooltipButton.Node.Active = false;
        await TooltipAnimation.Backward();
    }
}

/// <summary>Binds the lobby's book widget, whenever one is made, to the event's controller and its seconds.</summary>
public sealed class MysteryBookFragmentController : IInitializable, IDisposable
{
    private readonly MysteryBookModel _model;
    private readonly MysteryBookController _controller;
    private readonly BufferedBroker<MysteryBookTimeMessage> _time;
    private readonly IDisposable _spawned;
    private readonly IDisposable _started;
    /// <summary>
    /// Lives only as long as the bound widget; Detach ends it.
    /// </summary>
    private IDisposable? _timeSubscription;
    private MysteryBookFragment? _widget;
    /// <summary>
    /// Null until FindServicesAsync has waited for the service. Until then UpdateStatus passes -1
    /// as the axe count.
    /// </summary>
    private CurrencyService? _currencies;
    private PopupsService? _popups;

    public MysteryBookFragmentController(
        MysteryBookModel model, MysteryBookController controller, Broker<string, Fragment> fragments,
        BufferedBroker<MysteryBookTimeMessage> time, Broker<MysteryBookStartedMessage> started)
    {
        (_model, _controller, _time) = (model, controller, time);
        _spawned = fragments.Subscribe(FragmentService.FragmentSpawned, OnFragmentOpened);
        // A new book shows its time and a count of 0 at once; the next time message replaces the 0
        // with the balance.
        _started = started.Subscribe(_ => _widget?.SetProgressState(_controller.TimeLeft, 0));
    }

    public void Initialize() => FindServicesAsync().Forget();

    public void Dispose()
    {
        _spawned.Dispose();
        _started.Dispose();
        Detach();
    }

    /// <summary>Takes the widget when the lobby makes one, even one made before the event's scope was.</summary>
    public void OnFragmentOpened(Fragment fragment)
    {
        if (fragment is not MysteryBookFragment widget)
            return;
        // Releases the former widget first, so that its taps and destruction no longer reach this
        // controller.
        Detach();
        _widget = widget;
        widget.ButtonClicked += OnMysteryBookButtonClicked;
        widget.WidgetDestroyed += Detach;
        widget.Initialize();
        // Comes last, so that a message finds the widget stored, hooked and initialized.
        _timeSubscription = _time.Subscribe(UpdateStatus);
    }

    /// <summary>
    /// The message serves only as a tick: its content is ignored, and the state is read from the
    /// controller and the model.
    /// </summary>
    public void UpdateStatus(MysteryBookTimeMessage _)
    {
        try
        {
            if (!MysteryBookFeature.IsEnabled)
            {
                _widget?.DisableWidget();
                return;
            }
            if (_widget is not { } widget)
                return;

            switch (_controller.MysteryBookStatus)
            {
                // This case must stay ahead of the other Started cases, which read the active book
                // without a null check of their own.
                case MysteryBookStatus.Started when _model.ActiveMysteryBook is null:
                case MysteryBookStatus.AllCompleted:
                    widget.DisableWidget();
                    break;
                // A book completed before its time is up looks like one not started, counting down
                // to the next start.
                case MysteryBookStatus.Started when _model.ActiveMysteryBook.IsCompleted:
                    widget.SetProgressState(_controller.TimeToNextStart, -1);
                    widget.SetNotStarted();
                    break;
                case MysteryBookStatus.Started:
                    var book = _model.ActiveMysteryBook;
                    widget.CheckAvailableToOpenCap(_controller.IsAvailableCapToOpen());
                    // Gives -1 when the currency service is not there yet or has no axe currency.
                    var axes = _currencies is not null && _currencies.TryGetCurrency(MysteryBookKeys.MysteryBookCurrency, out var axe) ? (int)axe.Value : -1;
                    widget.SetProgressState(_controller.TimeLeft, axes);
                    widget.SetStarted();
                    widget.UpdateSlider(_controller.TimeLeft, _controller.TimeFromStartedToNotStarted);
                    widget.SetColor(book.Album.WidgetBackgroundColor);
                    widget.SetBookCoverSprite(book.Album.SpriteBookCoverWidget);
                    break;
                case MysteryBookStatus.NotStarted:
                    widget.SetProgressState(_controller.TimeBeforeStart, -1);
                    widget.SetNotStarted();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Reports the failure and ends the subscription, so that a lasting fault is not
            // reported again with each message. The widget keeps its last look until a widget is
            // bound anew.
            AnalyticsUtility.SendErrorEvent("mysterybook_fragment", "UpdateStatus", exception);
            _timeSubscription?.Dispose();
        }
    }

    private void OnMysteryBookButtonClicked()
    {
        var book = _model.ActiveMysteryBook;
        AnalyticsUtility.TrySendEvent("mb_widget_click", new()
        {
            ["MysteryBookStatus"] = _controller.MysteryBookStatus.ToString(),
            ["isCollectionCompleted"] = book?.IsCompleted ?? false,
        });
        // The pattern also lets a null book through, so while the status is Started only a
        // completed book leads to the tooltip. If the stored popups service has not arrived yet,
        // the locator is asked directly.
        if (_controller.MysteryBookStatus == MysteryBookStatus.Started && book is not { IsCompleted: true })
            (_popups ?? ServiceLocator.GetService<PopupsService>()).ScheduleOpen<MysteryBookPopup>(new MysteryBookPopupModel(false, null));
        else
            _widget?.ShowToolTip();
    }

    /// <summary>
    /// May run repeatedly, as from WidgetDestroyed and then Dispose: the subscription is cleared
    /// first, and without a widget the rest is skipped.
    /// </summary>
    private void Detach()
    {
        _timeSubscription?.Dispose();
        _timeSubscription = null;
        if (_widget is not { } widget)
            return;
        widget.ButtonClicked -= OnMysteryBookButtonClicked;
        widget.WidgetDestroyed -= Detach;
        _widget = null;
    }

    private async Task FindServicesAsync()
    {
        _currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        _popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
    }
}
