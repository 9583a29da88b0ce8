/*
 * Builds the node trees of the duel, of the opponent search and of the duel's popups, and hands
 * their parts to view components. A public field here is a template whose builder receives a node,
 * lays out from it, and ends by adding a component or by returning a screen object whose View is
 * that component. Both halves go through HalfCanvas and ClockAndPenalty, while Side, SearchSide
 * and ResultSide are each called twice to make matching player and rival parts. The HUD reserves a
 * holder for the bank, and BankPanel carries the same ArenaBankFragment.HolderId, so that id ties
 * the two together. Later children are drawn over earlier ones, so the order of statements in a
 * builder is part of the layout.
 */
using static Vorn.UI.Palette;

namespace Vorn.Arena;

/// <summary>The duel's halves and HUD, the opponent search and the duel's popups.</summary>
public static class ArenaLayouts
{
    /// <summary>How far in front of a duel camera its half's canvas stands, in scene units.</summary>
    private const float CanvasDistance = 1;

    /// <summary>How far the HUD's band reaches down over the halves, in units.</summary>
    private const float BandOverlap = 8;

    /// <summary>Where the halves' cameras begin, as a point of the screen: the HUD's band and what hangs under it keep to it.</summary>
    private static readonly Vector2 ViewsTop = new(0.5f, ArenaCameraSpawner.CameraHeight);

    /// <summary>
    /// Shared by Side in the HUD and ResultSide in the result popup, so a new size here has to suit
    /// both captions, 260 and 340 units wide.
    /// </summary>
    private static readonly TextStyle Name = TextStyles.Outlined(36);
    private static readonly TextStyle Timer = TextStyles.Outlined(54);
    /// <summary>
    /// The with expression copies the outlined style and recolours the copy, so the style that
    /// TextStyles returns keeps its own colour.
    /// </summary>
    private static readonly TextStyle Penalty = TextStyles.Outlined(72) with { Color = Red.Light };

    /// <summary>
    /// The root is a stretched node with its component and no children; the halves and the HUD are
    /// templates of their own.
    /// </summary>
    public static readonly Template<ArenaCanvas> Canvas = new("ArenaCanvas", node => node.Stretch().Add(new ArenaCanvas()));

    /// <summary>The player's half: the slam button, the duel's energy, the clock.</summary>
    public static readonly Template<UserArenaCanvas> UserCanvas = new("UserArenaCanvas", node =>
    {
        // The canvas is kept because the view takes it as its GraphicRaycaster; the rival's half
        // has nothing to press and discards it.
        var (canvas, content) = HalfCanvas(node);
        var slam = content.SlamButton().Scaled(0.72f).At(Edge.Bottom, 0, 150);
        var energy = content.Counter(ArenaConfig.PlayerArenaEnergyId, 250).At(Edge.Bottom, 0, 330);
        // The owner ends up in ArenaTimerView and is all that tells this clock from the rival's,
        // as both are built alike. It has to match the half.
        var (timer, penalty) = ClockAndPenalty(content, ArenaTurnOwner.User);
        return node.Add(new UserArenaCanvas
        {
            PlayButton = slam,
            EnergyWidget = energy,
            TimerView = timer,
            PenaltyPanel = penalty,
            GraphicRaycaster = canvas,
        });
    });

    /// <summary>The bot's half: its energy, its bet, its clock.</summary>
    public static readonly Template<OpponentArenaCanvas> OpponentCanvas = new("OpponentArenaCanvas", node =>
    {
        var (_, content) = HalfCanvas(node);
        var energy = content.Counter(ArenaConfig.BotArenaEnergyId, 250).At(Edge.Bottom, 0, 330);
        // The bet stands where the player's half has its slam button. Energy, clock and penalty
        // keep to the same heights in both halves: 330, 440 and 520 above the bottom.
        var bet = content.Plate(Gold, 150, 110).At(Edge.Bottom, 0, 170);
        var multiplier = bet.Caption("x1", TextStyles.Title, 130).At(0, 8);
        var (timer, penalty) = ClockAndPenalty(content, ArenaTurnOwner.Bot);
        return node.Add(new OpponentArenaCanvas { EnergyWidget = energy, TimerView = timer, PenaltyPanel = penalty, MultiplierText = multiplier });
    });

