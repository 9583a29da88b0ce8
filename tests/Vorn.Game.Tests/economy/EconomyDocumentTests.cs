/*
 * Checks how the economy's numbers are read from the remote document and what happens when parts
 * of it are missing. Tests edit the stored document first and call StartEconomy afterwards,
 * because the service takes its numbers when it starts. A document without a required section is
 * rejected whole, while a missing curve or an uneven price table only keeps the built-in one. The
 * last test walks the unedited document through each city and the season's first steps.
 */
namespace Vorn.Game.Tests;

public sealed class EconomyDocumentTests : EconomyTest
{
    private const string Key = "economy_data";

    [Theory]
    [InlineData("missing")]
    [InlineData("unreadable")]
    [InlineData("no buildings")]
    [InlineData("no dozer")]
    public void An_unusable_document_gives_the_fallback_whole(string fault)
    {
        EditDocument(Key, document =>
        {
            // Version 7 and amount 99 are markers: if either showed up in the result, part of a
            // rejected document would have been used.
            document["Version"] = 7;
            document["EnergyRewardDistribution"]!["EnergyRewardAmount"] = 99;
            document.Remove(fault == "no buildings" ? "Buildings" : "DozerDistribution");
        });
        // This has to follow the edit, which can only parse valid JSON.
        Documents[Key] = fault switch { "missing" => "{}", "unreadable" => "{ \"Version\": [", _ => Documents[Key] };
        StartEconomy();
        TakeExceptions();

        Assert.Equal((1, 2), (Numbers.GetVersion(), Numbers.GetEnergyRewardAmount()));
        Assert.Single(Events("economy_configuration_fallback"));
    }

    [Fact]
    public void A_document_replaces_the_tables_but_not_a_missing_curve_or_uneven_prices()
    {
        // These objects are shared between separately created services, which is what lets
        // Assert.Same compare them with those of the service started below.
        var shipped = AuthoredEconomy.Service().Settings;
        var (steal, prices) = (shipped.EconomyProgression.StealCurve, shipped.CityBuildCost);
        EditDocument(Key, document =>
        {
            document["Version"] = 7;
            // A tank of 50 in 4 hours is 12.5 an hour. The hourly amount is the whole number 12,
            // so the cooldown shrinks to 12 / 12.5 = 0.96 hours to keep the pace.
            document["EnergyRewardDistribution"]!["HoursUntilFullTank"] = 4;
            document.SelectToken("RewardDistributionCurves[?(@.RewardCurveName == 'Steal')]")!.Remove();
            // One building now has fewer city levels than the others, so the whole price table
            // stays as shipped.
            document["Buildings"]![2]!["CityLevels"]!.Last!.Remove();
        });
        StartEconomy();

        Assert.Equal(
            (7, 12, 0.96f), (Numbers.GetVersion(), Numbers.GetEnergyRefillPerHourAmount(1), Numbers.GetEnergyCooldown(1)));
        Assert.Same(steal, Numbers.Settings.EconomyProgression.StealCurve);
        Assert.Same(prices, Numbers.Settings.CityBuildCost);
        Assert.Empty(Events("economy_configuration_fallback"));
    }

    /// <summary>
    /// Level 4 still has the capacity 10 of row 1, and level 99 the 100 of row 10, but neither has
    /// a row of its own, so their multiplier is 3. Level 0, below the first row, gets the last
    /// row's capacity.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3)]
    [InlineData(4, 10, 3)]
    [InlineData(5, 50, 2)]
    [InlineData(99, 100, 3)]
    public void Amounts_hold_from_a_row_on_while_multipliers_need_a_row_of_their_own(int level, ulong tank, float inflation)
    {
        var table = new EnergyAmountDistribution(
            new(5, 3, [new(1, 10, 0, 0, 1, 1, 0), new(5, 50, 0, 0, 2, 1, 0), new(10, 100, 0, 0, 3, 1, 0)]));
        Assert.Equal((tank, inflation), (table.GetTankCapacity(level), table.GetEnergyInflationMultiplier(level)));
    }

    [Fact]
    public void The_shipped_document_covers_every_city_and_every_season_step()
    {
        StartGame();
        Start(new PacksVisualService(AuthoredPackVisuals.Create()));
        var results = Service<EconomicsRewardService>();
        Assert.Equal(CityPlans.All.Count(), Numbers.Settings.CityBuildCost.GetMaxCityLevel());
        foreach (var city in Enumerable.Range(1, CityPlans.All.Count()))
        {
            Assert.True(city == 1 || Numbers.EnergyInflationMultiplier(city) > Numbers.EnergyInflationMultiplier(city - 1));
            Assert.NotEqual(
                0UL, Assert.IsType<CurrencyReward>(results.CalculateCoinDozerReward(city).RewardPerRuby).CurrencyInfo.Amount);
            Assert.InRange(results.CalculateStealReward(city).GetDataGroup().CountSafesToView, 7, 9);
            var rush = results.CalculateGoldRushReward(city);
            // The cast matters: whole-number division would let a ratio of 4.9 pass as 4.
            Assert.Equal(4, (double)rush.CalculateFinalReward(9) / rush.CalculateFinalReward(-1), 0.01);
        }

        var steps = Finish(Numbers.GetEconomicSeasonStep());
        Assert.Equal(10, steps.Count(step => step.StepSprite is not null));
        Assert.Equal([true, false], steps.Take(2).Select(step => Assert.IsType<SeasonCurrencyReward>(step.Reward).IsOverflow));
        Assert.IsType<ShopPackReward>(steps[2].Reward);
    }
}
