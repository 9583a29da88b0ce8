/*
 * Turns the events of the injected slam button into two animations. A press or the start of
 * auto-play runs OnTapped through the forward handler, a release or the end of auto-play runs it
 * through the backward one, and a refused press runs OnHalfTapped. OnDestroyed drops the same four
 * handlers that OnCreated adds.
 */
namespace Vorn.UI;

/// <summary>Keeps the slam button down while it is held or auto-play runs, and nudges it when a press is refused.</summary>
public sealed class SlamButtonAnimator(SlamButton slamButton) : Component
{
    private readonly OnlyForward _forwardHandler = new();
    private readonly OnlyBackward _backwardHandler = new();
    private readonly BothWays _bothHandler = new();

    public IAnimation? OnTapped { private get; init; }
    public IAnimation? OnHalfTapped { private get; init; }

    protected override void OnCreated()
    {
        slamButton.Tapped += Sink;
        slamButton.UnTapped += Rise;
        slamButton.AutoPlay += FollowAutoPlay;
        slamButton.HalfTapped += Nudge;
        OnTapped?.Initialize(slamButton.Node);
        OnHalfTapped?.Initialize(slamButton.Node);
    }

    protected override void OnStart() => Rise();

    protected override void OnDestroyed()
    {
        slamButton.Tapped -= Sink;
        slamButton.UnTapped -= Rise;
        slamButton.AutoPlay -= FollowAutoPlay;
        slamButton.HalfTapped -= Nudge;
    }

    private void Sink() => _forwardHandler.Handle(OnTapped).Forget(this);

    private void Rise() => _backwardHandler.Handle(OnTapped).Forget(this);

    private void Nudge() => _bothHandler.Handle(OnHalfTapped).Forget(this);

    /// <summary>
    /// A press that stops auto-play raises AutoPlay with false before HalfTapped, so Rise is
    /// started before Nudge.
    /// </summary>
    private void FollowAutoPlay(bool autoPlay) => (autoPlay ? Sink : (Action)Rise)();
}
