namespace Vorn.AnimationSystem;

/// <summary>An animation whose strength the caller sets before playing it.</summary>
public interface IAdaptiveAnimation : IAnimation
{
    void SetImpactForce(float impactForce, IShakeSettingsStrategy? shakeSettingsStrategy);
}
