namespace Vorn.UI;

/// <summary>Sizes an emitter from the amount that it stands for.</summary>
public sealed class ParticleImageSetCount(ParticleImage particleImage)
{
    /// <summary>Particles for each unit of the amount.</summary>
    public float CoefficientCount { private get; init; } = 1;

    /// <summary>Seconds of emission for each particle, when the count is stepped.</summary>
    public float CoefficientDuration { private get; init; } = 1;

    public bool ChangeRateOverTime { private get; init; }
    public bool ChangeRateOverDistance { private get; init; }
    public bool ChangeRateBurst { private get; init; }
    public bool UseStartColorChange { private get; init; }

    /// <summary>Steps the count by <see cref="CountToFloor"/>, and takes the time of flight from the distance.</summary>
    public bool UseComplexCountSet { private get; init; }

    /// <summary>Ascending.</summary>
    public int[] CountToFloor { private get; init; } = [int.MaxValue];

    public Curve? LifeTimeOverCountCurve { private get; init; }
    public ParticleImageStartColorFromCount[] ImageStartColorFromCounts { private get; init; } = [];

    public void SetParticlesCount(int count, float distance)
    {
        var scaled = CoefficientCount * count;
        if (ChangeRateOverTime)
            particleImage.Rate = scaled;
        if (ChangeRateOverDistance)
            particleImage.RateOverDistance = scaled;
        if (ChangeRateBurst)
            particleImage.Burst = (int)scaled;
        if (UseStartColorChange)
            Array.ForEach(ImageStartColorFromCounts, colour => colour.SetColorFromCount(count));

        particleImage.RateOverDuration = UseComplexCountSet ? FloorCountTo(count) : scaled;
        if (!UseComplexCountSet)
            return;

        var lifetime = LifeTimeOverCountCurve?.Evaluate(distance) ?? particleImage.Lifetime.Max;
        particleImage.Lifetime = lifetime;
        particleImage.Duration = GetDurationFromCount(count);
        foreach (var colour in ImageStartColorFromCounts)
        {
            colour.SetDuration(particleImage.Duration);
            colour.SetLifetime(lifetime);
        }
    }

    /// <summary>The highest step below the count; up to the first step, the count itself.</summary>
    public int FloorCountTo(int count) => CountToFloor.LastOrDefault(step => step < count, count);

    public float GetDurationFromCount(int count) =>
        UseComplexCountSet ? CoefficientDuration * FloorCountTo(count) : particleImage.Duration;
}

/// <summary>Colours an emitter by an amount, between two amounts given in <paramref name="countMinMax"/>.</summary>
public sealed class ParticleImageStartColorFromCount(
    ParticleImage particleImage, Vector2 countMinMax, Color minColor, Color maxColor)
{
    public void SetColorFromCount(int count) =>
        particleImage.StartColor = Color.Lerp(minColor, maxColor, Maths.InverseLerp(countMinMax.X, countMinMax.Y, count));

    public void SetDuration(float duration) => particleImage.Duration = duration;

    public void SetLifetime(float lifetime) => particleImage.Lifetime = lifetime;
}
