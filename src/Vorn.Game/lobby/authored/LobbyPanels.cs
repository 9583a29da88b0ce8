/*
 * Builds the lobby's shared panels as templates, each returning a fragment that holds the widgets
 * made for it. The same constant names a panel's template, its identifier and the holder it wants,
 * so a screen shows a panel by offering a holder of that name, as TopHolder does for the balances.
 * The season's name is also the slider fragment id in the season settings. Positions are fixed
 * numbers that depend on each other across panels.
 */
namespace Vorn.Lobby;

/// <summary>The shared panels of the lobby, and the holders that screens keep for them.</summary>
public static class LobbyPanels
{
    public const string Top = "TopPanel";
    public const string MainMenu = "MainMenu";
    public const string Season = "SeasonPanel";
    public const string Fade = "FadePanel";
    public const string Bet = "Bet";

    public static readonly Template<TopPanelFragment> TopPanel = new(Top, node =>
    {
        var row = node.Stretch().With(new CanvasGroup()).Child("Row").Size(1080, 100).At(Edge.Top, 0, -78);
        // The counter spans -512 to -112, and the plus button at -144 lies over its right end;
        // rightRoom keeps space for it there.
        var coins = row.Counter(CurrencyID.Coins, 400, waitsForFlight: true, rightRoom: 56).At(-312, 0);
        // It starts hidden but is still handed to the fragment, both as a widget and among the
        // displays.
        var reputation = row.Counter(CurrencyID.Reputation, 250).At(28, 0).Hidden();
        reputation.InfoTooltip("tooltip_stars", below: true);
        var shields = row.ShieldCounter(waitsForFlight: true, width: 226).At(276, 0);
        shields.InfoTooltip("tooltip_shields", below: true, shift: -120);
        WidgetKit.TakeTurnsTelling(reputation, shields);
        shields.Node.Add(new TutorialHighlightElement
        {
            TutorialId = TutorialService.ShieldTutorialString,
            HighlightId = AuthoredTutorials.Steps.Shields,
        });
        var buy = row.BareButton("CoinButton", 100, 100).At(-144, 0);
        buy.Face.Plate(Palette.Green, 72, 78);
        buy.Face.Icon("plus", 48).At(0, 5);
        var gift = buy.Face.Child("BonusOfferBadge").At(34, 40);
        gift.Icon("gift", 56);
        // The badge component sits on the button and is only given the icon's node, so the icon
        // can be switched without touching the component.
        buy.Node.Add(new BonusOfferBadge { Icon = gift.Node });
        var track = node.BareButton("ProgressionButton", 660, 100).At(Edge.Top, 0, -186);
        var experience = track.Face.ExperienceBar(580);
        track.Face.Icon("gift", 104).At(292, 6).Breathing();
        // The experience bar is no counter with a display of its own, so this landing stands in
        // the fragment's Displays for it.
        var experienceLanding = experience.Child("Landing").Size(100).At(Edge.Left, 4, 0).Landing(CurrencyID.Experience);
        return new()
        {
            Identifier = new Identifier(Top, Top),
            DesiredHolderId = Top,
            Displays = [coins.Display, shields.Display, reputation.Display, experienceLanding],
            CoinsWidget = coins,
            ShieldWidget = shields,
            ReputationWidget = reputation,
            ProgressionWidget = experience,
            CoinButton = buy,
            ProgressionButton = track,
            MenuButton = row.IconButton("MenuButton", Palette.Grape, "menu", 104).At(460, -2),
        };
    });

    public static readonly Template<FadePanelFragment> FadePanel = new(Fade, node =>
    {
        node.Stretch().Child("Shade", new Image("kit/fade") { Color = Palette.Ink.WithAlpha(0.7f) }).Dock(Edge.Bottom, 600);
        return new() { Identifier = new Identifier(Fade, Fade), DesiredHolderId = Fade };
    });

