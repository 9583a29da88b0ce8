namespace Vorn.Game.Tests;

/// <summary>
/// A dozer level that pays a pack is the player's from the moment the toy that finishes it falls: whenever the game stops
/// after that, killed or closed, the level stays reached and the pack's caps arrive exactly once, at the latest at the next
/// start.
/// </summary>
public sealed class DozerLevelPackKillJourneys
{
    private const string LevelKey = "COINDOZER_LVL_PREF";

    /// <summary>The economy's fifth level, one small toy short of its target, pays a common pack.</summary>
    private const ulong PackLevel = 4;

    private const ulong ShortOfTarget = 495;

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private static CoinDozerGame Table =>
        Service<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var dozer) && dozer.GameInstance is { } table
            ? table
            : throw new PlayException("The coin dozer has no table.");

    private static (ulong Level, ulong Experience) Saved => (new PrefsProperty<ulong>(LevelKey, 0).Value,
        Service<CurrencyService>()[CurrencyTypeToString.CoinDozerExperienceId].Value);

    /// <summary>
    /// Killed after each change from the toy's fall to the pack's last cap: the level and the toy's experience land
    /// together, and once they have the pack is given exactly once; a pack that the player saw was never lost.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_levels_toy_to_the_packs_last_cap_gives_the_pack_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 80; changes++)
        {
            var disk = new FillableDisk();
            using var game = Features.AtTheDozerButtonSavingTo(disk);
            var (before, packCaps) = AtTheTableOneToyShort(game);
            var stage = game.WatchTheKill(disk, changes, () => Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "shown" : "playing");
            DropTheToy();
            OpenPacks(game);
            stages.Add(stage());

            game.RelaunchOpeningPacks();
            var (given, saved) = (Caps - before, Saved);
            var reached = saved == (PackLevel + 1, 0UL);
            var message = $"Killed after {changes} changes of the level, {stages[^1]}: level index {saved.Level} with "
                + $"{saved.Experience} experience, {given} caps given of {packCaps}.";
            Assert.True(reached || saved == (PackLevel, ShortOfTarget), message);
            Assert.True(reached ? given == packCaps : given == 0 && stages[^1] == "playing", message);
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal(["playing", "shown", "never"], stages.Distinct());
    }

    /// <summary>Closed in good order while the level's pack waits for its tap, or while its caps show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_levels_pack_gives_it_at_the_next_start_once(bool tapped)
    {
        var disk = new FillableDisk();
        using var game = Features.AtTheDozerButtonSavingTo(disk);
        var (before, packCaps) = AtTheTableOneToyShort(game);
        DropTheToy();
        game.AtThePack("the level's pack", tapped);

        game.RelaunchOpeningPacks();
        Assert.Equal(packCaps, Caps - before);
        Assert.Equal((PackLevel + 1, 0UL), Saved);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// The last level's pack is given as the track starts again from the first, whose prize the bar shows in its place.
    /// </summary>
    [Fact]
    public void The_last_levels_pack_is_given_as_the_track_starts_again()
    {
        var disk = new FillableDisk();
        using var game = Features.AtTheDozerButtonSavingTo(disk);
        // Right after the track starts again the bar asks for the level before the first, which is reported.
        game.Tolerate("there is no level before the first");
        var (before, packCaps) = AtTheTableOneToyShort(game, level: 9, experience: 1495);
        DropTheToy();
        OpenPacks(game);

        Assert.Equal(packCaps, Caps - before);
        Assert.Equal((0UL, 0UL), Saved);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// Two toys fall close together, the first finishing an energy level and the second the pack's level: the bar shows
    /// the pack's level after each, and the pack opens once.
    /// </summary>
    [Fact]
    public void A_pack_level_reached_just_after_another_level_gives_its_pack_once()
    {
        var disk = new FillableDisk();
        using var game = Features.AtTheDozerButtonSavingTo(disk);
        var (before, packCaps) = AtTheTableOneToyShort(game, level: PackLevel - 1, experience: 345, pack: false);
        DropTheToy();
        game.Until(() => Saved.Level == PackLevel, "the energy level", 5);
        Service<CurrencyService>()[CurrencyTypeToString.CoinDozerExperienceId].SetCurrency(ShortOfTarget);
        DropTheToy();
        game.Until(() => Saved.Level == PackLevel + 1, "the pack's level", 5);
        OpenPacks(game);
        game.Wait(5);

        Assert.Equal(packCaps, Caps - before);
        Assert.False(Sight.OpenPopups.Contains(nameof(PogPackPopup)), Sight.Describe());
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// The dozer opened one small toy short of a level's target, the pack's level unless told otherwise; the caps owned,
    /// and those of the pack's level.
    /// </summary>
    private static (int Caps, int PackCaps) AtTheTableOneToyShort(HeadlessGame game, ulong level = PackLevel,
        ulong experience = ShortOfTarget, bool pack = true)
    {
        var index = new PrefsProperty<ulong>(LevelKey, 0) { Value = level };
        index.Save();
        Service<CurrencyService>()[CurrencyTypeToString.CoinDozerExperienceId].SetCurrency(experience);
        game.Tap("CoinDozerButton");
        game.Until("SpawnTokenButton", 60);
        game.Wait(3);
        if (!pack)
            return (Caps, Service<ShadowCollectionsServices>().CommonPackDistributionSettings.DistributionConfig.CapsCount);
        var won = Assert.IsType<ShopPackReward>(Table.GetCurrentLevelReward());
        return (Caps, won.DistributionConfigContainer.DistributionConfig.CapsCount);
    }

    /// <summary>A small toy over the front edge, which finishes the level as it falls.</summary>
    private static void DropTheToy()
    {
        var duck = Table.ExperienceController.SpawnItem(CoinDozerItemType.SmallExpItem1)!;
        duck.Node.Position = new Vector3(DozerLayout.CentreX, -1.5f, DozerLayout.FrontZ - 2);
    }

    /// <summary>Waits for the level's pack and taps it open as soon as it may be, until its popup has gone.</summary>
    private static void OpenPacks(HeadlessGame game)
    {
        var seen = false;
        for (var limit = game.Clock.Seconds + 60; !seen || Sight.OpenPopups.Contains(nameof(PogPackPopup)); game.Step())
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The level's pack did not come and go.\n{Sight.Describe()}");
            seen |= Sight.OpenPopups.Contains(nameof(PogPackPopup));
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                game.Tap("OpenPackButton");
        }
        game.Wait(2);
    }
}
