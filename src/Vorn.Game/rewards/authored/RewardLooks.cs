/*
 * Holds the templates that present a reward at full size, and the popup that lists several rewards
 * at once. The single views share a small set of helpers: Stage adds the light and the entrance,
 * Prize the text and amount, and Item an animated holder for a figure. The popup builds a grid for
 * each count from one to nine and hands over CurrencyItem and PackItem as the templates for its
 * tiles. Its leaving motion is spread over several clips and delays, so their times have to be
 * read together. Templates run in the order written, and some values set by an earlier helper are
 * used by the next.
 */
using static Vorn.RewardSystem.RewardPictures;

namespace Vorn.RewardSystem;

/// <summary>The full-size presentations of rewards, and the rewards popup.</summary>
public static class RewardLooks
{
    /// <summary>
    /// Item grows its holder of 200 units to 2.6 times that, 520, and Smasher stands at the same
    /// scale from the start.
    /// </summary>
    private const float ItemScale = 2.6f;
    private const int MostRewards = 9;

    /// <summary>
    /// Initialisers run from top to bottom, so the glow and the rays are added to the node before
    /// the prize is.
    /// </summary>
    public static readonly Template<CurrencyRewardView> Currency =
        new(node => new() { RewardAnimation = HeldStage(node, 0.7f), RewardPanel = Prize(node), HideAnimation = Shrink(node) });

    public static readonly Template<NamedCurrencyRewardView> NamedCurrency =
        new(node => new() { RewardAnimation = HeldStage(node, 0.7f), RewardPanel = Prize(node), HideAnimation = Shrink(node) });

    /// <summary>
    /// Item has to come before Turntable, since it creates the node that the turntable is built on.
    /// </summary>
    public static readonly Template<HammerRewardView> Hammer = new(node =>
        new() { RewardAnimation = Stage(node), Animator = Item(node, out var item), ItemParent = Turntable(item) });

    public static readonly Template<ShieldRewardView> Shield = new(node =>
        new() { RewardAnimation = Stage(node), Animator = Item(node, out var item), ItemParent = Turntable(item) });

    /// <summary>
    /// Here the figure goes straight into the item node, without a turntable.
    /// </summary>
    public static readonly Template<FeatureRewardView> Feature =
        new(node => new() { RewardAnimation = Stage(node), Animator = Item(node, out var item), ItemParent = item });

    /// <summary>
    /// There is no animator here: the figure is at full scale from the start and comes in with the
    /// pop of the whole stage, which is held for 1.2 seconds.
    /// </summary>
    public static readonly Template<PogsSmasherRewardView> Smasher = new(node => new()
    {
        RewardAnimation = HeldStage(node, 1.2f),
        Figure = RewardPictures.Smasher(node.Child("Item").Scaled(ItemScale)),
    });

    public static readonly Template<MiniGameMascotRewardView> MascotLoot = new(node =>
    {
        // The mascot gets a node of its own, because its container is filled from the available
        // characters.
        var mascot = node.Stretch().Child("Mascot").At(0, -290).Scaled(0.72f);
        var (balloon, message) = node.Child("Speech").At(0, 420).SpeechBalloon(900, 260);
        var card = node.Panel(Palette.Cream, 900, 260).At(0, -400);
        // The ticket hangs on the card's upper right corner and starts without a sprite. Its
        // widget is told to hide at the lowest multiplier.
        var ticket = card.Picture(sprite: (Sprite?)null, 170).At(400, 110).Turned(-10);
        return new()
        {
            RewardAnimation = Motion.Pop(node),
            FragmentContainer = new() { Condition = new NoneCondition(), Holders = [], RectTransform = node.Rect },
            MascotContainer = mascot,
            BaloonAnimator = balloon,
            AvailableCharacters = MascotFigures.All,
            MultiplierWidget = ticket.Node.Add(new MultiplierWidget
            {
                Image = ticket,
                ContentText = ticket.Caption("", TextStyles.Button, 130),
                HideWidgetWhenLowestMultiplier = true,
            }),
            RewardPanel = card.Node.Add(new RewardPanel
            {
                TextWidget = message.Node.Add(new TextWidget { ContentText = message }),
                BotProfileIcon = card.Picture(sprite: (Sprite?)null, 150).At(-320, 36),
                TextBotWidget = card.TextWidget(TextStyles.PaperSmall, 220).At(-320, -62),
                WidgetCurrency = card.Amount(TextStyles.Prize, 580).At(100, 10),
            }),
            OkBtn = node.Button("OkButton", Palette.Green, "COLLECT").At(0, -660),
            SkipitsButton = node.Child("DoublingHolder").At(-160, -840).VideoButton("DoubleButton", 420, 150, "x2", withOffer: true),
        };
    });

    /// <summary>
    /// Tile must be called first, for it sets the icon and the amount that the other two properties
    /// take.
    /// </summary>
    private static readonly Template<UniversalCurrencyView> CurrencyItem = new(node =>
        new() { Animator = Tile(node, out var icon, out var amount, flies: true), Icon = icon, RewardAmount = amount });

