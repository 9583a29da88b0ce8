/*
 * Builds the node trees of the leaderboard popup and hands their parts to the view components that
 * work on them. Popup makes the window, then the header, the two tab buttons and a clipped strip
 * for the pages. The strip starts empty: the local and world pages go to LeaderboardPopupView as
 * templates, and they in turn carry Row and Tier as the templates of their list entries. Only
 * shape, colours and starting state are set here, so blank captions and null sprites are slots for
 * the views. The pages, the strip's offset and the header share the size constants, which must
 * change together.
 */
namespace Vorn.Leagues;

/// <summary>The leaderboard: a header with the league and the mascot, the player's strip, two page buttons and the pages.</summary>
public static class LeaderboardLayout
{
    /// <summary>
    /// The distance between neighbouring pages. Page multiplies it by the page's place and Popup
    /// hands its negative to the view as the strip's offset, so both have to come from this one
    /// value.
    /// </summary>
    private const float PageWidth = 936;
    /// <summary>
    /// Shared by rows, tiers, plates, the profile strip and the tab groove, which keeps their edges
    /// in line. The offsets inside them are plain numbers chosen for 880 and do not follow a change
    /// here.
    /// </summary>
    private const float RowWidth = 880;
    /// <summary>
    /// The pages begin 10 units below this height, and the tab groove is placed 60 units above its
    /// end, so a change moves both along with the header.
    /// </summary>
    private const float HeaderHeight = 640;

    /// <summary>
    /// Static fields are set in the order they are written. The styles, the star and the inner
    /// templates therefore stand above the templates that read them; a template built before they
    /// were set would see null.
    /// </summary>
    private static readonly TextStyle RowName = TextStyles.Paper with { Size = 40 };
    private static readonly TextStyle Rank = TextStyles.Outlined(48);
    private static readonly Sprite StarSprite = Sprite.Load("icons/star");

    /// <summary>
    /// One player on the local page. Children added earlier lie behind later ones, so the glow,
    /// frame and background come first and the texts last. The frame and background fill the row,
    /// with the background inset by 5 and by 9 at the bottom, which leaves the frame visible as a
    /// rim with a thicker lower edge.
    /// </summary>
    private static readonly Template<UserView> Row = new("Row", node =>
    {
        node.Size(RowWidth, 124);
        var canvas = node.Add(new CanvasGroup());
        var glow = node.Glow(Palette.Gold.Light, 1).Named("PlayerFrame").Stretch(-40, -30, -40, -30);
        var frame = node.Block(Palette.Cream.Dark, 0, 0, radius: 40).Named("Frame").Stretch();
        var frameWidget = frame.Node.Add(new FrameWidget { Image = frame });
        var background = node.Child("Background", new Image(Surfaces.Inlay(Palette.Cream)) { SliceScale = 0.7f }).Stretch(5, 5, 5, 9);
        var backgroundWidget = background.Node.Add(new BackgroundWidget { Image = background });
        var rank = node.Caption("", Rank, 110).At(Edge.Left, 72, 2);
        var portrait = node.Picture(Surfaces.Knob(Palette.Grape), 104).At(Edge.Left, 200, 0);
        var avatar = portrait.Avatar(84, 4, 88);
        var name = node.Caption("", RowName, 400).Aligned(Edge.Left).At(Edge.Left, 470, 14);
        // The node that the badge gives back sits inside the badge, so its parent is taken:
        // placing that, and putting the label widget on it, handles the red plate and its text as
        // one piece.
        var you = node.Badge("YOU", 100, Palette.Red).Node.Parent!.At(Edge.Left, 320, -30);
        var rating = node.Groove(210, 72).At(Edge.Right, -124, 0);
        rating.Picture(StarSprite, 70).At(Edge.Left, 10, 2);
        var reputation = rating.Caption("", TextStyles.Body, 130).At(20, 2);
        var point = node.Icon("arrow-right", 70).Named("PlayerPoint").At(Edge.Left, -14, 0).With(new ClipPlayer(Motion.Bob(8, 1)));
        // An empty node that draws nothing and only marks a position for the view.
        var clone = node.Child("ClonePoint").Size(10);
        var nickname = name.Node.Add(new NicknameWidget { ContentText = name });
        // The same label is reachable in two ways, through this widget and through ReputationText
        // below, so a replacement label has to be given to both.
        var ratingWidget = reputation.Node.Add(new ReputationWidget { ContentText = reputation });
        var avatarWidget = avatar.Node.Add(new AvatarWidget { Image = avatar });
        var label = you.Add(new PlayerLabelWidget());
        // The widgets are listed by hand, so one that is added to a node above also needs an entry
        // in this list. The name and the avatar are likewise passed twice, as widgets and as plain
        // fields.
        return new()
        {
            WidgetLocator = node.Add(new WidgetLocator
            {
                CachedWidgets = [frameWidget, backgroundWidget, nickname, ratingWidget, avatarWidget, label],
            }),
            FrameImage = frame,
            BackgroundImage = background,
            AvatarImage = avatar,
            PlayerFrame = glow.Node,
            PlayerPoint = point.Node,
            ReputationText = reputation,
            PositionText = rank,
            Name = name,
            Canvas = canvas,
            ClonePoint = clone.Rect,
            AvatarWidget = portrait.Node,
            EvenBackgroundColor = Color.White,
            OddBackgroundColor = Color.Hex(0xF4EEFF),
            PlayerBackgroundColor = Color.White,
            PlayerFrameColor = Palette.Gold.Dark,
            PositionTextColor = Palette.Gold.Light,
            PlayerFrontColor = Palette.Ink,
        };
    });

