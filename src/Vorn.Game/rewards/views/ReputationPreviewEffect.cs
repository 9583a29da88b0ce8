/*
 * Initialization writes the amount and lifts the node above the cap, and has to come before Show.
 * Show then fades and scales the text in, holds it, and moves it to EndPosition while it fades
 * out. Its task lasts for the whole sequence, 1 second with the defaults: 0.4 in, 0.3 held, 0.3
 * out.
 */
namespace Vorn.RewardSystem;

/// <summary>The "+N" that pops up over a cap and drifts away. Times are seconds.</summary>
public sealed class ReputationPreviewEffect : Component
{
    public float ShowInterval { private get; init; } = 0.3f;
    public float ShowDuration { private get; init; } = 0.4f;
    public float HideDuration { private get; init; } = 0.3f;
    public float DistanceFromCap { private get; init; } = 0.12f;
    public required Vector3 EndPosition { private get; init; }
    public required Node Target { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }
    public required Label Annonser { private get; init; }

    public void Initialization(ulong reputationAmount)
    {
        // The space in the format parts the thousands, so 1234 reads +1 234.
        Annonser.Text = $"+{reputationAmount:# ###}";
        Node.LocalPosition += Vector3.UnitY * DistanceFromCap;
    }

    public Task Show() => Tween.Sequence()
        .Append(CanvasGroup.FadeTo(1, ShowDuration))
        .Join(Target.ScaleTo(1, ShowDuration).Eased(Ease.OutBack))
        .AppendInterval(ShowInterval)
        .Append(this.LocalMoveTo(EndPosition, HideDuration))
        .Join(CanvasGroup.FadeTo(0, HideDuration))
        .AsTask();
}
