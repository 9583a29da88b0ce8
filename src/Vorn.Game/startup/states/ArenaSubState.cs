/*
 * Runs a duel from the search for an opponent to the return of the normal table, and holds the
 * arena's hub. EnterMatchAsync prepares the match while the search screen is showing.
 * OnScreenShownAsync, started by that screen, waits for the preparation through a shared
 * completion and then opens the duel's screen, for which EnterMatchAsync waits in turn. The
 * changes to currencies, bet and table go through a ReplacePayload, so a failed entry and a normal
 * exit can share UndoEntryAsync.
 */
namespace Vorn.Initialization;

/// <summary>
/// One duel on the city's own table. For the match it swaps the table's price, bet, currencies and outcome rule for the
/// arena's; on leaving it waits for the turns in progress, clears the table and puts everything back.
/// </summary>
public sealed class ArenaSubState : LocationSubState<PogsContainer>
{
    private const float ChangeMusicDuration = 0.5f;

    private ArenaService? _arenaService;
    private ArenaContext? _context;
    private ReplacePayload? _replacePayload;
    /// <summary>
    /// Completed when the table is clear and the player's moves are listened to; until then
    /// OnScreenShownAsync may not open the duel's screen.
    /// </summary>
    private Completion _environmentLoadedCompletionSource = new();
    /// <summary>
    /// True from the moment Replace takes the energy until it is paid back or the swap is undone.
    /// </summary>
    private bool _stakeTaken;

