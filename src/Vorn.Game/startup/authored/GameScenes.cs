/*
 * Builds the node trees of the entry, lobby and core scenes. The core template does the real
 * wiring: it lays out the canvas, hangs the scopes and watches beside it, and last gives an
 * AppInitializer the scopes, the launch options and the installers. Order matters here, because
 * each later step takes canvas layers or nodes made by an earlier one.
 */
namespace Vorn.Initialization;

/// <summary>The game's three scenes.</summary>
public static class GameScenes
{
    public static readonly Template<Node> Entry = new("Entry", scene =>
    {
        scene.Child("Canvas", new Canvas()).Node.Splash();
        return scene.With(new StartScene());
    });

    /// <summary>Joins the core scene when the lobby is entered.</summary>
    public static readonly Template<Node> Lobby = new("Lobby", scene => scene);

    /// <summary>Holds the scopes, the services, the main camera and the canvas for the rest of the run.</summary>
    public static Template<Node> Core(LaunchOptions options) => new("Core", scene =>
    {
        var canvas = AddCanvas(scene);
        var earlyServices = scene.Child("EarlyServices", new EarlyServicesAccessor());
        var initScope = scene.Child("InitScope", new InitScope
        {
            MainCanvas = canvas,
            Preloader = LoadingLayouts.Preloader.Instantiate(canvas.Overlays),
            EarlyServices = earlyServices,
        });
        scene.Child("Music", new MainMusicPlayer());
        scene.Child("UnsavedProgressWatch", new UnsavedProgressWatch { Canvas = canvas });
        var services = initScope.Child("Services");
        var initializer = scene.Child("AppInitializer");
        // The initializer's values are worked out before Add is called, so the DamagedSaveWatch
        // joins the node ahead of the AppInitializer that refers to it, and ServiceInstallers.Main
        // has already put its nodes under Services by then.
        initializer.Add(new AppInitializer
        {
            DamagedSaves = initializer.Add(new DamagedSaveWatch { Canvas = canvas }),
            Options = options,
            InitScope = initScope,
            CoreSceneScope =
                initScope.Child("CoreSceneScope", new CoreSceneScope
                {
                    MainCanvas = canvas,
                    SceneServices = services,
                    Arena = initScope.Child("ArenaScope", ArenaContent.Scope(canvas.Screens)),
                    MysteryBook = initScope.Child("MysteryBookScope", new MysteryBookScope()),
                }),
            EarlyServicesInstallers = [new EarlyServicesInstaller(earlyServices)],
            Installers = ServiceInstallers.Main(
                services, canvas, options.Tutorials ?? AuthoredTutorials.Settings(), options.DailyRewardsAtStart),
        });
        return scene;
    });

    private static MainCanvas AddCanvas(Node scene)
    {
        // This node must stay a direct child of the scene: CoreRig.Cameras takes the canvas node's
        // parent as the place for both cameras.
        var canvas = scene.Child("MainCanvas").With(new Canvas());
        return canvas.Add(new MainCanvas
        {
            Screens = canvas.Child("Screens").Stretch(),
            Fragments = canvas.Child("Fragments").Stretch(),
            Popups = canvas.Child("Popups").Stretch(),
            Tutorial = canvas.Child("Tutorial").Stretch(),
            FlyingCurrency = canvas.Child("FlyingCurrency").Stretch().Add(new CurrencyDisplayService()),
            Overlays = canvas.Child("Overlays").Stretch(),
        });
    }
}
