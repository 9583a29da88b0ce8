namespace Vorn.Lobby;

public sealed class PogsWayServiceSettings
{
    /// <summary>The reward at each amount of experience.</summary>
    public required OrderedDictionary<ulong, IReward> RewardsPerMilestone { get; init; }

    public string ExperienceCurrency { get; init; } = CurrencyID.Experience;
}

/// <summary>
/// The progression track. It announces a milestone that experience lands on and records it; whoever then grants the reward
/// says so with <see cref="MarkAcquired"/>. What was reached and never recorded, or announced and never granted, is granted
/// at the next start.
/// </summary>
public sealed class PogsWayService(PogsWayServiceSettings settings) : PocoService<PogsWayServiceSettings>(settings)
{
    private const string AquiredMilestonesPrefsKey = "pogs_way_aquired_milestones";

    /// <summary>The milestones that were announced and whose rewards have not been granted yet, so that closing the game on a
    /// level-up does not lose its reward.</summary>
    private const string OwedMilestonesPrefsKey = "pogs_way_owed_milestones";

    private Dictionary<string, FeatureReward> _widgetsPreview = [];

    public event Action<UlongCurrency, IReward>? MilestoneObtained;

    private UlongCurrency Experience => CurrencyUtility.CurrencyService[Settings.ExperienceCurrency];

    /// <summary>Without the experience currency the track announces nothing, offers nothing and spans (0, 0).</summary>
    private bool HasExperience => CurrencyUtility.CurrencyService.TryGetCurrency(Settings.ExperienceCurrency, out _);
    private List<ulong> VisibleThresholds => [.. GetRewardsExceptSilent().Keys.Order()];

    public static List<int> GetAcquiredMilestones() => Milestones(AquiredMilestonesPrefsKey);

    public static void AddAcquiredMilestone(int milestone) =>
        DeviceStore.SetString(AquiredMilestonesPrefsKey, string.Join(';', GetAcquiredMilestones().Union([milestone])));

    public static async Task AcquireRewardMilestone(IReward reward, int milestoneKey)
    {
        try
        {
            Log.Info($"Recovery unlock reward at level {milestoneKey}");
            await reward.Acquire();
            AddAcquiredMilestone(milestoneKey);
            SetOwed(milestoneKey, false);
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(CheckFeatureUnlockStates)} {exception}");
        }
    }

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        if (HasExperience)
            Experience.ValueChangedEvent += OnExperienceChanged;
        return CheckFeatureUnlockStates();
    }

    public IReadOnlyDictionary<ulong, IReward> GetAllRewards() => Settings.RewardsPerMilestone;

    public OrderedDictionary<ulong, IReward> GetRewardsExceptSilent() =>
        new(GetAllRewards().Where(milestone => milestone.Value is not FeatureReward { IsSilentUnlock: true }));

    public OrderedDictionary<ulong, IReward> GetEligibleRewards() =>
        HasExperience ? new(GetAllRewards().Where(milestone => milestone.Key <= Experience.Value)) : [];

    /// <summary>Notes that a reward of the track has been granted.</summary>
    public void MarkAcquired(IReward reward)
    {
        foreach (var milestone in GetAllRewards().Where(milestone => milestone.Value == reward))
        {
            AddAcquiredMilestone((int)milestone.Key);
            SetOwed((int)milestone.Key, false);
        }
    }

    /// <summary>The visible milestones around the player's experience. Past the last one, the next is the largest number.</summary>
    public Range<ulong> GetCurrentMilestoneRange()
    {
        var thresholds = VisibleThresholds;
        if (thresholds.Count == 0)
        {
            Log.Error("Keys is empty");
            return new(0, 0);
        }
        if (!HasExperience)
            return new(0, 0);
        if (Experience.Value <= thresholds[0])
            return new(0, thresholds[0]);
        if (thresholds.FindIndex(threshold => threshold > Experience.Value) is > 0 and var next)
            return new(thresholds[next - 1], thresholds[next]);

        Log.Warning("Either user hit roof of rewards or there no rewards for user");
        return new(0, ulong.MaxValue);
    }

    /// <summary>One more than the position of the first visible milestone that is not behind the player.</summary>
    public int GetTargetRewardIndex() => VisibleThresholds.SkipLast(1).Count(threshold => threshold < Experience.Value) + 1;

    public IReward? GetNextReward()
    {
        var next = GetCurrentMilestoneRange().Max;
        if (!GetAllRewards().TryGetValue(next, out var reward))
            Log.Warning($"there's no reward for exp {next}");
        return reward;
    }

    public IReward? GetNextReward(ulong currentLevel)
    {
        var reward = GetAllRewards().Where(milestone => milestone.Key > currentLevel).OrderBy(milestone => milestone.Key).FirstOrDefault().Value;
        if (reward is null)
            Log.Warning($"there's no next reward after level{currentLevel}");
        return reward;
    }

    public bool isEligibleForReward(ulong exp) => GetAllRewards().ContainsKey(exp);

    public bool IsWidgetPreviewAvailable(string widgetId) =>
        _widgetsPreview.TryGetValue(widgetId, out var reward) && Experience.Value >= reward.WidgetPreviewLevel;

    public ulong GetWidgetPreviewLevel(string widgetId) => _widgetsPreview.GetValueOrDefault(widgetId)?.WidgetPreviewLevel ?? 0;

    public void AddWidgetPreview(string widgetId, FeatureReward featureReward) => _widgetsPreview.TryAdd(widgetId, featureReward);

    public ulong GetWidgetUnlockLevel(string widgetId) =>
        GetAllRewards().FirstOrDefault(milestone => milestone.Value is FeatureReward { HasWidget: true } reward && reward.WidgetId == widgetId).Key;

    /// <summary>A feature is granted again by its real state, and everything else by the saved list.</summary>
    public async Task CheckFeatureUnlockStates()
    {
        var (acquired, owed) = (GetAcquiredMilestones(), Milestones(OwedMilestonesPrefsKey));
        foreach (var (threshold, reward) in GetEligibleRewards())
        {
            var isGranted = acquired.Contains((int)threshold) && !owed.Contains((int)threshold);
            if (!(reward is FeatureReward feature ? feature.IsUnlocked() : isGranted))
                await AcquireRewardMilestone(reward, (int)threshold);
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _widgetsPreview = GetAllRewards().Values.OfType<FeatureReward>().Where(reward => reward.HasWidget).ToDictionary(reward => reward.WidgetId);
        return Task.CompletedTask;
    }

    private void OnExperienceChanged(ulong value)
    {
        if (!HasExperience || !GetAllRewards().TryGetValue(value, out var reward))
            return;

        // Owed before it is announced, for a listener may grant it at once.
        SetOwed((int)value, true);
        MilestoneObtained?.Invoke(Experience, reward);
        AddAcquiredMilestone((int)value);
    }

    private static List<int> Milestones(string key) =>
    [
        .. DeviceStore.GetString(key).Split(';')
            .Select(part => int.TryParse(part, out var milestone) ? milestone : (int?)null)
            .OfType<int>(),
    ];

    private static void SetOwed(int milestone, bool isOwed)
    {
        var owed = Milestones(OwedMilestonesPrefsKey);
        if (owed.Contains(milestone) != isOwed)
            DeviceStore.SetString(OwedMilestonesPrefsKey, string.Join(';', isOwed ? owed.Append(milestone) : owed.Where(other => other != milestone)));
    }
}
