namespace Vorn;

/// <summary>A cubic in the city level, highest power first, scaled by a base amount. All in single precision.</summary>
public sealed class CubicCurve(float baseAmount = 0, float cubicA1 = 0, float cubicA2 = 0, float cubicA3 = 0, float cubicA4 = 0)
{
    public float CalculateResult(int x) => Evaluate(x, MathF.Pow(x, 3));

    public float CalculateResultOpt(int x) => Evaluate(x, (float)x * x * x);

    public float GetBaseAmount(int x) => baseAmount;

    private float Evaluate(float x, float cube) => baseAmount * (cubicA4 + (cube * cubicA1 + x * x * cubicA2 + cubicA3 * x));
}
