namespace Vorn.Monetisation;

/// <summary>
/// The saved list of purchases that are not yet granted, and the completion that the buyer of the latest purchase awaits:
/// completed once it is granted, cancelled when it fails.
/// </summary>
public sealed class TransactionRunner(SkuRewardConverter skuRewardConverter)
{
    public const string PendingPurchasesKey = "pendingPurchasesKey151";

    /// <summary>The store's ids of the payments that entries have taken, newest last.</summary>
    public const string TakenPaymentsKey = "takenPaymentsKey";

    /// <summary>How many taken payments are remembered: a store hands over again only the few that it has not closed.</summary>
    private const int RememberedPayments = 100;

    private PrefsProperty<List<Transaction>>? _pendingTransactionsSaved;
    private PrefsProperty<List<string>>? _takenPayments;
    private string? _currentPackageId;

    public Completion PurchaseCompletionSource { get; private set; } = new();

    public List<Transaction> PendingTransactions => Saved.Value;

    /// <summary>The button the latest purchase was begun from, where its goods fly from.</summary>
    public RectTransform? CurrentButton { get; private set; }

    private PrefsProperty<List<Transaction>> Saved =>
        _pendingTransactionsSaved ?? throw new InvalidOperationException("The pending purchases are not loaded.");

    public void Init()
    {
        _pendingTransactionsSaved = new PrefsProperty<List<Transaction>>(PendingPurchasesKey, []);
        _takenPayments = new PrefsProperty<List<string>>(TakenPaymentsKey, []);
        foreach (var transaction in PendingTransactions)
            Log.Warning($"PendingTransaction: {transaction.PackageId}, {transaction.TransactionId}");
    }

    /// <summary>
    /// Writes the purchase down. An older entry of the product that the store has not paid yet stays beside it, for the
    /// store may still hold its payment: then it refuses this purchase, and the older entry is what its payment grants.
    /// </summary>
    public void SetCurrentTransaction(Transaction transaction, RectTransform? currentButton)
    {
        PurchaseCompletionSource = new Completion();
        _currentPackageId = transaction.PackageId;
        if (FindUnpaid(transaction.PackageId) is not null)
            AnalyticsUtility.SendErrorEvent($"Transaction already added to pending: {transaction.PackageId}");
        AddPurchaseToPending(transaction);
        CurrentButton = currentButton;
    }

    public void AddPurchaseToPending(Transaction transaction)
    {
        PendingTransactions.Add(transaction);
        Saved.Save();
    }

    /// <summary>
    /// The entry that a payment of that product pays: the newest that the store has not yet been told is safe. The store
    /// holds one open payment of a product at a time and refuses a second purchase while it does, so an older entry beside
    /// it was never paid for (a kill before the payment, say) and holds goods that the player no longer buys.
    /// </summary>
    public Transaction? FindUnpaid(string packageId) =>
        PendingTransactions.LastOrDefault(pending => IsUnpaid(pending, packageId));

    /// <summary>
    /// Keeps the store's id with the entry, so that a grant cut short runs again at the next start; the older unpaid
    /// entries of the product give way to it in the same change.
    /// </summary>
    public void MarkPaid(Transaction transaction, string storeTransactionId)
    {
        using var together = BackendSet.Current.Disk.Together();
        PendingTransactions.RemoveAll(pending => pending != transaction && IsUnpaid(pending, transaction.PackageId));
        transaction.TransactionId = storeTransactionId;
        Saved.Save();
        if (storeTransactionId.Length == 0 || _takenPayments is not { } taken)
            return;
        taken.Value = [.. taken.Value.Append(storeTransactionId).TakeLast(RememberedPayments)];
    }

    /// <summary>
    /// Whether an entry has taken that payment already: one that the store hands over again, having missed the Complete
    /// answer, is granted by that entry or has been, and never pays another.
    /// </summary>
    public bool IsTaken(string storeTransactionId) => storeTransactionId.Length > 0
        && (_takenPayments?.Value.Contains(storeTransactionId) == true
            || PendingTransactions.Exists(pending => pending.TransactionId == storeTransactionId));

    private static bool IsUnpaid(Transaction pending, string packageId) =>
        pending.PackageId == packageId && pending.TransactionId.Length == 0;

    /// <summary>
    /// Gives what the entry still owes, good by good (<see cref="OwedGoods"/>); the entry goes with the last of them, so
    /// that a game stopped on the way, killed or closed, gives at its next start only what is still owed.
    /// </summary>
    public async Task GivePurchaseAsync(Transaction transaction)
    {
        var rewards = transaction.Rewards.Select(skuRewardConverter.Parse).ToList();
        await OwedGoods.GiveAsync(transaction, rewards, (index, count) => MarkGiven(transaction, rewards, index, count));

        // Nothing to give, or nothing that could be rebuilt: the entry has no more to do.
        if (OwedGoods.IsAllGiven(transaction, rewards) && PendingTransactions.Remove(transaction))
            Saved.Save();
    }

    /// <summary>Saves the count of a good given, and forgets the entry once it owes nothing.</summary>
    private void MarkGiven(Transaction transaction, List<IReward?> rewards, int index, int count)
    {
        transaction.SetGiven(index, count);
        if (OwedGoods.IsAllGiven(transaction, rewards))
            PendingTransactions.Remove(transaction);
        Saved.Save();
    }

    /// <summary>Tells the buyer that the goods are granted, when the purchase is theirs.</summary>
    public void CompleteTransaction(Transaction transaction)
    {
        if (transaction.PackageId == _currentPackageId)
            PurchaseCompletionSource.TrySetResult();
    }

    /// <summary>
    /// A failure for an unknown reason keeps the entry, so that a late success is still granted. A store that could not be
    /// reached, or that refused a second purchase while an earlier payment of the product is open, drops only the refused
    /// entry: it has said nothing of the older ones, whose payments it may still hold. A store that answered for the
    /// product otherwise holds no payment of it, and the older unpaid entries go with the refused one.
    /// </summary>
    public void CancelTransaction(Transaction? transaction, PurchaseFailureReason reason)
    {
        if (transaction is null || transaction.PackageId == _currentPackageId)
            PurchaseCompletionSource.TrySetCanceled();
        if (transaction is null)
            return;

        if (reason is PurchaseFailureReason.ExistingPurchasePending or PurchaseFailureReason.PurchasingUnavailable)
        {
            PendingTransactions.Remove(transaction);
        }
        else
        {
            PendingTransactions.RemoveAll(pending => IsUnpaid(pending, transaction.PackageId));
            if (reason == PurchaseFailureReason.Unknown)
                PendingTransactions.Add(transaction);
        }
        Saved.Save();
    }
}
