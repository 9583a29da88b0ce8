/*
 * Builds the card that stands for one building in the strip: a tappable face with a picture
 * window, name, stars and price, and the animations that go with a repair or an upgrade. The Card
 * template lays out the nodes and hands them to a BuildingUpdateCard, which gets them as
 * properties. Hop and Finish describe the motion, and Timed pairs such a clip with the moment at
 * which the card's look may change. The card's outer node keeps its place in the row while the
 * body inside it moves.
 */
namespace Vorn.Cities;

/// <summary>The card of a building on the build screen.</summary>
public static class BuildingCards
{
    /// <summary>The narrowest that it gets, at which five fit a phone.</summary>
    public const float Width = 204;

    /// <summary>
    /// Shared out from the bottom edge: the price takes 18 to 106 and the name 144 to 186, where
    /// the window's inset of 186 begins. The stars sit between price and name, so moving one piece
    /// means checking its neighbours.
    /// </summary>
    public const float Height = 384;

    private const float PriceHeight = 88;

    /// <summary>Set a little tight, so that the longest name, "Broken Building", still fits the narrowest card at 28.</summary>
    private static readonly TextStyle NameStyle = TextStyles.PaperSmall with { Size = 30, LetterSpacing = -0.05f };

    /// <summary>
    /// Carries no sprite of its own. The strategy in Stars supplies the filled or the empty star,
    /// through properties that are named for colours but take sprites.
    /// </summary>
    private static readonly Template<Image> Star = new("Star", star => star.Size(35).Add(new Image()));

    public static readonly Template<BuildingUpdateCard> Card = new("Card", node =>
    {
        // Hop and Finish move and scale this layer and not the card's node. The row's layout is
        // therefore undisturbed, and the burst, which hangs on the node, stays visible while the
        // body shrinks.
        var body = node.Size(Width, Height).Layer("Body");
        var button = body.BareButton("BuildButton", 0, 0).Stretch();

        // The first card that a new player sees is the one the first lesson points at.
        button.Node.Add(new TutorialButton
        {
            TutorialId = AuthoredTutorials.FirstLoginTutorial,
            ButtonId = AuthoredTutorials.Steps.Upgrade,
            HighlightTarget = node,
        });
        var face = button.Face;
        // The panel covers the whole button, so it must let input through for taps to reach the
        // button.
        face.Panel(Palette.Cream, 0, 0, roundness: 0.55f).Stretch().BlocksInput = false;

        var window = face.Inlay(Palette.Sky, roundness: 0.55f).Stretch(13, 13, 13, 186);
        window.Glow(Color.White.WithAlpha(0.7f), 200);
        var icon = window.IconWidget(196).At(0, 4);
        var question = window.Caption("?", TextStyles.Hero, 120).Named("Question").At(0, 20).Breathing();
        var wrench = window.Picture(Surfaces.Knob(Palette.Red), 84).Named("Fix").At(Edge.BottomLeft, 40, 40);
        wrench.Icon("hammer", 64).At(0, 3).With(new ClipPlayer(new Clip().Turn("", (0, 14), (0.3f, -20), (0.8f, 14)).Looping()));
        var name = face.TextWidget(NameStyle).Dock(Edge.Bottom, 42, 144).Size(-20, 42);
        button.Node.Add(new WidgetLocator { CachedWidgets = [name, icon] });

        var price = face.Child("Price").Dock(Edge.Bottom, PriceHeight, 18).Size(-18, PriceHeight);
        price.Plate(Palette.Green, 0, 0).Stretch();
        // Covers the green plate exactly, and is added before the price text, so switching this
        // one node changes the look of the price without touching the text.
        var unaffordable = price.Plate(Palette.Steel, 0, 0).Named("Unaffordable").Stretch();

        // The energy comes once, with the building's last upgrade, and the badge says so.
        var badge = face.Pill(Palette.Grape, 184, 54).Named("Energy").At(Edge.Top, 0, -8).Scaled(0);
        badge.Caption("Finish", TextStyles.Outlined(28), 90).At(-40, 2);
        badge.Icon("energy", 50).At(24, 2);
        var burst = Fx.Ui.StarBurst(node, 380).At(0, 80);
        // Both the hop and the finish run on this one player, which is why their clips carry
        // different names.
        var player = node.Add(new ClipPlayer());
        // The delay of 0.12 seconds matches the clips: at that moment the body is at the top of
        // its hop and the icon at half size, which masks the change of face. Retime the clips and
        // the delays together.
        return new()
        {
            Button = button,
            Done = "BuildingDone",
            InitStateAnimation = AnimationContainer.Forward(Motion.Pop(window, delay: 0.15f)),
            QuestionAnimation = Timed(player, Hop(body, icon), 0.12f),
            FinishAnimation = Timed(player, Finish(body, icon, burst), 0.12f),
            StarsWidget = Stars(face),
            FixAnimation = Motion.Pop(wrench),
            CardRewardVideoPreviewHolder = node.Child("Video").Size(Width, 96).At(Edge.Top, 0, -112).Rect,
            PriceText = PriceText(price),
            UnaffordableLook = unaffordable.Node,
            EnergyRewardBadge = badge.Rect,
            EnergyAmmount = badge.Caption("", TextStyles.Small, 56).At(62, 1),
            BackgroundImage = window,
            LockedBackgroundSprite = Surfaces.Inlay(Palette.Steel),
            UnlockedBackgroundSprite = Surfaces.Inlay(Palette.Sky),
            QuestionRectTransform = question.Rect,
        };
    });