    /// <summary>
    /// The player's own league: an optional reward band above a scrolling list of rows. HolderIndex
    /// 0 has to agree with the place given to Page, since both say which page this is.
    /// </summary>
    private static readonly Template<LeagueLocalContentHolder> LocalPage = new("LeagueLocalContent", node =>
    {
        var main = Page(node, 0);
        // Shown only for a league that pays.
        var band = main.Child("Reward").Dock(Edge.Top, 170).Hidden();
        // The plate is 150 high inside a band of 170, and the list below starts at 200. That inset
        // is fixed, so hiding the band does not by itself move the list up.
        var plate = band.Plate(Palette.Sky, RowWidth, 150).At(0, -4);
        plate.Caption("League reward", TextStyles.Body, 520).Aligned(Edge.Left).Pivoted(Edge.Left).At(Edge.Left, 270, 26);
        plate.Caption("Climb up to win it!", TextStyles.Small, 520).Aligned(Edge.Left).Pivoted(Edge.Left).At(Edge.Left, 270, -30);
        plate.Rays(Palette.Sky.Light, 260).At(Edge.Left, 140, 6);
        var holder = plate.Child("RewardHolder").Size(150).At(Edge.Left, 140, 6);
        var list = main.Child("Ladder").Stretch(0, 200, 0, PointerRoom).ScrollList(new VerticalLayout { Spacing = 12, Padding = new Insets(0, 12, 0, 24), Alignment = Edge.Top });
        return new()
        {
            HolderIndex = 0,
            MainHolder = main,
            ScrollObserver = Observer(main, list, "Ladder"),
            RowTemplate = Row,
            UsersContainer = list.Content,
            ScrollRect = list,
            RewardContainer = band.Rect,
            RewardHolder = holder,
        };
    });

