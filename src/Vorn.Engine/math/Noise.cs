namespace Vorn.Engine;

/// <summary>Repeatable disorder that takes nothing from the run's <see cref="Rng"/>. Values run from -1 to 1.</summary>
public static class Noise
{
    /// <summary>An unrelated value for each whole-numbered cell and channel.</summary>
    public static float Hash(Vector3 cell, int channel)
    {
        var bits = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ (channel + 1) * 668265263);
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>Drifts smoothly to a new value in every unit of <paramref name="time"/>.</summary>
    public static float Wander(double time, int channel)
    {
        var cell = Vector3.UnitX * (float)Math.Floor(time);
        return float.Lerp(Hash(cell, channel), Hash(cell + Vector3.UnitX, channel), Maths.SmoothStep((float)(time - cell.X)));
    }

    public static Vector3 Wander3(double time, int channel) =>
        new(Wander(time, channel * 3), Wander(time + 0.37, channel * 3 + 1), Wander(time + 0.71, channel * 3 + 2));
}
