namespace Vorn.Arena;

/// <summary>During a duel, each table's slams are decided by its own side's rule.</summary>
public sealed class ArenaPogRewardProvidingStrategy : IPogRewardProvidingStrategy
{
    private readonly BotArenaPogRewardProvidingStrategy _botStrategy = new();
    private readonly IPogRewardProvidingStrategy _playerStrategy = new ArenaPlayerPogRewardProvidingStrategy();

    public PogsReward GetReward(PogsGame game)
    {
        var context = ServiceLocator.GetService<ArenaService>().Context;
        if (context?.BotBehaviour is { } bot)
            _botStrategy.SetBotBehaviourStrategy(bot.GetBotStrategy);
        return context?.PogsContainer?.GameInstance == game ? _botStrategy.GetReward(game) : _playerStrategy.GetReward(game);
    }
}

/// <summary>The player's slams in a duel flip caps of the player's duel deck.</summary>
public sealed class ArenaPlayerPogRewardProvidingStrategy : IPogRewardProvidingStrategy
{
    public PogsReward GetReward(PogsGame game) => ServiceLocator.GetService<EconomicsRewardService>().CalculateArenaPogsReward(
        PlayerService.CityLevel, ServiceLocator.GetService<ArenaService>().Context?.UserCaps ?? []);
}

/// <summary>The bot's slams flip caps of its deck, as a player of its city level would.</summary>
public sealed class BotArenaPogRewardProvidingStrategy : IPogRewardProvidingStrategy
{
    private IBotStrategy? _botStrategy;

    public void SetBotBehaviourStrategy(IBotStrategy strategy) => _botStrategy = strategy;

    public PogsReward GetReward(PogsGame game) => ServiceLocator.GetService<EconomicsRewardService>().CalculatePogsReward(
        PlayerService.CityLevel + (_botStrategy?.CityLevelAdvantage ?? 0), ServiceLocator.GetService<ArenaService>().Context?.BotCaps ?? []);
}

/// <summary>The bot's bet while its turn runs, the player's otherwise.</summary>
public sealed class ArenaPogsSmasherServiceProvidingStrategy : IPogsSmasherServiceProvidingStrategy
{
    private PogsSmasherService? _botPogsSmasherService;

    public void SetBotPogsSmasherService(PogsSmasherService service) => _botPogsSmasherService = service;

    public PogsSmasherService GetPogsSmasherService() =>
        ServiceLocator.GetService<ArenaService>().Context?.TurnManager.CurrentTurnOwner == ArenaTurnOwner.Bot
        && _botPogsSmasherService is { } bot
            ? bot
            : ServiceLocator.GetService<PogsSmasherService>();
}

/// <summary>Makes the counter of the side whose turn begins the one that flying coins land on.</summary>
public sealed class ArenaCurrencyDisplaySwitcher : IInitializable, IDisposable
{
    private readonly IDisposable _userStartMoveSubscriber;
    private readonly IDisposable _botStartMoveSubscriber;

    public ArenaCurrencyDisplaySwitcher(ArenaService arenaService, Broker<ArenaTurnOwner, ArenaPlayerStartTurn> startTurn)
    {
        _userStartMoveSubscriber = startTurn.Subscribe(ArenaTurnOwner.User, _ => arenaService.Context?.ArenaScreen?.SetUserCurrencyMain());
        _botStartMoveSubscriber = startTurn.Subscribe(ArenaTurnOwner.Bot, _ => arenaService.Context?.ArenaScreen?.SetOpponentCurrencyMain());
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
        _userStartMoveSubscriber.Dispose();
        _botStartMoveSubscriber.Dispose();
    }
}
