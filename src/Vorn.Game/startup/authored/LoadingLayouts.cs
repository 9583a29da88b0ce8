/*
 * Lays out the splash, the preloader, the waiting dimmer and the three save notices, all in code.
 * Splash is the shared piece: it stacks sky, rays, clouds, vale and emblem, gives the moving ones
 * looping clips, and returns a view with its cover and exit clip. The templates build their nodes
 * and then hand the parts that change later, such as texts, buttons and animations, to the
 * component they return. Sorting orders count up from the preloader's, so a notice is never hidden
 * behind it.
 */
namespace Vorn.Initialization;

/// <summary>What covers the game while it starts or waits. The texts are fixed: no language has been loaded yet.</summary>
public static class LoadingLayouts
{
    /// <summary>Above every nested canvas of the game.</summary>
    private const int PreloaderOrder = 1000;

    /// <summary>
    /// Used for both the rays and the emblem, which keeps the rays centred behind the logo; move
    /// them together.
    /// </summary>
    private const float EmblemY = 370;

    public static readonly Template<Preloader> Preloader = new(node =>
    {
        node.Stretch().With(new Canvas { OverrideSorting = true, SortingOrder = PreloaderOrder });
        var splash = node.Splash();

        // The caption is the bar's child, so hiding or showing the bar takes the percentage with
        // it.
        var bar = splash.Bar(Palette.Green, 820, 84).At(Edge.Bottom, 0, 84).Hidden();
        var percent = bar.Caption("0%", TextStyles.Body).Stretch(0, 4, 0, 8);
        // The cast cuts the fraction off instead of rounding: 0.999 still reads 99%, and 100%
        // appears only once the value reaches 1. Until the first change the caption keeps its
        // initial 0%.
        bar.ValueChanged += value => percent.Text = $"{(int)(value * 100)}%";

        var support = splash.RoundButton("SupportButton", Palette.Grape, "info").At(Edge.TopRight, -90, -90);
        return new() { Splash = splash, ProgressSlider = bar, SupportBtn = support, FillDuration = 0.15f };
    });

    public static readonly Template<ApplicationProcessingService> Processing = new(node =>
    {
        // The glow and the coin hang from the dimmer, so the hidden Root node governs the whole
        // picture, the knob included.
        var dimmer = node.Stretch().Dimmer().Hidden();
        dimmer.Glow(Palette.Grape.Light, 520);
        return new() { Root = dimmer.Node, LoadingKnob = dimmer.Icon("coin", 200).Node.Add(new LoadingKnob()) };
    });

    /// <summary>
    /// The logo over the vale. The entry scene and the preloader share it, so that one passes into the other unseen.
    /// </summary>
    public static SplashView Splash(this Node parent)
    {
        var splash = parent.Layer("Splash");
        splash.Child("Sky", new Image("startup/sky") { BlocksInput = true }).Stretch();
        splash.Picture("kit/rays", 2200).Tinted(Color.White.WithAlpha(0.35f)).At(0, EmblemY).Idling(Motion.Spin(60));
        AddClouds(splash);
        AddVale(splash);
        var emblem = AddEmblem(splash);

        // Both tracks run for the same 0.35 seconds: the whole splash fades from 1 to 0 while the
        // emblem alone grows from 1 to 1.3 times its size.
        var exit = new Clip("Exit").Alpha(splash, (0, 1), (0.35f, 0)).Scale(emblem, (0, 1), (0.35f, 1.3f, Ease.InQuad));

        // The first frame shows every drawing at once, so they are read on other threads in the meantime.
        var drawings = splash.GetAllInChildren<Image>().Select(image => image.Sprite).OfType<Sprite>();
        // Must come after the clouds, vale and emblem are added, since the query reads the tree as
        // it stands here and a picture added later would be left out. OfType drops images without
        // a sprite. The task is discarded, so the splash is returned without waiting for the
        // warm-up.
        _ = UiWarmUp.Prepare(flat: [.. drawings], standing: []);
        return splash.Add(new SplashView { Cover = splash.Add(new WorldCover()), Exit = splash.Add(new ClipPlayer(exit)) });
    }

