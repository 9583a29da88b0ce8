/*
 * Supplies the fallback week as plain data: Create builds a new settings object on each call, with
 * Day and Give as shorthands for its entries.
 */
namespace Vorn.Daily;

/// <summary>The calendar's keys, and the week it gives when the remote document reads as no object.</summary>
public static class DailyRewardsSettings
{
    /// <summary>
    /// DayViews comes from the layout's Days, so the list below needs the same number of entries,
    /// here ids 1 to 7. The present targets rise from 7 to 28.
    /// </summary>
    public static DailyRewardsServiceSettings Create() => new()
    {
        DayViews = DailyRewardsLayout.Days,
        DefaultDailyConfig = new()
        {
            DaysRewardsConfig = new()
            {
                DaysRewardConfigs =
                [
                    Day(1, Give("Coins", 5)),
                    Day(2, Give("Energy", 20)),
                    Day(3, Give("Coins", 10), Give("Energy", 10)),
                    Day(4, Give(PacksLibrary.CommonPackId, 1), Give("Energy", 15)),
                    Day(5, Give("Energy", 40)),
                    Day(6, Give("Coins", 25)),
                    Day(7, Give(PacksLibrary.EpicPackId, 1), Give("Coins", 20), Give("Energy", 30)),
                ],
            },
            PresentsRewardsConfig = new()
            {
                PresentsRewardsConfigs =
                [
                    new() { Target = 7, PresentRewardConfigs = [Give("Coins", 20), Give("Energy", 25)] },
                    new() { Target = 14, PresentRewardConfigs = [Give("Coins", 40), Give("Energy", 60)] },
                    new() { Target = 28, PresentRewardConfigs = [Give("Coins", 100), Give("Energy", 150)] },
                ],
            },
        },
    };

    private static DayRewardConfig Day(int id, params RewardConfig[] rewards) => new() { Id = id, DayRewardsConfigs = rewards };

    /// <summary>
    /// The currency is a plain string, either a name such as "Coins" or a pack id, so the compiler
    /// does not catch a misspelt one.
    /// </summary>
    private static RewardConfig Give(string currency, int amount) => new() { CurrencyType = currency, RewardAmount = amount };
}
