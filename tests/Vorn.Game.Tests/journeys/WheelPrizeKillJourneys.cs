using Vorn.Daily.Wheel;

namespace Vorn.Game.Tests;

/// <summary>
/// A prize of the wheel is the player's from the moment the wheel stops on it: whenever the game stops after that,
/// killed or closed, the pack or the coins arrive exactly once, at the latest at the next start.
/// </summary>
public sealed class WheelPrizeKillJourneys
{
    private const string PackStep = """
        { "RewardTypePattern": ["Free"], "Sectors": ["Common Pack", "Common Pack", "Common Pack", "Common Pack", "Common Pack",
          "Common Pack", "Common Pack", "Common Pack", "Common Pack", "Common Pack"], "EnergyAmount": [] }
        """;

    private const string EnergyStep = """
        { "RewardTypePattern": ["Free"], "Sectors": ["Energy", "Energy", "Energy", "Energy", "Energy", "Energy", "Energy",
          "Energy", "Energy", "Energy"], "EnergyAmount": [7, 7, 7, 7, 7, 7, 7, 7, 7, 7] }
        """;

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private static int PackCaps =>
        Service<ShadowCollectionsServices>().GetPackDistributionFromId(Sector.COMMON_PACK_ID)!.DistributionConfig.CapsCount;

    /// <summary>
    /// Killed after each change from the spin to the pack's last cap: once the wheel has stopped on the pack, it is given
    /// exactly once; while the wheel still turns nothing is won yet.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_spin_to_the_packs_last_cap_gives_the_pack_once()
    {
        var stages = new List<string>();
        for (var changes = 0; ; changes++)
        {
            var disk = new FillableDisk();
            using var game = new HeadlessGame(Wheel(disk, PackStep)).UntilLoaded();
            var before = Caps;
            Open(game);
            var stage = game.WatchTheKill(disk, changes, () => Events("wheel_spin_executed").Count > 0 ? "shown" : "spinning");
            game.Tap("RoulettePopup/SpinButton");
            game.OpenPacks(until: () => !Sight.OpenPopups.Contains(nameof(RoulettePopup)));
            stages.Add(stage());

            game.RelaunchOpeningPacks();
            var given = Caps - before;
            Assert.True(given == PackCaps || (given == 0 && stages[^1] == "spinning"),
                $"Killed after {changes} changes of the spin, {stages[^1]}: {given} caps given of {PackCaps}.");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal(["spinning", "shown", "never"], stages.Distinct());
    }

    /// <summary>Closed in good order while the pack's popup waits for its tap, or while its caps show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_wheels_pack_gives_it_at_the_next_start_once(bool tapped)
    {
        var disk = new FillableDisk();
        using var game = new HeadlessGame(Wheel(disk, PackStep)).UntilLoaded();
        var before = Caps;
        Open(game);
        game.Tap("RoulettePopup/SpinButton");
        game.AtThePack("the wheel's pack", tapped);

        game.RelaunchOpeningPacks();
        Assert.Equal(PackCaps, Caps - before);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// Energy won is owed from the moment the wheel stops, while it flies to its counter: a kill on the way gives it at the
    /// next start.
    /// </summary>
    [Fact]
    public void A_kill_while_the_wheels_energy_flies_gives_it_once()
    {
        for (var changes = 0; ; changes++)
        {
            var disk = new FillableDisk();
            using var game = new HeadlessGame(Wheel(disk, EnergyStep)).UntilLoaded();

            // Past the tank's top, where nothing refills it while the journey runs.
            game.Give(CurrencyID.Energy, 2000);
            var energy = game.Balance(CurrencyID.Energy);
            Open(game);
            var stage = game.WatchTheKill(disk, changes, () => Events("wheel_spin_executed").Count > 0 ? "shown" : "spinning");
            game.Tap("RoulettePopup/SpinButton");
            game.Until(() => !Sight.OpenPopups.Contains(nameof(RoulettePopup)), "the wheel to close", 30);
            var killed = stage();

            game.RelaunchOpeningPacks();
            var given = game.Balance(CurrencyID.Energy) - energy;
            Assert.True(given == 7 || (given == 0 && killed == "spinning"),
                $"Killed after {changes} changes of the spin, {killed}: {given} energy given of 7.");
            if (killed == "never")
                break;
        }
    }

    /// <summary>A first wheel of one free step, saving to a disk that the journey can kill.</summary>
    private static HeadlessOptions Wheel(FillableDisk disk, string step) => Features.SavingTo(disk, () =>
        ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CityRewards] = $$"""
            { "RouletteConfig": { "MinSpinDuration": 2, "MaxSpinDuration": 3, "MinSpinAngle": 1440, "MaxSpinAngle": 2160,
              "HammerPurchasedSector": "Big Energy", "FirstSpin": { "Sector": 10, "Steps": [{{step}}] },
              "StepsPattern": [{ "Steps": [{{step}}] }] } }
            """);

    private static void Open(HeadlessGame game)
    {
        game.OpenBuild();
        Service<PopupsService>().ScheduleOpen<RoulettePopup>(new RoulettePopupModel());
        game.Until(nameof(RoulettePopup));
        game.Wait(2);
    }

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];
}