    /// <summary>Tells the player which files keep the game from starting; QUIT gives the start up.</summary>
    public static Node DamagedSaveNotice(this Node parent, IEnumerable<string> files, Action quit)
    {
        // One above the preloader, so 1001: the notice has to be readable while the preloader
        // still covers the game.
        var root =
            parent.Child("DamagedSaveNotice").With(new Canvas { OverrideSorting = true, SortingOrder = PreloaderOrder + 1 });
        var window = new Window(root, "Damaged save", 960, 1100);
        window.Paper.Icon("sad", 170).At(Edge.Top, 0, -130);
        window.Paper.Paragraph("The game cannot read this file:", TextStyles.Paper, 800, 70).At(Edge.Top, 0, -265);
        // The names are joined with line breaks, one file to a line, inside a block of fixed
        // height; a long list has only 210 units to fit in.
        window.Paper.Block(Palette.Cream.Dark.WithAlpha(0.45f), 820, 230).At(Edge.Top, 0, -430)
            .Paragraph(string.Join("<br>", files), TextStyles.PaperSmall, 780, 210);
        window.Paper.Paragraph("Restore it from a backup, or delete it to start that part anew.", TextStyles.Paper, 800, 130)
            .At(Edge.Top, 0, -640);
        window.Paper.Button("QuitButton", Palette.Red, "QUIT").At(Edge.Bottom, 0, 120).Clicked += quit;
        // With the close button hidden, QUIT is the one button this window offers, and it runs the
        // caller's action.
        window.CloseButton.Hidden();
        // Starts the opening animation without waiting for it, so the caller gets the root node at
        // once.
        window.Animation.Forward().Forget();
        return root;
    }

    /// <summary>Tells the player that the disk refuses the saves, over the preloader and every popup.</summary>
    public static readonly Template<UnsavedProgressNotice> UnsavedProgressNotice = new(node =>
    {
        node.Stretch().With(new Canvas { OverrideSorting = true, SortingOrder = PreloaderOrder + 1 });
        var window = new Window(node, "Can't save", 900, 1000);
        window.Paper.Glow(Palette.Gold.Light, 420).At(Edge.Top, 0, -170);
        var icon = window.Paper.Icon("sad", 220).At(Edge.Top, 0, -170).With(new ClipPlayer(Motion.Bob()));
        // Left empty here and passed to the component below, as the reason is not known when the
        // layout is built.
        var reason = window.Paper.Paragraph("", TextStyles.Paper, 760, 150).At(0, 40);
        var promise = window.Paper.Paragraph(
            "Nothing is lost while the game runs: it is all saved as soon as the disk takes it again.", TextStyles.Paper, 760, 190)
            .At(0, -150);
        var ok = window.Paper.Button("OkButton", Palette.Green, "OK").At(Edge.Bottom, 0, 112).Breathing();
        window.CloseButton.Hidden();
        return node.Add(new UnsavedProgressNotice
        {
            Title = window.Title,
            Reason = reason,
            Promise = promise,
            Icon = icon,
            Happy = Sprite.Load("icons/happy"),
            OkButton = ok,
            Animation = window.Animation,
        });
    });

    /// <summary>Asks the player who closes the game while the disk refuses the saves, over everything else.</summary>
    public static readonly Template<UnsavedCloseDialog> UnsavedCloseDialog = new(node =>
    {
        // At 1002 it stands above both the damaged-save notice and the unsaved-progress notice,
        // which share 1001, so the question can be answered even if one of them is open.
        node.Stretch().With(new Canvas { OverrideSorting = true, SortingOrder = PreloaderOrder + 2 });
        var window = new Window(node, "Can't save", 940, 1240, Palette.Red);
        window.Paper.Glow(Palette.Gold.Light, 360).At(Edge.Top, 0, -140);
        window.Paper.Icon("sad", 190).At(Edge.Top, 0, -140).With(new ClipPlayer(Motion.Bob()));
        var count = window.Paper.Paragraph("", TextStyles.Paper, 800, 70).At(Edge.Top, 0, -285);
        var folder = window.Paper.Block(Palette.Cream.Dark.WithAlpha(0.45f), 820, 150).At(Edge.Top, 0, -410)
            .Paragraph("", TextStyles.PaperSmall, 780, 130);
        var reason = window.Paper.Paragraph("", TextStyles.Paper, 800, 150).At(Edge.Top, 0, -590);
        window.Paper.Paragraph("If you quit now, they are lost.", TextStyles.Paper, 800, 70).At(Edge.Top, 0, -705);
        var tryAgain = window.Paper.Button("TryAgainButton", Palette.Green, "Try again", 560).At(Edge.Bottom, 0, 260).Breathing();
        var quit = window.Paper.Button("QuitAnywayButton", Palette.Red, "Quit anyway", 560, 130).At(Edge.Bottom, 0, 100);
        window.CloseButton.Hidden();
        return node.Add(new UnsavedCloseDialog
        {
            Count = count,
            Folder = folder,
            Reason = reason,
            TryAgainButton = tryAgain,
            QuitAnywayButton = quit,
            Animation = window.Animation,
        });
    });