    public static readonly Template<ArenaScreen> Hud = new(node =>
    {
        // Motion.Fade gets this layer further down, so whatever should fade with the HUD has to be
        // a child of it.
        var content = node.Stretch().Layer("Content");
        // The band reaches down to where the halves' cameras begin, so that a taller screen shows no gap under it.
        var band = content.Panel(Grape, 0, 0, roundness: 0.6f).Named("Band");
        (band.Rect.AnchorMin, band.Rect.AnchorMax) = (ViewsTop with { X = 0 }, Vector2.One);
        // The anchors above already span the area from the cameras' top to the screen's top, so
        // these offsets are pure overhang: 40 units past either side, 60 past the top, and
        // BandOverlap down over the halves.
        band.Rect.SetOffsets(new Vector2(-40, -BandOverlap), new Vector2(40, 60));
        var top = content.Child("Top").Dock(Edge.Top, 350);
        // In the HUD the player is on the right and the rival on the left. The corner, the sign of
        // x and the owner belong together: Side picks the direction of its move banner from the
        // owner alone.
        var user = Side(top, ArenaTurnOwner.User, Edge.TopRight, -150);
        var bot = Side(top, ArenaTurnOwner.Bot, Edge.TopLeft, 150);

        var bank = top.Child("Bank").At(Edge.Top, 0, -110);
        var bubble = bank.Child("Bubble");
        // Added before the holder and the counter, so that the glow lies behind both.
        bubble.Glow(Gold.Light, 280);
        // Reserves the place for the bank panel; its flags and energy counter are laid out around
        // this point by BankPanel.
        var panel = bank.Holder(ArenaBankFragment.HolderId);
        var coins = bank.Counter(ArenaConfig.ArenaCoinId, 300);

        var ropeZone = top.Child("Rope").Size(480, 60).At(Edge.Bottom, 0, 70);
        var rope = ropeZone.Groove(480, 56);
        // The bar is 20 shorter and 12 lower than its groove, which leaves a rim of 10 units at
        // the ends and 6 above and below.
        var pull = ropeZone.Bar(Palette.Sky, 460, 44);
        // The starting value agrees with BankPanel, where the EVEN flag is the one that begins
        // visible.
        pull.Value = 0.5f;
        var pattern = ropeZone.Child("Knot").Size(60);
        pattern.Picture(Surfaces.Knob(Gold), 70);

        // Hangs from the left end of the line where the cameras begin. With a size of 96 and its
        // centre 68 down, it starts 20 under that line, so 12 under the band's overlap of 8.
        var quit = content.RoundButton("QuitButton", Red, "back", 96).At(ViewsTop with { X = 0 }, 70, -68);
        // Its centre is 58 under the cameras' top and it is 90 high, so it starts 13 down, 5 clear
        // of the band's overlap. Raising BandOverlap past 13 would run the band into it.
        var banner = content.Child("TurnBanner").Size(620, 90).At(ViewsTop, 0, -58);
        // The banner is active from the start but invisible through its group's alpha, so the turn
        // slider component on its node is there before the first turn shows.
        var bannerGroup = banner.Node.Add(new CanvasGroup { Alpha = 0 });
        banner.Groove(620, 90);
        // Inset by 8 from the banner's groove. The horizontal fill is what shortens it; the node's
        // own size stays as it is.
        var drain = banner.Child("Drain", new Image(Surfaces.Capsule(Gold)) { SliceToHeight = true, FillMethod = FillMethod.Horizontal }).Stretch(8);
        var turn = banner.Caption("", TextStyles.Body, 560).At(0, 2);
        // Hidden until the turn slider shows it as the EndTimeMarker. The breathing clip sits on
        // the icon itself, so hiding the node hides the motion too.
        var hurry = banner.Icon("clock", 80).At(Edge.Right, 20, 0).With(new ClipPlayer(Motion.Breathe(1.2f, 0.5f))).Hidden();

        // Under the sides' "Move!" banners: the rival's first one comes up as the player's first turn runs out.
        var timeOver = content.Child("TimeOver").At(0, 20).Hidden();
        // The plate hangs under a hidden node, so the view switches one node for plate and text
        // together. The same holds for the message below.
        timeOver.Plate(Red, 560, 140).Caption("Time Over!", TextStyles.Title, 500).At(0, 10);
        // Over the bank's coins, which fly out under it.
        var rageQuit = content.Child("BotRageQuit").At(0, 180).Hidden();
        rageQuit.Plate(Palette.Sky, 760, 140).Caption("Your rival gave up!", TextStyles.Title, 700).At(0, 10);
        var burst = content.Node.AddFlock(Sprite.Load("icons/coin"), 24);
        // The holder and the condition have to name the same id, and BankPanel has to use it as
        // well, or the HUD's condition and its panel no longer speak of one fragment.
        return new()
        {
            Holders = [panel],
            Condition = new GuaranteeCondition(ArenaBankFragment.HolderId),
            View = node.Add(new ArenaScreenView
            {
                Animation = Motion.Fade(content),
                CoinsWidget = coins.Widget,
                MoveSlider = pull,
                Rope = rope.Rect,
                ShakeTransform = ropeZone.Rect,
                RopePattern = pattern.Rect,
                TurnSlider = banner.Add(new ArenaScreenTurnSlider
                {
                    CanvasGroup = bannerGroup,
                    NicknameText = turn,
                    TurnSlider = drain,
                    SliderBotTone = Red,
                    SliderUserTone = Green,
                    EndTimeMarker = hurry.Node,
                }),
                QuitButton = quit,
                TimeOver = timeOver,
                BotRageQuitMessage = rageQuit,
                UserView = user,
                BotView = bot,
                Bubble = bubble,
                CoinsParticleImage = burst,
            }),
        };
    });

