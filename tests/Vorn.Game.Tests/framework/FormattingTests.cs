/*
 * Pins the exact text that the formatters give for amounts, countdowns, download sizes, titles and
 * prices, with cases set on the limits where the form changes.
 */
namespace Vorn.Game.Tests;

public sealed class FormattingTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999 999 reads 1000K and not 1M. The three forms
    /// differ in where they start to shorten: 1 234 only in the last, 99 999 in the last two.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999", "999")]
    [InlineData(1_234, "1 234", "1 234", "1.2k")]
    [InlineData(99_999, "99 999", "100k", "100k")]
    [InlineData(123_456, "123.5K", "123.5k", "123.5k")]
    [InlineData(999_999, "1000K", "1000k", "1000k")]
    [InlineData(1_250_000, "1.3M", "1.3M", "1.3M")]
    [InlineData(2_000_000_000, "2B", "2B", "2B")]
    [InlineData(5_500_000_000_000_000, "5.5Q", "5.5Q", "5.5Q")]
    [InlineData(1_000_000_000_000_000_000, "1000000000000000000", "1 000 000 000 000 000 000", "1 000 000 000 000 000 000")]
    public void Amounts(ulong amount, string price, string kilo, string shortKilo) =>
        Assert.Equal((price, kilo, shortKilo), (amount.FormatPrice(), amount.ToKiloFormat(), amount.ToShortKiloFormat()));

    /// <summary>
    /// The coarse form shows 59 seconds as one minute but cuts 59:59 to 59. The other still counts
    /// hours at 48 and has days by 77.
    /// </summary>
    [Theory]
    [InlineData("00:00:59", "00h 01m", "00:59")]
    [InlineData("00:59:59", "00h 59m", "59:59")]
    [InlineData("01:00:00", "01h 00m", "01:00:00")]
    [InlineData("2.00:00:00", "02d 00h", "48:00:00")]
    [InlineData("3.05:00:00", "03d 05h", "3d 5h")]
    public void Countdowns(string span, string coarse, string remaining) =>
        Assert.Equal(
            (coarse, remaining), (TimeFormatter.Format(TimeSpan.Parse(span)), TimeFormatter.FormatRemainingTime(TimeSpan.Parse(span))));

    [Theory]
    [InlineData(512, "512 B")]
    [InlineData(-2_048, "-2.00 KB")]
    [InlineData(1_048_576, "1.00 MB")]
    [InlineData(5_000_000_000, "4.66 GB")]
    public void Download_sizes(long bytes, string text) => Assert.Equal(text, bytes.ToReadableDataSize());

    /// <summary>
    /// Of two equally near spaces, as at 3 and 7 in ten characters, the first is replaced.
    /// </summary>
    [Theory]
    [InlineData("abc de fgh", "abc de<br>fgh")]
    [InlineData("abc def gh", "abc<br>def gh")]
    [InlineData("abcdefg h", "abcdefg<br>h")]
    [InlineData("", "")]
    public void Titles_break_near_the_middle(string title, string broken) =>
        Assert.Equal(broken, title.ReplaceMiddleSpaceWithNewLine());

    /// <summary>
    /// A whole price drops by a cent, while 10.01 climbs to 10.99.
    /// </summary>
    [Fact]
    public void Prices_end_in_99() =>
        Assert.Equal([9.99m, 9.99m, 10.99m], new[] { 9.98m, 10, 10.01m }.Select(PriceFormatterUtility.ConvertToEndingWith99));
}
