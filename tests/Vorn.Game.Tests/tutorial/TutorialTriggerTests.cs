/*
 * Checks what starts the built-in lessons in a loaded headless game: coins, shields, the first
 * login, the city level, and the city together with the albums. Give replaces the game's lessons
 * and restarts the service, which renews its subscriptions, so settings read at that point have to
 * be in place before it. A test then changes the game's state, lets frames or seconds pass and
 * looks at which lesson runs. The lessons have two steps and the gate is never passed, so a
 * started lesson keeps running until the test finishes it.
 */
namespace Vorn.Game.Tests;

public sealed class TutorialTriggerTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();
    private readonly Gate _gate = new();
    private readonly List<LogEntry> _logged = [];

    public TutorialTriggerTests()
    {
        // The lobby has to be up before a test begins, and the log is heard from here so that the
        // lines written during Give are caught.
        _game.Until("SlamButton");
        Log.Written += _logged.Add;
    }

    private static AgglomerationService Cities => Service<AgglomerationService>();
    private static int CityIndex => Cities.CurrentEnvironmentEntity!.Index;

    public void Dispose()
    {
        // The log event outlives the test, so the handler is taken off before the game is disposed
        // of.
        Log.Written -= _logged.Add;
        _game.Dispose();
    }

    private bool Answer(Task<bool> task)
    {
        // The task is run to its end by stepping the game, so reading its result afterwards does
        // not block.
        _game.Finish(task);
        return task.Result;
    }

    private TutorialService Give(params string[] ids) =>
        TestLessons.Give([.. ids.Select(id => TestLessons.Lesson(_gate, id, "first", "second"))]);

    /// <summary>What is left to spend on the city, counted from the economy's prices.</summary>
    private static ulong LeftToBuild()
    {
        var cost = 0UL;
        foreach (var building in Cities.DisplayBuildings()!.Where(building => building.HasNext()))
        {
            // A price belongs to the step that an upgrade leaves, so the top step has none. With 5
            // steps and the building at step 2, the prices of steps 2 and 3 are added.
            for (var step = building.GetCurrentStepIndex(); step < building.StepsCount - 1; step++)
                cost += CurrencyUtility.GetStepPriceCurrency(step, building.Building.Id).Amount;
        }
        return cost;
    }

    private void SetCoins(ulong coins)
    {
        var balance = _game.Balance(CurrencyID.Coins);
        // The amounts are unsigned, so the smaller is taken from the larger in both branches. An
        // equal balance goes to the second one and removes 0.
        if (coins > balance)
            _game.Give(CurrencyID.Coins, coins - balance);
        else
            CurrencyUtility.CurrencyService[CurrencyID.Coins].RemoveCurrency(balance - coins);
        // Gives the game time to react to the new balance before the caller checks for a lesson.
        _game.Wait(1.5);
    }

    [Fact]
    public void The_building_lesson_waits_for_the_coins_to_cover_the_whole_city_and_five_thousand_and_starts_once_per_city()
    {
        var lessons = Give(TutorialService.BuildingTutorialString);
        var cost = LeftToBuild();
        Assert.Contains(_logged, entry => entry.Message == "subscribed " + CityIndex);

        // The threshold is the larger of the two amounts. A cost of 3000 makes 4999 too little and
        // 5000 enough; a cost of 12000 makes it 11999 and 12000.
        SetCoins(Math.Max(cost, 5000) - 1);
        Assert.False(lessons.IsTutorialRunning);
        SetCoins(Math.Max(cost, 5000));
        _game.Until(() => lessons.IsTutorialRunning, "the building lesson");

        Assert.Equal(TutorialService.BuildingTutorialString, lessons.CurrentTutorialId);
        Assert.Equal([CityIndex], Service<PrefsService>().Load<List<int>>("completed_building_tutorials", []));
        // The early finish does not complete the lesson's record, so it is the saved list of
        // cities that must prevent a second start here and after the restart.
        lessons.FinishCurrentTutorial();
        SetCoins(cost + 10_000);
        Assert.False(lessons.IsTutorialRunning);

        lessons.Deinit();
        lessons.Init();
        Assert.Contains(_logged, entry => entry.Message == "return on subscribe " + CityIndex);
    }

    /// <summary>
    /// With nothing left to build the cost is 0, and 10,000 coins would clear the floor of 5000.
    /// The lesson must still stay away, and the city must not be recorded as done.
    /// </summary>
    [Fact]
    public void The_building_lesson_is_not_given_for_a_city_with_nothing_left_to_build()
    {
        // As after a game closed during the city's end: every building stands at its top, and the end is still to come.
        var lessons = Give(TutorialService.BuildingTutorialString);
        foreach (var building in Cities.DisplayBuildings()!)
        {
            while (building.HasNext())
                building.IncreaseStep();
        }

        SetCoins(10_000);
        _game.Wait(3);
        Assert.False(lessons.IsTutorialRunning);
        Assert.Empty(Service<PrefsService>().Load<List<int>>("completed_building_tutorials", []));
    }

    [Fact]
    public void Without_its_lesson_the_building_trigger_names_its_city_but_never_listens_to_the_coins()
    {
        // Only the shield lesson is given. The log line still appears, so it is no proof that the
        // coins are being watched.
        var lessons = Give(TutorialService.ShieldTutorialString);
        Assert.Contains(_logged, entry => entry.Message == "subscribed " + CityIndex);

        SetCoins(LeftToBuild() + 10_000);
        Assert.False(lessons.IsTutorialRunning);
        Assert.Empty(Service<PrefsService>().Load<List<int>>("completed_building_tutorials", []));
    }

    [Fact]
    public void The_building_lesson_is_not_armed_past_its_last_city()
    {
        ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Tutorials] =
            $$"""{ "BuildingTutorialLastCityIndex": {{CityIndex - 1}} }""";
        // The limit is set before Give, because arming happens while the service starts. In a city
        // with index 3 the limit is 2, so not even the subscription line is logged.
        var lessons = Give(TutorialService.BuildingTutorialString);

        SetCoins(LeftToBuild() + 10_000);

        Assert.False(lessons.IsTutorialRunning);
        Assert.DoesNotContain(_logged, entry => entry.Message.StartsWith("subscribed ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shield_lesson_starts_on_the_first_refresh_of_the_shields_and_no_other_currency()
    {
        var lessons = Give(TutorialService.ShieldTutorialString);
        var counters = Service<CurrencyDisplayService>();

        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);
        _game.Step();
        Assert.False(lessons.IsTutorialRunning);

        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Shields);
        _game.Step();
        Assert.Equal(TutorialService.ShieldTutorialString, lessons.CurrentTutorialId);
        Assert.Equal(["first"], _gate.Runs);

        // The lesson is ended without being completed, so the last refresh shows that the trigger
        // itself fires once.
        lessons.FinishCurrentTutorial();
        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Shields);
        _game.Step();
        Assert.False(lessons.IsTutorialRunning);
    }

    [Fact]
    public void The_first_login_starts_the_first_lesson_and_pays_the_next_two_upgrades_of_the_first_building_once()
    {
        var lessons = Give("Welcome", TutorialService.ShieldTutorialString);
        var coins = _game.Balance(CurrencyID.Coins);
        var first = Cities.DisplayBuildings()![0];
        var step = first.GetCurrentStepIndex();
        // The grant is the price of the current step plus that of the one after it. It is worked
        // out before the call, while the building's step and the balance are still the old ones.
        var grant = CurrencyUtility.GetStepPriceCurrency(step, first.Building.Id).Amount
            + CurrencyUtility.GetStepPriceCurrency(step + 1, first.Building.Id).Amount;
        var started = 0;
        lessons.TutorialStarted += () => started++;

        Assert.True(Answer(lessons.CheckFirstLoginAsync()));
        Assert.Equal(["first"], _gate.Runs);
        Assert.Equal(coins + grant, _game.Balance(CurrencyID.Coins));
        Assert.Equal(1, started);

        // Welcome is still at its first step when the service restarts, yet the second check must
        // answer false and pay nothing.
        lessons.Deinit();
        lessons.Init();
        Assert.False(Answer(lessons.CheckFirstLoginAsync()));
        Assert.Equal(coins + grant, _game.Balance(CurrencyID.Coins));
    }

    /// <summary>
    /// The first case meets both conditions. The second falls one level short, and the third has
    /// the level but a name already changed.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    public void The_profile_lesson_starts_when_the_city_level_reaches_six_before_the_name_has_changed(
        int level, bool renamed, bool starts)
    {
        Service<PrefsService>().Save(TutorialService.PopupProfileEditedStringKey, renamed);
        var lessons = Give(TutorialService.ProfileEditTutorialString);

        lessons.TryStartProfileEditTutorial(level);
        _game.Step();

        Assert.Equal(starts, lessons.IsTutorialRunning);
    }

    [Fact]
    public void The_shop_lesson_waits_for_its_city_and_the_albums_and_the_bet_lesson_for_the_slam_screen()
    {
        var documents = ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;
        // The lesson is first set for the next city, so the unlocked albums alone must not start
        // it.
        documents[RemoteConfigKeys.Tutorials] = $$"""{ "ShopTutorialCityIndex": {{CityIndex + 1}} }""";
        var lessons = Give(TutorialService.ShopPackageTutorialString, TutorialService.BetTutorialString);
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        lessons.CheckConditionsShopPackTutorial();
        _game.Wait(1);
        Assert.False(lessons.IsTutorialRunning);

        // The city index is changed without a new Give, so the check has to read the setting again
        // when it is called.
        documents[RemoteConfigKeys.Tutorials] = $$"""{ "ShopTutorialCityIndex": {{CityIndex}} }""";
        lessons.CheckConditionsShopPackTutorial();
        _game.Until(() => lessons.IsTutorialRunning, "the shop lesson");
        Assert.Equal(TutorialService.ShopPackageTutorialString, lessons.CurrentTutorialId);

        // The bet trigger is asked for while the shop lesson runs. Its task stays open for that
        // second and completes after the shop lesson has been ended, with the bet lesson as the
        // current one.
        var bet = lessons.TryTriggerBetTutorialAsync();
        _game.Wait(1);
        Assert.False(bet.IsCompleted);
        lessons.FinishCurrentTutorial();
        _game.Finish(bet);
        Assert.Equal(TutorialService.BetTutorialString, lessons.CurrentTutorialId);
    }
}
