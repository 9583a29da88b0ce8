/*
 * Turns the node with a looped tween, killing the previous one before each start so that two never
 * turn it at once.
 */
namespace Vorn.UI;

/// <summary>Turns its node once a second while the player waits.</summary>
public sealed class LoadingKnob : Component
{
    private Tween? _tween;

    public void StartAnimating()
    {
        StopAnimation();
        var start = Node.LocalEulerAngles.Z;
        // A full turn ends where it began, say from 30 to -330 degrees, so the loop has no visible
        // jump.
        _tween = Tween.Value(start, start - 360, 1, degrees => this.Turned(degrees)).Eased(Ease.Linear).Looped().On(this);
    }

    public void StopAnimation() => _tween?.Kill();

    public void StopAnimatingForever()
    {
        StopAnimation();
        Node.Destroy();
    }
}
