/*
 * Builds the lobby's slam screen, prize track and reward screen as templates: a lambda receives an
 * empty node, fills it with drawings and returns a component wired to them. The order in which
 * children are made is also their drawing order, so moving a line can put a panel over what it
 * should lie beneath. Pogs hands the two toast templates to its view, and Progression hands its
 * view the milestone card as the template of a row. Both toasts finish in one helper, which gives
 * them their motion and their return to the pool.
 */
namespace Vorn.Lobby;

/// <summary>The slam screen, the progression track and the side modes' reward screen.</summary>
public static class LobbyScreens
{
    /// <summary>
    /// Only the number is left empty and handed on as the message; the words and the icon are
    /// fixed. Across the 560 plate the words take -245 to 35, the icon 44 to 136 and the number 135
    /// to 255, so a wider number needs the others moved.
    /// </summary>
    private static readonly Template<NotAvailableMessageBarView> LevelToast = new("LevelToast", node =>
    {
        node.Groove(560, 120).Caption("Opens at", TextStyles.Button, 280).At(-105, 0);
        node.Icon("experience", 92).At(90, 0);
        return Toast(node, node.Caption("", TextStyles.Button, 120).At(195, 0));
    });

    /// <summary>
    /// The whole sentence is the message here, so the label takes 780 of the 860 plate and leaves
    /// 40 at either side.
    /// </summary>
    private static readonly Template<NotAvailableMessageBarView> LeagueToast =
        new("LeagueToast", node => Toast(node, node.Groove(860, 120).Caption("", TextStyles.Button, 780)));

    /// <summary>
    /// Both states of a milestone are built on one card and told apart by DoneLook and RegularLook.
    /// The level knob and the check's disc share the place (-370, 6), so the two lists must not be
    /// shown together. The prize's name and picture are in neither list and serve both states.
    /// </summary>
    private static readonly Template<ProgressionLevelView> Milestone = new("Milestone", node =>
    {
        var card = node.Size(960, 230).Layer("Card");
        card.Panel(Palette.Cream, 960, 230, roundness: 0.8f);
        // Lies over the cream panel at the same size and hides it when shown, which is why the
        // cream one needs no switching.
        var reached = card.Panel(Palette.Green, 960, 230, roundness: 0.8f);
        var level = card.Picture(Surfaces.Knob(Palette.Grape), 150).At(-370, 6);
        var words = card.Child("Words", new VerticalLayout()).Size(480, 160).At(-30, 8);
        var title = words.Caption("", TextStyles.PaperTitle, 480).Aligned(Edge.Left);
        var titleDone = words.Caption("", TextStyles.Button, 480).Aligned(Edge.Left);
        var prize = words.Caption("", TextStyles.Paper, 480).Aligned(Edge.Left);
        // Made before the reward's container at the same place, so that it stays behind the prize.
        card.Disc(Color.White.WithAlpha(0.55f), 176).At(350, 8);
        // The check is listed by its parent, the white disc, so that disc and check come and go
        // together.
        return new()
        {
            LevelText = level.Caption("", TextStyles.Button, 110).At(0, 6),
            PrizeTitleRegular = title,
            PrizeTitleDone = titleDone,
            PrizeName = prize,
            RewardsContainer = card.Child("Reward").Size(180).At(350, 8),
            DoneLook = [reached.Node, titleDone.Node, card.Disc(Color.White, 150).At(-370, 6).Icon("check", 110).Node.Parent!],
            RegularLook = [level.Node, title.Node],
            Appearance = Motion.Pop(card),
        };
    });

    /// <summary>
    /// A fragment needs a holder here, and the ids in the conditions must match those holders.
    /// Season and expedition wait for their feature to be unlocked, while the other conditions are
    /// guarantees. Initialisers run in written order: the holders come first, then the balloon's
    /// layer, then the toasts' layer above them all.
    /// </summary>
    public static readonly Template<PogsScreen> Pogs = new(node => new()
    {
        Holders =
        [
            node.Stretch().Holder(LobbyPanels.Fade),
            node.Holder("LeftWidgets"),
            node.Holder("RightWidgets"),
            node.Holder(GlitterRaceFragment.HolderId),
            node.Holder(MysteryBookFragment.HolderId),
            node.Holder(CoinDozerWidget.HolderId, hiddenY: 200),
            node.Holder(PiggyBankFragment.HolderId, hiddenY: 200),
            node.Holder(ExpeditionFragment.HolderId, hiddenY: 200),
            node.Holder(ArenaButtonFragment.HolderId, hiddenY: 200),
            node.Holder(RVFragment.HolderId),
            node.Holder(StarterPackFragment.HolderId, hiddenY: 200),
            node.Holder(LobbyPanels.Season, hiddenY: 360),
            node.TopHolder(),
            node.Holder(LobbyPanels.MainMenu, hiddenY: -600),
        ],
        FragmentConditions =
        [
            new FeatureUnlockedCondition([LobbyPanels.Season], LobbyPanels.Season),
            new GuaranteeCondition(CoinDozerWidget.HolderId),
            new GuaranteeCondition(PiggyBankFragment.HolderId),
            new GuaranteeCondition(GlitterRaceFragment.HolderId),
            new GuaranteeCondition(MysteryBookFragment.HolderId),
            new GuaranteeCondition(ArenaButtonFragment.HolderId),
            new GuaranteeCondition(RVFragment.HolderId),
            new GuaranteeCondition(StarterPackFragment.HolderId),
            new ExpeditionFeatureUnlockedCondition([ExpeditionFragment.HolderId], ExpeditionFragment.HolderId),
        ],
        Condition = new GuaranteeCondition(LobbyPanels.Fade, LobbyPanels.Top, LobbyPanels.MainMenu),
        EnergyBalloon = BalloonLayer(node),
        View = node.Add(new PogsScreenView
        {
            Animation = new EmptyAnimation(),
            LevelToast = LevelToast,
            LeagueToast = LeagueToast,
            PoolObjectsHolder = node.Layer("Toasts"),
        }),
    });

