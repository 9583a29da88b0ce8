/*
 * Plays one payout label and then destroys its own node, so each payout needs a fresh instance.
 * Initialization must come first: it remembers the scale, sets the text and shrinks the node to
 * nothing, and DisplayPlayerEarnings grows it from there. With the default timings the run takes
 * 0.1 + 0.55 + 0.2 = 0.85 seconds.
 */
namespace Vorn.MiniGames;

/// <summary>The coins that a take pays, which swell up in the middle of the screen, hold, and float away.</summary>
public sealed class StealMoneyReceivingEffect : UIComponent
{
    private Vector3 _startScale = Vector3.One;

    public float ScaleDuration { private get; init; } = 0.1f;
    public float DisplayDuration { private get; init; } = 0.55f;
    public float EndDuration { private get; init; } = 0.2f;
    public float DisplayScale { private get; init; } = 2;

    /// <summary>In interface units.</summary>
    public float LiftingHeight { private get; init; } = 250;

    public required Label Title { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }

    public void Initialization(ulong moneyAmount)
    {
        // Read before the scale is zeroed below; the swell aims at this value times DisplayScale,
        // so a start scale of 1 peaks at 2.
        _startScale = Node.LocalScale;
        Title.Text = moneyAmount.ToKiloFormat();
        Node.LocalScale = Vector3.Zero;
        Rect.AnchoredPosition = Vector2.Zero;
    }

    public async Task DisplayPlayerEarnings()
    {
        CanvasGroup.Alpha = 0;
        await Tween.Sequence()
            .Append(Node.ScaleTo(_startScale * DisplayScale, ScaleDuration).Eased(Ease.OutBack))
            .Join(CanvasGroup.FadeTo(1, ScaleDuration))
            .AppendInterval(DisplayDuration)
            .Append(Rect.AnchorYTo(LiftingHeight, EndDuration).Eased(Ease.InQuad))
            .Join(CanvasGroup.FadeTo(0, EndDuration).Eased(Ease.InExpo))
            .OnUpdate(Node.SetAsLastSibling)
            .On(this).AsTask(DestroyToken);
        Node.Destroy();
    }
}