    /// <summary>
    /// The season button's centre is 286 below the top and that of the progression button 186. Both
    /// are 100 high, so they meet at 236, and moving one calls for moving the other.
    /// </summary>
    public static readonly Template<SeasonPanelFragment> SeasonPanel = new(Season, node =>
    {
        // It keeps to the left, clear of the bet's sign over the score board.
        var button = node.Stretch().BareButton("SeasonButton", 420, 100).At(Edge.Top, -320, -286);
        // The plate's top reaches 10 units into the frame, which is why the timer's text sits 6
        // below the plate's middle.
        var timerPlate = button.Face.Pill(Palette.Pink, 170, 56).At(-20, -58);
        var frame = button.Face.Pill(Palette.Pink, 354, 80);
        var bar = button.Face.Groove(330, 60);
        // The bar starts empty, and Stretch(8) below insets the liquid from the groove's edge on
        // all sides.
        var fill = bar.Child("Fill", new Image(Surfaces.Liquid(Palette.Pink)) { SliceToHeight = true, FillKeepsEnds = true, FillAmount = 0 });
        var points = bar.TextWidget(TextStyles.Small).Stretch(46, 6, 46, 6);
        var icon = button.Face.IconWidget(88).At(-160, 0);
        // A preview is drawn 200 units square with its amount at 54, which this keeps at 36 or more.
        var prize = button.Face.Child("Prize").Size(136).At(172, 2);
        // The check stands almost where the prize does. Each gets its own CanvasGroup, so they can
        // fade separately, and the check's starts at alpha 0.
        var done = button.Face.Icon("check", 88).At(165, 0);
        var timer = timerPlate.Caption("", TextStyles.Small, 140).At(0, -6);
        var landing = icon.Landing(CurrencyID.Seasons);
        // This is the first season's emblem, shown until TargetIconWidget is given another.
        icon.SetContent(Sprite.Load("icons/season"));
        // The prize grows from 136 units to 204 at 0.3 seconds and is back at its own size by 0.7.
        var swell = new Clip().Scale(prize, (0, 1), (0.3f, 1.5f), (0.7f, 1, Ease.OutBack));
        // After the win clip the animator goes to Finish if BoolWinFinishAnimation is set, and
        // otherwise through Next to Idle. Next clears the finish overlay; Finish sets it and leads
        // nowhere, so the check stays.
        return new()
        {
            Identifier = new Identifier(Season, Season),
            DesiredHolderId = Season,
            Displays = [landing],
            CurrencyDisplay = landing,
            FillSprite = fill.Stretch(8),
            BalanceWidget = bar.With(new WidgetLocator { CachedWidgets = [points] }).Node.Add(new BalanceWidget { UseFormattedValue = true }),
            TimerWidget = timer.Node.Add(new TimerWidget { ContentText = timer }),
            TimerIconStyleWidget = timerPlate.Node.Add(new IconWidget { Image = timerPlate }),
            MainBackgroundIconWidget = frame.Node.Add(new IconWidget { Image = frame }),
            TargetIconWidget = icon,
            PreviewContainer = prize.Rect,
            ToPopupButton = button,
            FinishOverlay = done.Node.Add(new CanvasGroup { Alpha = 0 }),
            IconOverlay = prize.Add(new CanvasGroup()),
            AnimatorSeason = node.Add(new Animator(
                new Clip("Idle"),
                new Clip(SeasonPanelFragment.WinAnimation).With(swell).Then("Finish", SeasonPanelFragment.BoolWinFinishAnimation).Then("Next"),
                new Clip("Next").Call<SeasonPanelFragment>(0, panel => panel.SetFinishOverlayFalse()).Lasting(0.1f).Then("Idle"),
                new Clip("Finish").Call<SeasonPanelFragment>(0, panel => panel.SetFinishOverlayTrue()).Lasting(0.1f))),
        };
    });

    /// <summary>The top panel's slot, for any screen that shows the balances.</summary>
    public static FragmentHolder TopHolder(this Node screen) => screen.Holder(Top, hiddenY: 260);
}
