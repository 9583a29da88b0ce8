using Vorn.Daily.Wheel;

namespace Vorn.Game.Tests;

/// <summary>
/// The wheel that a city's milestone brings is the player's from the upgrade that reaches it until its free spin has
/// landed: a game stopped before then, closed or killed, opens the wheel again at the next start, or gives the prize that
/// it had drawn. The paid steps after the free one are the player's to take or leave.
/// </summary>
public sealed class MilestoneWheelKillJourneys
{
    /// <summary>The milestone, four buildings short of the city's last upgrades, and the one upgrade that reaches it.</summary>
    private const int Milestone = 20;

    private const int Prize = 7;

    private static readonly int[] Levels = [5, 5, 5, 4, 0];

    private const string Steps = """
        [{ "RewardTypePattern": ["Free"], "Sectors": ["Energy", "Energy", "Energy", "Energy", "Energy", "Energy", "Energy",
           "Energy", "Energy", "Energy"], "EnergyAmount": [7, 7, 7, 7, 7, 7, 7, 7, 7, 7] },
         { "RewardTypePattern": ["RV"], "Sectors": ["Energy", "Energy", "Energy", "Energy", "Energy", "Energy", "Energy",
           "Energy", "Energy", "Energy"], "EnergyAmount": [50, 50, 50, 50, 50, 50, 50, 50, 50, 50] }]
        """;

    /// <summary>
    /// The files that the upgrade, the wheel and its prize change, and the clock's mark, which lands every few seconds, so
    /// that kills fall during the spin as well.
    /// </summary>
    private static readonly string[] OfTheWheel =
    [
        "disk-journal", "owedClaims", "pref-currency-", "PlayerBuildingData", "claimMilestoneBuildingReward", "firstSpin",
        "rouletteIndex", "LastLogout",
    ];

    private sealed record Holding(int Progress, ulong Energy, bool Marked);

    /// <summary>The milestone reached and marked, and its free spin's prize.</summary>
    private static readonly Holding Reached = new(Milestone, Prize, true);

    /// <summary>The upgrade lost whole, with the milestone still ahead and unmarked; or the milestone reached.</summary>
    private static readonly Holding[] Due = [new(Milestone - 1, 0, false), Reached];

    /// <summary>
    /// Killed after each change from the tap that reaches the milestone to the landing of the free spin's prize, then
    /// launched again, where a player spins a wheel that comes up and leaves it at its first paid step.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_milestone_to_the_free_spins_prize_gives_the_prize_once()
    {
        var disk = new FillableDisk();
        List<int> killPoints;
        using (var game = AtTheMilestone(disk))
        {
            var before = game.Balance(CurrencyID.Energy);
            killPoints = disk.KillPoints(() => ToTheFreePrize(game), OfTheWheel);
            Relaunch(game);
            Assert.Equal(Reached, Held(game, before));
        }

        ulong energy = 0;
        var stages = KillWatch.KillAtEach(killPoints, "the milestone's wheel", killable =>
            {
                var game = AtTheMilestone(killable);
                energy = game.Balance(CurrencyID.Energy);
                return game;
            },
            ToTheFreePrize, Relaunch, game => Held(game, energy), Stage, Due);
        Assert.Superset(new HashSet<string> { "before the wheel", "wheel up", "spinning", "landed" }, stages.ToHashSet());
    }

    /// <summary>
    /// Killed after each change of the free spin of a wheel that the start opened again after a stop: the prize comes once,
    /// and the wheel again while it had not landed.
    /// </summary>
    [Fact]
    public void A_kill_inside_a_wheel_opened_again_at_the_start_gives_the_prize_once()
    {
        ulong energy = 0;
        HeadlessGame ReopenedAfterAStop(FillableDisk disk)
        {
            var game = AtTheMilestone(disk);
            energy = game.Balance(CurrencyID.Energy);
            game.Upgrade(4);
            game.Until(nameof(RoulettePopup));
            game.Wait(3);
            game.Away();
            game.UntilLoaded();
            Assert.True(WheelComesUp(game), "no wheel at the start after the stop");
            game.Wait(3);
            return game;
        }

        var disk = new FillableDisk();
        List<int> killPoints;
        using (var game = ReopenedAfterAStop(disk))
        {
            killPoints = disk.KillPoints(() => SpinTheFreeStep(game), OfTheWheel);
            Relaunch(game);
            Assert.Equal(Reached, Held(game, energy));
        }

        var stages = KillWatch.KillAtEach(killPoints, "the wheel opened again", ReopenedAfterAStop, SpinTheFreeStep, Relaunch,
            game => Held(game, energy), Stage, Reached);
        Assert.Superset(new HashSet<string> { "spinning", "landed" }, stages.ToHashSet());
    }

