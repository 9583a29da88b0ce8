using Vorn.Daily;

namespace Vorn.Notices;

/// <summary>
/// Developer commands that change the player's state straight through the game's services. None catches a failure: a
/// command that fails ends, and its task reports it to the log.
/// </summary>
public static class CheatUtility
{
    /// <summary>How much <see cref="AddSeasonLevel()"/> adds.</summary>
    private const ulong SeasonStepsPerPress = 5;

    /// <summary>How long a city jump lets the albums of an agglomeration already on the device settle in.</summary>
    private const float AlbumsSettleSeconds = 0.5f;

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private static CurrencyService Currencies => CurrencyUtility.CurrencyService;

    public static void TurnShadowsOff() => ServiceLocator.GetService<QualityService>().ChangeShadowDistance(0);

    public static void TurnCityOff() => Cities.CurrentEnvironment?.Node.Active = false;

    public static void AddEnergy(int amount) => Adjust(CurrencyID.Energy, amount, overflow: true);

    public static void AddAxes(int amount) => Adjust(CurrencyTypeToString.AxeId, amount, overflow: true);

    public static void AddCoinDozerTokens(int amount) => Adjust(CurrencyTypeToString.CoinDozerTokenId, amount, overflow: true);

    public static void AddCoins(int amount) => Adjust(CurrencyID.Coins, amount, overflow: false);

    public static void AddSkipits(int amount) => Adjust(CurrencyTypeToString.SkipitsId, amount, overflow: false);

    public static void AddReputation(ulong amount)
    {
        if (Currencies.TryGetCurrency(CurrencyID.Reputation, out var reputation))
            reputation.AddCurrency(amount, overflow: true);
        Refresh();
    }

    /// <summary>Into the bank of the duel that runs, or else onto the week's league balance.</summary>
    public static void AddArenaCoins(ulong amount)
    {
        if (Currencies.TryGetCurrency(ArenaConfig.ArenaCoinId, out var bank))
            bank.AddCurrency(amount, overflow: true);
        else if (ServiceLocator.IsServiceRegistered<ArenaLeagueService>())
            ServiceLocator.GetService<ArenaLeagueService>().SetUserBalance(amount);
        Refresh();
    }

    /// <summary>A promotion as the week's end would give it, taken at once.</summary>
    public static void SetNextArenaLeague()
    {
        if (!ServiceLocator.IsServiceRegistered<ArenaLeagueService>())
            return;
        var league = ServiceLocator.GetService<ArenaLeagueService>();
        league.PromotionAvailable.Value = true;
        if (league.GetNextLeague() is { } next)
            league.CurrentLeagueId.Value = next.Id;
    }

    /// <summary>Moves the experience to the target and grants every milestone of the track reached by then, again.</summary>
    public static void SetExperience(ulong target) => SetExperienceAsync(target).Forget();

    public static void StartRobbery() => ServiceLocator.GetService<AppStateService>().ToRobberySubState(CancellationToken.None).Forget();

    public static void StartSafe() => ServiceLocator.GetService<AppStateService>().ToStealSubState(CancellationToken.None).Forget();

    public static void OpenPack() => OpenPackAsync().Forget();

    public static async Task SkipCity()
    {
        await AcquireCityPackAsync();
        if (!await TryMoveToNextCityAsync())
            return;

        await ShowNewCityAsync();
    }

