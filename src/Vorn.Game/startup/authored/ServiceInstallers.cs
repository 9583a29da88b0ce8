/*
 * Creates the game's services and groups them into the installers that start them. Main only
 * builds: as its list is evaluated, the services are constructed and the component ones are
 * attached to nodes, top to bottom, while starting them is left to the installers. Component
 * services go under the host or onto a canvas layer; the others are plain objects that take their
 * authored settings through the constructor. Outside, Rules and Presentation are the large groups,
 * and a new service belongs in the group after the last one it waits for while starting.
 */
namespace Vorn.Initialization;

/// <summary>
/// The order in which the services start. An installer ends both phases before the next begins,
/// so a service must never wait, while it starts, for one that stands below it.
/// </summary>
public static class ServiceInstallers
{
    /// <summary>Component services are placed under <paramref name="host"/>.</summary>
    public static Installer[] Main(Node host, MainCanvas canvas, TutorialSettings tutorials, bool dailyRewardsAtStart = true) =>
    [
        new MonoServicesInstaller([CoreRig.Cameras(canvas), CoreRig.Lights(host)]),
        Outside(host),
        new DiPocoServicesInstaller(host.Service(new DiServicesAcessor())),
        Rules(host, canvas, tutorials, dailyRewardsAtStart),
        Presentation(host, canvas),

        // The offers bind the lobby's screens, the player, the lessons and the city's slam table as they start.
        new ServicesInstaller<IService>([new ElevatixService()]),
        new MonoServicesInstaller(host.Service(new InternetConnectionCheckerService()), host.Service(new SignInRetryInitializer())),
    ];

    /// <summary>Configuration, time, consent and the like, which everything after them reads.</summary>
    private static ServicesInstaller<IService> Outside(Node host) => new(
    [
        host.Service(new AbTestService()),
        host.Service(new RemoteConfigLoader()),
        host.Service(new AnalyticsService()),
        host.Service(new TimeService()),
        host.Service(new AdService()),
        new ConsentService(new AndroidNotificationAgent(), new AttAgent(), new GDPRAgent()),
        host.Service(new AttributionService()),
        host.Service(new LocalNotificationService { Library = NotificationCampaigns.Library() }),
        new QualityService(new QualityServiceSettings()),
        new SpriteProvidersService(),
    ]);

    /// <summary>
    /// Nearly all of these are plain objects; the tutorial overlay is the one placed under the
    /// host, and it is built on the canvas's tutorial layer. The daily rewards take a copy of their
    /// settings in which only OpensByItself is replaced, so passing false stops nothing but that
    /// and leaves the other values as Create made them.
    /// </summary>
    private static ServicesInstaller<IService> Rules(Node host, MainCanvas canvas, TutorialSettings tutorials, bool dailyRewardsAtStart) => new(
    [
        new MaterialBlockService(),
        new AudioService(),
        new HapticsService(),
        new SpeedIncreaseService(),
        new PogSmaserServiceProvier(),
        new TransitionService(Transitions.Settings),
        new PerMaterialService(BuildingMaterials.Library()),
        new EconomicsRewardService(AuthoredEconomy.Strategies()),
        new PlayerProgressionCurrencyModifierService(AuthoredPlayer.ShieldRoom()),
        new PlayerStatsService(),
        new PortraitsService(AuthoredUsers.Portraits()),
        new UserForgeService(AuthoredUsers.Forge()),
        new SwappableItemsService(AuthoredCosmetics.Settings()),
        new RewardsService(),
        new RewardVideoService(AuthoredRewardVideos.Library()),
        new SkipitsService(),
        new PopupSchedulerService(),
        new ToastsService(),
        new NewsService(AuthoredNews.Settings()),
        new RateUsServices(),
        new DailyRewardsService(DailyRewardsSettings.Create() with { OpensByItself = dailyRewardsAtStart }),
        new NotEnoughCurrencyService(ShopSettings.Shortages()),
        new BonusOfferService(),
        new StarterPackService(StarterPackOffer.Settings()),
        new PlayerBuildingDestroyerService(new PlayerBuildingDestroyerSettings()),
        new AppResolverService(StartSettings.FirstRun()),
        new AwatingService(),
        host.Service(TutorialOverlay.Service(canvas.Tutorial, tutorials)),
        new LeaguesService(AuthoredLeagues.Settings()),
        new HeistService(),
        new PiggyBankService(PiggyBankSettings.Configuration()),
        new WinstreakService(Celebrations.Library()),
        new CurrencyDisplayContainerProvider(),
        new PogsWayService(PrizeRoad.Settings()),
        new RewardViewService(RewardTemplates.Library()),
    ]);

    /// <summary>
    /// The services here live where they draw: fragments and screens on their own canvas layers,
    /// the waiting dimmer and the store's layouts on the overlays, which already hold the preloader
    /// by the time the core scene calls Main. FlyingCurrency was created together with the canvas
    /// and is only listed here to be started, so it must not be added a second time.
    /// </summary>
    private static MonoServicesInstaller Presentation(Node host, MainCanvas canvas) => new(
    [
        host.Service(new HandService { HandTemplate = Hands.Left, RightHandTemplate = Hands.Right }),
        canvas.Fragments.Add(new FragmentService { Library = FragmentTemplates.Library }),
        canvas.FlyingCurrency,
        canvas.Screens.Add(new ScreensService(ScreenTemplates.All)),
        LoadingLayouts.Processing.Instantiate(canvas.Overlays),
        StoreLayouts.Checkout.Instantiate(canvas.Overlays),
        StoreLayouts.Advert.Instantiate(canvas.Overlays),
        StoreLayouts.Consent.Instantiate(canvas.Overlays),
        host.Service(new DozerTokenService { MiniGameClassificationId = ClassificationIds.CoinDozer }),
    ]);

    /// <summary>
    /// Names the node after the type known at compile time, so new TimeService() lands on a child
    /// called TimeService, and an expression typed as a base class would give the base's name.
    /// Returns the component, which lets a list create and place it in one expression.
    /// </summary>
    private static T Service<T>(this Node host, T component) where T : Component => host.Child(typeof(T).Name, component);
}
