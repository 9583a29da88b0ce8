namespace Vorn.Pogs;

/// <summary>Builds a random set out of the given caps.</summary>
public abstract class CombinationCreator(int maxCount)
{
    public int MaxCount { get; protected set; } = maxCount;

    public IEnumerable<CapData> Create(IEnumerable<CapData> capsData) => [.. capsData.Where(Accepts).GetRandom(MaxCount)];

    protected abstract bool Accepts(CapData cap);
}

/// <summary>Draws from the caps that have none of the excluded classifications.</summary>
public class AnyCombinationCreator(int maxCount, params string[] excludeClassification) : CombinationCreator(maxCount)
{
    protected override bool Accepts(CapData cap) => !cap.HasAnyClassification(excludeClassification);
}

/// <summary>Draws from the caps that have one of the listed classifications.</summary>
public sealed class OnlyClassificationCreator(int maxCount, params string[] onlyClassifications) : CombinationCreator(maxCount)
{
    protected override bool Accepts(CapData cap) => cap.HasAnyClassification(onlyClassifications);
}

/// <summary>An <see cref="AnyCombinationCreator"/> whose size can be changed.</summary>
public sealed class SetMaxCombinationCreator(int maxCount, params string[] excludeClassification)
    : AnyCombinationCreator(maxCount, excludeClassification)
{
    public void SetMaxCount(int count) => MaxCount = count;
}