    /// <summary>
    /// To the city of that index, through every city between, and then the game quits. It ends when the city index stops
    /// growing, at the last city or when a city cannot start.
    /// </summary>
    public static async Task SkipCityToIndex(int index)
    {
        ServiceLocator.GetService<ContentLoaderService>().UnsubscribeEvents();
        var player = ServiceLocator.GetService<PlayerService>();
        var current = player.AgglomerationsData.GetLevel();
        if (index < current)
        {
            Log.Info($"Cheat move to city index: {index}");
            await Cities.TryStartEnvironment(Cities.GetEnvironment(index).Id);
            return;
        }

        while (current < index)
        {
            await Wait.NextFrame();
            Log.Info("Current index is " + current);
            await AcquireCityPackAsync();
            if (Cities.TryGetNextEnvironment(out var next))
                await Cities.TryStartEnvironment(next);
            else if (Cities.TryGetNextAgglomeration(out var agglomeration))
                await EnterAgglomerationOnTheWayAsync(agglomeration);
            else
                await Wait.NextFrame();

            var reached = player.AgglomerationsData.GetLevel();
            if (reached <= current)
                break;
            current = reached;
        }

        await ShowNewCityAsync();
        Runtime.Current.AskToQuit();
    }

    public static void AddSeasonLevel() => AddSeasonLevel(SeasonStepsPerPress);

    public static void AddSeasonLevel(ulong count)
    {
        var season = ServiceLocator.GetService<SeasonService>().GetCurrentSeasonLevelCurrencyId();
        ServiceLocator.GetService<CurrencyDisplayService>().ShowAtWorldPosition(season, Vector3.Zero).Forget();
        if (!Currencies.TryGetCurrency(season, out var steps))
            return;

        steps.AddCurrency(count, overflow: true);
        Refresh();
    }

    public static void RemoveSeasonTimeHourAsync(int hours) => ServiceLocator.GetService<SeasonService>().RemoveSeasonTimeHoursAsync(hours).Forget();

    public static void RemoveSeasonTimeMinutesAsync(int minutes) =>
        ServiceLocator.GetService<SeasonService>().RemoveSeasonTimeMinutesAsync(minutes).Forget();

    public static void RemoveSeasonTimeDaysAsync(int days) => ServiceLocator.GetService<SeasonService>().RemoveSeasonTimeDaysAsync(days).Forget();

    public static void EndSeasonLevel() => ServiceLocator.GetService<SeasonService>().EndSeasonTest();

    /// <summary>Race coins straight to the player, as if slams had won them; only while a race runs.</summary>
    public static void AddGlitters(int amount)
    {
        var race = ServiceLocator.GetService<GlitterRaceService>();
        if (!race.IsEventActive)
            return;

        race.StartTryAddRaceCoin();
        race.AddGlitter(amount, force: true);
        race.FinishTryAddRaceCoin(force: true);
        race.Fragment?.PlayOneHitAnimation().Forget();
    }

    /// <summary>The city's reward wheel, at the step that the player has reached, as a wheel milestone of the build bar opens it.</summary>
    public static void OpenWheel() => ServiceLocator.GetService<PopupsService>().ScheduleOpen<RoulettePopup>(new RoulettePopupModel());

    /// <summary>Wipes every saved value of the player, and the device's own store, and quits: the next launch is a first one.</summary>
    public static void DeleteUser()
    {
        BackendSet.Current.Content.ClearWholeCache();
        FirebaseContext.SignOut();
        ServiceLocator.GetService<UserDataDeleteService>().WipeBeforeQuit();
        // What the wipe leaves waiting for the disk is meant to go, so this close asks nothing.
        Runtime.Current.Quit();
    }

    public static void ChangeGameSpeed(float multiplier)
    {
        Log.Info($"Game speed: {multiplier}");
        Time.Scale = multiplier;
    }

    /// <summary>Adds a positive amount, and removes a negative one: at most the balance, so that it never wraps.</summary>
    private static void Adjust(string currencyId, int amount, bool overflow)
    {
        if (!Currencies.TryGetCurrency(currencyId, out var currency))
            return;

        if (amount >= 0)
            currency.AddCurrency((ulong)amount, overflow);
        else
            currency.RemoveCurrency((ulong)-(long)amount, overflow);
        Refresh();
    }

    private static void Refresh() => ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();

