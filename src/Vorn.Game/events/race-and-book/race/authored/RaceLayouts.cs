/*
 * Builds the node trees of the race's lobby widget and of its main, result, prewarm and tutorial
 * popups. The widget and popup templates create their nodes, then hand the changeable ones to a
 * view through its properties: layout sets place and style here, while the views fill blank
 * captions and empty pictures. Racers come from one builder in two colourings, and the popups
 * share one skin set and one header. Sibling order matters, since later nodes draw over earlier
 * ones. Static fields initialise in textual order, and each template stands below the fields its
 * builder reads.
 */
using static Vorn.UI.Palette;

namespace Vorn.LiveEvents;

/// <summary>The race's widget and its four popups.</summary>
public static class RaceLayouts
{
    /// <summary>The track's and the results' frames: about as tall as a frame can be with its title whole on a screen of 9:16.</summary>
    private const float WindowHeight = 1760;

    /// <summary>The track's width inside the popup: the rows' bands run across all of it.</summary>
    private const float TrackWidth = 896;

    /// <summary>Room under the first row, so that its racers' place badges are not cut at the track's foot.</summary>
    private const float TrackFoot = 26;

    /// <summary>
    /// Comes to 5816. Rows are placed up from the bottom at TrackFoot plus Y(rank), so the foot has
    /// to be part of the height too, or the top of the track would lose 26 units of room.
    /// </summary>
    private const float TrackHeight = 5647 + 143 + TrackFoot;

    /// <summary>
    /// Where a row's progress 0 stands: the racers run between the row's number at the left end, grown by its collected
    /// milestone, and its share at the right end, and cover neither.
    /// </summary>
    private const float RacersLeft = 98;

    /// <summary>
    /// 880 units: centred in the track, a row leaves 8 units clear at either side.
    /// </summary>
    private const float RowWidth = TrackWidth - 16;

    /// <summary>
    /// One set serves the widget and the popups, so a race type looks the same in all of them.
    /// </summary>
    private static readonly SkinsConfiguration Skins = RaceSkins.Configuration();

    /// <summary>A racer: a face in a ring, with its place on a badge.</summary>
    public static readonly Template<GlitterRaceUser> Racer = RacerIn(Grape, Pink);

    /// <summary>The player's own racer, in gold, to stand out of a crowd.</summary>
    private static readonly Template<GlitterRaceUser> PlayerRacer = RacerIn(Gold, Green);

    private static Template<GlitterRaceUser> RacerIn(Tone ring, Tone badge) => new("Racer", node =>
    {
        node.Size(110);
        // Both anchors on one corner keep the size fixed and make a racer's position an offset
        // from the bottom left of its parent. The track's layers for racers rely on this, and a
        // parent that wants the racer elsewhere must set the anchors again.
        node.Rect.AnchorMin = node.Rect.AnchorMax = Edge.BottomLeft;
        var face = node.Picture(Surfaces.Knob(ring), 110);
        var avatar = face.Avatar(88, 4, 92);
        var place = node.Pill(badge, 76, 44).At(Edge.Bottom, 0, -6).Caption("", TextStyles.Outlined(30), 70).At(0, 1);
        return node.Add(new GlitterRaceUser { PlaceText = place, Avatar = avatar });
    });

