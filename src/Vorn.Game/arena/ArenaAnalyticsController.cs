/*
 * Turns what happens in the arena into named analytics events, each with a dictionary of
 * parameters. The constructor stores the arena and league services in a static slot, and the
 * static Send methods read them from there, so callers need no instance, but one must have been
 * built first. Those methods collect their values from the caller's arguments, the shared Standing
 * and Leave dictionaries, or both, and hand them to Send, the one way out to AnalyticsUtility.
 * Values from the services are read at the moment of sending, so an event has to be sent before
 * the state it describes moves on.
 */
namespace Vorn.Arena;

/// <summary>The names of the arena's analytics events.</summary>
public static class ArenaAnalyticsEvents
{
    /// <summary>
    /// These strings are what reaches analytics, so changing a value starts a different event
    /// there, while renaming a constant does not.
    /// </summary>
    public const string ArenaIterationStarted = "arena_iteration_started";
    public const string ArenaMenuButtonClick = "arena_menu_button_click";
    public const string ArenaMainPopupOpen = "arena_main_popup_open";
    public const string ArenaIterationCompleted = "arena_iteration_completed";
    public const string ArenaRewardPopupShown = "arena_reward_popup_shown";
    public const string ArenaRankUpdated = "arena_rank_updated";
    public const string ArenaBattleStarted = "arena_battle_started";
    public const string ArenaBattleCompleted = "arena_battle_completed";
    public const string ArenaUserPositionUpdate = "arena_user_position_update";
    public const string ArenaBotForceLeave = "arena_bot_force_leave";
    public const string ArenaBattleForceLeave = "arena_battle_force_close";
}

/// <summary>Builds every event of the arena and its league, from the services it was made with.</summary>
public sealed class ArenaAnalyticsController : IInitializable
{
    /// <summary>
    /// Both entries are null until a controller is constructed. A later construction replaces the
    /// pair together, so the two services come from the same controller.
    /// </summary>
    private static readonly PerRun<(ArenaService? Arena, ArenaLeagueService? League)> Services = new(() => (null, null));

    public ArenaAnalyticsController(ArenaService arenaService, ArenaLeagueService arenaLeagueService) =>
        Services.Value = (arenaService, arenaLeagueService);

    /// <summary>
    /// Throws instead of returning null, so an event that needs a service fails at once when it is
    /// sent before the constructor has run.
    /// </summary>
    private static ArenaService Arena => Services.Value.Arena ?? throw new InvalidOperationException("No arena.");
    private static ArenaLeagueService League => Services.Value.League ?? throw new InvalidOperationException("No league.");

    /// <summary>
    /// The day of the year on which the iteration started: a start on 3 February gives 34 (31 + 3).
    /// A start time still at its default, DateTime.MinValue, gives 1.
    /// </summary>
    private static int IterationId => Arena.ArenaModel.IterationStartTime.Value.DayOfYear;
    /// <summary>
    /// A league without a name is sent as an empty string, so the parameter is present and not
    /// null.
    /// </summary>
    private static string UserRank => League.CurrentLeagueId.Value.Name ?? "";
    private static int UserPlace => League.GetUserPlace();

    public void Initialize()
    {
    }

    public static void SendArenaIterationStarted() => Send(ArenaAnalyticsEvents.ArenaIterationStarted, Standing());

    public static void SendArenaMenuButtonClick() => Send(ArenaAnalyticsEvents.ArenaMenuButtonClick, Standing());

    public static void SendArenaMainPopupOpen() => Send(ArenaAnalyticsEvents.ArenaMainPopupOpen, Standing());

    public static void SendArenaIterationCompleted()
    {
        // Played and won come from one read of the saved pair, so the count and the rate sent
        // agree with each other.
        var (played, won) = Arena.ArenaModel.UserWinRate.Value;
        var parameters = Standing();
        parameters["battlesCount"] = played;
        // No duels played gives 0 and avoids a division by zero. The cast comes before the
        // division to keep the fraction: 3 wins in 4 duels give 0.75, where whole numbers would
        // give 0.
        parameters["winRate"] = played == 0 ? 0f : (float)won / played;
        Send(ArenaAnalyticsEvents.ArenaIterationCompleted, parameters);
    }

