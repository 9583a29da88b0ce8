namespace Vorn.Pogs;

/// <summary>How a two-faced sign spins, slows, swings once past its nearer face and comes to rest. Degrees and seconds.</summary>
public sealed class SignSpin
{
    private const float OvershootTolerance = 3;
    private const float RestTolerance = 0.1f;

    private Leg _leg = Leg.Resting;
    private float _speed;
    private float _face;
    private float _target;
    private float _smoothTarget;

    private enum Leg
    {
        Spinning,
        Overshooting,
        Returning,
        Resting,
    }

    public float MaxRotationSpeed { get; init; } = 1080;
    public float Deceleration { get; init; } = 180;

    /// <summary>The share of the top speed that a spin starts with.</summary>
    public float TapBoost { get; init; } = 0.8f;

    /// <summary>Below this speed the sign stops spinning freely and settles.</summary>
    public float SnapThreshold { get; init; } = 30;

    /// <summary>The fastest that it settles.</summary>
    public float SnapSpeed { get; init; } = 30;

    public float OvershootAngle { get; init; } = 10;

    /// <summary>The share of the way that is left which the sign aims to cover in each frame.</summary>
    public float Smoothness { get; init; } = 0.1f;

    public float Angle { get; private set; }
    public bool IsResting => _leg == Leg.Resting;

    public void Start() => (_leg, _speed) = (Leg.Spinning, MaxRotationSpeed * TapBoost);

    public void Advance(float seconds)
    {
        if (_leg == Leg.Spinning && _speed <= SnapThreshold)
            AimPastNearerFace();

        if (_leg == Leg.Spinning)
        {
            Angle += _speed * seconds;
            _speed = Math.Max(_speed - Deceleration * seconds, 0);
        }
        else if (_leg != Leg.Resting)
        {
            Settle(seconds);
        }
        Angle = Maths.Repeat(Angle, 360);
    }

    private void AimPastNearerFace()
    {
        _face = Angle is <= 90 or > 270 ? 0 : 180;
        _target = _face + (Maths.DeltaAngle(Angle, _face) >= 0 ? OvershootAngle : -OvershootAngle);
        (_smoothTarget, _leg) = (Angle, Leg.Overshooting);
    }

    private void Settle(float seconds)
    {
        _smoothTarget += Maths.Clamp01(Smoothness) * Maths.DeltaAngle(_smoothTarget, _target);
        Angle += Math.Clamp(Maths.DeltaAngle(Angle, _smoothTarget), -SnapSpeed * seconds, SnapSpeed * seconds);
        var left = Math.Abs(Maths.DeltaAngle(Angle, _target));
        if (_leg == Leg.Overshooting && left < OvershootTolerance)
            (_leg, _target) = (Leg.Returning, _face);
        else if (_leg == Leg.Returning && left < RestTolerance)
            (_leg, Angle) = (Leg.Resting, _face);
    }
}
