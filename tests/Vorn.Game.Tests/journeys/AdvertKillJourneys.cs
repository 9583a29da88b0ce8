namespace Vorn.Game.Tests;

/// <summary>
/// The coin dozer's tokens for an advert fly to their counter before they are given: a kill on the way must neither lose
/// them, for the advert was watched, nor give them twice.
/// </summary>
public sealed class AdvertKillJourneys : DozerOnAKillableDisk
{
    private const ulong AdvertTokens = 10;

    private static ChargesItemController Charges => Sight.Get("TokensBooster").Require<ChargesItemController>();

    public static TheoryData<string, bool> Offers => new()
    {
        { "TokensBooster/TokensVideo/VideoButton", true },
        { "OutOfTokensVideo/VideoButton", false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Tokens_still_flying_when_the_game_is_killed_are_given_once_at_the_next_start(string offer, bool spendsCharge)
    {
        OpenDozer();
        var before = PrepareOffer(offer);
        WatchAdvert(offer);
        Game.Step(5);
        Assert.Equal(before, Tokens);

        Relaunch();
        Assert.Equal(before + AdvertTokens, Tokens);
        OpenDozer();
        Game.Wait(5);
        Assert.Equal(before + AdvertTokens, Tokens);
        Assert.Empty(Service<AdvertRewardLedger>().Owed);
        if (spendsCharge)
            Assert.Equal(1, Charges.UsedAmount);
    }

    [Fact]
    public void Tokens_paid_for_with_a_skip_it_and_still_flying_at_a_kill_are_given_once_and_the_skip_it_taken_once()
    {
        OpenDozer();
        Game.Give(CurrencyTypeToString.SkipitsId, 1);
        var before = PrepareOffer("TokensBooster/TokensVideo/VideoButton");
        Game.Tap("TokensBooster/TokensVideo/VideoButton");
        Game.Until(() => Game.Balance(CurrencyTypeToString.SkipitsId) == 0, "the skip-it spent", 10);
        Game.Step(5);
        Assert.Equal(before, Tokens);

        Relaunch();
        Assert.Equal((before + AdvertTokens, 0UL), (Tokens, Game.Balance(CurrencyTypeToString.SkipitsId)));
        Assert.Empty(Service<AdvertRewardLedger>().Owed);
    }

    /// <summary>
    /// Killed after each change that reached the disk from the advert's end, or the skip-it's tap, to the tokens' landing:
    /// the next start has the tokens once whenever the booster's charge was spent, and the skip-it taken with them, and
    /// never twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_between_any_two_saves_after_the_advert_gives_its_tokens_exactly_once(bool paidWithASkipit)
    {
        const string offer = "TokensBooster/TokensVideo/VideoButton";
        for (var changes = 0; ; changes++)
        {
            OpenDozer();
            // Enough charges for every round, which the booster's own three are not.
            Charges.SetChargesMaxAmount(100);
            if (paidWithASkipit)
                Game.Give(CurrencyTypeToString.SkipitsId, 1 - Game.Balance(CurrencyTypeToString.SkipitsId));
            var (before, used) = (PrepareOffer(offer), Charges.UsedAmount);
            if (paidWithASkipit)
            {
                Disk.KillAfter(changes);
                Game.Tap(offer);
                Game.Wait(2);
            }
            else
                WatchAdvert(offer, killAfter: changes);
            Game.Wait(3);
            var isKilled = Disk.IsKilled;
            Relaunch();
            OpenDozer();
            var spent = Charges.UsedAmount - used;
            Assert.InRange(spent, 0, 1);
            Assert.True(before + AdvertTokens * (ulong)spent == Tokens,
                $"Killed after {changes} changes, {spent} charges spent: {Tokens - before} tokens given.");
            if (paidWithASkipit)
                Assert.True(Game.Balance(CurrencyTypeToString.SkipitsId) == (ulong)(1 - spent),
                    $"Killed after {changes} changes, {spent} charges spent: {Game.Balance(CurrencyTypeToString.SkipitsId)} skip-its left.");
            Assert.Empty(Service<AdvertRewardLedger>().Owed);
            if (!isKilled)
            {
                Assert.Equal(1, spent);
                break;
            }
        }
    }

    /// <summary>
    /// Killed after each change of the start that gives the tokens that a kill left owed: the start after it has them once.
    /// </summary>
    [Fact]
    public void A_kill_in_the_start_that_gives_owed_tokens_leaves_them_given_once()
    {
        const string offer = "TokensBooster/TokensVideo/VideoButton";
        for (var changes = 0; ; changes++)
        {
            OpenDozer();
            // A charge for every round.
            Charges.SetChargesMaxAmount(1_000);
            var before = PrepareOffer(offer);
            WatchAdvert(offer);
            Game.Step(5);
            Assert.Single(Service<AdvertRewardLedger>().Owed);
            Disk.KillAfter(0);
            Disk.KillAfterNextRevive(changes);
            Relaunch();
            var isKilled = Disk.IsKilled;
            Relaunch();
            Assert.True(before + AdvertTokens == Tokens, $"Killed after {changes} changes of the start: {Tokens - before} tokens given.");
            Assert.Empty(Service<AdvertRewardLedger>().Owed);
            if (!isKilled)
                break;
        }
    }

    /// <summary>The token count before the advert; out of tokens, the table has just offered the advert.</summary>
    private ulong PrepareOffer(string offer)
    {
        if (offer.StartsWith("OutOfTokens", StringComparison.Ordinal))
        {
            Game.Give(CurrencyTypeToString.CoinDozerTokenId, 1);
            Game.Tap("SpawnTokenButton");
        }
        Game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith(offer, StringComparison.Ordinal)), offer, 30);
        return Tokens;
    }

    /// <summary>Plays the advert to its end, and returns in the frame in which it has closed and earned its reward.</summary>
    private void WatchAdvert(string offer, int? killAfter = null)
    {
        Game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith(offer, StringComparison.Ordinal)), offer, 30);
        Game.Tap(offer);
        Game.Until("CloseAdvertButton");
        if (killAfter is { } changes)
            Disk.KillAfter(changes);
        Game.UntilGone("CloseAdvertButton", 10);
    }

    /// <summary>A launch after a kill in the coin dozer may find its screen open already.</summary>
    private void OpenDozer()
    {
        Game.Until(() => Sight.Find("CoinDozerButton") is not null || Sight.Find(nameof(CoinDozerScreen)) is not null, "the lobby");
        if (Sight.Find(nameof(CoinDozerScreen)) is null)
            Game.Tap("CoinDozerButton");
        Game.Until("SpawnTokenButton", 60);
        Game.Wait(1.5);
    }

    private void Relaunch()
    {
        Game.Away();
        Game.UntilLoaded();
        Game.Wait(3);
    }
}