    public override async Task EnterAsync(CancellationToken token)
    {
        _arenaService = ServiceLocator.GetService<ArenaService>();
        // A completion can be used once, so each entry needs a new one; that of an earlier duel
        // would let the screen open too soon.
        _environmentLoadedCompletionSource = new Completion();
        try
        {
            await EnterMatchAsync(_arenaService, token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
            // Has to come before the undo: ReplaceBack clears _stakeTaken, and it also sets the
            // highest bet from the energy balance, which should include the returned stake.
            ReturnStake();
            await UndoEntryAsync();
            ServiceLocator.GetService<AppStateService>().ToArenaLobbySubStateForce().Forget();
        }
    }

    public override async Task ExitAsync(CancellationToken token)
    {
        var screens = Screens;
        // The curtain hangs on the duel's canvas, or on the general screen node when there is no
        // context, as after a failed entry.
        var curtain = await screens.OpenAsync<LoadingScreenArena, LoadingScreenArenaModel>(
            new LoadingScreenArenaModel(_context?.ArenaCanvas?.Node ?? screens.Node), ScreenSequenceType.Simple);
        if (_arenaService is { } arena)
        {
            // Both turns have to end first, because the steps below clear the table they are
            // played on.
            await arena.UserTurnCompletionSource;
            await arena.BotTurnCompletionSource;
        }
        PogRewardProvider.ResetStrategy();
        await ClearAll();
        // The curtain may hang on the canvas of the context that is disposed next, so it goes back
        // to its own parent first.
        curtain?.RestoreCachedParent();
        await UndoEntryAsync();

        // The bot's city and the duel's cameras go at the end of this frame; the curtain still hides the pause.
        await Wait.NextFrame();
        Heap.Compact();
    }

    /// <summary>
    /// Only pairs the two methods; nothing changes until Replace is called on the result.
    /// </summary>
    public ReplacePayload CreateReplacePayload() => new(Replace, ReplaceBack);

    private async Task EnterMatchAsync(ArenaService arena, CancellationToken token)
    {
        if (FindContainer() is { } table)
        {
            await table.SetActiveContainer(true);

            // A slam left at the table may still wait there for the player, who has come to the duel instead: let it end,
            // or the duel's slam button would find the table busy with it.
            table.StopGameLoop();
            table.EndOtherState();
        }
        PogRewardProvider.OverrideStrategy(new ArenaPogRewardProvidingStrategy());
        arena.IsArenaActive = true;
        var context = _context = arena.GetOrCreateContext();
        context.CreateCanvas();
        var screens = Screens;
        var player = ServiceLocator.GetService<PlayerService>().Player.Value;
        var league = ServiceLocator.GetService<ArenaLeagueService>();

        // The player's first duel is against a bot of the FTUE difficulty.
        context.InitBot(arena.ArenaFtuePassed ? BotDifficulty.None : BotDifficulty.FTUE);
        var advantage = context.BotBehaviour?.GetBotStrategy.CityLevelAdvantage ?? 0;
        // Holds a level in spite of its name, as PickOpponent compares it with levels. The floor
        // of 1 keeps a negative sum out of the unsigned cast: city level 2 with an advantage of -4
        // gives -2, and so 1.
        var minExp = (ulong)Math.Max(PlayerService.CityLevel + advantage, 1);
        context.ArenaBotData = PickOpponent(league, minExp);
        context.UserCaps = CapsLibraryUtility.TakeRandomCapsFromAvailable(PogsReward.StackSize);

        var opponent = context.ArenaBotData.BotUser ?? throw new InvalidOperationException("The opponent has no user.");
        var search = await screens.OpenAsync<ArenaSearchOpponentScreen, ArenaSearchOpponentScreenModel>(
            new ArenaSearchOpponentScreenModel(
                context.ArenaCanvas, new ArenaSearchUserModel(context.UserCaps, player), new ArenaSearchUserModel(context.BotCaps, opponent),
                arena.ArenaSettings.MinSearchTime, arena.ArenaSettings.MaxSearchTime),
            ScreenSequenceType.Fast, token) ?? throw new InvalidOperationException("The opponent search did not open.");
        // Runs beside this method and stops at the completion that is set further down, so the
        // screen may be shown before the table is ready.
        search.ScreenShown += () => OnScreenShownAsync(arena, context, player, opponent, token).Forget();

        // Kept in a field before it is applied, so that UndoEntryAsync can reach it if a later
        // step fails.
        _replacePayload = CreateReplacePayload();
        _replacePayload.Replace();
        await context.InitiateAsync();
        if (context.PogsSmasherService is { } botBet)
        {
            var strategy = new ArenaPogsSmasherServiceProvidingStrategy();
            strategy.SetBotPogsSmasherService(botBet);
            ServiceLocator.GetService<PogsSmasherServiceProvider>().SetProvidingStrategy(strategy);
        }
        search.CancelTimer();
        // Comes after the swap, so the table is set up again with the arena's currency and scale.
        await ClearAll();
        context.StartListenPlayerMoves();
        // Lets OnScreenShownAsync go on to open ArenaScreen, which is awaited below.
        _environmentLoadedCompletionSource.TrySetResult();

        await search.OpponentFoundCompletionSource.Task;
        ServiceLocator.GetService<AudioService>()
            .TransitionMusicAsync(MusicEnums.BACKGROUND_MUSICFILE, MusicEnums.BACKGROUND_MUSIC_ARENA_LOOPFILE, ChangeMusicDuration).Forget();
        await screens.WaitUntilOpened<ArenaScreen>();
        context.ArenaScreen?.FadeInScreen();
        context.EnableCameras();
        // Switched on again by ReplaceBack.
        ServiceLocator.GetService<CameraService>().GetMainCamera().Enabled = false;
    }

    /// <summary>
    /// A league bot made for the level asked; with none of that level, one of the nearest level; with no bots at all, the
    /// board is made first.
    /// </summary>
    internal static ArenaBotData PickOpponent(ArenaLeagueService league, ulong minExp)
    {
        if (league.GetSimulations().Length == 0)
            league.UpdateLeaderboard(forced: true, isEnd: false);
        // Read again, since the update above may have filled the board.
        var bots = league.GetSimulations();
        if (bots.Length == 0)
            throw new InvalidOperationException("The league has no bots to meet.");

        ulong LevelOf(ArenaBotData bot) => bot.TotalExperience / ArenaBotData.ExperiencePerLevel;
        // The smallest distance between a bot's level and the one asked, taken as signed numbers
        // because an unsigned difference would wrap below zero. For level 5 and bots of levels 3,
        // 4, 6 and 9 the distances are 2, 1, 1 and 4, so the bots of levels 4 and 6 remain and one
        // of them is drawn.
        var nearest = bots.Min(bot => (long)LevelOf(bot) - (long)minExp is var gap && gap < 0 ? -gap : gap);
        var candidates = bots.Where(bot => Math.Abs((long)LevelOf(bot) - (long)minExp) == nearest).ToArray();
        return candidates[Rng.Range(0, candidates.Length)];
    }

    private async Task OnScreenShownAsync(ArenaService arena, ArenaContext context, User player, User opponent, CancellationToken token)
    {
        await _environmentLoadedCompletionSource.Task;
        var botFinishesFirst = Rng.Value > 0.5f;
        context.ArenaScreen = await Screens.OpenAsync<ArenaScreen, ArenaScreenModel>(
            new ArenaScreenModel(context.ArenaCanvas, player, opponent), ScreenSequenceType.Fast, token);
        // Sent only after the screen is stored in the context, so whatever reacts to the change of
        // turn can find it there.
        if (botFinishesFirst)
            arena.SendBotFinishTurn();
        else
            arena.SendUserFinishTurn();
    }

    /// <summary>An entry that failed halfway, and every exit, undo whatever of the match was applied.</summary>
    private Task UndoEntryAsync()
    {
        PogRewardProvider.ResetStrategy();
        _arenaService?.IsArenaActive = false;
        // Needs the arena service and so runs before its Dispose. The field is then emptied, which
        // makes a second undo skip the swap.
        _replacePayload?.ReplaceBack();
        _replacePayload = null;
        ArenaBlocker.Unblock();
        _context?.Dispose();
        _context = null;
        _arenaService?.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>A duel that never began gives the player's stake back.</summary>
    private void ReturnStake()
    {
        // Pays only if Replace really took the energy; clearing the flag afterwards keeps the
        // stake from being paid twice.
        if (_stakeTaken && ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyType.Energy, out var energy))
            energy.AddCurrency(_arenaService?.EnergyExchange ?? 0, overflow: true);
        _stakeTaken = false;
    }

    private async Task ClearAll()
    {
        // Without a table there is nothing to clear. Otherwise the table ends in its place state,
        // both before the duel and after it.
        if (FindContainer() is not { } table)
            return;
        await Wait.NextFrame();
        await table.ToCleanState();
        await Wait.NextFrame();
        table.ClearTower();
        await Wait.NextFrame();
        await table.ToPlaceState();
    }

    private void Replace()
    {
        // Relies on EnterAsync having set the service, so a payload from CreateReplacePayload must
        // not be applied before that.
        var arena = _arenaService!;
        var currencies = ServiceLocator.GetService<CurrencyService>();
        var stake = arena.EnergyExchange;
        // Each duel starts with no arena coins.
        arena.ArenaSettings.ArenaCurrency.SetCurrency(0);
        currencies.AddCurrency(arena.ArenaSettings.ArenaCurrency);
        if (currencies.TryGetCurrency(CurrencyType.Energy, out var energy))
        {
            // The stake leaves the player's energy once, though two copies are made from it. With
            // a stake of 50 the player pays 50, and player and bot each get a copy made with 50
            // under an id of its own, which keeps the duel's spending apart from the real balance.
            energy.RemoveCurrency(stake);
            _stakeTaken = true;
            foreach (var id in (string[])[ArenaConfig.PlayerArenaEnergyId, ArenaConfig.BotArenaEnergyId])
            {
                var copy = energy.Copy(true, stake, id, stake);
                copy.Icon = energy.Icon;
                currencies.AddCurrency(copy);
            }
        }
        PogsDisplayUtility.SetAlternativeScreenSizeFactor(PogsDisplayUtility.ArenaScreenSizeFactor);
        if (FindContainer() is { } table)
        {
            table.ReplaceCurrency(new CurrencyInfo(ArenaConfig.PlayerArenaEnergyId, 1UL));
            table.GameInstance?.UpdateScale();
            table.GameInstance?.PogsDisplay.SetPositionModifierForCombinations(arena.ArenaSettings.ArenaPogsOffset);
        }
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        // The copy exists only if the energy currency was found above, so the bet keeps its
        // currency otherwise.
        if (currencies.TryGetCurrency(ArenaConfig.PlayerArenaEnergyId, out var duelEnergy))
            bet.ReplaceCurrency(duelEnergy);
        bet.TrySetMultiplier(1);
    }

    private void ReplaceBack()
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        // What is left of the duel's currencies goes with them. The stake is not paid back here;
        // only ReturnStake does that.
        currencies.RemoveCurrency(ArenaConfig.BotArenaEnergyId);
        currencies.RemoveCurrency(ArenaConfig.ArenaCoinId);
        currencies.RemoveCurrency(ArenaConfig.PlayerArenaEnergyId);
        ServiceLocator.GetService<CameraService>().GetMainCamera().Enabled = true;
        PogsDisplayUtility.SetAlternativeScreenSizeFactor(PogsDisplayUtility.DefaultScreenSizeFactor);
        Cities.CurrentEnvironment?.ActivateFogLight();
        if (FindContainer() is { } table)
        {
            table.ReplaceCurrency(new CurrencyInfo(CurrencyID.Energy, 1UL));
            table.GameInstance?.UpdateScale();
            table.GameInstance?.PogsDisplay.SetPositionModifierForCombinations(Vector3.Zero);
        }
        ServiceLocator.GetService<PogsSmasherServiceProvider>().SetProvidingStrategy(new DefaultPogsSmasherServiceProvidingStrategy());
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        if (currencies.TryGetCurrency(CurrencyType.Energy, out var energy))
        {
            bet.ReplaceCurrency(energy);
            bet.TrySetMultiplier(1);
            // Uses the balance as it is now, which the stake and any other change during the duel
            // have altered.
            bet.SetMaximalAvailableBet(energy.Value);
        }
        _arenaService?.ArenaModel.ArenaFtuePassed.Value = true;
        // From here the stake counts as spent, and a later ReturnStake pays nothing.
        _stakeTaken = false;
    }
}

