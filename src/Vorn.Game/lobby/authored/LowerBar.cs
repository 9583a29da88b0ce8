/*
 * Builds the lobby's bottom controls: energy meter, slam button, bet and auto buttons, and the row
 * of four tabs. Panel assembles them in drawing order and hands the finished parts to
 * MainMenuFragment. Tab and AutoButton are its private helpers, while BetButton is public and
 * takes its place as arguments, so that it can be built under another parent. The slam button must
 * exist before the auto button and the tutorial marker, which both hold a reference to it.
 */
namespace Vorn.Lobby;

/// <summary>The slam controls and the menu beneath them.</summary>
public static class LowerBar
{
    /// <summary>
    /// Shared by the three slam controls: the slam button sits at 292, and the bet and auto buttons
    /// 20 lower, at 272.
    /// </summary>
    private const float ControlsY = 292;

    public static readonly Template<MainMenuFragment> Panel = new(LobbyPanels.MainMenu, node =>
    {
        node.Stretch().With(new CanvasGroup());
        var energy = node.Meter(CurrencyID.Energy, Palette.Sky, 460).At(Edge.Bottom, 16, 512);
        var refill = node.Caption("", TextStyles.Small, 400).At(Edge.Bottom, 0, 454).Hidden();

        // The slam button's collar dips into the menu: in front of its plate, and behind its tabs and their badges.
        node.Child("MenuPlate").Dock(Edge.Bottom, 140).Plate(Palette.Grape, 0, 0).Stretch(-80, 0, -80, -60);
        var slam = node.SlamButton().At(Edge.Bottom, 0, ControlsY);
        var bar = node.Child("Menu").Dock(Edge.Bottom, 140);
        // Home has no size and no drawing, yet it is an item of the menu beside the four tabs,
        // with a toggle of its own. It gives the menu a choice that lights none of the tabs.
        var home = bar.Child("Home").Size(0);
        var homeItem = home.Add(new DefaultMenuItem { SourceToggle = home.Add(new ExtendedToggle()), Animation = new EmptyAnimation() });
        var (build, albums) = (Tab(bar, "Build", "build", 0), Tab(bar, "Albums", "album", 1));
        var (league, map) = (Tab(bar, "League", "trophy", 2), Tab(bar, "Map", "map", 3));
        // The locked look repeats the tab's trophy in grey at the same size and place, with a lock
        // on it. LeagueLock, set below, holds both looks; it finds the open one by the icon's
        // name, so the "trophy" given to Tab and the one given to Find must change together.
        var lockedLeague = league.Child("Locked").At(0, 20);
        lockedLeague.Icon("trophy", 126).Greyscale = 0.85f;
        lockedLeague.Icon("lock", 56).At(52, 42);
        bar.Add(new Menu { Items = [homeItem, build, albums, league, map], ToggleGroup = bar.Add(new ToggleGroup()) });

        // Badge returns the label, and the label's parent is the badge itself, which is what gets
        // moved and faded. This one starts empty and at alpha 0, and ReadyIndicator receives both
        // the label and the group that hides it.
        var affordable = build.Badge("");
        var badge = affordable.Node.Parent!.At(62, 68).Breathing();
        albums.Badge("!").Node.Parent!.At(62, 68).Breathing().Add(new UnviewedCapsCounter());
        AutoButton(node, slam);
        slam.Node.Add(new SlamTutorialButton
        {
            SlamButton = slam,
            TutorialId = AuthoredTutorials.FirstLoginTutorial,
            ButtonId = AuthoredTutorials.Steps.Slam,
        });
        albums.Node.Add(new TutorialToggle { TutorialId = TutorialService.AlbumTutorialString, ButtonId = AuthoredTutorials.Steps.Albums });
        // The fragment asks for the holder that LobbyScreens.Pogs makes under the same MainMenu
        // id. The bet button stands at -356, the mirror of the auto button's 356.
        return new()
        {
            Identifier = new Identifier(LobbyPanels.MainMenu, LobbyPanels.MainMenu),
            DesiredHolderId = LobbyPanels.MainMenu,
            Displays = [energy.Display],
            PlayButton = slam,
            BetMultiplier = BetButton(node, Edge.Bottom, new(-356, ControlsY - 20), new(0, 620), lessonMarker: true),
            EnergyWidget = energy.Widget,
            ExtraEnergyText = refill,
            BuildIndicator = badge.Add(new ReadyIndicator(affordable, badge.Add(new CanvasGroup { Alpha = 0 }))),
            HomeItem = homeItem,
            BuildButton = build,
            AlbumButton = albums,
            LeaderboardButton = league,
            LeaderboardIconManager = league.Node.Add(new LeaderboardIconManager()),
            LeagueLock = league.Node.Add(new LeagueTabLock
            {
                Toggle = league.Node.Require<ExtendedToggle>(),
                UnlockedImage = league.Node.Find("trophy")!,
                LockedImage = lockedLeague,
            }),
            MapButton = map,
        };
    });

