namespace Vorn.Engine;

/// <summary>
/// The shape of a movement: how far along it is at each moment from 0 to 1. Any <see cref="Curve"/> can serve as one.
/// </summary>
public sealed class Ease(Func<float, float> shape)
{
    private const float Overshoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);

    /// <summary>Holds the old value, and jumps at the very end.</summary>
    public static readonly Ease Step = new(t => t < 1 ? 0 : 1);

    /// <summary>Out and back: 1 in the middle, 0 at both ends.</summary>
    public static readonly Ease Pulse = new(t => t < 1 ? MathF.Sin(t * MathF.PI) : 0);

    public static readonly Ease InSine = In(Sine), OutSine = Out(Sine), InOutSine = InOut(Sine);
    public static readonly Ease InQuad = In(Power(2)), OutQuad = Out(Power(2)), InOutQuad = InOut(Power(2));
    public static readonly Ease InCubic = In(Power(3)), OutCubic = Out(Power(3)), InOutCubic = InOut(Power(3));
    public static readonly Ease InQuart = In(Power(4)), OutQuart = Out(Power(4)), InOutQuart = InOut(Power(4));
    public static readonly Ease InQuint = In(Power(5)), OutQuint = Out(Power(5)), InOutQuint = InOut(Power(5));
    public static readonly Ease InExpo = In(Expo), OutExpo = Out(Expo), InOutExpo = InOut(Expo);
    public static readonly Ease InCirc = In(Circ), OutCirc = Out(Circ), InOutCirc = InOut(Circ);
    public static readonly Ease InBack = In(Back), OutBack = Out(Back), InOutBack = InOut(Back);
    public static readonly Ease InElastic = In(Elastic), OutElastic = Out(Elastic);
    public static readonly Ease InBounce = In(Bounce), OutBounce = Out(Bounce);

    /// <summary>The curve from time 0 to its last key, fitted to the movement's length.</summary>
    public static implicit operator Ease(Curve curve) => new(t => curve.Evaluate(t * curve.Duration));

    public float Evaluate(float t) => shape(Maths.Clamp01(t));

    // The ends are pinned, so that a movement lands exactly on its target.
    private static Ease In(Func<float, float> rise) => new(t => t is 0 or 1 ? t : rise(t));

    private static Ease Out(Func<float, float> rise) => In(t => 1 - rise(1 - t));

    private static Ease InOut(Func<float, float> rise) => In(t => t < 0.5f ? rise(2 * t) / 2 : 1 - rise(2 - 2 * t) / 2);

    private static Func<float, float> Power(int exponent) => t => MathF.Pow(t, exponent);

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    private static float Elastic(float t) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / 0.3f);

    /// <summary>Arcs that double in width and so grow fourfold in height; the last is cut off at its top.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (top, halfWidth) = x switch
        {
            < 0.25f => (0.125f, 0.125f),
            < 0.75f => (0.5f, 0.25f),
            < 1.75f => (1.25f, 0.5f),
            _ => (2.75f, 1f),
        };
        return halfWidth * halfWidth - (x - top) * (x - top);
    }
}
