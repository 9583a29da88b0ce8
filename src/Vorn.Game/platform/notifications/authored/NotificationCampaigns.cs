/*
 * Supplies the built-in campaigns and their default settings, which are joined only by the name
 * constants that both lists use.
 */
namespace Vorn.Platform;

/// <summary>The game's campaigns. The remote document may word them differently, or switch them off.</summary>
public static class NotificationCampaigns
{
    /// <summary>
    /// Remote settings find their campaign by this exact text, so a changed name no longer matches
    /// them.
    /// </summary>
    private const string EnergyRefill = "energy_refill";
    private const string Expedition = "expedition";

    /// <summary>
    /// Order matters for the campaigns: energy gets notification id 0 and the expedition id 1.
    /// </summary>
    public static LocalNotificationSettings Library() => new()
    {
        NotificationCompanies = [new EnergyRefillNotificationCompany(EnergyRefill), new ExpeditionNotificationController(Expedition)],
        Config =
        [
            new()
            {
                NotificationCompanyName = EnergyRefill,
                IsEnabled = true,
                MinHoursAfterPreviousSession = 2,
                Messages = [new("Energy full!", "Your tank is full. Time to slam!")],
            },
            new()
            {
                NotificationCompanyName = Expedition,
                IsEnabled = true,
                Messages = [new("Your explorer is back!", "Come and see which cap the expedition found.")],
            },
        ],
    };
}