    /// <summary>
    /// The position is the caller's prevRating, not the current place that Standing would read,
    /// while the rank is still the one held at the time of sending.
    /// </summary>
    public static void SendArenaRewardPopupShown(int prevRating, ulong coinsReward, ulong energyReward, int packagesReward) =>
        Send(ArenaAnalyticsEvents.ArenaRewardPopupShown, new()
        {
            ["iterationId"] = IterationId,
            ["rank"] = UserRank,
            ["position"] = prevRating,
            ["coinsReward"] = coinsReward,
            ["energyReward"] = energyReward,
            ["packagesReward "] = packagesReward,
        });

    /// <summary>
    /// Takes both ranks from the caller and reads neither service, so it works even before a
    /// controller exists.
    /// </summary>
    public static void SendArenaRankUpdated(string prevRank, string newRank, ulong prevRankPosition) =>
        Send(ArenaAnalyticsEvents.ArenaRankUpdated, new()
        {
            ["prevRank"] = prevRank,
            ["newRank"] = newRank,
            ["prevRankFinalPosition"] = prevRankPosition,
        });

    public static void SendArenaBattleStarted(string betType, ulong energyAmount, string botType)
    {
        var parameters = Standing();
        parameters["battleBetType"] = betType;
        parameters["battleBetEnergyAmount"] = energyAmount;
        parameters["botType"] = botType;
        Send(ArenaAnalyticsEvents.ArenaBattleStarted, parameters);
    }

    public static void SendArenaBattleCompleted(
        ulong coinsReward, float botAvgBet, float userAvgBet, bool isWin, Dictionary<int, int> botBets, Dictionary<int, int> userBets)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["iterationId"] = IterationId,
            ["isWin"] = isWin,
            ["coinsReward"] = coinsReward,
            ["botAvgBet"] = botAvgBet,
            ["userAvgBet"] = userAvgBet,
        };
        // One parameter for each bet size, with the size in its key: an entry of 2 with count 5
        // becomes "bot_x2SlamsCount" = 5. Sizes missing from the dictionary add no parameter, so
        // an empty one adds nothing.
        foreach (var (bet, count) in botBets)
            parameters[$"bot_x{bet}SlamsCount"] = count;
        foreach (var (bet, count) in userBets)
            parameters[$"user_x{bet}SlamsCount"] = count;
        Send(ArenaAnalyticsEvents.ArenaBattleCompleted, parameters);
    }

    public static void SendArenaUserPositionUpdate(int prevPosition, int newPosition, ulong coinsScore) =>
        Send(ArenaAnalyticsEvents.ArenaUserPositionUpdate, new()
        {
            ["iterationId"] = IterationId,
            ["prevPosition"] = prevPosition,
            ["newPosition"] = newPosition,
            ["coinsScore"] = coinsScore,
            ["rank"] = UserRank,
        });

    public static void SendArenaBotForceLeave(string betType) => Send(ArenaAnalyticsEvents.ArenaBotForceLeave, Leave(betType));

    public static void SendArenaBattleForceLeave(string betType) => Send(ArenaAnalyticsEvents.ArenaBattleForceLeave, Leave(betType));

    /// <summary>
    /// Makes a new dictionary on each call, which lets callers add their own parameters without
    /// touching another event's.
    /// </summary>
    private static Dictionary<string, object?> Standing() => new()
    {
        ["iterationId"] = IterationId,
        ["rank"] = UserRank,
        ["position"] = UserPlace,
    };

    private static Dictionary<string, object?> Leave(string betType) => new()
    {
        ["iterationId"] = IterationId,
        ["rank"] = UserRank,
        ["battleBetType"] = betType,
    };

    private static void Send(string name, Dictionary<string, object?> parameters) => AnalyticsUtility.TrySendEvent(name, parameters);
}