    /// <summary>
    /// One league on the world page. The crest and the card start without a sprite and the name
    /// without text, because the template is the same for each tier and the look comes from the
    /// league's data.
    /// </summary>
    private static readonly Template<LeagueTierView> Tier = new("Tier", node =>
    {
        node.Size(RowWidth, 230);
        // Added before the card and reaching 14 units past it on each side, so only a green rim
        // can show around the card. It starts at alpha 0 instead of hidden, which leaves the node
        // active and lets the rim be brought in through its alpha.
        var lit = node.Block(Palette.Green.Light, 0, 0, radius: 56).Named("Current").Stretch(-14);
        lit.Alpha = 0;
        var card = node.Child("Card", new Image(sprite: null) { SliceScale = 0.8f }).Stretch();
        var background = card.Node.Add(new BackgroundWidget { Image = card });
        var stars = node.Icon("star", 60).Named("Stars").At(Edge.TopLeft, 36, -30).Turned(12);
        var crest = node.Picture((Sprite?)null, 240).Named("Crest").At(Edge.Left, 150, 4);
        var shining = Fx.Ui.Sparkles(crest, 300);
        var name = node.Caption("", TextStyles.Button, 360).Aligned(Edge.Left).At(Edge.Left, 480, 38);
        var titleWidget = name.Node.Add(new TitleWidget { ContentText = name });
        var threshold = node.Caption("", TextStyles.Body, 300).Aligned(Edge.Left).At(Edge.Left, 450, -44);
        threshold.Sprites = [StarSprite];
        var done = node.Icon("check", 64).Named("Passed").At(Edge.Left, 296, -44).Hidden();
        var area = node.Child("RewardArea").Size(190).At(Edge.Right, -110, 0);
        area.Picture(Surfaces.Knob(Palette.Cream), 180);
        var holder = area.Child("RewardHolder").Size(150).At(0, 4);
        // Show grows from 0 to 1 with a slight overshoot and passes to Shown, which holds 1; Hide
        // shrinks back and passes to Hidden, which holds 0. The clips refer to each other by name,
        // so a renamed clip must be renamed in its Then call too.
        var reveal = area.Add(new Animator(
            new Clip("Shown").Scale("", (0, 1)),
            new Clip("Show").Scale("", (0, 0), (0.3f, 1, Ease.OutBack)).Then("Shown"),
            new Clip("Hide").Scale("", (0, 1), (0.18f, 0, Ease.InBack)).Then("Hidden"),
            new Clip("Hidden").Scale("", (0, 0))));
        // Some slots take a part that their names do not suggest: BackgroundImage gets the star
        // icon, TextImage the crest and PlacementText the threshold caption. The card's own
        // picture is reached only through the BackgroundWidget in the locator.
        return new()
        {
            SelectAnimation = new ScaleOtherAnimation(crest) { Duration = 0.25f, ForwardScale = new Vector3(1.1f), ForwardAnimationCurve = Ease.OutBack, BackwardScale = Vector3.One },
            WidgetLocator = node.Add(new WidgetLocator { CachedWidgets = [background, titleWidget] }),
            PlacementText = threshold,
            BackgroundImage = stars,
            TextImage = crest,
            BackgroundGreen = lit,
            RewardHolder = holder.Rect,
            RewardImageAnimation = reveal,
            LeagueTierShining = node.Add(new LeagueTierShining { ShiningParticle = shining.Node, SmallLeagueRadius = 0.75f, LargeLeagueRadius = 1.1f }),
            CompletedMark = done.Node,
            CompletedLeagueColor = Palette.Green.Light,
            CurrentLeagueColor = Palette.Gold.Light,
            NextLeagueColor = Palette.Steel.Light,
        };
    });

