/*
 * Lays out the screen the coin dozer is played on, with its counters, level bar, boosters, offers
 * and reward panel. The Screen template calls one private helper per part; a helper builds its
 * nodes and returns the component that holds them, and the template wires these into the view and
 * the screen. What fades with the screen hangs on Main, while the reward panel and the balances
 * are its later siblings and so are drawn over it. Parts meant for later start hidden, inactive or
 * transparent.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The coin dozer's screen and its reward panel.</summary>
public static class DozerScreens
{
    /// <summary>
    /// The three flock sizes the view chooses from by the count it is given: under 8 gives 5 stars,
    /// 8 to 19 gives 8, and 20 or more gives 25. So 7 still flies five, and 20 already flies
    /// twenty-five.
    /// </summary>
    private static readonly Template<ParticleImageContainer> FewStars = Stars(5), SomeStars = Stars(8), ManyStars = Stars(25);

    private static readonly Template<ChargePoint> Dot = new("ChargePoint", node =>
        new ChargePoint { Image = node.Size(28).Disc(Green.Light, 28) });

    public static readonly Template<CoinDozerScreen> Screen = new(node =>
    {
        // The view fades this node and holds its canvas group, so either affects all that hangs
        // under it but not the reward panel or the balances.
        var main = node.Stretch().Layer("Main").With(new CanvasGroup());
        var close = main.RoundButton("CloseButton", Red, "close", 120).At(Edge.TopLeft, 96, -104);
        // Starts dead to taps; the view is given the button and has to enable it before the player
        // can leave by it.
        close.Interactable = false;
        var tokens = TokenCounter(main.Child("Tokens").At(Edge.TopRight, -200, -104));
        var slider = Slider(main.Child("Level").At(Edge.Top, 0, -250));

        var bottom = main.Child("Bottom").At(Edge.Bottom, 0, 0);
        var drop = bottom.BareButton("SpawnTokenButton", 470, 190).At(0, 190);
        drop.Face.Plate(Green, 470, 190);
        drop.Face.Caption("DROP", TextStyles.Outlined(76), 260).At(40, 14);
        drop.Face.Icon("token", 116).At(-150, 12);
        // The hint is scaled away by its animator while the bubble inside breathes. Two nodes are
        // needed, as two animations writing one scale would fight.
        var hint = bottom.Child("Hint").At(0, 370);
        var bubble = hint.Child("Bubble").Breathing();
        bubble.Pill(Grape, 520, 92);
        bubble.Caption("Tap DROP to play!", TextStyles.Body, 470).At(0, 3);
        // Hide leads to Gone, which loops at scale 0 and names no follower, so the hint stays away
        // instead of springing back through Idle.
        var hintAnimator = hint.Add(new Animator(
            new Clip("Idle"),
            new Clip("Hide").Scale(hint, (0, 1), (0.25f, 0, Ease.InBack)).Then("Gone"),
            new Clip("Gone").Scale(hint, (0, 0)).Looping()));

        // Shares the drop button's height. With that button 470 wide and a booster 240 wide,
        // holders at 390 to either side leave a gap of 35.
        var boosters = bottom.Child("Boosters").At(0, 190);
        var bombHolder = boosters.Child("BombBooster").At(-390, 0).Node;
        // The controller and its charges sit on the same holder, and the button itself comes from
        // PreviewTemplate. The Id must differ between boosters.
        var bomb = bombHolder.Add(new CoinDozerRVBonusController
        {
            Id = "dozer-bomb",
            PreviewTemplate = DozerBoosters.Bomb,
            ChargesItemController = Charges(bombHolder),
        });
        var hammerHolder = boosters.Child("HammerBooster").At(390, 0).Node;
        var hammer = hammerHolder.Add(new CoinDozerRVHammerController
        {
            Id = "dozer-hammer",
            PreviewTemplate = DozerBoosters.Hammer,
            ChargesItemController = Charges(hammerHolder),
        });
        // Stands apart from the other two, above the right-hand one, but is built in the same way.
        var moreHolder = boosters.Child("TokensBooster").At(400, 560).Node;
        var more = moreHolder.Add(new CoinDozerRVMainTokenController
        {
            Id = "dozer-tokens",
            PreviewTemplate = DozerBoosters.Tokens,
            ChargesItemController = Charges(moreHolder),
        });
        var tokenBundle = TokenBundle(bottom.Child("TokenBundle").At(-380, 390));
        var bombBundle = BombBundle(bottom.Child("BombBundle").At(380, 390));
        // Added after Main so that it covers the playing controls.
        var panel = RewardPanel(node.Child("RewardPanel").Stretch());

        // Over the panel's shade, so that the coins it pays are seen to arrive.
        var currencies = Currencies(node.Child("Balances").At(Edge.TopRight, -230, -400));
        // An empty marker beside the prize; only its rectangle is passed on, as the place the
        // view's particles start from.
        var particlesFrom = slider.Node.Child("Prize").Size(10).At(330, 0);

        // The list holds the three boosters on the screen. The out-of-tokens controller is left
        // out because the reward panel keeps it.
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            CoinDozerRvControllers = [bomb, hammer, more],
            View = node.Add(new CoinDozerScreenView
            {
                Animation = Motion.Fade(main),
                SpawnTokenButton = drop,
                CoinDozerIAPButton = tokenBundle,
                CoinDozerIAPBombTokenButton = bombBundle,
                MainCanvasGroup = main.Node.Get<CanvasGroup>()!,
                CurrencyDisplayToken = tokens.Display,
                CloseButton = close,
                CoinDozerRewardPanel = panel,
                CoinDozerTokenCounter = tokens.Counter,
                CoinDozerAllCurrencyHolder = currencies,
                CoinDozerExperienceSlider = slider,
                ParticlesInitialRectTransform = particlesFrom.Rect,
                HintAnimator = hintAnimator,
                Stars = count => count >= 20 ? ManyStars : count >= 8 ? SomeStars : FewStars,
            }),
        };
    });

    /// <summary>The charges of a booster, as dots under its button.</summary>
    public static ChargesItemController Charges(Node holder) => holder.Add(new ChargesItemController
    {
        ChargesItemView = holder.Add(new ChargesItemView
        {
            ChargesRootHolder = holder.Child("Dots", new HorizontalLayout { Spacing = 8 }).Size(200, 30).At(0, -90).Node,
            ChargePoint = Dot,
        }),
    });

    /// <summary>
    /// Returns two components made from one layout: the counter with its labels, and the display on
    /// the token icon that the view takes separately.
    /// </summary>
    private static (CoinDozerTokenCounter Counter, CurrencyDisplay Display) TokenCounter(Node node)
    {
        node.Size(300, 110);
        // Inset by 40 on the left, so that the icon centred there overhangs the groove's end.
        node.Groove(0).Stretch(40, 8, 0, 8);
        var icon = node.Icon("token", 124).At(Edge.Left, 40, 0);
        var count = node.Caption("", TextStyles.Outlined(60), 170).At(50, 2);
        var timer = node.Child("Timer").At(0, -86).Hidden();
        timer.Pill(Grape, 260, 56);
        var timerText = timer.Caption("", TextStyles.Small, 230);
        var display = icon.Landing(CurrencyTypeToString.CoinDozerTokenId);
        return (node.Add(new CoinDozerTokenCounter { CountText = count, TimerText = timerText, TimerHolder = timer.Node }), display);
    }

    private static CoinDozerExperienceSlider Slider(Node node)
    {
        node.Size(820, 230);
        node.Panel(Grape, 820, 150).At(0, 30);
        var level = node.Picture(Surfaces.Knob(Gold), 150).At(-360, 36);
        var levelText = level.Caption("", TextStyles.Outlined(50), 120).At(0, 4);
        level.Caption("LEVEL", TextStyles.Outlined(30), 130).At(0, 60);
        var bar = node.Groove(500, 70).At(-10, 52);
        // Starts empty. The inset of 8 keeps the liquid inside the groove's rim.
        var fill = bar.Child("Fill", new Image(Surfaces.Liquid(Pink)) { SliceToHeight = true, FillKeepsEnds = true, FillAmount = 0 }).Stretch(8);
        var experience = bar.Caption("", TextStyles.Body, 440).Stretch(20, 6, 20, 6);
        var stars = node.Icon("dozer-experience", 76).At(-250, 52);
        // Keeps the star above the bar, whose left end it overlaps.
        stars.Node.SetAsLastSibling();
        var starsLanding = stars.Landing(CurrencyTypeToString.CoinDozerExperienceId);
        var amount = stars.Caption("", TextStyles.Small, 90).At(0, -52).Hidden();

        // The three icons share one spot and only the coin starts visible. Whoever shows another
        // must hide the one before; the pack has no sprite until it is given one.
        var prize = node.Child("Prize").At(320, 44);
        prize.Disc(Color.White.WithAlpha(0.25f), 130);
        var coin = prize.Icon("coin", 96);
        var energy = prize.Icon("energy", 96).Hidden();
        var pack = prize.Picture((Sprite?)null, 110).Hidden();
        var prizeAmount = prize.Caption("", TextStyles.Outlined(34), 160).At(0, -56);

        var hints = node.Child("Hints", new HorizontalLayout { Spacing = 18 }).Size(700, 60).At(0, -82);
        // Builds one chip, picture and all, but returns only its caption, since the number is the
        // part that changes.
        Label Hint(string size, string icon)
        {
            var chip = hints.Child(size).Size(220, 60);
            chip.Pill(Cream, 220, 60);
            chip.Icon(icon, 56).At(-70, 2);
            return chip.Caption("", TextStyles.Outlined(34), 120).At(30, 2);
        }
        var small = Hint("Small", "star");
        var medium = Hint("Medium", "gift");
        var big = Hint("Big", "trophy");

        // One clip swells the level knob to 1.35 and the bar to 1.08, and both are back at 1 by
        // 0.7 seconds.
        var swell = new Clip("LevelUp").Scale(level, (0, 1), (0.25f, 1.35f, Ease.OutBack), (0.7f, 1)).Scale(bar, (0, 1), (0.3f, 1.08f), (0.7f, 1));
        var burst = Fx.Ui.Sparkles(level, 260, Gold.Light);
        // Fires the sparkles on the clip's first moment, so they need no trigger of their own. It
        // is added before the clip goes to the animator below.
        swell.Call(0, () => burst.Play());
        return node.Add(new CoinDozerExperienceSlider
        {
            FillSprite = fill,
            LevelText = levelText,
            ExperienceText = experience,
            LevelRewardAmmountText = prizeAmount,
            SmallItemExpText = small,
            MediumItemExpText = medium,
            BigItemExpText = big,
            CoinDozerExperienceAmountText = amount,
            CoinRewardIcon = coin,
            EnergyRewardIcon = energy,
            PackRewardIcon = pack,
            ExperienceSliderAnimator = node.Add(new Animator(new Clip("Idle"), swell.Then("Idle"))),
            CurrencyDisplayStars = starsLanding,
        });
    }

    private static CoinDozerAllCurrencyHolder Currencies(Node node)
    {
        // The rows hang on an inner node because the slide animation moves it; the outer node
        // keeps its anchor in the screen's corner.
        var slide = node.Child("Slide").Size(400, 200);
        var coins = slide.Child("Coins").At(0, 50).Size(380, 84);
        coins.Groove(0).Stretch(30, 0, 0, 0);
        var coinIcon = coins.Icon("coin", 104).At(Edge.Left, 30, 0);
        var coinText = coins.Caption("", TextStyles.Body, 250).At(40, 0);
        var energy = slide.Child("Energy").At(0, -50).Size(380, 84);
        energy.Groove(0).Stretch(30, 0, 0, 0);
        var energyIcon = energy.Icon("energy", 104).At(Edge.Left, 30, 0);
        var energyText = energy.Caption("", TextStyles.Body, 250).At(40, 0);
        return node.Add(new CoinDozerAllCurrencyHolder
        {
            MoveAnimation = Motion.Slide(slide, 620, 0),
            CoinsDisplay = coinIcon.Landing(CurrencyID.Coins),
            EnergyDisplay = energyIcon.Landing(CurrencyID.Energy),
            CoinsText = coinText,
            EnergyText = energyText,
        });
    }

    private static CoinDozerIAPButton TokenBundle(Node node)
    {
        var buy = node.BareButton("TokenBundleButton", 300, 170);
        buy.Face.Plate(Gold, 300, 170);
        buy.Face.Icon("token", 80).At(-70, 30);
        var amount = buy.Face.Caption("", TextStyles.Body, 120).At(40, 30);
        var price = buy.Face.Caption("", TextStyles.Small, 240).At(0, -40);
        // The offer starts switched off, component included, and stays unseen until this node is
        // made active.
        node.Node.Active = false;
        return node.Add(new CoinDozerIAPButton { AmountText = amount, PriceText = price, BuyButton = buy });
    }

    private static CoinDozerIAPBombTokenButton BombBundle(Node node)
    {
        var buy = node.BareButton("BombBundleButton", 300, 170);
        buy.Face.Plate(Red, 300, 170);
        buy.Face.Icon("token", 64).At(-90, 34);
        // The captions read from left to right as tokens, a plus sign and bombs, with the price on
        // the line below.
        var tokens = buy.Face.Caption("", TextStyles.Small, 80).At(-30, 34);
        var bombs = buy.Face.Caption("", TextStyles.Small, 80).At(90, 34);
        buy.Face.Caption("+", TextStyles.Small, 40).At(25, 34);
        var price = buy.Face.Caption("", TextStyles.Small, 240).At(0, -40);
        node.Node.Active = false;
        return node.Add(new CoinDozerIAPBombTokenButton { AmountBombText = bombs, AmountTokenText = tokens, PriceText = price, BuyButton = buy });
    }

    private static CoinDozerRewardPanel RewardPanel(Node node)
    {
        // The panel is stretched over the whole screen, so while it is closed it must be
        // transparent and must also let input through, or it would swallow the taps meant for the
        // drop button.
        var group = node.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksInput = false });
        // Kept outside the balloon so that the shade can fade while the balloon scales.
        var dim = node.Dimmer(0.55f);
        var balloon = node.Child("Balloon").At(0, 60);
        balloon.Panel(Grape, 860, 760);
        var paper = balloon.Inlay(Cream).Stretch(-400, -330, -400, -360).Size(780, 620).At(0, -10);
        var title = balloon.Banner("", 640).At(0, 350).Title;
        paper.Node.Rays(Gold.Light.WithAlpha(0.6f), 520).At(0, 110);
        paper.Icon("coin", 190).At(0, 110).With(new ClipPlayer(Motion.Bob()));
        var amount = paper.Caption("", TextStyles.Outlined(84), 640).At(0, -40);
        amount.Sprites = [Sprite.Load("icons/energy"), Sprite.Load("icons/token"), Sprite.Load("icons/coin")];
        // Has no sprite yet; the multiplier widget gets the picture and the caption on it.
        var ticket = paper.Picture((Sprite?)null, 150).At(250, 160);
        var multiplier = ticket.Node.Add(new MultiplierWidget { Image = ticket, ContentText = ticket.Caption("", TextStyles.Button, 130) });
        var collect = paper.Button("CollectButton", Green, "COLLECT", 420, 150).At(0, -200);
        collect.Node.Breathing();
        // Shares its place with the advert button below. The offer starts inactive, so the two do
        // not overlap at first.
        var offer = paper.Child("OutOfTokensBundle").At(-200, -200);
        var buy = offer.BareButton("OutOfTokensBundleButton", 300, 140).At(0, 0);
        buy.Face.Plate(Gold, 300, 140);
        var offerAmount = buy.Face.Caption("", TextStyles.Body, 120).At(20, 20);
        var offerPrice = buy.Face.Caption("", TextStyles.Small, 240).At(0, -34);
        offer.Node.Active = false;
        var video = paper.Child("OutOfTokensVideo").At(-200, -200)
            .Add(new CoinDozerRVOutOfTokensController { Id = "dozer-out-of-tokens", PreviewTemplate = DozerBoosters.OutOfTokens });
        var mascot = node.Child("Mascot").At(Edge.Bottom, -300, 40);
        mascot.Mascot(MascotEmotion.Happy).Scaled(0.5f);

        // The balloon and the mascot have separate animators, but their clips take their names
        // from the same ShowTrigger and HideTrigger constants. The balloon springs from 0.3 to
        // full size in 0.35 seconds while the mascot takes 0.45 to rise. On hiding, the balloon
        // needs 0.25 and the mascot 0.3, so the panel is not clear until the longer one ends.
        return node.Add(new CoinDozerRewardPanel
        {
            CanvasGroup = group,
            BaloonAnimator = node.Add(Popping(balloon, dim)),
            StoleTitile = amount,
            IapOutOfTokensButton = offer.Add(new CoinDozerIAPOutOfTokensButton { AmountText = offerAmount, PriceText = offerPrice, BuyButton = buy }),
            CoinDozerRvOutOfTokensController = video,
            MascotView = mascot.Add(new Animator(
                new Clip("Idle").Offset(mascot, (0, -700, 0)),
                new Clip(CoinDozerRewardPanel.ShowTrigger).Offset(mascot, (0, -700, 0), (0.45f, 0, 0, Ease.OutBack)).Then("Stay"),
                new Clip("Stay").Offset(mascot, (0, 0, 0)).Looping(),
                new Clip(CoinDozerRewardPanel.HideTrigger).Offset(mascot, (0, 0, 0), (0.3f, -700, 0, Ease.InBack)).Then("Idle"))),
            CollectedButton = collect,
            MultiplierWidget = multiplier,
            MainTitle = title,
        });
    }

    /// <summary>Springs in on "Show" and stays; shrinks away on "Hide".</summary>
    private static Animator Popping(Node target, Image dim) => new(
        new Clip("Idle").Scale(target, (0, 0)).Alpha(dim, (0, 0)),
        new Clip(CoinDozerRewardPanel.ShowTrigger).Scale(target, (0, 0.3f), (0.35f, 1, Ease.OutBack)).Alpha(dim, (0, 0), (0.25f, 1)).Then("Open"),
        new Clip("Open").Scale(target, (0, 1)).Alpha(dim, (0, 1)).Looping(),
        new Clip(CoinDozerRewardPanel.HideTrigger).Scale(target, (0, 1), (0.25f, 0, Ease.InBack)).Alpha(dim, (0, 1), (0.25f, 0)).Then("Idle"));

    /// <summary>
    /// The count is part of the template's name, which keeps the three flocks apart. The flock
    /// starts from a node of size 0, so from a single point.
    /// </summary>
    private static Template<ParticleImageContainer> Stars(int count) => new($"DozerStars-{count}", node =>
        new ParticleImageContainer
        {
            MainParticleImage = node.Child("Stars").Size(0).AddFlock(Sprite.Load("icons/dozer-experience"), count),
            SoundEndFly = SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE,
        });
}