    /// <summary>
    /// The icon is enlarged from the tile's 210 to 280, and no particles fly when the pack is
    /// acquired.
    /// </summary>
    private static readonly Template<UniversalPackageView> PackItem = new(node =>
        new() { Animator = Tile(node, out var icon, out var count, flies: false), Icon = icon.Size(280), RewardAmount = count });

    public static readonly Template<UniversalRewardsPopup> Popup = new(node =>
    {
        var dimmer = node.Stretch().Dimmer(0.94f);
        dimmer.Glow(Palette.Grape.Base, 2000);
        // The counters are added to the root instead of this layer, so popping the content leaves
        // them alone and they can slide by themselves.
        var content = node.Layer("Content");
        // The list is made at once, because a lazy query would build the fireworks again each time
        // it was read.
        var fireworks = Fx.PartyColors.Select((color, place) => Firework(content, color, place)).ToList();
        var rays = content.Rays(Palette.Grape.Light.WithAlpha(0.7f), 1400).At(0, 40);
        // Between the rewards and the button, and near enough to both that it reads as where they came from.
        var box = content.Icon("gift", 330).At(0, -405);
        // The picture is switched off but its node stays, so the leaving clip can still scale it.
        box.Enabled = false;
        var heading = content.Child("Heading").At(0, 640);
        heading.Banner("Rewards");
        // Both the holder and the two lines in it start hidden, so a line appears when the holder
        // and the line itself are shown.
        var lines = heading.Child("Lines").Hidden();
        var collect = content.Button("CollectButton", Palette.Green, "COLLECT").At(0, -690);
        collect.Face.Breathing();
        var counters = node.Child("Counters", new HorizontalLayout { Spacing = 20 }).Dock(Edge.Top, 100, -30);
        // The four parts shrink 0.03 seconds apart, so the last one, the rays, starts at 0.09 and
        // is gone at 0.34.
        var leave = new Clip(UniversalRewardsPopupView.AcquireTrigger)
            .Stagger<SceneObject>([collect, heading, box, rays], 0.03f,
                part => new Clip().Scale(part, (0, 1), (0.25f, 0, Ease.InBack)));
        // The popup and the counters both wait half a second before they hide, which is longer
        // than the 0.34 seconds of the leaving clip. Entry n - 1 of the grids is the one for n
        // rewards.
        return new()
        {
            TopPanelIds = [LobbyPanels.Top],
            UniversalRewardsParticles = node.Add(new UniversalRewardsParticles
            {
                Particles = fireworks,
                DespawnDelay = 1.4f,
                RandomPositionMaxPosition = new Vector2(140, 200),
            }),
            View = node.Add(new UniversalRewardsPopupView
            {
                AnimationShowHide = Lingering(Motion.Together(Motion.Fade(dimmer), Motion.Pop(content))),
                CloseButton = collect,
                Grids = [.. Enumerable.Range(1, MostRewards).Select(count => Grid(content, count))],
                CurrencyView = CurrencyItem,
                PackageView = PackItem,
                CurrenciesPanel = counters.Node.Add(new UniversalRewardsCurrenciesPanel
                {
                    MoveAnimation = Lingering(Motion.Slide(counters, 0, 200)),
                    CurrencyPanel = Counter,
                }),
                TextsHolder = lines,
                MainLineText = lines.Caption("", TextStyles.Button, 960).At(0, -140).Hidden(),
                AdditionalLineText = lines.Caption("", TextStyles.Body, 960).At(0, -212).Hidden(),
                Box = box,
                Animator = node.Add(new Animator(new Clip("Idle"), leave)),
            }),
        };
    });

    /// <summary>
    /// This changes the node as well as returning its entrance, so calling it twice would double
    /// the glow, the rays and the sparkles.
    /// </summary>
    private static IAnimation Stage(Node node)
    {
        node.Stretch().Glow(Palette.Grape.Base, 1700);
        node.Rays(Palette.Grape.Light, 1200);
        Fx.Ui.Sparkles(node, 700);
        return Motion.Pop(node);
    }

    /// <summary>A stage that gives the player time to see what is on it.</summary>
    private static ComplexAnimation HeldStage(Node node, float seconds) =>
        new(Stage(node), new DelayWrapper(new EmptyAnimation()) { ForwardDelay = seconds });

    /// <summary>Stays on until the last currency has landed and been counted.</summary>
    private static DelayWrapper Lingering(IAnimation animation) => new(animation) { BackwardDelay = 0.5f };

    /// <summary>
    /// Both widgets go straight onto the node, so the entrance and the shrinking carry them along.
    /// </summary>
    private static RewardPanel Prize(Node node) => node.Add(new RewardPanel
    {
        TextWidget = node.TextWidget(TextStyles.Body).At(0, 200),
        WidgetCurrency = node.Amount(TextStyles.Outlined(170), 900),
    });