    /// <summary>
    /// A change of screen closes the wheel before its free spin: the wheel comes up again in the same run, once the player
    /// is back in the lobby, and its prize once.
    /// </summary>
    [Theory]
    [InlineData("wheel up")]
    [InlineData("spinning")]
    public void A_change_of_screen_that_closes_the_wheel_brings_it_up_again(string at)
    {
        var disk = new FillableDisk();
        using var game = AtTheMilestone(disk);
        var before = game.Balance(CurrencyID.Energy);
        game.Upgrade(4);
        game.Until(nameof(RoulettePopup));
        game.Wait(3);
        if (at == "spinning")
        {
            game.Until("RoulettePopup/SpinButton", 20);
            game.Tap("RoulettePopup/SpinButton");
            game.Wait(2);
        }

        Service<AppStateService>().ToPogsSubStateForce().Forget();
        game.UntilGone(nameof(RoulettePopup), 10);
        SpinTheWheelThatComesBack(game, before, "the change of screen", seconds: 20, over: nameof(PogsScreen));

        game.Away();
        game.UntilLoaded();
        Assert.False(WheelComesUp(game), "a wheel at the start after its free spin had landed");
    }

    /// <summary>
    /// Closed in good order with the wheel up, three seconds into its free spin, in the frame in which it lands, and at the
    /// paid step after it: the next start opens the wheel again while its free spin had not landed, and the prize comes
    /// once.
    /// </summary>
    [Theory]
    [InlineData("wheel up", true)]
    [InlineData("spinning", true)]
    [InlineData("landed", false)]
    [InlineData("at the paid step", false)]
    public void A_close_before_the_free_spin_lands_opens_the_wheel_again_at_the_next_start(string at, bool openedAgain)
    {
        var disk = new FillableDisk();
        using var game = AtTheMilestone(disk);
        var before = game.Balance(CurrencyID.Energy);
        game.Upgrade(4);
        Assert.True(MilestoneMarked(), "the milestone was not marked as its wheel was scheduled");
        game.Until(nameof(RoulettePopup));
        game.Wait(3);
        if (at != "wheel up")
        {
            game.Tap("RoulettePopup/SpinButton");
            if (at == "spinning")
                game.Wait(3);
            else
                game.Until(() => Events("wheel_spin_executed").Count > 0, "the landing", 20);
            if (at == "at the paid step")
                game.Until("RoulettePopup/SkipitsButton", 20);
        }
        Assert.Contains(nameof(RoulettePopup), Sight.OpenPopups);

        game.Away();
        game.UntilLoaded();
        var reopened = WheelComesUp(game);
        Assert.Equal(openedAgain, reopened);
        if (reopened)
            SpinTheFreeStep(game);
        AssertPaidOnce(game, before);
    }

    /// <summary>
    /// The wheel opened again is the same showing, however often the game stops before its free spin lands: counted once,
    /// the first wheel still, and its prize given once.
    /// </summary>
    [Fact]
    public void A_wheel_opened_again_and_stopped_again_opens_once_more_as_the_same_showing()
    {
        var disk = new FillableDisk();
        using var game = AtTheMilestone(disk);
        var before = game.Balance(CurrencyID.Energy);
        var showingsBefore = Showings();
        game.Upgrade(4);
        game.Until(nameof(RoulettePopup));
        var wheel = Sight.Get(nameof(RoulettePopup)).Require<RoulettePopup>().Model;
        Assert.True(wheel.FirstSpin);
        game.Wait(3);

        for (var stop = 0; stop < 2; stop++)
        {
            game.Away();
            game.UntilLoaded();
            Assert.True(WheelComesUp(game), $"no wheel at the start after stop {stop + 1}");
            var again = Sight.Get(nameof(RoulettePopup)).Require<RoulettePopup>().Model;
            Assert.Equal((true, "Free", showingsBefore + 1), (again.FirstSpin, again.RewardType, Showings()));
            game.Wait(3);
        }

        SpinTheFreeStep(game);
        AssertPaidOnce(game, before);
        Assert.Equal(showingsBefore + 1, Showings());

        game.Away();
        game.UntilLoaded();
        Assert.False(WheelComesUp(game), "a wheel at the start after its free spin had landed");
    }

    /// <summary>
    /// The upgrade that reaches the milestone also levels the player up: the wheel waits through the level-up screen and
    /// comes up once the player is back, in the same run.
    /// </summary>
    [Fact]
    public void A_level_up_at_the_milestone_leaves_the_wheel_to_come_after_it()
    {
        var disk = new FillableDisk();
        using var game = AtTheMilestone(disk);
        var before = game.Balance(CurrencyID.Energy);
        var level = Service<PogsWayService>().GetAllRewards().Select(milestone => milestone.Key)
            .Where(key => key > game.Balance(CurrencyID.Experience)).Min();
        game.Give(CurrencyID.Experience, level - 1 - game.Balance(CurrencyID.Experience));
        game.Upgrade(4);
        game.Until("LevelUpScreen/ConfirmButton", 30);
        Assert.DoesNotContain(nameof(RoulettePopup), Sight.OpenPopups);
        game.Tap("LevelUpScreen/ConfirmButton");
        SpinTheWheelThatComesBack(game, before, "the level-up", seconds: 30, over: nameof(BuildScreen));
    }

