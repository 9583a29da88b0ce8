/*
 * Finds balances by id in one dictionary, which initialization fills from the library. Features
 * add and remove their own balances there once initialization has run, since it replaces the
 * dictionary; the same lookups then find them, but SetAllDirty walks the library's list alone.
 * HandleConvertation only prices an amount in another currency, and its caller does the paying.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>The player's balances by id: the library's, and those that a feature registers for a while.</summary>
public sealed class CurrencyService(CurrencyLibrary library) : PocoService<CurrencyLibrary>(library), IInitScopeService
{
    private Dictionary<string, UlongCurrency> _currencies = [];
    private Dictionary<string, CurrencyConvertation> _currencyConvertations = [];

    /// <summary>A currency that must exist.</summary>
    public UlongCurrency this[string id] => _currencies[id];

    public bool TryGetCurrency(string id, [NotNullWhen(true)] out UlongCurrency? currency) =>
        _currencies.TryGetValue(id, out currency);

    public bool TryGetCurrency(CurrencyType type, [NotNullWhen(true)] out UlongCurrency? currency) =>
        TryGetCurrency(type.ToId(), out currency);

    public bool TryGetCurrency<T>(string id, [NotNullWhen(true)] out T? currency) where T : UlongCurrency
    {
        // An unknown id and a balance of another type both end as null here, so the caller cannot
        // tell them apart.
        currency = _currencies.GetValueOrDefault(id) as T;
        return currency is not null;
    }

    public void AddCurrency(UlongCurrency currency)
    {
        // The first balance under an id stays; a later one is dropped with a warning.
        if (!_currencies.TryAdd(currency.Id, currency))
            Log.Warning($"[CurrencyService] (AddCurrency): Currency with id {currency.Id} already exists");
    }

    public void RemoveCurrency(string id)
    {
        if (!_currencies.Remove(id))
            Log.Warning($"[CurrencyService] (RemoveCurrency): Currency with id {id} not found");
    }

    /// <summary>What an amount of a full currency is worth instead, or null when the target does not exist.</summary>
    public CurrencyInfo? HandleConvertation(CurrencyInfo handleCurrency, out UlongCurrency? currency)
    {
        DefaultCurrencyConvertation? convertation = _currencyConvertations.GetValueOrDefault(handleCurrency.Id);
        if (convertation is null)
        {
            Log.Info($"[CurrencyService] (HandleConvertation): Convertation for currency with id {handleCurrency.Id} " +
                "not found, using default convertation");
            convertation = Settings.FallbackConvertation;
        }

        // With a multiplier of 5, 20 of the full currency become 100 of the target. The target's
        // own maximum plays no part here.
        if (TryGetCurrency(convertation.ToId, out currency))
            return new CurrencyInfo(convertation.ToId, convertation.Multiplier * handleCurrency.Amount);

        Log.Warning($"[CurrencyService] (HandleConvertation): Currency with id {convertation.ToId} not found");
        return null;
    }

    /// <summary>Saves every library balance again and has its listeners read it anew.</summary>
    public void SetAllDirty()
    {
        foreach (var currency in Settings.Values)
            currency.SetDirty();
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        foreach (var currency in Settings.Values)
            currency.Initialize();
        // Throws on a duplicate id, so library ids must be unique, as must the FromID of each
        // conversion below.
        _currencies = Settings.Values.ToDictionary(currency => currency.Id);
        _currencyConvertations = Settings.CurrencyConvertations.ToDictionary(convertation => convertation.FromID);
    }
}
