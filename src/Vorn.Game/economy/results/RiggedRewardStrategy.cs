namespace Vorn.Economy;

/// <summary>One scripted slam: how many caps flip, and which must be among them.</summary>
public sealed record RiggedStrategyStep(int Count, params IReadOnlyList<string> MandatoryIds);

/// <summary>Plays a fixed script of slams, over and over.</summary>
public sealed class RiggedRewardStrategy(IReadOnlyList<RiggedStrategyStep> steps) : IPogsRewardStrategy
{
    /// <summary>A special cap, which has no name, joins only a slam of at most this many caps.</summary>
    private const int MostCapsWithSpecial = 6;

    private int _currentStep;

    public PogsReward CalculateReward(CapData[] data, int cityLevel)
    {
        var step = steps[_currentStep];
        _currentStep = (_currentStep + 1) % steps.Count;
        foreach (var id in step.MandatoryIds.Where(id => data.None(cap => cap.Id == id)))
            Log.Error($"RiggedStrategyStep unable to find cap: {id}");

        var flipped = data.WithIds(step.MandatoryIds);
        var allowed =
            step.Count > MostCapsWithSpecial || flipped.Any(IsSpecial) ? Array.FindAll(data, cap => !IsSpecial(cap)) : data;
        while (flipped.Count < step.Count && allowed.Length > 0)
            flipped.Add(allowed.GetRandom());
        return new PogsReward([.. flipped], [.. data.GetRandom(PogsReward.StackSize - flipped.Count)]);
    }

    private static bool IsSpecial(CapData cap) => string.IsNullOrEmpty(cap.CapName);
}
