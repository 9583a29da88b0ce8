namespace Vorn.Daily;

/// <summary>Turns the calendar's document into rewards at the player's city level: coins grow with the city.</summary>
public sealed class DailyConfigRewardsLoader
{
    public const string coinsId = CurrencyID.Coins;

    public List<PresentRewardModel> PresentsRewardModels { get; } = [];
    public List<DayRewardModel> DaysRewardModels { get; } = [];

    /// <summary>Makes both lists anew, in place. A document without its lists fails.</summary>
    public async Task LoadRewardsFromConfig(DailyConfig dailyConfig)
    {
        PresentsRewardModels.Clear();
        DaysRewardModels.Clear();
        var currencies = await ServiceLocator.WhenStarted<CurrencyService>();
        var packs = await ServiceLocator.WhenStarted<ShadowCollectionsServices>();

        // Once more after the waits, with none between here and the end: two loads at once still give one model a day.
        PresentsRewardModels.Clear();
        DaysRewardModels.Clear();
        var presents = dailyConfig.PresentsRewardsConfig?.PresentsRewardsConfigs
            ?? throw new InvalidOperationException("The daily rewards document has no presents.");
        var days = dailyConfig.DaysRewardsConfig?.DaysRewardConfigs
            ?? throw new InvalidOperationException("The daily rewards document has no days.");
        foreach (var present in presents)
            PresentsRewardModels.Add(new([.. GetRewardsFromRewardConfigs(currencies, packs, present.PresentRewardConfigs)], false, false, present.Target));
        foreach (var day in days)
            DaysRewardModels.Add(new([.. GetRewardsFromRewardConfigs(currencies, packs, day.DayRewardsConfigs)], false, false, day.Id));
    }

    /// <summary>In the configured order; an entry that names neither a currency nor a pack gives nothing.</summary>
    public static List<IReward> GetRewardsFromRewardConfigs(
        CurrencyService currencyService, ShadowCollectionsServices shadowCollectionsServices, RewardConfig[]? rewardConfigs) =>
        [.. (rewardConfigs ?? throw new InvalidOperationException("A day or present of the daily rewards has no rewards."))
            .Select(entry => TryCreateDailyCurrencyReward(currencyService, entry) ?? TryCreateDailyPackagesReward(shadowCollectionsServices, entry))
            .OfType<IReward>()];

    public static IReward? TryCreateDailyCurrencyReward(CurrencyService currencyService, RewardConfig entry)
    {
        if (!EnumUtility.TryConvertStringToCurrencyEnum(entry.CurrencyType, out var type))
            return null;

        var id = type.ToId();
        if (!currencyService.TryGetCurrency(id, out _) || Refused(entry))
            return null;

        if (id == coinsId && ServiceLocator.GetService<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate))
            return new TextColoredCurrencyReward(new CurrencyInfo(rate.Id, (rate.Amount * (ulong)entry.RewardAmount).RoundUpToTen()), isOverflow: true);

        return new TextColoredCurrencyReward(new CurrencyInfo(id, (float)entry.RewardAmount), isOverflow: true);
    }

    public static IReward? TryCreateDailyPackagesReward(ShadowCollectionsServices shadowCollectionsService, RewardConfig entry) =>
        shadowCollectionsService.GetPackDistributionFromId(entry.CurrencyType) is { } pack ? new ShopPackReward(pack, 1) : null;

    /// <summary>A negative amount would wrap to a huge one.</summary>
    private static bool Refused(RewardConfig entry)
    {
        if (entry.RewardAmount >= 0)
            return false;

        Log.Warning($"[DailyConfigRewardsLoader] {entry.CurrencyType} {entry.RewardAmount}: an amount below 0 gives nothing.");
        return true;
    }
}
