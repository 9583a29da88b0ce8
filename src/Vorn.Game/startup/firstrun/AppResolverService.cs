namespace Vorn.Initialization;

/// <summary>Gives the player whatever start albums, city and season the saved records still lack.</summary>
public sealed class AppResolverService(AppResolverSettings settings) : PocoService<AppResolverSettings>(settings)
{
    public IReadOnlyList<AlbumCapsContainer> GetAlbumCapsContainers() => Settings.StartAlbumCapsContainer;

    public async Task ResolveAsync()
    {
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        var player = ServiceLocator.GetService<PlayerService>();
        if (!caps.IsReady)
            await Wait.Until(() => caps.IsReady);

        ResolveAlbums(player.Albums, caps);
        ResolveReputation();
        ResolveEnvironment(player.AgglomerationsData);
        if (string.IsNullOrEmpty(player.SeasonsData.CurrentSeasonStateModel.SeasonId))
            player.SeasonsData.CreateDefaultData(Settings.DefaultSeasonId);
    }

    private static async Task RecalculateStandingAsync()
    {
        await CapsLibraryUtility.ReCalculateReputation();
        var leagues = ServiceLocator.GetService<LeaguesService>();
        leagues.SetUserRating();
        leagues.SetUserPlacementToItsCorrectPlacement();
        // A league climbed into and not yet shown waits for the leaderboard, which shows the climb and pays its reward.
        if (!leagues.IsUserLeagueChangedUp())
            leagues.SetUserLeagueToCurrentLeague();
        await ServiceLocator.GetService<HeistService>().GenerateNewBot();
    }

    private void ResolveAlbums(PlayerAlbumsData albums, CapsConfigurationService caps)
    {
        foreach (var (albumId, capIds) in Settings.StartAlbumCapsContainer)
        {
            if (!albums.TryActivateAlbum(albumId, force: false) || caps.GetAlbumById(albumId) is null)
                continue;

            albums.UnlockCapsAtAlbum(albumId, capIds);
            albums.ViewAllCapsAtAlbum(albumId);
        }

        foreach (var albumId in Settings.ArchivedAlbumIds.Where(id => !albums.IsArchiveAlbum(id)))
            albums.TryArchiveAlbum(albumId);

        // The mystery book's albums are the book's own, and never wait among the cities' coming ones.
        var downloaded = caps.DownloadedAlbums.Where(album => !album.IsMysteryBook).Select(album => album.Id);
        foreach (var albumId in downloaded.Except(albums.GetActiveAlbumIds()).Except(albums.GetArchiveAlbumIds()).ToList())
            albums.TryAddToFutureAlbum(albumId);
    }

    private void ResolveReputation()
    {
        // The flag is per device, so a hosted save that is opened on a new one has its reputation already.
        if (DeviceStore.GetInt(Settings.FirstLogin) == 0 && CurrencyUtility.CurrencyService[CurrencyID.Reputation].Value == 0)
            CapsLibraryUtility.CalculateInitReputation();
        DeviceStore.SetInt(Settings.FirstLogin, 1);
        RecalculateStandingAsync().Forget();
    }

    private void ResolveEnvironment(PlayerAgglomerationsData cities)
    {
        if (!string.IsNullOrEmpty(cities.GetCurrentEnvironment()))
            return;

        // A city that its agglomeration does not hold makes the lobby start that agglomeration's first.
        var agglomeration = cities.GetCurrentAgglomeration();
        var listed = agglomeration > 0 ? Settings.EnvIds.ElementAtOrDefault(agglomeration) : null;
        cities.ActivateEnvironment(listed ?? Settings.DefaultEnvironmentId);
    }
}
