namespace Vorn.Pogs;

/// <summary>Moves a smasher through a slam. The caller cancels one phase before it starts the next.</summary>
public interface IPogsSmasherAnimation
{
    void Initialize(PogsSmasher smasher);

    Task Appear(PogsSmasher smasher, bool force);

    /// <summary>Completes once the smasher is back on its path, where it hovers until the token is cancelled.</summary>
    Task Fly(PogsSmasher smasher, bool force, float lastTime, CancellationToken token);

    Task PowerAnimation(PogsSmasher smasher, ReactiveProperty<float> power, CancellationToken token);

    Task SmashTower(PogsSmasher smasher, Vector3 hitPosition, float power, bool force);

    /// <summary>The bounce away, the vanishing and the way back.</summary>
    Task AfterSmashTower(PogsSmasher smasher);

    float GetLastSmasherFlyTime();

    void SetLastSmasherFlyTime(float t);
}

/// <summary>The figure-of-eight hover, the lift, the throw and the bounce that all smashers share. Times are seconds.</summary>
public abstract class SmasherAnimation : IPogsSmasherAnimation
{
    private const float BounceHeight = 0.3f;

    private float _moveUpdatedTime;

    /// <summary>The middle of the hover path.</summary>
    public required Vector3 InitialPosition { get; init; }

    /// <summary>Half the width of the hover path.</summary>
    public float LemniscateSize { get; init; } = 2;

    /// <summary>Its height as a share of its width.</summary>
    public float Amplitude { get; init; } = 0.2f;

    public float LoopDuration { get; init; } = 5;
    public float FlyBackDuration { get; init; } = 0.8f;
    public float ScaleBackDuration { get; init; } = 0.1f;
    public float AfterSmashDuration { get; init; } = 0.25f;

    /// <summary>The Euler angles at which the smasher hovers.</summary>
    public Vector3 RotationAngle { get; init; } = new(360, 0, 0);

    public Vector3 PowerMoveDirection { get; init; } = Vector3.UnitY;
    public float PowerMoveDistance { get; init; } = 1;

    /// <summary>The share of the lift, by the power.</summary>
    public required Curve PositionCurve { get; init; }

    /// <summary>The place in <see cref="PowerThrowRange"/>, by the power.</summary>
    public required Curve PowerThrowCurve { get; init; }

    /// <summary>The shortest and the longest throw.</summary>
    public required Range<float> PowerThrowRange { get; init; }

    public float MinimalThrowPower { get; init; } = 0.65f;

    /// <summary>How far the smasher bounces to the side that it did not come from.</summary>
    public Range<float> BounceX { get; init; } = new(6, 9);

    public Range<float> BounceZ { get; init; } = new(2, 2);

    /// <summary>The place on the hover path that was last shown, from 0 to 1.</summary>
    protected float LastTime { get; set; }

    protected Vector3 StartSmashPosition { get; set; }

    protected Vector3 HoverPoint => InitialPosition
        + new Vector3(float.CosPi(2 * LastTime), Amplitude * float.SinPi(4 * LastTime), 0) * LemniscateSize;

    public void Initialize(PogsSmasher smasher) => smasher.Scaled(0);

    public Task Appear(PogsSmasher smasher, bool force)
    {
        if (force)
            smasher.Scaled(1);
        return Task.CompletedTask;
    }

    public float GetLastSmasherFlyTime() => LastTime;

    public void SetLastSmasherFlyTime(float t) => _moveUpdatedTime = Maths.Clamp01(t) * LoopDuration;

    public abstract Task Fly(PogsSmasher smasher, bool force, float lastTime, CancellationToken token);

    public abstract Task PowerAnimation(PogsSmasher smasher, ReactiveProperty<float> power, CancellationToken token);

    public abstract Task SmashTower(PogsSmasher smasher, Vector3 hitPosition, float power, bool force);

    public abstract Task AfterSmashTower(PogsSmasher smasher);

    /// <summary>Goes round the path, calling <paramref name="show"/> once a frame.</summary>
    protected async Task Hover(Action show, CancellationToken token)
    {
        SetLastSmasherFlyTime(LastTime);
        while (!token.IsCancellationRequested)
        {
            LastTime = Maths.InverseLerp(0, LoopDuration, _moveUpdatedTime);
            show();
            await Wait.NextFrame(token);
            _moveUpdatedTime += Time.Delta;
            if (_moveUpdatedTime >= LoopDuration)
                _moveUpdatedTime = 0;
        }
    }

    protected Vector3 Lift(float power) => PowerMoveDirection * PowerMoveDistance * Maths.Clamp01(PositionCurve.Evaluate(power));

    protected float ThrowDuration(float power)
    {
        power = Math.Max(MinimalThrowPower, power);
        Log.Info($"[{GetType().Name}] ThrowSmasher: Smashing with power {power}");
        return PowerThrowRange.Lerp(PowerThrowCurve.Evaluate(power));
    }

    protected Vector3 BounceTarget(Vector3 impact) =>
        new(impact.X + BounceX.Random() * (StartSmashPosition.X > 0 ? -1 : 1), BounceHeight, impact.Z + BounceZ.Random());
}