    private static void AddClouds(Node splash)
    {
        (float X, float Y, float Size)[] clouds = [(-400, 830, 300), (470, -40, 330), (-450, -70, 260)];
        foreach (var (x, y, size) in clouds)
        {
            // The size also sets the pace. A cloud of 300 drifts 50 units to the right in 6
            // seconds and is back after 12, while one of 260 needs 10.4, so the clouds do not move
            // in step. The last key equals the first, which keeps the loop free of a jump.
            var drift = new Clip("Drift").Offset("", (0, 0, 0), (size / 50, 50, 0), (size / 25, 0, 0)).Looping();
            splash.Picture("startup/cloud", size).At(x, y).Idling(drift);
        }
    }

    private static void AddVale(Node splash)
    {
        // The offset from the bottom edge is half the drawing's own height, so a replaced picture
        // of another size brings its own position along.
        var size = Sprite.Load("startup/vale").Size;
        var vale = splash.Picture("startup/vale").Size(size.X, size.Y).At(Edge.Bottom, 0, size.Y / 2);
        // Pivoted at its base so that the squash in the clip below presses the stack down onto the
        // ground instead of shrinking it about its middle.
        var stack = vale.Picture("startup/stack", 240).Pivoted(Edge.Bottom).At(0, -190);
        var slammer = vale.Picture("startup/slammer", 250).At(0, 40);
        // The three tracks are timed against each other. The slammer draws back until 0.55 and
        // lands at 0.75; the stack holds its shape until 0.72, is widest and flattest (1.14 by
        // 0.8) at 0.8, and has recovered by 1.2. The slammer is back in its first pose at 1.4,
        // where the loop starts over. Shift one track's impact and the others must follow.
        vale.Idling(new Clip("Slam")
            .Offset(
                slammer, (0, 60, 130), (0.55f, 110, 190, Ease.OutQuad), (0.75f, 0, 0, Ease.InCubic), (1.4f, 60, 130, Ease.OutCubic))
            .Turn(slammer, (0, 14), (0.55f, 26), (0.75f, 0, Ease.InCubic), (1.4f, 14, Ease.OutBack))
            .Scale(stack, (0, 1), (0.72f, 1), (0.8f, 1.14f, 0.8f), (1.2f, 1, Ease.OutBack))
            .Looping());
    }

    private static Node AddEmblem(Node splash)
    {
        // A node of its own, so that the exit clip in Splash can scale glow, crest, logo and
        // sparkles as one.
        var emblem = splash.Child("Emblem").At(0, EmblemY);
        emblem.Glow(Palette.Cream.Light, 1300);
        emblem.Picture("startup/crest", 1000).Idling(Motion.Spin(90));
        emblem.Picture("startup/logo", 930).Idling(Motion.Breathe(1.025f, 2.6f));

        (float X, float Y, float Seconds)[] sparkles =
            [(-400, 270, 1.5f), (420, 230, 1.9f), (-330, -360, 2.3f), (390, -320, 1.3f)];
        foreach (var (x, y, seconds) in sparkles)
        {
            // A sparkle of 1.5 seconds shrinks to 0.15 at 0.75 and is full again at 1.5. Each has
            // its own period, so they do not blink together.
            var twinkle = new Clip("Twinkle").Scale("", (0, 1), (seconds / 2, 0.15f), (seconds, 1)).Looping();
            emblem.Picture("startup/sparkle", 96).At(x, y).Idling(twinkle);
        }
        return emblem;
    }

    /// <summary>Loops a clip in step with the game's clock, so that every copy of the picture shows the same pose.</summary>
    private static void Idling(this SceneObject thing, Clip clip) => thing.Node.Add(new ClockedLoop(clip));

    private sealed class ClockedLoop(Clip clip) : Component
    {
        /// <summary>
        /// The remainder gives the place in the loop at which to begin: with a clip of 1.4 seconds
        /// and the clock at 10, seven loops take 9.8 and play starts at 0.2. A second copy made
        /// later computes its own start from the same clock and so falls into the same pose.
        /// </summary>
        protected override void OnCreated() => Node.Add(new ClipPlayer()).Play(clip, (float)(Time.Game % clip.Length));
    }
}