    public static readonly Template<GlitterRaceFragment> Widget = new(GlitterRaceFragment.HolderId, node =>
    {
        node.Stretch();
        var button = node.BareButton("GlitterRaceButton", 190, 230).At(Edge.Top, 430, -740);
        // All that is visible hangs from the face, so the hit, scale and level-up animations,
        // which scale this one node, carry the disc, texts and icons along.
        var face = button.Face;
        var disc = face.Picture(Surfaces.Knob(Pink), 170).At(0, 24);
        // Holds the icon and the three state groups. Locked is a sibling outside it, so the
        // fragment can hide this whole node behind the lock without touching the state groups.
        var root = face.Child("Root");
        var icon = root.Picture("fx/sparkle", 110).At(0, 30);
        var spin = icon.Node.Add(new ClipPlayer(Motion.Spin(1.2f)) { PlayOnEnable = false });

        var notStarted = root.Child("NotStarted");
        var soon = notStarted.Pill(Grape, 186, 58).At(0, -66);
        var timerNotStarted = soon.Caption("", TextStyles.Outlined(30), 170).At(0, 2);
        notStarted.Pill(Palette.Sky, 120, 44).At(0, 104).Caption("SOON", TextStyles.Outlined(28), 110).At(0, 1);

        var started = root.Child("Started");
        var bar = started.Bar(Pink, 176, 40).At(0, -52);
        var timerStarted = started.Pill(Grape, 186, 50).At(0, -96).Caption("", TextStyles.Outlined(28), 170).At(0, 2);
        var rankHolder = started.Child("Rank").At(62, 74);
        var star = rankHolder.Icon("star", 86).Named("Star");
        var rank = star.Caption("", TextStyles.Outlined(34), 70).At(0, -2);
        var box = started.Icon("gift", 64).Named("MilestoneBox").At(-64, 80).Hidden();
        var target = started.Child("FlyTarget").Size(60).At(0, 30);

        var finished = root.Child("Finished");
        finished.Pill(Green, 186, 58).At(0, -66).Caption("RESULTS", TextStyles.Outlined(30), 170).At(0, 2);
        finished.Icon("trophy", 70).At(62, 84).Breathing();

        var locked = face.Child("Locked").Hidden();
        locked.Icon("lock", 90).At(0, 24);
        // Grows from 1 to 1.22 at 0.12 seconds and is back at 1 by 0.42. It has to end at 1,
        // because the Idle clip that follows has no keys that would restore the size.
        var levelUp = new Clip("LevelUp").Scale(face, (0, 1), (0.12f, 1.22f, Ease.OutBack), (0.42f, 1));
        return node.Add(new GlitterRaceFragment
        {
            Identifier = new Identifier(GlitterRaceFragment.HolderId, GlitterRaceFragment.HolderId),
            DesiredHolderId = GlitterRaceFragment.HolderId,
            FeatureType = typeof(GlitterRaceService),
            MainButton = button,
            StateImages = [disc],
            NotStarted = notStarted,
            Started = started,
            Finished = finished,
            Locked = locked.Node,
            Root = root,
            TimerTextNotStarted = timerNotStarted,
            TimerTextStarted = timerStarted,
            Progress = bar,
            Target = target.Rect,
            RankText = rank,
            Star = star,
            Box = box.Node,
            Icon = icon,
            CollectSpin = spin,
            Skins = Skins,
            OneHitAnimation = new ScaleOtherAnimation(face) { Duration = 0.18f, ForwardScale = new Vector3(1.12f), BackwardScale = Vector3.One, ForwardAnimationCurve = Ease.OutBack },
            ScaleWidgetAnimation = new ScaleOtherAnimation(face) { Duration = 0.2f, ForwardScale = new Vector3(1.1f), BackwardScale = Vector3.One },
            Animator = face.Add(new Animator(new Clip("Idle"), levelUp.Then("Idle"))),
        });
    });

    private static readonly Template<Label> RewardPop = new("RewardPop", node =>
    {
        var label = node.Add(new Label(TextStyles.Outlined(36))).Size(200, 60);
        // Rises 90 units in 0.8 seconds, stays opaque for the first 0.5 and fades out over the
        // last 0.3.
        node.Add(new ClipPlayer(new Clip("Pop").Offset("", (0, 0, 0), (0.8f, 0, 90, Ease.OutQuad)).Alpha("", (0, 1), (0.5f, 1), (0.8f, 0))));
        // Each pop removes itself, 0.1 seconds after its clip ends, so the fade is not cut short
        // and spent labels do not pile up in the row.
        node.Destroy(0.9f);
        return label;
    });

