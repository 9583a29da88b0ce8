namespace Vorn.UI;

/// <summary>Moves a bar's stripes to the left without end.</summary>
public sealed class ProgressBarScrollImages : Component
{
    public required RectTransform[] ImagesToScroll { private get; init; }

    /// <summary>The distance between two stripes.</summary>
    public required float Space { private get; init; }

    /// <summary>Units a second.</summary>
    public float Speed { private get; init; } = 1;

    public void StopStripesAnimation() => Enabled = false;

    protected override void OnUpdate()
    {
        foreach (var stripe in ImagesToScroll)
        {
            stripe.AnchoredPosition -= new Vector2(Speed * Time.Delta, 0);
            if (stripe.AnchoredPosition.X <= -Space)
                stripe.AnchoredPosition =
                    stripe.AnchoredPosition with { X = ImagesToScroll.Max(other => other.AnchoredPosition.X) + Space };
        }
    }
}