    /// <summary>
    /// The whole ladder: a card for the player above a list of tiers. It mirrors the local page,
    /// with index 1 both in HolderIndex and in the call to Page.
    /// </summary>
    private static readonly Template<LeagueWorldContentHolder> WorldPage = new("LeagueWorldContent", node =>
    {
        var main = Page(node, 1);
        var card = main.Child("Card").Dock(Edge.Top, 190);
        var plate = card.Plate(Palette.Grape, RowWidth, 170).At(0, -4);
        var portrait = plate.Picture(Surfaces.Knob(Palette.Gold), 140).At(Edge.Left, 100, 6);
        var avatar = portrait.Avatar(116, 5, 120);
        var name = plate.Caption("", TextStyles.Button, 440).Aligned(Edge.Left).At(Edge.Left, 410, 30);
        // The variable holds the caption inside the pill and not the pill, because the view writes
        // the text.
        var top = plate.Pill(Palette.Gold, 400, 64).At(Edge.Left, 400, -38).Caption("", TextStyles.Small, 370);
        var icon = plate.Picture((Sprite?)null, 150).At(Edge.Right, -90, 6).Breathing();
        var list = main.Child("Ladder").Stretch(0, 200, 0, PointerRoom).ScrollList(new VerticalLayout { Spacing = 22, Padding = new Insets(0, 20, 0, 30), Alignment = Edge.Top });
        return new()
        {
            HolderIndex = 1,
            MainHolder = main,
            UserView = card.Add(new UserViewWorldRating { Name = name, TopPosition = top, LeagueIcon = icon, PlayerAvatar = avatar }),
            TierTemplate = Tier,
            TiersContainer = list.Content,
            ScrollRect = list,
            ScrollObserver = Observer(main, list, "Ladder"),
        };
    });

    /// <summary>
    /// The entry point of the layout. The order of the calls matters for drawing, as later children
    /// lie over earlier ones, and the view is created last because it needs the parts made before
    /// it.
    /// </summary>
    public static readonly Template<LeaderboardPopup> Popup = new(node =>
    {
        var window = new Window(node, "Leagues", 1000, 1780);
        var paper = window.Paper;
        // The header gives back the counter beside the title handler because the popup view takes
        // the two separately, and the profile as a third part.
        var (title, profile) = Header(paper);
        var tabs = NavigationButtons(paper);
        // The clip hides whatever lies outside this area. Without it the second page, which stands
        // beside the first, could show past the edge.
        var viewport = paper.Child("Pages").Stretch(0, HeaderHeight + 10, 0, 12).With(new RectClip());
        var strip = viewport.Layer("Strip");
        // It holds the pages still while a climb plays, and leaves the close button free.
        var blocker = window.Frame.Child("Blocker", new Image { Color = Color.White.WithAlpha(0), BlocksInput = true }).Stretch().Hidden();
        // The blocker was added after the button and covers the whole frame, so it would take the
        // button's clicks whenever it is shown. Moving the button to the end of its siblings puts
        // it on top again.
        window.CloseButton.Node.SetAsLastSibling();
        // The strip serves as both the container of the pages and the node that slides. Page 1
        // stands at x = 936, so shifting the strip by one GridOffsetPosition of -936 brings it to
        // 0, where page 0 was.
        return new()
        {
            View = node.Add(new LeaderboardPopupView
            {
                AnimationShowHide = window.Animation,
                ProgressionLeagueCounter = title.Counter,
                LeaderboardTitleHandler = title.Handler,
                NavigationButtonHandler = tabs,
                CloseButton = window.CloseButton,
                ContentContainer = strip.Rect,
                GridContentHolderRectTransform = strip.Rect,
                GridOffsetPosition = new Vector2(-PageWidth, 0),
                LocalPage = LocalPage,
                WorldPage = WorldPage,
                LeagueProfileHolder = profile,
                Blocker = blocker.Node,
            }),
        };
    });

    /// <summary>
    /// Returns the shifted Main layer and not the page's root, so the content built on it moves
    /// with the page's place: place 0 gives x = 0 and place 1 gives x = 936.
    /// </summary>
    private static Node Page(Node node, int place)
    {
        node.Stretch();
        return node.Layer("Main").At(place * PageWidth, 0);
    }

    /// <summary>
    /// Room kept under a list for the marker at its foot, which sits on the list's edge: over the rows it would cover
    /// the last one's name or stars.
    /// </summary>
    private const float PointerRoom = 30;

