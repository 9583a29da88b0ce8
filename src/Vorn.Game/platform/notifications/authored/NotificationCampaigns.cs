namespace Vorn.Platform;

/// <summary>The game's one campaign. The remote document may word it differently, or switch it off.</summary>
public static class NotificationCampaigns
{
    private const string EnergyRefill = "energy_refill";

    public static LocalNotificationSettings Library() => new()
    {
        NotificationCompanies = [new EnergyRefillNotificationCompany(EnergyRefill)],
        Config =
        [
            new()
            {
                NotificationCompanyName = EnergyRefill,
                IsEnabled = true,
                MinHoursAfterPreviousSession = 2,
                Messages = [new("Energy full!", "Your tank is full. Time to slam!")],
            },
        ],
    };
}
