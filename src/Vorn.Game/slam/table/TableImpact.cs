namespace Vorn.Pogs;

/// <summary>The hit: a shake that grows with the power, a burst of dust, and a blink of stillness before the caps fly.</summary>
public sealed class TableImpact(AdaptiveCameraShake shake, ParticleEmitter burst) : EmptyAnimation, IAdaptiveAnimation
{
    /// <summary>How far the camera is thrown by the lightest tap and by a full wind-up.</summary>
    public Range<float> Travel { get; init; } = new(0.13f, 0.34f);

    public float HitStopSeconds { get; init; } = 0.04f;

    public void SetImpactForce(float impactForce, IShakeSettingsStrategy? shakeSettingsStrategy) =>
        shake.SetImpactForce(Travel.Lerp(impactForce), shakeSettingsStrategy);

    public override Task Forward(CancellationToken token = default)
    {
        shake.Forward(token).Forget();
        burst.Play();
        return Wait.Seconds(HitStopSeconds, token);
    }
}
