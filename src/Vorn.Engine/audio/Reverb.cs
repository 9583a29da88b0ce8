namespace Vorn.Engine;

/// <summary>A small, soft room: four damped delay lines that feed each other.</summary>
internal static class Reverb
{
    private const float Feedback = 0.72f;
    private const float Brightness = 0.4f;

    /// <summary>Keeps the tail from sinking into the very small floats that are slow to compute with.</summary>
    private const float Floor = 1e-12f;

    private static readonly int[] Delays = [1117, 1559, 1907, 2357];

    public static void Apply(Span<Vector2> mix, float amount)
    {
        var lines = Array.ConvertAll(Delays, length => new float[length]);
        var echo = Vector4.Zero;
        for (var i = 0; amount > 0 && i < mix.Length; i++)
        {
            var oldest = Vector4.Zero;
            for (var k = 0; k < lines.Length; k++)
                oldest[k] = lines[k][i % Delays[k]];
            echo = Vector4.Lerp(echo, oldest, Brightness);

            var input = (mix[i].X + mix[i].Y) / 2 + Floor;
            var fed = (echo - new Vector4(Vector4.Sum(echo) / 2)) * Feedback + new Vector4(input);
            for (var k = 0; k < lines.Length; k++)
                lines[k][i % Delays[k]] = fed[k];
            mix[i] += new Vector2(echo.X - echo.Z, echo.Y - echo.W) * amount;
        }
    }
}