/// <summary>The arena's hub, between duels.</summary>
public sealed class ArenaLobbySubState : SubLobbyState
{
    private const float ChangeMusicDuration = 0.5f;

    public override async Task EnterAsync(CancellationToken token)
    {
        // Awaited only at the end, so the screen opens while the music changes.
        var opening = ServiceLocator.GetService<ScreensService>().OpenAsync<ArenaLeaguesScreen, ArenaLeaguesScreenModel>(
            new ArenaLeaguesScreenModel(), ScreenSequenceType.SkipPreviousScreenHide, token);
        // When the usual music is already playing, as it can be when the player does not come from
        // a duel, there is nothing to fade.
        if (!MusicEnums.BACKGROUND_MUSICFILE.IsPlaying)
        {
            await ServiceLocator.GetService<AudioService>().TransitionMusicAsync(
                MusicEnums.BACKGROUND_MUSIC_ARENA_LOOPFILE, MusicEnums.BACKGROUND_MUSICFILE, ChangeMusicDuration);
        }
        await opening;
    }

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>A change that can be undone: applied once, undone once.</summary>
public sealed class ReplacePayload(Action? replace, Action? replaceBack) : IDisposable
{
    /// <summary>
    /// Makes repeated calls harmless: Replace, Replace, ReplaceBack runs each callback once. After
    /// an undo the pair can be applied again.
    /// </summary>
    private bool _replaced;

    public void Replace()
    {
        if (_replaced)
            return;
        replace?.Invoke();
        _replaced = true;
    }

    public void ReplaceBack()
    {
        // Lets clean-up code call this without knowing whether the change was ever applied.
        if (!_replaced)
            return;
        replaceBack?.Invoke();
        _replaced = false;
    }

    public void Dispose()
    {
        // Undoes a change that is still applied, so a using block can limit how long it lasts.
        if (_replaced)
            replaceBack?.Invoke();
    }
}
