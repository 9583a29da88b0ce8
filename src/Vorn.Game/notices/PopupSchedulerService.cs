namespace Vorn.Notices;

// PENDING: build
public sealed class PopupSchedulerService : PocoService
{
    public void SchedulePopup<TPresenter>(PopupModel model) where TPresenter : Popup { }

    public Task TryWaitForPopups<TPresenter>(int priority) where TPresenter : Popup => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
