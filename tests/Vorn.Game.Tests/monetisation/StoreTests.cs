/*
 * Runs purchases from the buyer's tap to the grant against a scripted local store, including
 * failures, lost answers and restarts. A purchase is written down as a pending transaction, the
 * store delivers the payment, the goods are given, and the entry and the store's own record are
 * closed. The tests halt that path at a chosen step, relaunch with Away and UntilLoaded, and then
 * compare the balance, Runner.PendingTransactions and Store.Unfinished. OlderShape makes saved
 * data without the marks for given goods, and the last class checks the shipped catalogue without
 * starting a game.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Vorn.Game.Tests;

/// <summary>The purchase service against the local store, with the store's answers scripted.</summary>
public sealed class StoreTests
{
    private const string Product = "skipits_shop";

    /// <summary>
    /// These are looked up at each use and not kept in fields, so that a test which relaunches the
    /// game does not go on asking an object from before the restart.
    /// </summary>
    private static IAPPurchaseService Purchases => Service<IAPPurchaseService>();
    private static TransactionRunner Runner => Purchases.TransactionRunner;
    private static LocalStore Store => (LocalStore)BackendSet.Current.Store;

    private static CurrencyReward Skipits(ulong amount) => new(new CurrencyInfo(CurrencyType.Skipits, amount));

    /// <summary>Buys with the checkout answered at once; gives the buyer's completion.</summary>
    private static Task Buy(string product = Product, ulong amount = 5, bool answer = true)
    {
        // The answer must be in place before BuyProduct starts the checkout. The completion source
        // is read after it, so that the task returned is that of the purchase just begun.
        Store.Checkout = _ => Task.FromResult(answer);
        Purchases.BuyProduct(product, OriginScreen.Pogs, [Skipits(amount)], null);
        return Runner.PurchaseCompletionSource.Task;
    }

    /// <summary>
    /// A cancelled or declined payment is final, so its entry goes. After an unknown failure the
    /// payment may still arrive, and the entry has to stay so that the goods can be matched to it.
    /// In each case the buyer's task is cancelled, the balance stays as it was and the dimmer is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, false)]
    [InlineData(PurchaseFailureReason.PaymentDeclined, false)]
    [InlineData(PurchaseFailureReason.Unknown, true)]
    public void A_failure_cancels_the_buyer_and_keeps_the_entry_only_for_an_unknown_reason(PurchaseFailureReason reason, bool kept)
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("purchase failed");
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        // The failure is scripted before the purchase, because Buy starts the checkout straight
        // away.
        Store.FailNext(reason);
        var bought = Buy();
        game.Wait(1);
        Assert.True(bought.IsCanceled);
        Assert.Equal(kept, Runner.PendingTransactions.Count == 1);
        Assert.Equal(before, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Null(Sight.Find("ApplicationProcessingService/Dimmer"));
    }

    [Fact]
    public void A_receipt_goes_to_analytics_whole_and_never_into_the_log()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var logged = new List<string>();
        // A named local function lets the same handler be added and removed. The finally block
        // takes it off even when the purchase fails, or it would go on collecting lines after this
        // test.
        void Keep(LogEntry entry) => logged.Add(entry.ToString());
        Log.Written += Keep;
        try
        {
            var bought = Buy();
            game.Until(() => bought.IsCompleted, "the purchase");
        }
        finally
        {
            Log.Written -= Keep;
        }

        var completed = BackendSet.Current.Journal.Recent.Last(entry => entry.Name == "purchase_completed");
        var receipt = Assert.IsType<string>(completed["receipt"]);
        Assert.Contains("TransactionID", receipt);
        // The log must be seen to mention the purchase first; otherwise the missing receipt below
        // would also pass with an empty list.
        Assert.Contains(logged, line => line.Contains("purchase_completed", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("TransactionID", StringComparison.Ordinal));
    }

    [Fact]
    public void A_late_success_after_an_unknown_failure_and_a_pending_answer_is_granted_once_at_the_next_start()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("purchase failed");
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        // Both settings have to stand before the purchase begins, since they script how the store
        // answers it.
        Store.HoldsDeliveries = true;
        Store.RestoresNext = true;
        Buy(amount: 4).Forget();
        game.Wait(1);
        // At this point the store has a payment that it has not closed, and the game has not yet
        // given the goods.
        Assert.Single(Store.Unfinished);

        game.Away();
        game.UntilLoaded();
        game.Wait(1);
        // Exactly 4 more shows a single grant; a second one would make it 8.
        Assert.Equal(before + 4, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Runner.PendingTransactions);
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "purchase_process" && entry["restored"] is true);
    }

    /// <summary>An entry that the store was told is safe but whose grant never ran, met by a server catalogue that fails.</summary>
    [Fact]
    public void Paid_goods_whose_grant_was_cut_short_come_at_the_next_start_even_when_the_servers_catalogue_fails()
    {
        // The launch callback captures this variable, not its value. The first start therefore
        // gets a sound catalogue, and the one after broken is set to true gets the bad document.
        var broken = false;
        using var game = new HeadlessGame(new()
        {
            BeforeLaunch = () =>
            {
                // The document lists coins_small twice for the same place, with different amounts,
                // to make the server's catalogue fail.
                if (broken)
                    ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Store] = """
                        { "PurchaseDescriptionType": "GoogleSheets", "StoreConfigs": [
                            { "ProductId": "coins_small", "RewardId": "Coins", "RewardAmount": 1, "PurchasePlace": "Store" },
                            { "ProductId": "coins_small", "RewardId": "Coins", "RewardAmount": 2, "PurchasePlace": "Store" } ] }
                        """;
            },
        });
        game.UntilLoaded();
        game.Tolerate("IAPPurchaseService");
        game.Tolerate("service_post_init");
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        // The interrupted state is built by hand: the entry is added to the pending list and
        // marked as paid with a store id, but no grant is run. The amount of 4 can then come only
        // from the next start.
        var paid = new TransactionBuilder().CreateTransaction(Product, [Skipits(4)], "");
        Runner.AddPurchaseToPending(paid);
        Runner.MarkPaid(paid, "local-000999");

        broken = true;
        game.Away();
        game.UntilLoaded();
        game.Wait(1);
        Assert.Equal(before + 4, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Runner.PendingTransactions);
    }

    /// <summary>
    /// An entry that a release before goods were written down one by one left paid and ungranted reads with none marked as
    /// given, and all its goods come once at the next start.
    /// </summary>
    [Fact]
    public void A_paid_entry_saved_in_the_older_shape_reads_and_gives_all_its_goods_once()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        // The third argument is the store's transaction id. Filling it in here makes the entry a
        // paid one from the beginning, so MarkPaid is not called as in the test above.
        var written = new TransactionBuilder().CreateTransaction(Product, [Skipits(7)], "local-000998");
        // The list is written in the older shape and read back with NrbfReader, so the entry added
        // below is one that has been through the old format and not the object just created.
        var old = Assert.Single(NrbfReader.Deserialize<List<Transaction>>(OlderShape.Write([written])));
        Assert.Equal((Product, "local-000998", 1), (old.PackageId, old.TransactionId, old.Rewards.Count));
        // The missing member reads as null, not as an empty list, so the code that grants must
        // take null to mean that nothing has been given yet.
        Assert.Null(old.GivenRewards);
        Runner.AddPurchaseToPending(old);

        game.Away();
        game.UntilLoaded();
        game.Wait(1);
        Assert.Equal(before + 7, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Runner.PendingTransactions);
        // The second restart would show a grant that is repeated at each start: the balance must
        // stay at 7 more and not reach 14.
        game.Away();
        game.UntilLoaded();
        Assert.Equal(before + 7, game.Balance(CurrencyTypeToString.SkipitsId));
    }

    /// <summary>
    /// The game stops after it saved the purchase as paid and before the store closed it: the store hands it over again,
    /// and the saved entry gives the goods once.
    /// </summary>
    [Fact]
    public void A_purchase_handed_over_again_after_its_completion_was_lost_is_granted_once_and_closed()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        Store.HoldsDeliveries = true;
        Buy(amount: 6).Forget();
        game.Wait(1);
        // The loss is scripted before DeliverHeld, because the delivery is what leads to the
        // completion that has to go missing.
        Store.LosesNextCompletion = true;
        Store.DeliverHeld();
        // These two checks pin the moment of the stop: the store still has the purchase open,
        // while the saved entry already carries a transaction id and so counts as paid.
        Assert.Single(Store.Unfinished);
        Assert.Contains(Runner.PendingTransactions, pending => pending.TransactionId.Length > 0);

        game.Away();
        game.UntilLoaded();
        game.Wait(1);
        Assert.Equal(before + 6, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Store.Unfinished);
        Assert.Empty(Runner.PendingTransactions);
        // The purchase handed over again has to find its saved entry. Without that entry the
        // balance could not be explained by a normal grant, and the journal would report it as not
        // found.
        Assert.DoesNotContain(BackendSet.Current.Journal.Recent, entry => entry.Name == "purchase_transaction_not_found");
    }

    /// <summary>
    /// The store missed the Complete answer of a purchase whose goods were all given: at the next start it hands the payment
    /// over again, which gives nothing more and is closed, so that the product can be bought again.
    /// </summary>
    [Fact]
    public void A_granted_purchase_handed_over_again_gives_nothing_more_and_is_closed()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        Store.LosesNextCompletion = true;
        var bought = Buy(amount: 6);
        game.Until(() => bought.IsCompleted, "the purchase");
        // The opposite state to the test above: the goods are given and the entry is gone, but the
        // store still lists the purchase as open.
        Assert.Single(Store.Unfinished);
        Assert.Empty(Runner.PendingTransactions);

        game.Away();
        game.UntilLoaded();
        game.Wait(1);
        Assert.Equal(before + 6, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Store.Unfinished);
        // A product with an open purchase is refused by the store, so buying it again proves that
        // the old one was closed. The two grants of 6 add up to 12.
        bought = Buy(amount: 6);
        game.Until(() => bought.IsCompleted, "the next purchase");
        Assert.Equal(before + 12, game.Balance(CurrencyTypeToString.SkipitsId));
    }

    [Fact]
    public void A_second_purchase_while_one_is_unfinished_keeps_the_older_goods_and_the_store_refuses_it()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("Transaction already added to pending");
        game.Tolerate("ExistingPurchasePending");
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        Store.HoldsDeliveries = true;
        Buy(amount: 3).Forget();
        game.Wait(1);
        // The second purchase asks for 50 and the first for 3, so the balance at the end tells
        // which entry's goods were given.
        var second = Buy(amount: 50);
        game.Wait(1);
        Assert.True(second.IsCanceled);

        // Only now does the first payment reach the game. Its entry must have outlived the refusal
        // of the second purchase.
        Store.DeliverHeld();
        game.Wait(1);
        Assert.Equal(before + 3, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Runner.PendingTransactions);
    }

    /// <summary>
    /// A payment that the store holds, from before a restart or not yet handed over, and a second purchase of the product
    /// while the store cannot be reached: the refusal takes only the second entry, and the payment, when it comes, pays the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_the_store_cannot_reach_leaves_the_entry_of_a_held_payment_to_be_granted(bool afterRestart)
    {
        // Read by the launch callback at each start, so the store answers at the first launch and
        // stalls at the one after the flag is set.
        var unreachable = false;
        using var game = new HeadlessGame(new()
        {
            BeforeLaunch = () =>
            {
                if (unreachable)
                    BackendSet.Current.Network.Stall<IStore>();
            },
        });
        game.UntilLoaded();
        game.Tolerate("Transaction already added to pending");
        game.Tolerate("purchase failed");
        var before = game.Balance(CurrencyTypeToString.SkipitsId);
        Store.HoldsDeliveries = true;
        Buy(amount: 3).Forget();
        game.Wait(1);
        Assert.Single(Store.Unfinished);

        // The flag must be set before the relaunch to have an effect. Without a restart the
        // callback does not run again, so the running store is made to fail through the network
        // instead.
        unreachable = true;
        if (afterRestart)
        {
            game.Away();
            game.UntilLoaded();
        }
        else
        {
            BackendSet.Current.Network.Fail<IStore>();
        }
        var refused = Buy(amount: 50);
        game.Wait(1);
        Assert.True(refused.IsCanceled);

        // The connection comes back before the held payment is delivered, so that the game can
        // also close the purchase with the store.
        BackendSet.Current.Network.Restore<IStore>();
        Store.DeliverHeld();
        game.Wait(1);
        Assert.Equal(before + 3, game.Balance(CurrencyTypeToString.SkipitsId));
        Assert.Empty(Store.Unfinished);
        Assert.Empty(Runner.PendingTransactions);
    }

    [Fact]
    public void A_delivery_for_another_product_does_not_answer_the_waiting_buyer()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Store.HoldsDeliveries = true;
        // This purchase stays open in the store while the next Buy puts a new buyer in the waiting
        // place.
        Buy("coins_small").Forget();
        game.Wait(1);
        var waiting = Buy(Product);
        // The hold is lifted after the second purchase has begun and before the game runs on. The
        // coins_small payment still waits for DeliverHeld, as the lookup below requires.
        Store.HoldsDeliveries = false;
        game.Wait(1);
        var unfinished = Store.Unfinished.Single(entry => entry.ProductId == "coins_small");
        Store.DeliverHeld();
        game.Wait(1);
        Assert.Empty(Store.Unfinished);
        // The buyer's own purchase must end in success, and the delivery of coins_small must
        // neither cancel it nor leave its own entry behind.
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.DoesNotContain(Runner.PendingTransactions, pending => pending.PackageId == unfinished.ProductId);
    }

    /// <summary>
    /// One case has a store that does not answer at all, the other a store that answers with an
    /// initialization failure. The start must get past both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_store_the_game_starts_and_a_purchase_is_turned_down_at_once(bool stalls)
    {
        using var game = new HeadlessGame(new()
        {
            BeforeLaunch = () =>
            {
                if (stalls)
                    BackendSet.Current.Network.Stall<IStore>();
                else
                    ((LocalStore)BackendSet.Current.Store).InitializationFailure = InitializationFailureReason.AppNotKnown;
            },
        });
        game.Tolerate("OnInitializeFailed");
        game.UntilLoaded();
        Assert.Null(IAPPurchaseService.GetIAPProduct(Product));
        Assert.Empty(Purchases.ShopItems);
        var bought = Buy();
        // The game is not run on between Buy and this check, so the refusal has to come within the
        // BuyProduct call itself.
        Assert.True(bought.IsCanceled);
        Assert.Empty(Runner.PendingTransactions);
    }
}

#pragma warning disable SYSLIB0011, SYSLIB0050 // The reference writer writes only what the test has made.

/// <summary>A list of purchases as the releases before the goods' marks wrote it, through the format's reference writer.</summary>
internal static class OlderShape
{
    /// <summary>
    /// Serializes the list with BinaryFormatter, where the surrogate decides which members of each
    /// Transaction are written. The list and the rewards inside go through the formatter's usual
    /// path.
    /// </summary>
    public static byte[] Write(List<Transaction> transactions)
    {
        var surrogates = new SurrogateSelector();
        surrogates.AddSurrogate(typeof(Transaction), new StreamingContext(StreamingContextStates.All), new ThreeMembers());
        // Current .NET versions refuse BinaryFormatter unless this switch is on, and it must be
        // set before the formatter is first used. It holds for the whole process.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var stream = new MemoryStream();
        new BinaryFormatter { SurrogateSelector = surrogates }.Serialize(stream, transactions);
        return stream.ToArray();
    }

    /// <summary>
    /// Stands in for the normal serialization of Transaction and leaves out GivenRewards, which is
    /// what makes the result the older shape.
    /// </summary>
    private sealed class ThreeMembers : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
        {
            var transaction = (Transaction)obj;
            // The format stores fields by name, and an auto-property's field has this form of
            // name. A renamed property would need the old name kept here, since saved data still
            // carries it.
            info.AddValue("<PackageId>k__BackingField", transaction.PackageId);
            info.AddValue("<Rewards>k__BackingField", transaction.Rewards);
            info.AddValue("<TransactionId>k__BackingField", transaction.TransactionId);
        }

        /// <summary>
        /// The surrogate serves for writing; the test reads the bytes back with NrbfReader, which
        /// does not go through it.
        /// </summary>
        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) =>
            throw new NotSupportedException();
    }
}
#pragma warning restore SYSLIB0011, SYSLIB0050

/// <summary>The shipped catalogue, checked for the mistakes that would break a purchase or its bought flag.</summary>
public sealed class StoreCatalogueTests
{
    private static readonly StoreItemToResource Catalogue = StoreCatalogue.Create();

    private static readonly string[] Packs =
        [PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId];

    [Fact]
    public void Every_product_is_lower_case_distinct_without_separators_and_priced_by_the_local_store()
    {
        var ids = Catalogue.AllProductIds().Distinct().ToList();
        Assert.All(ids, id => Assert.Equal(id.ToLowerInvariant(), id));
        // Ids must still differ once underscores and dots are removed: "coins_small" and
        // "coins.small" would both become "coinssmall" and clash.
        Assert.Equal(ids.Count, ids.Select(id => id.Replace("_", "").Replace(".", "")).Distinct().Count());
        Assert.All(ids, id => Assert.True(StorePrice.Shipped.ContainsKey(id), $"{id} has no price"));
        Assert.Contains(StoreCatalogue.SkipitsOffer, Catalogue.SkipitsProductIds);
    }

    [Fact]
    public void Every_entry_gives_a_currency_or_a_pack_and_doubles_only_what_is_not_a_pack()
    {
        var entries = Catalogue.SkuIdToShopItemData.Values.Concat(Catalogue.SkuIdToNotEnoughCurrencyData.Values).ToList();
        // A reward id is either the exact name of a CurrencyType member or one of the pack ids; a
        // misspelt one would match neither.
        Assert.All(entries, entry => Assert.True(Enum.GetNames<CurrencyType>().Contains(entry.RewardId) || Packs.Contains(entry.RewardId),
            entry.RewardId));
        // 0 stands for no first-purchase bonus. A value between 0 and 1 would make the first
        // purchase give less than the normal amount.
        Assert.All(entries, entry => Assert.True(entry.FirstPurchaseMult is 0 or >= 1));
        Assert.All(entries.Where(entry => Packs.Contains(entry.RewardId)), entry => Assert.Equal(0, entry.FirstPurchaseMult));
        Assert.All(entries, entry => Assert.True(entry.Amount > 0));
        Assert.Contains(entries, entry => entry.RewardId == nameof(CurrencyType.Energy));
        Assert.Contains(entries, entry => entry.RewardId == PacksLibrary.UniquePackId);
        // The comparison goes by position, so adding or reordering these entries in the catalogue
        // fails here as well.
        Assert.Equal(["Coins", "CoinDozerToken", "Energy"], Catalogue.SkuIdToNotEnoughCurrencyData.Values.Select(entry => entry.RewardId));
    }
}
