/*
 * Tops up each league tier to its placement count with simulated rivals. The constructor keeps the
 * saved bots or, when none are saved, spreads new ones over the tiers, and then needs the leagues
 * service at once. UpdateValues edits the saved list in place: it moves the ratings, trims the
 * very top and the player's tier, then refills. That order matters, since the refill makes good
 * the gaps that moving and trimming leave.
 */
namespace Vorn.Leagues;

/// <summary>The saved bots of the leagues, and the login time at which they last moved.</summary>
[Serializable]
public sealed class SimulationData
{
    public List<BotParticipant> Bots = [];
    public DateTime LastUpdatedTime;
}

/// <summary>
/// Fills the leagues with bots, kept on this device only, and moves them once per start by the hours since they last
/// moved. There is no server: every device has bots of its own.
/// </summary>
public sealed class BotsSimulation
{
    private readonly BotSettings _botSettings;
    private readonly PersistantPrefsProperty<SimulationData?> _dataPrefs;
    private readonly ServiceContainer<LeaguesService> _leaguesContainer = new();
    private readonly TimeService _timeService;

    public BotsSimulation(string prefsKey, BotSettings botSettings, TimeService timeService)
    {
        // Math.Clamp in UpdateValues throws when its upper bound is below its lower one, which is
        // 1.
        if (botSettings.RatingChangeThreshold.Max < 1)
            throw new ArgumentException("The bots must count at least one hour at a time.", nameof(botSettings));

        (_botSettings, _timeService) = (botSettings, timeService);
        _dataPrefs = new PersistantPrefsProperty<SimulationData?>(prefsKey, null);
        TryCreateBots();
    }

    private LeaguesService Leagues => _leaguesContainer.Service;
    private SimulationData Data => _dataPrefs.Value ?? throw new InvalidOperationException("The league bots were never made.");

    public BotParticipant[] GetParticipants() => [.. Data.Bots];

    public void UpdateValues()
    {
        var hours = (_timeService.LastLogin - Data.LastUpdatedTime).Hours;
        // An early return leaves LastUpdatedTime alone, so the next call still measures from the
        // last real move.
        if (hours < _botSettings.RatingChangeThreshold.Min)
            return;

        // With a maximum of 12, 20 hours count as 12; zero hours, if the minimum lets them
        // through, count as 1.
        AddRatingForAllBots(Math.Clamp(hours, 1, _botSettings.RatingChangeThreshold.Max));
        RemoveHigherBots();
        RemoveBotsInUserLeague();
        FillMissingBots();
        // The data was changed in place, with no assignment to Value, so the change has to be
        // marked.
        _dataPrefs.SetDirty();
        ValidateBots();
    }

    /// <summary>
    /// The lists are dropped; what remains of the call is the log line with each tier's count.
    /// </summary>
    public void ValidateBots() => Leagues.GetParticipantsBundleData().GetParticipantsInAllLeagues();

    /// <summary>
    /// Halfway between the highest and lowest rating in the player's tier, not the middle row: 100,
    /// 30 and 20 give 60. An empty tier gives 0, because Max and Min would throw.
    /// </summary>
    public ulong GetMedianRating()
    {
        var league = Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants();
        return league.Count == 0 ? 0 : (league.Max(p => p.Rating) + league.Min(p => p.Rating)) / 2;
    }

    private void TryCreateBots()
    {
        if (_dataPrefs.Value is not null)
            return;

        var data = new SimulationData { LastUpdatedTime = _timeService.GetRegistrationDate() };
        ulong start = 0;
        foreach (var tier in Leagues.GetTieredLeagues())
        {
            var count = tier.MinPlacementCount;
            // One bot goes into each equal slot, so a tier starts evenly spread. A range of 100
            // for 5 bots gives slots of 20, and the third bot (j = 2) lands 40 to 60 above the
            // tier's start.
            var slot = count == 0 ? 0 : tier.RatingRange / (ulong)count;
            for (var j = 0; j < count; j++)
                data.Bots.Add(NewBot(start + slot * (ulong)j + new Range<ulong>(0, slot).Random()));
            start += tier.RatingRange;
        }
        _dataPrefs.Value = data;
    }

    private void AddRatingForAllBots(int hours)
    {
        var player = Leagues.GetRatingCurrency().Value;
        foreach (var bot in Data.Bots)
        {
            var change = hours * bot.RatingChangePerHourRange;
            // Bots level with or above the player move more slowly: 3 hours at 10 make 30, and a
            // divider of 3 leaves 10. A divider of 0 holds them still.
            if (bot.Rating >= player)
                change = _botSettings.HigherBotsRatingDivider == 0 ? 0 : change / _botSettings.HigherBotsRatingDivider;
            // A negative change becomes a huge unsigned number, and the wrapping sum then
            // subtracts: -5 takes 100 to 95. A bot pushed below zero wraps to an enormous rating,
            // which RemoveHigherBots then clears.
            bot.AddRating(unchecked((ulong)(long)change));
        }
        Data.LastUpdatedTime = _timeService.LastLogin;
    }

    private void RemoveHigherBots()
    {
        // Tiers lie end to end from zero, so the sum of their widths is the top of the last one.
        var top = Leagues.GetTieredLeagues().Aggregate(0UL, (sum, tier) => sum + tier.RatingRange);
        Data.Bots.RemoveAll(bot => bot.Rating > top);
    }

    /// <summary>The tier keeps its count and loses those farthest from the player.</summary>
    private void RemoveBotsInUserLeague()
    {
        var player = Leagues.GetRatingCurrency().Value;
        var league = Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants();
        var excess = league.Count - Leagues.GetLeagueByRating(player).MinPlacementCount;
        if (excess <= 0)
            return;

        var median = GetMedianRating();
        for (var i = 0; i < excess; i++)
        {
            // The list is ranked highest first, so a player in the lower half loses the top row,
            // and otherwise the lowest goes.
            var farthest = player < median ? league[0] : league.MinBy(participant => participant.Rating)!;
            league.Remove(farthest);
            if (farthest is BotParticipant bot)
                Data.Bots.Remove(bot);
            Log.Info("removed participant with rating " + farthest.Rating);
        }
    }

    private void FillMissingBots()
    {
        var snapshot = Leagues.GetParticipantsBundleData();
        var median = GetMedianRating();
        ulong start = 0;
        foreach (var tier in Leagues.GetTieredLeagues())
        {
            var league = snapshot.GetParticipants(tier.Identifier.Id);
            // The league list does not grow as bots are added, so all newcomers to a tier that
            // still has members get the same rating.
            for (var missing = tier.MinPlacementCount - league.Count; missing > 0; missing--)
                Data.Bots.Add(NewBot(RefillRating(league, median, start, tier.RatingRange)));
            start += tier.RatingRange;
        }
    }

    /// <summary>A tier that has emptied takes its newcomers anywhere in its span.</summary>
    private static ulong RefillRating(List<Participant> league, ulong median, ulong start, ulong width)
    {
        if (league.Count == 0)
            return start + new Range<ulong>(0, width).Random();

        var highest = league[0].Rating;
        // A tier wholly below the player's midpoint refills at its lowest rating, others at their
        // highest. With a midpoint of 700, a tier rated 400 to 250 takes newcomers at 250.
        return highest < median ? league[^1].Rating : highest;
    }

    private BotParticipant NewBot(ulong rating) =>
        new(ServiceLocator.GetService<UserForgeService>().CreateRandomBot(), rating, _botSettings);
}
