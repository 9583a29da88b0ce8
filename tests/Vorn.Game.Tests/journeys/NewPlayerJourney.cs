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
                    Assert.True(++breaks < 5, "The city is out of reach.");
                    Game.Away(HoursToRefill);
                    Game.UntilLoaded().TravelTo(city);
                }
                else
                {
                    // The season opens on the way, and its steps' rewards are collected as they come.
                    Game.Hold("SlamButton", 0.4);
                    UntilIdleOrDozer();
                    slams++;
                }
            }
            output.WriteLine($"City {city}: {slams} slams, {breaks} breaks, {Game.Clock.Seconds / 60:0.0} minutes in all.");
            Assert.True(city > 1 || breaks == 0);
        }

        Assert.Equal(75UL, Game.Balance(CurrencyID.Experience));
        Assert.True(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)));
    }

    /// <summary>A coin dozer cap takes the player to the coin dozer, who leaves it again at once with what fell.</summary>
    private void UntilIdleOrDozer()
    {
        Game.Step(3);
        Game.TapThrough(() => Location.Loop.BaseLoop is null && !IsScreenLocked || Sight.Find("SpawnTokenButton") is not null, "the table to be free");
        if (Sight.Find("SpawnTokenButton") is null)
            return;

        Game.Tap("CloseButton");
        Game.Until(() => Sight.Find("PogsScreen") is not null || Sight.Find("CollectButton") is not null, "the way out", 30);
        if (Sight.Find("CollectButton") is not null)
            Game.Tap("CollectButton");
        Game.Until("PogsScreen", 30);
        UntilIdle();
    }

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
