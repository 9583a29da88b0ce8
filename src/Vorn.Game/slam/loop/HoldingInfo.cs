namespace Vorn.Pogs;

/// <summary>
/// A press of the slam button: the power, which rises from 0 to 1 while it is held, and the moment it is let go.
/// </summary>
public readonly record struct HoldingInfo(ReactiveProperty<float> Power, Task Released)
{
    /// <summary>For a slam that nobody holds a button for.</summary>
    public static HoldingInfo Fixed(float power) => new(new ReactiveProperty<float>(power), Task.CompletedTask);
}
