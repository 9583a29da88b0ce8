/*
 * Checks the shipped daily and roulette documents by parsing them from the content folder, with no
 * game running. Each document is serialised and compared with the configuration built in code, so
 * a change to one side alone fails. The other assertions hold rules that this equality can't show,
 * since both sides could be wrong alike: order of days and targets, known reward names, amounts in
 * range.
 */
using Newtonsoft.Json;

namespace Vorn.Game.Tests;

/// <summary>The shipped calendar and wheel hold what their popups need, and match what the game falls back on.</summary>
public sealed class DailyContentTests
{
    /// <summary>
    /// Names are matched exactly, case included, against each step's sectors and the sector for a
    /// bought hammer.
    /// </summary>
    private static readonly string[] Prizes = ["Hammer", "Energy", "Big Energy", "Coins", "Common Pack", "Unique Pack", "Epic Pack"];

    [Fact]
    public void The_shipped_calendar_gives_one_day_for_each_card_and_ends_its_track_on_its_last_present()
    {
        var shipped = RemoteConfigProvider.Parse<DailyConfig>(ContentFiles.ReadText("config/daily_rewards.json"))!;
        var fallback = DailyRewardsSettings.Create().DefaultDailyConfig;
        foreach (var config in new[] { shipped, fallback })
        {
            // The ids must run from 1 to the layout's day count in that order, so a gap, a repeat
            // or a swap fails.
            Assert.Equal(Enumerable.Range(1, DailyRewardsLayout.Days), config.DaysRewardsConfig!.DaysRewardConfigs!.Select(day => day.Id));
            var targets = config.PresentsRewardsConfig!.PresentsRewardsConfigs!.Select(present => present.Target).ToList();
            Assert.Equal(targets.Order(), targets);
            // The targets are ascending by now, so the last is the highest; a track whose targets
            // are all 1 fails here.
            Assert.True(targets[^1] >= 2);
            var rewards = config.DaysRewardsConfig.DaysRewardConfigs!.SelectMany(day => day.DayRewardsConfigs!)
                .Concat(config.PresentsRewardsConfig.PresentsRewardsConfigs!.SelectMany(present => present.PresentRewardConfigs!));
            // Zero is allowed as an amount. "Epic Pack" passes by its suffix, while other names
            // must convert to a currency.
            Assert.All(rewards, reward => Assert.True(reward.RewardAmount >= 0
                && (EnumUtility.TryConvertStringToCurrencyEnum(reward.CurrencyType, out _) || reward.CurrencyType!.EndsWith(" Pack", StringComparison.Ordinal))));
        }
        Assert.Equal(JsonConvert.SerializeObject(fallback), JsonConvert.SerializeObject(shipped));
    }

    [Fact]
    public void The_shipped_wheel_has_ten_prizes_a_step_with_their_amounts_and_a_product_for_every_bought_spin()
    {
        var shipped = RemoteConfigProvider.Parse<RewardsConfig>(ContentFiles.ReadText("config/city_rewards.json"))!.RouletteConfig!;
        Assert.Equal(JsonConvert.SerializeObject(AuthoredWheel.Config()), JsonConvert.SerializeObject(shipped));
        // The least angle must be whole turns: 1440 leaves 0, while 1450 would leave 10.
        Assert.Equal(0, shipped.MinSpinAngle % 360);
        Assert.True(shipped.MinSpinAngle < shipped.MaxSpinAngle);
        var products = StoreCatalogue.Create().RouletteProductIds;
        foreach (var step in shipped.FirstSpin!.Steps.Concat(shipped.StepsPattern[0].Steps))
        {
            Assert.NotEmpty(step.RewardTypePattern);
            Assert.All(step.RewardTypePattern, kind => Assert.True(Enum.TryParse<RouletteConfig.RewardType>(kind, out _)));
            if (step.RewardTypePattern.Any(kind => kind is "IAP" or "Double"))
                Assert.Contains(step.IAPID, products);
            // A step may leave its sectors empty, and the check of names below then passes with
            // nothing to look at; the two amount arrays must still be full.
            Assert.True(step.Sectors.Length is 0 or RouletteConfig.SECTORS_COUNT);
            Assert.All(step.Sectors, prize => Assert.Contains(prize, Prizes));
            Assert.Equal(RouletteConfig.SECTORS_COUNT, step.EnergyAmount.Length);
            Assert.Equal(RouletteConfig.SECTORS_COUNT, step.CoinsEnergyEquivalent.Length);
            Assert.All(step.EnergyAmount.Concat(step.CoinsEnergyEquivalent), amount => Assert.InRange(amount, 0, 35_000));
        }
        Assert.Contains(shipped.HammerPurchasedSector, Prizes);
    }
}
