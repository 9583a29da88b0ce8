/*
 * Checks how the desktop game answers its command line, by starting it as a separate process
 * through GameWithNoDisplay and reading its exit code and terminal text. A size out of range is
 * adjusted and the start goes on, whereas a value that can't be used ends it with its own exit
 * code.
 */
namespace Vorn.Game.Tests;

public sealed class CommandLineTests : EngineTest
{
    /// <summary>
    /// Width and height are brought in separately: 100x960 changes only its width. The height
    /// 99999999999 is too big for a 32-bit integer, yet must count as too large, not as malformed.
    /// A null stands for a size at the very limit, which draws no remark.
    /// </summary>
    [Theory]
    [InlineData("10x10", "The window can be no smaller than 180x240, so it opens at 180x240.")]
    [InlineData("0x0", "The window can be no smaller than 180x240, so it opens at 180x240.")]
    [InlineData("100x960", "The window can be no smaller than 180x240, so it opens at 180x960.")]
    [InlineData("540x200", "The window can be no smaller than 180x240, so it opens at 540x240.")]
    [InlineData("9000x9000", "The window can be no larger than 8192x8192, so it opens at 8192x8192.")]
    [InlineData("540x99999999999", "The window can be no larger than 8192x8192, so it opens at 540x8192.")]
    [InlineData("10x9000", "The window can be no smaller than 180x240 and no larger than 8192x8192, so it opens at 180x8192.")]
    [InlineData("180x240", null)]
    [InlineData("8192x8192", null)]
    public void A_window_asked_for_outside_the_range_is_brought_into_it_and_the_player_told(string size, string? told)
    {
        var (_, said) = GameWithNoDisplay.Run("--size", size, "--data-dir", Runtime.DataFolder);

        // Reaching the missing display shows that the size was accepted and did not itself end the
        // start.
        Assert.Contains("There is no display", said);
        if (told is null)
            Assert.DoesNotContain("The window can be", said);
        else
            Assert.Contains($"Brim Vale: {told}", said);
    }

    [Theory]
    [InlineData("--size", "-5x10", "Brim Vale: '-5x10' is not a size such as 540x960. Try --help.")]
    [InlineData("--size", "540x", "Brim Vale: '540x' is not a size such as 540x960. Try --help.")]
    [InlineData("--data-dir", "", "Brim Vale: --data-dir needs the path of a folder, and was given an empty one. Try --help.")]
    public void A_command_line_mistake_is_said_plainly_and_stops_the_start(string option, string value, string told)
    {
        var (exitCode, said) = GameWithNoDisplay.Run(option, value);

        // Code 2 sets a mistake in the arguments apart from a start that fails later, which ends
        // with 1.
        Assert.Equal(2, exitCode);
        Assert.Equal(told, said.Trim());
    }

    [Fact]
    public void The_help_gives_the_range_of_window_sizes()
    {
        var (exitCode, said) = GameWithNoDisplay.Run("--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("The window's size, from 180x240 to 8192x8192", said);
    }
}
