/*
 * Builds the calendar popup's node tree in code and hands the finished parts to the views that run
 * it. The Popup template makes the window, then calls Track for the milestone bar and Day for each
 * card, and Track in turn uses PresentView for its gifts. Each animated part gets an Animator
 * whose clips are mostly named by constants of its view class, so the view can ask for a state by
 * the same name. Positions are mostly worked out by hand from shared sizes, so a change to a cell,
 * a gap or the window's height has to be followed through the offsets that depend on it.
 */
namespace Vorn.Daily;

/// <summary>
/// The calendar: the milestone track along the top of the sheet, the week's days in three rows with the last day alone
/// under them, and the collect button, between the coins counter at the top of the screen and the energy counter below.
/// </summary>
public static class DailyRewardsLayout
{
    /// <summary>The calendar's days: the document has to give exactly as many.</summary>
    public const int Days = 7;

    /// <summary>
    /// Three cells and two gaps make 876 units, which fits the window's width of 1000.
    /// </summary>
    private static readonly Vector2 DayCell = new(280, 300);
    private const float DayGap = 18;

    /// <summary>How far a day's rewards reach under one another, so that two side by side have room for amounts well over the least size of text.</summary>
    private const float RewardOverlap = 20;

    /// <summary>
    /// The ordinary gifts, made by the progress bar from this template; the last one is built
    /// larger in Track.
    /// </summary>
    private static readonly Template<PresentRewardView> Present = new("Present", node => PresentView(node, 104));

    public static readonly Template<DailyRewardsPopup> Popup = new(node =>
    {
        var window = new Window(node, "Daily Rewards", 1000, 1560);
        // The view is given the collect button and the full-screen one in its place.
        window.CloseButton.Hidden();
        window.Frame.At(0, -30);
        var paper = window.Paper;

        var track = Track(paper);
        // The track starts 10 below the paper's top and is 200 high, so it ends at 210 and this
        // offset leaves a gap of 20. The size holds three full rows, 936 units, although the third
        // is filled by hand.
        var grid = paper.Child("Days", new BeautyGridLayoutGroup { CellSize = DayCell, Spacing = new Vector2(DayGap), Columns = 3, Alignment = Edge.Top })
            .Size(3 * DayCell.X + 2 * DayGap, 3 * DayCell.Y + 2 * DayGap).Pivoted(Edge.Top).At(Edge.Top, 0, -230);
        // The week's last day is the big one: it stands alone under the others, two cells wide.
        var days = Enumerable.Range(1, Days - 1).Select(_ => Day(grid.Node, DayCell)).ToArray();
        // Two cells and the gap between them: 2 * 280 + 18 = 578.
        var last = Day(grid.Node, DayCell with { X = 2 * DayCell.X + DayGap });
        // Keeps the grid from putting this card in its seventh cell, so that the place set by hand
        // below holds.
        last.Node.Add(new LayoutElement { Ignore = true });
        // Two rows with their gaps, 2 * 318 = 636 down, is where the third row begins.
        last.Node.Pivoted(Edge.Top).At(Edge.Top, 0, -2 * (DayCell.Y + DayGap));
        // The last card goes to the end, so the array runs in day order and has exactly Days
        // entries.
        days = [.. days, last];

        // Over the whole popup, so that a press anywhere collects; the collect button stands over it.
        var any = node.BareButton("AnyButton", 0, 0).Stretch();
        // Fully transparent, but it blocks input, which gives the button a surface to be pressed
        // over the whole screen.
        any.Face.Child("Catcher", new Image { Color = Color.White.WithAlpha(0), BlocksInput = true }).Stretch();
        // The spot hangs on the popup and not on the window, so it repeats the frame's shift of
        // -30 and half its height of 1560: -30 - 780 + 130 = -680, which is 130 above the frame's
        // lower edge. Change it together with the window.
        var collectSpot = node.Child("Collect").At(0, -30 - 1560 / 2f + 130);
        var collect = collectSpot.Button("CollectButton", Palette.Green, DailyRewardsPopupView.TextCollect);
        collect.Face.Breathing();
        // The clips scale the spot while the breathing works on the button's face inside it, so
        // the two do not write to the same node.
        var collectAnimator = collectSpot.Node.Add(new Animator(
            new Clip("Hidden").Scale("", (0, 0)),
            new Clip(DailyRewardsPopupView.AnimationTriggerCollectButtonIn).Scale("", (0, 0), (0.35f, 1, Ease.OutBack)),
            new Clip(DailyRewardsPopupView.AnimationTriggerCollectButtonOut).Scale("", (0, 1), (0.25f, 0, Ease.InBack))));

        var coins = node.Counter(CurrencyID.Coins, 360, waitsForFlight: true).At(Edge.Top, 0, -70);
        var energy = node.EnergyCounter(waitsForFlight: true).At(Edge.Bottom, 0, 70);
        return new()
        {
            View = node.Add(new DailyRewardsPopupView
            {
                AnimationShowHide = window.Animation,
                DailyRewardsHolder = grid.Node.Add(new DailyRewardsHolder { DailyRewards = days, BeautyGridLayoutGroup = grid.Node.Require<BeautyGridLayoutGroup>() }),
                DailyRewardProgressBar = track,
                CollectButton = collect,
                CollectButtonText = collect.Label,
                CollectButtonAnimator = collectAnimator,
                AnyButton = any,
                TopPanel = (coins, Motion.Slide(coins, 0, 220)),
                BottomPanel = (energy, Motion.Slide(energy, 0, -220)),
            }),
        };
    });

