/*
 * Gathers a snapshot of balances, city progress, bet and test cohort from several services for
 * analytics. The result is all or nothing: either the full set of keys or an empty dictionary, and
 * a new one on each call.
 */
namespace Vorn.Economy;

/// <summary>The facts about the player that go with every analytics event.</summary>
public static class UserSessionContext
{
    /// <summary>Empty while the game is still starting.</summary>
    public static Dictionary<string, object?> GetUserData()
    {
        try
        {
            // The registration is checked before the service is fetched, and the city is checked
            // too, because the service can be there before it has a current city.
            if (!ServiceLocator.IsServiceRegistered<AgglomerationService>() ||
                ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity is not { } city)
                return [];

            var currencies = CurrencyUtility.CurrencyService;
            var progress = CurrencyUtility.PlayerService.AgglomerationsData.GetCurrentEnvironmentData();
            return new()
            {
                ["economics_version"] = ServiceLocator.GetService<EconomicsService>().GetVersion(),
                ["coins"] = (long)currencies[CurrencyID.Coins].Value,
                ["energy"] = (long)currencies[CurrencyID.Energy].Value,
                ["skipits"] = (long)currencies[CurrencyTypeToString.SkipitsId].Value,
                ["reputation"] = (long)currencies[CurrencyID.Reputation].Value,
                ["experience"] = (long)currencies[CurrencyID.Experience].Value,
                ["current_environment"] = city.Index,
                ["environment_progress"] = progress.GetEnvironmentProgress(),
                ["bet_multiplier"] = ServiceLocator.GetService<PogsSmasherService>().Multiplier,
                ["ab_cohort"] = ServiceLocator.GetService<AbTestService>().GetAbCohortName(),
            };
        }
        catch (Exception)
        {
            // A failure in any of the services gives up the whole set, so that collecting
            // analytics data cannot break the action being reported.
            return [];
        }
    }
}