    /// <summary>A row's band, under the racers.</summary>
    private static Node Lane(Node content, int rank)
    {
        // Ranks count from 0 at the foot of the track, while node names count from 1. The marks
        // and pops rows in Row use this same size and offset, and all three must change together,
        // or numbers and pops would slide off their bands.
        var row = content.Child($"Rank{rank + 1}").Size(RowWidth, 128).At(Edge.Bottom, 0, TrackFoot + GlitterRaceMainPopupView.Y(rank));
        var tone = rank % 2 == 0 ? Cream.Light : Cream.Base;
        row.Block(tone, RowWidth, 120, 44);
        // As large as the band beneath it, so it tints the whole row. This node is returned
        // instead of the row because it ends up as the rank's PlayerMarker.
        return row.Block(Gold.Light.WithAlpha(0.55f), RowWidth, 120, 44).Named("PlayerRow").Node;
    }

    /// <summary>
    /// A row's number, its share of the pool and its prize, over the racers: racers at a row's ends stand where these are,
    /// and a crowded row would otherwise hide them.
    /// </summary>
    private static GlitterRaceRank Row(Node marks, Node pops, Node player, int rank)
    {
        // The outer x offsets are measured from the row's own ends: the number from the left, the
        // pool share and the prize from the right, with the prize further in so that the two do
        // not overlap.
        var row = marks.Child($"Rank{rank + 1}Marks").Size(RowWidth, 128).At(Edge.Bottom, 0, TrackFoot + GlitterRaceMainPopupView.Y(rank));
        var star = row.Icon("star", 84).At(Edge.Left, 42, 4);
        var number = star.Caption("", TextStyles.Outlined(40), 70).At(0, -2);
        var reward = row.Child("Reward").At(Edge.Right, -44, 0);
        var rewardIcon = reward.Picture((Sprite?)null, 44).At(0, 24);
        var rewardText = reward.Caption("", TextStyles.PaperSmall, 84).At(0, -26);
        var prize = row.Child("Prize").At(Edge.Right, -250, 0);
        prize.Icon("gift", 84).Breathing();
        var prizeText = prize.Caption("", TextStyles.Outlined(28), 120).At(0, -40);
        // What entering the row adds to the pool rises under the racers, so that it never hides a face.
        var rowPops = pops.Child($"Rank{rank + 1}Pops").Size(RowWidth, 128).At(Edge.Bottom, 0, TrackFoot + GlitterRaceMainPopupView.Y(rank)).Layer("Pops");
        // The component sits on the marks row, but its marker belongs to the lane layer and its
        // pops to a layer under the racers. These references are what ties the three layers of one
        // rank together.
        return row.Add(new GlitterRaceRank
        {
            Rank = rank,
            RankText = number,
            RewardText = rewardText,
            RewardImage = rewardIcon,
            Star = star,
            PlayerMarker = player,
            Prize = prize,
            PrizeText = prizeText,
            RewardsRoot = rowPops.Rect,
            RewardPop = RewardPop,
        });
    }

