namespace Vorn.Backends;

/// <summary>
/// Everything outside the game that it talks to. Each member is a local implementation unless the host replaces
/// it.
/// </summary>
public sealed class BackendSet : IDisposable
{
    private static readonly PerRun<BackendSet> Installed = new(() => new BackendSet());

    /// <param name="disk">How saves reach the disk. The default writes on the caller's thread and does not flush, which
    /// suits headless runs.</param>
    public BackendSet(IDisk? disk = null, ServiceSettings? settings = null)
    {
        Disk = disk ?? new QueuedDisk(new DirectDisk(flush: false), inBackground: false);
        Settings = settings ?? ServiceSettings.Shipped;
        Connectivity = new LocalConnectivity(Network);
        WorldTime = Settings is { TimePageUrl: { } page, TimeApiHost: { } api }
            ? new HttpWorldTime(page, api)
            : new LocalWorldTime(Network);
        RemoteConfig = new LocalRemoteConfig(Network);
        AbTests = new LocalAbTests(Network);
        Content = new LocalContentDelivery(Network);
        var images = new LocalImageHost(Network);
        Images = images;
        Auth = new LocalAuth(Network, Disk);
        Database = new LocalDatabase(Network, Disk);
        HostedApp = new LocalHostedApp(Network, Journal, Settings.DatabaseUrl);
        SocialLogin = new LocalSocialLogin(Network, Journal);
        Analytics = new LocalAnalytics(Network, Journal);
        Attribution = new LocalAttribution(Network, Journal);
        Crashes = new LocalCrashReporter(Journal);
        Notifications = new LocalNotifications(Journal);
        Browser = new LocalBrowser(Journal);
        Store = new LocalStore(Network, Disk);
        Adverts = new LocalAdNetwork(Network, Journal);
        Review = new LocalStoreReview(Network, Journal);
        var offers = LocalOffersService.Shipped();
        OfferPictures.Publish(images, offers);
        Offers = new LocalOffersService(Network, Journal, offers, Disk);
    }

    /// <summary>
    /// Reads, on other threads, the files that the local services are made from, so that the first set, which a launch
    /// waits for, finds their reading under way or done: the first reading of each kind of document costs far more than
    /// the next. A host calls it as it starts.
    /// </summary>
    public static void ReadAhead()
    {
        _ = Vorn.Engine.ReadAhead.Start(() => _ = ServiceSettings.Shipped);
        _ = Vorn.Engine.ReadAhead.Start(() => _ = StorePrice.Shipped);
        _ = Vorn.Engine.ReadAhead.Start(() => _ = LocalOffersService.Shipped());
    }

    /// <summary>This run's set. A host assigns its own before the game starts.</summary>
    public static BackendSet Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public ServiceSettings Settings { get; }
    public IDisk Disk { get; }

    /// <summary>Makes local services fail or stall.</summary>
    public LocalNetwork Network { get; } = new();

    /// <summary>What the local services were told.</summary>
    public Journal Journal { get; } = new();

    public IConnectivity Connectivity { get; set; }
    public IWorldTime WorldTime { get; set; }
    public IRemoteConfig RemoteConfig { get; set; }
    public IAbTests AbTests { get; set; }
    public IContentDelivery Content { get; set; }
    public IImageHost Images { get; set; }
    public IHostedApp HostedApp { get; set; }
    public IAuth Auth { get; set; }
    public IDatabase Database { get; set; }
    public ISocialLogin SocialLogin { get; set; }
    public IAnalytics Analytics { get; set; }
    public IAttribution Attribution { get; set; }
    public ICrashReporter Crashes { get; set; }
    public INotifications Notifications { get; set; }
    public IBrowser Browser { get; set; }
    public IStore Store { get; set; }
    public IAdNetwork Adverts { get; set; }
    public IOffersService Offers { get; set; }
    public IStoreReview Review { get; set; }
    public IClipboard Clipboard { get; set; } = new LocalClipboard();
    public IHaptics Haptics { get; set; } = new LocalHaptics();

    public void Dispose()
    {
        Journal.Dispose();
        (Disk as IDisposable)?.Dispose();
    }
}