    /// <summary>
    /// The bank's flags over its counter, and the player's own energy under it, where the energy that a duel's caps win
    /// lands while the duel's energy is its own.
    /// </summary>
    public static readonly Template<ArenaBankFragment> BankPanel = new(ArenaBankFragment.HolderId, node =>
    {
        // The three flags lie on one spot and differ in alpha: EVEN starts at 1, the other two at
        // 0. Whoever raises one has to lower the others, or their texts overlap.
        var flags = node.Child("Flags").At(0, 0);
        var even = Flag(flags, "FlagEven", Palette.Sky, "EVEN", 1);
        var you = Flag(flags, "FlagYou", Green, "YOU", 0);
        var them = Flag(flags, "FlagOpponent", Red, "RIVAL", 0);
        var energy = node.Counter(CurrencyID.Energy, 220).At(0, -88);
        var poof = node.Node.AddFlock(Sprite.Load("fx/star"), 12);
        // The holder id serves as the template's name, as both halves of the identifier and as the
        // desired holder. Changing it in one place would part the panel from the holder in the
        // HUD.
        return node.Add(new ArenaBankFragment
        {
            Identifier = new Identifier(ArenaBankFragment.HolderId, ArenaBankFragment.HolderId),
            DesiredHolderId = ArenaBankFragment.HolderId,
            Displays = [energy.Display],
            EnergyCounter = energy,
            PoofParticleImage = poof,
            FlagYou = you,
            FlagOpponent = them,
            FlagDefault = even,
        });
    });