    /// <summary>
    /// Anchors the tab at the middle of its quarter of the bar: places 0 to 3 give 0.125, 0.375,
    /// 0.625 and 0.875 of the width. A fifth tab would need the divisor changed as well. At 190
    /// high and centred at 95, the tab stands on the bar's lower edge and rises 50 above its 140.
    /// </summary>
    private static DefaultMenuItem Tab(Node bar, string title, string icon, int place)
    {
        var tab = bar.Child($"{title}Button").Size(240, 190).At(new Vector2((place + 0.5f) / 4, 0), 0, 95).With(new CanvasGroup());
        var picture = tab.Icon(icon, 126).At(0, 20);
        tab.Caption(title, TextStyles.Outlined(36), 220).At(0, -62);
        // Only the picture grows, from 126 to about 158, so the title keeps its size when the tab
        // is chosen.
        return tab.Add(new DefaultMenuItem
        {
            SourceToggle = tab.Add(new ExtendedToggle()).With(new ToggleAudioFeedback()),
            Animation = new ScaleOtherAnimation(picture)
            {
                Duration = 0.1f,
                ForwardScale = new Vector3(1.25f),
                ForwardAnimationCurve = Ease.OutBack,
                BackwardScale = Vector3.One,
            },
        });
    }

    private static void AutoButton(Node parent, SlamButton slam)
    {
        var node = parent.Child("AutoButton").Size(176, 150).At(Edge.Bottom, 356, ControlsY - 20);
        // Made before the plates, so the glow shows only around their edges.
        var light = node.Layer("Light");
        light.Glow(Palette.Green.Light, 340).Breathing();
        node.Plate(Palette.Sky, 176, 150);
        // The green plate covers the blue one at the same size, and fading it in or out changes
        // the button's colour. The caption comes after both and stays readable in either state.
        var lit = node.Plate(Palette.Green, 176, 150);
        node.Caption("AUTO", TextStyles.Body, 140).At(0, 11);
        node.Add(new AutoPlayButton { SlamButton = slam, MainAnimation = Motion.Fade(lit), LightAnimation = Motion.Pop(light) });
    }

    /// <summary>
    /// The bet button at a place of its parent, and the callout that rises where the bet's new reach is told. Only the
    /// lobby's is the one that the bet lesson points at.
    /// </summary>
    public static BetMultiplier BetButton(Node parent, Vector2 edge, Vector2 at, Vector2 calloutAt, bool lessonMarker)
    {
        var button = parent.BareButton("BetButton", 176, 150).At(edge, at.X, at.Y);
        if (lessonMarker)
            button.Node.Add(new TutorialButton { TutorialId = TutorialService.BetTutorialString, ButtonId = AuthoredTutorials.Steps.Bet });
        button.Node.Require<ButtonSpring>().Sound = SoundEnums.EMPTYSOUNDFILE;
        var plate = button.Face.Plate(Palette.Gold, 176, 150);
        var multiplier = button.Face.Caption("", TextStyles.Title, 140).At(0, 11);
        // Starts hidden, and is handed to BetMultiplierVisual as its holder. In the tag, "MAX" is
        // centred at -46 and the number at 46, which keeps the two apart within the 210 pill.
        var maximal = button.Child("Maximal").At(0, 96).Hidden();
        Fx.Ui.Sparkles(maximal, 220);
        var tag = maximal.Pill(Palette.Red, 210, 60).Breathing();
        tag.Caption("MAX", TextStyles.Small, 90).At(-46, 1);
        // A child of the parent and not of the button, so the button's own movement does not carry
        // it. It starts at alpha 0.
        var callout = parent.Caption("", TextStyles.Prize, 900).Named("BetCallout").At(edge, calloutAt.X, calloutAt.Y).With(new CanvasGroup { Alpha = 0 });
        // Full size at 0.25 seconds, opaque until 0.8, gone at 1.1 after rising 90. Since the clip
        // ends at alpha 0, the callout needs no hiding afterwards.
        var rise = new Clip()
            .Scale(callout, (0, 0.4f), (0.25f, 1, Ease.OutBack))
            .Offset(callout, (0, 0, 0), (1.1f, 0, 90))
            .Alpha(callout, (0, 0), (0.1f, 1), (0.8f, 1), (1.1f, 0));
        // The type named as FeatureType is the one PrizeRoad unlocks at milestone 3, so the two
        // must stay the same. The lock and the multiplier share the middle of the face and belong
        // to opposite states.
        return button.Node.Add(new BetMultiplier
        {
            Identifier = new Identifier(LobbyPanels.Bet, LobbyPanels.Bet),
            DesiredHolderId = LobbyPanels.Bet,
            FeatureType = typeof(BetMultiplier),
            MainButton = button,
            StateImages = [plate],
            LockedState = button.Face.Icon("lock", 84).At(0, 10).Node,
            UnlockState = [multiplier.Node],
            MultiplierText = multiplier,
            AppearanceText = callout,
            AppearanceAnimation = callout.Node.Add(new ClipPlayer(rise)),
            BetTapAnimation = AnimationContainer.Forward(new AnimationOtherWrapper(multiplier.Node.Add(new ClipPlayer()))
            {
                // Starts from a fixed 1.5 and not from the present scale, so quick taps cannot add
                // up to an ever larger number.
                ForwardClip = new Clip("Tap").Scale(multiplier, (0, 1.5f), (0.25f, 1, Ease.OutBack)),
            }),
            BetMultiplierVisualsController = button.Node.Add(new BetMultiplierVisualsController
            {
                BetMultiplierVisual = button.Node.Add(new BetMultiplierVisual
                {
                    Holder = maximal,
                    MultiplierText = tag.Caption("", TextStyles.Small, 84).At(46, 1),
                }),
            }),
        });
    }
}