    private static async Task SetExperienceAsync(ulong target)
    {
        var experience = ServiceLocator.GetService<ProgressionService>().ExperienceCurrency;
        if (target >= experience.Value)
            experience.AddCurrency(target - experience.Value);
        else
            experience.RemoveCurrency(experience.Value - target);
        Refresh();

        foreach (var (threshold, reward) in ServiceLocator.GetService<PogsWayService>().GetEligibleRewards())
        {
            Log.Info($"[CheatUtility] Unlock reward at level {threshold}");
            await reward.Acquire();
        }
    }

    private static async Task OpenPackAsync()
    {
        if (Cities.GetRewardForCurrentCity() is not { } pack)
            return;

        var reward = new PogPackReward(pack.PackId, RewardUtility.CreateRandomPackReward(pack));
        var popups = ServiceLocator.GetService<PopupsService>();
        popups.ScheduleOpen<PogPackPopup>(new PogPackPopupModel(reward, true, false, null, false));
        await popups.WaitForPopupOpenAsync();
        await popups.WaitForPopupCloseAsync();
        await ServiceLocator.GetService<ScreensService>().OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.Simple);
    }

    /// <summary>The finished city's pack goes straight into the albums.</summary>
    private static async Task AcquireCityPackAsync()
    {
        if (Cities.GetRewardForCurrentCity() is { } pack)
            await new PogPackReward(pack.PackId, RewardUtility.CreateRandomPackReward(pack)).Acquire();
    }

    private static async Task<bool> TryMoveToNextCityAsync()
    {
        if (Cities.TryGetNextEnvironment(out var next))
            return await Cities.TryStartEnvironment(next);
        if (!Cities.TryGetNextAgglomeration(out var agglomeration))
            return false;

        var content = ServiceLocator.GetService<ContentLoaderService>();
        if (!await content.CheckIfTransitionAvailableAsync(agglomeration, true))
            await content.AwaitLoadingContent(agglomeration, true);
        await Cities.ActivateAgglomeration(agglomeration);
        return Cities.TryGetNextEnvironment(out next) && await Cities.TryStartEnvironment(next);
    }

    /// <summary>
    /// Fetches the next agglomeration's content when the device lacks it, or makes its albums known when it has it, and
    /// starts its first city.
    /// </summary>
    private static async Task EnterAgglomerationOnTheWayAsync(ushort agglomeration)
    {
        var content = ServiceLocator.GetService<ContentLoaderService>();
        if (!await content.CheckIfTransitionAvailableAsync(agglomeration, true))
        {
            ServiceLocator.GetService<PlayerService>().AgglomerationsData.ActivateAgglomeration(agglomeration);
            Log.Info("loading content on next agglo " + agglomeration);
            await content.AwaitLoadingContent(agglomeration, true);
        }
        else
        {
            await Cities.ActivateAgglomeration(agglomeration);
            await ServiceLocator.GetService<CapsConfigurationService>().UpdateDownloadedAlbums();
            await Wait.Seconds(AlbumsSettleSeconds);
            if (Cities.TryGetNextEnvironment(out var first))
            {
                await Cities.TryStartEnvironment(first);
                return;
            }
        }

        await Cities.ActivateAgglomeration(agglomeration);
        if (Cities.TryGetNextEnvironment(out var next))
            await Cities.TryStartEnvironment(next);
    }

    private static async Task ShowNewCityAsync()
    {
        // The build game belongs to the lobby's build sub-state: shown from another, the build screen's way back to the
        // table would find the lobby already there, and stay shut.
        var states = ServiceLocator.GetService<AppStateService>();
        if (states.LobbyState is { } lobby && !lobby.IsStateActive(typeof(BuildSubState)))
            await states.ToBuildSubState();
        else if (Cities.TryGetContainer<BuildContainer>(out var location))
        {
            await location.PreserveCamera();
            await location.GameInstance.Display(showCards: true);
        }
        await Cities.PostInitializeEnvironmentAsync();
    }
}
