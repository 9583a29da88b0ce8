/*
 * Keeps the counters of a session in saved preferences, so that the next launch can read them.
 * OnInitializeAsync opens them and notes the energy balance. GetPreviousSessionStats has to be
 * read before TrackNewSessionStart, which raises the session number, zeroes the other figures and
 * starts the playtime loop. The Increment methods then add to the running session, and all these
 * changes go through Count, which logs exceptions instead of passing them on.
 */
namespace Vorn.Platform;

/// <summary>Counts what the player does in a session, in saved counters that the next launch reports and resets.</summary>
public sealed class PlayerSessionBehaviourTracker(CurrencyService currencies) : PocoService, IInitScopeService
{
    /// <summary>
    /// Playtime is saved in whole steps, so a session that ends after 14 seconds is recorded as 10.
    /// </summary>
    private const int PlaytimeStepSeconds = 5;

    /// <summary>
    /// Null until initialization, and still null if opening the counters failed. Changes are then
    /// dropped, the statistics are empty and no install is eligible.
    /// </summary>
    private Counters? _counters;

    /// <summary>The energy with which the previous session ended, as saved.</summary>
    private int _sessionEndEnergyBalance = -1;

    /// <summary>An install is eligible for good when it is first asked before any session or experience.</summary>
    public bool IsEligibleInstallToTrackProgression()
    {
        Count(counters =>
        {
            // Once the mark is set this is skipped, so later progress cannot remove it. An
            // unmarked install has to be asked about before TrackNewSessionStart, which lifts the
            // session count above 0.
            if (!counters.IsEligible.Value && currencies.TryGetCurrency(CurrencyType.Experience, out var experience))
                counters.IsEligible.Value = counters.Sessions.Value == 0 && experience.Value == 0;
        });
        return _counters is { IsEligible.Value: true };
    }

    /// <summary>
    /// The average bet is energy spent over slams: bets of 10, 10 and 40 give 60 / 3 = 20. Without
    /// slams it is 0.0, which avoids dividing zero by zero.
    /// </summary>
    public Dictionary<string, object?> GetPreviousSessionStats() => _counters is not { } session ? [] : new()
    {
        ["session_number"] = session.Sessions.Value,
        ["playtime"] = session.Playtime.Value,
        ["slams_count"] = session.Slams.Value,
        ["energy_spent"] = session.EnergySpent.Value,
        ["buildings_upgraded"] = session.Upgrades.Value,
        ["cities_completed"] = session.Cities.Value,
        ["rv_shown_count"] = session.Videos.Value,
        ["purchases_count"] = session.Purchases.Value,
        ["avg_bet"] = session.Slams.Value == 0 ? 0.0 : (double)session.EnergySpent.Value / session.Slams.Value,
        ["end_energy_balance"] = _sessionEndEnergyBalance,
    };

    public void TrackNewSessionStart() => Count(counters =>
    {
        counters.Sessions.Value++;
        foreach (var counter in counters.OfOneSession)
            counter.Value = 0;
        _sessionEndEnergyBalance = 0;
        // The loop has no end, so this method is meant to run once per launch; a second loop would
        // count every five seconds twice.
        CountPlaytimeAsync(counters).Forget();
    });

    public void IncrementExecuteSlam(int bet) => Count(counters =>
    {
        counters.Slams.Value++;
        counters.EnergySpent.Value += bet;
    });

    public void IncrementBuildingUpgrade() => Count(counters => counters.Upgrades.Value++);

    public void IncrementCitiesTransition() => Count(counters => counters.Cities.Value++);

    public void IncrementRvShown() => Count(counters => counters.Videos.Value++);

    public void IncrementPurchaseCount() => Count(counters => counters.Purchases.Value++);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Report(() => _counters = new Counters());
        // Without an energy currency the balance stays at -1. An amount beyond the range of int is
        // clamped to its limit instead of wrapping round.
        if (currencies.TryGetCurrency(CurrencyType.Energy, out var energy))
            _sessionEndEnergyBalance = int.CreateSaturating(energy.Value);
        return Task.CompletedTask;
    }

    private static async Task CountPlaytimeAsync(Counters counters)
    {
        while (true)
        {
            await Wait.Seconds(PlaytimeStepSeconds);
            counters.Playtime.Value += PlaytimeStepSeconds;
        }
    }

    /// <summary>Counting never stops the game.</summary>
    private static void Report(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            BackendSet.Current.Crashes.Log(exception.ToString());
        }
    }

    private void Count(Action<Counters> change)
    {
        if (_counters is { } counters)
            Report(() => change(counters));
    }

    private sealed class Counters
    {
        /// <summary>
        /// The first argument is the key under which a value is saved, so renaming one starts that
        /// counter again from its default.
        /// </summary>
        public PlayerPrefsProperty<bool> IsEligible { get; } = new("st_userMarkedEligible", "", false);
        public PlayerPrefsProperty<int> Sessions { get; } = new("st_totalSessions", "", 0);
        public PlayerPrefsProperty<int> Playtime { get; } = new("st_sessionPlaytimeSec", "", 0);
        public PlayerPrefsProperty<int> Slams { get; } = new("st_sessionSlamsExecuted", "", 0);
        public PlayerPrefsProperty<int> EnergySpent { get; } = new("st_sessionEnergySpent", "", 0);
        public PlayerPrefsProperty<int> Upgrades { get; } = new("st_sessionBuildingsUpgraded", "", 0);
        public PlayerPrefsProperty<int> Cities { get; } = new("st_sessionCitiesTransitions", "", 0);
        public PlayerPrefsProperty<int> Videos { get; } = new("st_sessionRvShown", "", 0);
        public PlayerPrefsProperty<int> Purchases { get; } = new("st_sessionPurchases", "", 0);

        /// <summary>
        /// The eligibility mark and the session count are left out because they must outlast the
        /// reset at each session start.
        /// </summary>
        public PlayerPrefsProperty<int>[] OfOneSession => [Playtime, Slams, EnergySpent, Upgrades, Cities, Videos, Purchases];
    }
}