    public static readonly Template<ArenaSearchOpponentScreen> Search = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        // The backdrop and the rays come first so that they lie behind the cards, and the cover
        // comes after the rival's card so that it lies over it.
        content.Backdrop(Grape);
        content.Rays(Grape.Light.WithAlpha(0.35f), 1500);
        // The player's card is measured up from the bottom and the rival's down from the top, each
        // 330 to its centre. A card 560 high thus stays 50 off its edge of the screen on any
        // height.
        var user = SearchSide(content, Edge.Bottom, 330, Green);
        var bot = SearchSide(content, Edge.Top, -330, Red);
        var middle = content.Child("Middle").At(0, 0);
        middle.Pill(Gold, 300, 110).Caption("VS", TextStyles.Hero, 260).At(0, 6);
        // The cover hides the whole of the rival's card until one is found.
        var cover = content.Child("Searching").At(Edge.Top, 0, -330);
        // The cover has the same centre as the rival's card but is 1000 by 620 against 960 by 560,
        // so it overlaps by 20 at the sides and 30 above and below. A larger card needs a larger
        // cover.
        cover.Panel(Grape, 1000, 620).Caption("Searching for a rival...", TextStyles.Title, 820).At(0, 40);
        // The timer's label is a child of the cover, and its component is added to the cover too,
        // so hiding the cover takes the whole countdown away with it.
        var timer = cover.Groove(220, 90).At(0, -120).Caption("0s", TextStyles.Title, 200).At(0, 4);
        cover.Icon("clock", 90).At(-170, -120).With(new ClipPlayer(Motion.Bob(8, 1)));
        return new()
        {
            View = node.Add(new ArenaSearchOpponentScreenView
            {
                Animation = Motion.Fade(content),
                UserView = user,
                BotView = bot,
                TimerView = cover.Add(new ArenaSearchOpponentTimerView { TimerText = timer }),
                OpponentCover = cover,
            }),
        };
    });

    public static readonly Template<ArenaRageQuitPopup> RageQuit = new(node =>
    {
        var window = new Window(node, "Leave the duel?", 900, 860, Red);
        window.Paper.Icon("sad", 200).At(Edge.Top, 0, -150).With(new ClipPlayer(Motion.Bob()));
        window.Paper.Paragraph("If you leave now, you lose the energy you put in:", TextStyles.Paper, 740, 130).At(0, 0);
        // Gathers groove, icon and amount under one node so that they move together; the amount
        // starts empty and is given to the view as LoseEnergyText.
        var lose = window.Paper.Child("Lose").At(0, -110);
        lose.Groove(280, 90);
        lose.Icon("energy", 100).At(-100, 0);
        var amount = lose.Caption("", TextStyles.Title, 160).At(30, 4);
        // Leaving has a button of its own, apart from the window's close button, which the view
        // gets separately.
        var quit = window.Paper.Button("QuitMatchButton", Red, "LEAVE", 400, 140).At(Edge.Bottom, 0, 100);
        return new()
        {
            View = node.Add(new ArenaRageQuitPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                QuitButton = quit,
                LoseEnergyText = amount,
            }),
        };
    });

    public static readonly Template<ArenaResultPopup> Result = new(node =>
    {
        var window = new Window(node, "Duel Over", 960, 1400, Grape);
        var paper = window.Paper;
        var headline = paper.Caption("Draw", TextStyles.Hero with { Color = Gold.Base }, 800).At(Edge.Top, 0, -90);
        // The three outcome panels share one spot behind the portrait and all start hidden; the
        // view gets them separately and shows the one that fits the outcome.
        var win = paper.Child("WinPanel").At(Edge.Top, 0, -300).Hidden();
        win.Rays(Gold.Light, 520);
        var lose = paper.Child("LosePanel").At(Edge.Top, 0, -300).Hidden();
        lose.Glow(Steel.Light, 420);
        var draw = paper.Child("DrawPanel").At(Edge.Top, 0, -300).Hidden();
        draw.Glow(Palette.Sky.Light, 420);
        // Added after the outcome panels, so that the rays or the glow come out from behind the
        // portrait.
        var portrait = paper.Picture(Surfaces.Knob(Gold), 220).At(Edge.Top, 0, -300);
        var winner = portrait.Avatar(180, 6, 190);
        // One crown stands in both the player's and the rival's winner lists, because the portrait
        // under it shows whoever won. The happy face for a draw takes the same place, so the two
        // must not show together.
        var crown = paper.Icon("trophy", 110).At(Edge.Top, 150, -220).Turned(-14).Hidden();
        var tie = paper.Icon("happy", 110).At(Edge.Top, 150, -220).Hidden();
        var share = paper.Child("Share").At(Edge.Top, 0, -460);
        share.Groove(320, 90);
        share.Icon("coin", 100).At(-120, 0);
        var impact = share.Caption("", TextStyles.Title, 200).At(30, 4);
        // Here the player is on the left, the other way round from the HUD. Panels 380 wide at 210
        // either side of the middle leave a gap of 40 between them.
        var userSide = ResultSide(paper, -210, Green, "You");
        var botSide = ResultSide(paper, 210, Red, "Rival");
        var bankRow = paper.Child("Bank").At(Edge.Bottom, 0, 250);
        bankRow.Caption("Bank", TextStyles.PaperTitle, 300).At(-150, 0);
        bankRow.Groove(300, 90).At(140, 0);
        bankRow.Icon("coin", 100).At(20, 0);
        var bank = bankRow.Caption("", TextStyles.Title, 190).At(170, 4);
        // This button is handed to the view as its CloseButton, so collecting and closing are one
        // action.
        var ok = paper.Button("CollectButton", Green, "OK", 400, 140).At(Edge.Bottom, 0, 95).Breathing();
        return new()
        {
            View = node.Add(new ArenaResultPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = ok,
                UserView = userSide,
                BotView = botSide,
                WinPanel = win,
                LosePanel = lose,
                DrawPanel = draw,
                BankText = bank,
                WinnerLabel = headline,
                WinnerImpactLabel = impact,
                UserWinnerObjects = [crown.Node],
                BotWinnerObjects = [crown.Node],
                DrawObjects = [tie.Node],
                WinnerAvatarImage = winner,
            }),
        };
    });

    /// <summary>A flag over the bank; its group's alpha is tweened by the bank panel.</summary>
    private static CanvasGroup Flag(Node flags, string name, Tone tone, string text, float alpha)
    {
        // Input is not blocked, because a flag at alpha 0 is still an active node and would
        // otherwise lie over what is under it.
        var flag = flags.Child(name).At(0, 72);
        flag.Pill(tone, 170, 58).Caption(text, TextStyles.Small, 150).At(0, 2);
        return flag.Add(new CanvasGroup { Alpha = alpha, BlocksInput = false });
    }

    /// <summary>
    /// Returns the canvas along with the content node, since one caller needs it for raycasts.
    /// Children go on the content, not on the node, so that HalfFitter can adjust the half as one
    /// piece.
    /// </summary>
    private static (Canvas Canvas, Node Content) HalfCanvas(Node node)
    {
        // A world canvas in front of its camera: one unit of it is as large as one unit of the screen's UI.
        var canvas = node.Add(new Canvas { IsWorldSpace = true });
        node.LocalPosition = new Vector3(0, 0, CanvasDistance);
        // The height is the cameras' share of a 1920 high screen: a CameraHeight of 0.8, for
        // example, would give 1536.
        var content = node.Child("Half").Size(520, 1920 * ArenaCameraSpawner.CameraHeight);
        // The fitter gets the same distance that places the canvas. If the two differed, the half
        // would be fitted for a plane on which it does not stand.
        node.Add(new HalfFitter { Distance = CanvasDistance, Half = content.Rect });
        return (canvas, content);
    }

    private static (ArenaTimerView Timer, PenaltyPanel Penalty) ClockAndPenalty(Node content, ArenaTurnOwner owner)
    {
        var clock = content.Child("Clock").At(Edge.Bottom, 0, 440);
        // The label is hidden and not the clock node, so the ArenaTimerView on that node stays
        // active and can show its label when needed.
        var label = clock.Caption("0:07", Timer, 200).Hidden();
        var penaltyLabel = content.Caption("", Penalty, 300).At(Edge.Bottom, 0, 520).Hidden();
        // Sits on the content for the same reason: its own label starts hidden, while the
        // component's node stays active.
        var penalty = content.Add(new PenaltyPanel { PenaltyLabel = penaltyLabel });
        return (clock.Add(new ArenaTimerView { ArenaTurnOwner = owner, TimerLabel = label }), penalty);
    }

    /// <summary>
    /// The bubble holds the portrait alone, apart from name and coins, so that the view can move
    /// BubbleHolder without them.
    /// </summary>
    private static ArenaUserView Side(Node top, ArenaTurnOwner owner, Vector2 corner, float x)
    {
        var side = top.Child(owner == ArenaTurnOwner.User ? "UserSide" : "BotSide").At(corner, x, -120);
        var bubble = side.Child("Bubble");
        var portrait = bubble.Picture(Surfaces.Knob(owner == ArenaTurnOwner.User ? Green : Red), 150);
        var avatar = portrait.Avatar(124, 5, 130);
        var name = side.Caption("", Name, 260).At(0, -100);
        var coins = side.Groove(220, 66).At(0, -160);
        coins.Icon("coin", 76).At(-90, 0);
        var count = coins.Caption("0", TextStyles.Body, 150).At(20, 2);
        // Added to the label's own node and pointed at that label: it counts to a new amount over
        // half a second and writes it through FormatPrice.
        var counter = count.Node.Add(new CountTextWidget { ContentText = count, Duration = 0.5f, Easing = Ease.OutQuad, Notation = PriceFormatterUtility.FormatPrice });
        // Over the portrait's rim, low enough that the whole pill stays under the top of the screen.
        var lead = side.Child("Leading").At(0, 85).Scaled(0).Hidden();
        // Scale 0 and hidden both have to be undone before the pill shows. At full scale its upper
        // edge is 120 - 85 - 28 = 7 units under the top of the screen.
        lead.Pill(Gold, 170, 56).Caption("LEADER", TextStyles.Small, 150).At(0, 2);
        // Below the turn banner, over the middle of that side's half, so that neither covers the other.
        var move = side.Child("MoveBanner").At(owner == ArenaTurnOwner.User ? -150 : 150, -560).Hidden();
        // The offset adds to that of the side: the player's banner is 150 + 150 = 300 in from the
        // right edge and 120 + 560 = 680 down.
        move.Plate(owner == ArenaTurnOwner.User ? Green : Red, 380, 150);
        var moveText = move.Caption("Your<br>Move!", TextStyles.Title, 340).At(0, 10);
        // Both sides and the bank's counter use the same coin id, so the id alone does not tell
        // these displays apart; the view has to be given the right one.
        var display = coins.Node.Add(new ManualRegisterCurrencyDisplay(CurrencyBursts.Of(ArenaConfig.ArenaCoinId)));
        return side.Add(new ArenaUserView
        {
            ArenaTurnOwner = owner,
            UserAvatar = avatar,
            UserCoinsDisplay = display,
            UserCoinsWidget = counter,
            NameLabel = name,
            LeadingLabel = lead,
            MoveBanner = move,
            MoveBannerText = moveText,
            BubbleHolder = bubble.Rect,
        });
    }

    private static ArenaSearchUserView SearchSide(Node content, Vector2 edge, float y, Tone tone)
    {
        // Both cards are named Side, so they are told apart by the references handed to the
        // screen's view and not by name.
        var side = content.Child("Side").Size(960, 560).At(edge, 0, y);
        side.Panel(tone, 960, 560, roundness: 0.7f);
        var portrait = side.Picture(Surfaces.Knob(Gold), 170).At(Edge.TopLeft, 120, -110);
        var avatar = portrait.Avatar(144, 5, 150);
        // The name's room stops short of the deck power's groove, so that a long name shrinks rather than run under it.
        var name = side.Caption("", TextStyles.Title, 400).Aligned(Edge.Left).At(Edge.TopLeft, 440, -80);
        var experience = side.Caption("", TextStyles.Body, 300).Aligned(Edge.Left).At(Edge.TopLeft, 460, -150);
        side.Icon("experience", 70).At(Edge.TopLeft, 270, -150);
        // The groove's coin reaches furthest left, to 960 - 170 - 100 - 45 = 645, and the name
        // ends at 440 + 200 = 640. Widening either one makes them overlap.
        var power = side.Child("Power").At(Edge.TopRight, -170, -110);
        // Invisible through alpha and not hidden, so the view can fade the deck's power in through
        // the group.
        var powerGroup = power.Node.Add(new CanvasGroup { Alpha = 0 });
        power.Groove(260, 84);
        power.Icon("coin", 90).At(-100, 0);
        var powerText = power.Caption("", TextStyles.Body, 160).At(20, 2);
        var grid = side.Child("Caps").Size(900, 340).At(0, -90);
        // One slot is made for each cap of a full stack, in index order, and all start hidden;
        // ToArray builds them at once, while the grid is being laid out.
        var caps = Enumerable.Range(0, PogsReward.StackSize).Select(i => SearchCap(grid, i)).ToArray();
        return side.Add(new ArenaSearchUserView
        {
            AvatarImage = avatar,
            NicknameText = name,
            ExperienceText = experience,
            DeckPowerText = powerText,
            DeckPowerCanvasGroup = powerGroup,
            Caps = caps,
        });
    }

    private static ArenaSearchOpponentCap SearchCap(Node grid, int index)
    {
        // Five columns 175 apart, the first five indices in the upper row and the rest in the
        // lower: index 7 gives column 2, so x 0 and y -90. There are ten places; index 10 would
        // land on index 5.
        var cap = grid.Child($"Cap{index}").Size(160).At((index % 5 - 2) * 175, index < 5 ? 80 : -90).Hidden();
        var background = cap.Picture((Sprite?)null, 150);
        var face = cap.Picture((Sprite?)null, 120);
        var rare = cap.Picture(Surfaces.Knob(Gold), 160).Named("Rare").Tinted(Color.White.WithAlpha(0.45f)).Hidden();
        var glitter = cap.Glow(Pink.Light, 200).Named("Glitter").Hidden();
        var coins = cap.Pill(Gold, 130, 44).At(0, -76).Caption("", TextStyles.Small, 120).At(0, 2);
        // Each call puts its node at the very back, so the last one wins: the order from the back
        // becomes glitter, rare, background, face, coins. Swapping the calls would put the glow
        // over the rare disc.
        rare.Node.SetAsFirstSibling();
        glitter.Node.SetAsFirstSibling();
        return cap.Add(new ArenaSearchOpponentCap
        {
            CapImage = face,
            Background = background,
            RareVisual = rare.Node,
            GlitterVisual = glitter.Node,
            CoinsAmount = coins,
        });
    }

    /// <summary>
    /// The title serves as the node's name and is not shown; the caption on the card is the
    /// nickname, which starts empty.
    /// </summary>
    private static ArenaResultUserView ResultSide(Node paper, float x, Tone tone, string title)
    {
        var side = paper.Child(title).At(x, -80);
        side.Panel(tone, 380, 300, roundness: 0.7f);
        var portrait = side.Picture(Surfaces.Knob(Gold), 120).At(0, 70);
        var avatar = portrait.Avatar(108, 4, 112);
        var name = side.Caption("", Name, 340).At(0, -14);
        var bank = side.Groove(260, 66).At(0, -68);
        bank.Icon("coin", 70).At(-100, 0);
        var share = bank.Caption("", TextStyles.Body, 160).At(20, 2);
        side.Caption("Deck", TextStyles.Outlined(36), 120).At(-80, -118);
        var power = side.Caption("", TextStyles.Outlined(36), 180).At(62, -118);
        return side.Add(new ArenaResultUserView { DeckPowerText = power, BankText = share, NicknameText = name, AvatarImage = avatar });
    }
}
