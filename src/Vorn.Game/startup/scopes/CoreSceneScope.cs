namespace Vorn.Initialization;

/// <summary>The scope of the game's services, built after sign-in. They start in the order in which they stand here.</summary>
public sealed class CoreSceneScope : ScopeComponent
{
    public required MainCanvas MainCanvas { private get; init; }

    /// <summary>The parent of the component services that the installers list; they are injected from this scope.</summary>
    public required Node SceneServices { private get; init; }

    protected override void Configure(ScopeBuilder builder)
    {
        builder.Singleton<ScreenInputLockerService>().AsInterfaces();
        builder.Instance(new ContentLoaderServiceSettings());
        builder.Singleton<ContentLoaderService>().AsInterfaces();
        builder.Instance(LocalizationSettings.Shipped);
        builder.Singleton<LocalizationService>().AsInterfaces();
        builder.Instance(MainCanvas.Popups.Add(new PopupsService(PopupTemplates.All))).As<IInitializable>();
        builder.Singleton<PopupsServiceBridge>().AsInterfaces();
        builder.Singleton<IAPPurchaseService>().AsInterfaces();
        builder.Instance(StartSettings.Features());
        builder.Singleton<FeatureBlockingService>().AsInterfaces();
        builder.Singleton<SeasonService>().AsInterfaces();
        builder.Singleton<TimeTicker>().AsInterfaces();

        builder.OnBuilt(scope => scope.InjectTree(SceneServices));
        builder.OnBuilt(scope => scope.InjectTree(MainCanvas.Fragments));
    }
}
