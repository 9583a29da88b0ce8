namespace Vorn.AnimationSystem;

/// <summary>An animation whose strength the caller sets before playing it.</summary>
public interface IAdaptiveAnimation : IAnimation
{
    void SetImpactForce(float impactForce, IShakeSettingsStrategy? shakeSettingsStrategy);
}

/// <summary>Turns the force of an impact into the settings of one camera shake.</summary>
public interface IShakeSettingsStrategy
{
}