    private static GlitterRaceCart Cart(Node paper)
    {
        var holder = paper.Child("Cart").Size(280, 230).At(Edge.TopRight, -190, -260);
        holder.Caption("Time run", TextStyles.PaperSmall, 260).At(0, 140);
        var body = holder.Panel(Wood, 250, 120, roundness: 0.5f).At(0, -60);
        var pieces = holder.Child("Pieces").At(0, -10);
        List<RectTransform> glitters = [];
        for (var i = 0; i < 14; i++)
        {
            // Fourteen stars in layers of 5, 5 and 4, filled from the bottom left. Star 7 has
            // column 2 and layer 1: x is -90 + 90 + 20 = 20, y is -40 + 34 = -6, turned by 119.
            // Odd layers shift 20 to the right, so that stars lie over the gaps below.
            var (column, layer) = (i % 5, i / 5);
            glitters.Add(pieces.Icon("star", 56).Tinted(i % 2 == 0 ? Pink.Light : Gold.Light)
                .At(-90 + 45 * column + 20 * (layer % 2), -40 + 34 * layer).Turned(17 * i).Rect);
        }

        body.Node.Add(new ClipPlayer(Motion.Bob(4, 0.6f)) { PlayOnEnable = false });
        holder.Disc(Steel.Dark, 56).At(-80, -124);
        holder.Disc(Steel.Dark, 56).At(80, -124);
        // Draws nothing itself. At height 110 it lies well above the top layer of stars, which is
        // at -10 - 40 + 68 = 18, and the cart takes it as FallSource.
        var source = holder.Child("Source").Size(200, 10).At(0, 110);
        var sparkles = Fx.Ui.Sparkles(holder, 240).Node;
        // Starts switched off; the cart holds the node and can turn it on.
        sparkles.Active = false;
        // A swell to 1.04 and back in 0.3 seconds, starting and ending at 1 so that the loop has
        // no jump. It scales the body alone: the stars are the body's siblings and keep their
        // size.
        var filling = new Clip("Filling").Scale(body, (0, 1), (0.15f, 1.04f), (0.3f, 1)).Looping();
        return holder.Add(new GlitterRaceCart
        {
            Glitters = glitters,
            FallSource = source.Rect,
            CartAnimator = holder.Add(new Animator(new Clip("Idle"), filling)),
            Sparkles = sparkles,
        });
    }

