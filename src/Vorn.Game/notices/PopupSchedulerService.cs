namespace Vorn.Notices;

/// <summary>A popup that has been put off, with the model that it will get.</summary>
public sealed record PopupTransitionModel(Type Type, PopupModel Model);

/// <summary>Keeps deferred popups until a caller has all those of one class shown in turn. Nothing is saved.</summary>
public sealed class PopupSchedulerService : PocoService
{
    private List<PopupTransitionModel> _transitions = [];

    public void SchedulePopup<TPresenter>(PopupModel model) where TPresenter : Popup =>
        _transitions.Add(new PopupTransitionModel(typeof(TPresenter), model));

    /// <summary>Does nothing when a popup of this class is waiting already.</summary>
    public void ScheduleSingle<TPresenter>(PopupModel model) where TPresenter : Popup
    {
        if (!_transitions.Exists(IsOf<TPresenter>))
            SchedulePopup<TPresenter>(model);
    }

    /// <summary>Shows every waiting popup of this class, also those that join meanwhile. A failure is only logged.</summary>
    public async Task TryWaitForPopups<TPresenter>(int priority) where TPresenter : Popup
    {
        try
        {
            var popups = ServiceLocator.GetService<PopupsService>();
            for (var shown = 0; _transitions.Where(IsOf<TPresenter>).ElementAtOrDefault(shown) is { } next; shown++)
            {
                popups.ScheduleOpen<TPresenter>(next.Model, priority);
                Log.Info("started force opening awaiting  opened");
                await Wait.Until(popups.IsOpened<TPresenter>);
                Log.Info("is opened");
                await Wait.While(popups.IsOpened<TPresenter>);
                Log.Info("is closed");
                await Wait.NextFrame();
            }
            _transitions = [.. _transitions.Where(entry => !IsOf<TPresenter>(entry)).Distinct()];
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static bool IsOf<TPresenter>(PopupTransitionModel entry) => entry.Type == typeof(TPresenter);
}
