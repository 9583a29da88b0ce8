namespace Vorn.MiniGames;

/// <summary>
/// The safes of a visit and what hides behind them. Every closed safe opens when tapped, until the first kind is whole;
/// then its rewards are shown and paid, and the visit's outcome is settled.
/// </summary>
public sealed class StealBank : Component
{
    private readonly List<StealSafe> _stealSafesInstances = [];
    private readonly List<StealRewardType> _rewardTypes = [];
    private List<StealSafe> _openedStealSafes = [];
    private Completion _completionSource = new();
    private StealData? _stealDataGroup;
    private StealCombinationData _stealCombinationData = new([]);
    private bool _isCombinationComplete;

    public required SafeContainer StealSafesContainer { private get; init; }
    public required ITemplate<StealSafe> SafeTemplate { private get; init; }
    public required StealCombinationHandler StealCombinationHandler { private get; init; }

    /// <summary>An opening has been accepted.</summary>
    public event Action<StealRewardType>? OnSafeOpen;

    public IReadOnlyList<StealSafe> Safes => _stealSafesInstances;

    /// <summary>Lays out this visit's safes. There may be no more of them than the kinds' targets add up to.</summary>
    public IReadOnlyList<StealSafe> CreateFrom(StealData stealData, StealCombinationData stealCombinationData)
    {
        ResetValuesToDefault(stealData, stealCombinationData);
        for (var index = 0; index < stealData.CountSafesToView; index++)
        {
            var safe = SafeTemplate.Instantiate(StealSafesContainer.Node);
            safe.Node.LocalPosition = Vector3.Zero;
            safe.Node.LocalRotation = Quaternion.Identity;
            safe.SetUp(_rewardTypes[index]);
            _stealSafesInstances.Add(safe);
        }
        StealSafesContainer.ArrangeCubes();
        Subscribe();
        return _stealSafesInstances;
    }

    public Task IsLoseItem() => _completionSource.Task;

    public Task LockAllSafes() => Task.WhenAll(_stealSafesInstances.Select(safe => safe.ToLockStateAsync()));

    public void ClearBank()
    {
        _stealDataGroup = null;
        foreach (var safe in _stealSafesInstances)
        {
            safe.SafePressed -= OnSafePressed;
            safe.Node.Destroy();
        }
        _stealSafesInstances.Clear();
    }

    public IReward? GetStealInfo() => _stealDataGroup?.Reward;

    private void ResetValuesToDefault(StealData stealData, StealCombinationData stealCombinationData)
    {
        (_stealDataGroup, _stealCombinationData) = (stealData, stealCombinationData);
        _openedStealSafes = [];
        _completionSource = new Completion();
        _rewardTypes.Clear();
        foreach (var combination in stealCombinationData.StealCombinations)
            _rewardTypes.AddRange(Enumerable.Repeat(combination.RewardType, combination.CombinationTargetCount));
        _rewardTypes.Shuffle();
        StealCombinationHandler.Reset();
        _isCombinationComplete = false;
    }

    private void Subscribe()
    {
        foreach (var safe in _stealSafesInstances)
            safe.SafePressed += OnSafePressed;
    }

    private void OnSafePressed(StealSafe safe) => SafeOpen(safe).Forget(this);

    private async Task SafeOpen(StealSafe safe)
    {
        // Taps that waited together on one safe's animation all reach it, but it opens once.
        if (_isCombinationComplete || _openedStealSafes.Contains(safe))
            return;

        OnSafeOpen?.Invoke(safe.RewardType);
        _openedStealSafes.Add(safe);
        if (!StealBankUtility.TryCollectCombination(_stealCombinationData, _openedStealSafes, out var combination))
        {
            await safe.ToOpenStateAsync();
            return;
        }

        _isCombinationComplete = true;
        var data = _stealDataGroup ?? new StealData();
        // The take is the player's from the crack on: owed until it reaches the counter, through any stop.
        var take = StealCombinationHandler.OweTake(data, combination);
        await safe.ToOpenStateAsync();
        List<StealSafe> winners = [.. _openedStealSafes.Where(opened => opened.RewardType == combination.RewardType)];
        await StealCombinationHandler.ShowCombinationEffects(combination, winners);
        await StealCombinationHandler.ShowPlayerReceivingRewards(data, combination, winners, take);
        _completionSource.TrySetResult();
    }
}
