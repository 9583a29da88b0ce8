namespace Vorn.Notices;

/// <summary>Grows its object to a target scale and back, for ever, one way per cycle.</summary>
public sealed class ScalePulse : Component
{
    private Vector3 _initialScale;
    private float _elapsedTime;
    private bool _scalingUp = true;

    public Vector3 TargetScale { private get; init; } = new(2);

    /// <summary>Seconds of one way; above 0.</summary>
    public float CycleDuration { private get; init; } = 2;

    protected override void OnStart() => _initialScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        _elapsedTime += Time.Delta;
        var r = _elapsedTime / CycleDuration;
        var t = Math.Clamp(r, 0, 1);
        Node.LocalScale = _scalingUp ? Vector3.Lerp(_initialScale, TargetScale, t) : Vector3.Lerp(TargetScale, _initialScale, t);
        if (r < 1)
            return;

        _elapsedTime = 0;
        _scalingUp = !_scalingUp;
    }
}
