using System.Globalization;
using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class ClickEchoTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// Presses and releases as the window hears them, each at a time in milliseconds and a point; what is passed on is
    /// marked "down" or "up", and what is dropped "-".
    /// </summary>
    [Theory]
    // A click made by a program, told twice by the display a third of a millisecond apart, as measured: one click.
    [InlineData("down 0 (10,10); up 0.2 (10,10); down 0.5 (10,10); up 0.56 (10,10)", "down up - -")]
    // The next such click, later, is a click of its own, and so is its echo dropped.
    [InlineData("down 0 (10,10); up 0.2 (10,10); down 0.5 (10,10); up 0.56 (10,10); down 900 (10,10); up 900.2 (10,10); down 900.5 (10,10); up 900.6 (10,10)",
        "down up - - down up - -")]
    // A quick hand's double click, a tenth of a second apart, is two clicks.
    [InlineData("down 0 (10,10); up 60 (10,10); down 160 (10,10); up 220 (10,10)", "down up down up")]
    // A press elsewhere right after a release is another press, as a second pointer could give.
    [InlineData("down 0 (10,10); up 0.2 (10,10); down 0.5 (40,10); up 0.6 (40,10)", "down up down up")]
    // A held press is heard whole.
    [InlineData("down 0 (10,10); up 400 (10,10)", "down up")]
    public void A_click_told_twice_at_once_is_passed_on_once(string heard, string passed)
    {
        var echo = new ClickEcho();
        var seen = heard.Split("; ").Select(line =>
        {
            var parts = line.Split(' ');
            var at = (ulong)(double.Parse(parts[1], CultureInfo.InvariantCulture) * Millisecond);
            var point = parts[2].Trim('(', ')').Split(',').Select(value => float.Parse(value, CultureInfo.InvariantCulture)).ToArray();
            return parts[0] == "down"
                ? echo.IsEchoPress(at, point[0], point[1]) ? "-" : "down"
                : echo.IsEchoRelease(at, point[0], point[1]) ? "-" : "up";
        });

        Assert.Equal(passed, string.Join(' ', seen));
    }
}
