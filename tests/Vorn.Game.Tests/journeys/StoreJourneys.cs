using Newtonsoft.Json.Linq;

namespace Vorn.Game.Tests;

/// <summary>Buying at the coin dozer's token bundle, through the local store's checkout.</summary>
public sealed class StoreJourneys : DozerOnAKillableDisk
{
    private const ulong BundleTokens = 30;

    private static LocalStore Store => (LocalStore)BackendSet.Current.Store;
    private static TransactionRunner Runner => Service<IAPPurchaseService>().TransactionRunner;

    [Fact]
    public void A_bought_bundle_shows_its_price_asks_for_the_purchase_and_flies_its_tokens_once()
    {
        OpenDozer();
        var before = Tokens;
        Assert.Contains("$1.99", Sight.Texts);
        Game.Tap("TokenBundleButton");
        Game.Until("StoreBuyButton");
        Assert.Contains(StoreCheckoutDialog.Notice, Sight.Texts);
        Assert.Contains("30 Tokens", Sight.Texts);
        Game.Tap("StoreBuyButton");
        Game.Until(() => Tokens == before + BundleTokens, "the tokens");
        Game.Wait(3);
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
        Game.Tolerate(Soak.DeclinedPurchase);
        var before = Tokens;
        Game.Tap("TokenBundleButton");
        Game.Until("StoreCancelButton");
        Game.Tap("StoreCancelButton");
        Game.Wait(2);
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
        Game.Tap("TokenBundleButton");
        if (dialogShown)
            Game.Until("StoreBuyButton");
        Relaunch();
        Assert.Equal(before, Tokens);
        Assert.Empty(Store.Unfinished);
    }

    /// <summary>
    /// Killed on each frame from the press of Buy to the end of the grant, a purchase after each launch: what was paid for
    /// arrives exactly once, and what was not paid for never.
    /// </summary>
    [Fact]
    public void A_kill_at_any_frame_between_buy_and_the_grant_gives_the_goods_exactly_once_at_the_next_start()
    {
        // A purchase asked for and never paid keeps its entry, which the next purchase of the product finds there.
        Game.Tolerate("Transaction already added to pending");
        var steps = new List<string>();
        for (var frames = 0; frames < 40; frames++)
        {
            OpenDozer();
            var before = Tokens;
            Game.Tap("TokenBundleButton");
            Game.Until("StoreBuyButton");
            Game.Tap("StoreBuyButton");
            Game.Step(frames);
            var paid = Store.Unfinished.Count > 0 || Runner.PendingTransactions.Any(pending => pending.TransactionId.Length > 0) ||
                Tokens > before;
            var finished = paid && Store.Unfinished.Count == 0 && Runner.PendingTransactions.All(pending => pending.TransactionId.Length == 0);
            steps.Add(finished ? "granted" : Store.Unfinished.Count > 0 ? "paid" : paid ? "granting" : "asked");
            Relaunch();
            Assert.Equal(before + (paid ? BundleTokens : 0), Tokens);
            Assert.Empty(Store.Unfinished);
            Assert.DoesNotContain(Runner.PendingTransactions, pending => pending.TransactionId.Length > 0);
            if (finished)
                break;
        }

        Assert.Equal("granted", steps[^1]);
        Assert.Contains("paid", steps);
        Assert.Contains("granting", steps);
        Assert.True(Service<IAPPurchaseService>().IsPackagePurchased("dozer_tokens_30"));
    }

    /// <summary>
    /// Killed after each change that reached the disk from the press of Buy to the end of the grant: the next start gives
    /// what the store had taken payment for exactly once, and what it had not, never.
    /// </summary>
    [Fact]
    public void A_kill_between_any_two_saves_from_buy_to_the_grant_gives_the_goods_exactly_once()
    {
        Game.Tolerate("Transaction already added to pending");
        for (var changes = 0; ; changes++)
        {
            OpenDozer();
            var (before, paidBefore) = (Tokens, Payments());
            Game.Tap("TokenBundleButton");
            Game.Until("StoreBuyButton");
            Disk.KillAfter(changes);
            Game.Tap("StoreBuyButton");
            Game.Wait(3);
            var isKilled = Disk.IsKilled;
            Relaunch();
            var paid = Payments() - paidBefore;
            Assert.InRange(paid, 0, 1);
            Assert.True(before + BundleTokens * (ulong)paid == Tokens,
                $"Killed after {changes} changes, {paid} paid: {Tokens - before} tokens given.");
            Assert.Empty(Store.Unfinished);
            Assert.DoesNotContain(Runner.PendingTransactions, pending => pending.TransactionId.Length > 0);
            if (!isKilled)
                break;
        }
    }

    /// <summary>The purchases that the store has on disk as paid.</summary>
    private int Payments() => File.Exists(Ledger) ? JObject.Parse(File.ReadAllText(Ledger))["LastTransaction"]?.Value<int>() ?? 0 : 0;

    private string Ledger => Path.Join(Game.DataFolder, "store-ledger.json");

    /// <summary>A launch after a kill in the coin dozer may find its screen open already.</summary>
    private void OpenDozer()
    {
        Game.Until(() => Sight.Find("CoinDozerButton") is not null || Sight.Find(nameof(CoinDozerScreen)) is not null, "the lobby");
        if (Sight.Find(nameof(CoinDozerScreen)) is null)
            Game.Tap("CoinDozerButton");
        Game.Until("TokenBundleButton", 60);
    }

    private void Relaunch()
    {
        Game.Away();
        Game.UntilLoaded();
        Game.Wait(3);
    }
}
