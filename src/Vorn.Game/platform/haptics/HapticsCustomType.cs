namespace Vorn.Platform;

/// <summary>The game's own vibration patterns. The remote document names them by number.</summary>
public enum HapticsCustomType
{
    None,
    LuckyNineCombination,
    BigWinCombination,
    StrikeCombination,
    HammerCap,
    ShieldCap,
    EnergyCap,
    ChestCap,
    SeasonCap,
}
