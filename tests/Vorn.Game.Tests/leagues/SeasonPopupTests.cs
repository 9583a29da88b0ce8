/*
 * Checks the season popup's progress bar and points title as plain calculations, without starting
 * a game.
 */
namespace Vorn.Game.Tests;

public sealed class SeasonPopupTests
{
    /// <summary>
    /// Five rows have four ways of 0.25 each: index 2 at 25 of 100 gives 0.25 + 0.0625. Indexes 0
    /// and 1 share the first way, a single row fills the whole bar, and a target of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 25, 100, 0.3125)]
    [InlineData(5, 0, 25, 100, 0.0625)]
    [InlineData(5, 1, 25, 100, 0.0625)]
    [InlineData(5, 4, 100, 100, 1)]
    [InlineData(1, 0, 3, 4, 0.75)]
    [InlineData(3, 1, 5, 0, 0)]
    public void The_bar_gives_each_way_between_rows_an_equal_share(int steps, int index, float points, float target, float fill) =>
        Assert.Equal(fill, SeasonRewardContainerProgression.Fill(steps, index, points, target), 4);

    /// <summary>
    /// Index 2 with 5 points gives 10 + 20 + 5 = 35; a sum past the total, such as 60 + 45, is held
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "35/100")]
    [InlineData(0, 0, "0/100")]
    [InlineData(3, 40, "100/100")]
    [InlineData(3, 45, "100/100")]
    public void The_points_count_every_step_before_the_current_one(int index, ulong points, string title) =>
        Assert.Equal(title, SeasonPopupView.ProgressTitle([10, 20, 30, 40], index, points));
}
