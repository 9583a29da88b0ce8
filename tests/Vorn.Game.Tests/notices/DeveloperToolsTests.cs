/*
 * Checks the tools a developer uses to bend the game: the clock offset, the options object, the
 * currency cheats, the console and the options panel. Parsing is tested on its own, and the rest
 * on a headless game, where an option is set and its effect is read from the time, the balances or
 * the option groups. Options are read again through SROptions.Current after a relaunch, because
 * they have to survive it.
 */
using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class DeveloperToolsTests
{
    /// <summary>
    /// The parts add up, so "3d4h" is 3 × 24 + 4 = 76 hours, and a leading sign applies to the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("3d4h", 3 * 24 + 4, 0)]
    [InlineData("-90m", 0, -90)]
    [InlineData("1d2h3m", 26, 3)]
    [InlineData("+45m", 0, 45)]
    public void A_clock_offset_reads_days_hours_and_minutes(string text, int hours, int minutes) =>
        Assert.Equal(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes), ClockOffset.Parse(text));

    /// <summary>
    /// The whole text has to fit. A missing or unknown unit, a unit without a number or a space in
    /// between gives null, not the part that could be read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("3x")]
    [InlineData("d")]
    [InlineData("1d 2h")]
    public void Anything_else_is_no_offset(string text) => Assert.Null(ClockOffset.Parse(text));

    [Fact]
    public void The_local_world_time_answers_with_the_offset_and_the_trusted_clock_follows_it()
    {
        using var game = new HeadlessGame(new HeadlessOptions
        {
            BeforeLaunch = () => ((LocalWorldTime)BackendSet.Current.WorldTime).Offset = TimeSpan.FromDays(3),
        }).UntilLoaded();
        var ahead = HeadlessGame.Service<TimeService>().GetCurrentTimeUtc() - Time.UtcNow;
        // Three days are 72 hours; the tenth of an hour on each side leaves six minutes for the
        // start and the run.
        Assert.InRange(ahead.TotalHours, 71.9, 72.1);
    }

    [Fact]
    public void Fresh_options_read_their_defaults_and_the_game_speed_applies_only_while_overridden()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var options = Assert.IsType<SROptions>(SROptions.Current);
        // The two lists are compared by position, so a new option must be added at the same place
        // in both.
        Assert.Equal(
            [false, false, 0, 0, 0, 1, 100_000_000, 40, 40, 10, 200, 5],
            new object[]
            {
                options.ForceSkipTime, options.ForceSkipTimeOffline, options.DaysToSkip, options.HoursToSkipOffline,
                options.ArenaCoinsAddProperty, options.CityToSkip, options.CoinsAddProperty, options.EnergyAddProperty,
                options.RaceCoinsAddProperty, options.SkipitsAddProperty, options.AxesAddProperty, options.CoinDozerTokensAddProperty,
            });

        // The speed alone changes nothing. It takes effect when the override is switched on, and
        // switching that off brings the scale back to 1 although GameSpeed still holds 3.
        options.GameSpeed = 3;
        Assert.Equal(1, Time.Scale);
        options.OverrideGameSpeed = true;
        Assert.Equal(3, Time.Scale);
        options.OverrideGameSpeed = false;
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_offline_skip_is_folded_into_the_skip_at_every_launch_and_never_moves_the_trusted_time()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var options = SROptions.Current!;
        options.ForceSkipTimeOffline = true;
        // The offline skip stays set after use, so each launch adds it again: DaysToSkip goes from
        // 0 to 1 at the first relaunch and to 2 at the second.
        options.DaysToSkipOffline = 1;

        game.Away();
        game.UntilLoaded();
        game.Wait(0.5);
        Assert.Equal((true, 1), (SROptions.Current!.ForceSkipTime, SROptions.Current.DaysToSkip));
        game.Away();
        game.UntilLoaded();
        game.Wait(0.5);
        Assert.Equal(2, SROptions.Current!.DaysToSkip);
        // Two skipped days leave the trusted clock within 2 seconds of the real time, so the skip
        // must not be fed into TimeService.
        Assert.InRange((HeadlessGame.Service<TimeService>().GetCurrentTimeUtc() - Time.UtcNow).Duration().TotalSeconds, 0, 2);
    }

    [Fact]
    public void Signed_adjustments_keep_to_the_limits_and_a_removal_takes_at_most_the_balance()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var energy = CurrencyUtility.CurrencyService[CurrencyID.Energy];
        energy.SetCurrency(30);
        CheatUtility.AddEnergy(-10);
        Assert.Equal(20UL, energy.Value);
        // The balance is unsigned. Taking 500 from 20 must stop at 0, because a plain subtraction
        // would wrap round to a huge number.
        CheatUtility.AddEnergy(-500);
        Assert.Equal(0UL, energy.Value);
        energy.SetCurrency(energy.MaxValue);
        // Energy may be filled above its maximum by the cheat, while coins stop at theirs: 5 below
        // the maximum plus 1,000 gives the maximum.
        CheatUtility.AddEnergy(50);
        Assert.Equal(energy.MaxValue + 50, energy.Value);

        var coins = CurrencyUtility.CurrencyService[CurrencyID.Coins];
        coins.SetCurrency(coins.MaxValue - 5);
        CheatUtility.AddCoins(1_000);
        Assert.Equal(coins.MaxValue, coins.Value);

        Assert.Contains("energy: Fill energy tank", DeveloperConsole.Run("help"));
        Assert.StartsWith("No command", DeveloperConsole.Run("gems"));
    }

    [Fact]
    public void The_panel_lists_every_option_in_its_category_and_a_typed_number_is_kept_in_range()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var groups = DeveloperOption.Of(SROptions.Current!);
        // The number before the dash sorts as a number, which puts 13 near the end; sorted as text
        // it would come before 2. Categories without a number follow.
        Assert.Equal(["0 - Arena", "0 - HabbitScore", "0 - Target FPS", "0 - Time", "1 - Coins", "2 - Reputation"], groups.Take(6).Select(group => group.Key));
        Assert.Equal(
            ["13 - ErrorPopup", "13 - Set Next Arena League", "Ads", "BuildGame", DeveloperOption.DefaultCategory, "MiniGame", "Remote Configs"],
            groups.Skip(groups.Count - 7).Select(group => group.Key));
        var speed = groups.SelectMany(group => group).Single(option => option.Name == nameof(SROptions.GameSpeed));
        Assert.Equal(("7 - Game Speed", DeveloperOptionKind.Number), (speed.Category, speed.Kind));
        // TrySet returns true for a number outside the range and stores the nearest limit, so 20
        // becomes 8. It returns false only when the text cannot be read as a number.
        Assert.True(speed.TrySet("20"));
        Assert.Equal(8f, SROptions.Current!.GameSpeed);
        Assert.False(speed.TrySet("fast"));
        Assert.Contains(groups.Single(group => group.Key == DeveloperOption.DefaultCategory), option => option.Name == nameof(SROptions.TestCrash));
        Assert.Equal(DeveloperOptionKind.ReadOnly, groups.SelectMany(group => group).Single(option => option.Name == nameof(SROptions.HabbitScore)).Kind);
    }

    [Fact]
    public void Arrays_are_read_through_their_wrapper()
    {
        Assert.Equal([3, 1, 4], JsonHelper.getJsonArray<int>("[3, 1, 4]"));
        // An empty array must give an empty result.
        Assert.Empty(JsonHelper.getJsonArray<int>("[]"));
    }
}
