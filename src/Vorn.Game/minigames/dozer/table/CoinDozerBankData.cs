namespace Vorn.MiniGames;

/// <summary>What fell off the table in one visit: the currencies credited, and how many items of each type.</summary>
public sealed class CoinDozerBankData
{
    private readonly Dictionary<string, ulong> _bankCurrencies = [];
    private readonly Dictionary<CoinDozerItemType, ulong> _bankTypesCurrencies = [];
    private int _multiplier = 1;

    public IReadOnlyDictionary<string, ulong> BankCurrencies => _bankCurrencies;
    public IReadOnlyDictionary<CoinDozerItemType, ulong> BankTypesCurrencies => _bankTypesCurrencies;

    /// <summary>Takes the bet in force as the visit begins.</summary>
    public void ReadMultiplier() => _multiplier = ServiceLocator.GetService<PogsSmasherService>().Multiplier;

    /// <summary>Counts the item and credits what it carries at once.</summary>
    public void AddAmount(CoinDozerItemType type, CurrencyInfo? info)
    {
        AddAmountTypes(type);
        if (info is not null)
            AddAmountCurrency(info.Id, AcquireReward(info).Amount);
        UpdateAmountTextVisual();
    }

    /// <summary>The item's amount grown with the city and the bet, added to the player's balance.</summary>
    public CurrencyInfo AcquireReward(CurrencyInfo info)
    {
        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(info.Id, out var currency))
            return info;

        var credited = info.Multiply(ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel));
        if (_multiplier > 1)
            credited = credited.Multiply(_multiplier);
        currency.AddCurrency(credited.Amount, overflow: true);
        return credited;
    }

    public void AddAmountTypes(CoinDozerItemType type) => _bankTypesCurrencies[type] = _bankTypesCurrencies.GetValueOrDefault(type) + 1;

    public void AddAmountCurrency(string currencyId, ulong amount) =>
        _bankCurrencies[currencyId] = _bankCurrencies.GetValueOrDefault(currencyId) + amount;

    public void UpdateAmountTextVisual()
    {
        if (_bankCurrencies.Count > 0 && ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen))
            screen.UpdateRewardPanelText(this);
    }

    public void ClearBank()
    {
        _bankCurrencies.Clear();
        _bankTypesCurrencies.Clear();
    }
}
