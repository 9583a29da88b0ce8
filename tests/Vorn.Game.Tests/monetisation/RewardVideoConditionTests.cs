/*
 * Tests the limits on how often an advert reward may be taken, and the level table and time text
 * of the free item. A condition is asked with CheckConditions and told of a use with
 * UpdateConditions, while Relaunch restarts the game with the given time gone by. The tests build
 * conditions anew with the same key, so a count or pause that still holds must have come from the
 * saves and not from the object.
 */
namespace Vorn.Game.Tests;

/// <summary>How often an advert offer may be taken: the conditions' counts and pauses, on the trusted clock and the saves.</summary>
public sealed class RewardVideoConditionTests : ServiceTest
{
    private const string Placement = "placement";

    [Fact]
    public void A_cooldown_ends_strictly_after_its_end_and_holds_across_a_restart()
    {
        Assert.True(new CooldownRVCondition("pause", cooldownDelay: 30).CheckConditions(Placement));
        new CooldownRVCondition("pause", cooldownDelay: 30).UpdateConditions(Placement);

        // Two seconds short of the 30 minutes still refuses. The four seconds added below make 30
        // minutes and 2 seconds, which leaves a margin on both sides for the time the test itself
        // takes.
        Relaunch(TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(2));
        Assert.False(new CooldownRVCondition("pause", cooldownDelay: 30).CheckConditions(Placement));
        // The pause belongs to the placement as well as to the key, so the same "pause" leaves
        // another placement free.
        Assert.True(new CooldownRVCondition("pause", cooldownDelay: 30).CheckConditions("another placement"));

        Relaunch(TimeSpan.FromSeconds(4));
        Assert.True(new CooldownRVCondition("pause", cooldownDelay: 30).CheckConditions(Placement));
    }

    [Fact]
    public void Uses_per_days_open_a_period_at_the_first_use_and_a_new_one_once_it_has_passed()
    {
        var perDay = new ActionsCountPerDaysRvCondition(actionsPerDay: 3, dayCount: 1, "daily", 0);
        for (var use = 0; use < 3; use++)
        {
            Assert.True(perDay.CheckConditions(Placement));
            perDay.UpdateConditions(Placement);
            Relaunch(TimeSpan.FromHours(1));
        }
        perDay = new ActionsCountPerDaysRvCondition(3, 1, "daily", 0);
        Assert.False(perDay.CheckConditions(Placement));

        // The period opened at the first use, three hours ago.
        Relaunch(TimeSpan.FromHours(20.9));
        // 3 + 20.9 hours is 23.9, still inside the one-day period; 0.2 more makes 24.1 and opens a
        // new one. Counted from the last use, two hours later, it would still refuse.
        Assert.False(new ActionsCountPerDaysRvCondition(3, 1, "daily", 0).CheckConditions(Placement));
        Relaunch(TimeSpan.FromHours(0.2));
        Assert.True(new ActionsCountPerDaysRvCondition(3, 1, "daily", 0).CheckConditions(Placement));

        // A limit of 0 means never, and another limit counts afresh.
        Assert.False(new ActionsCountPerDaysRvCondition(0, 1, "daily", 0).CheckConditions(Placement));
        Assert.True(new ActionsCountPerDaysRvCondition(3, 2, "daily", 0).CheckConditions(Placement));
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void A_free_item_takes_the_row_of_the_highest_level_that_it_has_reached(int level, int fromLevel)
    {
        var item = new FreeShopItemRVConfig { Values = [new() { FromLevel = 0 }, new() { FromLevel = 3 }, new() { FromLevel = 5 }] };
        Assert.Equal(fromLevel, item.GetByLevel(level).FromLevel);
    }

    [Fact]
    public void A_level_below_every_row_is_reported_and_gets_the_default_row()
    {
        // The first row's reward is 40 and the expected one is 5, so the result cannot be the
        // lowest row handed out in place of the default.
        var item = new FreeShopItemRVConfig { Values = [new() { FromLevel = 0, Reward = 40 }, new() { FromLevel = 3 }] };
        var row = item.GetByLevel(-1);
        Assert.Equal((0, 5UL, 600, 2), (row.FromLevel, row.Reward, row.CooldownMinutes, row.ChargesCount));
        Assert.Contains(Events("application_error"), entry => $"{entry["exception"]}".Contains("GetByLevel level -1 empty result."));
    }

    /// <summary>
    /// 30 seconds are raised to one minute, while 26 h 5 min 30 s reads "02h 05m": whole days and
    /// spare seconds are left out.
    /// </summary>
    [Theory]
    [InlineData(30, "00h 01m")]
    [InlineData(26 * 3600 + 5 * 60 + 30, "02h 05m")]
    [InlineData(59 * 60, "00h 59m")]
    public void A_time_left_shows_hours_and_minutes_and_never_less_than_a_minute(int seconds, string text) =>
        Assert.Equal(text, RVFreeItemBase.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));
}
