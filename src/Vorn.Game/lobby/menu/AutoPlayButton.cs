namespace Vorn.Lobby;

/// <summary>The auto-play toggle. It asks the slam button for a change, and shows whatever that button reports.</summary>
public sealed class AutoPlayButton : Component, IPressHandler
{
    public required SlamButton SlamButton { private get; init; }
    public required IAnimation MainAnimation { private get; init; }
    public required IAnimation LightAnimation { private get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        // A payout switches the slam button off for a moment, and that must not swallow a stop.
        if (pointer.PointerId >= 1 || !(SlamButton.Interactable || SlamButton.IsAutoPlaying))
            return;

        SoundEnums.X_MULTIPLIER_TAPFILEFILE.Play();
        SlamButton.SetAutoPlay(!SlamButton.IsAutoPlaying);
    }

    protected override void OnCreated()
    {
        MainAnimation.Initialize(Node);
        LightAnimation.Initialize(Node);
        SlamButton.AutoPlay += OnAutoPlay;
    }

    protected override void OnDestroyed() => SlamButton.AutoPlay -= OnAutoPlay;

    private void OnAutoPlay(bool autoPlay)
    {
        AnimationHandler handler = autoPlay ? new OnlyForward() : new OnlyBackward();
        handler.Handle(MainAnimation, default).Forget(this);
        handler.Handle(LightAnimation, default).Forget(this);
    }
}
