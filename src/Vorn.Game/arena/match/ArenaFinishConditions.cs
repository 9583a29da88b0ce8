/*
 * Decides when a duel is over. The manager builds its conditions once the currency service is
 * ready, and the match manager asks it when the bank changes, a penalty falls or the player quits.
 * Most of the test reads live energy and balances, but the bot's quit also remembers its single
 * roll, and the player's quit remembers a broker message. That subscription is why the manager has
 * to be disposed.
 */
namespace Vorn.Arena;

/// <summary>One way a duel can end.</summary>
public interface IArenaFinishCondition
{
    bool ShouldFinishArena();
}

/// <summary>
/// Ignores the score, so it also ends a level duel: the two one-sided conditions below compare
/// strictly and stay false at 50 against 50.
/// </summary>
public sealed class BothPlayerOutOfEnergy(UlongCurrency botEnergyCurrency, UlongCurrency userEnergyCurrency) : IArenaFinishCondition
{
    public bool ShouldFinishArena() => userEnergyCurrency.Value == 0 && botEnergyCurrency.Value == 0;
}

/// <summary>The player can slam no more and trails.</summary>
public sealed class UserOutOfEnergy(UlongCurrency userEnergyCurrency, ArenaBankModel arenaBankModel) : IArenaFinishCondition
{
    /// <summary>
    /// A player at zero who leads is not finished: at 50 to 40 the duel goes on until the bot
    /// passes 50 or runs out too.
    /// </summary>
    public bool ShouldFinishArena() =>
        userEnergyCurrency.Value == 0 && arenaBankModel.UserBalance < arenaBankModel.OpponentBalance;
}

public sealed class BotOutOfEnergy(UlongCurrency botEnergyCurrency, ArenaBankModel arenaBankModel) : IArenaFinishCondition
{
    public bool ShouldFinishArena() =>
        botEnergyCurrency.Value == 0 && arenaBankModel.OpponentBalance < arenaBankModel.UserBalance;
}

/// <summary>
/// Once per duel, when the bot has spent half its energy and trails, it may quit in anger, with the configured chance.
/// </summary>
public sealed class BotRageQuit : IArenaFinishCondition
{
    private readonly ArenaBankModel _arenaBankModel;
    private readonly ArenaService _arenaService;
    private readonly UlongCurrency _botEnergyCurrency;
    private readonly Broker<RageQuitHappens> _rageQuitHappensPublisher;
    private readonly ulong _halfBotEnergyValue;
    private bool _checkedOnce;

    public BotRageQuit(
        ArenaBankModel arenaBankModel, ArenaService arenaService, UlongCurrency botEnergyCurrency, Broker<RageQuitHappens> publisher)
    {
        (_arenaBankModel, _arenaService, _botEnergyCurrency, _rageQuitHappensPublisher) =
            (arenaBankModel, arenaService, botEnergyCurrency, publisher);
        // Taken once from the energy held at construction, with the shift rounding down, so 21
        // gives 10. Built before the bot has its energy, the threshold would be 0.
        _halfBotEnergyValue = botEnergyCurrency.Value >> 1;
    }

    public bool ShouldFinishArena()
    {
        if (_checkedOnce || _botEnergyCurrency.Value > _halfBotEnergyValue
            || _arenaBankModel.UserBalance <= _arenaBankModel.OpponentBalance)
            return false;

        // Set before the roll, so a failed roll uses up the chance as well. The return above
        // leaves it unset until energy and score both fit.
        _checkedOnce = true;
        if (Rng.Value > _arenaService.ArenaSettings.RageQuitProbability)
            return false;

        // The match manager learns from this message who quit and picks the end sequence by it.
        _rageQuitHappensPublisher.Publish(new RageQuitHappens(ArenaTurnOwner.Bot));
        return true;
    }
}

/// <summary>The player confirmed leaving the duel.</summary>
public sealed class UserRageQuit : IArenaFinishCondition, IDisposable
{
    private readonly IDisposable _subscription;
    private bool _isUserRageQuit;

    public UserRageQuit(Broker<RageQuitHappens> rageQuitHappensSubscriber) =>
        _subscription = rageQuitHappensSubscriber.Subscribe(OnRageQuitHappens);

    /// <summary>
    /// The or-assignment latches: a later message about the bot cannot clear the player's quit.
    /// </summary>
    public void OnRageQuitHappens(RageQuitHappens message) =>
        _isUserRageQuit |= message.RageQuitOwner == ArenaTurnOwner.User;

    public bool ShouldFinishArena() => _isUserRageQuit;

    public void Dispose() => _subscription.Dispose();
}

/// <summary>Holds the five ways a duel ends and answers whether any holds, asking them in order.</summary>
public sealed class ArenaExitConditionManager(
    ArenaBankModel arenaBankModel, ArenaService arenaService, Broker<RageQuitHappens> rageQuitHappens) : IDisposable
{
    private List<IArenaFinishCondition> _arenaFinishConditions = [];

    /// <summary>Builds this duel's conditions once its currencies exist.</summary>
    public void Initialize() => InitializeAsync().Forget();

    /// <summary>
    /// Asking can change state, since the bot's quit may spend its roll and publish. List order
    /// therefore matters: a condition that holds keeps the later ones from being asked. Until the
    /// conditions are built the list is empty and the answer is false.
    /// </summary>
    public bool AnyFinishConditionMet()
    {
        foreach (var condition in _arenaFinishConditions)
        {
            if (condition.ShouldFinishArena())
                return true;
        }
        return false;
    }

    public void Dispose() => Release();

    private async Task InitializeAsync()
    {
        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        if (!currencies.TryGetCurrency(ArenaConfig.PlayerArenaEnergyId, out var user)
            || !currencies.TryGetCurrency(ArenaConfig.BotArenaEnergyId, out var bot))
            return;

        // Drops the previous quit subscription before its condition is replaced; a missing
        // currency returns earlier and leaves the list as it was.
        Release();
        _arenaFinishConditions =
        [
            new BothPlayerOutOfEnergy(bot, user),
            new UserOutOfEnergy(user, arenaBankModel),
            new BotOutOfEnergy(bot, arenaBankModel),
            new BotRageQuit(arenaBankModel, arenaService, bot, rageQuitHappens),
            new UserRageQuit(rageQuitHappens),
        ];
    }

    private void Release()
    {
        foreach (var condition in _arenaFinishConditions.OfType<IDisposable>())
            condition.Dispose();
    }
}
