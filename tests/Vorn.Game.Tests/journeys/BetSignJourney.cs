/*
 * Checks on a running table that the sign shows a padlock and no text while the bet is blocked,
 * and X1 without it after the unlock.
 */
namespace Vorn.Game.Tests;

public sealed class BetSignJourney : TableTest
{
    [Fact]
    public void The_sign_trades_its_padlock_for_the_multiplier_as_soon_as_the_bet_opens()
    {
        Game.Until("SignPadlock", seconds: 2);
        Assert.Empty(Sight.TextsIn("MultiplierSign"));

        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Game.Wait(2);

        Assert.Null(Sight.Find("SignPadlock"));
        Assert.Contains("X1", Sight.TextsIn("MultiplierSign"));
    }
}