    /// <summary>
    /// The shrinking is wrapped as a forward animation, so it is played forwards to hide the view.
    /// </summary>
    private static AnimationContainer Shrink(Node node) =>
        AnimationContainer.Forward(new ScaleOtherAnimation(node) { Duration = 0.25f, ForwardAnimationCurve = Ease.InBack });

    private static Animator Item(Node node, out Node item)
    {
        // The item starts at scale 0 and stays unseen until the Appear clip. The clips meet at
        // ItemScale: Appear ends there, Idle swells to about 2.81 and returns, and Hide starts
        // there, so a change of scale has to go through the constant.
        item = node.Child("Item").Size(200).Scaled(0);
        return node.Add(new Animator(
            new Clip("Hidden"),
            new Clip(FeatureRewardView.Appear).Scale(item, (0, 0), (0.45f, ItemScale, Ease.OutBack))
                .Turn(item, (0, 40), (0.45f, 0, Ease.OutBack))
                .Call(0, () => SoundEnums.LEVEL_UP_NEW_ITEM_APPEARFILE.Play()),
            new Clip(FeatureRewardView.Idle).Scale(item, (0, ItemScale), (0.5f, ItemScale * 1.08f), (1, ItemScale)),
            new Clip(FeatureRewardView.Hide).Scale(item, (0, ItemScale), (0.3f, 0, Ease.InBack))));
    }

    private static Animator Tile(Node node, out Image icon, out Label amount, bool flies)
    {
        // Clips scale this inner body, which leaves the tile's own node free to be placed and
        // scaled from outside.
        var body = node.Child("Body").Scaled(0);
        body.Glow(Palette.Pink.Light.WithAlpha(0.7f), 380);
        icon = body.Picture(sprite: (Sprite?)null, 210).At(0, 24);
        amount = body.Caption("", TextStyles.Title, 310).At(0, -116);
        // The tile jumps to 1.25 and is gone by 0.4 seconds. Currency tiles also send out their
        // particles at 0.05, while the tile is still growing.
        var acquire = new Clip(UniversalRewardViewBase.AcquireTrigger)
            .Scale(body, (0, 1), (0.12f, 1.25f), (0.4f, 0, Ease.InBack));
        return node.Add(new Animator(
            new Clip("Hidden"),
            new Clip(UniversalRewardViewBase.ShowTrigger).Scale(body, (0, 0), (0.35f, 1, Ease.OutBack))
                .Call(0, () => SoundEnums.LEVEL_UP_NEXT_ITEM_APPEARFILE.Play()),
            flies ? acquire.Call<UniversalCurrencyView>(0.05f, view => view.PlayCurrencyParticles()) : acquire));
    }

    /// <summary>Rows of up to three, each centred; a few rewards stand larger.</summary>
    private static UniversalRewardsGrid Grid(Node parent, int count)
    {
        var grid = parent.Child($"Grid{count}").At(0, 20).Scaled(count switch { 1 => 1.6f, 2 => 1.3f, > 6 => 0.8f, _ => 1 });
        // Four rewards make two rows of two, where rows of three would leave one alone. Seven make
        // rows of 3, 3 and 1.
        var rows = Enumerable.Range(0, count).Chunk(count == 4 ? 2 : 3).ToList();
        foreach (var (row, members) in rows.Index())
        {
            // Slots are 330 apart and centred both ways. For five rewards the upper row stands at
            // -330, 0 and 330 with a height of 165, and the lower one at -165 and 165 with a
            // height of -165.
            for (var place = 0; place < members.Length; place++)
                grid.Child("Slot").At((place - (members.Length - 1) / 2f) * 330, ((rows.Count - 1) / 2f - row) * 330);
        }
        return grid.Add(new UniversalRewardsGrid());
    }

    /// <summary>
    /// Each call returns a template bound to one currency, so the panel can build a counter for
    /// whichever currency it is given.
    /// </summary>
    private static Template<UniversalRewardsCurrencyPanel> Counter(UlongCurrency currency) => new(node =>
    {
        // The groove starts 24 units in from the left and the text 96, which leaves the left end
        // to the icon, where the currency lands.
        node.Size(330, 76).Groove(0).Stretch(24, 0, 0, 0);
        return new(currency)
        {
            AmountText = node.Caption("", TextStyles.Body).Stretch(96, 8, 22, 8),
            CurrencyDisplay = node.Picture(currency.Icon, 100).At(Edge.Left, 42, 0).Landing(currency.Id),
        };
    });

    private static UniversalRewardsParticle Firework(Node parent, Color color, int place)
    {
        // Fireworks go down in pairs, left and right: places 0 and 1 are at a height of 480, and 2
        // and 3 at 60. The whole-number division puts both of a pair at the same height, and the
        // spot stays hidden until it is used.
        var spot = parent.Child("Firework").At(place % 2 == 0 ? -300 : 300, 480 - place / 2 * 420).Hidden();
        return spot.Add(new UniversalRewardsParticle(Fx.Ui.Firework(spot, 420, color)));
    }
}
