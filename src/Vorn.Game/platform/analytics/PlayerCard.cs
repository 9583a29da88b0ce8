/*
 * Listens to four balances and to finished cities, and passes each change to the analytics SDK.
 * Handlers are attached in the constructor and stay until Dispose, so the owner must dispose of
 * the card to stop the reports. A balance change resends the whole picture, while level and city
 * progress have calls of their own.
 */
namespace Vorn.Platform;

/// <summary>Keeps what analytics knows of the player's balances, level and city up to date.</summary>
internal sealed class PlayerCard : IDisposable
{
    private readonly UlongCurrency[] _balances;
    private readonly UlongCurrency _experience;
    private readonly AgglomerationService _cities;
    private readonly RVCounterService _videos;

    public PlayerCard(CurrencyService currencies, AgglomerationService cities, RVCounterService videos)
    {
        _experience = currencies[CurrencyID.Experience];
        // Experience is also one of the balances, so a change in it runs UpdateCurrentBalance and
        // then UpdateLevel.
        _balances = [currencies[CurrencyID.Coins], _experience, currencies[CurrencyID.Reputation], currencies[CurrencyID.Energy]];
        (_cities, _videos) = (cities, videos);
        foreach (var balance in _balances)
            balance.ValueChangedEvent += UpdateCurrentBalance;
        _experience.ValueChangedEvent += UpdateLevel;
        _cities.EnvironmentFinished += TrackProgressionEvent;
    }

    private static IAnalytics Sdk => BackendSet.Current.Analytics;

    /// <summary>
    /// Mirrors the constructor: a handler added there must be removed here, or the event's owner
    /// keeps this card alive and reporting.
    /// </summary>
    public void Dispose()
    {
        foreach (var balance in _balances)
            balance.ValueChangedEvent -= UpdateCurrentBalance;
        _experience.ValueChangedEvent -= UpdateLevel;
        _cities.EnvironmentFinished -= TrackProgressionEvent;
    }

    private static void UpdateLevel(ulong level) => Sdk.LevelUp(int.CreateSaturating(level));

    /// <summary>
    /// The new amount is ignored because all four balances are read afresh, whichever of them
    /// changed.
    /// </summary>
    private void UpdateCurrentBalance(ulong _)
    {
        try
        {
            // Balances are ulong and the SDK takes long, so larger amounts stop at long.MaxValue
            // and do not turn negative.
            Sdk.SetBalance(
                _balances.ToDictionary(balance => balance.Id, balance => long.CreateSaturating(balance.Value)),
                level: int.CreateSaturating(_experience.Value));
            foreach (var balance in _balances)
                Sdk.SetUserProperty(balance.Id, (double)balance.Value);

            // Comes after the balances, so if this lookup throws, they have already been sent and
            // only the properties below are lost.
            var habit = ServiceLocator.GetService<HabbitScoreService>();
            Sdk.SetUserProperty("habbit_score", Math.Round(habit.Data.Score, 4));
            Sdk.SetUserProperty("habbit_targets_multiplier", Math.Round(habit.TargetsMultiplier, 4));
            Sdk.SetUserProperty("rv_watched", _videos.AmountOfWatchedRV);
            Sdk.SetUserProperty("skipits_used", _videos.AmountOfAppliedSkipits);
            Sdk.SetUserProperty("total_rv_revenue", Math.Round(_videos.TotalRVrevenue, 2));
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("AnalyticsService.UpdateCurrentBalance", exception);
        }
    }

    private void TrackProgressionEvent(EnvironmentEntity finished)
    {
        var progress = ServiceLocator.GetService<PlayerService>().AgglomerationsData;
        // The start time is looked up under the agglomeration that is current now, with the
        // finished city's id; the duration is counted from it in whole seconds.
        var started = progress.GetEnvironmentData(progress.GetCurrentAgglomeration(), finished.Id).StartTime;
        Sdk.FinishProgression("city_finished", isSuccessful: true, (int)(Time.UtcNow - started).TotalSeconds);
        // Sent after the finish event; with no current city the index is 0.
        Sdk.StartProgression("city_start", _cities.CurrentEnvironmentEntity?.Index ?? 0);
    }
}
