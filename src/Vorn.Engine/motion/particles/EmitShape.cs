namespace Vorn.Engine;

/// <summary>Where particles start and which way they set off. In the UI every shape is its flat counterpart.</summary>
public sealed class EmitShape
{
    private readonly Func<bool, float, Ray> _draw;

    private EmitShape(Func<bool, float, Ray> draw) => _draw = draw;

    /// <summary>Outwards in every direction.</summary>
    public static EmitShape Sphere(float radius = 0) =>
        new((isFlat, turn) => Outwards(Within(180, isFlat, turn), radius * MathF.Sqrt(Spread.Draw(0, 1))));

    /// <summary>Upwards, at most <paramref name="degrees"/> off the vertical.</summary>
    public static EmitShape Cone(float degrees, float radius = 0) => new((isFlat, turn) =>
    {
        var direction = Within(degrees, isFlat, turn);
        return new Ray((direction with { Y = 0 }).Normalized * Spread.Draw(0, radius), direction);
    });

    /// <summary>Outwards from a circle on the ground, climbing by <paramref name="rise"/> for each unit out.</summary>
    public static EmitShape Ring(float radius, float rise = 0) => new((isFlat, turn) =>
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var ray = Outwards(isFlat ? new Vector3(cos, sin, 0) : new Vector3(cos, 0, sin), radius);
        return ray with { Direction = (ray.Direction + Vector3.UnitY * rise).Normalized };
    });

    /// <summary>Upwards from anywhere inside; a negative speed makes rain.</summary>
    public static EmitShape Box(float width, float height, float depth = 0) => new((_, _) => new Ray(
        new Vector3(Spread.Draw(-width, width), Spread.Draw(-height, height), Spread.Draw(-depth, depth)) / 2,
        Vector3.UnitY));

    /// <summary><paramref name="turn"/>, from 0 to 1, is how far round the shape the particle leaves.</summary>
    internal Ray Draw(bool isFlat, float turn) => _draw(isFlat, turn);

    private static Ray Outwards(Vector3 direction, float distance) => new(direction * distance, direction);

    private static Vector3 Within(float degrees, bool isFlat, float turn)
    {
        var limit = float.DegreesToRadians(degrees);
        if (isFlat)
        {
            var (across, up) = MathF.SinCos(float.Lerp(-limit, limit, turn));
            return new Vector3(across, up, 0);
        }

        var height = Spread.Draw(MathF.Cos(limit), 1);
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var reach = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * reach, height, sin * reach);
    }
}
