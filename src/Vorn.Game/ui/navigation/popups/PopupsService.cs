using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>
/// Owns the popups: at most one opened popup, with a stack of modal ones above it. This file is what features call;
/// the transitions that carry it out are in PopupsService.Transitions.cs.
/// </summary>
public sealed partial class PopupsService(IEnumerable<ITemplate<Popup>> popupTemplates) : MonoService, IPopupTransitionRunner, IInitializable
{
    private const string UnexpectedPopup = "PopupsService ClosePopup: unexpected popup)";

    private readonly PresenterCatalogue<Popup> _templates = new(popupTemplates, nameof(PopupsService), "InstantiatePopupAsync");
    private readonly Stack<Popup> _modals = [];
    private readonly List<SchedulePopupTransitionInfo> _scheduled = [];
    private readonly HashSet<IPopup> _closing = [];
    private Popup? _opened;

    public RectTransform RectTransform => Rect;
    public IPopup? OpenedPopup => _opened;
    public bool HasOpened => _opened is not null;
    public bool InTransition => _started.Count > 0;
    public bool HasAnyTransitions => _scheduled.Count > 0;

    /// <summary>A popup has its model and is about to initialize.</summary>
    public event Action<IPopup>? PopupOpening;

    /// <summary>A popup that is not modal has become the opened one, and is about to show.</summary>
    public event Action<IPopup>? PopupOpened;

    /// <summary>A popup has begun to close, with no other taking its place.</summary>
    public event Action<IPopup>? PopupClosed;

    private IEnumerable<DirectedPopupTransitionInfo> Requests => _started.OfType<DirectedPopupTransitionInfo>().Concat(_scheduled);

    public void Initialize() => InitializeAsync(default).Forget(this);

    public void ScheduleOpen<TPresenter>(int priority) where TPresenter : Popup => ScheduleOpen<TPresenter>(new PopupModel(), priority);

    public void ScheduleOpen<TPresenter>(PopupModel model, int priority = 0) where TPresenter : Popup =>
        CreateScheduleTransition<TPresenter>(model)?.SetPriority(priority).Run();

    public void ForceOpen<TPresenter>(PopupModel model) where TPresenter : Popup => CreateForceTransition<TPresenter>(model)?.Run();

    public void ModalOpen<TPresenter>(PopupModel model) where TPresenter : Popup => CreteModalTransition<TPresenter>(model)?.Run();

    /// <summary>Null, like the other two, when a popup of that class is open or on its way.</summary>
    public SchedulePopupTransitionInfo? CreateScheduleTransition<TPresenter>(PopupModel? model = null, CancellationToken token = default)
        where TPresenter : Popup => Accepts<TPresenter>() ? new(this, typeof(TPresenter), model ?? new PopupModel(), token) : null;

    public ForcePopupTransitionInfo? CreateForceTransition<TPresenter>(PopupModel model, CancellationToken token = default)
        where TPresenter : Popup => Accepts<TPresenter>() ? new(this, typeof(TPresenter), model, token) : null;

    public ModalPopupTransitionInfo? CreteModalTransition<TPresenter>(PopupModel model, CancellationToken token = default)
        where TPresenter : Popup => Accepts<TPresenter>() ? new(this, typeof(TPresenter), model, token) : null;

    public void ClosePopup(IPopup popup)
    {
        if (HasClosed(popup))
            return;

        if (popup != _opened)
        {
            Log.Warning(UnexpectedPopup);
            CloseModalPopup(popup);
            return;
        }

        _closing.Add(popup);
        DropIrrelevant();
        if (TakeReady() is { } next)
            ReplaceAsync(popup, next).Forget(this);
        else
            StartClosing(popup);
    }

    /// <summary>Closes a modal popup together with those above it.</summary>
    public void CloseModalPopup(IPopup popup)
    {
        if (HasClosed(popup))
            return;

        if (_modals.Contains(popup))
            StartClosing(popup);
        else
            Log.Error(UnexpectedPopup);
    }

    /// <summary>Makes way for a new screen. <see cref="PopupTraitsAttribute"/> says which popups are spared.</summary>
    public void ClearPopups()
    {
        foreach (var request in Requests.ToList())
        {
            if (PopupTraitsAttribute.Of(request.PresenterType) is { OutlivesScreens: false, Grants: false })
                request.Cancel();
        }
        DropIrrelevant();

        if (_opened is not null && !PopupTraitsAttribute.Of(_opened.GetType()).OutlivesScreens)
            ClosePopup(_opened);
        if (_modals.LastOrDefault() is { } lowest)
            new ClosePopupTransitionInfo(this, lowest, default).Run();
    }

    public bool IsOpened<TPresenter>() where TPresenter : Popup => _opened is TPresenter;

    /// <summary>A popup of this class is asked for and waits its turn, or is on its way in.</summary>
    public bool IsOnItsWay<TPresenter>() where TPresenter : Popup => IsRequested(typeof(TPresenter));

    public bool TryGetOpenedPopup<TPresenter>([NotNullWhen(true)] out TPresenter? popup) where TPresenter : Popup
    {
        popup = _opened as TPresenter;
        return popup is not null;
    }

    public bool TryGetModalOpenedPopup<TPresenter>([NotNullWhen(true)] out TPresenter? popup) where TPresenter : Popup
    {
        popup = _modals.OfType<TPresenter>().FirstOrDefault();
        return popup is not null;
    }

    /// <summary>Waits until no popup of this class is open or on its way.</summary>
    public async Task WaitPopupToBeClosed<TPresenter>(CancellationToken token = default) where TPresenter : Popup
    {
        var type = typeof(TPresenter);
        Log.Info($"WaitPopupToBeClosed {type.Name} started.");
        await Wait.While(() => _opened?.GetType() == type || IsRequested(type) || _modals.Any(modal => modal.GetType() == type), token);
        Log.Info($"WaitPopupToBeClosed {type.Name} {(token.IsCancellationRequested ? "cancelled" : "finished")}.");
    }

    public Task WaitForPopupOpenAsync() => Wait.Until(() => HasOpened);

    public Task WaitForPopupCloseAsync() => Wait.While(() => HasOpened);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private bool Accepts<TPresenter>() =>
        PopupTraitsAttribute.Of(typeof(TPresenter)).Repeatable || (_opened is not TPresenter && !IsRequested(typeof(TPresenter)));

    private bool IsRequested(Type presenterType) => Requests.Any(request => request.PresenterType == presenterType);

    private bool HasClosed(IPopup popup) => _closing.Contains(popup) || popup.RectTransform.IsDestroyed;

    private void StartClosing(IPopup popup)
    {
        _closing.Add(popup);
        new ClosePopupTransitionInfo(this, popup, default).Run();
        PopupClosed?.Invoke(popup);
    }
}

public sealed class PopupsServiceBridge(PopupsService service) : ServiceBridge<PopupsService>(service);
