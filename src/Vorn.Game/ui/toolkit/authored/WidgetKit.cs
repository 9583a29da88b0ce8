namespace Vorn.UI;

/// <summary>Widgets and small controls for layouts, in the game's look.</summary>
public static class WidgetKit
{
    extension(SceneObject parent)
    {
        public TextWidget TextWidget(TextStyle style, float width = 400)
        {
            var label = parent.Caption("", style, width);
            return label.Node.Add(new TextWidget { ContentText = label });
        }

        public IconWidget IconWidget(float size)
        {
            var image = parent.Child("Icon", new Image(sprite: null) { PreserveAspect = true }).Size(size);
            return image.Node.Add(new IconWidget { Image = image });
        }

        public ProgressBarWidget ProgressBar(Tone tone, float width, float height = 64)
        {
            var groove = parent.Groove(width, height).Named("Bar");
            var fill = groove.Child("Fill", new Image(Surfaces.Liquid(tone))
            {
                SliceToHeight = true,
                FillKeepsEnds = true,
                FillAmount = 0,
            });
            return groove.Node.Add(new ProgressBarWidget
            {
                FillImage = fill.Stretch(height * 0.13f),
                SmoothModel = true,
                RelativeDuration = 0.8f,
            });
        }

        /// <summary>A row of stars, of which the earned ones are lit.</summary>
        public FillDotsWidget Stars(float starSize) =>
            parent.Child("Stars", new HorizontalLayout()).Size(0, starSize).Node.Add(new FillDotsWidget
            {
                Strategy = new SpriteStrategy
                {
                    DotTemplate = new Template<Image>("Star", star => star.Size(starSize).Add(new Image())),
                    FilledColor = Sprite.Load("icons/star"),
                    DefaultColor = Sprite.Load("icons/star-empty"),
                },
            });

        /// <summary>It turns once it is told to start.</summary>
        public LoadingKnob LoadingKnob(float size = 128) => parent.Picture("toolkit/knob", size).Node.Add(new LoadingKnob());

        /// <summary>The version over the player's id; a click copies the id.</summary>
        public VersionAndUserInfo VersionInfo(TextStyle style, float width = 860)
        {
            var button = parent.BareButton("CopyUserId", width, 130);
            return button.Node.Add(new VersionAndUserInfo
            {
                VersionText = button.Face.Caption("", style, width).At(0, 44),
                UserIdText = button.Face.Paragraph("", style, width, 84).At(0, -22),
                UserIdCopyButton = button,
            });
        }
    }

    /// <summary>Makes a click on the button tell, in a bubble above it, when a feature opens.</summary>
    public static TooltipButton UnlockTooltip(this Button button, Type feature, float width = 420)
    {
        var (bubble, holder) = Bubble(button.Node, width, 150, below: false);
        var message = bubble.Add(new FeatureUnlockTooltipMessage
        {
            MessageHolder = holder,
            FeatureToUnlock = feature,
            FeatureTooltipKey = "feature_unlock_tooltip",
        });
        return button.Node.Add(new TooltipButton { Tooltip = View(bubble, message) });
    }

    /// <summary>
    /// Makes a tap on this thing, which does nothing else, tell in a bubble what it is; one at the top of the display has
    /// the bubble below it. <paramref name="shift"/> moves the bubble sideways, clear of an edge, while its tail stays.
    /// </summary>
    public static TextTooltipMessage InfoTooltip(
        this SceneObject thing, LocalizationKey line, float width = 560, bool below = false, float shift = 0)
    {
        if (thing.Node.Get<Button>() is not { } button)
        {
            button = thing.Node.Add(new ExtendedButton());
            button.Clicked += () => SoundEnums.UI_BUTTON_TAPFILE.Play();
        }
        var (bubble, holder) = Bubble(thing.Node, width, 210, below, shift);
        holder.Wrap = true;
        var message = bubble.Add(new TextTooltipMessage { MessageHolder = holder, Line = line });
        thing.Node.Add(new TooltipButton { TargetButton = button, Tooltip = View(bubble, message) });
        return message;
    }

    /// <summary>
    /// Makes neighbours whose bubbles would lie over each other take turns: a tap on one closes the bubble that another
    /// shows.
    /// </summary>
    public static void TakeTurnsTelling(params SceneObject[] things)
    {
        var tooltips = things.Select(thing => (Button: thing.Node.Require<Button>(), Tooltip: thing.Node.Require<TooltipButton>())).ToArray();
        foreach (var (button, tooltip) in tooltips)
        {
            button.Clicked += () =>
            {
                foreach (var (_, other) in tooltips)
                {
                    if (other != tooltip && other.IsPresentingTooltip)
                        other.CloseTooltip();
                }
            };
        }
    }

    /// <summary>A paper bubble with its tail on the thing, above the rest of the screen, and the label of its words.</summary>
    private static (Node Bubble, Label Holder) Bubble(Node thing, float width, float height, bool below, float shift = 0)
    {
        var edge = below ? Edge.Top : Edge.Bottom;
        var bubble = thing.Child("Tooltip").Pivoted(edge).At(below ? Edge.Bottom : Edge.Top, shift, 0).Size(width, height);
        bubble.With(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var body = bubble.Layer("Bubble").Pivoted(edge).Scaled(0);
        var paper = body.Inlay(Palette.Cream).Stretch(0, below ? 32 : 0, 0, below ? 0 : 32);
        var tail = body.Child("Tail", new Image("toolkit/bubble-tail")).Size(64, 44).At(edge, -shift, below ? -21 : 21);
        if (below)
            tail.Scaled(1, -1, 1);
        return (bubble.Node, paper.Caption("", TextStyles.Paper).Stretch(24));
    }

    private static TooltipView View(Node bubble, TooltipMessageBase message)
    {
        var body = bubble.Find("Bubble") ?? bubble;
        var animator = bubble.Add(new Animator(
            new Clip("Hidden").Scale(body, (0, 0)),
            new Clip(TooltipView.ShowTrigger).Scale(body, (0, 0), (0.28f, 1, Ease.OutBack)),
            new Clip(TooltipView.HideTrigger).Scale(body, (0, 1), (0.18f, 0, Ease.InBack))));
        return bubble.Add(new TooltipView { Animator = animator, TooltipMessage = message });
    }
}