    /// <summary>
    /// The wheel comes up again, in the same run, over the screen that is back once what closed it or held it back has
    /// gone, and its free spin pays once.
    /// </summary>
    private static void SpinTheWheelThatComesBack(HeadlessGame game, ulong energyBefore, string after, double seconds, string over)
    {
        Assert.True(WheelComesUp(game, seconds), $"no wheel after {after}\n{Sight.Describe()}");
        Assert.Equal([over], Sight.OpenScreens);
        SpinTheFreeStep(game);
        AssertPaidOnce(game, energyBefore);
    }

    /// <summary>Once the prize has landed: the milestone reached and marked, its prize given once, and nothing owed.</summary>
    private static void AssertPaidOnce(HeadlessGame game, ulong energyBefore)
    {
        game.Wait(3);
        Assert.Equal(Reached, Held(game, energyBefore));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    private static Holding Held(HeadlessGame game, ulong energyBefore) => new(
        Builder.Standing.Sum(building => building.GetCurrentStepIndex()), game.Balance(CurrencyID.Energy) - energyBefore,
        MilestoneMarked());

    /// <summary>Whether the free spin of this launch's wheel has been tapped.</summary>
    private static bool _spun;

    private static string Stage() =>
        Events("wheel_spin_executed").Count > 0 ? "landed"
        : _spun ? "spinning"
        : Sight.OpenPopups.Contains(nameof(RoulettePopup)) ? "wheel up"
        : "before the wheel";

    /// <summary>The upgrade that reaches the milestone, the free spin, and its prize's flight to the counter.</summary>
    private static void ToTheFreePrize(HeadlessGame game)
    {
        game.Upgrade(4);
        game.Until(nameof(RoulettePopup));
        game.Wait(3);
        SpinTheFreeStep(game);
    }

    /// <summary>Spins the wheel's free step and leaves the wheel once its first paid step is up.</summary>
    private static void SpinTheFreeStep(HeadlessGame game)
    {
        game.Until("RoulettePopup/SpinButton", 20);
        game.Wait(1);
        _spun = true;
        game.Tap("RoulettePopup/SpinButton");
        game.Until("RoulettePopup/SkipitsButton", 30);
        game.Until("RoulettePopup/CloseButton", 10);
        game.Wait(1);
        game.Tap("RoulettePopup/CloseButton");
        game.UntilGone(nameof(RoulettePopup), 10);
        game.Wait(1);
    }

    /// <summary>Launches again, and spins the wheel that the start opens, if it does.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        if (WheelComesUp(game))
            SpinTheFreeStep(game);
        game.Wait(3);
    }

    private static bool WheelComesUp(HeadlessGame game, double seconds = 10)
    {
        _spun = false;
        for (var limit = game.Clock.Seconds + seconds; game.Clock.Seconds < limit; game.Step())
        {
            if (Sight.OpenPopups.Contains(nameof(RoulettePopup)))
                return true;
        }
        return false;
    }

    /// <summary>A rich player at the build screen one upgrade short of the wheel's milestone, saving to a killable disk.</summary>
    private static HeadlessGame AtTheMilestone(FillableDisk disk)
    {
        var game = new HeadlessGame(Features.SavingTo(disk, () =>
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CityRewards] = $$"""
                { "SpecialRewards": [], "MilestonePatterns": [{ "FromCity": 1, "Pattern": [[{ "Milestone": {{Milestone}}, "RewardType": "Wheel" }]] }],
                  "RouletteConfig": { "MinSpinDuration": 4, "MaxSpinDuration": 5, "MinSpinAngle": 1440, "MaxSpinAngle": 2160,
                  "HammerPurchasedSector": "Big Energy", "FirstSpin": { "Sector": 10, "Steps": {{Steps}} },
                  "StepsPattern": [{ "Steps": {{Steps}} }] } }
                """)).UntilLoaded();
        _spun = false;
        game.MoveTo(1, Levels);
        game.TravelTo(1);
        game.MakeRich();

        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);
        game.OpenBuild();
        return game;
    }

    /// <summary>The showings of the wheel ever made.</summary>
    private static ulong Showings()
    {
        using var showings = new PlayerPrefsProperty<ulong>(RoulettePopupModel.ROULETTE_INDEX, "", 0);
        return showings.Value;
    }

    /// <summary>Whether the milestone of the first city is marked as rewarded, as the build screen keeps it.</summary>
    private static bool MilestoneMarked()
    {
        using var marked = new PlayerPrefsProperty<bool>(AgglomerationRewardsConfig.PREFS_KEY,
            $"{Service<AgglomerationService>().CurrentEnvironmentEntity?.Index}_{Milestone}", false, AgglomerationRewardsConfig.PREFS_KEY);
        return marked.Value;
    }

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];
}
