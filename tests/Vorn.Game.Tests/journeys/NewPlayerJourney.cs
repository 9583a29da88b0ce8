/*
 * Plays the first three cities as a new player would, to see that they can be reached by slamming
 * alone. Each turn of the inner loop buys the cheapest upgrade that the coins allow, or slams, or,
 * with no energy left, goes away for some hours. Spend moves on to the next city after the last
 * upgrade, which ends the inner loop.
 */
using Xunit.Abstractions;

namespace Vorn.Game.Tests;

public sealed class NewPlayerJourney(ITestOutputHelper output) : TableTest
{
    private const int HoursToRefill = 6;

    [Fact]
    public void A_new_player_earns_the_first_three_cities_by_slamming_and_needs_no_break_in_the_first()
    {
        for (var city = 1; city <= 3; city++)
        {
            var (slams, breaks) = (0, 0);
            while (Builder.City == city)
            {
                if (Affordable() is { } place)
                {
                    Spend(place, city);
                }
                else if (Energy == 0)
                {
                    // The count starts again in each city, and the fifth break in one fails the
                    // test.
                    Assert.True(++breaks < 5, "The city is out of reach.");
                    Game.Away(HoursToRefill);
                    Game.UntilLoaded().TravelTo(city);
                }
                else
                {
                    Game.Hold("SlamButton", 0.4);
                    Game.Step(3);

                    // The safe cap opens from the first city on, and its vault is cracked on the way.
                    Game.TapThrough(() => Location.Loop.BaseLoop is null && !IsScreenLocked, "the table to be free");
                    slams++;
                }
            }
            output.WriteLine($"City {city}: {slams} slams, {breaks} breaks, {Game.Clock.Seconds / 60:0.0} minutes in all.");
            // Only the first city has to be finished without a break.
            Assert.True(city > 1 || breaks == 0);
        }

        Assert.Equal(75UL, Game.Balance(CurrencyID.Experience));
        Assert.True(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)));
    }

    /// <summary>
    /// The index is cast to a nullable int so that no affordable site gives null; a plain int would
    /// give 0, which is a real place.
    /// </summary>
    private int? Affordable() => Builder.Standing.Index()
        .Where(site => site.Item.HasNext() && site.Item.GetUpgradePrice().Amount <= Game.Balance(CurrencyID.Coins))
        .OrderBy(site => site.Item.GetUpgradePrice().Amount)
        .Select(site => (int?)site.Index)
        .FirstOrDefault();

    private void Spend(int place, int city)
    {
        Game.OpenBuild();
        Game.Upgrade(place);
        if (Builder.Standing.Any(site => site.HasNext()))
        {
            Game.LeaveBuild();
            Game.TravelTo(city);
        }
        else
        {
            Game.TravelTo(city + 1);
        }
    }
}
