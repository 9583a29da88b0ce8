namespace Vorn.Economy;

/// <summary>The coin dozer's tables in the economy document.</summary>
public sealed record DozerDistribution(
    int TokensFromCap,
    int TokensTankHoursToRefill,
    int TokensTankCapacity,
    DozerSimulatorParams? DozerSimulatorParams,
    DozerLevel[] DozerLevels,
    DozerRewardDistribution[] DozerRewardDistribution,
    DozerItem[] DozerItems);

/// <summary>What an average session pushes off the table; a note for whoever tunes the document.</summary>
public sealed record DozerSimulatorParams(
    float CoinsAvgPerSession,
    float RubyAvgPerSession,
    float DiamondsAvgPerSession,
    float SmallItemsPerSession,
    float MadiumItemsPerSession,
    float BigItemsPerSession);

public sealed record DozerLevel(int Level, int Target, float RewardAmount, string Currency);

/// <summary>The coins paid for each pushed coin, ruby and diamond at a city level.</summary>
public sealed record DozerRewardDistribution(int Level, int CoinValue, int RubyValue, int DiamondValue);

/// <param name="Type">"Small", "Medium" or "Big".</param>
public sealed record DozerItem(string Type, int Scores);
