/*
 * Takes the running game through a reset in a fixed order: cut the link to the hosted save, cover
 * the screen, wipe the saves, log in anonymously, reset the features, and return to the first
 * city. The services are reused and not rebuilt, so each one that holds player state has to be
 * reset here by hand.
 */
namespace Vorn.Initialization;

/// <summary>
/// Behind a fresh preloader, puts the running game back where a new player starts, under a new anonymous account.
/// </summary>
public sealed class SoftRebootController(
    PreloaderController preloader,
    FirebaseAuthStep auth,
    FirebaseDataRestoreStep restore,
    PrefsService prefs) : ISoftRebootController
{
    private const string FirstCityId = "lost-island";

    public async Task SoftReboot()
    {
        // The account that is being left, or one that the login panel enters, must keep its hosted save.
        FirebaseContext.SetDbConnection(null);
        AppLoginModel.SetLoginStatus(LoginChoice.None);
        ClearPreviousAnonymousLogin.MarkDone();
        await preloader.ShowPreloaderAsync();

        // The clock's node stays inactive from the wipe until the city and the app state are in
        // place again.
        var clock = Service<TimeService>();
        clock.Node.Active = false;
        clock.Clear();
        DeleteSaves();
        Service<AnalyticsService>().Reinitialize();
        Service<AttributionService>().Reinitialize();
        Service<AwatingService>().ResetPreloadingState();

        // The restore needs an account, so it is skipped when the login fails; the reset then goes
        // on with the emptied saves.
        if (await FirebaseAuthenticate.LoginAsAnonymousAsync())
            await restore.InitializeAsync(CancellationToken.None);
        ResetFeatures();
        await ReturnToFirstCityAsync();
        await Service<AppResolverService>().ResolveAsync();
        await Service<AppStateService>().ToEmptySubState();
        await Service<AppStateService>().ToPogsSubState();

        clock.Node.Active = true;
        await auth.Authenticate();
        preloader.Complete();
    }

    private static T Service<T>() where T : class, IService => ServiceLocator.GetService<T>();

    private static void ResetFeatures()
    {
        Service<PogsSmasherService>().ResetSmasher();
        Service<CurrencyService>().SetAllDirty();
        Service<EnergyService>().InitRefillCurrency();
        Service<FeatureBlockingService>().ReinitWithDefault();
        Service<TutorialService>().Deinit();
        Service<TutorialService>().Init();
    }

    private static async Task ReturnToFirstCityAsync()
    {
        var cities = Service<AgglomerationService>();
        await cities.ActivateAgglomeration(0);
        await cities.TryStartEnvironment(FirstCityId);
        cities.Clear();
        if (cities.TryGetContainer<BuildContainer>(out var site))
            await site.PrepareGame();
    }

    /// <summary>
    /// The stores are emptied before the held values and the player service are reset, so that
    /// neither starts again from old data. DeviceStore is left alone here.
    /// </summary>
    private void DeleteSaves()
    {
        prefs.DeleteAll();
        FirebaseContext.CloudInMemoryStorage.Clear();
        prefs.ResetHeldValues();
        Service<PlayerService>().ReInitialize();
    }
}
