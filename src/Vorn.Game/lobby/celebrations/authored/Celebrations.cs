/*
 * Builds the celebrations' templates in code and lists them by combination id for
 * WinstreakService. Each celebration's lambda first makes a Scene, then hangs its pictures and
 * letters under Title and its particles under Sky, and writes a Clip that moves them.
 * Scene.Animate joins that Clip with the halo's entrance and adds the way out. The nodes must
 * exist before the Clip that moves them is written. Particles start either from Stages, where they
 * wait hidden, or from calls inside the Clip.
 */
namespace Vorn.Lobby;

/// <summary>The three celebrations: a rain of gold, a spell of luck, and a thunderclap.</summary>
public static class Celebrations
{
    /// <summary>
    /// The view sits on the popup's own node and instantiates the celebration under it, so the
    /// parent and scale that the popup takes in the arena carry over to the whole scene.
    /// </summary>
    public static readonly Template<WinstreakPopup> Popup = new(node => new() { View = node.Stretch().Add(new WinstreakPopupView()) });

    private static readonly Template<BigWinWinstreak> BigWin = new(node =>
    {
        var scene = new Scene(node, Palette.Gold.Light);
        var banner = scene.Title.Child("Banner");
        banner.Picture("kit/ribbon-tail", 190).At(-410, -26);
        banner.Picture("kit/ribbon-tail", 190).At(410, -26).Scaled(-1, 1, 1);
        banner.Plate(Palette.Grape, 800, 210).At(0, -12);
        var letters = Word(banner, "BIG WIN!", Palette.Gold, 150);
        // The space counts as a letter, so the last of eight starts at 0.25 + 7 × 0.04 = 0.53 s
        // and settles at 0.83 s, just within the 0.85 s set below.
        var show = new Clip()
            .Scale(banner, (0, 0), (0.3f, 1, Ease.OutBack))
            .Stagger(letters, 0.04f, letter => new Clip().Scale(letter, (0, 1), (0.12f, 1.35f), (0.3f, 1)), at: 0.25f);
        return new()
        {
            Animation = scene.Animate(show.Lasting(0.85f)),
            TextContainer = scene.Text.Rect,
            BackgroundContainer = scene.Background.Rect,
            Sound = SoundEnums.COLLECTION_WINFILE,
            SoundFireWork = SoundEnums.COLLECTION_WIN_FIREWORK_ONE_EXPLODEFILE,
            BeforeHideDelay = 0.45f,
            AfterHideDelay = 0.2f,
            Stages =
            [
                new(0.15f, Armed(Fx.Ui.StarBurst(scene.Sky, 900).At(0, 330))),
                new(0.1f, Fountain(scene.Sky, "icons/coin", side: -1), Fountain(scene.Sky, "icons/coin", side: 1)),
                new(0.2f, Armed(Fx.Ui.Sparkles(scene.Title, 700))),
            ],
        };
    });

    private static readonly Template<LuckyNineWinstreak> LuckyNine = new(node =>
    {
        var scene = new Scene(node, Palette.Green.Light);
        var rainbow = scene.Title.Picture("celebrations/rainbow", 960).At(0, -10);
        rainbow.FillMethod = FillMethod.Horizontal;
        Image[] clovers = [scene.Title.Picture("celebrations/clover", 190).At(-430, 0), scene.Title.Picture("celebrations/clover", 190).At(430, 0)];
        var letters = Word(scene.Title, "LUCKY 9", Palette.Green, 160);
        // Counted from the first letter, the seventh starts at 6 × 0.05 = 0.3 s and lands at 0.75
        // s. The second clover also starts 0.3 s after the first and stops turning at 0.8 s.
        var show = new Clip()
            .Float(share => rainbow.FillAmount = share, (0, 0), (0.45f, 1))
            .Stagger(letters, 0.05f, letter => new Clip()
                .Scale(letter, (0, 0), (0.2f, 1, Ease.OutBack))
                .Offset(letter, (0, 0, -60), (0.18f, 0, 70), (0.45f, 0, 0, Ease.OutBounce)))
            .Stagger(clovers, 0.3f, clover => new Clip()
                .Scale(clover, (0, 0), (0.35f, 1, Ease.OutBack))
                .Turn(clover, (0, 200), (0.5f, 0, Ease.OutBack)));
        return new()
        {
            Animation = scene.Animate(show),
            TextContainer = scene.Text.Rect,
            BackgroundContainer = scene.Background.Rect,
            Sound = SoundEnums.LUCKY_NINE_WINFILE,
            SoundFireWork = SoundEnums.COLLECTION_WIN_FIREWORK_ONE_EXPLODEFILE,
            Delay2 = 0.2f,
            BeforeHideDelay = 0.8f,
            AfterHideDelay = 0.1f,
            Stages =
            [
                new(0.1f, Armed(Fx.Ui.StarBurst(scene.Sky, 1000, Palette.Green.Light))),
                new(0.15f, Fountain(scene.Sky, "celebrations/clover", side: -1)),
                new(0.25f, Fountain(scene.Sky, "celebrations/clover", side: 1)),
            ],
        };
    });

