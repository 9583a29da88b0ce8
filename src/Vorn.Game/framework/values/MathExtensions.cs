namespace Vorn;

/// <summary>Interpolation of amounts in decimal arithmetic, which stays exact where a float would not.</summary>
public static class MathExtensions
{
    /// <summary>For a rising pair; the fraction is dropped.</summary>
    public static ulong Lerp(ulong start, ulong end, decimal t) => (ulong)(start + (end - start) * Math.Clamp(t, 0, 1));

    /// <summary>Not clamped; 0 for equal bounds.</summary>
    public static float InverseLerp(decimal a, decimal b, decimal value) => a == b ? 0 : (float)((value - a) / (b - a));
}
