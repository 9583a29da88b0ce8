namespace Vorn.Monetisation;

/// <summary>
/// The saved list of purchases that are not yet granted, and the completion that the buyer of the latest purchase awaits:
/// completed once it is granted, cancelled when it fails.
/// </summary>
public sealed class TransactionRunner(SkuRewardConverter skuRewardConverter)
{
    public const string PendingPurchasesKey = "pendingPurchasesKey151";

    private PrefsProperty<List<Transaction>>? _pendingTransactionsSaved;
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
        foreach (var transaction in PendingTransactions)
            Log.Warning($"PendingTransaction: {transaction.PackageId}, {transaction.TransactionId}");
    }

    public void SetCurrentTransaction(Transaction transaction, RectTransform? currentButton)
    {
        PurchaseCompletionSource = new Completion();
        _currentPackageId = transaction.PackageId;
        if (FindUnpaid(transaction.PackageId) is not null)
            AnalyticsUtility.SendErrorEvent($"Transaction already added to pending: {transaction.PackageId}");
        else
            AddPurchaseToPending(transaction);
        CurrentButton = currentButton;
    }

    public void AddPurchaseToPending(Transaction transaction)
    {
        PendingTransactions.Add(transaction);
        Saved.Save();
    }

    /// <summary>The oldest entry of that product that the store has not yet been told is safe.</summary>
    public Transaction? FindUnpaid(string packageId) =>
        PendingTransactions.FirstOrDefault(pending => pending.PackageId == packageId && pending.TransactionId.Length == 0);

    /// <summary>Keeps the store's id with the entry, so that a grant cut short runs again at the next start.</summary>
    public void MarkPaid(Transaction transaction, string storeTransactionId)
    {
        transaction.TransactionId = storeTransactionId;
        Saved.Save();
    }

    /// <summary>Currencies and the like first, in order; then each pack, opened in its popup.</summary>
    public async Task GivePurchaseAsync(Transaction transaction)
    {
        foreach (var reward in transaction.Rewards.Select(skuRewardConverter.Parse))
        {
            if (reward is not (null or ShopPackReward))
                await reward.Acquire();
        }

        foreach (var pack in transaction.Rewards.Select(skuRewardConverter.Parse).OfType<ShopPackReward>())
        {
            await PacksUtility.GetAndShowPackageRewardAsync(pack, rvUpgradeAllowed: false, customPackageFly: false,
                milestonePrize: null, updatePackageFov: false, modal: false);
        }
    }

    /// <summary>Tells the buyer that the goods are granted, when the purchase is theirs.</summary>
    public void CompleteTransaction(Transaction transaction)
    {
        if (transaction.PackageId == _currentPackageId)
            PurchaseCompletionSource.TrySetResult();
    }

    /// <summary>Forgets a purchase once its grant has ended.</summary>
    public void RemoveGranted(Transaction transaction)
    {
        PendingTransactions.Remove(transaction);
        Saved.Save();
    }

    /// <summary>
    /// A failure for an unknown reason keeps the entry, so that a late success is still granted; so does the store's
    /// refusal of a second purchase while the first is unfinished, for the entry is the first one's, which is paid for.
    /// </summary>
    public void CancelTransaction(Transaction? transaction, PurchaseFailureReason reason)
    {
        if (transaction is null || transaction.PackageId == _currentPackageId)
            PurchaseCompletionSource.TrySetCanceled();
        if (transaction is null)
            return;

        PendingTransactions.RemoveAll(pending => pending.PackageId == transaction.PackageId && pending.TransactionId.Length == 0);
        if (reason is PurchaseFailureReason.Unknown or PurchaseFailureReason.ExistingPurchasePending)
            PendingTransactions.Add(transaction);
        Saved.Save();
    }
}
