/*
 * Builds the robbery screen in code from two templates. Screen lays out the card, the hint and the
 * multiplier ticket, then passes the pieces that change to RobberyScreenView, which fills them in
 * when the screen is prepared. Target is handed over as a template, because the view makes one
 * button for each standing building.
 */
namespace Vorn.MiniGames;

/// <summary>The robbery screen: the victim's card along the top, the bet and a hint along the bottom, targets between.</summary>
public static class RobberyLayout
{
    private const float TargetSize = 150;

    private static readonly Template<ExtendedButton> Target = new("Target", node =>
    {
        var button = node.BareButton("TargetButton", TargetSize, TargetSize);
        var face = button.Face;
        // The layers go from largest to smallest, so that the later ones leave the earlier ones
        // showing as rings. At 150 the glow is 255 and the discs are 150, 136, 102 and 63, which
        // gives rings 7, 17 and 19.5 wide.
        face.Glow(Palette.Red.Light.WithAlpha(0.8f), TargetSize * 1.7f);
        face.Disc(Palette.Ink, TargetSize);
        face.Disc(Palette.Red.Base, TargetSize - 14);
        face.Disc(Palette.Cream.Light, TargetSize * 0.68f);
        face.Disc(Palette.Red.Base, TargetSize * 0.42f);
        face.Icon("hammer", TargetSize * 0.5f).At(4, 6).Turned(-20);
        // Motion is applied to the face and not to the button's own node, which the view positions
        // over the building. The pop starts as the button is built, so the view need not play it.
        face.Breathing();
        Motion.Pop(face).Forward().Forget();
        return button;
    });

    public static readonly Template<RobberyScreen> Screen = new(node =>
    {
        var card = node.Stretch().Child("Victim").At(Edge.Top, 0, -250).Size(960, 280);
        card.Panel(Palette.Grape, 960, 280);
        card.Banner("Robbery", 560).At(Edge.Top, 0, 40);
        var portrait = card.Disc(Palette.Ink, 196).At(-330, -20);
        portrait.Node.Disc(Palette.Cream.Light, 180);
        // Has no sprite until Initialize sets the victim's portrait. Sizes of 196, 180 and 164
        // leave two rims of 8 around it.
        var avatar = portrait.Picture(sprite: (Sprite?)null, 164);
        var name = card.TextWidget(TextStyles.Title, 560).At(110, 22);
        var experience = Amount(card, "experience", -45);
        var reputation = Amount(card, "star", 245);

        var bottom = node.Child("Bottom").At(Edge.Bottom, 0, 230).Size(960, 200);
        var hint = bottom.Pill(Palette.Cream, 640, 120).At(90, 0);
        hint.Caption("Tap a building to rob it!", TextStyles.Paper, 560).Stretch(36, 10, 36, 16);
        var ticket = bottom.Picture(sprite: (Sprite?)null, 190).At(-370, 6).Turned(8);
        // The widget sits on the ticket's own node, so the pop that the view binds to the widget's
        // node moves the whole ticket.
        var multiplier = ticket.Node.Add(new MultiplierWidget
        {
            Image = ticket,
            ContentText = ticket.Caption("", TextStyles.Button, 150),
            HideWidgetWhenLowestMultiplier = true,
        });
        // The hint shares the card's animation, so it comes and goes with the card, starting 0.1
        // seconds behind it on the way in. The ticket has its own, which lets the view play it
        // after the card's.
        return new()
        {
            ManualContainer = new ManualFragmentContainer
            {
                Condition = new GuaranteeCondition(LobbyPanels.Top),
                Holders = [node.TopHolder()],
                RectTransform = node.Rect,
            },
            View = node.Add(new RobberyScreenView
            {
                Animation = new EmptyAnimation(),
                BotInfoAnimation = Motion.Together(Motion.Slide(card, 0, 420), Motion.Slide(hint, 0, -320, delay: 0.1f)),
                MultiplierWidgetAnimation = Motion.Pop(ticket),
                BotProfileIcon = avatar,
                BotName = name,
                BotExperience = experience,
                BotReputation = reputation,
                TargetButton = Target,
                MultiplierWidget = multiplier,
            }),
        };
    });

    /// <summary>
    /// Returns only the text, which stays blank until the view sets it. The groove is shifted 40
    /// from the given x: -45 and 245 become -5 and 285, and at a width of 250 that leaves a gap of
    /// 40 between the two.
    /// </summary>
    private static TextWidget Amount(Node card, string icon, float x)
    {
        var groove = card.Groove(250, 76).At(x + 40, -70);
        groove.Node.Icon(icon, 92).At(Edge.Left, 4, 2);
        return groove.Node.TextWidget(TextStyles.Body, 170).At(30, 2);
    }
}
