namespace Vorn.Notices;

/// <summary>The leagues toaster: the league's name over a strip of rows, in which the player's row climbs.</summary>
public static class ToastLayouts
{
    private const float RowWidth = 800;
    private const float RowHeight = 110;

    /// <summary>The rows' pitch; six rows fill the strip and one more stands ready above it.</summary>
    private const float Spacing = 124;

    private const int RowCount = 6;

    /// <summary>The row under the player's: the third from the bottom, as two bots are drawn below the player.</summary>
    private const int PlayerSlot = 3;

    private static float SlotY(int slot) => Spacing * ((RowCount - 1) / 2f - slot);

    public static readonly Template<LeaguesToaster> Toaster = new(node =>
    {
        node.Stretch();

        // A toast stands over the table, below the counters, and lets every press but its button's through.
        var panel = node.Panel(Palette.Grape, 920, 780).Named("Toast").At(Edge.Top, 0, -760);
        panel.BlocksInput = false;
        var banner = panel.Banner("League", 560).At(Edge.Top, 0, 30);
        var strip = panel.Child("Strip").Stretch(40, 110, 40, 170).With(new RectClip());
        strip.Block(Palette.Grape.Dark, 0, 0, radius: 40).Stretch();
        var rows = Enumerable.Range(0, RowCount).Select(slot => Row(strip, $"Row{slot}", SlotY(slot))).ToList();
        var clone = Row(strip, "PlayerRow", SlotY(PlayerSlot));
        var animator = clone.Node.Add(new Animator(
            new Clip("Idle").Scale("", (0, 1)).Looping(),
            new Clip(nameof(Triggers.AppearFirst)).Scale("", (0, 0.6f), (0.3f, 1.08f, Ease.OutBack), (0.45f, 1)).Then("Idle"),
            new Clip(nameof(Triggers.ToScale)).Scale("", (0, 1), (0.25f, 1.08f, Ease.OutBack)).Then("Raised"),
            new Clip("Raised").Scale("", (0, 1.08f)).Looping(),
            new Clip(nameof(Triggers.ToFirstPlace)).Scale("", (0, 1.08f), (0.15f, 1.16f), (0.4f, 1, Ease.OutBack)).Then("Idle"),
            // The rows below make room, and the player's row steps down into it, uncovering the row of the place above.
            new Clip(nameof(Triggers.ToSecondPlace)).Scale("", (0, 1.08f), (0.3f, 1, Ease.OutBack))
                .Offset("", (0, 0, 0), (0.45f, 0, -Spacing, Ease.InOutSine)).Then("Settled"),
            new Clip("Settled").Offset("", (0, 0, -Spacing)).Looping()));
        var open = panel.Button("OpenWorldLeaguesButton", Palette.Gold, "Leaderboard", 460, 120).At(Edge.Bottom, 0, 86);
        open.Face.Icon("trophy", 70).At(Edge.Left, 54, 6);
        return new()
        {
            View = node.Add(new LeaguesToasterView
            {
                Animation = Motion.Together(Motion.Slide(panel, 0, 900), Motion.Pop(banner)),
                LeagueName = banner.Title,
                OpenWorldLeaguesButton = open,
                LeaguesToasterScroll = strip.Add(new LeaguesToasterScroll
                {
                    LeaguesToasterUserViews = rows,
                    CloneView = clone,
                    SpeedCollerationPosition = Curve.Lines((0, 0.6f), (0.25f, 1), (0.8f, 1), (1, 0.45f)),
                    TargetToSwapY = SlotY(RowCount - 1) - Spacing,
                    TargetToSpawnY = SlotY(0),
                    Spacing = Spacing,
                    CloneAnimator = animator,
                    CloneAppearFirstTriggerName = nameof(Triggers.AppearFirst),
                    CloneToScaleTriggerName = nameof(Triggers.ToScale),
                    CloneToFirstPlaceTriggerName = nameof(Triggers.ToFirstPlace),
                    CloneToSecondPlaceTriggerName = nameof(Triggers.ToSecondPlace),
                }),
            }),
        };
    });

    private static LeaguesToasterUserView Row(Node strip, string name, float y)
    {
        var node = strip.Child(name).Size(RowWidth, RowHeight).At(0, y);
        var group = node.Add(new CanvasGroup());
        var background = node.Child("Background", new Image(Surfaces.Inlay(Palette.Wood)) { SliceScale = 0.6f }).Stretch();
        var number = node.Caption("", TextStyles.Outlined(48), 110).At(Edge.Left, 70, 2);
        var border = node.Picture(Surfaces.Knob(Palette.Cream), 96).At(Edge.Left, 190, 2);
        var avatar = border.Avatar(78, 4, 82);
        var nickname = node.Caption("", TextStyles.Body, 330).Aligned(Edge.Left).At(Edge.Left, 420, 2);
        nickname.RichText = false;
        var rating = node.Groove(200, 70).At(Edge.Right, -116, 0);
        rating.Picture("icons/star", 64).At(Edge.Left, 8, 2);
        var reputation = rating.Caption("", TextStyles.Body, 120).At(22, 2);
        return node.Add(new LeaguesToasterUserView
        {
            NumberInLeagueText = number,
            UserNameText = nickname,
            UserReputationText = reputation,
            AvatarImage = avatar,
            UserBackgroundImage = background,
            UserAvatarBorderImage = border,
            GreenUserBackgroundSprite = Surfaces.Inlay(Palette.Green),
            BrownBotBackgroundSprite = Surfaces.Inlay(Palette.Wood),
            GreenUserAvatarIconColor = Palette.Gold.Light,
            BrownBotAvatarIconColor = Palette.Cream.Light,
            GreenUserNameTextColor = Palette.Gold.Light,
            BrownBotNameTextColor = Color.White,
            CanvasGroup = group,
        });
    }

    /// <summary>The clone row's animator states, each named as the trigger that plays it.</summary>
    private enum Triggers
    {
        AppearFirst,
        ToScale,
        ToFirstPlace,
        ToSecondPlace,
    }
}
