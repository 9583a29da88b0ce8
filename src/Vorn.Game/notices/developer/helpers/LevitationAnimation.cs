namespace Vorn.Notices;

/// <summary>Bobs its object up and down along a curve, from where it first stood.</summary>
public sealed class LevitationAnimation : Component
{
    private Vector3 _startPosition;
    private float _elapsedTime;

    /// <summary>The height's factor over one period, read from 0 to 1.</summary>
    public required Curve LevitationCurve { private get; init; }

    /// <summary>In world units.</summary>
    public float Height { private get; init; } = 0.5f;

    /// <summary>Seconds of one period; above 0.</summary>
    public float Duration { private get; init; } = 2;

    protected override void OnStart() => _startPosition = Node.Position;

    protected override void OnUpdate()
    {
        _elapsedTime += Time.Delta;
        var t = _elapsedTime % Duration / Duration;
        Node.Position = _startPosition + new Vector3(0, LevitationCurve.Evaluate(t) * Height, 0);
    }
}
