namespace Vorn.Economy;

/// <summary>
/// A prize that a source has claimed for the player (a day of the calendar, a spin of the wheel, a finished race) and
/// that is not all given yet. It is written down in the disk change that makes the claim, and goes with its last good.
/// </summary>
[Serializable]
public sealed class OwedClaim : IOwedGoods
{
    /// <summary>Who owes it, for the log and for a source that looks for its own claims.</summary>
    public string Source { get; set; } = "";

    public List<SkuRewardModel> Rewards { get; set; } = [];

    /// <summary>How many of each reward, index by index with <see cref="Rewards"/>, the player has been given.</summary>
    public List<int> GivenRewards { get; set; } = [];

    public int GivenOf(int index) => index < GivenRewards.Count ? GivenRewards[index] : 0;

    public void SetGiven(int index, int count)
    {
        while (GivenRewards.Count < Rewards.Count)
            GivenRewards.Add(0);
        GivenRewards[index] = count;
    }

    public override string ToString() => $"{Source}: {string.Join(", ", Rewards.Select((reward, index) => $"{reward.JsonSkuData} ({GivenOf(index)} given)"))}";
}
