namespace Vorn.Game.Tests;

/// <summary>
/// The coin dozer's tokens for an advert fly to their counter before they are given: a kill on the way must neither lose
/// them, for the advert was watched, nor give them twice.
/// </summary>
public sealed class AdvertKillJourneys : IDisposable
{
    private const ulong AdvertTokens = 10;

    private readonly FillableDisk _disk = new();
    private readonly HeadlessGame _game;

    public AdvertKillJourneys()
    {
        _game = Features.AtTheDozerButtonSavingTo(_disk);
    }

    private ulong Tokens => _game.Balance(CurrencyTypeToString.CoinDozerTokenId);

    private static ChargesItemController Charges => Sight.Get("TokensBooster").Require<ChargesItemController>();

    public void Dispose() => _game.Dispose();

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
        _game.Step(5);
        Assert.Equal(before, Tokens);

        Relaunch();
        Assert.Equal(before + AdvertTokens, Tokens);
        OpenDozer();
        _game.Wait(5);
        Assert.Equal(before + AdvertTokens, Tokens);
        Assert.Empty(Service<AdvertRewardLedger>().Owed);
        if (spendsCharge)
            Assert.Equal(1, Charges.UsedAmount);
    }

    [Fact]
    public void Tokens_paid_for_with_a_skip_it_and_still_flying_at_a_kill_are_given_once_and_the_skip_it_taken_once()
    {
        OpenDozer();
        _game.Give(CurrencyTypeToString.SkipitsId, 1);
        var before = PrepareOffer("TokensBooster/TokensVideo/VideoButton");
        _game.Tap("TokensBooster/TokensVideo/VideoButton");
        _game.Until(() => _game.Balance(CurrencyTypeToString.SkipitsId) == 0, "the skip-it spent", 10);
        _game.Step(5);
        Assert.Equal(before, Tokens);

        Relaunch();
        Assert.Equal((before + AdvertTokens, 0UL), (Tokens, _game.Balance(CurrencyTypeToString.SkipitsId)));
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
                _game.Give(CurrencyTypeToString.SkipitsId, 1 - _game.Balance(CurrencyTypeToString.SkipitsId));
            var (before, used) = (PrepareOffer(offer), Charges.UsedAmount);
            if (paidWithASkipit)
            {
                _disk.KillAfter(changes);
                _game.Tap(offer);
                _game.Wait(2);
            }
            else
                WatchAdvert(offer, killAfter: changes);
            _game.Wait(3);
            var isKilled = _disk.IsKilled;
            Relaunch();
            OpenDozer();
            var spent = Charges.UsedAmount - used;
            Assert.InRange(spent, 0, 1);
            Assert.True(before + AdvertTokens * (ulong)spent == Tokens,
                $"Killed after {changes} changes, {spent} charges spent: {Tokens - before} tokens given.");
            if (paidWithASkipit)
                Assert.True(_game.Balance(CurrencyTypeToString.SkipitsId) == (ulong)(1 - spent),
                    $"Killed after {changes} changes, {spent} charges spent: {_game.Balance(CurrencyTypeToString.SkipitsId)} skip-its left.");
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
            _game.Step(5);
            Assert.Single(Service<AdvertRewardLedger>().Owed);
            _disk.KillAfter(0);
            _disk.KillAfterNextRevive(changes);
            Relaunch();
            var isKilled = _disk.IsKilled;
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
            _game.Give(CurrencyTypeToString.CoinDozerTokenId, 1);
            _game.Tap("SpawnTokenButton");
        }
        _game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith(offer, StringComparison.Ordinal)), offer, 30);
        return Tokens;
    }

    /// <summary>Plays the advert to its end, and returns in the frame in which it has closed and earned its reward.</summary>
    private void WatchAdvert(string offer, int? killAfter = null)
    {
        _game.Until(() => Sight.Tappable.Any(node => node.Path.EndsWith(offer, StringComparison.Ordinal)), offer, 30);
        _game.Tap(offer);
        _game.Until("CloseAdvertButton");
        if (killAfter is { } changes)
            _disk.KillAfter(changes);
        _game.UntilGone("CloseAdvertButton", 10);
    }

    /// <summary>A launch after a kill in the coin dozer may find its screen open already.</summary>
    private void OpenDozer()
    {
        _game.Until(() => Sight.Find("CoinDozerButton") is not null || Sight.Find(nameof(CoinDozerScreen)) is not null, "the lobby");
        if (Sight.Find(nameof(CoinDozerScreen)) is null)
            _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(1.5);
    }

    private void Relaunch()
    {
        _game.Away();
        _game.UntilLoaded();
        _game.Wait(3);
    }
}
