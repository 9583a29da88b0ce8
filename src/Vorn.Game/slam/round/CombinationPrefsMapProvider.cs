namespace Vorn.Pogs;

/// <summary>The saved count of each combination that the player has hit.</summary>
public static class CombinationPrefsMapProvider
{
    private static readonly PerRun<PrefsMap<int>> Counters = new(GetCombinationPrefsMap);

    public static PrefsMap<int> Map => Counters.Value;

    /// <summary>Forgets the counts held in memory, after the saved ones have been deleted.</summary>
    public static void Clear() => Counters.Value = GetCombinationPrefsMap();

    internal static void Count(CombinationMatch match)
    {
        var id = $"{match.Combination.WinstreakID}_{match.Caps.Length}_count";
        Map.TryGetItem(id, out var count);
        Map.SaveItem(id, count + 1);
    }

    private static PrefsMap<int> GetCombinationPrefsMap() => new("combos_hit_stat");
}
