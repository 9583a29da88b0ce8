/*
 * Checks the texts that the shop builds from numbers: chances, bonus badges, countdowns and sale
 * prices. Each theory calls one static formatting method with a value and compares the whole
 * string, so no game has to run. Between them the cases cover rounding, values out of range and
 * format strings whose placeholders do not fit.
 */
namespace Vorn.Game.Tests;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// Halves go up: 12.5 reads 13% and 0.5 reads 1%, where rounding to even would give 12% and 0%.
    /// A chance of 1.2 is not clamped to 100% but reads as none.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "13%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(0.005f, "1%")]
    [InlineData(1.2f, "0%")]
    [InlineData(-0.1f, "0%")]
    public void A_chance_reads_as_a_whole_percentage_and_one_out_of_range_as_none(float chance, string text) =>
        Assert.Equal(text, ShopPackInfoPopupView.FloatToPercentage(chance));

    /// <summary>Titles come from the store's server too, where a stray brace must not take the badge down.</summary>
    [Theory]
    [InlineData("+{0} FREE", 1500UL, "+1 500 FREE")]
    [InlineData("Double!", 150UL, "Double!")]
    [InlineData("+{1} FREE", 150UL, "150")]
    [InlineData("+{0 FREE", 250_000UL, "250K")]
    public void A_badge_title_takes_the_bonus_or_falls_back_to_the_plain_amount(string title, ulong amount, string text) =>
        Assert.Equal(text, FirstPurchaseItemView.FormatTitle(title, amount));

    /// <summary>
    /// The first case is 1 day, 2 hours, 3 minutes and 5 seconds, and the seconds are dropped. Zero
    /// and less still show one second.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 3 * 60 + 5, "01d 02h 03m")]
    [InlineData(3599, "00h 59m 59s")]
    [InlineData(0, "00h 00m 01s")]
    [InlineData(-5, "00h 00m 01s")]
    public void The_timer_reads_to_the_second_under_a_day_and_to_the_minute_beyond(int seconds, string text) =>
        Assert.Equal(text, BonusOfferTimer.Text(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 3930 seconds are 1 hour, 5 minutes and 30 seconds, shown as 05:30. A format asking for a
    /// second argument gives the bare time.
    /// </summary>
    [Theory]
    [InlineData(3600 + 5 * 60 + 30, "Next in {0}", "Next in 05:30")]
    [InlineData(59, "Next in {0}", "Next in 00:59")]
    [InlineData(90, "Next in {1}", "01:30")]
    public void The_energy_top_up_reads_minutes_and_seconds_and_drops_the_hours(int seconds, string format, string text) =>
        Assert.Equal(text, EnergyReplenishingOfferTimer.Text(format, TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The earlier price is the sale price divided by one minus the sale, raised to the next price
    /// ending in 99: 2.99 / 0.7 is about 4.27 and reads 4,99. A sale of 1 would divide by zero, so
    /// it yields no texts, as do larger and negative ones.
    /// </summary>
    [Theory]
    [InlineData(4.99, 0.5f, "9,99", "SAVE 50%")]
    [InlineData(2.49, 0.75f, "9,99", "SAVE 75%")]
    [InlineData(2.99, 0.3f, "4,99", "SAVE 30%")]
    [InlineData(2.99, 0f, "2,99", "SAVE 0%")]
    [InlineData(2.99, 1f, null, null)]
    [InlineData(2.99, 1.5f, null, null)]
    [InlineData(2.99, -0.2f, null, null)]
    public void A_starter_pack_sale_reads_as_the_price_before_it_unless_it_cannot_be_one(
        double price, float sale, string? before, string? badge) =>
        Assert.Equal(before is null ? null : (before, badge!), StarterPackOfferView.SaleTexts((decimal)price, sale));
}
