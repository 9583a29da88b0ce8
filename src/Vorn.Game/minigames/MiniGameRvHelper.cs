namespace Vorn.MiniGames;

public enum MiniGameType
{
    Attack,
    Steal,
    GoldRush,
}

/// <summary>Whether a side mode's prize may be doubled, by a rewarded video or a skip-it.</summary>
public static class MiniGameRvHelper
{
    public static bool HasSkipits =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyTypeToString.SkipitsId, out var skipits) && skipits.Value > 0;

    public static bool IsX2Available(MiniGameType type)
    {
        // A side mode can be played before the adverts' service has started, as in a bare test: then there is no doubling.
        if (!RewardVideoService.IsRegistered || !ServiceLocator.IsServiceRegistered<AdService>())
            return false;

        try
        {
            var videos = ServiceLocator.GetService<RewardVideoService>();
            if (videos.RVRemoteConfig?.MinigamesRvConfig is not { IsEnabled: true } section || !videos.IsRVEnabled())
                return false;

            var enabled = type switch
            {
                MiniGameType.Attack => section.IsAttackRvEnabled,
                MiniGameType.Steal => section.IsSafeRvEnabled,
                _ => true,
            };
            if (!enabled || PlayerService.CityLevel < section.FromCity)
                return false;

            return HasSkipits || ServiceLocator.GetService<AdService>().IsRVAvailable();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("minigame_rv_helper", $"{type}", exception);
            return false;
        }
    }
}