    private static readonly Template<StrikePogWinstreak> Strike = new(node =>
    {
        var scene = new Scene(node, Palette.Red.Light);
        var flash = scene.Sky.Child("Flash", new Image { Color = Palette.Cream.Light }).Stretch();
        var blast = scene.Title.Picture("celebrations/blast", 1060);
        // The tilt is on a node of its own, so the letters share one slanted line while the blast
        // stays level.
        var letters = Word(scene.Title.Child("Word").Turned(5), "STRIKE!", Palette.Gold, 190);
        // The last of seven letters starts at 0.1 + 6 × 0.055 = 0.43 s and lands at 0.57 s. The
        // title's kick and both confetti bursts are timed to that moment, so a change to the word
        // or its step must move them too. The effects are built with the scene; the clip only
        // calls their Play.
        var show = new Clip()
            .Alpha(flash, (0, 0), (0.04f, 0.6f), (0.25f, 0))
            .Scale(blast, (0, 0), (0.22f, 1, Ease.OutBack))
            .Stagger(letters, 0.055f, letter => new Clip().Scale(letter, (0, 3.2f), (0.14f, 1, Ease.InQuad)).Alpha(letter, (0, 0), (0.1f, 1)), at: 0.1f)
            .Scale(scene.Title, (0.57f, 1), (0.64f, 1.16f), (0.9f, 1, Ease.OutBack))
            .Call(0.57f, Fx.Ui.Confetti(scene.Sky, 1000).At(Edge.BottomLeft, 0, 500).Turned(-25).Play)
            .Call(0.57f, Fx.Ui.Confetti(scene.Sky, 1000).At(Edge.BottomRight, 0, 500).Turned(25).Play)
            .Call(0, Fx.Ui.Firework(scene.Sky, 640, Palette.Red.Light).At(-330, 620).Play)
            .Call(0.5f, Fx.Ui.Firework(scene.Sky, 640, Palette.Sky.Light).At(340, 660).Play)
            .Call(1, Fx.Ui.Firework(scene.Sky, 760, Palette.Pink.Light).At(0, 700).Play);
        return new()
        {
            Animation = scene.Animate(show.Lasting(1.1f)),
            TextContainer = scene.Text.Rect,
            BackgroundContainer = scene.Background.Rect,
            Canvas = scene.Title,
            Sound = SoundEnums.STRIKE_WINFILE,
            BeforeHideDelay = 0.7f,
            AfterHideDelay = 0.3f,
        };
    });

    /// <summary>
    /// A celebration must be listed here to be found: for an id without an entry the popup shows
    /// nothing and reports its result at once.
    /// </summary>
    public static WinstreakLibrary Library() =>
        new(new(CombinationIds.BigWin, BigWin), new(CombinationIds.LuckyNine, LuckyNine), new(CombinationIds.Strike, Strike));

    /// <summary>A label for each letter, so that each can move by itself.</summary>
    private static List<Label> Word(Node parent, string word, Tone tone, float size)
    {
        var style = TextStyles.Outlined(size) with { Color = Palette.Cream.Light, BottomColor = tone.Base };
        var letters = word.Select(letter => parent.Caption(letter.ToString(), style, size * 1.5f)).ToList();
        // Letters are set closer than measured, by a fifth of the size, and a space gets a fixed
        // quarter: at size 150, 30 less and 37.5.
        var widths = letters.Select(letter => letter.Text == " " ? size * 0.25f : letter.PreferredWidth - size * 0.2f).ToList();
        // Centres the word on its parent. Widths of 100 and 60 start at -80 and put the letters'
        // middles at -30 and 50.
        var left = -widths.Sum() / 2;
        foreach (var (letter, width) in letters.Zip(widths))
        {
            letter.At(left + width / 2, 0);
            left += width;
        }
        return letters;
    }

    /// <summary>Throws pictures up from a lower corner of the screen.</summary>
    private static ParticleImage Fountain(Node parent, string sprite, int side) => Armed(parent.Child("Fountain", new ParticleImage
    {
        Duration = 0.3f,
        RateOverDuration = 16,
        Lifetime = (1, 1.25f),
        Shape = EmitShape.Cone(14),
        Speed = (1700, 2700),
        Gravity = 3400,
        Sprite = Sprite.Load(sprite),
        StartSize = (70, 120),
        Spin = (-300, 300),
        Tumble = 1,
        AlphaOverLife = Fx.FadeLate,
    }).At(side * 560, -620).Turned(side * 9));

    /// <summary>Waits, switched off, for its stage.</summary>
    private static ParticleImage Armed(ParticleImage effect)
    {
        // Showing the node is then enough to start the effect; no call to Play is needed.
        effect.PlayOnEnable = true;
        return effect.Hidden();
    }

    /// <summary>What every celebration has: a halo round the caps, room for particles, and a title above.</summary>
    private sealed class Scene
    {
        private readonly Node _root;
        private readonly Image _halo;

        public Scene(Node root, Color light)
        {
            _root = root.Stretch();
            Background = root.Child("Background").Size(0);
            // The spin has a player of its own, so it runs on while Show and Hide scale and fade
            // the halo.
            _halo = Background.Picture("celebrations/halo", 1700).Tinted(light).With(new ClipPlayer(Motion.Spin(seconds: 9)));
            Sky = root.Layer("Sky");
            // Text and Title are nested so that each can be scaled alone: Hide shrinks Text, while
            // a celebration may kick Title. Their offsets add up to 316 above the centre.
            Text = root.Child("Text").Size(0).At(0, 260);
            Title = Text.Child("Title").At(0, 56);
        }

        public Node Background { get; }
        public Node Sky { get; }
        public Node Text { get; }
        public Node Title { get; }

        public IAnimation Animate(Clip show) => new AnimationOtherWrapper(_root.Add(new ClipPlayer()))
        {
            // Hide undoes only the text and the halo; particles in Sky are left to run out by
            // themselves.
            ForwardClip = new Clip("Show").With(show).Scale(_halo, (0, 0.5f), (0.3f, 1, Ease.OutCubic)).Alpha(_halo, (0, 0), (0.2f, 1)),
            BackwardClip = new Clip("Hide").Scale(Text, (0, 1), (0.22f, 0, Ease.InBack)).Alpha(_halo, (0, 1), (0.22f, 0)),
        };
    }
}
