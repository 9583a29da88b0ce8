namespace Vorn.MiniGames;

/// <summary>A safe's door, which can burst into pieces. The breakable one carries the reward that the safe hides.</summary>
public sealed class StealSafeDoor : PartsDestroy<PartDestroy>
{
    /// <summary>One reward item for each kind, in the order of <see cref="StealRewardType"/>.</summary>
    public IReadOnlyList<ITemplate<StealSafeRewardItem>> StealSafeRewardItems { private get; init; } = [];

    public StealSafeRewardItem? RewardItem { get; private set; }

    public void Initialization(StealRewardType type) => RewardItem = StealSafeRewardItems[(int)type].Instantiate(Node);
}
