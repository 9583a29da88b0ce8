/*
 * Gives economy tests their services, started in layers. StartEconomy brings up the player, the
 * currencies and the economy's numbers; StartGame calls it first and adds cities, caps, packs and
 * rewards on top. A test that relaunches calls the matching start method again before it reads a
 * balance. The static properties and helpers work on whichever services are running.
 */
using Newtonsoft.Json.Linq;

namespace Vorn.Game.Tests;

/// <summary>The real economy, caps and player services on the shipped data, with no scene and no screen.</summary>
public abstract class EconomyTest : ServiceTest
{
    /// <summary>
    /// These look the service up at each read, so after a relaunch they give the new instance. A
    /// reference kept from before would still point to the old one.
    /// </summary>
    protected static PlayerService Player => Service<PlayerService>();
    protected static PlayerAlbumsData Collection => Player.Albums;
    protected static CurrencyService Currencies => Service<CurrencyService>();
    protected static EconomicsService Numbers => Service<EconomicsService>();
    protected static UlongCurrency Coins => Currencies[CurrencyID.Coins];
    protected static UlongCurrency Energy => Currencies[CurrencyID.Energy];

    protected static PogsReward NextStack() =>
        Service<EconomicsRewardService>().CalculatePogsReward(PlayerService.CityLevel, CapsLibraryUtility.GetPlayableCaps());

    /// <summary>
    /// Needs StartGame, since StartEconomy does not start the AgglomerationService. The city is set
    /// both there and in the player's own data, from which prices and rewards take their level.
    /// </summary>
    protected static void MoveToCity(int index)
    {
        Service<AgglomerationService>().SetCurrentEnvironmentEntity(AuthoredCities.City(index));
        Player.AgglomerationsData.SetLevelToItsActualLevel(index);
    }

    /// <summary>
    /// Call this before starting the service that reads the document. The edit changes the parsed
    /// copy in place, and nothing is stored if it throws.
    /// </summary>
    protected static void EditDocument(string key, Action<JObject> edit)
    {
        var document = JObject.Parse(Documents[key]);
        edit(document);
        Documents[key] = document.ToString();
    }

    /// <summary>Starts what a balance or a price needs.</summary>
    protected void StartEconomy()
    {
        Start(new PlayerService(AuthoredPlayer.Settings()));
        Start(new CurrencyService(AuthoredCurrencies.Library()));
        Start(AuthoredEconomy.Service());
    }

    /// <summary>Also starts what a slam or a pack needs, and gives the player the starter caps.</summary>
    protected void StartGame()
    {
        StartEconomy();
        var remoteConfig = Service<RemoteConfigProvider>();
        var cities = AuthoredCities.Library();
        Start(new ContentLoaderService(new ContentLoaderServiceSettings()));
        Start(new FeatureBlockingService(Prefs, StartSettings.Features(), new Broker<FeatureUnlockedMessage>()));
        Start(new PopupsService([]));
        Start(new ScreensService([]));
        Start(new SeasonService(Seasons.Configuration(), new AfterHitTasksController()));
        // The copy made by "with" has no container templates, as there is no scene to hold them;
        // the library itself is unchanged.
        Start(new AgglomerationService(cities with { ContainerTemplates = [] }, remoteConfig, new Broker<CityStartEvent>()));
        // The loader is an argument, so it is started before the service that receives it. The
        // albums must be added before one is activated below.
        Start(new CapsConfigurationService(AuthoredCaps.Create(), Start(new MysteryBookAssetsLoader())))
            .AddAlbumsExplicitly(AuthoredAlbums.Batch(1).CapsAlbumBatch);
        Start(new CombinationPoolService(remoteConfig));
        var packs = Start(new ShadowCollectionsServices(AuthoredPacks.Settings()));
        Start(new OwedRewards(new SkuRewardConverter([new CurrencyRewardSkuParser(), new PackSkuParser(packs)])));
        Start(new EconomicsRewardService(AuthoredEconomy.Strategies()));
        Start(new PlayerProgressionCurrencyModifierService(AuthoredPlayer.ShieldRoom()));
        if (Collection.TryActivateAlbum(AlbumIds.Beasts))
            Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, AuthoredAlbums.StarterCapIds);
    }
}
