namespace Vorn.Pogs;

/// <summary>An authored combination rule.</summary>
public sealed class LocalCombination(string winstreakID, FilterContainer filterContainer) : ICombination
{
    public string WinstreakID => winstreakID;
    public int Priority { get; init; } = 100;
    public int TriggerCount => filterContainer.TriggerCount;
    public BaseFilter Filter => filterContainer.Filter;
    public CombinationStatus CombinationStatus { get; init; }

    public bool TryVerify(CapData[] data, out CapData[] compared)
    {
        compared = [];
        return CombinationStatus == CombinationStatus.Enable && filterContainer.TryVerify(data, out compared);
    }
}

/// <summary>A filter and the number of caps that it must accept.</summary>
public sealed record FilterContainer(BaseFilter Filter, int TriggerCount)
{
    /// <summary>At least 1: matching ends only because every match takes a cap away.</summary>
    public int TriggerCount { get; } =
        TriggerCount > 0 ? TriggerCount : throw new ArgumentOutOfRangeException(nameof(TriggerCount));

    public bool TryVerify(CapData[] data, out CapData[] compared)
    {
        compared = [.. Filter.Verify(data)];
        return compared.Length >= TriggerCount;
    }
}
