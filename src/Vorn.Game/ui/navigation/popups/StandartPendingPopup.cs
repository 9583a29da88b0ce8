namespace Vorn.UI;

/// <summary>A popup whose close button answers yes.</summary>
public abstract class StandartPendingPopup<TModel, TView> : PendingPopup<TModel, TView>
    where TModel : PendingPopupModel where TView : StandartPendingPopupView
{
    private readonly CancellationTokenSource _work = new();

    /// <summary>For the popup's own work; cancelled when it closes itself.</summary>
    protected CancellationToken CancellationToken => _work.Token;

    public virtual void ClosePopup()
    {
        _work.Cancel();
        CloseWithResult(true);
    }

    protected override Task OnInitializeAsync()
    {
        View.Initialize();
        View.CloseEvent += ClosePopup;
        return Task.CompletedTask;
    }

    protected override Task OnPrepareHideAsync()
    {
        View.CloseEvent -= ClosePopup;
        return Task.CompletedTask;
    }
}

public abstract class StandartPendingPopupView : PendingPopupView
{
    private readonly CancellationTokenSource _work = new();

    public ExtendedButton? CloseButton { get; init; }

    /// <summary>For the view's own work; cancelled when it closes or is destroyed.</summary>
    protected CancellationToken CancellationToken => _work.Token;

    public event Action? CloseEvent;

    public virtual void Initialize() => CloseButton?.Clicked += ClosePopup;

    public virtual void ClosePopup()
    {
        CancelToken();
        CloseEvent?.Invoke();
    }

    public void CancelToken() => _work.Cancel();

    protected override void OnDestroyed() => CancelToken();
}