    /// <summary>Above the panels, so that the balloon takes a tap wherever it flies.</summary>
    private static EnergyBalloonRVController BalloonLayer(Node node)
    {
        var layer = node.Layer("EnergyBalloonLayer");
        // The layer serves as the preview's holder too, so the preview also opens above the
        // panels.
        return layer.Add(new EnergyBalloonRVController { Id = "energy-balloon", PreviewTemplate = PreviewLayouts.Balloon, RvPreviewHolder = layer });
    }

    /// <summary>
    /// The list is made before footer and header, so milestones scroll beneath both. The back
    /// button is made last and lies over the footer; as a child of the content it fades with the
    /// rest.
    /// </summary>
    public static readonly Template<ProgressionScreen> Progression = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        content.Backdrop(Palette.Sky);
        // The insets of 400 and 180 let the list run a little way under the header, which ends 440
        // from the top, and the footer, which ends 210 from the bottom. The padding of 70 is
        // larger than these overlaps of 40 and 30, so the first and last cards can still be
        // scrolled clear.
        var list = content.ScrollList(new VerticalLayout { Spacing = 18, Padding = new Insets(0, 70, 0, 70) }).Stretch(0, 400, 0, 180);
        content.Panel(Palette.Grape, 0, 0).Named("Footer").Dock(Edge.Bottom, 290, -80).Size(120, 290);
        var header = content.Panel(Palette.Grape, 0, 0).Named("Header").Dock(Edge.Top, 510, 70).Size(120, 510);
        header.Banner("Prize Road").At(0, 70);
        var progress = header.Child("Progress").At(-30, -100);
        // At 700 wide the bar ends at -350 and 350: the experience icon sits on its left end, and
        // the prize, 170 wide at 420, covers its right end.
        var bar = progress.Bar(Palette.Green, 700, 76);
        var value = progress.Caption("", TextStyles.Body, 400);
        progress.Icon("experience", 120).At(-350, 0);
        // The two labels' outlines leave about a space's width between the words.
        var nextPrize = progress.Child("NextPrize", new HorizontalLayout()).Size(500, 46).At(-40, -72);
        // Fitted to its text, as is the number added after it, so the layout keeps the two side by
        // side however long the number grows.
        nextPrize.Caption("Next prize at", TextStyles.Small).With(new SizeFitter { Width = true });
        return new()
        {
            View = node.Add(new ProgressionScreenView
            {
                Animation = Motion.Fade(content),
                Scroll = list,
                ViewTemplate = Milestone,
                NextUpgradeAtValue = nextPrize.Caption("", TextStyles.Small).With(new SizeFitter { Width = true }),
                PogsWayProgressBar = progress.Add(new PogsWayProgressBar
                {
                    ProgressBarWidget = bar,
                    ProgressBarValue = value,
                    PrizeHolder = progress.Child("Prize").Size(170).At(420, 0),
                    Appearance = Motion.Pop(progress),
                }),
                BackButton = content.Button("BackButton", Palette.Red, "BACK").At(Edge.Bottom, 0, 100),
            }),
        };
    });

    /// <summary>
    /// The content is made before the top holder, so the top panel stays above the dimmer and
    /// outside the fade.
    /// </summary>
    public static readonly Template<RewardScreen> Reward = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        content.Dimmer(0.6f);
        return new()
        {
            Condition = new GuaranteeCondition(LobbyPanels.Top),
            Holders = [node.TopHolder()],
            View = node.Add(new RewardScreenView { Animation = Motion.Fade(content), RewardParent = content.Layer("Reward") }),
        };
    });

    /// <summary>
    /// The toast pops to full size in 0.25 seconds, stays opaque until 1.4 and is gone at 1.8,
    /// having risen from -160 to -10. The despawn is set at the clip's end, so a change of length
    /// must move all the 1.8 marks together. The first keys set scale, offset and alpha anew, which
    /// a toast reused from the pool depends on.
    /// </summary>
    private static NotAvailableMessageBarView Toast(Node node, Label text) => new()
    {
        MessageText = text,
        MessageAnimation = node.At(0, -160).Add(new ClipPlayer(new Clip()
            .Scale(node, (0, 0.5f), (0.25f, 1, Ease.OutBack))
            .Offset(node, (0, 0, 0), (1.8f, 0, 150))
            .Alpha(node, (0, 0), (0.1f, 1), (1.4f, 1), (1.8f, 0))
            .Call<NotAvailableMessageBarView>(1.8f, toast => Pool.Despawn(toast)))),
    };
}
