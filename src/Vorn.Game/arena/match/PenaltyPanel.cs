/*
 * Plays the penalty label's animation, restarting it from the beginning whenever a new penalty is
 * shown.
 */
namespace Vorn.Arena;

/// <summary>A lost move's penalty, as "-N" that rises and fades.</summary>
public sealed class PenaltyPanel : Component
{
    public required Label PenaltyLabel { private get; init; }

    /// <summary>Seconds of the rise; the fade takes its second half.</summary>
    public float BaseTime { private get; init; } = 0.6f;

    public Vector2 PenaltyLabelTargetPosition { private get; init; } = new(0, 200);

    private Sequence? _penaltyLabelTween;

    public void Show(ulong penalty)
    {
        // A sequence still running would go on moving and fading the label against the new one.
        if (_penaltyLabelTween is { IsActive: true } running)
            running.Kill();

        var label = PenaltyLabel.Node;
        label.LocalPosition = Vector3.Zero;
        label.LocalScale = Vector3.Zero;
        // The previous run faded the label to 0, so without this the next penalty would be
        // invisible.
        PenaltyLabel.Color = PenaltyLabel.Color.WithAlpha(1);
        PenaltyLabel.Text = $"-{penalty}";
        label.Active = true;
        // With BaseTime 0.6, the label grows during the first 0.1 seconds, rises until 0.6 and
        // fades from 0.3 to 0.6.
        _penaltyLabelTween = Tween.Sequence()
            .Insert(0, label.ScaleTo(Vector3.One, 0.1f))
            .Insert(0, label.LocalMoveTo(new Vector3(PenaltyLabelTargetPosition, 0), BaseTime))
            .Insert(BaseTime * 0.5f, PenaltyLabel.FadeTo(0, BaseTime * 0.5f));
        _penaltyLabelTween.On(this);
    }
}
