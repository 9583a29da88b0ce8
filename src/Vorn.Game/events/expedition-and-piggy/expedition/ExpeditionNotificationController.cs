namespace Vorn.LiveEvents;

/// <summary>Tells the player, while the game is away, when the running expedition comes back.</summary>
public sealed class ExpeditionNotificationController(string name) : INotificationCompany
{
    private (int Id, NotificationCompany Campaign, LocalNotificationService Service)? _active;

    public string NotificationCompanyName => name;

    public Task InitializeAsync(int companyId, NotificationCompany company, LocalNotificationService service)
    {
        if (!company.IsEnabled || !ExpeditionFeature.IsEnabled)
            return Task.CompletedTask;
        _active = (companyId, company, service);
        service.CancelNotification(companyId);
        return Task.CompletedTask;
    }

    public void OnApplicationPause(bool pause)
    {
        if (_active is not var (id, campaign, service))
            return;
        if (!pause)
        {
            service.CancelNotification(id);
            return;
        }

        if (ExpeditionContext.ExpeditionsModel?.ActiveExpedition is not { IsFinished: false } expedition || campaign.Messages.Length == 0)
            return;
        service.CancelNotification(id);
        var message = campaign.Messages.GetRandom();
        // The expedition keeps the trusted clock's time; the notification is set on the device's own.
        var now = ExpeditionContext.ExpeditionController?.TimeUTC ?? Time.UtcNow;
        service.ScheduleNotification(message.Header, message.Text, id, Time.LocalNow + (expedition.FinishTime - now));
    }
}
