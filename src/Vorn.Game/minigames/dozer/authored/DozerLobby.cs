/*
 * Builds the two things that lead to the coin dozer from outside it: the lobby button with its
 * token count and tooltip, and the full-tank popup. Each builder lays out its nodes first and then
 * passes the labels, images and holders that change to a component on the root. Movement is
 * described by named clips, where Then names the clip that follows, so renaming a clip means
 * renaming it wherever it is asked for.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The coin dozer's button in the lobby, and the popup that says its tank is full.</summary>
public static class DozerLobby
{
    /// <summary>
    /// HolderId names the template, fills both halves of the identifier and is the desired holder,
    /// so the four uses must stay the same value.
    /// </summary>
    public static readonly Template<CoinDozerWidget> Widget = new(CoinDozerWidget.HolderId, node =>
    {
        // From the top's middle, so that on a tablet it keeps to the column of the top bar rather than to the screen's edge.
        node.Stretch();
        var button = node.BareButton("CoinDozerButton", 190, 210).At(Edge.Top, -430, -470);
        button.Node.Add(new TutorialHighlightElement
        {
            TutorialId = TutorialService.CoinDozerTutorialString,
            HighlightId = AuthoredTutorials.Steps.Dozer,
        });
        // The art hangs on the face, so the tap clip squeezes disc, count and lock together.
        var face = button.Face;
        var disc = face.Picture(Surfaces.Knob(Teal), 170).At(0, 18);
        var unlocked = face.Child("Unlocked");
        // A see-through disc, slightly smaller than the knob and added before the token icon, so
        // it lies between the two. It starts full, and the widget receives it as
        // TokenAmountFillImage.
        var fill = unlocked.Child("Refill", new Image(Surfaces.Circle) { Color = Gold.Light.WithAlpha(0.35f), FillAmount = 1 }).Size(150).At(0, 18);
        unlocked.Icon("token", 120).At(0, 22);
        var count = unlocked.Pill(Grape, 170, 58).At(0, -64);
        // The held amount is aligned right and the tank's size left, so the two figures meet in
        // the middle of the pill and grow outwards with more digits.
        var has = count.Caption("", TextStyles.Small, 70).At(-30, 2).Aligned(Edge.Right);
        var tank = count.Caption("", TextStyles.Small, 70).At(36, 2).Aligned(Edge.Left);
        // The badge and its caption sit under one holder, so they breathe and are switched as one.
        // Unlike the added amount and the lock, it is not hidden here.
        var full = unlocked.Child("Full").At(0, 100);
        full.Pill(Red, 110, 46).Caption("FULL", TextStyles.Outlined(28), 90);
        full.Breathing();
        var add = unlocked.Caption("", TextStyles.Small, 90).At(62, 84).Hidden();
        var locked = face.Child("Locked").Hidden();
        locked.Icon("lock", 96).At(0, 20);
        // Shrinks to 0.86, springs to 1.08 and is back at 1 after half a second, so the following
        // Idle starts without a jump.
        var tap = new Clip("Tap").Scale(face, (0, 1), (0.1f, 0.86f), (0.35f, 1.08f, Ease.OutBack), (0.5f, 1));

        // The widget sits on the root, so that the tooltip travels with the button and goes when it goes.
        Tooltip(node.Child("Tooltip").At(Edge.Top, -170, -450));
        return node.Add(new CoinDozerWidget
        {
            Identifier = new Identifier(CoinDozerWidget.HolderId, CoinDozerWidget.HolderId),
            DesiredHolderId = CoinDozerWidget.HolderId,
            FeatureType = typeof(CoinDozerFeature),
            MainButton = button,
            StateImages = [disc],
            TokensHasAmountText = has,
            TokensTankAmountText = tank,
            TokensAddText = add,
            TokenAmountFillImage = fill,
            FullImage = full.Node,
            UnlockedHolder = unlocked.Node,
            LockedHolder = locked.Node,
            MiniGameClassification = ClassificationIds.CoinDozer,
            WidgetAnimator = face.Add(new Animator(new Clip("Idle"), tap.Then("Idle"))),
        });
    });

    public static readonly Template<CoinDozerFullTankPopup> FullTank = new(node =>
    {
        var window = new Window(node, "Tank Full!", 880, 1000, Teal);
        window.Paper.Rays(Gold.Light, 560).At(Edge.Top, 0, -230);
        // One player bobs the whole stack, which keeps the three tokens together; the largest is
        // added last to lie over the tilted pair.
        var stack = window.Paper.Child("Tokens").At(Edge.Top, 0, -230).With(new ClipPlayer(Motion.Bob()));
        stack.Icon("token", 150).At(-70, -30).Turned(12);
        stack.Icon("token", 150).At(70, -30).Turned(-12);
        stack.Icon("token", 190).At(0, 20);
        var counter = window.Paper.Child("Counter").At(0, -40);
        counter.Groove(300, 90);
        counter.Icon("token", 100).At(-110, 0);
        var tokens = counter.Caption("", TextStyles.Outlined(58), 180).At(30, 2);
        window.Paper.Paragraph("Your token tank is full. Push some coins!", TextStyles.Paper, 700, 130).At(0, -170);
        var launch = window.Paper.Button("LaunchDozerButton", Green, "PLAY", 440, 150).At(Edge.Bottom, 0, 110).Breathing();
        // Hangs on the popup's node and not on the paper, because it has its own animator: it
        // waits 700 below its place in Idle, rises in 0.4 seconds on Show, is held by the looping
        // Stay and drops again on Hide.
        var mascot = node.Child("Mascot").At(Edge.Bottom, 330, 60);
        mascot.Mascot(MascotEmotion.Happy).Scaled(0.45f);
        return new()
        {
            MiniGameClassification = ClassificationIds.CoinDozer,
            View = node.Add(new CoinDozerFullTankPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                LaunchDozerButton = launch,
                TokenCounter = tokens,
                MascotAnimator = mascot.Add(new Animator(
                    new Clip("Idle").Offset(mascot, (0, -700, 0)),
                    new Clip("Show").Offset(mascot, (0, -700, 0), (0.4f, 0, 0, Ease.OutBack)).Then("Stay"),
                    new Clip("Stay").Offset(mascot, (0, 0, 0)).Looping(),
                    new Clip("Hide").Offset(mascot, (0, 0, 0), (0.25f, -700, 0, Ease.InBack)).Then("Idle"))),
            }),
        };
    });

    private static void Tooltip(Node node)
    {
        // Two levels: the holder is what gets switched on and off and carries the animator, while
        // the clips scale the body inside it.
        var holder = node.Child("Bubble").Hidden();
        var bubble = holder.Child("Body");
        bubble.Panel(Cream, 340, 130, roundness: 0.6f);
        bubble.Paragraph("Tank full! Tap to play.", TextStyles.PaperSmall, 300, 100);
        // Matches the scale of the Idle clip, so the bubble is not seen at full size before the
        // animator has first run.
        bubble.Node.LocalScale = Vector3.Zero;
        node.Add(new CoinDozerTooltip
        {
            Holder = holder.Node,
            Animator = holder.Add(new Animator(
                new Clip("Idle").Scale(bubble, (0, 0)),
                new Clip("Show").Scale(bubble, (0, 0), (0.35f, 1, Ease.OutBack)).Then("Stay"),
                new Clip("Stay").Scale(bubble, (0, 1)).Looping(),
                new Clip("Hide").Scale(bubble, (0, 1), (0.2f, 0, Ease.InBack)).Then("Idle"))),
        });
    }
}
