/*
 * Answers who stands in which tier, relative to the player or by id or index. The queries come
 * down to GetParticipants, which filters one fixed array by the tier's rating bounds. The array is
 * set at construction, but tiers and bounds are asked of the leagues service on each call, and the
 * ratings are read from the participant objects themselves, so a bot that moves later shows its
 * new rating here.
 */
namespace Vorn.Leagues;

/// <summary>
/// Everyone in the leagues at one moment: the player first, then the bots in saved order. Every query ranks by rating,
/// highest first, and keeps that order among equals, so the player stands above bots of the same rating.
/// </summary>
public sealed class ParticipantsBundleData(PlayerParticipant playerParticipant, BotParticipant[] bots)
{
    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();

    public BotParticipant[] Bots => bots;
    public PlayerParticipant PlayerParticipant => playerParticipant;
    public Participant[] AllParticipant { get; } = [playerParticipant, .. bots];

    public List<Participant> GetParticipants(string leagueId)
    {
        var (start, end) = Leagues.CalculateLeagueRating(leagueId);
        // The upper bound is exclusive, so a rating on a border counts once: with tiers 0 to 100
        // and 100 to 200, 100 belongs to the second. OrderByDescending is stable, which keeps the
        // player ahead of equal bots. The list is new, so callers may remove rows from it.
        return [.. AllParticipant.Where(participant => start <= participant.Rating && participant.Rating < end).OrderByDescending(p => p.Rating)];
    }

    /// <summary>The same as <see cref="GetParticipants"/>: it takes an id.</summary>
    public List<Participant> GetLeagueParticipantsByIndex(string leagueId) => GetParticipants(leagueId);

    /// <summary>
    /// The index counts tiers from the lowest, starting at 0; one outside the array throws.
    /// </summary>
    public List<Participant> GetParticipantsByLeagueIndex(int index) =>
        GetParticipants(Leagues.GetTieredLeagues()[index].Identifier.Id);

    public List<Participant> GetPlayerLeagueParticipants() => GetParticipants(PlayerLeague.Identifier.Id);

    public LeagueData GetPreviousPlayerLeague() => Leagues.GetPreviousLeague(PlayerLeague);

    public List<Participant> GetPreviousPlayerLeagueParticipants()
    {
        var previous = GetPreviousPlayerLeague();
        Log.Info("previousLeague is " + previous.Identifier.Name);
        return GetParticipants(previous.Identifier.Id);
    }

    public LeagueData? GetNextPlayerLeague()
    {
        var tiers = Leagues.GetTieredLeagues();
        var index = Array.IndexOf(tiers, PlayerLeague) + 1;
        // In the last of three tiers the index becomes 3, which equals the length, so there is no
        // next league and the result is null.
        if (index < tiers.Length)
            return tiers[index];

        Log.Warning("Next league is out of range.");
        return null;
    }

    public List<Participant> GetNextPlayerLeagueParticipants()
    {
        if (GetNextPlayerLeague() is not { } next)
            return [];

        Log.Info("next is " + next.Identifier.Name);
        return GetParticipants(next.Identifier.Id);
    }

    public List<Participant> GetAllPreviousPlayerLeagueParticipants()
    {
        var tiers = Leagues.GetTieredLeagues();
        // Tiers come lowest first and only the rows within each are ranked, so the joined list is
        // not one ranking. A player in the first tier gets an empty list.
        return [.. tiers.Take(Array.IndexOf(tiers, PlayerLeague)).SelectMany(tier => GetParticipants(tier.Identifier.Id))];
    }

    public List<List<Participant>> GetParticipantsInAllLeagues() => [.. Leagues.GetTieredLeagues().Select(tier =>
    {
        var participants = GetParticipants(tier.Identifier.Id);
        Log.Info(participants.Count + " pariticipants in league " + tier.Identifier.Name);
        return participants;
    })];

    private LeagueData PlayerLeague => Leagues.GetLeagueByRating(playerParticipant.Rating);
}
