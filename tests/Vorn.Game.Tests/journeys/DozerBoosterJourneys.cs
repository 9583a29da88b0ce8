/*
 * Plays the coin dozer's boosters in a headless game, from the tap on an advert's button to the
 * tokens, the charge or the blow it brings. The constructor takes each test to the dozer's table,
 * and Watch sits through one advert to its end. What the advert earns may arrive after Watch
 * returns, so the tests wait for it with a time limit.
 */
namespace Vorn.Game.Tests;

/// <summary>The coin dozer's boosters, paid for with adverts and limited by their charges.</summary>
public sealed class DozerBoosterJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    /// <summary>
    /// Runs before each test, after the field initialiser has loaded the game, and ends with the
    /// table ready for play.
    /// </summary>
    public DozerBoosterJourneys()
    {
        _game.AtTheDozerButton().Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(1.5);
    }

    /// <summary>
    /// Read afresh at each use, so the waiting conditions see the balance change.
    /// </summary>
    private ulong Tokens => _game.Balance(CurrencyTypeToString.CoinDozerTokenId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_token_booster_gives_its_tokens_for_an_advert_and_counts_down_once_its_charges_are_spent()
    {
        var before = Tokens;
        for (var charge = 1; charge <= 3; charge++)
        {
            Watch("TokensBooster/TokensVideo/VideoButton");
            // Each advert adds exactly 10, so the balance passes before + 10, + 20 and + 30.
            _game.Until(() => Tokens == before + 10UL * (ulong)charge, "the tokens", 10);
        }

        _game.Wait(1);
        Assert.Contains(Sight.Texts, text => text.Contains('h') || text.Contains(':'));
        Assert.DoesNotContain("TokensBooster/TokensVideo/VideoButton", Sight.Tappable.Select(node => node.Path));
    }

    [Fact]
    public void A_bomb_video_closed_early_gives_no_bomb_and_keeps_its_charge()
    {
        var bombs = Sight.Get("BombBooster").Require<ChargesItemController>();
        _game.Tap("BombBooster/BombVideo/VideoButton");
        _game.Until("CloseAdvertButton");
        _game.Tap("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        // Leaves time for a charge wrongly spent to show before the count is read.
        _game.Wait(2);
        Assert.Equal(0, bombs.UsedAmount);

        Watch("BombBooster/BombVideo/VideoButton");
        _game.Until(() => bombs.UsedAmount == 1, "the bomb's charge", 10);
        Assert.Contains("SpawnTokenButton", Sight.Tappable.Select(node => node.Name));
    }

    [Fact]
    public void The_hammer_strikes_the_table_for_an_advert_and_spends_a_charge()
    {
        var hammer = Sight.Get("HammerBooster").Require<ChargesItemController>();
        var struck = 0;
        var blow = SoundLibrary.Clip(SoundEnums.HAMMER_HIT_DOZER);
        // Subscribed before the advert starts, so that no blow is missed; other clips leave the
        // count alone.
        Mixer.Current.Sound.Played += clip => struck += clip == blow ? 1 : 0;
        Watch("HammerBooster/HammerVideo/VideoButton");
        _game.Until(() => hammer.UsedAmount == 1, "the hammer's charge", 10);
        _game.Until(() => struck == 1, "the blow", 10);
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "SpawnTokenButton"), "the table again", 10);
    }

    [Fact]
    public void Out_of_tokens_the_advert_gives_tokens_without_a_charge_and_the_table_plays_on()
    {
        _game.Give(CurrencyTypeToString.CoinDozerTokenId, 1);
        // This tap must leave no tokens, since the later wait for exactly 10 holds only from zero.
        _game.Tap("SpawnTokenButton");
        _game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith("OutOfTokensVideo/VideoButton", StringComparison.Ordinal)),
            "the offer", 30);
        var charges = Sight.Get("TokensBooster").Require<ChargesItemController>();
        Watch("OutOfTokensVideo/VideoButton");
        _game.Until(() => Tokens == 10, "the tokens", 10);
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "SpawnTokenButton"), "the table again", 10);
        Assert.Equal(0, charges.UsedAmount);
    }

    /// <summary>
    /// Waits for a tappable button whose path ends in the given text, then lets the advert close by
    /// itself; tapping CloseAdvertButton would cut it short and earn nothing.
    /// </summary>
    private void Watch(string button)
    {
        _game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith(button, StringComparison.Ordinal)), button, 10);
        _game.Tap(button);
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
    }
}
