namespace Vorn.Notices;

/// <summary>How many of the player's unlocked caps are ordinary, rare and glitter.</summary>
public readonly record struct PogsCollectedStat
{
    public PogsCollectedStat(int defaultValue)
    {
        Ordinary = Rare = Glitter = defaultValue;
        var classifications = ServiceLocator.GetService<CapsConfigurationService>().ClassificationLibrary;
        var rare = classifications.TryGetByName(ClassificationIds.Rare)?.Id;
        var glitter = classifications.TryGetByName(ClassificationIds.Glitter)?.Id;
        foreach (var cap in CapsLibraryUtility.GetUnlockedCaps())
        {
            // A cap with one classification is ordinary, whatever that one is: rarity is always a second one.
            if (cap.ClassificationIds is [_])
            {
                Ordinary++;
                continue;
            }

            foreach (var id in cap.ClassificationIds)
            {
                if (id == rare)
                    Rare++;
                else if (id == glitter)
                    Glitter++;
            }
        }
    }

    public int Ordinary { get; }
    public int Rare { get; }
    public int Glitter { get; }
}

/// <summary>How often the player has hit the big combinations: seven or eight alike, nine, and all ten.</summary>
public readonly record struct CombosHitStat
{
    public const string CombosHitStatKey = "combos_hit_stat";

    public CombosHitStat(int unused)
    {
        _ = unused;
        var hits = new Dictionary<int, int>();
        foreach (var combination in ServiceLocator.GetService<CapsConfigurationService>().CombinationLibrary.CapsCombinations)
        {
            CombinationPrefsMapProvider.Map.TryGetItem($"{combination.WinstreakID}_{combination.TriggerCount}_count", out var count);
            hits[combination.TriggerCount] = count;
        }
        BigWinCount = hits.GetValueOrDefault(7) + hits.GetValueOrDefault(8);
        LuckyNineCount = hits.GetValueOrDefault(9);
        StrikeCount = hits.GetValueOrDefault(10);
    }

    public int BigWinCount { get; }
    public int LuckyNineCount { get; }
    public int StrikeCount { get; }
}
