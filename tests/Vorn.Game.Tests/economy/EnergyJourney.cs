/*
 * Plays a new player's first session and return through the whole headless game, to show that
 * saving, refilling and the reported user data agree.
 */
namespace Vorn.Game.Tests;

public sealed class EnergyJourney
{
    [Fact]
    public void A_new_player_has_a_full_tank_and_finds_it_refilled_after_hours_away()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Assert.Equal(50UL, game.Balance("energy"));
        var grants = BackendSet.Current.Journal.Recent.Where(entry => entry.Name == "add_currency");
        Assert.Equal(50UL, grants.Max(entry => Convert.ToUInt64(entry["amount"])));

        game.Give("coins", 1234);
        Service<CurrencyService>()["energy"].RemoveCurrency(45);
        game.Away(hours: 3.5);
        game.UntilLoaded();
        // 50 - 45 leaves 5; 3.5 hours pay three whole steps of 10, making 35.
        Assert.Equal((35UL, 1234UL), (game.Balance("energy"), game.Balance("coins")));
        Assert.Equal(1234L, UserSessionContext.GetUserData()["coins"]);
    }
}
