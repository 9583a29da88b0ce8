using Newtonsoft.Json;

namespace Vorn.Backends;

/// <summary>The offers that the local service hands out, as the document in content/config/offers.json lists them.</summary>
public sealed record OffersDocument
{
    /// <summary>Hours between two personalised offers, so that one does not come back at every return to the lobby.</summary>
    public double SingleOfferCooldownHours { get; init; } = 8;

    public IReadOnlyList<OfferPack> SingleOffers { get; init; } = [];
    public IReadOnlyList<OfferPack> StoreOffer { get; init; } = [];

    /// <summary>The offer for each shortage event that the game reports.</summary>
    public IReadOnlyDictionary<string, OfferPack> Shortages { get; init; } = new Dictionary<string, OfferPack>();

    /// <summary>Every picture that the offers show, by address, as the name of a drawing of the game's own art.</summary>
    public IReadOnlyDictionary<string, string> Images { get; init; } = new Dictionary<string, string>();
}

/// <summary>
/// A stand-in for the live-ops offers service that runs on the machine. It answers on a later frame, writes every report
/// to the journal, and hands out a store offer when the store opens, a personalised offer at a login or a return to the
/// lobby once its cooldown has passed, and the offer for a shortage when the game reports one. The cooldown and the turn
/// of the personalised offers are kept in the data folder, as the real service keeps them on its side, so that a
/// relaunch neither cuts the pause short nor deals the first offer again. A test upsets it through the network.
/// </summary>
public sealed class LocalOffersService(LocalNetwork network, Journal journal, OffersDocument document, IDisk disk) : IOffersService
{
    private const string Outlet = "offers";

    private readonly JsonFile<OfferRotation> _rotation = new(disk, "hosted-offers.json");

    private readonly List<OfferHandler<SingleOffer>> _single = [];
    private readonly List<OfferHandler<MultiOffer>> _multi = [];
    private readonly List<OfferHandler<StoreOffer>> _store = [];
    private bool _dispatching;
    private long _nextOfferId = 1;

    /// <summary>Whether it hands out offers that nobody asked for: personalised ones and those for shortages.</summary>
    public bool OffersByItself { get; set; } = true;

    public OffersDocument Document => document;

    public static OffersDocument Shipped()
    {
        var path = ContentFiles.PathOf("config/offers.json");
        return File.Exists(path) ? JsonConvert.DeserializeObject<OffersDocument>(File.ReadAllText(path)) ?? new() : new();
    }

    public async Task StartAsync(bool offersEnabled, string? mediaContext)
    {
        await network.RoundTrip<IOffersService>();
        Write("start", ("offers", offersEnabled), ("media", mediaContext));
    }

    public IOffersService RegisterHandler(OfferHandler<SingleOffer> handler) => Add(_single, handler);
    public IOffersService RegisterHandler(OfferHandler<MultiOffer> handler) => Add(_multi, handler);
    public IOffersService RegisterHandler(OfferHandler<StoreOffer> handler) => Add(_store, handler);

    public void StartDispatcher() => _dispatching = true;

    public void SetInventoryItem(long code, long quantity) => Write("inventory", ("code", code), ("quantity", quantity));
    public void ReportBalanceUpdate(long code, long delta) => Write("balance", ("code", code), ("delta", delta));
    public void UpdateProgressLevel(long level) => Write("progress", ("level", level));
    public void ReportLevelStart(int level) => Write("level_start", ("level", level));

    public async Task<IReadOnlyList<string>> GetAssetUrlsAsync()
    {
        await network.RoundTrip<IOffersService>();
        return [.. document.Images.Keys];
    }

    public void ReportLogin()
    {
        Write("login");
        OfferPersonally();
    }

    public void ReportMainScreen()
    {
        Write("main_screen");
        OfferPersonally();
    }

    public void ReportStoreOpened()
    {
        Write("store_opened");
        if (document.StoreOffer.Count > 0)
            DispatchAsync(_store, new StoreOffer(_nextOfferId++, [document.StoreOffer])).Forget();
    }

    public void ReportOfferPurchase(long offerId, long packId, string? storeTransactionId) =>
        Write("offer_purchase", ("offer", offerId), ("pack", packId), ("transaction", storeTransactionId));

    public void ReportOfferRejection(long offerId, long packId) => Write("offer_rejection", ("offer", offerId), ("pack", packId));

    public void ReportCustomPurchase(string productId, IReadOnlyList<PurchasedGood> items, string? storeTransactionId) =>
        Write("custom_purchase", ("product", productId), ("items", string.Join(",", items.Select(item => $"{item.Code}x{item.Amount}"))),
            ("transaction", storeTransactionId));

    public void ReportCustomEvent(string name, int context)
    {
        Write("custom_event", ("name", name), ("context", context));
        if (OffersByItself && document.Shortages.TryGetValue(name, out var pack))
            DispatchAsync(_single, new SingleOffer(_nextOfferId++, pack)).Forget();
    }

    private void OfferPersonally()
    {
        if (!OffersByItself || document.SingleOffers.Count == 0)
            return;

        OfferRotation rotation;
        try
        {
            rotation = _rotation.Value;
        }
        catch (DamagedSaveException exception)
        {
            // The damaged file is set aside, and the next login deals from the first offer.
            Log.Warning($"[LocalOffersService] {exception.Message}");
            return;
        }

        // A clock put back behind the last offer does not hold the next one off until it catches up.
        var since = Time.UtcNow - rotation.LastSingleOffer;
        if (since >= TimeSpan.Zero && since < TimeSpan.FromHours(document.SingleOfferCooldownHours))
            return;

        var count = document.SingleOffers.Count;
        var pack = document.SingleOffers[((rotation.NextSingle % count) + count) % count];
        rotation.LastSingleOffer = Time.UtcNow;
        rotation.NextSingle = (rotation.NextSingle + 1) % count;
        _rotation.Save();
        DispatchAsync(_single, new SingleOffer(_nextOfferId++, pack)).Forget();
    }

    /// <summary>Offers come on a later frame, and only once the dispatcher runs.</summary>
    private async Task DispatchAsync<TOffer>(List<OfferHandler<TOffer>> handlers, TOffer offer) where TOffer : Offer
    {
        await network.RoundTrip<IOffersService>();
        if (!_dispatching)
            return;

        Write("offer", ("kind", typeof(TOffer).Name), ("id", offer.Id));
        foreach (var handler in handlers)
            await handler.HandleOfferAsync(offer);
    }

    private LocalOffersService Add<TOffer>(List<OfferHandler<TOffer>> handlers, OfferHandler<TOffer> handler) where TOffer : Offer
    {
        handlers.Add(handler);
        return this;
    }

    private void Write(string name, params (string Key, object? Value)[] parameters) =>
        journal.Write(Outlet, name, parameters.Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value)));
}

/// <summary>When the last personalised offer was handed out, and which of the document's comes next.</summary>
public sealed class OfferRotation
{
    public DateTime LastSingleOffer { get; set; } = DateTime.MinValue;
    public int NextSingle { get; set; }
}
