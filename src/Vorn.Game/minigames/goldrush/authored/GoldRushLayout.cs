/*
 * Builds the gold rush screen as three layers, for the ride, the score card and the popup, all
 * driven by one animator. Each clip sets the visibility of all three layers, so the clip that
 * plays decides what is on screen. Helpers build the timer, stop button, gauge, coin counter and
 * amount lines, and return the parts that must be wired up. Those parts go to the screen view and
 * its reward panel; the amount labels start empty.
 */
namespace Vorn.MiniGames;

/// <summary>
/// The gold rush screen: the countdown at the top, the gauge of the cart's height on the right and the stop button below;
/// after the ride, the score card rises, and then the total pops up over the mine.
/// </summary>
public static class GoldRushLayout
{
    private const string RideClip = "Ride";
    /// <summary>
    /// Shared by the column, its groove and the marks beside it, so a change of length keeps each
    /// amount level with its height.
    /// </summary>
    private const float GaugeLength = 860;

    public static readonly Template<GoldRushScreen> Screen = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        var ride = content.Layer("Ride").With(new CanvasGroup());
        var (timer, stop) = (Timer(ride), Stop(ride));
        var target = Gauge(ride);

        var bottom = content.Layer("Bottom").With(new CanvasGroup());
        var (coins, coinCount, display) = CoinCounter(bottom);
        // The clips' offsets are added to this resting place: at -900 the card's centre lies 500
        // below the bottom edge, and half its height is 320, so it is out of sight.
        var card = bottom.Panel(Palette.Cream, 920, 640).Named("ScoreCard").At(Edge.Bottom, 0, 400);
        card.Caption("YOUR SCORE", TextStyles.PaperTitle, 600).At(0, 230);
        var score = AmountLine(card, TextStyles.Paper, 540).At(0, 150);
        var badge = card.Child("Multiplier").Size(190, 120).At(300, 30);
        badge.Picture(Surfaces.Knob(Palette.Gold), 150);
        var multiplier = badge.Caption("", TextStyles.Title, 150).At(0, 6);
        var entrance = new Clip("Badge")
            .Scale(badge, (0, 0), (0.25f, 1.35f, Ease.OutQuad), (0.5f, 1, Ease.OutBack))
            .Turn(badge, (0, -25), (0.5f, 0, Ease.OutBack));
        // Must not play on enable, or the badge would pop as soon as its layer appears; the reward
        // panel receives the player instead.
        var badgeClip = badge.Node.Add(new ClipPlayer(entrance) { PlayOnEnable = false });
        var bottomAmount = AmountLine(card, TextStyles.Prize, 620).At(-40, 20);
        var collect = card.Button("CollectButton", Palette.Green, "COLLECT", 480).At(0, -190).Breathing();

        var popup = content.Layer("Popup");
        popup.Dimmer(0.7f);
        // A point without size, about which the rays, window and star burst scale together.
        // Confetti and buttons hang on the popup itself, outside that scaling.
        var prize = popup.Child("Prize").Size(0).At(0, 120);
        prize.Rays(Palette.Gold.Light.WithAlpha(0.6f), 1100);
        var window = prize.Panel(Palette.Grape, 860, 760).Named("Window");
        var paper = window.Inlay(Palette.Cream).Stretch(32, 100, 32, 60);
        window.Banner("GOLD RUSH!", 620, Palette.Gold).At(Edge.Top, 0, -4);
        paper.Caption("YOU DUG UP", TextStyles.PaperTitle, 600).At(0, 170);
        paper.Icon("coin", 220).At(0, 20).Breathing();
        var popupAmount = paper.Caption("", TextStyles.Prize, 660).At(0, -130);
        var buttons = popup.Child("Buttons").Size(900, 180).At(0, -420);
        var finish = buttons.Button("FinishButton", Palette.Green, "FINISH", 400).Breathing();
        var retry = buttons.VideoSlot(380, 160, "RETRY").At(GoldRushRewardPanel.RetryOffset, 0);
        var confetti = Fx.Ui.Confetti(popup, 1100).At(0, 300);
        var burst = Fx.Ui.StarBurst(prize, 900);

        // ShowBottom keeps the ride visible until 0.3 so that it can fade, while the card rises
        // 900 and the coins drop 240 into place. ShowPopup leaves the bottom layer on, so the coin
        // counter stays in view while only the card sinks. The buttons hold at scale 0 until 0.35
        // and reach full size at 0.7, after the prize has landed at 0.5. Ride sets its alpha back
        // to 1, which undoes the fade before another ride.
        var animator = content.Add(new Animator(
            new Clip(RideClip).Show(ride).Hide(bottom).Hide(popup).Alpha(ride, (0, 1)).Initial(),
            new Clip("ShowBottom").Show(ride, 0, 0.3f).Show(bottom).Hide(popup)
                .Alpha(ride, (0, 1), (0.3f, 0))
                .Alpha(bottom, (0, 0), (0.2f, 1))
                .Offset(card, (0, 0, -900, 0), (0.45f, 0, 0, 0, Ease.OutBack))
                .Offset(coins, (0, 0, 240, 0), (0.4f, 0, 0, 0, Ease.OutBack)),
            new Clip("ShowPopup").Hide(ride).Show(bottom).Show(popup)
                .Offset(card, (0, 0, 0, 0), (0.35f, 0, -900, 0, Ease.InBack))
                .Alpha(popup, (0, 0), (0.25f, 1))
                .Scale(prize, (0, 0.4f), (0.5f, 1, Ease.OutBack))
                .Scale(buttons, (0, 0), (0.35f, 0), (0.7f, 1, Ease.OutBack))
                .Call(0.3f, burst.Play)
                .Call(0.35f, confetti.Play)));
        popup.Node.Add(new CanvasGroup());

