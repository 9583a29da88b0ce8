/*
 * Runs a duel from the first credited coin to the way back to the lobby. InitializeAsync attaches
 * it to the bank, and from then on bank changes, penalties and the player's quit lead to one check
 * of the finish conditions. The first check that succeeds sets a flag and starts the end sequence,
 * which turns leftover energy into coins, shows the result and books it. Those coins pass through
 * the same bank handler as the slams, so the turn owner must be set before they are added. Quit
 * messages only record who left; the sequence then branches on that.
 */
namespace Vorn.Arena;

/// <summary>
/// Keeps one duel's score and ends it: every rise of the bank goes to the side whose turn it is, and the first finish
/// condition that holds starts the end sequence, once.
/// </summary>
public sealed class ArenaMatchManager : IInitializable, IDisposable
{
    private const int EndPauseMs = 2000;
    private const int WinnerPauseMs = 300;

    private readonly ArenaBankModel _arenaBankModel;
    private readonly Broker<ArenaTurnOwner, ArenaBalanceUpdated> _arenaBalancePublisher;
    private readonly ArenaUIManager _arenaUIManager;
    private readonly ArenaModel _arenaModel;
    private readonly ArenaExitConditionManager _arenaExitConditionManager;
    private readonly List<IDisposable> _subscriptions = [];
    private UlongCurrency? _userEnergyCurrency;
    private UlongCurrency? _botEnergyCurrency;
    private UlongCurrency? _arenaCurrency;
    private ArenaService? _arenaService;
    /// <summary>
    /// The bank as last seen, moved on falls as well as rises, so that each delta is measured from
    /// the latest change and not from the start of the match.
    /// </summary>
    private ulong _previousArenaCurrencyValue;
    /// <summary>
    /// Goes true once and is not set back, so an instance can end only one duel.
    /// </summary>
    private bool _isFinishing;
    /// <summary>
    /// Default means nobody quit. The player's quit skips the show, and the bot's adds a message
    /// and hands its energy to the player.
    /// </summary>
    private ArenaTurnOwner _rageQuitOwner = ArenaTurnOwner.Default;
    /// <summary>
    /// Kept in a field because detaching needs the same delegate that was attached; null when no
    /// watcher is attached.
    /// </summary>
    private Action<ulong>? _energyWatcher;

    public ArenaMatchManager(
        ArenaBankModel arenaBankModel, Broker<ArenaTurnOwner, ArenaBalanceUpdated> arenaBalancePublisher,
        Broker<ArenaTurnOwner, ArenaPlayerPenalty> arenaPlayerPenaltySubscriber, ArenaUIManager arenaUIManager,
        ArenaModel arenaModel, ArenaExitConditionManager arenaExitConditionManager, Broker<RageQuitHappens> rageQuitHappensSubscriber)
    {
        (_arenaBankModel, _arenaBalancePublisher, _arenaUIManager, _arenaModel, _arenaExitConditionManager) =
            (arenaBankModel, arenaBalancePublisher, arenaUIManager, arenaModel, arenaExitConditionManager);
        // Penalties are keyed by side and need one subscription each, while the quit message has
        // no key. These handlers can run before InitializeAsync has filled the services and
        // currencies, hence their null checks.
        _subscriptions.Add(arenaPlayerPenaltySubscriber.Subscribe(ArenaTurnOwner.User, OnArenaPlayerPenalty));
        _subscriptions.Add(arenaPlayerPenaltySubscriber.Subscribe(ArenaTurnOwner.Bot, OnArenaPlayerPenalty));
        _subscriptions.Add(rageQuitHappensSubscriber.Subscribe(OnRageQuitHappens));
    }

    /// <summary>The match's own start comes from the context, through <see cref="InitializeAsync"/>.</summary>
    public void Initialize()
    {
    }

