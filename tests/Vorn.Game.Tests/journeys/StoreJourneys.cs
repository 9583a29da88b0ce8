namespace Vorn.Game.Tests;

/// <summary>Buying at the coin dozer's token bundle, through the local store's checkout.</summary>
public sealed class StoreJourneys : IDisposable
{
    private const ulong BundleTokens = 30;

    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public StoreJourneys()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        _game.Give(CurrencyID.Experience, 33);
        _game.Away();
        _game.UntilLoaded();
        _game.Tap("SeasonPopup/OkButton");
        _game.Until("CoinDozerButton");
    }

    private static LocalStore Store => (LocalStore)BackendSet.Current.Store;
    private static TransactionRunner Runner => Service<IAPPurchaseService>().TransactionRunner;
    private ulong Tokens => _game.Balance(CurrencyTypeToString.CoinDozerTokenId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bought_bundle_shows_its_price_asks_for_the_purchase_and_flies_its_tokens_once()
    {
        OpenDozer();
        var before = Tokens;
        Assert.Contains("$1.99", Sight.Texts);
        _game.Tap("TokenBundleButton");
        _game.Until("StoreBuyButton");
        Assert.Contains(StoreCheckoutDialog.Notice, Sight.Texts);
        Assert.Contains("30 Tokens", Sight.Texts);
        _game.Tap("StoreBuyButton");
        _game.Until(() => Tokens == before + BundleTokens, "the tokens");
        _game.Wait(3);
        Assert.Equal(before + BundleTokens, Tokens);
        Assert.Empty(Runner.PendingTransactions);
        Assert.Empty(Store.Unfinished);
        Assert.True(Service<IAPPurchaseService>().IsSpender);
        Assert.Contains("SpawnTokenButton", Sight.Tappable.Select(node => node.Name));
    }

    [Fact]
    public void Cancelling_changes_nothing_and_shows_nothing_wrong()
    {
        OpenDozer();
        _game.Tolerate(Soak.DeclinedPurchase);
        var before = Tokens;
        _game.Tap("TokenBundleButton");
        _game.Until("StoreCancelButton");
        _game.Tap("StoreCancelButton");
        _game.Wait(2);
        Assert.Equal(before, Tokens);
        Assert.Empty(Runner.PendingTransactions);
        Assert.Empty(Sight.OpenPopups);
        Assert.Contains("SpawnTokenButton", Sight.Tappable.Select(node => node.Name));
        Assert.False(Service<IAPPurchaseService>().IsSpender);
    }

    /// <summary>Killed before the player answered: nothing was paid, and nothing is given.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_before_the_answer_takes_no_money_and_gives_nothing(bool dialogShown)
    {
        OpenDozer();
        var before = Tokens;
        _game.Tap("TokenBundleButton");
        if (dialogShown)
            _game.Until("StoreBuyButton");
        Relaunch();
        Assert.Equal(before, Tokens);
        Assert.Empty(Store.Unfinished);
    }

    /// <summary>Killed on each frame between the payment and the end of the grant: the tokens arrive exactly once.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_kill_after_paying_gives_the_goods_exactly_once_at_the_next_start(int frames)
    {
        OpenDozer();
        var before = Tokens;
        _game.Tap("TokenBundleButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Until(() => Store.Unfinished.Count > 0, "the payment");
        _game.Step(frames);
        Relaunch();
        Assert.Equal(before + BundleTokens, Tokens);
        Assert.Empty(Store.Unfinished);
        Assert.Empty(Runner.PendingTransactions);
        Assert.True(Service<IAPPurchaseService>().IsPackagePurchased("dozer_tokens_30"));
    }

    private void OpenDozer()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("TokenBundleButton", 60);
    }

    private void Relaunch()
    {
        _game.Away();
        _game.UntilLoaded();
        _game.Wait(3);
    }
}