    /// <summary>A card with its day on a ribbon, its rewards, and a tick once it is collected.</summary>
    private static DayRewardView Day(Node grid, Vector2 size)
    {
        // Three levels with separate jobs: the node keeps the card's place in the grid, the body
        // takes the scaling, and the card inside it can fade alone.
        var node = grid.Child("Day").Size(size.X, size.Y).Node;
        var body = node.Layer("Body").Scaled(0);
        var card = body.Layer("Card").With(new CanvasGroup { BlocksInput = false });
        var glow = card.Rays(Palette.Gold.Light.WithAlpha(0.8f), 460).Node;
        glow.Active = false;
        var today = card.Node.Panel(Palette.Gold, size.X, size.Y).Node;
        today.Active = false;
        var plain = card.Node.Panel(Palette.Sky, size.X, size.Y);
        plain.Inlay(Palette.Cream, 14).Stretch(14, 64, 14, 18);
        today.Inlay(Palette.Cream, 14).Stretch(14, 64, 14, 18);
        var label = card.Caption("", TextStyles.Outlined(40), size.X - 40).At(Edge.Top, 0, -32);
        // Hangs on the body rather than the card, so the rewards stay in sight when the collect
        // clip fades the card. Two rewards of 150 with the overlap of 20 take 280, the full width
        // of a cell.
        var rewards = body.Child("Rewards", new HorizontalLayout { Spacing = -RewardOverlap }).Size(size.X - 36, 190).At(0, -28);
        var done = body.Layer("Done");
        done.Block(Palette.Steel.Dark.WithAlpha(0.55f), size.X - 28, size.Y - 82, 24).At(0, -32);
        done.Disc(Palette.Green.Base, 130).At(0, -32);
        done.Icon("check", 96).At(0, -32);
        done.Node.Active = false;
        // Sits on the node, outside the body, so the stars are not scaled with the card.
        var burst = Fx.Ui.StarBurst(node, 520, Palette.Gold.Light);

        // Sets all four switches at time 0, so a card comes in right whatever clip ran before;
        // only the tick differs between an open and a collected day.
        var appear = (string name, bool collected) => new Clip(name)
            .Scale(body, (0, 0), (0.32f, 1, Ease.OutBack))
            .Switch(done, (0, collected)).Switch(today, (0, false)).Switch(plain, (0, true)).Switch(glow, (0, false));
        var leave = (string name) => new Clip(name).Scale(body, (0, 1), (0.25f, 0, Ease.InBack));
        // The pulse begins and ends at scale 1, so the loop has no jump.
        var available = new Clip(DayRewardView.AvailableIdleState)
            .Switch(today, (0, true)).Switch(plain, (0, false)).Switch(glow, (0, true))
            .Scale(body, (0, 1), (0.6f, 1.06f), (1.2f, 1)).Looping();
        // The repeated 1.4 holds the enlarged body until 1.4 seconds, while the card fades between
        // 0.3 and 0.6 and leaves the rewards on their own.
        var collect = new Clip(DayRewardView.GetRewardState)
            .Switch(today, (0, true)).Switch(plain, (0, false)).Switch(glow, (0, true))
            .Scale(body, (0, 1), (0.2f, 1.4f, Ease.OutBack), (1.4f, 1.4f))
            .Alpha(card, (0, 1), (0.3f, 1), (0.6f, 0))
            .Call(0.1f, () => burst.Play());
        // The two idle clips are empty, so those states keep what the clip before them left.
        var view = node.Add(new DayRewardView
        {
            Animator = node.Add(new Animator(
                new Clip("Hidden").Scale(body, (0, 0)),
                appear(DayRewardView.InState, false), appear(DayRewardView.CompleteInState, true),
                leave(DayRewardView.OutState), leave(DayRewardView.CompleteOutState),
                available, collect,
                new Clip(DayRewardView.IdleState), new Clip(DayRewardView.CompleteIdleState))),
            TextsTmps = [label],
            RewardsHolder = rewards.Node,
            RewardSize = new Vector2(150, 160),
        });
        return view;
    }