    public async Task InitializeAsync()
    {
        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        currencies.TryGetCurrency(ArenaConfig.PlayerArenaEnergyId, out _userEnergyCurrency);
        currencies.TryGetCurrency(ArenaConfig.BotArenaEnergyId, out _botEnergyCurrency);
        // Starts its own wait for the currencies and is not awaited here; until it is done no
        // condition can hold.
        _arenaExitConditionManager.Initialize();
        _arenaService = ServiceLocator.GetService<ArenaService>();
        if (!currencies.TryGetCurrency(ArenaConfig.ArenaCoinId, out _arenaCurrency))
            return;
        // Read before the handler is attached, so coins already in the bank count for neither
        // side. Without the arena coin the method has returned by now, and no score is kept.
        _previousArenaCurrencyValue = _arenaCurrency.Value;
        _arenaCurrency.ValueChangedEvent += OnArenaCurrencyValueChanged;
    }

    /// <summary>The player confirmed leaving: the duel ends on the balances as they stand.</summary>
    public void QuitArenaByUser()
    {
        // Publishes nothing itself: the player's quit message must have gone out before this call,
        // or the quit condition is still false and the check may end nothing.
        CheckIfAnyFinishConditionMet();
        _arenaService?.Context?.ArenaScreen?.SetForceQuitAnimationValue(true);
    }

    public void Dispose()
    {
        _arenaBankModel.Dispose();
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        // The currencies come from a shared service, so a handler left attached would go on being
        // called after the match is gone.
        _arenaCurrency?.ValueChangedEvent -= OnArenaCurrencyValueChanged;
        DetachEnergyWatcher();
    }

