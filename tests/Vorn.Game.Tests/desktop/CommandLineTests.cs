namespace Vorn.Game.Tests;

public sealed class CommandLineTests : EngineTest
{
    [Theory]
    [InlineData("10x10", "The window can be no smaller than 180x240, so it opens at 180x240.")]
    [InlineData("100x960", "The window can be no smaller than 180x240, so it opens at 180x960.")]
    [InlineData("540x200", "The window can be no smaller than 180x240, so it opens at 540x240.")]
    [InlineData("180x240", null)]
    public void A_window_asked_for_smaller_than_the_least_is_raised_to_it_and_the_player_told(string size, string? told)
    {
        var (_, said) = GameWithNoDisplay.Run("--size", size, "--data-dir", Runtime.DataFolder);

        Assert.Contains("There is no display", said);
        if (told is null)
            Assert.DoesNotContain("no smaller", said);
        else
            Assert.Contains(told, said);
    }

    [Fact]
    public void The_help_gives_the_range_of_window_sizes()
    {
        var (exitCode, said) = GameWithNoDisplay.Run("--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("The window's size, from 180x240 to 8192x8192", said);
    }
}