    public static readonly Template<GlitterRaceMainPopup> Main = new(node =>
    {
        // The title is blank because the view receives the label as RaceName.
        var window = new Window(node, "", 1000, WindowHeight, Pink);
        var paper = window.Paper;
        var (logo, timer) = Header(window);

        var pool = paper.Child("Pool").At(Edge.TopLeft, 250, -150);
        // The captions keep to their plates' left ends, clear of the timer that hangs between the pool and the cart.
        pool.Caption("Prize pool", TextStyles.PaperSmall, 360).Aligned(Edge.Left).At(0, 62);
        var poolPlate = pool.Groove(400, 90);
        var poolIcon = poolPlate.Picture((Sprite?)null, 80).At(Edge.Left, 44, 2);
        var poolText = poolPlate.Caption("", TextStyles.Body, 280).At(30, 2);
        var share = paper.Child("Share").At(Edge.TopLeft, 250, -300);
        var percentage = share.Caption("", TextStyles.PaperSmall, 360).Aligned(Edge.Left).At(0, 56);
        var yours = share.Pill(Green, 400, 76);
        var yoursIcon = yours.Picture((Sprite?)null, 64).At(Edge.Left, 40, 2);
        var yoursText = yours.Caption("", TextStyles.Body, 280).At(30, 2);
        // The token figures share one node, listed in TokenObjects, so that a race without tokens
        // can drop icons, arrow and both numbers at once.
        var tokens = paper.Child("Tokens").At(Edge.TopLeft, 250, -385);
        tokens.Icon("token", 56).At(-150, 0);
        var tokenPool = tokens.Caption("", TextStyles.PaperSmall, 130).At(-60, 0);
        tokens.Icon("arrow-right", 44).At(10, 0);
        var tokenYours = tokens.Caption("", TextStyles.PaperSmall, 130).At(90, 0);
        var cart = Cart(paper);

        // The insets run left, top, right, bottom: 440 keeps clear of the pool and the cart, 150
        // of the two buttons at the foot. The clip cuts off rows scrolled beyond these edges.
        var viewport = paper.Child("Track").Stretch(20, 440, 20, 150).With(new RectClip());
        viewport.Block(Cream.Dark.WithAlpha(0.3f), 0, 0, 40).Stretch();
        var content = viewport.Child("Content");
        // Anchored along the viewport's whole top edge, the content takes its width from the
        // viewport, which is why its own width below is 0. Only the height is fixed, and the
        // scroll view moves it.
        content.Rect.AnchorMin = Edge.TopLeft;
        content.Rect.AnchorMax = Edge.TopRight;
        content.Pivoted(Edge.Top).Size(0, TrackHeight).At(0, 0);
        // ToList builds the 40 lanes here and now. Left lazy, they would be created only when the
        // ranks below are built, after the pops, racers and marks layers, and the bands would
        // cover the racers.
        var lanes = Enumerable.Range(0, 40).Select(rank => Lane(content, rank)).ToList();
        var pops = content.Layer("Pops");
        // The insets take up RacersLeft and TrackFoot, so a racer at x 0 in this layer is at
        // progress 0, and its height is counted from the same base as Y(rank) without adding the
        // foot again.
        var users = content.Child("Users").Stretch(RacersLeft, 0, 0, TrackFoot);
        var marks = content.Layer("Marks");
        // The index in the list is the rank, so the lanes must stay in ascending order. ToList
        // matters here too: each pass over a lazy query would add another set of rows.
        var ranks = lanes.Select((lane, rank) => Row(marks, pops, lane, rank)).ToList();
        // The player's racer stands in front of everything on the track, in a layer laid out as the other racers' is.
        var front = content.Child("PlayerLane").Stretch(RacersLeft, 0, 0, TrackFoot);
        // Made here from the gold template instead of by the view from RacerTemplate, because
        // there is just one and it needs its own layer in front.
        var player = PlayerRacer.Instantiate(front);
        player.Node.Name = "PlayerRacer";
        player.Node.Add(new ClipPlayer(Motion.Breathe(1.08f)));
        var scroll = viewport.Add(new ScrollView { Content = content.Rect, Vertical = true });

        var help = paper.RoundButton("TutorialButton", Palette.Sky, "info", 100).At(Edge.BottomLeft, 90, 70);
        var results = paper.Button("ResultButton", Gold, "PLACES", 400, 120).At(Edge.Bottom, 0, 70);
        return new()
        {
            View = node.Add(new GlitterRaceMainPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                Skins = Skins,
                RacerTemplate = Racer,
                RewardText = poolText,
                RewardImage = poolIcon,
                Player = player,
                TimerText = timer,
                RaceName = window.Title,
                Logo = logo,
                TokenObjects = [tokens],
                Cart = cart,
                Track = scroll,
                UsersRoot = users.Rect,
                TutorialButton = help,
                ResultButton = results,
                YourRewardPercentage = percentage,
                YourRewardCurrencyText = yoursText,
                YourRewardImage = yoursIcon,
                TokenRewardText = tokenPool,
                YourRewardTokenText = tokenYours,
                Ranks = ranks,
            }),
        };
    });

    private static readonly Template<GlitterRaceResult> ResultRow = new("Place", node =>
    {
        node.Size(900, 112);
        // The 150 units left free at the left are where the racers hang beside their place. The
        // gold band below uses the same insets, so that it covers this one exactly.
        node.Block(Cream.Light, 0, 0, 40).Stretch(150, 4, 10, 4);
        var player = node.Block(Gold.Light.WithAlpha(0.7f), 0, 0, 40).Named("PlayerRow").Stretch(150, 4, 10, 4);
        // This offset and those of the share and the prize are repeated by the headings in Result;
        // move a column in both places.
        var place = node.Caption("", TextStyles.PaperTitle, 100).At(Edge.Left, 220, 0);
        var percent = node.Caption("", TextStyles.Paper, 170).At(Edge.Left, 370, 0);
        var reward = node.Child("Reward").At(Edge.Right, -270, 0);
        var icon = reward.Picture((Sprite?)null, 56).At(-80, 0);
        var amount = reward.Caption("", TextStyles.Paper, 140).Aligned(Edge.Left).Pivoted(Edge.Left).At(-44, 0);
        var token = node.Child("Token").At(Edge.Right, -90, 0);
        var tokenIcon = token.Icon("token", 50).At(-50, 0);
        var tokenText = token.Caption("", TextStyles.Paper, 90).Aligned(Edge.Left).Pivoted(Edge.Left).At(-20, 0);
        return node.Add(new GlitterRaceResult
        {
            PlaceText = place,
            PercentText = percent,
            RewardText = amount,
            RewardImage = icon,
            TokenReward = tokenIcon.Rect,
            TokenRewardText = tokenText,
            Token = token,
            PlayerMarker = player.Node,
            FontMaterial = TextStyles.Paper,
            PlayerFontMaterial = TextStyles.Paper with { Color = Red.Dark, Weight = FontWeight.Black },
            FontColor = Palette.Ink,
            PlayerFontColor = Red.Dark,
            CoinColor = Gold.Dark,
            EnergyColor = Palette.Sky.Dark,
        });
    });

    public static readonly Template<GlitterRaceResultPopup> Result = new(node =>
    {
        var window = new Window(node, "Results", 1000, WindowHeight, Pink);
        var paper = window.Paper;
        var (logo, timer) = Header(window);
        var pool = paper.Child("Pool").At(Edge.Top, -120, -150);
        var poolPlate = pool.Groove(460, 96);
        var poolIcon = poolPlate.Picture((Sprite?)null, 84).At(Edge.Left, 46, 2);
        var poolText = poolPlate.Caption("", TextStyles.Body, 320).At(30, 2);
        var tokens = paper.Child("Tokens").At(Edge.Top, 260, -150);
        tokens.Icon("token", 60).At(-60, 0);
        var tokenText = tokens.Caption("", TextStyles.Paper, 160).At(40, 0);

        // Over the columns of the places, in the race's colour.
        var headings = paper.Child("Headings");
        headings.Rect.AnchorMin = Edge.TopLeft;
        headings.Rect.AnchorMax = Edge.TopRight;
        // A width of -40 makes the headings 40 narrower than the paper, as the list's two insets
        // of 20 do for the rows, so equal offsets from an edge line up in both.
        headings.Pivoted(Edge.Top).Size(-40, 48).At(0, -204);
        var place = headings.Caption("Place", TextStyles.PaperSmall, 140).At(Edge.Left, 220, 0);
        var share = headings.Caption("Share", TextStyles.PaperSmall, 170).At(Edge.Left, 370, 0);
        // One heading over both prizes when the race pays tokens too, else over its currency alone.
        var prizes = headings.Caption("Prize", TextStyles.PaperSmall, 330).At(Edge.Right, -222, 0);
        var prize = headings.Caption("Prize", TextStyles.PaperSmall, 200).At(Edge.Right, -270, 0);
        // Both prize headings are listed, although a race shows one or the other, so that
        // whichever is visible has the race's colour.
        List<Label> texts = [place, share, prizes, prize];
        var area = paper.Child("Places").Stretch(20, 252, 20, 40);
        // The racers' layer below depends on these numbers and on the row height of 112. Its top
        // inset of 68 is the padding of 12 plus half a row, the centre of the first place. With
        // its bottom inset of -54 the layer is 122 tall per place, a row plus its spacing. With 4
        // places it is 488 tall, and the second place's centre lies at 122, a quarter of the way
        // down.
        var list = area.ScrollList(new VerticalLayout { Spacing = 10, Padding = new Insets(0, 12, 0, 12) });
        // Racers hang beside their places: a place's share of this layer's height is the share of the rows above it.
        var users = list.Content.Node.Child("Users").With(new LayoutElement { Ignore = true }).Stretch(90, 68, 0, -54);
        return new()
        {
            View = node.Add(new GlitterRaceResultPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                Skins = Skins,
                RacerTemplate = Racer,
                RewardText = poolText,
                RewardImage = poolIcon,
                TimerText = timer,
                Logo = logo,
                TokenObjects = [tokens, prizes.Node],
                TokenlessObjects = [prize.Node],
                Title = window.Title,
                RunningTitle = "GlitterRace_Standings",
                FinishedTitle = "GlitterRace_Results",
                ResultTemplate = ResultRow,
                PlayerRacerTemplate = PlayerRacer,
                ResultRoot = list.Content,
                UsersRoot = users.Rect,
                List = list,
                TokenRewardText = tokenText,
                ContentTexts = texts,
            }),
        };
    });

    /// <summary>
    /// May be at most 394, the rolling loop of 504 less a racer's 110, or a gap would show in the
    /// lane.
    /// </summary>
    private const float PrewarmLaneWidth = 380;

    public static readonly Template<GlitterRacePrewarmPopup> Prewarm = new(node =>
    {
        var window = new Window(node, "", 920, 1180, Pink);
        var paper = window.Paper;
        var (logo, timer) = Header(window);
        // Created before the icon, at the same spot, so that the rays shine from behind it.
        var rays = paper.Rays(Pink.Light, 560).At(Edge.Top, 0, -210);
        var icon = paper.Picture((Sprite?)null, 260).At(Edge.Top, 0, -210).Breathing();
        var text = paper.Caption("", TextStyles.PaperTitle, 760).At(Edge.Top, 0, -420);
        // The player, against a lane of rivals rolling past.
        var you = paper.Child("You").Size(110).At(Edge.Top, -250, -590).Scaled(1.3f, 1.3f, 1);
        var player = PlayerRacer.Instantiate(you);
        player.Node.Name = "PlayerRacer";
        // The racer template anchors to the bottom left, as the track needs; here the racer has to
        // sit in the middle of its holder.
        player.Rect.AnchorMin = player.Rect.AnchorMax = Edge.Center;
        player.Node.Add(new ClipPlayer(Motion.Breathe(1.06f)));
        paper.Icon("arrow-right", 60).At(Edge.Top, -130, -590);
        // The rolling racers loop over 504 units and start a racer's width left of the lane: a lane one racer narrower
        // than the loop is always full, and a racer leaves and comes back out of sight.
        var lane = paper.Child("Lane").Size(PrewarmLaneWidth, 150).At(Edge.Top, 110, -590).With(new RectClip());
        lane.Block(Cream.Dark.WithAlpha(0.35f), PrewarmLaneWidth, 150, 60);
        // A layer of no size at the middle of the lane's left edge: the racers' anchors fall on
        // that one point, so their x is simply the distance from the lane's left end.
        var users = lane.Child("Users").Size(0, 0).At(Edge.Left, 0, 0);
        paper.Paragraph("Slam glitter caps to climb 40 ranks. The higher you finish, the bigger your share of the prize pool!",
            TextStyles.PaperSmall, 760, 150).At(Edge.Top, 0, -760);
        var ok = paper.Button("OkButton", Green, "OK", 400, 130).At(Edge.Bottom, 0, 90).Breathing();
        // Background is the inner sheet and Background2 the frame around it, as in the tutorial
        // popup. Both nodes must carry an Image: the exclamation marks only quiet the compiler,
        // and a null would surface later, when a sprite is set.
        var view = node.Add(new GlitterRacePrewarmPopupView
        {
            AnimationShowHide = window.Animation,
            CloseButton = window.CloseButton,
            Skins = Skins,
            RacerTemplate = Racer,
            Player = player,
            TimerText = timer,
            RaceName = window.Title,
            Logo = logo,
            Icon = icon,
            Background = paper.Get<Image>()!,
            Background2 = window.Frame.Get<Image>()!,
            Rays = rays,
            Text = text,
            UsersRoot = users.Rect,
        });
        // Wired last because the view has to exist first. OK closes through the view, so whatever
        // its ClosePopup does happens on this way out too.
        ok.Clicked += view.ClosePopup;
        return new() { View = view };
    });

    public static readonly Template<GlitterRaceTutorialPopup> Tutorial = new(node =>
    {
        var window = new Window(node, "", 920, 1360, Pink);
        var paper = window.Paper;
        var (logo, timer) = Header(window);
        var slam = paper.Paragraph("", TextStyles.PaperTitle, 600, 150).At(Edge.Top, 0, -175);
        var caps = paper.Child("Caps").At(Edge.Top, 0, -350);
        List<Image> faces = [];
        for (var i = 0; i < 3; i++)
        {
            // Gives x of -230, 0 and 230 and turns of 8, 0 and -8, with the middle cap 10 higher:
            // a shallow fan. The view fills as many faces as are made here, repeating the skin's
            // pictures if needed.
            var ring = caps.Picture(Surfaces.Knob(Pink), 190).At(-230 + 230 * i, i == 1 ? 10 : 0).Turned(8 - 8 * i);
            faces.Add(ring.Avatar(160, 0, 164));
        }

        paper.Icon("arrow-right", 90).At(Edge.Top, 0, -490).Turned(-90);
        var climb = paper.Child("Climb").At(Edge.Top, 0, -600);
        var icon = climb.Picture((Sprite?)null, 130);
        climb.Caption("1-40", TextStyles.Outlined(40), 120).At(0, -4);
        paper.Icon("arrow-right", 90).At(Edge.Top, 0, -710).Turned(-90);
        // What the race pays, and how its pool is shared by place.
        var prizes = paper.Child("Prizes").At(Edge.Top, 0, -860);
        var reward = prizes.Picture((Sprite?)null, 190).At(-150, 0);
        prizes.Icon("plus", 60).At(0, 0);
        var share = prizes.Picture((Sprite?)null, 220).At(150, 0);
        var ok = paper.Button("OkButton", Green, "LET'S RACE", 480, 140).At(Edge.Bottom, 0, 90).Breathing();
        // The four share pictures and two token pictures are all supplied, since the race's
        // currency and tokens are known only when the view draws. RaceArt keeps pictures by name,
        // so building the popup again reuses them.
        var view = node.Add(new GlitterRaceTutorialPopupView
        {
            AnimationShowHide = window.Animation,
            CloseButton = window.CloseButton,
            Skins = Skins,
            RacerTemplate = Racer,
            RewardImage = reward,
            TimerText = timer,
            RaceName = window.Title,
            Logo = logo,
            Background = paper.Get<Image>()!,
            Background2 = window.Frame.Get<Image>()!,
            Icon = icon,
            Caps = faces,
            Slam = slam,
            RewardImagePercent = share,
            RewardCoinsPercent = RaceArt.SharePercent("coin", tokens: false),
            RewardEnergyPercent = RaceArt.SharePercent("energy", tokens: false),
            RewardTokenCoinsPercent = RaceArt.SharePercent("coin", tokens: true),
            RewardTokenEnergyPercent = RaceArt.SharePercent("energy", tokens: true),
            TokenCoins = RaceArt.WithToken("coin"),
            TokenEnergy = RaceArt.WithToken("energy"),
        });
        // Reaches the view's override of ClosePopup, which also schedules the main race popup;
        // closing the window in another way here would end the lesson without leading to the
        // track.
        ok.Clicked += view.ClosePopup;
        return new() { View = view };
    });

    /// <summary>The race's emblem over the title and the clock under it.</summary>
    private static (Image Logo, Label Timer) Header(Window window)
    {
        // Logo and clock hang on the frame, not the paper, so their offsets do not depend on how a
        // popup lays out its sheet. The logo has no picture and the timer no text until the view,
        // which receives both, sets them.
        var logo = window.Frame.Picture((Sprite?)null, 170).At(Edge.TopLeft, 70, -10).Breathing();
        var clock = window.Frame.Pill(Grape, 300, 70).At(Edge.Top, 0, -150);
        clock.Icon("clock", 60).At(Edge.Left, 30, 2);
        var timer = clock.Caption("", TextStyles.Small, 220).At(24, 2);
        return (logo, timer);
    }
}