    /// <summary>Markers at the list's ends that point to where the player is, when that is out of sight.</summary>
    private static ScrollPositionObserver Observer(Node main, ScrollView list, string listName)
    {
        // The list is looked up by name, so listName must be the name its node was created with;
        // otherwise the lookup yields null and the next line fails. The markers are added to this
        // node and not to the list's content, which keeps them at the edges while the rows scroll.
        var area = main.Find(listName)!;
        var upper = Pointer(area, "Above", Edge.Top, 2, 90);
        var lower = Pointer(area, "Below", Edge.Bottom, -2, -90);
        return main.Add(new ScrollPositionObserver { Container = list.Viewport, UpperPointer = upper.Node, LowerPointer = lower.Node });
    }

    /// <summary>
    /// Builds one marker. The turn swings an arrow that points right by a quarter, up for the upper
    /// marker and down for the lower, while the caption sits left of centre to make room for it.
    /// </summary>
    private static Image Pointer(Node area, string name, Vector2 edge, float y, float turn)
    {
        var pill = area.Pill(Palette.Red, 220, 60).Named(name).At(edge, 0, y).Breathing();
        pill.Caption("YOU", TextStyles.Small, 110).At(-26, 2);
        pill.Icon("arrow-right", 52).At(62, 2).Turned(turn);
        return pill;
    }

    /// <summary>
    /// Builds the fixed upper part: the current league in the middle, the mascot with its medal on
    /// the left, the league to reach with its counter on the right, and the player's strip at the
    /// bottom.
    /// </summary>
    private static ((LeaderboardTitleHandler Handler, Label Counter), LeagueProfileHolder) Header(Node paper)
    {
        var header = paper.Child("Header").Dock(Edge.Top, HeaderHeight);
        header.Rays(Palette.Gold.Light.WithAlpha(0.6f), 520).At(Edge.Top, 0, -190);
        var stage = header.Child("Stage").At(Edge.Top, 0, -180);
        var current = stage.Picture((Sprite?)null, 320).Named("CurrentLeague").At(0, 10);
        var name = header.Pill(Palette.Red, 480, 84).At(Edge.Top, 0, -350).Caption("", TextStyles.Body, 440);

        var mascot = header.Child("MascotStand").At(Edge.TopLeft, 130, -330).Scaled(0.42f);
        mascot.Mascot(MascotEmotion.Happy);
        var medal = header.Picture((Sprite?)null, 130).Named("Medal").At(Edge.TopLeft, 200, -250).Turned(-8);

        var reached = header.Child("Reached").At(Edge.TopRight, -130, -150);
        reached.Glow(Palette.Gold.Light, 260);
        var next = reached.Picture((Sprite?)null, 190).Named("NextLeague");
        // The counter's text sets its letters at 36 and 24 units, which this lifts to the least size of text.
        var counter = reached.Groove(150, 70).At(0, -130).Caption("", TextStyles.Body, 110).Scaled(1.2f);
        reached.Caption("LEAGUE", TextStyles.Small, 160).At(0, -82);

        var confetti = Fx.Ui.Confetti(stage, 420);
        // NewLeague squeezes the current crest to 0.7, swells it to 1.25 and settles at 1, with a
        // small wobble, while the next crest pulses. Idle resets only the current crest's scale,
        // so the turn has to end at 0 and the next crest at 1 by themselves, or they would stay
        // crooked or enlarged.
        var animator = header.Add(new Animator(
            new Clip("Idle").Scale(current, (0, 1)),
            new Clip("NewLeague")
                .Scale(current, (0, 1), (0.25f, 0.7f, Ease.InQuad), (0.55f, 1.25f, Ease.OutBack), (1.1f, 1))
                .Turn(current, (0, 0), (0.3f, -8), (0.6f, 6), (0.9f, 0))
                .Scale(next, (0, 1), (0.3f, 1.3f, Ease.OutBack), (0.8f, 1))
                .Then("Idle")));

        var profile = ProfileStrip(header);
        // MascotBody receives the medal picture; the mascot figure itself is not handed on. The
        // profile given here is the same object that is returned to the popup.
        var handler = header.Add(new LeaderboardTitleHandler
        {
            CurrentLeague = current,
            NextLeague = next,
            CurrentLeagueName = name,
            MascotBody = medal,
            LeaderBoardAnimator = animator,
            Confetti = confetti,
            ProfileHolder = profile,
        });
        return ((handler, counter), profile);
    }

