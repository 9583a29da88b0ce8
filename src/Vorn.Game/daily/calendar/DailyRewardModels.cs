namespace Vorn.Daily;

/// <summary>What one day or present of the calendar gives, and where the player stands with it.</summary>
public abstract class DailyRewardModelBase(IReward[] rewards, bool isAvailable, bool isAcquired)
{
    protected DailyRewardModelBase() : this([], false, false)
    {
    }

    public IReward[] DailyRewards { get; } = rewards;

    /// <summary>Collected by the claim that the popup makes now.</summary>
    public bool IsAvailable { get; set; } = isAvailable;

    /// <summary>Collected by an earlier claim.</summary>
    public bool IsAcquired { get; set; } = isAcquired;

    /// <summary>What the claim that collects it now owes, from the moment it is written down.</summary>
    public DailyClaim? Claim { get; set; }
}

public sealed class DayRewardModel(IReward[] rewards, bool isAvailable, bool isAcquired, int id)
    : DailyRewardModelBase(rewards, isAvailable, isAcquired)
{
    /// <summary>The day's number, from 1.</summary>
    public int Id { get; } = id;
}

public sealed class PresentRewardModel(IReward[] rewards, bool isAvailable, bool isAcquired, int target)
    : DailyRewardModelBase(rewards, isAvailable, isAcquired)
{
    public int Target { get; } = target;
}
