namespace Vorn.Game.Tests;

/// <summary>
/// An album's prize is the player's once it is claimed, or, where no video stands in the way, once the album is full: a
/// game killed or closed after that gives its energy exactly once, at the latest at the next start.
/// </summary>
public sealed class AlbumPrizeKillJourneys
{
    private const string VideosOff = """{ "IsEnabled": false }""";

    private static PlayerAlbumsData Collection => Service<PlayerService>().Albums;

    private static int TierEnergy(int caps) =>
        CapsLibraryUtility.FindAlbumRewards(AlbumIds.Beasts, Beasts.CapData.Length).Single(tier => tier.Caps == caps).Energy();

    private static CapsAlbum Beasts => CapsLibraryUtility.GetAlbumById(AlbumIds.Beasts)!;

    /// <summary>
    /// Killed after each change from the tap on a threshold's claim until its energy is given and settled: what the album
    /// still offers after the start is claimed too, and the energy comes exactly once.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_of_a_thresholds_claim_gives_its_energy_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 20; changes++)
        {
            var disk = new FillableDisk();
            using var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();
            game.Give(CurrencyID.Energy, 2000);
            Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts).Take(12));
            var energy = game.Balance(CurrencyID.Energy);
            OpenBeasts(game);
            var stage = game.WatchTheKill(disk, changes, () => game.Balance(CurrencyID.Energy) == energy ? "flying"
                : Service<OwedRewards>().Claims.Count > 0 ? "given" : "settled");
            game.Tap("Tier-12/ClaimButton");
            game.Wait(4);
            stages.Add(stage());

            game.Relaunch();
            OpenBeasts(game);
            if (Sight.Find("Tier-12/ClaimButton") is not null)
            {
                game.Tap("Tier-12/ClaimButton");
                game.Wait(4);
            }
            var given = game.Balance(CurrencyID.Energy) - energy;
            Assert.True(given == (ulong)TierEnergy(12),
                $"Killed after {changes} changes of the claim, {stages[^1]}: {given} energy given of {TierEnergy(12)}.");
            Assert.True(AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 12));
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] is "settled" or "never")
                break;
        }
        Assert.Equal("flying", stages[0]);
        Assert.Contains(stages[^1], (string[])["settled", "never"]);
    }

    /// <summary>
    /// With no video asked for, the album's last cap brings its prize: killed after each change from the pack that fills it
    /// to the energy, the game gives the prize once the album is full, without the album being opened again.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_filling_pack_to_the_prize_gives_it_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 30; changes++)
        {
            var disk = new FillableDisk();
            using var game = new HeadlessGame(WithoutVideos(disk)).UntilLoaded();
            var energy = AllButOneCap(game);
            var stage = game.WatchTheKill(disk, changes, () => CapsLibraryUtility.AlbumIsCompleted(AlbumIds.Beasts) ? "full" : "unopened");
            FillWithAPack(game);
            game.Tap("CollectionCompletePopup/ClaimButton");
            game.UntilGone(nameof(CollectionCompletePopup));
            game.Wait(2);
            stages.Add(stage());

            game.Relaunch();
            var full = CapsLibraryUtility.AlbumIsCompleted(AlbumIds.Beasts);
            var given = game.Balance(CurrencyID.Energy) - energy;
            Assert.True(given == (full ? (ulong)TierEnergy(18) : 0),
                $"Killed after {changes} changes of the filling pack, {stages[^1]}: {given} energy given of {TierEnergy(18)}.");
            Assert.Equal(full, AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 18));
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal(["unopened", "full", "never"], stages.Distinct());
    }

    /// <summary>Closed in good order while the celebration waits for its claim, or while the energy flies.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_celebration_gives_the_prize_at_the_next_start_once(bool claimed)
    {
        var disk = new FillableDisk();
        using var game = new HeadlessGame(WithoutVideos(disk)).UntilLoaded();
        var energy = AllButOneCap(game);
        FillWithAPack(game);
        if (claimed)
        {
            game.Tap("CollectionCompletePopup/ClaimButton");
            game.Step(5);
        }

        game.Relaunch();
        Assert.Equal((ulong)TierEnergy(18), game.Balance(CurrencyID.Energy) - energy);
        Assert.True(AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 18));
        Assert.Empty(Service<OwedRewards>().Claims);
        OpenBeasts(game);
        Assert.Null(Sight.Find("Tier-18/ClaimButton"));
    }

    /// <summary>Rewarded video switched off: the last tier is claimed with the plain button, and closing pays.</summary>
    private static HeadlessOptions WithoutVideos(FillableDisk disk) =>
        Features.SavingTo(disk, () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Rv] = VideosOff);

    /// <summary>Every cap of the first album but one, and energy past the tank's top, where nothing refills it meanwhile.</summary>
    private static ulong AllButOneCap(HeadlessGame game)
    {
        game.Give(CurrencyID.Energy, 2000);
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts).Skip(1));
        return game.Balance(CurrencyID.Energy);
    }

    /// <summary>Opens a pack that holds the album's last cap, and waits for the celebration.</summary>
    private static void FillWithAPack(HeadlessGame game)
    {
        var last = CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts).Single();
        var pack = new PogPackReward(PacksLibrary.CommonPackId, [new CapsAlbumInfo(AlbumIds.Beasts, [last.Id])]);
        Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(pack, false, false, null, false));
        game.Until("OpenPackButton");
        game.Tap("OpenPackButton");
        game.Until("CollectionCompletePopup/ClaimButton", 30);
        game.Wait(1);
    }

    private static void OpenBeasts(HeadlessGame game)
    {
        game.Tap("AlbumsButton");
        game.Tap("Album-beasts/AlbumButton");
        game.Until(nameof(AlbumPreviewPopup));
        game.Wait(0.6);
    }
}