    /// <summary>A rise goes to the side whose turn it is; a fall, as when the bank is emptied for the next duel, credits nobody.</summary>
    private void OnArenaCurrencyValueChanged(ulong newValue)
    {
        var delta = ArenaBankModel.Rise(_previousArenaCurrencyValue, newValue);
        _previousArenaCurrencyValue = newValue;
        switch (_arenaService?.CurrentTurnOwner)
        {
            case ArenaTurnOwner.Bot:
                _arenaBankModel.AddOpponentBalance(delta);
                // The message carries the whole bank while the score gets only the delta: when the
                // bank goes from 100 to 130, the side is credited 30 and 130 is published.
                _arenaBalancePublisher.Publish(ArenaTurnOwner.Bot, new ArenaBalanceUpdated(newValue));
                break;
            case ArenaTurnOwner.User:
                _arenaBankModel.AddUserBalance(delta);
                _arenaBalancePublisher.Publish(ArenaTurnOwner.User, new ArenaBalanceUpdated(newValue));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newValue), "The bank changed while it was nobody's turn.");
        }
        // Has to follow the credit, as the conditions compare the two balances.
        CheckIfAnyFinishConditionMet();
    }

    /// <summary>A penalty may have emptied a side; the next change of either energy is looked at once more.</summary>
    private void OnArenaPlayerPenalty(ArenaPlayerPenalty message)
    {
        // Removes the watcher of an earlier penalty, so at most one is attached at a time.
        DetachEnergyWatcher();
        _energyWatcher = _ =>
        {
            // Detaches itself first, which makes it a single look, whichever of the two energies
            // changes.
            DetachEnergyWatcher();
            CheckIfAnyFinishConditionMet();
        };
        _userEnergyCurrency?.ValueChangedEvent += _energyWatcher;
        _botEnergyCurrency?.ValueChangedEvent += _energyWatcher;
        // The penalty was charged before its message was published, so this check already sees the
        // lower energy.
        CheckIfAnyFinishConditionMet();
        if (_isFinishing)
            DetachEnergyWatcher();
    }

    private void DetachEnergyWatcher()
    {
        if (_energyWatcher is null)
            return;
        _userEnergyCurrency?.ValueChangedEvent -= _energyWatcher;
        _botEnergyCurrency?.ValueChangedEvent -= _energyWatcher;
        _energyWatcher = null;
    }

    private void OnRageQuitHappens(RageQuitHappens message)
    {
        var bet = _arenaService?.LastChoosenBet ?? "";
        if (message.RageQuitOwner == ArenaTurnOwner.User)
        {
            _rageQuitOwner = ArenaTurnOwner.User;
            // Opens the player's turn gate, so that leaving does not wait for a slam still
            // running.
            _arenaService?.FinishTurn(ArenaTurnOwner.User);
            _arenaUIManager.UserArenaCanvasInstance?.SetIntractable(false);
            ArenaAnalyticsController.SendArenaBattleForceLeave(bet);
            return;
        }
        _rageQuitOwner = ArenaTurnOwner.Bot;
        ArenaAnalyticsController.SendArenaBotForceLeave(bet);
    }

    private void CheckIfAnyFinishConditionMet()
    {
        // The flag is tested first because asking the conditions can roll the bot's quit and
        // publish it, which must not happen once the end has begun.
        if (_isFinishing || !_arenaExitConditionManager.AnyFinishConditionMet())
            return;
        LaunchFinishArena();
    }

    private void LaunchFinishArena()
    {
        // Set before anything else, so that a check triggered by the steps below, such as the
        // coins added at the end, returns at once.
        _isFinishing = true;
        _arenaService?.Context?.StopActivity();
        FinishSequenceAsync().Forget();
    }

    /// <summary>The summary and the way back run whatever happens in the show before them, or the bank would be lost.</summary>
    private async Task FinishSequenceAsync()
    {
        try
        {
            // A player who quits gets no pause, energy conversion or result popup, only the
            // summary and the way back.
            if (_rageQuitOwner != ArenaTurnOwner.User)
            {
                if (_rageQuitOwner == ArenaTurnOwner.Bot)
                    _arenaService?.Context?.ArenaScreen?.PlayBotRageQuitMessage();
                await ShowEndGameSequenceAsync();
            }
        }
        finally
        {
            SummarizeResults();
            ServiceLocator.GetService<AppStateService>().ToArenaLobbySubStateForce().Forget();
        }
    }

    private async Task ShowEndGameSequenceAsync()
    {
        await Wait.Milliseconds(EndPauseMs);
        await ConvertEnergyToCoins();
        await Wait.Milliseconds(WinnerPauseMs);

        // Read after the conversion, which can still raise a balance; values taken earlier would
        // miss those coins.
        var (user, bot) = (_arenaBankModel.UserBalance, _arenaBankModel.OpponentBalance);
        var winner = user > bot ? ArenaTurnOwner.User : user < bot ? ArenaTurnOwner.Bot : ArenaTurnOwner.Default;
        var context = _arenaService?.Context;
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<ArenaScreen>(out var screen) && !screen.IsDestroyed)
        {
            screen.SetWinningAttractor(winner);
            await screen.ShowBoomBubble();
        }

        var economy = ServiceLocator.GetService<EconomicsService>();
        ulong DeckPower(CapData[] caps) => caps.Aggregate(0UL, (sum, cap) => sum + economy.GetCurrencyBasedOnCoinsClassification(cap).Amount);
        var player = ServiceLocator.GetService<PlayerService>().Player.Value;
        var model = new ArenaResultPopupModel(
            new ArenaSearchUserModel([], player), new ArenaSearchUserModel([], (User?)context?.ArenaBotData?.BotUser ?? player),
            user, bot, context?.ArenaCanvas, winner, DeckPower(context?.UserCaps ?? []), DeckPower(context?.BotCaps ?? []));
        var popups = ServiceLocator.GetService<PopupsService>();
        popups.ScheduleOpen<ArenaResultPopup>(model);
        await popups.WaitForPopupOpenAsync();
        // The last slam's celebration can still be open: the result waits its turn behind it, for the way back to the
        // hub would drop it unseen.
        await Wait.While(() => !popups.IsOpened<ArenaResultPopup>() && popups.IsOnItsWay<ArenaResultPopup>());
        // Waits for the player to close the result, but only if that popup is the one open;
        // otherwise the sequence ends here.
        if (popups.OpenedPopup is ArenaResultPopup result)
            await result.ArenaResultCloseTask;
    }

    /// <summary>The leader's energy left turns into coins for the leader; on a level score, the bot's for the bot.</summary>
    private async Task ConvertEnergyToCoins()
    {
        var screen = _arenaService?.Context?.ArenaScreen;
        var level = PlayerService.CityLevel;
        var economy = ServiceLocator.GetService<EconomicsService>();
        var inflation = economy.EnergyInflationMultiplier(level);
        var rewards = ServiceLocator.GetService<HabbitScoreService>().RewardsMultiplier;
        var rate = economy.TryGetConversionRate(level, out var conversion) ? conversion.Amount : 0;
        var (user, bot) = (_arenaBankModel.UserBalance, _arenaBankModel.OpponentBalance);
        var (userEnergy, botEnergy) = (_userEnergyCurrency?.Value ?? 0, _botEnergyCurrency?.Value ?? 0);

        // Energy times rate is scaled by the two multipliers and the cast drops the fraction: 7
        // energy at rate 3 with multipliers 1.5 and 1 is 31.5 and gives 31. Without a conversion
        // rate the result is 0.
        ulong Coins(ulong energy) => (ulong)(rewards * (inflation * (float)(energy * rate)));

        Node? from = null;
        ulong amount = 0;
        if (user > bot)
        {
            if (userEnergy == 0 && botEnergy == 0)
            {
                screen?.UpdateLeverage();
                return;
            }
            // Makes the bank handler credit the coins added below to the player, whoever had the
            // last turn.
            _arenaService?.SetUserTurn();
            screen?.SetUserCurrencyMain();
            var energy = userEnergy;
            if (_rageQuitOwner == ArenaTurnOwner.Bot)
            {
                // A bot that quit forfeits its energy to the player: 12 of the player's and 8 of
                // the bot's convert as 20.
                _botEnergyCurrency?.RemoveCurrency(botEnergy);
                energy += botEnergy;
            }
            amount = Coins(energy);
            _userEnergyCurrency?.RemoveCurrency(userEnergy);
            from = _arenaUIManager.UserArenaCanvasInstance?.GetCoinSpawnTransform;
        }
        else if (botEnergy > 0)
        {
            _arenaService?.SetBotTurn();
            screen?.SetOpponentCurrencyMain();
            amount = Coins(botEnergy);
            _botEnergyCurrency?.RemoveCurrency(botEnergy);
            from = _arenaUIManager.OpponentArenaCanvasInstance?.GetCoinSpawnTransform;
        }

        if (from is not null && _arenaCurrency is { } bank)
        {
            // Raises the bank, and through its change event the balance of the side set above; the
            // finish flag keeps that from starting a second end.
            bank.AddCurrency(amount);
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            await counters.ShowAtWorldPosition(ArenaConfig.ArenaCoinId, from.Position, true, counters.InvokeUpdateVisualValues);
        }
        screen?.UpdateLeverage();
    }

    private void SummarizeResults()
    {
        var arena = _arenaService ?? ServiceLocator.GetService<ArenaService>();
        var bank = _arenaBankModel.BankBalance;
        // A level score is not a win: at 120 to 120 the bank goes to the bot's progress. Quitting
        // is not looked at, so a player who leaves while leading still wins.
        var won = _arenaBankModel.UserBalance > _arenaBankModel.OpponentBalance;
        var bets = arena.ArenaBetTracker;
        ArenaAnalyticsController.SendArenaBattleCompleted(bank, bets.BotAverageBet, bets.UserAverageBet, won, bets.BotBets, bets.UserBets);
        // Comes after the report that reads the averages; the tracker belongs to the arena
        // service, and its bets would otherwise run into the next duel.
        bets.Reset();

        var league = ServiceLocator.GetService<ArenaLeagueService>();
        if (won)
        {
            league.SetUserBalance(bank);
            if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyType.Coins, out var coins))
                coins.AddCurrency(bank);
        }
        else if (arena.Context?.ArenaBotData is { } opponent)
        {
            league.WriteBotMatchProgress(
                opponent.GetHashCode(), new BotMatchProgress { CoinsFromProgress = opponent.Coins, CoinsFromMatch = bank });
        }

        var (played, wins) = _arenaModel.UserWinRate.Value;
        // The pair is replaced as a whole: (4, 2) becomes (5, 3) after a win and (5, 2) after a
        // loss or a draw.
        _arenaModel.UserWinRate.Value = (played + 1, wins + (won ? 1 : 0));
    }
}
