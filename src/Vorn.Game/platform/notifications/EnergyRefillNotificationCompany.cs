/*
 * Keeps one device notification pending for the moment the energy is full, while the game is
 * paused. InitializeAsync waits for the two services that the calculation needs and only then
 * fills _active, so a pause before that, or with the campaign disabled, does nothing. From then on
 * each pause or resume cancels the pending notification, and a pause computes a new fire time and
 * schedules again.
 */
namespace Vorn.Platform;

/// <summary>Tells the player when the energy will be full again.</summary>
public sealed class EnergyRefillNotificationCompany(string name) : INotificationCompany
{
    private (int Id, NotificationCompany Settings, LocalNotificationService Service)? _active;

    public string NotificationCompanyName => name;

    /// <summary>The next tick brings one hour's energy, and each whole hour after it as much again.</summary>
    public static TimeSpan TimeUntilFull(int missing, int perHour, TimeSpan untilNextTick)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(perHour);
        // With 25 missing, 10 an hour and 20 minutes to the next tick, 15 remain after that tick;
        // 1.5 rounds up to 2, giving 2 h 20 min. With 10 or fewer missing, the tick alone is
        // enough.
        var rest = missing - perHour;
        return untilNextTick + TimeSpan.FromHours(rest < 1 ? 0 : MathF.Ceiling((float)rest / perHour));
    }

    public async Task InitializeAsync(int companyId, NotificationCompany company, LocalNotificationService service)
    {
        if (!company.IsEnabled)
            return;

        await ServiceLocator.WhenStarted<EconomicsService>();
        await ServiceLocator.WhenStarted<EnergyService>();
        _active = (companyId, company, service);
        service.CancelNotification(companyId);
    }

    public void OnApplicationPause(bool pause)
    {
        if (_active is not var (id, settings, service))
            return;

        // Cancelling comes before the checks, so a pause with full energy or no messages also
        // leaves no older notification pending.
        service.CancelNotification(id);
        if (pause && settings.Messages.Length > 0 && CalculateFireTime(settings) is { } fireTime)
        {
            var message = settings.Messages.GetRandom();
            service.ScheduleNotification(message.Header, message.Text, id, fireTime);
        }
    }

    private static DateTime? CalculateFireTime(NotificationCompany settings)
    {
        try
        {
            var energy = ServiceLocator.GetService<CurrencyService>()[CurrencyID.Energy];
            if (energy.IsCurrencyAtLimit())
                return null;

            var untilFull = TimeUntilFull(
                missing: (int)(energy.MaxValue - energy.Value),
                ServiceLocator.GetService<EconomicsService>().GetEnergyRefillPerHourAmount(PlayerService.CityLevel),
                ServiceLocator.GetService<EnergyService>().GetTimerTimeSpan());
            var earliest = TimeSpan.FromHours(settings.MinHoursAfterPreviousSession);
            // The later of the two wins: energy that is full in 1 h 20 min with a minimum of 2
            // hours fires after 2 hours.
            return Time.LocalNow + (untilFull > earliest ? untilFull : earliest);
        }
        catch (Exception exception)
        {
            // A failed calculation costs only this notification; the exception does not reach the
            // pause handling.
            Log.Error($"EnergyRefillNotificationCompany: {exception}");
            return null;
        }
    }
}
