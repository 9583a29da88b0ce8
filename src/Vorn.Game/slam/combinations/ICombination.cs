namespace Vorn.Pogs;

public enum CombinationStatus
{
    Enable,
    Disable,
}

/// <summary>A rule that turns some of the won caps into a combination.</summary>
public interface ICombination
{
    /// <summary>Names the rule in statistics and selects its celebration.</summary>
    string WinstreakID { get; }

    /// <summary>Rules are tried from the highest down.</summary>
    int Priority { get; }

    int TriggerCount { get; }
    BaseFilter Filter { get; }
    CombinationStatus CombinationStatus { get; }

    bool TryVerify(CapData[] data, out CapData[] compared);
}
