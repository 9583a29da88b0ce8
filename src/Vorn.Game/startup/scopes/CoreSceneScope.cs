/*
 * Registers the services, authored data and scene objects that the running game draws on.
 * Configure lists the general services first, then lets ConfigureCapsAndCities and
 * ConfigureEconomy add theirs, and last asks for three steps to follow the build: building the
 * arena's child scope and injecting two node trees. Because the services start in the order of
 * registration, moving a line, or one of the two calls, changes what is already running when
 * another service starts.
 */
namespace Vorn.Initialization;

/// <summary>The scope of the game's services, built after sign-in. They start in the order in which they stand here.</summary>
public sealed class CoreSceneScope : ScopeComponent
{
    public required MainCanvas MainCanvas { private get; init; }

    /// <summary>The parent of the component services that the installers list; they are injected from this scope.</summary>
    public required Node SceneServices { private get; init; }

    /// <summary>The arena's child scope, built with this one, so that the slam finds the arena before its first slam.</summary>
    public required ArenaScope Arena { private get; init; }

    /// <summary>The mystery book's child scope, built only once the event is on and unlocked.</summary>
    public required MysteryBookScope MysteryBook { private get; init; }

    protected override void Configure(ScopeBuilder builder)
    {
        builder.Singleton<QualityTunerService>().AsInterfaces();
        builder.Singleton<ScreenInputLockerService>().AsInterfaces();
        // An Instance line hands the container an object made here, whereas a Singleton line
        // leaves the construction to the container.
        builder.Instance(new ContentLoaderServiceSettings());
        builder.Singleton<ContentLoaderService>().AsInterfaces();
        builder.Instance(LocalizationSettings.Shipped);
        builder.Singleton<LocalizationService>().AsInterfaces();
        // The service is placed on the popup canvas first, and what Add returns is registered, so
        // the canvas and the scope share one object.
        builder.Instance(MainCanvas.Popups.Add(new PopupsService(PopupTemplates.All))).As<IInitializable>();
        builder.Singleton<PopupsServiceBridge>().AsInterfaces();
        builder.Instance(StoreCatalogue.Create());
        // The two transaction classes are registered without AsInterfaces, so they are asked for
        // by class.
        builder.Singleton<TransactionRunner>();
        builder.Singleton<TransactionBuilder>();
        builder.Singleton<SoftUpdateService>().AsInterfaces();
        builder.Singleton<MenuPopupInjector>().AsInterfaces();
        builder.Singleton<IAPPurchaseService>().AsInterfaces();
        builder.Instance(StartSettings.Features());
        builder.Singleton<FeatureBlockingService>().AsInterfaces();
        builder.Instance(Seasons.Configuration());
        builder.Singleton<SeasonService>().AsInterfaces();
        builder.Instance(new AppStateServiceSettings());
        builder.Singleton<AppStateService>().AsInterfaces();
        builder.Singleton<UserDataDeleteService>().As<IInitializable>();
        builder.Singleton<UserDataDeleteServiceBridge>().AsInterfaces();
        builder.Singleton<RVCounterService>().AsInterfaces();
        builder.Singleton<AdvertRewardLedger>().AsInterfaces();
        builder.Singleton<OwedRewards>().AsInterfaces();
        builder.Instance(MainCanvas.FlyingCurrency);
        builder.Singleton<UniversalRewardsPopupInjector>().AsInterfaces();
        builder.Singleton<TimeTicker>().AsInterfaces();
        // These calls stand after TimeTicker, so their services start after those above, and the
        // caps and cities start before the economy.
        ConfigureCapsAndCities(builder);
        ConfigureEconomy(builder);

        // These steps wait for the build because they need the finished scope: the arena is built
        // from it, and the two trees are injected from it.
        builder.OnBuilt(scope => Arena.Build(scope));
        builder.OnBuilt(scope => scope.InjectTree(SceneServices));
        builder.OnBuilt(scope => scope.InjectTree(MainCanvas.Fragments));
    }

    private static void ConfigureCapsAndCities(ScopeBuilder builder)
    {
        // The authored cities, caps, pack visuals and smashers each stand directly above a service
        // of the same subject. Their order sets no start by itself, but that of the services
        // around them does.
        builder.Instance(AuthoredCities.Library());
        builder.Singleton<AgglomerationService>().AsInterfaces();
        builder.Singleton<ProgressAnimationAvailabilityChecker>().AsInterfaces();
        builder.Singleton<MysteryBookAssetsLoader>().AsInterfaces();
        builder.Singleton<MysteryBookAssetsLoaderBridge>().AsInterfaces();
        builder.Instance(AuthoredCaps.Create());
        builder.Singleton<CapsConfigurationService>().AsInterfaces();
        builder.Instance(AuthoredPackVisuals.Create());
        builder.Singleton<PacksVisualService>().AsInterfaces();
        builder.Instance(AuthoredSmashers.Library);
        builder.Singleton<PogsSmasherService>().AsInterfaces();
        builder.Singleton<PogsSmasherServiceProvider>().AsInterfaces();
        builder.Singleton<CombinationPoolService>().AsInterfaces();
        builder.Singleton<AfterHitTasksController>();
        builder.Singleton<HitTaskInjector>().AsInterfaces();
    }

    private void ConfigureEconomy(ScopeBuilder builder)
    {
        builder.Instance(AuthoredEconomy.Service()).AsInterfaces();
        // The container does not construct this service. It is put under the SceneServices node
        // here, so the InjectTree call on that node in Configure reaches it once the scope is
        // built.
        builder.Instance(SceneServices.Child(nameof(EnergyService), new EnergyService())).As<IService>();
        builder.Instance(AuthoredPlayer.Levels());
        builder.Singleton<ProgressionService>().AsInterfaces();
        builder.Singleton<HammerService>().AsInterfaces();
        builder.Instance(AuthoredPacks.Settings());
        builder.Singleton<ShadowCollectionsServices>().AsInterfaces();
        builder.Singleton<HabbitScoreService>().AsInterfaces();
        builder.Singleton<GlitterRaceService>().AsInterfaces();
        // Registers the child scope itself without building it; unlike the arena, it has no build
        // step in Configure.
        builder.Instance(MysteryBook);
        builder.Singleton<MysteryBookFeatureInitializer>().AsInterfaces();

        // The sku parsers are registered through their interfaces and the converter at the end
        // without them. A new parser belongs in this group, registered like its neighbours.
        builder.Singleton<CurrencyRewardSkuParser>().AsInterfaces();
        builder.Singleton<CoinInflationSkuParser>().AsInterfaces();
        builder.Singleton<PackSkuParser>().AsInterfaces();
        builder.Singleton<CoinDozerBombSkuParser>().AsInterfaces();
        builder.Singleton<ExpeditionSkipSkuParser>().AsInterfaces();
        builder.Singleton<ExpeditionFeatureInitializer>().AsInterfaces();
        builder.Singleton<HammerSmasherSkuParser>().AsInterfaces();
        builder.Singleton<MilestoneWheelSkuParser>().AsInterfaces();
        builder.Singleton<SkuRewardConverter>();
    }
}