    /// <summary>
    /// The player's portrait, name and progress towards the next league. The glow shares the next
    /// icon's position and is added first, so it shines from behind the icon.
    /// </summary>
    private static LeagueProfileHolder ProfileStrip(Node header)
    {
        var strip = header.Child("Profile").Size(RowWidth, 130).At(Edge.Bottom, 0, 170);
        var portrait = strip.Picture(Surfaces.Knob(Palette.Gold), 130).At(Edge.Left, 66, 0);
        var avatar = portrait.Avatar(106, 5, 110);
        var name = strip.Caption("", TextStyles.Paper, 420).Aligned(Edge.Left).At(Edge.Left, 360, 40);
        var bar = strip.Bar(Palette.Green, 600, 64).At(Edge.Left, 440, -22);
        var counter = bar.Caption("", TextStyles.Small, 560).At(0, 2);
        counter.Sprites = [StarSprite];
        var shadow = strip.Glow(Palette.Gold.Light, 170).Named("NextShadow").At(Edge.Right, -50, -14);
        var next = strip.Picture((Sprite?)null, 110).Named("NextIcon").At(Edge.Right, -50, -14);
        return strip.Add(new LeagueProfileHolder
        {
            PlayerIcon = avatar,
            PlayerName = name,
            ProgressCounter = counter,
            NextLeagueIcon = next,
            NextLeagueShadow = shadow.Node,
            ProgressSlider = bar,
        });
    }

    /// <summary>
    /// Builds the two tabs in a groove whose offset is -(640 - 60) = -580, inside the header's
    /// height and above the pages, which start at 650.
    /// </summary>
    private static LeaderboardNavigationButtonHandler NavigationButtons(Node paper)
    {
        var groove = paper.Groove(RowWidth, 112).Named("PageButtons").At(Edge.Top, 0, -(HeaderHeight - 60));
        // Makes one tab with both of its looks on the same face. Neither is hidden here, so the
        // button component has to choose between them; their captions share one position, which
        // keeps the text still when the look changes.
        LeaderboardNavigationButton Button(string name, string text, float x)
        {
            var button = groove.BareButton(name, RowWidth / 2 - 12, 100).At(x, 2);
            var selected = button.Face.Pill(Palette.Gold, RowWidth / 2 - 12, 96);
            selected.Caption(text, TextStyles.Body, 380).At(0, 2);
            var unselected = button.Face.Layer("Idle");
            unselected.Caption(text, TextStyles.Body with { Color = Palette.Steel.Light }, 380).At(0, 2);
            return button.Node.Add(new LeaderboardNavigationButton { SelectButtonView = selected.Node, UnselectButtonView = unselected.Node, Button = button });
        }

        // Each tab is 880 / 2 - 12 = 428 wide and its centre lies 217 from the middle. The tabs
        // thus reach from 3 to 431 on either side, leaving 6 units between them and 9 to each end
        // of the groove.
        var local = Button("LocalTabButton", "My league", -RowWidth / 4 + 3);
        var world = Button("WorldTabButton", "All leagues", RowWidth / 4 - 3);
        return groove.Node.Add(new LeaderboardNavigationButtonHandler { LocalTabButton = local, WorldTabButton = world });
    }
}
