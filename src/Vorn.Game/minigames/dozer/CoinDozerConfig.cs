namespace Vorn.MiniGames;

/// <summary>The coin dozer's tuning, from the "coin_dozer" document. A section the document leaves out is null.</summary>
public sealed class CoinDozerConfig
{
    public CoinDozerIAPConfig? CoinDozerIAPConfig { get; init; }
    public CoinDozerDelayConfig? CoinDozerDelayConfig { get; init; }
    public CoinDozerExperienceCombinations? CoinDozerExperienceCombinations { get; init; }
    public CoinDozerRespawnConfig? CoinDozerRespawnConfig { get; init; }
    public CoinDozerBombTokenIAPConfig? CoinDozerBombTokenIAPConfig { get; init; }
    public CoinDozerOutOfTokensConfig? CoinDozerOutOfTokensConfig { get; init; }
}

public sealed class CoinDozerIAPConfig
{
    public bool IsEnabled { get; init; }
    public string IAPTokensBundle { get; init; } = "";
    public int IAPTokenRewardAmount { get; init; }
}

public sealed class CoinDozerDelayConfig
{
    /// <summary>Whole seconds to let the items settle before the table is swapped.</summary>
    public int DelayForSwapSmoke { get; init; }

    /// <summary>Whole seconds to let the items settle before the result, when tokens were spent.</summary>
    public int DelayForRewardPanel { get; init; }

    /// <summary>Full-tank checks that pass between two full-tank popups.</summary>
    public int BackToLobbyCountBetweenPopups { get; init; }
}

public enum DozerItemsBySize
{
    Small,
    Medium,
    Big,
}

public sealed class CoinDozerExperienceCombinations
{
    public DozerItemsBySize[][] Combinations { get; init; } = [];
}

public sealed class CoinDozerRespawnConfig
{
    /// <summary>Coins and tokens that a refill brings the table back to.</summary>
    public int MinItemsOnTableAmount { get; init; }

    /// <summary>How far below the minimum the table must fall, strictly, before a refill starts.</summary>
    public int MinItemsForRespawnAmount { get; init; }

    public float RubyChance { get; init; }
    public float DiamondChance { get; init; }
    public int TokensAmountToSpawnToy { get; init; }
    public float MediumToyChance { get; init; }
    public float BigToyChance { get; init; }
    public float SmallToyMassMultiplier { get; init; }
    public float MediumToyMassMultiplier { get; init; }
    public float BigToyMassMultiplier { get; init; }
}

public sealed class CoinDozerBombTokenIAPConfig
{
    public bool IsEnabled { get; init; }
    public string IAPTokensBundle { get; init; } = "";
    public int IAPTokenRewardAmount { get; init; }
    public int IAPBombRewardAmount { get; init; }
}

public sealed class CoinDozerOutOfTokensConfig
{
    public bool IsEnabled { get; init; }
    public int IAPRewardAmount { get; init; }
    public string IAPBundleId { get; init; } = "";

    /// <summary>Showings of the video offer before the panel offers the purchase instead.</summary>
    public int SwitchToIAPTriesAmount { get; init; }
}
