namespace Vorn.Backends;

/// <summary>One good inside an offer's pack, named by the game's product code.</summary>
public sealed record OfferProduct(string Name, int Quantity, string ImageUrl);

/// <summary>What an offer sells: its goods, the store product that pays for it, and free-form settings in its meta.</summary>
public sealed record OfferPack(
    long Id, string Name, string CostPackage, IReadOnlyList<OfferProduct> Products, IReadOnlyDictionary<string, string> Meta,
    int DiscountPercent, string ImageUrl);

public abstract record Offer(long Id);

public sealed record SingleOffer(long Id, OfferPack Pack) : Offer(Id);

public sealed record MultiOffer(long Id, IReadOnlyList<OfferPack> Packs) : Offer(Id);

public sealed record StoreOffer(long Id, IReadOnlyList<IReadOnlyList<OfferPack>> PackGroups) : Offer(Id);

/// <summary>A good bought in a purchase that the offers service did not offer, by product code.</summary>
public sealed record PurchasedGood(long Code, double Amount);

/// <summary>Takes the offers of one kind that the service hands out.</summary>
public abstract class OfferHandler<TOffer> where TOffer : Offer
{
    public abstract Task HandleOfferAsync(TOffer offer);
}

/// <summary>
/// Decides which personalised offers the player sees, and hears what the player holds, spends and buys. Offers reach the
/// game through the handlers that it registers, once the dispatcher is started.
/// </summary>
public interface IOffersService
{
    Task StartAsync(bool offersEnabled, string? mediaContext);

    IOffersService RegisterHandler(OfferHandler<SingleOffer> handler);
    IOffersService RegisterHandler(OfferHandler<MultiOffer> handler);
    IOffersService RegisterHandler(OfferHandler<StoreOffer> handler);
    void StartDispatcher();

    void SetInventoryItem(long code, long quantity);
    void ReportBalanceUpdate(long code, long delta);
    void UpdateProgressLevel(long level);
    void ReportLevelStart(int level);

    /// <summary>The addresses of every picture that its offers show, so that the game can fetch them ahead.</summary>
    Task<IReadOnlyList<string>> GetAssetUrlsAsync();

    void ReportLogin();
    void ReportMainScreen();
    void ReportStoreOpened();
    void ReportOfferPurchase(long offerId, long packId, string? storeTransactionId);
    void ReportOfferRejection(long offerId, long packId);
    void ReportCustomPurchase(string productId, IReadOnlyList<PurchasedGood> items, string? storeTransactionId);
    void ReportCustomEvent(string name, int context);
}
