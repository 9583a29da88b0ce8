namespace Vorn.Arena;

/// <summary>Makes a league's bots again from its seed, so that the same bots with the same names come back all week.</summary>
public sealed class BotSimulationGenerator(BotStrategyCurves botStrategyCurves)
{
    private BotSimulationConfig _config = new();
    private Dictionary<BotStrategy, int> _botStrategyCityAdvantage = [];

    public ArenaBotData[] GenerateBots(
        ulong maxCoins, int passedTimeHours, int totalTimeHours, int seed, int botsCount,
        IReadOnlyDictionary<int, BotMatchProgress> botMatchProgresses)
    {
        _config = new BotSimulationConfig();
        FillCityAdvantageFromConfig();
        var bots = new ArenaBotData[Math.Max(botsCount, 0)];
        var forge = ServiceLocator.GetService<UserForgeService>();
        var leagues = ServiceLocator.GetService<LeaguesService>();
        var rating = leagues.CalculateLeagueRating(ServiceLocator.GetService<ArenaService>().ArenaSettings.LeagueIdToUnlock ?? "");
        Log.Info($"Target rating: {rating.Min} - {rating.Max}");

        var random = new Random(seed);
        var simulation = new BotSimulation(_config, seed, random, botStrategyCurves, _botStrategyCityAdvantage);
        var cityLevel = PlayerService.CityLevel;
        var faces = new Dictionary<string, Identifier>();
        for (var i = 0; i < bots.Length; i++)
        {
            var bot = simulation.GenerateBot(i, maxCoins, cityLevel);
            var reputation = forge.GetNearUserReputation(int.CreateSaturating(rating.Min));
            bot.SetBotUser(OneFacePerName(forge.CreateRandomBot(0, bot.TotalExperience, (ulong)Math.Max(reputation, 0), random), faces));
            if (botMatchProgresses.TryGetValue(bot.GetHashCode(), out var progress))
                bot.SetCoinsFromMatch(progress);
            bots[i] = bot;
            bot.UpdateCoins(totalTimeHours, passedTimeHours);
        }
        return bots;
    }

    /// <summary>
    /// Names are drawn with replacement, so a board may hold a name twice; both wear the face that the first drew, or the
    /// player would meet one rival with two faces between the board and the duel. The draws are all made as before.
    /// </summary>
    private static BotUser OneFacePerName(BotUser bot, Dictionary<string, Identifier> faces)
    {
        if (faces.TryAdd(bot.Nickname, bot.PortraitIdentifier) || faces[bot.Nickname].Equals(bot.PortraitIdentifier))
            return bot;
        return new BotUser(bot.Nickname, faces[bot.Nickname], bot.Level, bot.Experience, bot.Reputation);
    }

    public void FillCityAdvantageFromConfig() => _botStrategyCityAdvantage = Enum.GetValues<BotStrategy>().ToDictionary(
        strategy => strategy,
        strategy => StrategyProvider.GetStrategy(BotDifficultyConverter.AsDifficulty(strategy)).CityLevelAdvantage);
}