        // The reward panel sits on the bottom layer but also holds the popup's amount and both its
        // buttons.
        return new()
        {
            View = content.Add(new GoldRushScreenView
            {
                Animation = Motion.Fade(content),
                StopButton = stop,
                TimerPanel = timer,
                TargetPanel = target,
                Animator = animator,
                GoldRushRewardPanel = bottom.Add(new GoldRushRewardPanel
                {
                    YourScore = score,
                    RewardAmountBottom = bottomAmount,
                    RewardAmountPopup = popupAmount,
                    CoinCount = coinCount,
                    MultiplierText = multiplier,
                    CollectButton = collect,
                    RetryButton = retry,
                    FinishButton = finish,
                    MultiplierWidget = badge.Node,
                    CurrencyDisplay = display,
                    MultiplierAnimation = badgeClip,
                }),
            }),
        };
    });

    private static GoldRushTimerPanel Timer(Node ride)
    {
        var panel = ride.Child("Timer").Size(780, 150).At(Edge.Top, 0, -130);
        panel.Panel(Palette.Grape, 780, 150);
        panel.Icon("clock", 118).At(-300, 8);
        var bar = panel.Bar(Palette.Gold, 540, 70).At(50, 8);
        bar.Value = 1;
        var text = bar.Caption("READY", TextStyles.Body, 300).Stretch(0, 4, 0, 4);
        ride.Caption("Stop high for more gold!", TextStyles.Body, 900).At(Edge.Top, 0, -270);
        return panel.Add(new GoldRushTimerPanel { TimerText = text, BarSlider = bar });
    }

    private static ExtendedButton Stop(Node ride)
    {
        var stop = ride.Button("StopButton", Palette.Red, "STOP", 600, 210).At(Edge.Bottom, 0, 250);
        stop.Node.Add(new ClipPlayer(Motion.Breathe(1.05f, 1)));
        return stop;
    }

    /// <summary>A bar stood on its end, filling upwards, with the cart on it and the coins that each height pays beside it.</summary>
    private static GoldRushTargetPanel Gauge(Node ride)
    {
        var gauge = ride.Child("Gauge").Size(330, GaugeLength + 120).At(Edge.Right, -175, 40);
        // Laid out lying down, 860 wide and 76 high, then turned 90 degrees, so the slider's
        // sideways fill runs upwards. Children are placed in the turned axes.
        var column = gauge.Child("Column").Size(GaugeLength, 76).At(95, 0).Turned(90);
        column.Groove(GaugeLength, 76);
        var fill = column.Child("Track").Stretch(10).Child("Fill", new Image(Surfaces.Liquid(Palette.Gold)) { SliceToHeight = true })
            .Stretch();
        // The slider moves this sizeless point along the column. Its pictures turn by -90 to
        // cancel the column's 90 and stay upright.
        var handle = column.Child("Handle").Size(0);
        handle.Disc(Palette.Ink.WithAlpha(0.35f), 132).Turned(-90).At(0, -4);
        handle.Picture("caps/emblems/ore-wagon", 124).Turned(-90);
        // Only displays the height: the player can't drag it, and the group below lets touches
        // through.
        var slider = column.Node.Add(new Slider { Fill = fill.Rect, Handle = handle.Rect, Interactable = false });
        column.Node.Add(new CanvasGroup { BlocksInput = false });

        // Ordered from top to bottom, and the panel below relies on that order: index 0 is the
        // maximum, 3 the minimum. With a length of 860 the marks stand at 430, 137.6, -146.2 and
        // -430. They hang on the gauge, not on the turned column, so their text reads level.
        var labels = new Label[4];
        for (var i = 0; i < labels.Length; i++)
        {
            var y = -GaugeLength / 2 + GaugeLength * new[] { 1f, 0.66f, 0.33f, 0 }[i];
            var tag = gauge.Child($"Mark{i}").Size(230, 80).At(-75, y);
            tag.Pill(Palette.Grape, 210, 70);
            tag.Icon("coin", 60).At(-82, 2);
            labels[i] = tag.Caption("", TextStyles.Small, 140).At(22, 2);
        }
        return gauge.Add(new GoldRushTargetPanel
        {
            MaxText = labels[0],
            PreMaxText = labels[1],
            PreMinText = labels[2],
            MinText = labels[3],
            TargetSlider = slider,
        });
    }

    /// <summary>The player's coins, where the reward lands.</summary>
    private static (Node Counter, Label Count, CurrencyDisplay Display) CoinCounter(Node bottom)
    {
        var counter = bottom.Child("Coins").Size(460, 96).At(Edge.Top, 0, -120);
        // The groove starts 30 in, so the coin overhangs its left end: 124 wide and centred at 50,
        // it reaches 112, and the count starts at 118.
        counter.Groove(0).Stretch(30, 0, 0, 0);
        var count = counter.Caption("", TextStyles.Body, 320).Stretch(118, 10, 24, 10);
        var icon = counter.Icon("coin", 124).At(Edge.Left, 50, 0);
        return (counter, count, icon.Landing(CurrencyID.Coins));
    }

    /// <summary>A coin and an amount beside it, centred on the line.</summary>
    private static Label AmountLine(SceneObject parent, TextStyle style, float width)
    {
        // Everything scales with the text size: at size 50 the coin is 70 wide and centred 35 from
        // the left, and the amount starts at 75, leaving a gap of 5.
        var line = parent.Child("Amount").Size(width, style.Size * 1.5f);
        line.Icon("coin", style.Size * 1.4f).At(Edge.Left, style.Size * 0.7f, 0);
        return line.Caption("", style, width - style.Size * 1.6f).Stretch(style.Size * 1.5f, 0, 0, 0);
    }
}
