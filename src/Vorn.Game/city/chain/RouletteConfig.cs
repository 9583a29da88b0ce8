namespace Vorn.Cities;

/// <summary>The reward wheel's part of the document "city_rewards".</summary>
public sealed class RouletteConfig
{
    public const int SECTORS_COUNT = 10;

    /// <summary>What a spin costs.</summary>
    public enum RewardType
    {
        Free,
        RV,
        IAP,
        Double,
    }

    /// <summary>In seconds.</summary>
    public float MinSpinDuration { get; init; }

    public float MaxSpinDuration { get; init; }

    /// <summary>In degrees.</summary>
    public int MinSpinAngle { get; init; }

    public int MaxSpinAngle { get; init; }

    /// <summary>The first pattern is the one in use, after the first spin ever.</summary>
    public RouletteStepsPattern[] StepsPattern { get; init; } = [];

    public FirstSpinConfig? FirstSpin { get; init; }

    /// <summary>Replaces every "Hammer" sector once the best hammer has been bought.</summary>
    public string? HammerPurchasedSector { get; init; }
}

/// <summary>The first wheel ever, and the sector that it lands on.</summary>
public sealed record FirstSpinConfig(int Sector, RouletteStep[] Steps);

/// <summary>One step for each successive spin while the wheel stays open.</summary>
public sealed record RouletteStepsPattern(RouletteStep[] Steps);

/// <summary>The wheel as it is laid out for one spin.</summary>
public sealed class RouletteStep
{
    /// <summary>Names of <see cref="RouletteConfig.RewardType"/>, taken in turn.</summary>
    public string[] RewardTypePattern { get; init; } = [];

    public int[] EnergyAmount { get; init; } = [];
    public int[] CoinsEnergyEquivalent { get; init; } = [];
    public string? IAPID { get; init; }

    /// <summary>Unless this holds exactly ten names, the sectors are drawn from the counts below and the rest are energy.</summary>
    public string[] Sectors { get; init; } = [];

    public int MinHammerCount { get; init; }
    public int MaxHammerCount { get; init; }
    public int MinCoinsCount { get; init; }
    public int MaxCoinsCount { get; init; }
    public int MinEpicPackCount { get; init; }
    public int MaxEpicPackCount { get; init; }
    public int MinUniquePackCount { get; init; }
    public int MaxUniquePackCount { get; init; }
    public int MinCommonPackCount { get; init; }
    public int MaxCommonPackCount { get; init; }
    public string? BottomText { get; init; }
}
