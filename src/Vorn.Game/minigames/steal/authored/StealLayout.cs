/*
 * Lays out the screen that covers the vault and wires its widgets into the StealScreenView. Screen
 * builds the content through Profile, Rows and RewardPanel, each of which returns the groups and
 * widgets that the view is given. The names, scores and amounts start empty, and the lit icons,
 * row glows and reward panel start unseen, to be filled and shown at run time. Rows takes its
 * kinds from VaultScene.Combinations, so the rows follow that data in number and order.
 * MoneyEffect is a template of its own, apart from the screen.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>
/// The screen over the vault: the coins, the bet and the victim above the safes, the kinds' rows below them, and the
/// mascot's reward panel. The middle stays clear, so that taps reach the safes.
/// </summary>
public static class StealLayout
{
    private const float SlotSize = 104;
    private const float SlotSpacing = 124;
    private const float RowHeight = 124;

    /// <summary>The drawings of the kinds, in the order of <see cref="StealRewardType"/>.</summary>
    public static IReadOnlyList<string> KindIcons { get; } = ["icons/coin", "vault/ruby", "vault/diamond"];

    public static readonly Template<StealScreen> Screen = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        var counter = content.Counter(CurrencyID.Coins, 420, waitsForFlight: true).At(Edge.Top, -250, -80);
        var ticket = content.Picture(sprite: (Sprite?)null, 170).At(Edge.Top, 400, -86).Turned(-8);
        var (profile, avatar, name, experience, reputation) = Profile(content);
        var (rows, combinations) = Rows(content);
        // RewardPanel runs inside this initializer, after Profile and Rows, and so becomes the
        // last child of the content, over the rest.
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            DelayBeforeShowTutorial = 0.5f,
            View = node.Add(new StealScreenView
            {
                Animation = Motion.Fade(content),
                BotProfileIcon = avatar,
                BotName = name,
                BotExperience = experience,
                BotReputation = reputation,
                ProfileCanvasGroup = profile,
                CombinationCanvasGroup = combinations,
                MultiplierWidget = ticket.Node.Add(new MultiplierWidget
                {
                    Image = ticket,
                    ContentText = ticket.Caption("", TextStyles.Button, 130),
                    HideWidgetWhenLowestMultiplier = true,
                }),
                StealRewardPanel = RewardPanel(content),
                StealScreenCombination = rows,
                CurrencyDisplayCoins = counter.Display,
                CoinsWidget = counter.Widget,
                MultiplierWidgetAnimation = new AnimationWrapper
                {
                    ForwardClip = new Clip("Swell").Scale(ticket, (0, 1), (0.15f, 1.25f), (0.4f, 1, Ease.OutBack)),
                },
                BalloonMessage = "StealWon",
            }),
        };
    });

    /// <summary>A take's coins, which swell in the middle of the screen and float away.</summary>
    public static readonly Template<StealMoneyReceivingEffect> MoneyEffect = new("StealEarnings", node =>
    {
        // Icon 110, gap 12 and title 380 make 502, which fits the width of 520; a much wider title
        // needs a wider node.
        var row = node.Size(520, 130).Child("Row", new HorizontalLayout { Spacing = 12 }).Stretch();
        row.Icon("coin", 110).With(new LayoutElement { Flex = 0 });
        var title = row.Caption("", TextStyles.Prize, 380).Aligned(Edge.Left);
        return new() { Title = title, CanvasGroup = node.Add(new CanvasGroup { Alpha = 0 }) };
    });

    private static (CanvasGroup Group, Image Avatar, TextWidget Name, TextWidget Experience, TextWidget Reputation) Profile(
        Node content)
    {
        var block = content.Child("Victim").At(Edge.Top, 0, -290);
        // The group sits on the outer node, so that the card, the avatar, the scores and the badge
        // fade as one.
        var group = block.Add(new CanvasGroup());
        var card = block.Panel(Grape, 840, 220);
        var avatar = card.Panel(Gold, 180, 184, roundness: 0.8f).At(-300, 6).Picture(sprite: (Sprite?)null, 156).At(0, 6);
        var name = card.TextWidget(TextStyles.Title, 520).At(100, 46);
        var experience = Score(card, "experience", x: -20);
        var reputation = Score(card, "star", x: 230);
        // The parent of the returned node is what gets placed: at -300 like the avatar, and at
        // 118, just past the card's top edge at 220 / 2 = 110.
        card.Badge("TARGET", 200).Node.Parent!.At(-300, 118);
        return (group, avatar, name, experience, reputation);
    }

    private static TextWidget Score(SceneObject card, string icon, float x)
    {
        // The two grooves, 230 wide and centred at -20 and 230, run from -135 to 95 and from 115
        // to 345, which leaves 20 between them.
        var groove = card.Groove(230, 68).At(x, -50);
        groove.Icon(icon, 80).At(Edge.Left, 6, 2);
        return groove.TextWidget(TextStyles.Small, 150).Stretch(70, 4, 14, 4);
    }

    private static (StealScreenCombinationContainer Rows, CanvasGroup Group) Rows(Node content)
    {
        var block = content.Layer("Combinations");
        var group = block.Add(new CanvasGroup());
        var card = block.Panel(Grape, 960, 470).At(Edge.Bottom, 0, 270);

        // Just above the safes, where the lesson's mascot, which stands on the rows, leaves it in sight.
        var hint = block.Child("Hint").At(Edge.Top, 0, -470);
        // The 3 is plain text and is not read from the combinations, so it has to be changed
        // together with their target counts.
        hint.Pill(Gold, 620, 84).Caption("Tap the safes: 3 of a kind!", TextStyles.Body, 580).At(0, 2);
        hint.Breathing();
        // Places 0, 1 and 2 give heights 112, -12 and -136, with the first kind on top. A fourth
        // would stand at -260, beyond the card's lower edge at -235.
        var rows = VaultScene.Combinations.StealCombinations
            .Select((combination, place) => Row(card, combination, RowHeight - place * RowHeight - 12)).ToList();
        return (block.Add(new StealScreenCombinationContainer { StealScreenCombinations = rows }), group);
    }

    private static StealScreenCombination Row(Image card, StealCombination combination, float y)
    {
        var row = card.Child($"Row-{combination.RewardType}").Size(880, RowHeight - 10).At(0, y);
        // The lit block is 900 by 124 against the groove's 880 by 108, so 10 stick out at each
        // side and 8 above and below, as a rim around a full row.
        var glow = row.Child("Full").Hidden();
        glow.Block(Gold.Light.WithAlpha(0.35f), 900, RowHeight, radius: 50);
        Fx.Ui.Sparkles(glow, 420, Gold.Light);
        row.Groove(880, RowHeight - 16);
        // A kind added to the enum needs its icon in KindIcons too, or this index runs past the
        // end of the list.
        var icon = KindIcons[(int)combination.RewardType];
        // The target count decides the slots: three of them stand at -360, -236 and -112, with 20
        // between. ToList builds them here, before the prize, and only once.
        var items = Enumerable.Range(0, combination.CombinationTargetCount).Select(place =>
        {
            var slot = row.Child("Slot").Size(SlotSize).At(-360 + place * SlotSpacing, 0);
            slot.Disc(Night.WithAlpha(0.55f), SlotSize * 0.86f);
            slot.Picture(icon, SlotSize * 0.8f).Tinted(Color.White.WithAlpha(0.18f)).Greyscale = 1;
            // The full icon and its flash lie over the grey one, but start at alpha 0 and scale 0,
            // so an empty slot shows only the grey.
            var shown = slot.Picture(icon, SlotSize * 0.9f).Tinted(Color.White.WithAlpha(0));
            var flash = slot.Glow(Cream.Light, SlotSize * 1.6f).Scaled(0);
            return slot.Node.Add(new StealScreenCombinationItem { Icon = shown, IconEffect = flash });
        }).ToList();
        // Icon 80, gap 10 and title 240 fill the 330 exactly, so a wider title needs a wider row.
        var prize = row.Child("Prize").Size(330, 90).At(250, 0).With(new HorizontalLayout { Spacing = 10 });
        prize.Icon("coin", 80);
        var title = prize.Caption("", TextStyles.Body, 240).Aligned(Edge.Left);
        return row.Add(new StealScreenCombination
        {
            RewardType = combination.RewardType,
            TitleAmountReward = title,
            GlowEffect = glow,
            StealScreenCombinationItems = items,
            RectTransforms = [prize.Rect],
        });
    }

    /// <summary>The mascot and its balloon come and go by their own clips; the board around them fades.</summary>
    private static StealRewardPanel RewardPanel(Node content)
    {
        var panel = content.Layer("RewardPanel");
        // This group holds the whole panel and a second one holds the board, both starting at 0,
        // so the board shows only once both have risen. The balloon and the mascot stand outside
        // the board and depend on this one alone.
        var group = panel.Add(new CanvasGroup { Alpha = 0 });
        var (balloon, message) = panel.Child("Speech").At(0, 320).SpeechBalloon(900, 240);
        var mascot = MascotFigures.All[(int)MascotEmotion.Robber].Instantiate(panel.Child("Mascot").At(0, -250).Scaled(0.7f));
        var board = panel.Layer("Board");
        board.Child("Heading").At(Edge.Top, 0, -330).Banner("Vault cracked!", 760, Gold);
        var card = board.Panel(Cream, 760, 230).At(0, -420);
        var take = card.Child("Take", new HorizontalLayout { Spacing = 14 }).Size(620, 130).At(0, 10);
        take.Icon("coin", 120);
        var amount = take.Caption("", TextStyles.Prize, 460).Aligned(Edge.Left);
        var badge = card.Child("Bet").At(330, 110).Turned(-10);
        var bet = badge.Plate(Red, 150, 96).Caption("", TextStyles.Button, 130).At(0, 4);
        var collect = board.Button("CollectButton", Green, "COLLECT").At(0, -680);
        collect.Face.Breathing();
        var doubling = board.Child("DoublingHolder").At(-160, -860).VideoButton("DoubleButton", 420, 150, "x2", withOffer: true);
        // Besides the two groups at 0, the panel is switched off, so showing it takes making it
        // active as well as raising them.
        panel.Active = false;
        return panel.Add(new StealRewardPanel
        {
            CanvasGroup = group,
            TopPanelCanvasGroup = board.Add(new CanvasGroup { Alpha = 0 }),
            BaloonAnimator = balloon,
            BaloonText = message,
            StoleTitile = amount,
            MultiplierText = bet,
            MascotView = mascot,
            CollectedButton = collect,
            MultiplierWidget = badge,
            RewardMultiplierBtn = doubling,
        });
    }
}
