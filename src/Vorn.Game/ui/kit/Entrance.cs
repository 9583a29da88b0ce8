namespace Vorn.UI;

/// <summary>Brings a node from a hidden pose to where the layout put it, and back. It waits hidden until it is played.</summary>
public sealed class Entrance(Node subject) : IAnimation
{
    /// <summary>Leaving is brisker than arriving.</summary>
    private const float ExitShare = 0.55f;

    private CanvasGroup? _group;
    private Vector3 _restScale;
    private Vector2 _appliedOffset;
    private float _presence;
    private Tween? _tween;

    public float HiddenScale { private get; init; } = 1;
    public Vector2 HiddenOffset { private get; init; }
    public Ease Ease { private get; init; } = Ease.OutCubic;
    public float Duration { private get; init; } = 0.32f;
    public float Delay { private get; init; }

    public void Initialize(Node target)
    {
        if (_group is not null)
            return;

        _group = subject.Get<CanvasGroup>() ?? subject.Add(new CanvasGroup());
        _restScale = subject.LocalScale;
        Show(0);
    }

    public Task Forward(CancellationToken token = default) => MoveTo(1, Duration).Eased(Ease).Delayed(Delay).AsTask(token);

    public Task Backward(CancellationToken token = default) => MoveTo(0, Duration * ExitShare).Eased(Ease.InQuad).AsTask(token);

    public Task Stop()
    {
        _tween?.Kill();
        return Task.CompletedTask;
    }

    public void Skip(AnimationState state) => MoveTo(state == AnimationState.Backward ? 0 : 1, Duration).Complete();

    private Tween MoveTo(float presence, float duration)
    {
        Initialize(subject);
        _tween?.Kill();
        return _tween = Tween.Value(_presence, presence, duration, Show).On(subject);
    }

    private void Show(float presence)
    {
        _presence = presence;
        _group?.Alpha = presence;
        if (HiddenScale != 1)
            subject.LocalScale = _restScale * float.Lerp(HiddenScale, 1, presence);

        // Applied as a difference, so that a layout or a resized window may move the node meanwhile.
        var offset = HiddenOffset * (1 - presence);
        subject.LocalPosition += new Vector3(offset - _appliedOffset, 0);
        _appliedOffset = offset;
    }
}
