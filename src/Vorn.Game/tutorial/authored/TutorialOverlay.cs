namespace Vorn.Tutorials;

/// <summary>
/// The lesson's layer over every screen and popup: the blocker, the mascot's overlay and the pointing hands, from back to
/// front. The mascot stands to the left with its balloon beside its face and the continue button by its feet, and the four
/// anchors hang from the edges, so the overlay holds on every shape of display.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>The balloon's lower edge above the mascot's feet: beside its face, so that the two stand no taller than it.</summary>
    private const float BalloonY = 200;

    private const float PirateBalloonY = 260;

    public static readonly Template<FTUEScreen> Screen = new("FTUEScreen", node =>
    {
        // Touches go through the mascot and its balloon; the shade and the continue button decide for themselves.
        var group = node.Stretch().Add(new CanvasGroup());
        var background = node.Layer("Background");
        var anchors = node.Layer("Anchors");
        var character = node.Child("Character").Size(0);
        var holder = character.Child("Figure").Size(0).At(-290, 0).Scaled(0.74f);
        var (balloon, phrase) = character.SpeechBalloon(720, 290);
        balloon.Node.Rect.AnchoredPosition = new Vector2(170, BalloonY);
        balloon.Node.Find("Paper/balloon-tail")?.At(Edge.Bottom, -280, -12);
        var (continueButton, label) = ContinueButton(character);
        return new FTUEScreen
        {
            BaloonAnimator = balloon,
            CharacterRect = character,
            BallonPhrase = phrase,
            BackgroundHolder = background,
            ScreenCanvasGroup = group,
            ContinueButton = continueButton,
            ContinueButtonText = label,
            Balloon = balloon.Node.Rect,
            BalloonDefaultYPos = BalloonY,
            BalloonPirateYPos = PirateBalloonY,
            TopPosition = anchors.Child("Top").At(Edge.Top, 0, -760),
            MiddleTopPosition = anchors.Child("MiddleTop").At(0, 140),
            MiddlePosition = anchors.Child("Middle").At(0, -200),
            // On the bottom edge: in a raid the mascot and its balloon keep below the safes and the targets.
            LowerPosition = anchors.Child("Bottom").At(Edge.Bottom, 0, 0),
            AvailableCharacters = MascotFigures.All,
            CharacterHolder = holder,
            ContinueLocalizationKey = "tutorial_continue",
        };
    });

    /// <summary>A cream hand that taps the point it is placed on, with a ring that spreads from its fingertip.</summary>
    public static readonly Template<TutorialHand> Hand = new("TutorialHand", node =>
    {
        node.Size(0).Add(new CanvasGroup { Alpha = 0, BlocksInput = false });
        var cursor = node.Child("Cursor").Size(0);
        var ring = cursor.Picture("fx/ring", 150).Named("Ring");
        var drawing = cursor.Child("Pointer").Size(0);
        // The drawing is 312 units across, with room round the leaning hand for its cuff.
        drawing.Picture("tutorial/hand", 300).Named("Hand");
        var tap = new Clip("Tap")
            .Offset(drawing, (0, 26, -34), (0.35f, 26, -34, Ease.InOutQuad), (0.5f, 0, 0, Ease.InQuad),
                (0.62f, 4, -6, Ease.OutQuad), (1.1f, 26, -34, Ease.InOutQuad))
            .Scale(drawing, (0.45f, 1), (0.5f, 0.92f), (0.65f, 1, Ease.OutBack))
            .Scale(ring, (0, 0), (0.5f, 0.2f), (1f, 1.1f, Ease.OutCubic))
            .Alpha(ring, (0, 0), (0.5f, 0.9f), (1f, 0, Ease.InQuad))
            .Lasting(1.2f).Looping();
        return new TutorialHand { Cursor = cursor, Animator = node.Add(new Animator(tap)) };
    });

    /// <summary>
    /// The service, with its layer built under <paramref name="layer"/>: a blocker that takes no touch until a step asks,
    /// the overlay, and the parent of the hands.
    /// </summary>
    public static TutorialService Service(Node layer, TutorialSettings settings)
    {
        var blocker = layer.Child("Blocker", new Image { Color = Color.Clear, BlocksInput = false }).Stretch();
        var screen = Screen.Instantiate(layer);
        var hands = layer.Layer("Hands");
        return new TutorialService
        {
            TutorialSettings = settings,
            TutorialRoot = hands,
            TutorialHandTemplate = Hand,
            FtueScreen = screen,
            Blocker = blocker,
        };
    }

    private static (Node Button, Label Label) ContinueButton(Node character)
    {
        var button = character.Child("ContinueButton").Size(400, 130).At(250, 70).Hidden();
        // It takes its tap, so that the tap never lands on what lies under it.
        button.Plate(Palette.Green, 400, 130).BlocksInput = true;
        var label = button.Caption("", TextStyles.Outlined(50), 340).Stretch(28, 8, 28, 26);
        button.Breathing();
        return (button, label);
    }
}