    /// <summary>The price, whose tag is the coin of the sheet of currency icons.</summary>
    private static Label PriceText(Node price)
    {
        var text = price.Caption("", TextStyles.Outlined(34)).Stretch(11, 4, 11, 16);
        text.Sprites = [Sprite.Load("icons/energy"), Sprite.Load("icons/token"), Sprite.Load("icons/coin")];
        return text;
    }

    /// <summary>The card's face changes <paramref name="seconds"/> into the clip.</summary>
    private static AnimationContainer Timed(ClipPlayer player, Clip clip, float seconds) =>
        new(new AnimationOtherWrapper(player) { ForwardClip = clip }, new TimedForward { Delay = seconds });

    /// <summary>
    /// The body rises 26 in 0.12 seconds and bounces back by 0.4, while the icon shrinks to half
    /// and springs back by 0.45.
    /// </summary>
    private static Clip Hop(Node body, IconWidget icon, string name = "Hop") => new Clip(name)
        .Offset(body, (0, 0, 0), (0.12f, 0, 26, Ease.OutQuad), (0.4f, 0, 0, Ease.OutBounce))
        .Scale(icon, (0, 1), (0.12f, 0.5f, Ease.InQuad), (0.45f, 1, Ease.OutBack));

    /// <summary>
    /// Extends the hop: the burst fires at its top, the body then holds full size until 1.3 seconds
    /// and is gone at 1.6.
    /// </summary>
    private static Clip Finish(Node body, IconWidget icon, ParticleEmitter burst) => Hop(body, icon, "Finish")
        .Call(0.12f, burst.Play)
        .Scale(body, (1.3f, 1), (1.6f, 0, Ease.InBack));

    private static FillDotsWidget Stars(Node face) =>
        face.Child("Stars", new HorizontalLayout()).Size(0, 35).At(Edge.Bottom, 0, 127).Node.Add(new FillDotsWidget
        {
            Strategy = new SpriteStrategy
            {
                DotTemplate = Star,
                FilledColor = Sprite.Load("icons/star"),
                DefaultColor = Sprite.Load("icons/star-empty"),
                DotAnimation = new ScaleAnimation { Duration = 0.3f, ForwardScale = new Vector3(0.6f) },
                DotIdleAnimation = new ScaleAnimation { Duration = 0.3f, ForwardScale = Vector3.One },
            },
        });
}
