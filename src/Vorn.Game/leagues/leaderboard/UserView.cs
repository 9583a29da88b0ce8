/*
 * Shows one participant of the ladder in a row. Rebuild fills the widgets from the participant,
 * Setup then stores the rank and whether the row is the player's and paints it, and DrawPosition
 * writes the rank text, which Setup leaves alone. Text, visibility and height can afterwards be
 * changed on their own, so a row can be animated without altering Placement.
 */
namespace Vorn.Leagues;

/// <summary>One row of the local ladder: rank, portrait, name and rating.</summary>
public sealed class UserView : UIComponent
{
    public required WidgetLocator WidgetLocator { private get; init; }
    public required Image FrameImage { private get; init; }
    public required Image BackgroundImage { private get; init; }
    public required Image AvatarImage { private get; init; }
    public required Node PlayerFrame { private get; init; }
    public required Node PlayerPoint { private get; init; }
    public required Label ReputationText { private get; init; }
    public required Label PositionText { private get; init; }
    public required Label Name { private get; init; }
    public required CanvasGroup Canvas { private get; init; }
    public required RectTransform ClonePoint { get; init; }
    public required Node AvatarWidget { private get; init; }
    public Color PlayerFrameColor { private get; init; } = Palette.Gold.Dark;
    public Color PlayerBackgroundColor { private get; init; } = Palette.Gold.Light;
    public Color PositionTextColor { private get; init; } = Palette.Red.Base;
    public Color EvenBackgroundColor { private get; init; } = Palette.Cream.Light;
    public Color OddBackgroundColor { private get; init; } = Palette.Cream.Base;

    /// <summary>The nickname of the player's row stands out in this colour.</summary>
    public Color PlayerFrontColor { private get; init; } = Palette.Red.Dark;

    public int Placement { get; private set; }
    public bool IsPlayer { get; private set; }

    /// <summary>The row's own height, measured when it is made.</summary>
    public float Height { get; private set; }

    public void Rebuild(Participant participant)
    {
        var container = new WidgetsModelsContainer();
        participant.CollectWidgetsModels(container);
        Rebuild(container);
        // The portrait is hidden just for bots with a default avatar; a real participant with a
        // default one keeps it.
        AvatarWidget.Active = participant is not BotParticipant { RootUser.IsDefaultAvatar: true };
    }

    public void Rebuild(WidgetsModelsContainer container)
    {
        ResetWidgets();
        SetWidgetsModels(container);
    }

    public void ResetWidgets() => WidgetLocator.ResetWidgets();

    public void SetWidgetsModels(WidgetsModelsContainer container) => WidgetLocator.SetWidgetsModels(container);

    public void Setup(int placement, bool isPlayer, bool isEven)
    {
        (Placement, IsPlayer) = (placement, isPlayer);
        // Draw reads IsPlayer, so the values must be stored before it.
        Draw(isEven);
    }

    public void Draw(bool isEven)
    {
        PlayerPoint.Active = PlayerFrame.Active = IsPlayer;
        // Other rows get a striped background and nothing more, as frame and text colours are
        // touched for the player alone.
        if (!IsPlayer)
        {
            BackgroundImage.Color = isEven ? EvenBackgroundColor : OddBackgroundColor;
            return;
        }

        FrameImage.Color = PlayerFrameColor;
        BackgroundImage.Color = PlayerBackgroundColor;
        PositionText.Color = PositionTextColor;
        Name.Color = PlayerFrontColor;
    }

    /// <summary>
    /// Writes the text without changing Placement, so the number shown can differ from the row's
    /// real rank, as it does after a change of league.
    /// </summary>
    public void DrawPosition(int placement) => PositionText.Text = $"{placement}";

    public void DrawReputationCounter(ulong reputationCount) => ReputationText.Text = $"{reputationCount}";

    public void SetMaskable(bool value) =>
        (AvatarImage.Maskable, BackgroundImage.Maskable, PositionText.Maskable) = (value, value, value);

    /// <summary>
    /// Fades the row by its alpha, so unlike an inactive node it keeps its place in the layout.
    /// </summary>
    public void SetVisibility(bool visibility) => Canvas.Alpha = visibility ? 1 : 0;

    /// <summary>
    /// Opens the row to Height or closes it to 0. The curve is given seconds, not a share of
    /// timeToShow, so its own length should match that time.
    /// </summary>
    public async Task RunHeightAnimation(bool show, float timeToShow, Curve curve, RectTransform root)
    {
        var target = show ? Height : 0;
        // Starting from the present height lets a half-open row continue without a jump.
        var start = Rect.SizeDelta.Y;
        for (var t = 0f; t < timeToShow;)
        {
            t += Time.Delta;
            // The clamp cuts off a curve that overshoots. At a curve value of 0.25 a row of height
            // 100 opens from 0 to 25, or closes from 100 to 75. The flush lets the neighbouring
            // rows follow in the same frame.
            Rect.SizeDelta = Rect.SizeDelta with { Y = start + (target - start) * Math.Clamp(curve.Evaluate(t), 0, 1) };
            Layout.Flush();
            await Wait.NextFrame();
        }
        // Sets the exact height whatever the curve ended on; a timeToShow of 0 comes straight
        // here.
        Rect.SizeDelta = Rect.SizeDelta with { Y = target };
        Layout.Flush();
    }

    /// <summary>
    /// Must be read before RunHeightAnimation changes the rect, or a collapsed row would lose the
    /// height to open to.
    /// </summary>
    protected override void OnCreated() => Height = Rect.SizeDelta.Y;
}
