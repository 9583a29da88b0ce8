namespace Vorn;

/// <summary>A value scaled by a curve over time.</summary>
public sealed class CurveBlend(float sourceValue, Curve curve)
{
    public CurveBlend() : this(0, Curve.Constant(1))
    {
    }

    public float Evaluate(float time) => curve.Evaluate(time) * sourceValue;
}
