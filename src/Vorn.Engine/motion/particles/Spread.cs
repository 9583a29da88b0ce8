namespace Vorn.Engine;

/// <summary>A setting that each particle draws for itself, written as a number or as <c>(min, max)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    // Effects draw on a generator of their own, so that retuning one does not change the game's luck.
    private static readonly PerRun<Random> Chance = new(Rng.NewGenerator);

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal static float Draw(float min, float max) => min == max ? min : float.Lerp(min, max, Chance.Value.NextSingle());

    internal float Draw() => Draw(Min, Max);
}