    /// <summary>The bar of claims, with the presents along it and the last, largest one at its end.</summary>
    private static DailyRewardProgressBar Track(Node paper)
    {
        var node = paper.Child("Track").Size(800, 200).Pivoted(Edge.Top).At(Edge.Top, -30, -10);
        // The clips fade and shift this layer, and the node itself keeps its place under the
        // paper's top.
        var body = node.Layer("Body").With(new CanvasGroup { BlocksInput = false });
        var bar = body.Bar(Palette.Pink, 720, 52).At(0, -50);
        // A point without size at the bar's centre, so a gift's position is measured from the
        // middle of the bar.
        var presents = body.Child("Presents").Size(0).At(0, -50);
        var last = PresentView(presents.Node.Child("LastPresent").Node, 150);
        return node.Node.Add(new DailyRewardProgressBar
        {
            PresentTemplate = Present,
            PresentLastRewardsView = last,
            PresentsHolder = presents.Node,
            FillBarImage = bar,
            Animator = node.Node.Add(new Animator(
                new Clip("Hidden").Alpha(body, (0, 0)),
                new Clip(DailyRewardProgressBar.InState).Alpha(body, (0, 0), (0.3f, 1)).Offset(body, (0, 0, 60), (0.3f, 0, 0, Ease.OutBack)),
                new Clip(DailyRewardProgressBar.OutState).Alpha(body, (0, 1), (0.25f, 0)))),
        });
    }

    /// <summary>
    /// The gift's parts scale with size, except the badge's height and text: at 104 the badge is
    /// about 73 wide and 48 below the centre, at 150 it is 105 wide and 71 below. The clips move
    /// the inner gift alone, so the node keeps its place along the bar.
    /// </summary>
    private static PresentRewardView PresentView(Node node, float size)
    {
        var gift = node.Child("Gift");
        gift.Icon("gift", size);
        var badge = gift.Pill(Palette.Grape, size * 0.7f, 54).At(0, 4 - size * 0.5f);
        var label = badge.Caption("", TextStyles.Outlined(38)).Stretch(8, 2, 8, 6);
        var finish = gift.Child("Finish").Size(size * 0.6f).At(0, -size * 0.36f);
        finish.Disc(Palette.Green.Base, size * 0.56f);
        finish.Icon("check", size * 0.42f);
        return node.Add(new PresentRewardView
        {
            Animator = node.Add(new Animator(
                new Clip("Idle"),
                new Clip(PresentRewardView.OutState).Scale(gift, (0, 1), (0.15f, 1.45f), (0.5f, 1, Ease.OutBack))
                    .Turn(gift, (0, 0), (0.1f, -14), (0.2f, 14), (0.3f, 0)))),
            TextsTmps = [label],
            FinishOverlay = finish.Node,
            CoinsParticles = Fx.Ui.StarBurst(node, size * 3.2f, Palette.Gold.Light),
            EnergyParticles = Fx.Ui.StarBurst(node, size * 3.2f, Palette.Sky.Light),
        });
    }
}
